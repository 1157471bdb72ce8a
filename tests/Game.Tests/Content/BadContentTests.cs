using LastLine.Game.Content;
using LastLine.Game.Data;
using LastLine.Game.Tests.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Content;

/// <summary>A broken table stops start-up with a message that names the file, the line and the fault.</summary>
public sealed class BadContentTests
{
    private const string LevelFileName = "resources/Data/Levels/LevelData.xml";
    private const string EnemyFileName = "resources/Data/Characters/EnemyData.xml";
    private const string QuestFileName = "resources/Data/Quests/QuestData.xml";

    /// <summary>Faults the reader finds: the table cannot be turned into records.</summary>
    public static TheoryData<string, string, string, string> UnreadableTables => new()
    {
        { TableFolder.LevelFile, "<InitialGold>170</InitialGold>", "<InitialGold>lots</InitialGold>", "<InitialGold> holds \"lots\", which is not a valid number" },
        { TableFolder.EnemyFile, "<Health>150</Health>", "<Health>1,5</Health>", "<Health> holds \"1,5\", which is not a valid number" },
        { TableFolder.LevelFile, "<Lane>3</Lane>", "<Lane>30000000000</Lane>", "<Lane> holds \"30000000000\", which is not a valid number in range" },
        { TableFolder.LevelFile, "<Time>8</Time>", "<Time>8</Tme>", "The 'Time' start tag" },
        { TableFolder.QuestFile, "<QuestName>Lay mines</QuestName>", "<QuestName>Lay mines & traps</QuestName>", "An error occurred while parsing EntityName" },
        { TableFolder.EnemyFile, "<EnemyName>Runner</EnemyName>", "<EnemyNam>Runner</EnemyNam>", "unknown element <EnemyNam>; expected one of" },
        { TableFolder.LevelFile, "<LevelDataCollection>", "<LevelDataCollection><LevelDataCollection/>", "unknown element <LevelDataCollection>" },
    };

    /// <summary>Faults the content check finds: the records read, but name things that do not exist or cannot work.</summary>
    public static TheoryData<string, string, string, string> UnresolvedTables => new()
    {
        { TableFolder.LevelFile, "<EnemyID>03</EnemyID>", "<EnemyID>12</EnemyID>", $"level 5, wave 2, sequence 1: zombie kind \"12\" is not in {EnemyFileName}" },
        { TableFolder.LevelFile, "<EnemyID>01</EnemyID>", "<EnemyID>1</EnemyID>", $"level 1, wave 1, sequence 1: zombie kind \"1\" is not in {EnemyFileName}" },
        { TableFolder.LevelFile, "<Lane>3</Lane>", "<Lane>4</Lane>", "level 1, wave 1, sequence 3: lane 4 does not exist; the level has lanes 1 to 3" },
        { TableFolder.LevelFile, "<Lane>1</Lane>", "<Lane>0</Lane>", "level 1, wave 1, sequence 2: lane 0 does not exist; the level has lanes 1 to 3" },
        { TableFolder.LevelFile, "<NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane>", "<NumberOfPositionsCanBuildUnitInLane>0</NumberOfPositionsCanBuildUnitInLane>", "level 1: NumberOfPositionsCanBuildUnitInLane is 0; a lane needs at least 1 build position" },
        { TableFolder.LevelFile, "<Time>5</Time>", "<Time>-5</Time>", "level 1, wave 1, sequence 1: Time -5 must be a number of seconds, 0 or more" },
        { TableFolder.EnemyFile, "<CoinDrop>1</CoinDrop>", "<CoinDrop>1,two</CoinDrop>", "zombie kind \"02\": CoinDrop \"1,two\" must be a comma-separated list of whole numbers" },
        { TableFolder.EnemyFile, "<EnemyID>09</EnemyID>", "<EnemyID>08</EnemyID>", "zombie kind \"08\" is listed twice; only the first one is used" },
        { TableFolder.QuestFile, "<QuestID>10</QuestID>", "<QuestID>03</QuestID>", "quest \"03\" is listed twice; only the first one is used" },
        { TableFolder.QuestFile, "<QuestID>07</QuestID>", "<QuestID>11</QuestID>", "quest \"11\" is fed by no hook" },
        { TableFolder.QuestFile, "<Value>50</Value>", "<Value>0</Value>", "quest \"01\": RequireValue/Value must be at least 1" },
    };

