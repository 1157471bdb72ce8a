/*
 * Exercises Enemy09, which walks to a line and there blocks the selection of units for a while,
 * with a looping sound and a wave animation. The block is one flag in the shared Gameplay object,
 * so it has to be raised and lifted correctly when a jammer is frozen, killed or joined by
 * another. Tests place a jammer just inside the line to have it jam at once, or beyond it to keep
 * it walking. State changes on ticks 0.2 s apart, which sets how long a test waits before looking.
 */
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Zombies;

public sealed class JammerTests
{
    /// <summary>A jammer this far (layout units) from the battlefield's centre, where its jamming line is measured from.</summary>
    private static Enemy09 SpawnJammer(ZombieField field, float localX)
    {
        var jammer = (Enemy09)field.Spawn("09", 0);
        // Replaces X alone, so the height and depth given by Spawn stay and the jammer remains in
        // its lane.
        jammer.Transform.LocalPosition = jammer.Transform.LocalPosition with { X = localX };
        return jammer;
    }

    /// <summary>
    /// One flag for the whole battle, not one per jammer; it can't tell which jammer raised it.
    /// </summary>
    private static bool Blocked => ZombieField.Gameplay.isBlockUnitSelectByEnemy;

    private static bool Audible(ZombieField field) => field.Host.Audio.IsAudible(Enemy09.JammingSound);

    [Fact]
    public void AJammerWalksInToItsLineThenJamsAboutSeventeenSecondsWalksAboutThreeAndJamsAgain()
    {
        var field = new ZombieField();
        // Starts 30 units short of the line, so the run includes the walk in. Jammers move towards
        // smaller X.
        var jammer = SpawnJammer(field, Enemy09.JamLineX + 30);
        var jamStarts = new List<double>();
        var jamEnds = new List<double>();
        var wifiFrames = new HashSet<string>();
        var wasJamming = false;

        var track = new List<(double Time, float X)>();

        // Twenty-five seconds hold the walk in, a jamming of 16.8 s, a walk of 2.8 s and the start
        // of the second jamming, but not its end. Hence two starts and one end below.
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            field.Host.Step();
            track.Add((field.Host.Engine.Time.Time, jammer.Transform.LocalPosition.X));
            var jamming = jammer.weapon!.ActiveSelf;
            // Records a time only when the waves switch on or off, so the two lists hold the edges
            // of each jamming period.
            if (jamming != wasJamming)
            {
                (jamming ? jamStarts : jamEnds).Add(field.Host.Engine.Time.Time);
                wasJamming = jamming;
            }

            // Whatever the moment, the sound and the block agree with the waves.
            Assert.Equal(jamming, Blocked);
            Assert.Equal(jamming, Audible(field));
            if (jamming)
            {
                wifiFrames.Add(jammer.weapon.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            }
        }

        // The walk tick that follows the first jamming tick stops it, and it stands until the budget is spent.
        var standing = track.Where(t => t.Time > jamStarts[0] + 0.2 && t.Time < jamEnds[0]).Select(t => t.X).Distinct();
        // One distinct X over the whole period means that the jammer didn't move, and it must have
        // stopped on or past its line.
        Assert.True(Assert.Single(standing) <= Enemy09.JamLineX);

        Assert.Equal(2, jamStarts.Count);
        Assert.Single(jamEnds);
        // 84 ticks of jamming and 14 of walking, to within a frame.
        Assert.InRange(jamEnds[0] - jamStarts[0], 16.78, 16.82);
        Assert.InRange(jamStarts[1] - jamEnds[0], 2.78, 2.82);
        Assert.Equal(10, wifiFrames.Count);
        // The second jamming must not leave the first one's loop running beside its own, so a
        // single playing voice is allowed.
        Assert.Single(field.Host.Audio.Voices, v => v.Clip.Name == Enemy09.JammingSound && v.Loop && v.IsPlaying);
    }

