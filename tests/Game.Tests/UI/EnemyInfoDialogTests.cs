/*
 * Opens the enemy information dialog over the Play scene and checks its effect on battle time, its
 * bars and figures, and the way its two halves come in. The figures are tested against a small
 * enemy table put into Master.EnemyData before the dialog opens, so the expected ratios can be
 * worked out by hand. DialogDriver opens the dialog wherever only its settled state matters.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.UI.DialogDriver;

namespace LastLine.Game.Tests.UI;

public sealed class EnemyInfoDialogTests
{
    /// <summary>
    /// The first argument is the enemy's ID. Only the row with "Gameplay" as a second one stops
    /// time; the other leaves the scale at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(new[] { "01" }, 1f)]
    [InlineData(new[] { "01", "Gameplay" }, 0f)]
    public void OpenedFromTheBattleItFreezesTheBattleUntilItHasClosed(string[] agruments, float scaleWhileOpen)
    {
        var host = new GameTestHost().Start(SceneNames.Play);

        var info = Open<EnemyInfoDialog>(host, ListDialogs.EnemyInfoDialog, agruments);
        Assert.Equal(scaleWhileOpen, host.Engine.Time.TimeScale);

        Click(host, info, "CloseButton");
        Assert.False(IsOpen(info));
        Assert.Equal(1, host.Engine.Time.TimeScale);
    }

    /// <summary>The level's growth leaves tenths (223 grows to 238.6); the figures are whole, as on every panel.</summary>
    [Theory]
    [InlineData("01", 1f, 1f, "428")]
    [InlineData("02", 0.5f, 0.25f, "214")]
    [InlineData("03", 0.5575f, 0.35f, "239")]
    public void TheBarsCompareWithTheStrongestKindAndTheFiguresAreAtTheLevelPlayed(string enemyID, float health, float damage, string healthAtLevel)
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // Kind 01 leads with 400 health and 20 damage, so 02 fills 200/400 = 0.5 and 5/20 = 0.25
        // of the bars, and 03 fills 0.5575 and 0.35. The speed of 10.5 gives a second figure that
        // must lose its fraction.
        Master.EnemyData!.listEnemyData = [Kind("01", 400, 20), Kind("02", 200, 5), Kind("03", 223, 7, moveSpeed: 10.5f)];
        // At level 2 health grows by 7 percent: 400 reads 428 and 200 reads 214. The bars keep
        // their ratios.
        Master.LevelData!.currentLevel = 2;

        var info = Open<EnemyInfoDialog>(host, ListDialogs.EnemyInfoDialog, [enemyID]);

        Assert.Equal(health, info.healthValueSlider!.Value, 3);
        Assert.Equal(damage, info.damageValueSlider!.Value, 3);
        Assert.Equal(healthAtLevel, Figure(info.healthValueSlider));
        Assert.All(new[] { info.damageValueSlider, info.moveSpeedValueSlider, info.attackSpeedValueSlider }, bar => Assert.Matches("^[0-9]+$", Figure(bar!)));
        Assert.Equal("Kind " + enemyID, info.enemyName!.Text);
        Assert.Equal("Textures/Characters/Enemies/Enemy_" + enemyID + "/Card", info.card!.Texture!.Path);
    }

    [Fact]
    public void WhenItHasSlidInThePictureMovesAsideAndTheInformationFadesInBesideIt()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // Opened without DialogDriver.Open, which would run 0.65 s and miss the moment the
        // information appears.
        Master.UI!.ShowDialog(ListDialogs.EnemyInfoDialog, 0.4f, ["03"]);
        var info = Dialog.listDialogShowing[^1].GetComponent<EnemyInfoDialog>()!;
        Assert.False(info.enemyInfo!.ActiveSelf);

        // Just past the 0.4 s opening: the information is active but its name has barely begun to
        // fade in.
        host.RunSeconds(0.45f);
        Assert.True(info.enemyInfo.ActiveSelf);
        Assert.True(info.enemyName!.Alpha < 0.5f);

        host.RunSeconds(0.45f);
        Assert.Equal(info.pos[0]!.Transform.Position, info.enemyCard!.Transform.Position);
        Assert.Equal(info.pos[1]!.Transform.Position, info.enemyInfo.Transform.Position);
        Assert.Equal(1, info.enemyName.Alpha, 3);
    }

    /// <summary>
    /// Every kind shares attack speed and, unless told otherwise, move speed, so health and damage
    /// make the difference.
    /// </summary>
    private static EnemyData Kind(string id, float health, float damage, float moveSpeed = 10) =>
        new() { EnemyID = id, EnemyName = "Kind " + id, Health = health, Damage = damage, MoveSpeed = moveSpeed, AttackSpeed = 10, Ability = "Walks." };

    /// <summary>
    /// Reads the number written on the bar, which is separate from the bar's fill.
    /// </summary>
    private static string Figure(UISlider bar) => Master.GetChildByName(bar.GameObject, "ValueLabel")!.GetComponent<UILabel>()!.Text;
}
