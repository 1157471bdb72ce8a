using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.Autoplay;

/// <summary>
/// Plays a battle through the pointer alone, as a person would: the host asks it for the pointer of
/// every frame in place of the mouse. It looks at the battle through <see cref="BattleView"/> and
/// asks its moves, in order of priority, what to do whenever its finger is free; a later move (a
/// skill) joins by being put in the list. It decides only on beats of <see cref="StepsPerBeat"/>
/// game steps, one frame at double speed and two at normal speed, and keeps the pointer still in
/// between, so the same battle gets the same pointer at the same moments of game time at either
/// speed. It holds no randomness of its own: given the seeded source, a battle plays the same way.
/// </summary>
public sealed class ScriptedPlayer(IReadOnlyList<IPlayerMove> moves, bool doubleSpeed = false)
{
    /// <summary>Game steps per decision: the sub-steps of one frame at double speed.</summary>
    public const int StepsPerBeat = 2;

    private readonly Queue<InputFrame> speedSwitch = new();
    private GameplayController? battle;
    private Gesture? gesture;
    private InputFrame current = InputFrame.Idle;
    private long nextBeat;

    /// <summary>The last frame asked for fell in a running battle, so the pointer given was the player's own; outside one it is lifted and the host may hand the pointer to a person.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// The first unit's guide when it holds the battle, then reload (an empty unit defends nothing),
    /// then cover the lanes (every one of them once a jammer comes, and with one more unit where a
    /// zombie has come past the middle), then the skills that are ready (the freeze and the air
    /// strike where the danger is, a mine in the way of the foremost zombie), then coins, then upgrades.
    /// </summary>
    public static IReadOnlyList<IPlayerMove> StandardMoves() =>
    [
        new FollowGuideMove(), new ReloadUnitMove(), new PlaceUnitMove(), new CoverLanesMove(), new ReinforceMove(),
        new FreezeMove(), new AirStrikeMove(), new LayMineMove(), new CollectCoinMove(), new UpgradeUnitMove(),
    ];

    /// <summary>The pointer for the frame <paramref name="engine"/> is about to run.</summary>
    public InputFrame NextInput(Engine engine)
    {
        IsPlaying = BattleView.IsRunning || BattleView.IsHeldByGuide;
        if (!IsPlaying)
        {
            // A dialog or the end of the battle takes the finger off whatever it was doing.
            gesture = null;
            return current = Lifted();
        }

        if (battle != Master.Gameplay)
        {
            BeginBattle(engine);
        }

        if (speedSwitch.Count > 0)
        {
            return current = speedSwitch.Dequeue();
        }

        var steps = engine.Time.FrameCount;
        if (steps < nextBeat)
        {
            return current;
        }

        nextBeat = steps + StepsPerBeat;
        if (gesture is null || gesture.IsDone)
        {
            gesture = Plan();
        }

        return current = gesture?.Next() ?? Lifted();
    }

    /// <summary>
    /// A new battle runs: beats count from here. At double speed the first beat clicks the speed
    /// button, pressed and released within it, so that from the next beat on every frame is one beat.
    /// </summary>
    private void BeginBattle(Engine engine)
    {
        battle = Master.Gameplay;
        gesture = null;
        speedSwitch.Clear();
        nextBeat = engine.Time.FrameCount + StepsPerBeat;
        if (doubleSpeed && battle!.speedButtonMain is { } button && !battle.isSpeedDouble)
        {
            var screen = BattleView.ScreenPoint(button.GameObject);
            speedSwitch.Enqueue(new InputFrame(screen, true));
            speedSwitch.Enqueue(new InputFrame(screen, false));
        }
    }

    private Gesture? Plan()
    {
        foreach (var move in moves)
        {
            if (move.Plan() is { } next)
            {
                return next;
            }
        }

        return null;
    }

    private InputFrame Lifted() => new(current.PointerPosition, false);
}
