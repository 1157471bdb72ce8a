namespace LastLine.Game.Tests.Autoplay;

/// <summary>How a battle ended, read when its result dialog opens; <paramref name="GameTime"/> is the scaled clock then.</summary>
public sealed record BattleOutcome(bool Won, int Stars, int Kills, int Gold, int UnitsDead, int ZombiesEscaped, double GameTime);
