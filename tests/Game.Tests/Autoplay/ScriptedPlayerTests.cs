/*
 * Plays whole levels with a scripted player on the pointer and checks how they end, which tests
 * the player's moves and the battle's rules together. Each test builds a ScriptedBattle, may edit
 * the level or act on the field every frame, and examines the outcome read when the result dialog
 * opens. Progress is read through the static Master, so one battle is played out before the next
 * is built.
 */
using LastLine.Game.Autoplay;
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;

namespace LastLine.Game.Tests.Autoplay;

public sealed class ScriptedPlayerTests
{
    [Fact]
    public void TheScriptedPlayerWinsTheFirstLevelThroughThePointerAlone()
    {
        var battle = new ScriptedBattle(level: 1);
        // Counts one zombie for each entry in the sequences of all waves, so the kills must match
        // the level's own table.
        var zombies = Master.Level!.currentLevelData!.ListWaves.Sum(wave => wave.ListSequences.Sum(s => s.ListEnemyAtSequence.Count));

        var outcome = battle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()));

        Assert.True(outcome.Won);
        Assert.True(TutorialController.IsTutorialDone(TutorialsIndex.BuildUnitInGameplay));
        Assert.Equal(zombies, outcome.Kills);
        Assert.Equal(0, outcome.ZombiesEscaped);
        Assert.Equal(1, Master.LevelData!.lastLevel);
        Assert.Equal(outcome.Stars, Master.LevelData!.GetStarAtLevel(1));
    }

    [Fact]
    public void TheScriptedPlayerBuysUpgradesByHoldingAUnitWhenItCanPayForThem()
    {
        var battle = new ScriptedBattle(level: 5);

        var outcome = battle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()));

        Assert.True(outcome.Won);
        // The outcome has no field for upgrades, so the buying sound is the evidence that one was
        // paid for.
        Assert.Contains(battle.Host.Audio.Voices, voice => voice.Clip.Name == "snd_buy");
    }

    [Fact]
    public void APauseInTheBattleLiftsTheFingerUntilTheBattleRunsAgainAndTheBattleIsStillWon()
    {
        const int pauseAt = 1200;
        const int resumeAt = 1500;
        var battle = new ScriptedBattle(level: 1);
        var player = new ScriptedPlayer(ScriptedPlayer.StandardMoves());
        var frame = 0;
        var playedWhilePaused = false;
        // Starts at a value the assertion rejects, so the test fails if no paused frame is ever
        // sampled.
        var scaleWhilePaused = -1f;

        var outcome = battle.Play(player, () =>
        {
            // The callback runs before the frame's step, so frame 1201 has seen only one step
            // since the focus was lost and is left out; the samples run from 1202 to 1499.
            frame++;
            if (frame == pauseAt)
            {
                battle.Host.LoseFocus();
            }
            else if (frame > pauseAt + 1 && frame < resumeAt)
            {
                // Gathered with an or, so a single frame of play during the pause is enough to
                // fail.
                playedWhilePaused |= player.IsPlaying;
                scaleWhilePaused = battle.Host.Engine.Time.TimeScale;
            }
            else if (frame == resumeAt)
            {
                battle.Host.PressBack();
            }
        });

        Assert.Equal(0, scaleWhilePaused);
        Assert.False(playedWhilePaused);
        Assert.True(outcome.Won);
    }

    [Fact]
    public void AnIdlePlayerLosesTheFirstLevelWhenAZombieGetsThrough()
    {
        // An idle player places no unit, so without the flag the battle would wait for the guided
        // unit until Play gives up and throws.
        var battle = new ScriptedBattle(level: 1, pastFirstGuide: true);

        var outcome = battle.Play(new ScriptedPlayer([]));

        Assert.False(outcome.Won);
        Assert.Equal(1, outcome.ZombiesEscaped);
        Assert.Equal(0, outcome.Kills);
        Assert.Equal(0, Master.LevelData!.lastLevel);
    }

    [Fact]
    public void APlayerWhoNeverReloadsLosesOnceTheUnitsKilledReachTheNumberAllowed()
    {
        // The battle is lost when the limit is reached, not when it is passed: one death with one
        // allowed is a defeat.
        var battle = new ScriptedBattle(level: 1, level => level.NumberOfUnitsAllowedDead = 1);

        var outcome = battle.Play(new ScriptedPlayer([new FollowGuideMove(), new PlaceUnitMove()]));

        Assert.False(outcome.Won);
        Assert.Equal(1, outcome.UnitsDead);
        Assert.Equal(0, outcome.ZombiesEscaped);
        Assert.Equal(0, Master.LevelData!.lastLevel);
    }

    /// <summary>
    /// One loss is a share of 1/10, 1/4 and 1/2, for 3, 2 and 1 stars. The rows stop at 2 allowed,
    /// since with 1 the same loss would end the battle in defeat.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(4, 2)]
    [InlineData(2, 1)]
    public void OneUnitLostInAWonBattleCostsStarsByItsShareOfTheLossesAllowed(int allowedDead, int expectedStars)
    {
        var battle = new ScriptedBattle(level: 1, level => level.NumberOfUnitsAllowedDead = allowedDead);
        var bitten = false;

        // The or short-circuits once a bite has landed, so the search repeats each frame until a
        // unit stands and the losses stay at one.
        var outcome = battle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()), () => bitten = bitten || BiteFirstUnit());

        Assert.True(outcome.Won);
        Assert.Equal(1, outcome.UnitsDead);
        Assert.Equal(expectedStars, outcome.Stars);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void DoubleSpeedPlaysTheSameBattleAsNormalSpeedOnlyFaster(int level)
    {
        var normalBattle = new ScriptedBattle(level);
        var normal = normalBattle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()));

        var fastBattle = new ScriptedBattle(level);
        var fast = fastBattle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves(), doubleSpeed: true));

        // Records compare by value, so the scaled GameTime must also match exactly, not just the
        // score.
        Assert.Equal(normal, fast);
        // A battle of 100 real seconds at normal speed must end in under 75 at double speed.
        Assert.True(fastBattle.Host.Engine.Time.UnscaledTime < 0.75 * normalBattle.Host.Engine.Time.UnscaledTime);
    }

    /// <summary>A zombie's bite, played by the test: the first placed unit loses all its health.</summary>
    private static bool BiteFirstUnit()
    {
        // Lanes are searched from 1 up; an object without a UnitController also fails the pattern,
        // so the result is null until an active unit stands.
        var unit = Enumerable.Range(1, Master.Level!.currentLevelData!.NumberOfLanes)
            .SelectMany(lane => Master.Lane!.GetCharactersInLaneByTag(lane, Tags.Unit))
            .Select(o => o.GetComponent<UnitController>())
            .FirstOrDefault(u => u is { status.IsActive: true, data: not null });
        if (unit is null)
        {
            return false;
        }

        // Only the health is set; the battle itself has to notice the zero and count the death.
        unit.status.CurrentHealth = 0;
        return true;
    }
}
