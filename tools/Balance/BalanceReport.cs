using System.Globalization;
using System.Text;
using LastLine.Game.Data;

namespace LastLine.Balance;

/// <summary>
/// Writes docs/balance.md: the verdict first (was every level won, does the curve rise, which
/// levels are out of line), then how to read the figures, the picture, and the table of the forty
/// levels; last the endless battle each player fought at the end, with its own picture and table of
/// waves. It holds no date or machine figure, so the same tables give the same report.
/// </summary>
public static class BalanceReport
{
    public static string Write(IReadOnlyList<LevelStatistics> levels, DifficultyCurve curve, IReadOnlyList<LevelData> table, IReadOnlyList<PlayerRuns> players, string plotName, string endlessPlotName)
    {
        var seeds = players.Select(player => player.Seed).ToList();
        var text = new StringBuilder();
        Line(text, "# Balance report");
        Line(text);
        Line(text, $"Written by `dotnet run -c Release --project tools/Balance` from the shipped tables: {seeds.Count} scripted players (seeds {string.Join(", ", seeds)}), each from a fresh profile through levels 1 to {levels.Count} in order, replaying a lost level up to {Campaign.MaxAttempts} times, then once through the endless battle. Do not edit by hand; run the tool again after changing a table.");
        Line(text);
        Summary(text, levels, curve);
        Line(text);
        Line(text, $"![Difficulty over the levels]({plotName})");
        Line(text);
        Reading(text, curve);
        Line(text);
        Table(text, levels, curve, table);
        Line(text);
        Endless(text, players, endlessPlotName);
        return text.ToString();
    }

