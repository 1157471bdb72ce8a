namespace LastLine.Game.Autoplay;

/// <summary>
/// Buys a unit for the lane that needs one most: drags the card of the longest reach it can use now
/// (the cheaper of equals) onto the leftmost free position of that lane, where the unit has the
/// longest stretch of lane to shoot along before a zombie reaches it.
/// </summary>
public sealed class PlaceUnitMove : IPlayerMove
{
    /// <summary>Pointer moves between the card and the position; a hand moves through the field, not in one jump.</summary>
    public const int DragMoves = 3;

    public Gesture? Plan() => BattleView.LaneInNeed() is { } lane ? PlaceIn(lane) : null;

    /// <summary>The drag that puts the best card it can use now onto the leftmost free position of <paramref name="lane"/>; none if no card or position is free.</summary>
    public static Gesture? PlaceIn(int lane)
    {
        var card = BattleView.Cards().Where(c => c.isCanSelect).OrderByDescending(c => c.unitData.Range).ThenBy(c => c.unitData.Price).FirstOrDefault();
        var position = BattleView.FreePositions(lane).FirstOrDefault();
        return card is null || position is null
            ? null
            : Gesture.Drag(BattleView.ScreenPoint(card.GameObject), BattleView.ScreenPoint(position), DragMoves);
    }
}
