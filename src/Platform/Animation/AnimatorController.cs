using LastLine.Platform.Resources;

namespace LastLine.Platform.Animation;

/// <summary>The named states an animator can play; the first one added is the state it starts in.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);

    public AnimationState? DefaultState { get; private set; }

    public IReadOnlyCollection<AnimationState> States => states.Values;

    public AnimatorController Add(AnimationState state)
    {
        if (!states.TryAdd(state.Name, state))
        {
            throw new InvalidOperationException($"The animator controller already has a state \"{state.Name}\".");
        }

        DefaultState ??= state;
        return this;
    }

    /// <summary>Adds a state whose frames are the sprites "0", "1", ... of a texture folder.</summary>
    public AnimatorController AddFromFolder(ResourceLibrary resources, string name, string folder, float framesPerSecond = 12f, bool loop = true) =>
        Add(new AnimationState(name, resources.LoadSpriteFrames(folder), framesPerSecond, loop));

    public AnimationState? Find(string name) => states.GetValueOrDefault(name);
}
