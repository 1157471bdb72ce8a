namespace LastLine.Game.Data;

/// <summary>The range of every number in the quest table.</summary>
public static class QuestTableRanges
{
    /// <summary>Doubling per step at most: steps are unbounded, and faster growth overruns any count within a few dozen steps.</summary>
    public const double MaxPercentPerStep = 100;

    /// <summary>The progress and step elements are replaced from the store on every load, so the file holds a new player's 0.</summary>
    private static readonly ValueRange fromStore = ValueRange.From(0, 0);

    public static readonly IReadOnlyList<FieldRange<QuestData>> Quest =
    [
        new("RequireValue/Value", quest => quest.RequireValue.Value, ValueRange.From(1, ValueRange.MaxCount)),
        new("RequireValue/PercentIncreasePerStep", quest => quest.RequireValue.PercentIncreasePerStep, ValueRange.From(0, MaxPercentPerStep)),
        new("Reward/Star", quest => quest.Reward.Star, ValueRange.From(0, ValueRange.MaxCount)),
        new("Reward/Gem", quest => quest.Reward.Gem, ValueRange.From(0, ValueRange.MaxCount)),
        new("Reward/PercentIncreasePerStep", quest => quest.Reward.PercentIncreasePerStep, ValueRange.From(0, MaxPercentPerStep)),
        new("CurrentProgressValue", quest => quest.CurrentProgressValue, fromStore),
        new("CurrentStep", quest => quest.CurrentStep, fromStore),
    ];
}
