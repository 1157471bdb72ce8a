using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Hosting;
using LastLine.Game.Staging;
using LastLine.Platform.Core;
using LastLine.Platform.Services;

namespace LastLine.Benchmarks;

/// <summary>
/// The busy battle (<see cref="BusyBattle"/>) played headless from the real resources, scenes and
/// templates, with in-memory stores, a fixed clock, a silent audio device (that remembers no sound) and a fixed seed, one
/// fixed 1/60 s frame at a time.
/// </summary>
public sealed class BusyBattleRun
{
    public const float FrameTime = GameHost.FrameTime;
    public const int FramesPerMinute = 60 * 60;

    /// <summary>The level title and the doors take a few seconds before the battle starts.</summary>
    private const int MaxFramesToStart = 60 * 30;

    private readonly GameHost game;

    private BusyBattleRun(GameHost game) => this.game = game;

    public Engine Engine => game.Engine;

    /// <summary>A battle staged and running, at <paramref name="population"/> times the busy battle's units and zombies.</summary>
    public static BusyBattleRun Start(int population = 1)
    {
        var run = new BusyBattleRun(new GameHost(new GameHostSettings { Clock = new SettableClock(new DateTime(2026, 1, 1, 12, 0, 0)) }));
        run.game.OpenFirstScene(null, SceneNames.Play);
        BusyBattle.Stage(population);
        for (var i = 0; !Master.isGameStart; i++)
        {
            if (i == MaxFramesToStart)
            {
                throw new InvalidOperationException($"The busy battle did not start within {MaxFramesToStart} frames.");
            }

            run.Step();
        }

        return run;
    }

    /// <summary>The busy battle uses no skill but the air strike, so anything under the skills' root is a strike's airplane, rocket or blast.</summary>
    public bool StrikeUnderWay => Master.Gameplay?.skillsRoot?.Children.Count > 0;

    public void Step() => game.Step(InputFrame.Idle);

    /// <summary>What is on the field now, for the report.</summary>
    public string Census()
    {
        int units = 0, zombies = 0, shots = 0, coins = 0;
        foreach (var o in Engine.Objects)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy)
            {
                continue;
            }

            units += o.GetComponent<UnitController>() is { status.IsActive: true } ? 1 : 0;
            zombies += o.GetComponent<EnemyController>() is not null ? 1 : 0;
            shots += o.GetComponent<BulletController>() is not null ? 1 : 0;
            coins += o.GetComponent<GoldDrop>() is not null ? 1 : 0;
        }

        return $"{units} units, {zombies} zombies, {shots} projectiles, {coins} coins, {Engine.Objects.Count} objects";
    }
}
