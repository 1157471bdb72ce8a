/*
 * Puts one fault at a time into the shipped data tables and checks that the content check reports
 * it with the right file, line and wording. Most tests take a table name, a text to find, its
 * replacement and the expected message; BrokenTable.Break makes the change and gives the line,
 * TableFolder lays the changed table among the shipped ones, and ContentCheck.Run returns the
 * problems. Other tests remove files or supply whole tables. EnsureValid is tested for the
 * exception that joins the problems into one message, and a second class checks that the data
 * controllers throw the same kind of exception when created. The find texts and many expected
 * numbers come from the shipped tables, so editing those tables can require editing the rows here.
 */
using LastLine.Game.Battle;
using LastLine.Game.Data;
using LastLine.Game.Tests.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Content;

/// <summary>A broken table stops start-up with a message that names the file, the line and the fault.</summary>
public sealed class BadContentTests
{
    /// <summary>
    /// These are the paths as messages print them. The TableFolder names lack the leading
    /// "resources/" and the ".xml", which is why the tests that take a table name add both
    /// themselves.
    /// </summary>
    private const string LevelFileName = "resources/Data/Levels/LevelData.xml";
    private const string EnemyFileName = "resources/Data/Characters/EnemyData.xml";
    private const string QuestFileName = "resources/Data/Quests/QuestData.xml";
    private const string SkillFileName = "resources/Data/Skills/SkillData.xml";
    private const string EndlessFileName = "resources/Data/Levels/EndlessData.xml";
    /// <summary>
    /// Shared ending of the messages for a skill out of place and for a missing skill.
    /// </summary>
    private const string SkillOrder = "the table lists \"01\", \"02\", \"03\" first, in that order";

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
        { TableFolder.LevelFile, "<EnemyID>03</EnemyID>", "<EnemyID>12</EnemyID>", $"level 11, wave 1, sequence 1: zombie kind \"12\" is not in {EnemyFileName}" },
        { TableFolder.LevelFile, "<EnemyID>01</EnemyID>", "<EnemyID>1</EnemyID>", $"level 1, wave 1, sequence 1: zombie kind \"1\" is not in {EnemyFileName}" },
        { TableFolder.LevelFile, "<Lane>3</Lane>", "<Lane>4</Lane>", "level 1, wave 1, sequence 3: lane 4 does not exist; the level has lanes 1 to 3" },
        { TableFolder.LevelFile, "<Lane>1</Lane>", "<Lane>0</Lane>", "level 1, wave 1, sequence 2: lane 0 does not exist; the level has lanes 1 to 3" },
        { TableFolder.EnemyFile, "<CoinDrop>1</CoinDrop>", "<CoinDrop>1,two</CoinDrop>", "zombie kind \"02\": CoinDrop \"1,two\" must be a comma-separated list of whole numbers" },
        { TableFolder.EnemyFile, "<CoinDrop>1</CoinDrop>", "<CoinDrop>1,1000000</CoinDrop>", "zombie kind \"02\": CoinDrop \"1,1000000\" must be a comma-separated list of whole numbers, each from 0 to 20" },
        { TableFolder.EnemyFile, "<EnemyID>09</EnemyID>", "<EnemyID>08</EnemyID>", "zombie kind \"08\" is listed twice; only the first one is used" },
        { TableFolder.QuestFile, "<QuestID>10</QuestID>", "<QuestID>03</QuestID>", "quest \"03\" is listed twice; only the first one is used" },
        { TableFolder.QuestFile, "<QuestID>07</QuestID>", "<QuestID>11</QuestID>", "quest \"11\" is fed by no hook" },
        { TableFolder.EndlessFile, "<EnemyID>08</EnemyID>", "<EnemyID>12</EnemyID>", $"zombie kind \"12\" is not in {EnemyFileName}" },
        { TableFolder.EndlessFile, "<EnemyID>09</EnemyID>", "<EnemyID>01</EnemyID>", "zombie kind \"01\" is listed twice; only the first one is used" },
    };

    /// <summary>Numbers that read but make no sense, from the edges of each range to values that would hang or overflow the game.</summary>
    public static TheoryData<string, string, string, string> NumbersOutOfRange => new()
    {
        { TableFolder.LevelFile, "<NumberOfLanes>3</NumberOfLanes>", "<NumberOfLanes>0</NumberOfLanes>", "level 1: NumberOfLanes is 0; it must be from 1 to 5" },
        { TableFolder.LevelFile, "<NumberOfLanes>3</NumberOfLanes>", "<NumberOfLanes>6</NumberOfLanes>", "level 1: NumberOfLanes is 6; it must be from 1 to 5" },
        { TableFolder.LevelFile, "<NumberOfLanes>3</NumberOfLanes>", "<NumberOfLanes>100000</NumberOfLanes>", "level 1: NumberOfLanes is 100000; it must be from 1 to 5" },
        { TableFolder.LevelFile, "<NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane>", "<NumberOfPositionsCanBuildUnitInLane>12</NumberOfPositionsCanBuildUnitInLane>", "level 1: NumberOfPositionsCanBuildUnitInLane is 12; it must be from 1 to 11" },
        { TableFolder.LevelFile, "<NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane>", "<NumberOfPositionsCanBuildUnitInLane>1000000</NumberOfPositionsCanBuildUnitInLane>", "level 1: NumberOfPositionsCanBuildUnitInLane is 1000000; it must be from 1 to 11" },
        { TableFolder.LevelFile, "<InitialGold>150</InitialGold>", "<InitialGold>2147483647</InitialGold>", "level 1: InitialGold is 2147483647; it must be from 0 to 1000000" },
        { TableFolder.LevelFile, "<Time>5</Time>", "<Time>-5</Time>", "level 1, wave 1, sequence 1: Time is -5; it must be from 0 to 600" },
        { TableFolder.LevelFile, "<Time>5</Time>", "<Time>1e38</Time>", "level 1, wave 1, sequence 1: Time is 1e38; it must be from 0 to 600" },
        { TableFolder.EnemyFile, "<MoveSpeed>16</MoveSpeed>", "<MoveSpeed>-1</MoveSpeed>", "zombie kind \"01\": MoveSpeed is -1; it must be above 0 and at most 500" },
        { TableFolder.EnemyFile, "<MoveSpeed>16</MoveSpeed>", "<MoveSpeed>0</MoveSpeed>", "zombie kind \"01\": MoveSpeed is 0; it must be above 0 and at most 500" },
        { TableFolder.EnemyFile, "<Health>80</Health>", "<Health>NaN</Health>", "zombie kind \"01\": Health is NaN; it must be above 0 and at most 100000" },
        { TableFolder.EnemyFile, "<Damage>10</Damage>", "<Damage>0</Damage>", "zombie kind \"01\": Damage is 0 although the kind reaches units (Range 30); only a kind that never attacks (Range 0) may do no damage" },
        { TableFolder.QuestFile, "<Value>50</Value>", "<Value>0</Value>", "quest \"01\": RequireValue/Value is 0; it must be from 1 to 1000000" },
        { TableFolder.QuestFile, "<PercentIncreasePerStep>50</PercentIncreasePerStep>", "<PercentIncreasePerStep>1e400</PercentIncreasePerStep>", "quest \"01\": RequireValue/PercentIncreasePerStep is 1e400; it must be from 0 to 100" },
        { TableFolder.QuestFile, "<Gem>3</Gem>", "<Gem>-3</Gem>", "quest \"01\": Reward/Gem is -3; it must be from 0 to 500" },
        { TableFolder.QuestFile, "<Gem>3</Gem>", "<Gem>65536</Gem>", "quest \"01\": Reward/Gem is 65536; it must be from 0 to 500" },
        { TableFolder.QuestFile, "<Star>60</Star>", "<Star>40001</Star>", "quest \"01\": Reward/Star is 40001; it must be from 0 to 40000" },
        { TableFolder.QuestFile, "<CurrentStep>0</CurrentStep>", "<CurrentStep>2147483647</CurrentStep>", "quest \"01\": CurrentStep is 2147483647; it must be 0" },
        { TableFolder.UnitFile, "<Health>100</Health>", "<Health>NaN</Health>", "unit kind \"01\": Health is NaN; it must be above 0 and at most 100000" },
        { TableFolder.UnitFile, "<Health>80</Health>", "<Health>0</Health>", "unit kind \"03\": Health is 0; it must be above 0 and at most 100000" },
        { TableFolder.UnitFile, "<Damage>24</Damage>", "<Damage>INF</Damage>", "unit kind \"01\": Damage is INF; it must be from 0 to 100000" },
        { TableFolder.UnitFile, "<Range>260</Range>", "<Range>1e400</Range>", $"unit kind \"01\": Range is 1e400; it must be above 0 and at most {UnitTableRanges.MaxReach}" },
        { TableFolder.UnitFile, "<TimeCountdownSelect>6</TimeCountdownSelect>", "<TimeCountdownSelect>-INF</TimeCountdownSelect>", "unit kind \"01\": TimeCountdownSelect is -INF; it must be from 0 to 600" },
        { TableFolder.UnitFile, "<AttackSpeed>45</AttackSpeed>", "<AttackSpeed>-2147483648</AttackSpeed>", "unit kind \"01\": AttackSpeed is -2147483648; it must be from 0 to 70" },
        { TableFolder.UnitFile, "<AttackSpeed>60</AttackSpeed>", "<AttackSpeed>71</AttackSpeed>", "unit kind \"02\": AttackSpeed is 71; it must be from 0 to 70" },
        { TableFolder.UnitFile, "<Critical>10</Critical>", "<Critical>1e308</Critical>", "unit kind \"01\": Critical is 1e308; it must be from 0 to 100" },
        { TableFolder.UnitFile, "<Price>50</Price>", "<Price>2147483647</Price>", "unit kind \"01\": Price is 2147483647; it must be from 0 to 1000000" },
        { TableFolder.UnitFile, "<NumberOfAmmoToReload>6</NumberOfAmmoToReload>", "<NumberOfAmmoToReload>-5</NumberOfAmmoToReload>", "unit kind \"01\": NumberOfAmmoToReload is -5; it must be from -1 to 1000000" },
        { TableFolder.UnitFile, "<NumberOfShootToUpgrade>12</NumberOfShootToUpgrade>", "<NumberOfShootToUpgrade>0</NumberOfShootToUpgrade>", "unit kind \"01\": NumberOfShootToUpgrade is 0; it must be from 1 to 1000000" },
        { TableFolder.UnitFile, "<UnlockAtLevel>3</UnlockAtLevel>", "<UnlockAtLevel>41</UnlockAtLevel>", "unit kind \"03\": UnlockAtLevel is 41; it must be from 1 to 40" },

        { TableFolder.EndlessFile, "<NumberOfLanes>5</NumberOfLanes>", "<NumberOfLanes>6</NumberOfLanes>", "the endless battle: NumberOfLanes is 6; it must be from 1 to 5" },
        { TableFolder.EndlessFile, "<NumberOfUnitsAllowedDead>12</NumberOfUnitsAllowedDead>", "<NumberOfUnitsAllowedDead>0</NumberOfUnitsAllowedDead>", "the endless battle: NumberOfUnitsAllowedDead is 0; it must be from 1 to 1000000" },
        { TableFolder.EndlessFile, "<FirstWaveZombies>8</FirstWaveZombies>", "<FirstWaveZombies>0</FirstWaveZombies>", "the endless battle: FirstWaveZombies is 0; it must be from 1 to 250" },
        { TableFolder.EndlessFile, "<MostZombiesPerWave>60</MostZombiesPerWave>", "<MostZombiesPerWave>251</MostZombiesPerWave>", "the endless battle: MostZombiesPerWave is 251; it must be from 1 to 250" },
        { TableFolder.EndlessFile, "<ZombiesPerSequence>4</ZombiesPerSequence>", "<ZombiesPerSequence>201</ZombiesPerSequence>", "the endless battle: ZombiesPerSequence is 201; it must be from 1 to 200" },
        { TableFolder.EndlessFile, "<SequenceTime>4</SequenceTime>", "<SequenceTime>-1</SequenceTime>", "the endless battle: SequenceTime is -1; it must be from 0 to 600" },
        { TableFolder.EndlessFile, "<WavesPerZombieLevel>2</WavesPerZombieLevel>", "<WavesPerZombieLevel>0</WavesPerZombieLevel>", "the endless battle: WavesPerZombieLevel is 0; it must be from 1 to 1000000" },
        { TableFolder.EndlessFile, "<MostZombieLevel>120</MostZombieLevel>", "<MostZombieLevel>201</MostZombieLevel>", "the endless battle: MostZombieLevel is 201; it must be from 1 to 200" },
        { TableFolder.EndlessFile, "<FirstZombieLevel>30</FirstZombieLevel>", "<FirstZombieLevel>121</FirstZombieLevel>", "the endless battle: FirstZombieLevel 121 is above MostZombieLevel 120" },
        { TableFolder.EndlessFile, "<Weight>6</Weight>", "<Weight>0</Weight>", "zombie kind \"01\": Weight is 0; it must be above 0 and at most 1000" },
        { TableFolder.EndlessFile, "<FromWave>2</FromWave>", "<FromWave>0</FromWave>", "zombie kind \"05\": FromWave is 0; it must be from 1 to 1000000" },
        { TableFolder.EndlessFile, "<Star>6000</Star>", "<Star>40001</Star>", "reward 8: Star is 40001; it must be from 0 to 40000" },
        { TableFolder.EndlessFile, "<Waves>3</Waves>", "<Waves>1</Waves>", "reward 2 is for 1 waves, which is not more than the 1 of the step before" },
        { TableFolder.EndlessFile, "<Gem>4</Gem>", "<Gem>1</Gem>", "reward 3 pays 300 stars and 1 gems, less than the step before (150 and 2) for surviving longer" },

        // One past each bound on what the level asks the battle to carry, with the bounds around it kept.
        { TableFolder.LevelFile, "<Enemies>", "<Enemies>" + Walkers(200), "level 1, wave 1, sequence 1: Enemies holds 201 zombies; it must hold from 0 to 200" },
        { TableFolder.LevelFile, "<Sequences>", "<Sequences>" + Sequence(200) + Sequence(48), "level 1, wave 1: Sequences holds 251 zombies; it must hold from 0 to 250" },
        { TableFolder.LevelFile, "<Waves>", "<Waves>" + Wave(200) + Wave(194), "level 1: Waves holds 401 zombies; it must hold from 0 to 400" },
    };

    /// <summary>Walkers on the first lane, all on one line so that a fault put in keeps its line.</summary>
    private static string Walkers(int count) => string.Concat(Enumerable.Repeat("<Enemy><EnemyID>01</EnemyID><Lane>1</Lane></Enemy>", count));

    /// <summary>
    /// A sequence due at time 0. In the row for a whole wave, Sequence(200) and Sequence(48) join
    /// the 3 zombies already in wave 1 to make 251, one above the limit of 250, while neither
    /// sequence exceeds its own limit of 200.
    /// </summary>
    private static string Sequence(int walkers) => $"<Sequence><Time>0</Time><Enemies>{Walkers(walkers)}</Enemies></Sequence>";

    /// <summary>
    /// A wave of a single sequence. Wave(200) and Wave(194) add 394 zombies to the 7 that level 1
    /// already has, giving 401 against a limit of 400, while both waves stay under 250 and both
    /// sequences within 200. A change to the zombies of level 1 shifts these sums, so the counts
    /// passed in must change with it.
    /// </summary>
    private static string Wave(int walkers) => $"<Wave><Sequences>{Sequence(walkers)}</Sequences></Wave>";

    /// <summary>
    /// Covers faults that stop the table from becoming records: a bad number, malformed XML or an
    /// element the reader does not know.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableTables))]
    public void AnUnreadableTableIsReportedWithItsFileAndLine(string table, string find, string replace, string what)
    {
        // Break returns both the damaged text and the line on which the fault is expected, so the
        // rows need no line numbers and survive lines being added to the tables.
        var broken = BrokenTable.Break(TableFolder.ShippedText(table), find, replace);
        using var folder = TableFolder.WithShippedTables().With(table, broken.Text);

        // Exactly one problem, even for the enemy table, whose kinds the level and endless tables
        // name: an unreadable table must not cause a further report for each reference to it.
        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal(("resources/" + table + ".xml", broken.Line), (problem.File, problem.Line));
        // Compares a prefix because some messages go on with text not spelled out in the rows,
        // such as the list of expected elements after "expected one of" or the rest of the XML
        // parser's own sentence.
        Assert.StartsWith($"resources/{table}.xml line {broken.Line}: {what}", problem.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers tables that read well but hold identifiers, lanes or lists that do not fit the rest
    /// of the content.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnresolvedTables))]
    public void ATableNamingWhatDoesNotExistIsReportedWithItsFileAndLine(string table, string find, string replace, string what)
    {
        var broken = BrokenTable.Break(TableFolder.ShippedText(table), find, replace);
        using var folder = TableFolder.WithShippedTables().With(table, broken.Text);

        var problems = ContentCheck.Run(folder.Resources);

        // Searches the problems rather than expecting a single one, because one edit can break two
        // rules. Renaming quest "10" to "03" makes "03" a duplicate and also leaves "10" missing.
        // File, line and message must match on the same problem, so a right message on a wrong
        // line does not pass.
        Assert.Contains(problems, problem => problem.File == "resources/" + table + ".xml" && problem.Line == broken.Line && problem.Message.StartsWith(what, StringComparison.Ordinal));
    }

    /// <summary>Every unit and skill says what it does on the panels and in its unlock announcement.</summary>
    public static TheoryData<string, string, string, string> MissingDescriptions => new()
    {
        { TableFolder.UnitFile, "<Description>A long shot through a whole lane</Description>", "<Description>  </Description>", "unit kind \"03\" has an empty Description; the panel and the unlock announcement show it to say what the unit does" },
        { TableFolder.UnitFile, "<UnitName>Kid</UnitName>\n      <Description>A small gun that fires fast at short range</Description>", "<UnitName>Kid</UnitName>", "unit kind \"06\" has no Description; the panel and the unlock announcement show it to say what the unit does" },
        { TableFolder.SkillFile, "<SkillName>Air Strike</SkillName>\n      <Description>Rockets rain on a long stretch of the row you choose</Description>", "<SkillName>Air Strike</SkillName>", "skill \"03\" has no Description; the panel and the unlock announcement show it to say what the skill does" },
    };

    /// <summary>
    /// A Description holding just spaces counts as empty, while an absent element is reported as
    /// having none, so the two cases have different wording. Two rows search across a line break
    /// and six spaces of indentation, so reformatting those places in the shipped tables would stop
    /// the find text from matching.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingDescriptions))]
    public void AUnitOrSkillWithoutADescriptionIsReportedWithItsFileAndLine(string table, string find, string replace, string what)
    {
        var broken = BrokenTable.Break(TableFolder.ShippedText(table), find, replace);
        using var folder = TableFolder.WithShippedTables().With(table, broken.Text);

        // A missing description is the sole fault in each row, so a second problem here would mean
        // that the edit damaged something else too.
        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal($"resources/{table}.xml line {broken.Line}: {what}", problem.ToString());
    }

    /// <summary>Exactly one problem each: a lane count out of range is not reported again for every zombie on the level.</summary>
    [Theory]
    [MemberData(nameof(NumbersOutOfRange))]
    public void ANumberOutsideItsRangeIsReportedWithFieldValueAndRange(string table, string find, string replace, string what)
    {
        // The find text has to lead to the record named in the expected message.
        // "<Health>100</Health>" is expected to hit unit kind "01", for example, so changing a
        // shipped value to one that an earlier record also holds can move the fault to another
        // record.
        var broken = BrokenTable.Break(TableFolder.ShippedText(table), find, replace);
        using var folder = TableFolder.WithShippedTables().With(table, broken.Text);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        // Compares the whole message, including the value as the file spells it. A number such as
        // 1e400 is too large for a floating-point type, yet the report must still say 1e400 and
        // not what parsing made of it.
        Assert.Equal($"resources/{table}.xml line {broken.Line}: {what}", problem.ToString());
    }

    /// <summary>Values from the file are quoted on one line, whatever characters they hold, and long ones are cut.</summary>
    [Theory]
    [InlineData("<EnemyID>01</EnemyID>", "<EnemyID>0\n1</EnemyID>", "zombie kind \"0\\n1\" must be two digits")]
    [InlineData("<EnemyID>01</EnemyID>", "<EnemyID>0\r\n1</EnemyID>", "zombie kind \"0\\n1\" must be two digits")]
    [InlineData("<EnemyName>Walker</EnemyName>", "<EnemyName>Walker\u000B\u000C\u001C</EnemyName>", "'\\x0B', hexadecimal value 0x0B, is an invalid character")]
    [InlineData("<CoinDrop>1,2</CoinDrop>", "<CoinDrop>1,2,\u2028three</CoinDrop>", "zombie kind \"03\": CoinDrop \"1,2,\\u2028three\"")]
    public void AValueWithControlCharactersIsReportedEscapedOnOneLine(string find, string replace, string what)
    {
        // The rows mix two sources of messages. A line break or U+2028 is allowed in XML, so the
        // content check quotes the value itself, while U+000B is not allowed and the parser's own
        // message has to come out escaped. An XML parser turns "\r\n" into "\n", which is why both
        // line-break rows expect the same "0\\n1".
        var broken = BrokenTable.Break(TableFolder.ShippedText(TableFolder.EnemyFile), find, replace);
        using var folder = TableFolder.WithShippedTables().With(TableFolder.EnemyFile, broken.Text);

        // The list is needed because the lines are gone through twice below; without it the whole
        // content check would run again for the second assertion.
        var lines = ContentCheck.Run(folder.Resources).Select(problem => problem.ToString()).ToList();

        // A damaged EnemyID can also leave other tables naming a kind that is gone, so the
        // expected text may be one line among several.
        Assert.Contains(lines, line => line.Contains(what, StringComparison.Ordinal));
        // Each reported line has to be free of these characters, not just the one looked for.
        // U+2028 and U+2029 are tested by name because char.IsControl returns false for them,
        // although they separate lines and paragraphs.
        Assert.All(lines, line => Assert.DoesNotContain(line, c => char.IsControl(c) || c is '\u2028' or '\u2029'));
    }

    [Fact]
    public void ALongValueIsCutInTheMessage()
    {
        // The 5000 sevens are well above the length a message may quote, and being neither two
        // digits nor a known kind they make the identifier itself the fault.
        var broken = BrokenTable.Break(TableFolder.ShippedText(TableFolder.EnemyFile), "<EnemyID>01</EnemyID>", $"<EnemyID>{new string('7', 5000)}</EnemyID>");
        using var folder = TableFolder.WithShippedTables().With(TableFolder.EnemyFile, broken.Text);

        // Picks the problem by its line, since other tables that name kind "01" can add problems
        // of their own once it is gone.
        var problem = ContentCheck.Run(folder.Resources).First(problem => problem.Line == broken.Line);

        // The quoted part holds MaxValueLength characters followed by "...", and the number in
        // brackets is the full length of the value, not of the part shown.
        Assert.Equal($"zombie kind \"{new string('7', ContentMessage.MaxValueLength)}...\" (5000 characters) must be two digits, such as \"01\"", problem.Message);
    }

    /// <summary>Removing the first zombie kind breaks every level that sends it; the message stays short enough to read at once.</summary>
    [Fact]
    public void ManyProblemsStopStartUpWithTheFirstFewAndHowManyMore()
    {
        var enemies = TableFolder.ShippedText(TableFolder.EnemyFile);
        // The closing bracket in the search text matters: "<Enemy>" does not match "<EnemyID>" or
        // "<EnemyName>", so the index is the start of a whole record.
        var first = enemies.IndexOf("<Enemy>", StringComparison.Ordinal);
        // Removes everything from the first record up to the start of the second. If the two tags
        // began at 60 and 400, this would remove 340 characters from 60. The second search starts
        // at first + 1 so that it does not find the same tag again. It relies on kind "01" coming
        // first and on another record following it.
        var withoutKind01 = enemies.Remove(first, enemies.IndexOf("<Enemy>", first + 1, StringComparison.Ordinal) - first);
        using var folder = TableFolder.WithShippedTables().With(TableFolder.EnemyFile, withoutKind01);
        // Run returns the complete list, which serves below as the measure for the shortened
        // message of EnsureValid.
        var problems = ContentCheck.Run(folder.Resources);

        // Splitting at Environment.NewLine gives one entry per problem, because a problem's own
        // text stays on one line.
        var lines = Assert.Throws<ContentException>(() => ContentCheck.EnsureValid(folder.Resources)).Message.Split(Environment.NewLine);

        // The + 1 ensures that at least two problems are left over, so the last line is the plural
        // form. With MaxProblemsShown + 2 problems it reads "and 2 more problems".
        Assert.True(problems.Count > ContentMessage.MaxProblemsShown + 1, "the fixture should break many levels");
        // SkipLast drops the closing count, leaving the problems shown, which must be the first
        // ones of the full list in the same order.
        Assert.Equal(problems.Take(ContentMessage.MaxProblemsShown).Select(problem => problem.ToString()), lines.SkipLast(1));
        Assert.Equal($"and {problems.Count - ContentMessage.MaxProblemsShown} more problems", lines[^1]);
    }

    /// <summary>
    /// A missing file is a problem in the list like any other, not an exception that ends the
    /// check.
    /// </summary>
    [Fact]
    public void MissingTablesAreNamedAndTheOthersStillChecked()
    {
        // The enemy table is a telling one to remove, since both the level table and the endless
        // table name its kinds.
        using var folder = TableFolder.WithShippedTables().Without(TableFolder.EnemyFile).Without(TableFolder.QuestFile);

        var problems = ContentCheck.Run(folder.Resources).Select(problem => problem.ToString());

        // Comparing the complete list shows that kinds named elsewhere are not reported as unknown
        // when the enemy table is absent. It also fixes the order, enemies before quests. These
        // messages carry no line number, as there is no text to point into.
        Assert.Equal([EnemyFileName + ": file not found", QuestFileName + ": file not found"], problems);
    }

    /// <summary>
    /// The rows run from no XML at all, through a wrong root and a root marked nil, to tables that
    /// read but lack levels, waves or sequences. The last two rows give the lanes, positions and
    /// allowed losses valid values, so that the missing waves or sequences remain the sole fault.
    /// </summary>
    [Theory]
    [InlineData("", "Root element is missing.")]
    [InlineData("<LevelDataCollection><Levels/></LevelDataCollection>", "the table has no levels")]
    [InlineData("<Levels><Level/></Levels>", "<Levels xmlns=''> was not expected.")]
    [InlineData("<LevelDataCollection xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance' xsi:nil='true'/>", "the table is empty")]
    [InlineData("<LevelDataCollection><Levels><Level><NumberOfLanes>3</NumberOfLanes><NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane><NumberOfUnitsAllowedDead>3</NumberOfUnitsAllowedDead></Level></Levels></LevelDataCollection>", "level 1 has no waves")]
    [InlineData("<LevelDataCollection><Levels><Level><NumberOfLanes>3</NumberOfLanes><NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane><NumberOfUnitsAllowedDead>3</NumberOfUnitsAllowedDead><Waves><Wave/></Waves></Level></Levels></LevelDataCollection>", "level 1, wave 1 has no sequences")]
    public void ALevelTableWithNothingToPlayIsReported(string xml, string what)
    {
        // The given text replaces the level table as a whole, so nothing of the shipped levels
        // remains to be checked.
        using var folder = TableFolder.WithShippedTables().With(TableFolder.LevelFile, xml);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal(LevelFileName, problem.File);
        // Looks at Message, which holds neither file nor line; that is why the file is asserted
        // separately and the rows start directly with the fault.
        Assert.StartsWith(what, problem.Message, StringComparison.Ordinal);
    }

    /// <summary>The game takes the mine, freeze and air strike by position, so order and completeness are faults of their own.</summary>
    public static TheoryData<string, string> BadSkillTables => new()
    {
        { Tables.Skills(Tables.Skill("02"), Tables.Skill("01"), Tables.Skill("03")), $"line 3: skill \"02\" stands where skill \"01\" belongs; {SkillOrder}" },
        { Tables.Skills(Tables.Skill("01"), Tables.Skill("03")), $"line 2: skill \"02\" is missing; {SkillOrder}" },
        { Tables.Skills(Tables.Skill("01"), Tables.Skill("02", countdown: -5), Tables.Skill("03")), "line 4: skill \"02\": TimeCountdown is -5; it must be above 0 and at most 600" },
        { Tables.Skills(Tables.Skill("01"), Tables.Skill("02"), Tables.Skill("03", unlockAtLevel: 41)), "line 5: skill \"03\": UnlockAtLevel is 41; it must be from 1 to 40" },
        { Tables.Skills(Tables.Skill("01"), Tables.Skill("02"), Tables.Skill("03"), Tables.Skill("04")), "line 6: skill \"04\" is not one of the game's skills \"01\", \"02\", \"03\"" },
    };

    [Theory]
    [MemberData(nameof(BadSkillTables))]
    public void ASkillTableOutOfOrderIncompleteOrWithBadNumbersIsReportedOnOneLine(string xml, string what)
    {
        using var folder = TableFolder.WithShippedTables().With(TableFolder.SkillFile, xml);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        // The expected text begins with its line number, so just the file name is put in front of
        // it.
        Assert.Equal($"{SkillFileName} {what}", problem.ToString());
    }

    /// <summary>A kind left out of the endless waves would never come, and a first wave needs a kind to send; both are told on the kinds' line.</summary>
    [Theory]
    [InlineData("<Kind><EnemyID>08</EnemyID><Weight>1</Weight><FromWave>8</FromWave></Kind>", "", "zombie kind \"08\" of resources/Data/Characters/EnemyData.xml is not listed, so the endless waves never send it")]
    [InlineData("<FromWave>1</FromWave>", "<FromWave>9</FromWave>", "no zombie kind comes from wave 1, so the first wave has nothing to send")]
    public void AnEndlessTableLeavingAKindOutOrWithNothingForTheFirstWaveIsReported(string find, string replace, string what)
    {
        var text = TableFolder.ShippedText(TableFolder.EndlessFile);
        // Replace changes every match, which the second row depends on: if even one kind kept
        // FromWave 1, the first wave would still have something to send. If a shipped kind is
        // edited so that the find text no longer matches, the table stays whole and the test fails
        // for want of a problem.
        using var folder = TableFolder.WithShippedTables().With(TableFolder.EndlessFile, text.Replace(find, replace, StringComparison.Ordinal));
        var kindsLine = text.AsSpan(0, text.IndexOf("<Kinds>", StringComparison.Ordinal)).Count('\n') + 1;

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        Assert.Equal($"{EndlessFileName} line {kindsLine}: {what}", problem.ToString());
    }

    /// <summary>
    /// The tables stay as shipped here, so the problem can come just from the check looking for the
    /// animation frames on disk.
    /// </summary>
    [Fact]
    public void AZombieKindWithoutItsFramesIsReported()
    {
        using var folder = TableFolder.WithShippedTables();
        // The root is a path prefix to which the kind's number is joined directly, with one folder
        // per animation below it. The delete is recursive because the folder holds files, and it
        // throws if the folder does not exist, so a renamed folder shows up here and not as a
        // missing problem further down.
        Directory.Delete(Path.Combine(folder.Root, CharacterAnimations.ZombieTextureRoot + "06", "Dead"), recursive: true);

        var problem = Assert.Single(ContentCheck.Run(folder.Resources));

        // The message gives the path with forward slashes and relative to the resources, not the
        // folder on disk used for the delete.
        Assert.Equal($"zombie kind \"06\" has no frames in resources/{CharacterAnimations.ZombieTextureRoot}06/Dead", problem.Message);
    }

    /// <summary>
    /// Complements the test with many problems: when there are few, the message lists them all and
    /// has no closing count.
    /// </summary>
    [Fact]
    public void StartUpStopsWithAFewProblemsInOneMessage()
    {
        var quests = BrokenTable.Break(TableFolder.ShippedText(TableFolder.QuestFile), "<QuestID>10</QuestID>", "<QuestID>03</QuestID>");
        // Combines two kinds of fault, a removed level file and a quest table with a repeated
        // identifier, to show that the missing file does not keep the quest table from being
        // checked.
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
public sealed class BadContentControllerTests
{
    /// <summary>
    /// Each row holds a function, not a finished component, so that the controller is created
    /// inside the test, after the host has been pointed at the broken folder.
    /// </summary>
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
        // The host is created for its effect, which is to make the broken folder the source of
        // resources, so its value is dropped. It must come before the controller, which reads its
        // table during creation.
        _ = new GameTestHost(resourcesRoot: folder.Root);

        // Assert.Throws accepts exactly ContentException, so an XML or serializer exception that
        // got through unconverted would fail the test.
        var error = Assert.Throws<ContentException>(create);

        // The rest of the message is left open because the rows share one expectation, and the
        // wording after the line number may depend on the table.
        Assert.StartsWith($"resources/{table}.xml line 1: ", error.Message, StringComparison.Ordinal);
    }
}
