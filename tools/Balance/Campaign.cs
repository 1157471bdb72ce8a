using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Replays;

namespace LastLine.Balance;

/// <summary>
/// One player's way through the game: from a fresh profile, each level in order, replayed after a
/// loss as a player would (waiting for energy when it runs out), spending stars and gems after every
/// battle by <see cref="UpgradePolicy"/>. A level still lost after <see cref="MaxAttempts"/> is
/// recorded as such and the player goes on to the next one, so that the report covers every level.
/// At the end it plays the endless battle once, with the upgrades its campaign bought.
/// </summary>
public static class Campaign
{
    public const int MaxAttempts = 8;

    public static IReadOnlyList<LevelRun> Play(int seed, string resources, int lastLevel, Action<LevelRun> onLevel, Action<EndlessRun> onEndless, string? replays = null)
    {
        var game = new HeadlessGame(seed, resources);
        var recorder = replays is null ? null : BattleRecorder.Attach(game.Engine, replays, keepAll: true);
        var levels = Math.Min(lastLevel, Master.LevelData!.totalLevel);
        var runs = new List<LevelRun>();
        for (var level = 1; level <= levels; level++)
        {
            var attempts = new List<BattleRecord>();
            do
            {
                game.WaitForEnergy();
                attempts.Add(BattleRun.Play(game, level));
                game.GoTo(SceneNames.Menu);
                UpgradePolicy.Spend();
            }
            while (!attempts[^1].Won && attempts.Count < MaxAttempts);

            var run = new LevelRun(level, attempts);
            runs.Add(run);
            onLevel(run);
        }

        game.WaitForEnergy();
        onEndless(EndlessBattleRun.Play(game));
        game.GoTo(SceneNames.Menu);
        recorder?.Stop();

        foreach (var line in game.Log.Lines)
        {
            Console.Error.WriteLine($"seed {seed}: {line}");
        }

        return runs;
    }
}