    [Theory]
    [MemberData(nameof(UnreadableTables))]
    public void AnUnreadableTableIsReportedWithItsFileAndLine(string table, string find, string replace, string what)
    {
        var broken = BrokenTable.Break(TableFolder.ShippedText(table), find, replace);
        using var folder = TableFolder.WithShippedTables().With(table, broken.Text);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal(("resources/" + table + ".xml", broken.Line), (problem.File, problem.Line));
        Assert.StartsWith($"resources/{table}.xml line {broken.Line}: {what}", problem.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(UnresolvedTables))]
    public void ATableNamingWhatDoesNotExistIsReportedWithItsFileAndLine(string table, string find, string replace, string what)
    {
        var broken = BrokenTable.Break(TableFolder.ShippedText(table), find, replace);
        using var folder = TableFolder.WithShippedTables().With(table, broken.Text);

        var problems = ContentCheck.Run(folder.Resources);

        Assert.Contains(problems, problem => problem.File == "resources/" + table + ".xml" && problem.Line == broken.Line && problem.Message.StartsWith(what, StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelWithoutLanesIsReportedOnceAndNotForEveryZombieOnIt()
    {
        var broken = BrokenTable.Break(TableFolder.ShippedText(TableFolder.LevelFile), "<NumberOfLanes>3</NumberOfLanes>", "<NumberOfLanes>0</NumberOfLanes>");
        using var folder = TableFolder.WithShippedTables().With(TableFolder.LevelFile, broken.Text);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal($"{LevelFileName} line {broken.Line}: level 1: NumberOfLanes is 0; a level needs at least 1 lane", problem.ToString());
    }

    [Fact]
    public void MissingTablesAreNamedAndTheOthersStillChecked()
    {
        using var folder = TableFolder.WithShippedTables().Without(TableFolder.EnemyFile).Without(TableFolder.QuestFile);

        var problems = ContentCheck.Run(folder.Resources).Select(problem => problem.ToString());

        Assert.Equal([EnemyFileName + ": file not found", QuestFileName + ": file not found"], problems);
    }

    [Theory]
    [InlineData("", "Root element is missing.")]
    [InlineData("<LevelDataCollection><Levels/></LevelDataCollection>", "the table has no levels")]
    [InlineData("<Levels><Level/></Levels>", "<Levels xmlns=''> was not expected.")]
    [InlineData("<LevelDataCollection xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance' xsi:nil='true'/>", "the table is empty")]
    [InlineData("<LevelDataCollection><Levels><Level><NumberOfLanes>3</NumberOfLanes><NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane><NumberOfUnitsAllowedDead>3</NumberOfUnitsAllowedDead></Level></Levels></LevelDataCollection>", "level 1 has no waves")]
    [InlineData("<LevelDataCollection><Levels><Level><NumberOfLanes>3</NumberOfLanes><NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane><NumberOfUnitsAllowedDead>3</NumberOfUnitsAllowedDead><Waves><Wave/></Waves></Level></Levels></LevelDataCollection>", "level 1, wave 1 has no sequences")]
    public void ALevelTableWithNothingToPlayIsReported(string xml, string what)
    {
        using var folder = TableFolder.WithShippedTables().With(TableFolder.LevelFile, xml);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal(LevelFileName, problem.File);
        Assert.StartsWith(what, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AZombieKindWithoutItsFramesIsReported()
    {
        using var folder = TableFolder.WithShippedTables();
        Directory.Delete(Path.Combine(folder.Root, CharacterAnimations.ZombieTextureRoot + "06", "Dead"), recursive: true);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal($"zombie kind \"06\" has no frames in resources/{CharacterAnimations.ZombieTextureRoot}06/Dead", problem.Message);
    }

    [Fact]
    public void StartUpStopsWithEveryProblemInOneMessage()
    {
        var quests = BrokenTable.Break(TableFolder.ShippedText(TableFolder.QuestFile), "<QuestID>10</QuestID>", "<QuestID>03</QuestID>");
        using var folder = TableFolder.WithShippedTables().With(TableFolder.QuestFile, quests.Text).Without(TableFolder.LevelFile);

        var error = Assert.Throws<ContentException>(() => ContentCheck.EnsureValid(folder.Resources));

        Assert.Equal(
            [
                LevelFileName + ": file not found",
                $"{QuestFileName} line {quests.Line}: quest \"03\" is listed twice; only the first one is used",
                $"{QuestFileName} line 6: quest \"10\" is missing; every hook \"01\" to \"10\" needs its quest",
            ],
            error.Message.Split(Environment.NewLine));
    }
}

/// <summary>The controllers read their tables as they are created, so a broken table stops them there, not later.</summary>
[Collection(GameCollection.Name)]
public sealed class BadContentControllerTests
{
    public static TheoryData<string, Func<Component>> Controllers => new()
    {
        { TableFolder.LevelFile, () => new GameObject("Levels").AddComponent<LevelDataController>() },
        { TableFolder.EnemyFile, () => new GameObject("Enemies").AddComponent<EnemyDataController>() },
        { TableFolder.QuestFile, () => new GameObject("Quests").AddComponent<QuestDataController>() },
    };

    [Theory]
    [MemberData(nameof(Controllers))]
    public void AControllerOverABrokenTableFailsAtCreationNamingTheTable(string table, Func<Component> create)
    {
        using var folder = TableFolder.WithShippedTables().With(table, "<Broken>");
        _ = new GameTestHost(resourcesRoot: folder.Root);

        var error = Assert.Throws<ContentException>(create);

        Assert.StartsWith($"resources/{table}.xml line 1: ", error.Message, StringComparison.Ordinal);
    }
}
