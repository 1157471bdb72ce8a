/*
 * Checks the templates themselves, mostly without letting the battle run. Each test starts the
 * play scene, because the templates, the roots they are put under and the level data are reached
 * through `Master`, then instantiates a template and inspects its parts. The zombie and coin code
 * finds these parts by name, tag, parent or component, so a part renamed or moved in a template
 * shows up here before it fails in a battle.
 */
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Units;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Zombies;

/// <summary>Each template holds the names, tags and components the zombie and coin code look up when they are created.</summary>
public sealed class ZombieTemplateTests
{
    /// <summary>
    /// Kind "08" shares the controller class of "04". Kinds "05" and "09" are left to tests of
    /// their own, since the weapon object of each has no collider and would fail the common checks.
    /// </summary>
    public static TheoryData<string, Type> Kinds => new()
    {
        { "01", typeof(Enemy01) },
        { "02", typeof(Enemy02) },
        { "03", typeof(Enemy03) },
        { "04", typeof(Enemy04) },
        { "06", typeof(Enemy06) },
        { "07", typeof(Enemy07) },
        { "08", typeof(Enemy04) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AZombieTemplateIsATaggedBodyWithItsKindsControllerSpriteWeaponIceAndHealthBar(string enemyId, Type kind)
    {
        new GameTestHost().Start(SceneNames.Play);

        var zombie = Master.GetEnemyTemplateByID(enemyId)!.Instantiate(Master.Gameplay!.enemiesRoot);
        var controller = zombie.GetComponent<EnemyController>()!;

        Assert.Equal(Tags.Enemy, zombie.Tag);
        Assert.IsType(kind, controller);
        Assert.Equal(enemyId, controller.enemyID);
        Assert.NotNull(zombie.GetComponent<BoxCollider2D>());
        Assert.NotNull(zombie.GetComponent<Rigidbody2D>());
        // Compares names and order together, so moving a state within the controller fails as well
        // as dropping one.
        Assert.Equal(["Idle", "Walk", "Attack", "Dead"], zombie.GetComponent<Animator>()!.Controller!.States.Select(s => s.Name));
        Assert.NotNull(Master.GetChildByName(zombie, "Sprite")!.GetComponent<SpriteRenderer>());
        Assert.Equal(Tags.WeaponEnemy, controller.weapon!.Tag);
        Assert.NotNull(controller.weapon.GetComponent<BoxCollider2D>());
        Assert.NotNull(controller.freezeEffect!.Sprite);
        Assert.NotNull(controller.healthBar);
        // The holder of the health bar must hang directly under the zombie, not deeper in its
        // tree.
        Assert.Same(zombie, controller.general!.Parent);
        Assert.NotNull(controller.critical);
    }

    /// <summary>A battle makes a dozen zombies and bullets a second: their state machines are built once, while each animator keeps its own place.</summary>
    [Fact]
    public void ObjectsOfOneTemplateShareTheirStateMachineButEachPlaysItsOwnState()
    {
        var host = new GameTestHost();
        host.Start(SceneNames.Play);
        var first = Animator(Master.GetEnemyTemplateByID("01")!.Instantiate(Master.Gameplay!.enemiesRoot));
        var second = Animator(Master.GetEnemyTemplateByID("01")!.Instantiate(Master.Gameplay!.enemiesRoot));
        var otherKind = Animator(Master.GetEnemyTemplateByID("02")!.Instantiate(Master.Gameplay!.enemiesRoot));
        var bullet = Master.LoadTemplate(UnitShots.BulletTemplatePrefix + "01")!;

        host.Step();
        // Noted after a step and before the first animator is sent to "Dead". The last assert can
        // then show that the second stayed where it was although both use the same controller
        // object.
        var secondState = second.CurrentStateName;
        first.Play("Dead");
        host.Step();

        Assert.Same(first.Controller, second.Controller);
        Assert.NotSame(first.Controller, otherKind.Controller);
        Assert.Same(Animator(bullet.Instantiate()).Controller, Animator(bullet.Instantiate()).Controller);
        // The upgraded bullet is a template of its own, so sharing must stop at the template and
        // not extend to the whole bullet type.
        Assert.NotSame(Animator(bullet.Instantiate()).Controller, Animator(Master.LoadTemplate(UnitShots.BulletTemplatePrefix + "01" + UnitShots.UpgradeSuffix)!.Instantiate()).Controller);
        Assert.NotEqual("Dead", secondState);
        Assert.Equal(("Dead", secondState), (first.CurrentStateName, second.CurrentStateName));
    }

    private static Animator Animator(GameObject o) => o.GetComponent<Animator>()!;

    [Fact]
    public void TheRockThrowersRockIsAWeaponTaggedChildOfTheBodyCarryingItsPicture()
    {
        new GameTestHost().Start(SceneNames.Play);

        var zombie = Master.GetEnemyTemplateByID("05")!.Instantiate(Master.Gameplay!.enemiesRoot);
        var thrower = zombie.GetComponent<Enemy05>()!;

        // A unit credits a weapon contact to the zombie it is a direct child of.
        Assert.Same(zombie, thrower.weaponCollider!.Parent);
        Assert.Equal(Tags.WeaponEnemy, thrower.weaponCollider.Tag);
        Assert.NotNull(thrower.weaponCollider.GetComponent<BoxCollider2D>());
        // The picture hangs under the collider object, so moving the collider carries the picture
        // along. Only the outer object has a collider, which keeps a throw to one touching shape.
        Assert.Same(thrower.weaponCollider, thrower.weapon!.Parent);
        Assert.Null(thrower.weapon.GetComponent<BoxCollider2D>());
        Assert.False(thrower.weaponCollider.ActiveSelf);
    }

    [Fact]
    public void TheCorpsesExplosionHurtsAndTheJammersWavesDoNotAndItLoopsItsOwnSound()
    {
        new GameTestHost().Start(SceneNames.Play);

        var corpse = Master.GetEnemyTemplateByID("07")!.Instantiate(Master.Gameplay!.enemiesRoot).GetComponent<Enemy07>()!;
        var jammer = Master.GetEnemyTemplateByID("09")!.Instantiate(Master.Gameplay!.enemiesRoot).GetComponent<Enemy09>()!;

        Assert.Equal(Tags.WeaponEnemy, corpse.explosion!.Tag);
        Assert.NotNull(corpse.explosion.GetComponent<BoxCollider2D>());
        Assert.False(corpse.explosion.ActiveSelf);
        // With neither a collider nor the weapon tag, the waves can't register as a weapon contact
        // on a unit.
        Assert.Null(jammer.weapon!.GetComponent<BoxCollider2D>());
        Assert.NotEqual(Tags.WeaponEnemy, jammer.weapon.Tag);
        Assert.Equal(Enemy09.JammingSound, jammer.audioSource!.Clip!.Name);
        Assert.True(jammer.audioSource.Loop);
    }

    [Theory]
    [InlineData("01", -6.5f, 68f)]
    [InlineData("08", -8.5f, 83f)]
    public void TheSpriteIsPlacedSoTheDrawnFeetStandOnTheZombiesOrigin(string enemyId, float x, float y)
    {
        new GameTestHost().Start(SceneNames.Play);

        var zombie = Master.GetEnemyTemplateByID(enemyId)!.Instantiate(Master.Gameplay!.enemiesRoot);

        // Feet at 55 % across and 14 px up of 260 x 300 frames, or of the brute's 340 x 360, halved into layout units.
        var offset = Master.GetChildByName(zombie, "Sprite")!.Transform.LocalPosition;
        // For "01" the feet are at 143 of 260 px, 13 right of the middle, and 136 px below the
        // middle of 300. Halved, the sprite moves by -6.5 and 68. For "08" 17 and 166 px give -8.5
        // and 83.
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
    }

    [Fact]
    public void EveryZombieKindThatALevelReleasesHasATemplate()
    {
        new GameTestHost().Start(SceneNames.Play);

        // Flattens levels, waves and sequences down to the enemy IDs, so a kind newly used in the
        // level data is covered without touching this test.
        var released = Master.LevelData!.levelDataCollection.ListLevelData
            .SelectMany(level => level.ListWaves)
            .SelectMany(wave => wave.ListSequences)
            .SelectMany(sequence => sequence.ListEnemyAtSequence)
            .Select(enemy => enemy.EnemyID)
            .Distinct();

        Assert.All(released, enemyId => Assert.NotNull(Master.GetEnemyTemplateByID(enemyId)));
    }

    [Fact]
    public void TheCoinTemplateIsATouchableFallingBodyWithItsPictures()
    {
        new GameTestHost().Start(SceneNames.Play);

        var coin = Master.LoadTemplate(EnemyController.GoldDropTemplate)!.Instantiate(Master.Gameplay!.gameplayRoot);

        Assert.NotNull(coin.GetComponent<GoldDrop>());
        Assert.NotNull(coin.GetComponent<Rigidbody2D>());
        Assert.NotNull(coin.GetComponent<BoxCollider2D>());
        // An animator without frames in its default state would leave the coin with no picture to
        // show.
        Assert.NotEmpty(coin.GetComponent<Animator>()!.Controller!.DefaultState!.Frames);
        Assert.NotNull(Master.LoadTemplate(EnemyController.CriticalTemplate)!.Instantiate().GetComponent<SpriteRenderer>()!.Sprite);
        // The null-conditional makes one assert cover both a missing slider and a slider without
        // its foreground.
        Assert.NotNull(Master.LoadTemplate(EnemyController.GeneralTemplate)!.Instantiate().GetComponentInChildren<UISlider>()?.Foreground);
    }
}
