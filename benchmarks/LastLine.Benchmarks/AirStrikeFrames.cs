using System.Diagnostics;
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Hosting;
using LastLine.Platform.Audio;
using LastLine.Platform.Core;

namespace LastLine.Benchmarks;

/// <summary>
/// The real battle of level 1, headless, with a standing crowd of zombies in every lane, through
/// which air strikes are called one after another on each lane in turn. Prints the median and the
/// slowest frame while a strike is under way (airplane, rockets, blasts),
/// against a stretch of as many frames without one; the first strike is reported apart, since it
/// alone pays for loading the strike's pictures and compiling its code.
/// </summary>
public static class AirStrikeFrames
{
    private const int ZombiesPerLane = 8;
    private const int Strikes = 30;
    private const int WarmUpStrikes = 5;

    /// <summary>Frames from calling a strike to the last of its blasts, with a margin.</summary>
    private const int FramesPerStrike = 200;

    public static void Run()
    {
        var game = new GameHost(new GameHostSettings { Audio = realTime => new RecordingAudioBackend(realTime) });
        game.OpenFirstScene(1);
        game.Run(180);
        HoldTheBattle();
        var lanes = Master.Level!.currentLevelData!.NumberOfLanes;
        FillLanes(lanes);

        var first = Measure(game, FramesPerStrike, () => CallStrike(1));
        for (var i = 0; i < WarmUpStrikes; i++)
        {
            Measure(game, FramesPerStrike, () => CallStrike((i % lanes) + 1));
        }

        // As many frames without a strike as with, so the two slowest frames compare like with like.
        var quiet = Measure(game, Strikes * FramesPerStrike);
        var strikes = new List<double>();
        for (var i = 0; i < Strikes; i++)
        {
            strikes.AddRange(Measure(game, FramesPerStrike, () => CallStrike((i % lanes) + 1)));
        }

        Console.WriteLine($"air strike frames: level 1, {lanes} lanes of {ZombiesPerLane} standing zombies, {Strikes} strikes measured, {FramesPerStrike} frames each");
        Console.WriteLine($"without a strike: median {Percentiles.Median(quiet):F3} ms, 99th percentile {Percentiles.Of(quiet, 0.99):F3} ms, slowest {quiet.Max():F3} ms");
        Console.WriteLine($"during strikes:   median {Percentiles.Median(strikes):F3} ms, 99th percentile {Percentiles.Of(strikes, 0.99):F3} ms, slowest {strikes.Max():F3} ms");
        Console.WriteLine($"first strike (cold): slowest frame {first.Max():F3} ms");
    }

    /// <summary>No more releases and no end test: only the crowd and the strikes act.</summary>
    private static void HoldTheBattle()
    {
        Master.Level!.StopAllTasks();
        Master.Level!.CancelInvoke();
        Master.Gameplay!.CancelInvoke(nameof(GameplayController.CheckLevelComplete));
    }

    /// <summary>Zombies that stand and never die, spread over the right half of every lane.</summary>
    private static void FillLanes(int lanes)
    {
        var gameplay = Master.Gameplay!;
        for (var lane = 1; lane <= lanes; lane++)
        {
            var row = Master.Lane!.positionOfLane[lane].Transform.Position.Y;
            for (var i = 0; i < ZombiesPerLane; i++)
            {
                var zombie = Master.GetEnemyTemplateByID("01")!.InstantiateAdopting(gameplay.enemiesRoot!);
                zombie.Transform.Position = new Vector3(0.1f + (i * 0.2f), row - (30f / 360), 0);
                var controller = zombie.GetComponent<EnemyController>()!;
                controller.status.CurrentLane = lane;
                Master.Lane!.SetCharacterAtLane(zombie, lane);
                Master.WaitAndDo(0, () => Stand(controller), controller, false);
            }
        }
    }

    private static void Stand(EnemyController zombie)
    {
        zombie.data!.MoveSpeed = 0;
        zombie.status.CurrentHealth = float.MaxValue;
    }

    private static void CallStrike(int lane)
    {
        var target = Master.Lane!.positionOfLane[lane].Transform.Position with { X = 0.8f };
        _ = Skill_03.Call(target) ?? throw new InvalidOperationException("The air strike could not be called.");
    }

    private static List<double> Measure(GameHost game, int frames, Action? before = null)
    {
        before?.Invoke();
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            game.Step(InputFrame.Idle);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return times;
    }
}
