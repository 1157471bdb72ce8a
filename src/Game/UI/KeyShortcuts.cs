using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>
/// The keyboard's shortcuts, in one place: the keys the battle and the dialogs answer, and the table
/// of them a player reads (the settings and the README show <see cref="Table"/>). Every one is a
/// shortcut for something the left button does too.
/// </summary>
public static class KeyShortcuts
{
    public const GameKey Pause = GameKey.Space;
    public const GameKey DoubleSpeed = GameKey.F;
    public const GameKey MainButton = GameKey.Enter;

    /// <summary>The keys of the unit bar's cards, from its first slot on.</summary>
    public static readonly IReadOnlyList<GameKey> UnitCards =
        [GameKey.Digit1, GameKey.Digit2, GameKey.Digit3, GameKey.Digit4, GameKey.Digit5, GameKey.Digit6, GameKey.Digit7, GameKey.Digit8];

    /// <summary>The key of each skill, by skill id: the mine, the freeze, the air strike, as the skill bar lays them out.</summary>
    public static readonly IReadOnlyDictionary<GameKey, string> Skills = new Dictionary<GameKey, string>
    {
        [GameKey.Q] = "01",
        [GameKey.W] = "02",
        [GameKey.E] = "03",
    };

    public static readonly IReadOnlyList<KeyShortcut> Table =
    [
        new("Space", "Pause or resume the battle"),
        new("F", "Double speed on or off"),
        new("1 - 8", "Pick up the unit card of that slot; click a free tile to place it"),
        new("Q / W / E", "Pick up the mine, the freeze or the air strike; click where it goes"),
        new("Esc / right click", "Drop what you picked up, at no cost"),
        new("Esc", "Pause the battle; close the dialog on top"),
        new("Enter", "The dialog's main button: resume, next level, replay after a defeat, yes"),
        new("F11 / Alt+Enter", "Full screen on or off, on any screen"),
    ];

    /// <summary>The unit bar's slot of <paramref name="key"/> (0 for the first), or none.</summary>
    public static int? UnitSlotOf(GameKey key)
    {
        for (var slot = 0; slot < UnitCards.Count; slot++)
        {
            if (UnitCards[slot] == key)
            {
                return slot;
            }
        }

        return null;
    }
}
