using System.Xml;
using System.Xml.Serialization;
using LastLine.Game.Data;

namespace LastLine.Game.Tests.Data;

/// <summary>
/// The game reads its tables through hand-declared maps instead of the standard XML serializer, so the
/// serializer is kept here as the judge: whatever it reads from a table, the maps must read too.
/// </summary>
public sealed class ContentTableReaderTests
{
    private const string File = "resources/Data/Quests/QuestData.xml";

    public static TheoryData<string, Action<string>> ShippedTables => new()
    {
        { TableFolder.LevelFile, ReadsAsTheSerializerReads<LevelDataCollection> },
        { TableFolder.EnemyFile, ReadsAsTheSerializerReads<EnemyDataCollection> },
        { TableFolder.QuestFile, ReadsAsTheSerializerReads<QuestDataCollection> },
        { TableFolder.UnitFile, ReadsAsTheSerializerReads<UnitDataCollection> },
        { TableFolder.SkillFile, ReadsAsTheSerializerReads<SkillDataCollection> },
        { TableFolder.EndlessFile, ReadsAsTheSerializerReads<EndlessData> },
    };

    /// <summary>
    /// The serializer writes every field of every record, defaults too, so the table it writes from the
    /// shipped records holds each field at each depth: a field the maps do not know is an unknown element.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void AShippedTableAndEveryFieldTheSerializerWritesReadAsTheSerializerReadsThem(string table, Action<string> readsAsTheSerializerReads)
    {
        readsAsTheSerializerReads(TableFolder.ShippedText(table));
    }

    /// <summary>Layouts a hand edit produces, which the serializer reads without complaint: the records must come out the same.</summary>
    public static TheoryData<string> TablesTheSerializerReads => new()
    {
        Quest("<CurrentStep>2</CurrentStep><QuestName>Late</QuestName><QuestID>03</QuestID>"),
        Quest("<QuestName>  two  <!-- a note -->words  </QuestName><QuestID><![CDATA[0<1]]></QuestID>"),
        Quest("<QuestName>   </QuestName><QuestID note='ignored'>01</QuestID>text between fields<!-- and a comment -->"),
        Quest("<CurrentStep> +7 </CurrentStep><CurrentProgressValue>\n-3\n</CurrentProgressValue>"),
        Quest("<RequireValue><PercentIncreasePerStep>INF</PercentIncreasePerStep></RequireValue><Reward><PercentIncreasePerStep>-INF</PercentIncreasePerStep></Reward>"),
        Quest("<RequireValue><PercentIncreasePerStep>NaN</PercentIncreasePerStep><Value>-0</Value></RequireValue><Reward><PercentIncreasePerStep>.5e1</PercentIncreasePerStep></Reward>"),
        Quest("<RequireValue/><Reward>text only</Reward>"),
        Quest(""),
        "<QuestDataCollection><Quests><Quest><QuestID>01</QuestID></Quest></Quests><Quests><Quest><QuestID>02</QuestID></Quest></Quests></QuestDataCollection>",
        "<QuestDataCollection><Quests>loose text<Quest/></Quests></QuestDataCollection>",
        "<QuestDataCollection><Quests/></QuestDataCollection>",
        "<QuestDataCollection/>",
        "<?xml version='1.0' encoding='utf-8'?>\n<!-- a table -->\n<QuestDataCollection><Quests><Quest><QuestID>01</QuestID></Quest></Quests></QuestDataCollection>\n<!-- the end -->",
    };

    [Theory]
    [MemberData(nameof(TablesTheSerializerReads))]
    public void AHandEditedTableReadsAsTheSerializerReadsIt(string xml)
    {
        var records = ContentTableReader.Parse<QuestDataCollection>(xml, File).Records;

        Assert.Equal(WrittenBySerializer(ReadBySerializer<QuestDataCollection>(xml)), WrittenBySerializer(records));
    }

