namespace LastLine.Game.Autoplay;

/// <summary>Taps a coin lying on the field; one still bouncing is left until it rests, as it is hard to hit.</summary>
public sealed class CollectCoinMove : IPlayerMove
{
    public Gesture? Plan() =>
        BattleView.RestingCoins().FirstOrDefault() is { } coin ? Gesture.Click(BattleView.ScreenPoint(coin.GameObject)) : null;
}
