/*
 * Plays a level whose first zombie is a real jammer and follows the unit bar through three states:
 * free, jammed and free again. The same drag is tried while jammed and after the jammer's death,
 * so the jam alone accounts for the refusal.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Battle.Flow;

/// <summary>The unit bar against a real jammer released by the level, walking in from the right edge.</summary>
public sealed class JammedBarTests
{
    [Fact]
    public void WhileARealJammerJamsTheCardsShowTheSignAndNoUnitCanBePlacedAndItsDeathFreesThem()
    {
        var jammerLevel = LevelOf(new Waves
        {
            ListSequences = [new Sequences { Time = 0, ListEnemyAtSequence = [new EnemyAtSequence { EnemyID = "09", Lane = 1 }] }],
        },
        // A stand-in long after, so the jammer's death does not end the battle.
        Wave((1000, [3])));
        var fx = new BattleFixture(jammerLevel);
        var card = fx.Cards(Unit(price: 50)).Single();
        fx.Host.RunSeconds(TitleTime + 0.5f);
        var jammer = Assert.Single(ZombiesOnField()).GetComponent<Enemy09>()!;
        Assert.False(card.blockByZombie!.ActiveSelf);

        var waited = 0f;
        // The 15 second limit keeps a jammer that never jams from hanging the test; the sign check
        // below then fails instead.
        while (!Gameplay.isBlockUnitSelectByEnemy && waited < 15)
        {
            fx.Host.RunSeconds(0.1f);
            waited += 0.1f;
        }

        // Gives the card time to notice the flag and show its sign.
        fx.Host.RunSeconds(0.3f);
        var position = Master.Lane!.positionOfLane[2].Children[1];
        var gold = Gameplay.gold;
        Assert.True(card.blockByZombie.ActiveSelf);
        fx.Drag(card.Transform.Position, position.Transform.Position);
        fx.Host.Step();

        Assert.False(card.isSelected);
        Assert.Null(Master.Lane!.listUnitAtPosition[position]);
        Assert.Equal(gold, Gameplay.gold);

        // A hit for all the health left kills the jammer, whatever its starting health.
        jammer.GetHit(jammer.status.CurrentHealth, false);
        fx.Host.RunSeconds(0.3f);
        Assert.False(card.blockByZombie.ActiveSelf);
        fx.Drag(card.Transform.Position, position.Transform.Position);

        Assert.NotNull(Master.Lane!.listUnitAtPosition[position]);
    }
}
