namespace LastLine.Game.Autoplay;

/// <summary>
/// One thing the scripted player knows how to do. Asked in the player's order of priority whenever
/// the finger is free, a move looks at the battle through <see cref="BattleView"/> and answers with
/// the gesture that does it, or none when there is nothing for it to do now.
/// </summary>
public interface IPlayerMove
{
    Gesture? Plan();
}
