namespace LastLine.Game.Data;

/// <summary>The range of every number in the quest table.</summary>
public static class QuestTableRanges
{
    /// <summary>Doubling per step at most: steps are unbounded, and faster growth overruns any count within a few dozen steps.</summary>
    public const double MaxPercentPerStep = 100;

    /// <summary>
    /// A first step pays at most what winning all forty levels with three stars pays (490 gems and
    /// 36,975 stars at first wins): a quest worth more would make the levels' rewards pointless.
    /// </summary>
    public const int MaxGemReward = 500;

    /// <inheritdoc cref="MaxGemReward"/>
    public const int MaxStarReward = 40_000;

    /// <summary>The progress and step elements are replaced from the store on every load, so the file holds a new player's 0.</summary>
    private static readonly ValueRange fromStore = ValueRange.From(0, 0);

    public static readonly IReadOnlyList<FieldRange<QuestData>> Quest =
    [
        new("RequireValue/Value", quest => quest.RequireValue.Value, ValueRange.From(1, ValueRange.MaxCount)),
        new("RequireValue/PercentIncreasePerStep", quest => quest.RequireValue.PercentIncreasePerStep, ValueRange.From(0, MaxPercentPerStep)),
        new("Reward/Star", quest => quest.Reward.Star, ValueRange.From(0, MaxStarReward)),
        new("Reward/Gem", quest => quest.Reward.Gem, ValueRange.From(0, MaxGemReward)),
        new("Reward/PercentIncreasePerStep", quest => quest.Reward.PercentIncreasePerStep, ValueRange.From(0, MaxPercentPerStep)),
        new("CurrentProgressValue", quest => quest.CurrentProgressValue, fromStore),
        new("CurrentStep", quest => quest.CurrentStep, fromStore),
    ];
}
