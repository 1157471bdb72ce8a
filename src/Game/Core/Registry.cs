using LastLine.Platform.Core;

namespace LastLine.Game.Core;

/// <summary>
/// The controllers of one running game and its scene-wide flags. Each engine carries its own, so
/// games side by side in one process (tests, balance seeds, a replay beside the game) share nothing
/// and a new engine starts as the game does at launch. Slots are keyed by the controller's type, so the
/// registry knows no feature: <see cref="Master"/> names the core's slots, and each feature names its own
/// as extension properties on <see cref="Master"/> (see the feature's <c>Slots</c> class).
/// </summary>
public sealed class Registry
{
    /// <summary>The registry of the engine running on this thread.</summary>
    public static Registry Current => Of(Engine.Current);

    private readonly Dictionary<Type, object> slots = [];

    /// <summary>The slot of controllers of type <typeparamref name="T"/>, made empty on first use.</summary>
    public Slot<T> Slot<T>()
        where T : Component
    {
        if (slots.TryGetValue(typeof(T), out var slot))
        {
            return (Slot<T>)slot;
        }

        var made = new Slot<T>();
        slots.Add(typeof(T), made);
        return made;
    }

    /// <summary>The cameras by role, named by the features that own them.</summary>
    public SceneCameras Cameras { get; } = new();

    /// <summary>A battle is running: zombies are released, gold accrues, units may be placed.</summary>
    public bool IsGameStart { get; set; }

    /// <summary>The running battle has ended, won or lost.</summary>
    public bool IsLevelComplete { get; set; }

    /// <summary>Index of the panel the menu scene opens when it starts; the menu resets it to 0.</summary>
    public int DefaultPanelMenu { get; set; }

    public static Registry Of(Engine engine) => engine.State<Registry>();
}