    [Fact]
    public void FreezingAJammerLiftsTheBlockAtTheNextTickAndItJamsAgainOnceThawed()
    {
        var field = new ZombieField();
        var jammer = SpawnJammer(field, Enemy09.JamLineX - 10);
        field.Host.RunSeconds(0.5f);
        Assert.True(Blocked);

        jammer.GetFreeze(2);
        // Just over one tick: the freeze doesn't lift the block by itself at once, the jammer's
        // next tick does.
        field.Host.RunSeconds(0.21f);

        Assert.False(Blocked);
        Assert.False(jammer.weapon!.ActiveSelf);
        Assert.False(Audible(field));

        // Brings the time since the freeze to 2.21 s, past its two seconds and the tick that
        // follows.
        field.Host.RunSeconds(2);
        Assert.True(Blocked);
        Assert.True(Audible(field));
    }

    [Fact]
    public void AJammersDeathLiftsTheBlockAndSilencesItOnTheSameTick()
    {
        var field = new ZombieField();
        var jammer = SpawnJammer(field, Enemy09.JamLineX - 10);
        field.Host.RunSeconds(0.5f);
        Assert.True(Blocked);

        jammer.GetHit(jammer.status.CurrentHealth, false);
        // Steps frame by frame so that the checks below run on the very frame of death, before a
        // later tick could tidy up.
        while (!jammer.action.Dead)
        {
            field.Host.Step();
        }

        Assert.False(Blocked);
        Assert.False(Audible(field));
        Assert.False(jammer.weapon!.ActiveSelf);
        // Gives the dead jammer several more ticks, none of which may raise the block again.
        field.Host.RunSeconds(1);
        Assert.False(Blocked);
    }

    [Fact]
    public void AWalkingJammerNeverLiftsTheBlockThatAnotherOneHolds()
    {
        var field = new ZombieField();
        var jamming = SpawnJammer(field, Enemy09.JamLineX - 10);
        var walking = SpawnJammer(field, Enemy09.JamLineX + 200);
        field.Host.RunSeconds(0.5f);

        for (var frame = 0; frame < 3 * 60; frame++)
        {
            field.Host.Step();
            // Checked on each frame, because a walking jammer that cleared the shared flag might
            // do so only until the other's next tick restored it.
            Assert.True(Blocked);
        }

        // Confirms that the second jammer was still walking, without which the loop would prove
        // nothing about it.
        Assert.False(walking.isJamming);
        jamming.GetHit(jamming.status.CurrentHealth, false);
        field.Host.RunSeconds(0.1f);
        // The living jammer isn't jamming, so the block must fall with the one that held it.
        Assert.False(Blocked);
    }

    [Fact]
    public void WithTheSoundSwitchedOffTheJammingIsSilentToo()
    {
        var field = new ZombieField();
        // Set after the field is built and before the jammer's first tick. The block must still
        // come, as it doesn't depend on the sound.
        Master.Audio!.isSoundOn = false;
        SpawnJammer(field, Enemy09.JamLineX - 10);
        field.Host.RunSeconds(0.5f);

        Assert.True(Blocked);
        Assert.False(Audible(field));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheJammingSoundStopsWhileTheGameIsPausedAndWhenTheBattleHasEnded(bool paused)
    {
        var field = new ZombieField();
        SpawnJammer(field, Enemy09.JamLineX - 10);
        field.Host.RunSeconds(0.5f);
        Assert.True(Audible(field));

        if (paused)
        {
            Time.TimeScale = 0;
        }
        else
        {
            Master.isLevelComplete = true;
        }

        // Counts stopped voices too, so a sound that was started and cut again would show up as a
        // higher number at the end.
        var voices = field.Host.Audio.Voices.Count(v => v.Clip.Name == Enemy09.JammingSound);
        // A single frame must be enough to silence the loop, without waiting for a tick; with time
        // stopped, no tick would come.
        field.Host.Step();
        Assert.False(Audible(field));
        field.Host.RunSeconds(1);

        // Not even started and cut again by the next frame: the jamming ticks of a battle that has ended stay silent.
        Assert.Equal(voices, field.Host.Audio.Voices.Count(v => v.Clip.Name == Enemy09.JammingSound));

        if (paused)
        {
            // Back in the battle, the next tick takes the sound up again.
            Time.TimeScale = 1;
            field.Host.RunSeconds(0.25f);
            Assert.True(Audible(field));
        }
    }
}
