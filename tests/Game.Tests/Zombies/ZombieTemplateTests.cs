using LastLine.Game.Battle;
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Animation;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Zombies;

/// <summary>Each template holds the names, tags and components the zombie and coin code look up when they are created.</summary>
[Collection(GameCollection.Name)]
public sealed class ZombieTemplateTests
{
    public static TheoryData<string, Type> Kinds => new()
    {
        { "01", typeof(Enemy01) },
        { "02", typeof(Enemy02) },
        { "03", typeof(Enemy03) },
        { "04", typeof(Enemy04) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AZombieTemplateIsATaggedBodyWithItsKindsControllerSpriteWeaponIceAndHealthBar(string enemyId, Type kind)
    {
        new GameTestHost().Start(SceneNames.Play);

        var zombie = Master.GetEnemyTemplateByID(enemyId)!.Instantiate(Master.Gameplay!.enemiesRoot);
        var controller = zombie.GetComponent<EnemyController>()!;

        Assert.Equal(EnemyController.EnemyTag, zombie.Tag);
        Assert.IsType(kind, controller);
        Assert.Equal(enemyId, controller.enemyID);
        Assert.NotNull(zombie.GetComponent<BoxCollider2D>());
        Assert.NotNull(zombie.GetComponent<Rigidbody2D>());
        Assert.Equal(["Idle", "Walk", "Attack", "Dead"], zombie.GetComponent<Animator>()!.Controller!.States.Select(s => s.Name));
        Assert.NotNull(Master.GetChildByName(zombie, "Sprite")!.GetComponent<SpriteRenderer>());
        Assert.Equal(EnemyController.WeaponTag, controller.weapon!.Tag);
        Assert.NotNull(controller.weapon.GetComponent<BoxCollider2D>());
        Assert.NotNull(controller.freezeEffect!.Sprite);
        Assert.NotNull(controller.healthBar);
        Assert.Same(zombie, controller.general!.Parent);
        Assert.NotNull(controller.critical);
    }

    [Fact]
    public void EveryZombieKindThatALevelReleasesHasATemplate()
    {
        new GameTestHost().Start(SceneNames.Play);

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
        Assert.NotEmpty(coin.GetComponent<Animator>()!.Controller!.DefaultState!.Frames);
        Assert.NotNull(Master.LoadTemplate(EnemyController.CriticalTemplate)!.Instantiate().GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(Master.LoadTemplate(EnemyController.GeneralTemplate)!.Instantiate().GetComponentInChildren<UISlider>()?.Foreground);
    }
}
