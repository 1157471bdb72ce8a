/*
 * Checks the air strike, skill "03", from its call to its last explosion. A strike puts a marker
 * and an airplane in the field, the airplane drops rockets along the chosen row, and their blasts
 * hurt the zombies there. The tests run it through the skill button or call Skill_03 directly, and
 * judge it by zombie health, sounds, rocket positions and the skill objects that remain.
 */
using LastLine.Game.Battle.Skills;
using LastLine.Game.Data;
using LastLine.Game.Tests.Zombies;

namespace LastLine.Game.Tests.Skills;

public sealed class AirStrikeTests
{
    [Fact]
    public void TheAirplaneCrossesTheChosenRowAndItsBlastsHurtEveryZombieCaughtThereButNoneInTheLanesBesideIt()
    {
        var field = new SkillField();
        // Three zombies stand 60 layout units apart around the strike's middle at 300. The spared
        // ones stand at 300 as well, so only their lane keeps them from harm.
        var caught = new[] { 240f, 300f, 360f }.Select(x => field.StandingZombie("01", x, lane: 2)).ToList();
        var spared = new[] { field.StandingZombie("01", 300, lane: 1), field.StandingZombie("01", 300, lane: 3) };

        field.Use("03", ZombieField.At(300, 0, 2));

        // The marker is expected first among the skill objects and the airplane second, so the
        // order of creation matters here.
        var marker = SkillField.SkillObjects[0].GetComponentInChildren<Skill_03>()!;
        var airplane = SkillField.SkillObjects[1].GetComponentInChildren<Skill_03_Ariplane>()!;
        Assert.Null(marker.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite);
        Assert.Equal(marker.Root.Transform.Position.Y, airplane.Root.Transform.Position.Y, 4);
        Assert.True(airplane.Root.Transform.Position.X < -1.7f);
        Assert.True(SkillField.Button("03").isCountingdown);
        Assert.Equal(1, SkillField.Quest(Skill_03.QuestID));

        field.Host.RunSeconds(4);

        Assert.Contains(field.Host.Audio.Voices, v => v.Clip.Name == Skill_03_Ariplane.AirplaneSound && v.StartVolume == 0.8f);
        // A bound and not an exact value, because one zombie may be caught by more than one blast.
        Assert.All(caught, zombie => Assert.True(zombie.status.CurrentHealth <= SkillField.StandingHealth - Skill_03_Data.BaseDamage));
        Assert.All(spared, zombie => Assert.Equal(SkillField.StandingHealth, zombie.status.CurrentHealth));
        Assert.Empty(SkillField.SkillObjects);
        // The same range as the number of rockets in a strike, which Landings counts below.
        Assert.InRange(field.Sounds(SkillController.ExplosionSound), 3, 5);
    }

    [Fact]
    public void AtDoubleSpeedTheStrikeDropsAsManyRocketsOnTheSameStretchOfTheRow()
    {
        var normal = Landings(timeScale: 1);
        var doubled = Landings(timeScale: 2);

        Assert.InRange(normal.Count, 3, 5);
        Assert.Equal(normal.Count, doubled.Count);
        // Rockets are paired in dropping order. They may land up to 60 layout units apart, since
        // at double speed each frame covers twice the game time and the drops fall on coarser
        // steps.
        Assert.All(normal.Zip(doubled), pair => Assert.Equal(pair.First, pair.Second, 60f));
    }

    [Fact]
    public void WhileTheGameIsPausedTheRocketsHangStillAndHurtNobody()
    {
        var field = new SkillField();
        var zombie = field.StandingZombie("01", 300, lane: 2);
        Skill_03.Call(ZombieField.At(300, 0, 2));
        // Half a second in, rockets are already falling, which the next assertion confirms before
        // the pause is tried.
        field.Host.RunSeconds(0.5f);
        var rockets = field.Host.Engine.Objects.Select(o => o.GetComponent<Skill_03_Rocket>()).OfType<Skill_03_Rocket>().ToList();
        Assert.NotEmpty(rockets);
        // Copied into a list at once. A lazy query would read the positions again later and
        // compare them with themselves.
        var heights = rockets.Select(r => r.Root.Transform.Position.Y).ToList();

        field.Host.RunRealSeconds(5);

        Assert.Equal(heights, rockets.Select(r => r.Root.Transform.Position.Y));
        Assert.Equal(SkillField.StandingHealth, zombie.status.CurrentHealth);
        // Once the clock runs again the same strike must still do its damage, so the unhurt zombie
        // above was spared by the pause and not by a miss.
        field.Host.RunSeconds(3);
        Assert.True(zombie.status.CurrentHealth < SkillField.StandingHealth);
    }

    /// <summary>Where each rocket of a strike called at the middle of lane 2 lands (layout x), in dropping order.</summary>
    private static List<float> Landings(float timeScale)
    {
        var field = new SkillField();
        field.Host.Engine.Time.TimeScale = timeScale;
        Assert.NotNull(Skill_03.Call(ZombieField.At(300, 0, 2)));
        var landings = new Dictionary<Skill_03_Rocket, float>();
        // The first frame always runs, after which the loop ends as soon as no skill object is
        // left. The limit of 240 frames keeps a strike that never ends from hanging the test.
        for (var frame = 0; frame < 240 && (frame == 0 || SkillField.SkillObjects.Count > 0); frame++)
        {
            field.Host.Step();
            foreach (var rocket in field.Host.Engine.Objects.Select(o => o.GetComponent<Skill_03_Rocket>()).OfType<Skill_03_Rocket>())
            {
                // TryAdd keeps the first value for each rocket, so seeing it again on later frames
                // adds nothing. As no entry is removed, the values come out in the order the
                // rockets appeared.
                landings.TryAdd(rocket, rocket.endPos.X);
            }
        }

        // Tells a strike that finished from one cut off by the frame limit, whose list could be
        // incomplete.
        Assert.Empty(SkillField.SkillObjects);
        return [.. landings.Values];
    }
}
