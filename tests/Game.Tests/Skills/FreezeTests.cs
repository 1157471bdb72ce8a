/*
 * Checks the freeze, skill "02": whom its circle reaches, how long it holds them and who resists
 * it. Zombies are placed around the drop point, the skill is used through its button, and their
 * status is read straight afterwards and again as the game clock runs.
 */
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Tests.Zombies;

namespace LastLine.Game.Tests.Skills;

public sealed class FreezeTests
{
    /// <summary>Half a zombie body's width, in world units: a body reaches this far either side of the zombie's x.</summary>
    private static readonly float bodyHalfWidth = ZombieTemplates.BodySize.X / 2 / SceneRoots.LayoutUnitsPerWorldUnit;

    [Theory]
    [InlineData(0, 0.17f, 2f)]
    [InlineData(1, 0.22f, 2.4f)]
    public void AFreezeHoldsTheZombiesWhoseBodiesReachIntoItsCircleForItsFreezeTime(int upgrade, float radius, float freezeTime)
    {
        var field = new SkillField();
        // Set before the skill is used, so that the drop has this upgrade's radius and freeze
        // time.
        SkillField.Upgrade("02", upgrade);

        // Level with the bodies' middle; one body's edge just inside the circle, the other's just outside.
        const float dropX = 300;
        // The offset is the sum of half a body and the radius, less 0.01 world units, turned into
        // layout units. For a radius of 0.17 the body's near edge lies 0.16 from the drop, just
        // within reach, while the other zombie's lies at 0.18.
        var inside = field.StandingZombie("01", dropX - ((bodyHalfWidth + radius - 0.01f) * SceneRoots.LayoutUnitsPerWorldUnit));
        var outside = field.StandingZombie("01", dropX + ((bodyHalfWidth + radius + 0.01f) * SceneRoots.LayoutUnitsPerWorldUnit));

        field.Use("02", ZombieField.At(dropX, 30));

        Assert.Empty(SkillField.SkillObjects);
        Assert.True(inside.status.IsFreezing);
        Assert.False(outside.status.IsFreezing);
        // Looks 0.1 s before and 0.1 s after the end. For a freeze of 2 s that is at 1.9 s, still
        // frozen, and at 2.1 s, free again.
        field.Host.RunSeconds(freezeTime - 0.1f);
        Assert.True(inside.status.IsFreezing);
        field.Host.RunSeconds(0.2f);
        Assert.False(inside.status.IsFreezing);
    }

    [Fact]
    public void TheIceArmouredZombieShrugsOffTheFreezeWithItsBadgeWhileTheOneBesideItFreezes()
    {
        var field = new SkillField();
        // Both zombies stand 20 layout units from the drop, so distance cannot explain why only
        // one freezes.
        var armoured = (Enemy03)field.StandingZombie("03", 280);
        var plain = field.StandingZombie("01", 320);

        field.Use("02", ZombieField.At(300, 30));

        Assert.True(plain.status.IsFreezing);
        Assert.False(armoured.status.IsFreezing);
        Assert.True(armoured.canNotEffectSkill2!.ActiveSelf);
        // The use counts for the quest even though one of the zombies resisted.
        Assert.Equal(1, SkillField.Quest(Skill_02.QuestID));
    }
}