    /// <summary>What the serializer refuses, with the line of the element at fault; reading goes on past unknown elements, so all are named.</summary>
    public static TheoryData<string, string[]> TablesTheSerializerRefuses => new()
    {
        { Quest("<QuestID>01</QuestID>\n<QuestID>02</QuestID>"), [$"{File} line 5: unknown element <QuestID>; expected one of QuestID, QuestName, RequireValue, Reward, CurrentProgressValue, CurrentStep"] },
        { Quest("<RequireValue/>\n<RequireValue/>"), [$"{File} line 5: unknown element <RequireValue>; expected one of QuestID, QuestName, RequireValue, Reward, CurrentProgressValue, CurrentStep"] },
        { Quest("<x:QuestID xmlns:x='urn:other'>01</x:QuestID>\n<Reward><Gems>3</Gems></Reward>"), [$"{File} line 4: unknown element <x:QuestID>; expected one of QuestID, QuestName, RequireValue, Reward, CurrentProgressValue, CurrentStep", $"{File} line 5: unknown element <Gems>; expected one of Star, Gem, PercentIncreasePerStep"] },
        { "<QuestDataCollection>\n<Quests><Task/></Quests>\n<Tasks/>\n</QuestDataCollection>", [$"{File} line 2: unknown element <Task>; expected one of Quest", $"{File} line 3: unknown element <Tasks>; expected one of Quests"] },
        { Quest("<QuestName>\n<b>bold</b></QuestName>"), [$"{File} line 4: ReadElementContentAs() methods cannot be called on an element that has child elements."] },
        { Quest("<CurrentStep/>"), [$"{File} line 4: <CurrentStep> holds \"\", which is not a valid number (digits, with a point for decimals)"] },
        { Quest("<Unknown/>\n<CurrentStep>one</CurrentStep>"), [$"{File} line 5: <CurrentStep> holds \"one\", which is not a valid number (digits, with a point for decimals)"] },
        { "<QuestDataCollection xmlns='urn:other'/>", [$"{File} line 1: <QuestDataCollection xmlns='urn:other'> was not expected."] },
        { "<!DOCTYPE QuestDataCollection [<!ENTITY e 'e'>]>\n<QuestDataCollection/>", [$"{File}: For security reasons DTD is prohibited in this XML document. To enable DTD processing set the DtdProcessing property on XmlReaderSettings to Parse and pass the settings into XmlReader.Create method."] },
    };

    [Theory]
    [MemberData(nameof(TablesTheSerializerRefuses))]
    public void AFaultIsReportedWhereItStands(string xml, string[] problems)
    {
        var error = Assert.Throws<ContentException>(() => ContentTableReader.Parse<QuestDataCollection>(xml, File));

        Assert.Equal(problems, error.Problems.Select(problem => problem.ToString()));
        Assert.Throws<InvalidOperationException>(() => ReadBySerializer<QuestDataCollection>(xml, strict: true));
    }

    /// <summary>The serializer leaves a nil record in the list, which every check would trip over; the reader makes it an empty one.</summary>
    [Fact]
    public void ANilRecordReadsAsAnEmptyOne()
    {
        var records = ContentTableReader.Parse<QuestDataCollection>(
            "<QuestDataCollection><Quests><Quest xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance' xsi:nil='true'/></Quests></QuestDataCollection>", File).Records;

        Assert.Equal(WrittenBySerializer(new QuestDataCollection { ListQuestData = [new QuestData()] }), WrittenBySerializer(records));
    }

    /// <summary>The table as given, then as the serializer writes it back with every field: both read as the serializer reads them.</summary>
    private static void ReadsAsTheSerializerReads<T>(string xml)
        where T : class, new()
    {
        var written = WrittenBySerializer(ReadBySerializer<T>(xml));

        Assert.Equal(written, WrittenBySerializer(ContentTableReader.Parse<T>(xml, File).Records));
        Assert.Equal(written, WrittenBySerializer(ContentTableReader.Parse<T>(written, File).Records));
    }

    /// <summary>A quest of one line per field given, starting on line 4, so that a fault's line can be counted.</summary>
    private static string Quest(string fields) => $"<QuestDataCollection>\n<Quests>\n<Quest>\n{fields}\n</Quest>\n</Quests>\n</QuestDataCollection>";

    /// <param name="strict">Unknown elements throw, as the game's old reader turned them into faults.</param>
    private static T ReadBySerializer<T>(string xml, bool strict = false)
    {
        var serializer = new XmlSerializer(typeof(T));
        if (strict)
        {
            serializer.UnknownElement += (_, e) => throw new InvalidOperationException("unknown element " + e.Element.Name);
        }

        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        return (T)serializer.Deserialize(reader)!;
    }

    private static string WrittenBySerializer<T>(T records)
    {
        using var text = new StringWriter();
        new XmlSerializer(typeof(T)).Serialize(text, records);
        return text.ToString();
    }
}
