namespace LastLine.Game.Data;

/// <summary>The range of every number in the skill table.</summary>
public static class SkillTableRanges
{
    /// <summary>
    /// Longer than any battle: a skill blocked for half of this would be used once a battle at most.
    /// A countdown must be above 0, or the button never blocks and one skill is fired every frame.
    /// </summary>
    public const double MaxCountdown = 600;

    /// <summary>The game is forty levels long; a skill unlocking after the last level is never seen.</summary>
    public const int MaxUnlockLevel = 40;

    public static readonly IReadOnlyList<FieldRange<SkillData>> Skill =
    [
        new("TimeCountdown", skill => skill.TimeCountdown, ValueRange.Above(0, MaxCountdown)),
        new("UnlockAtLevel", skill => skill.UnlockAtLevel, ValueRange.From(1, MaxUnlockLevel)),
    ];
}
