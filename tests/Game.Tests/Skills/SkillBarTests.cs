/*
 * Presses and drags the battle's skill buttons with the host's pointer and reads back their lock,
 * selection and countdown. Both tests first build a SkillField, because its static Buttons and
 * Button look the bar up through the global Master, which needs a running host. One test holds the
 * battle before its start to tell an idle button from a locked one; the other uses a skill and
 * follows its block through running and paused time.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Zombies;

namespace LastLine.Game.Tests.Skills;

public sealed class SkillBarTests
{
    [Fact]
    public void TheBarHasAButtonPerSkillInTableOrderLockedUntilTheSkillsLevelCanBePlayedAndIdleUntilTheBattleRuns()
    {
        // Level 10 is the next to play: the freeze, unlocking there, is usable; the air strike, at 18, is not.
        var field = new SkillField(lastLevel: 9, startBattle: false);
        var buttons = SkillField.Buttons;

        Assert.Equal(["01", "02", "03"], buttons.Select(b => b.skillData.SkillID));
        Assert.Equal([false, false, true], buttons.Select(b => b.isLock));
        Assert.Equal(SkillTableCheck.IconOf("02"), buttons[1].icon!.Sprite?.Texture.Path);
        Assert.Equal(SkillSelect.LockedIconPath, buttons[2].icon!.Sprite?.Texture.Path);
        Assert.Equal(0.7f, buttons[2].icon!.Color.A, 3);
        Assert.All(buttons, b => Assert.False(b.countdown!.GameObject.ActiveSelf));
        var unitBar = Master.GetChildByName(Master.Gameplay!.gameplayRoot, GameplayController.UnitSelectGridName)!;
        Assert.True(buttons[0].Transform.Position.X > unitBar.Children[^1].Transform.Position.X);
        Assert.True(buttons[0].Transform.Position.X < buttons[1].Transform.Position.X);

        // The freeze is unlocked here, so a refused press can only come from the battle not having
        // begun. The finger is lifted again before the next press.
        field.Host.Press(buttons[1].Transform.Position);
        Assert.False(buttons[1].isSelected);
        field.Host.Release();

        field.Host.RunSeconds(BattleFixture.TitleTime);
        // Now the battle runs, so it is the lock that refuses the air strike; the freeze pressed
        // next does react.
        field.Host.Press(buttons[2].Transform.Position);
        Assert.False(buttons[2].isSelected);
        Assert.Empty(SkillField.SkillObjects);
        field.Host.Release();
        field.Host.Press(buttons[1].Transform.Position);
        Assert.True(buttons[1].isSelected);
        Assert.Single(SkillField.SkillObjects);
    }

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(2f, 2.5f)]
    public void AfterAUseTheButtonIsBlockedForHalfItsCountdownOfBattleTimeAndStandsStillWhilePaused(float timeScale, float realSeconds)
    {
        var field = new SkillField();
        var button = SkillField.Button("02");
        button.skillData.TimeCountdown = 10;
        field.Host.Engine.Time.TimeScale = timeScale;

        // On open ground: the freeze counts as used even when it catches nobody.
        field.Use("02", ZombieField.At(300, 30, 2));
        Assert.True(button.isCountingdown);
        Assert.True(button.countdown!.GameObject.ActiveSelf);
        Assert.Equal(1, SkillField.Quest(Skill_02.QuestID));

        // At scale 1 this runs 2.5 s, then ten seconds that must not count, then 2.4 s: 4.9 of the
        // 5, so still blocked.
        field.Host.RunSeconds(realSeconds / 2);
        field.Host.RunRealSeconds(10);
        field.Host.RunSeconds((realSeconds / 2) - 0.1f);
        Assert.True(button.isCountingdown);
        field.Host.Press(button.Transform.Position);
        Assert.False(button.isSelected);
        field.Host.Release();

        // Brings the total to 5.05 s, or 2.55 s at double speed, just past the end of the block.
        field.Host.RunSeconds(0.15f);
        Assert.False(button.isCountingdown);
        Assert.False(button.countdown.GameObject.ActiveSelf);
        Assert.Equal(1, button.countdown.FillAmount);
    }
}
