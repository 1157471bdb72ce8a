/*
 * Instantiates the unit, projectile and bar templates in a started play scene and checks that the
 * children, components and animation states they need are there. Starting the scene comes first,
 * because the templates are hung under roots reached through Master.Gameplay. The host isn't kept
 * or stepped, so what is examined is the template as it stands before a frame has run.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Battle.Units;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Animation;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Units;

/// <summary>The unit and projectile templates carry the names, tags and parts the behaviour looks up.</summary>
public sealed class UnitTemplateTests
{
    public static TheoryData<string> Kinds => [.. UnitTemplates.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AUnitTemplateIsATaggedKindWithItsStatesAndEveryNamedPart(string kind)
    {
        _ = new GameTestHost().Start(SceneNames.Play);

        var unit = Master.GetUnitTemplateByID(kind)!.Instantiate(Master.Gameplay!.unitsRoot).GetComponent<UnitController>()!;

        // The controller class is named after the kind, so the template for "01" must carry a
        // Unit01 component.
        Assert.Equal(("Unit", kind, "Unit" + kind), (unit.Tag, unit.unitID, unit.GetType().Name));
        Assert.NotNull(unit.GetComponent<BoxCollider2D>());
        Assert.All(["Idle", "Shoot", "Reload", "Dead"], state => Assert.NotNull(unit.GetComponent<Animator>()!.Controller!.Find(state)));
        Assert.All(
            new object?[] { unit.general, unit.normalSpawnBullet, unit.upgradeSpawnBullet, unit.bars.healthShootBar, unit.bars.healthBar, unit.bars.shootBar, unit.bars.reloadAlert, unit.bars.upgradeAlert, unit.bars.upgradeBar, unit.bars.priceUpgrade, unit.freezeEffect },
            Assert.NotNull);
        // Bars, alerts and the freeze effect must start hidden; a template that left one active
        // would show it on a freshly placed unit.
        Assert.False(unit.bars.healthShootBar!.ActiveSelf || unit.bars.reloadAlert!.ActiveSelf || unit.bars.upgradeAlert!.ActiveSelf || unit.bars.upgradeBar!.GameObject.ActiveSelf || unit.freezeEffect!.GameObject.ActiveSelf);
        Assert.True(unit.upgradeSpawnBullet!.Transform.LocalPosition.X > 0);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHasANormalAndAnUpgradedProjectileThatHitsOrStrikes(string kind)
    {
        _ = new GameTestHost().Start(SceneNames.Play);

        // A kind's two templates differ by suffix: "03" gives Bullets/Bullet_03 and
        // Bullets/Bullet_03_Upgrade.
        foreach (var path in new[] { "Bullets/Bullet_" + kind, "Bullets/Bullet_" + kind + "_Upgrade" })
        {
            var bullet = Master.LoadTemplate(path)!.Instantiate(Master.Gameplay!.gameplayRoot);
            var behaviour = bullet.GetComponent<BulletController>()!;
            var hitters = new List<BoxCollider2D>();
            bullet.GetComponentsInChildren(hitters);
            var parts = new List<BulletController>();
            bullet.GetComponentsInChildren(parts);

            // Colliders are gathered from the whole hierarchy, since a projectile may carry them
            // on its children. Bullet03Upgrade is the one behaviour excused from having any.
            Assert.True(behaviour is Bullet03Upgrade || hitters.Count > 0, $"{path} can hit nothing");
            // A projectile may consist of several BulletControllers, and the animationName of each
            // must exist in the controller of its own object.
            Assert.All(parts, part => Assert.NotNull(part.GetComponent<Animator>()!.Controller!.Find(part.animationName)));
        }
    }

    [Fact]
    public void TheUnitBarsAreSlidersOverAFilledForeground()
    {
        _ = new GameTestHost().Start(SceneNames.Play);

        var general = Master.LoadTemplate(UnitController.GeneralTemplate)!.Instantiate();

        // The sliders are found by child name, so renaming a child in the template breaks this
        // lookup. The type check also fails on a slider without a foreground.
        Assert.All(
            ["HealthBar", "ShootBar", "UpgradeBar"],
            name => Assert.IsAssignableFrom<UIBasicSprite>(Master.GetChildByName(general, name)!.GetComponent<UISlider>()!.Foreground));
    }
}