    private static void Endless(StringBuilder text, IReadOnlyList<PlayerRuns> players, string plotName)
    {
        var runs = players.Select(player => player.Endless).ToList();
        var waves = WaveStatistics.Of(runs);
        var survived = runs.Select(run => run.WavesSurvived).Order().ToList();
        var slope = new DifficultyCurve([.. waves.Select(wave => wave.Difficulty)]).Slope;
        Line(text, "## Endless battle");
        Line(text);
        Line(text, "Each player, at the end of its campaign and with the upgrades it bought, plays the endless battle once (resources/Data/Levels/EndlessData.xml) until it ends.");
        Line(text);
        Line(text, $"- Waves survived: {survived[0]} at the fewest, {survived[^1]} at the most, {F(survived.Average(), 1)} on average.");
        Line(text, $"- Difficulty by wave (counted as a level's, with the share of the players reaching a wave whose battle ended in it as its losses): {F(waves[0].Difficulty, 1)} at wave 1, rising by {F(slope, 2)} points a wave (least squares) to {F(waves[^1].Difficulty, 1)} at wave {waves[^1].Wave}.");
        var timedOut = runs.Count(run => run.TimedOut);
        if (timedOut > 0)
        {
            Line(text, $"- Still fighting after {F(EndlessBattleRun.MaxSeconds, 0)} s of game time, and stopped there: {timedOut} of {runs.Count} players.");
        }

        Line(text);
        Line(text, $"![Difficulty over the endless waves]({plotName})");
        Line(text);
        Line(text, "| Player | Waves survived | Kills | Length | Reward |");
        Line(text, "| ---: | ---: | ---: | ---: | ---: |");
        foreach (var player in players)
        {
            var run = player.Endless;
            Line(text, $"| seed {player.Seed} | {run.WavesSurvived} | {run.Kills} | {F(run.Seconds, 0)} s | {run.Stars} stars, {run.Gems} gems |");
        }

        Line(text);
        Line(text, "| Wave | Zombies | As strong as level | Players | Closest | Lost | Ended in it | Difficulty |");
        Line(text, "| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var wave in waves)
        {
            Line(text, $"| {wave.Wave} | {wave.Zombies} | {wave.ZombieLevel} | {wave.Players} | {F(100 * wave.Closest, 0)} % | {F(wave.UnitsLost, 1)} | {F(100 * wave.FellRate, 0)} % | {F(wave.Difficulty, 1)} |");
        }
    }

    private static void Summary(StringBuilder text, IReadOnlyList<LevelStatistics> levels, DifficultyCurve curve)
    {
        var unwon = levels.Where(level => level.PlayersWon < level.Players).Select(level => level.Level).ToList();
        var mostAttempts = levels.Max(level => level.MostAttempts);
        var outOfLine = curve.OutOfLine.ToList();
        Line(text, "## Verdict");
        Line(text);
        Line(text, unwon.Count == 0
            ? $"- Every player won every level, in at most {mostAttempts} attempts at any level."
            : $"- Not won by every player within {Campaign.MaxAttempts} attempts: level {string.Join(", ", unwon)}.");
        Line(text, $"- Difficulty rises by {F(curve.Slope, 2)} points a level (least squares); means of the blocks of ten levels: {string.Join(", ", curve.Blocks.Select(b => F(b, 1)))}. {(curve.Rises ? "Every block is harder than the one before." : "Not every block is harder than the one before.")}");
        Line(text, outOfLine.Count == 0
            ? $"- No level stands more than {F(DifficultyCurve.Tolerance, 0)} points above or below the mean of its neighbours; the largest step is {F(curve.LargestStep, 1)}."
            : $"- Out of line with their neighbours by more than {F(DifficultyCurve.Tolerance, 0)} points: level {string.Join(", ", outOfLine.Select(level => level == levels.Count ? $"{level}, the finale" : $"{level}"))}, ringed in the picture.");
        var finale = levels.TakeLast(5).ToList();
        Line(text, $"- The last five levels: difficulty {F(finale.Average(l => l.Difficulty), 1)} on average against {F(levels.Average(l => l.Difficulty), 1)} over the game, {F(finale.Average(l => l.Attempts), 2)} attempts each, {F(finale.Average(l => 100 * (1 - l.Closest)), 0)} % of the way to the left edge at worst.");
    }

    private static void Reading(StringBuilder text, DifficultyCurve curve)
    {
        Line(text, "## How to read it");
        Line(text);
        Line(text, "- **Won** is the share of all battles fought at the level that were won, lost attempts included; **Tries** the attempts a player needed, on average and at most.");
        Line(text, "- **Stars** is the mean of the winning battle's stars; **Lost** the units lost per battle against the number the level allows.");
        Line(text, "- **Closest** is how near the zombie that came furthest stood to the left edge, in per cent of the field (0 % is the edge a zombie escapes over, 100 % where they enter), averaged over the battles.");
        Line(text, "- **Length** is the game time of a battle from its start to its end, at normal speed.");
        Line(text, $"- **Difficulty** (0 to 100) = {F(LevelStatistics.PressureWeight, 0)} x (1 - closest) + {F(LevelStatistics.LossWeight, 0)} x (units lost / allowed) + {F(LevelStatistics.DefeatWeight, 0)} x (share of battles lost). It rises when zombies come closer, when units die and when battles are lost.");
        Line(text, $"- **Step** is the level's difficulty less the mean of its two neighbours'. A level is out of line when the step is more than {F(DifficultyCurve.Tolerance, 0)} points either way: a spike a player would feel as unfair, or a dip as a pause. The curve rises when its least-squares slope is positive and every block of {curve.BlockSize} levels is harder on average than the block before.");
        Line(text, "- Between battles each player spends every star on the cheapest permanent upgrade of damage or attack speed of a unit kind it can use, and every gem on the cheapest skill upgrade; it never buys energy but waits for it.");
    }

    private static void Table(StringBuilder text, IReadOnlyList<LevelStatistics> levels, DifficultyCurve curve, IReadOnlyList<LevelData> table)
    {
        Line(text, "## Level by level");
        Line(text);
        Line(text, "| Level | Field | Zombies | New kind | Won | Stars | Lost | Closest | Length | Tries | Difficulty | Step |");
        Line(text, "| ---: | :---: | ---: | :---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        var met = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            var data = table[level.Level - 1];
            var zombies = data.ListWaves.SelectMany(wave => wave.ListSequences).SelectMany(sequence => sequence.ListEnemyAtSequence).ToList();
            var fresh = zombies.Select(zombie => zombie.EnemyID).Distinct().Where(met.Add).Order(StringComparer.Ordinal);
            Line(text, string.Join(" | ", [
                $"| {level.Level}",
                $"{data.NumberOfLanes}x{data.NumberOfPositionsCanBuildUnitInLane}",
                zombies.Count.ToString(CultureInfo.InvariantCulture),
                string.Join(", ", fresh),
                $"{F(100 * level.WinRate, 0)} %",
                F(level.Stars, 1),
                $"{F(level.UnitsLost, 1)} / {level.UnitsAllowed}",
                $"{F(100 * level.Closest, 0)} %",
                $"{F(level.Seconds, 0)} s",
                $"{F(level.Attempts, 1)} / {level.MostAttempts}",
                F(level.Difficulty, 1),
                $"{F(curve.Residuals[level.Level - 1], 1)} |"]));
        }
    }

    private static string F(double value, int decimals) => value.ToString("F" + decimals, CultureInfo.InvariantCulture);

    private static void Line(StringBuilder text, string line = "") => text.Append(line).Append('\n');
}
