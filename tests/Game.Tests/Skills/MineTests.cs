/*
 * Checks the mine, skill "01", from dragging it off its button to its explosion. Master.Lane
 * records what stands on each position, so a laid mine holds its place there until it goes off. A
 * mine released anywhere but on a free position is withdrawn, leaving the lane, the quest and the
 * button as they were.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Zombies;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Tests.Skills;

public sealed class MineTests
{
    [Fact]
    public void AMineLaidOnAFreePositionHoldsItAndGoesOffOnceUnderTheFirstZombieThatTouchesIt()
    {
        var field = new SkillField();
        var position = SkillField.Position(1, 2);

        field.Host.Press(SkillField.Button("01").Transform.Position);
        field.Host.MoveTo(position.Transform.Position);
        // A frame with the pointer held over the position lets the highlight appear. The
        // neighbouring position is checked too, so that only the one under the pointer is marked.
        field.Host.Hold();
        Assert.Equal(LaneController.HighlightedPosition, Icon(position).Color);
        Assert.Equal(Color.White, Icon(SkillField.Position(1, 3)).Color);
        field.Host.Release();

        var mine = Assert.Single(SkillField.SkillObjects).GetComponentInChildren<Skill_01>()!;
        Assert.True(mine.isBuildInPosition);
        Assert.Same(mine.GameObject, Master.Lane!.listUnitAtPosition[position]);
        // The position markers are shown only for placing, so all of them must be hidden again
        // after the release.
        Assert.All(Master.Lane!.listUnitAtPosition.Keys, p => Assert.False(p.ActiveSelf));
        Assert.True(SkillField.Button("01").isCountingdown);
        Assert.Equal(1, SkillField.Quest(Skill_01.QuestID));

        // The first zombie is just right of the mine; the second comes by after it has gone off.
        var x = ZombieField.LayoutX(position);
        // Starts 80 layout units to the right of the mine and walks into it within the 2 s. The
        // second starts at 200, far enough behind to be out of the blast.
        var first = field.StandingZombie("01", x + 80);
        first.data!.MoveSpeed = 16;
        var second = field.StandingZombie("01", x + 200);
        second.data!.MoveSpeed = 16;
        field.Host.RunSeconds(2);

        // Exactly one hit's damage, so the mine did not strike twice while the zombie was touching
        // it.
        Assert.Equal(SkillField.StandingHealth - Skill_01_Data.BaseDamage, first.status.CurrentHealth);
        Assert.Equal(1, field.Sounds(SkillController.ExplosionSound));
        Assert.False(mine.IsAlive);

        field.Host.RunSeconds(7);
        // Confirms that the second zombie really crossed the mine's place. Otherwise its full
        // health would only mean that it had not got there yet.
        Assert.True(ZombieField.LayoutX(second.GameObject) < x - 60);
        Assert.Equal(SkillField.StandingHealth, second.status.CurrentHealth);
        Assert.Equal(1, field.Sounds(SkillController.ExplosionSound));
        // Free positions are shown again to see that this one is among them, which means the
        // explosion gave it up.
        Master.Lane!.ShowUnitPositionsAvailable();
        Assert.True(position.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMineReleasedOffAFreePositionIsWithdrawnAndTheButtonIsUsableAtOnce(bool overOccupiedPosition)
    {
        var field = new SkillField();
        var position = SkillField.Position(2, 1);
        var occupant = new GameObject("Occupant");
        // Null leaves the position free. In that row the mine is released at layout x 900 instead,
        // away from the position.
        Master.Lane!.SetUnitAtPosition(position, overOccupiedPosition ? occupant : null);
        var target = overOccupiedPosition ? position.Transform.Position : ZombieField.At(900, 0, 2);

        field.Use("01", target);
        // One frame lets the withdrawn mine disappear before the skill objects are counted.
        field.Host.Step();

        var button = SkillField.Button("01");
        Assert.Empty(SkillField.SkillObjects);
        Assert.False(button.isCountingdown);
        Assert.Equal(0, SkillField.Quest(Skill_01.QuestID));
        // The occupant must keep its place, and a free position must stay free, so a failed drop
        // writes nothing to the lane.
        Assert.Equal(overOccupiedPosition ? occupant : null, Master.Lane!.listUnitAtPosition[position]);
        Assert.All(Master.Lane!.listUnitAtPosition.Keys, p => Assert.False(p.ActiveSelf));

        // Pressing again straight away shows that no countdown or leftover selection blocks the
        // button.
        field.Host.Press(button.Transform.Position);
        Assert.True(button.isSelected);
    }

    /// <summary>
    /// The colour sits on a named child of the position, not on the position itself. A missing
    /// child or renderer makes the test fail here.
    /// </summary>
    private static SpriteRenderer Icon(GameObject position) => Master.GetChildByName(position, LaneController.PositionIconName)!.GetComponent<SpriteRenderer>()!;
}
