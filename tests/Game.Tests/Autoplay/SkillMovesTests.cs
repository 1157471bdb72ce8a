using LastLine.Game.Autoplay;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Core;
using LastLine.Game.Data;

namespace LastLine.Game.Tests.Autoplay;

public sealed class SkillMovesTests
{
    /// <summary>A file of walkers down the middle lane of a level where every skill is unlocked: a crowd for the strike, zombies past the middle for the freeze, free positions ahead of them for mines.</summary>
    private static ScriptedBattle FileOfWalkers(IReadOnlyList<string> kinds) => new(level: 20, level =>
    {
        Master.LevelData!.SetLastLevel(19);
        level.NumberOfLanes = 3;
        level.NumberOfPositionsCanBuildUnitInLane = 5;
        level.ListWaves =
        [
            new Waves
            {
                ListSequences = [.. kinds.Select(kind => new Sequences { Time = 1.5f, ListEnemyAtSequence = [new EnemyAtSequence { EnemyID = kind, Lane = 2 }] })],
            },
        ];
    });

    [Fact]
    public void TheScriptedPlayerLaysMinesFreezesAndCallsAirStrikesThroughTheSkillBar()
    {
        var battle = FileOfWalkers([.. Enumerable.Repeat("01", 10)]);

        battle.Play(new ScriptedPlayer(ScriptedPlayer.StandardMoves()));

        var quests = Master.QuestData!;
        Assert.All([Skill_01.QuestID, Skill_02.QuestID, Skill_03.QuestID], quest => Assert.True(quests.GetCurrentProgressValue(quest) > 0, $"quest {quest} was never fed"));
    }

    [Theory]
    [InlineData("01", true)]
    [InlineData("03", false)]
    public void TheFreezeGoesToZombiesPastTheMiddleButNeverToIceArmour(string kind, bool frozen)
    {
        var battle = FileOfWalkers([.. Enumerable.Repeat(kind, 6)]);

        battle.Play(new ScriptedPlayer([new FollowGuideMove(), new PlaceUnitMove(), new FreezeMove()]));

        Assert.Equal(frozen, Master.QuestData!.GetCurrentProgressValue(Skill_02.QuestID) > 0);
    }
}
