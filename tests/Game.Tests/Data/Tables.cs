/*
 * Composes table XML by joining strings: the singular methods each return one element, and the
 * plural ones wrap such elements, in argument order, in the collection's root. Text goes in
 * unescaped, so an id or name holding "<" or "&" gives broken XML. Fractional values are formatted
 * with Invariant, which writes 2.5 with a point whatever the machine's culture.
 */
using static System.FormattableString;

namespace LastLine.Game.Tests.Data;

/// <summary>Small tables in the shipped layout, for fixtures that show one behaviour each.</summary>
public static class Tables
{
    /// <summary>
    /// Called with no levels it still gives a well-formed table with an empty list.
    /// </summary>
    public static string Levels(params string[] levels) =>
        $"<LevelDataCollection><Levels>{string.Concat(levels)}</Levels></LevelDataCollection>";

    /// <summary>A level of three lanes with one wave of one walker; <paramref name="levelIndex"/> none leaves the element out.</summary>
    public static string Level(int? levelIndex, int lanes = 3, int initialGold = 150) =>
        "<Level>"
        + (levelIndex is { } index ? $"<LevelIndex>{index}</LevelIndex>" : "")
        + $"<NumberOfLanes>{lanes}</NumberOfLanes><NumberOfPositionsCanBuildUnitInLane>5</NumberOfPositionsCanBuildUnitInLane>"
        + $"<NumberOfUnitsAllowedDead>4</NumberOfUnitsAllowedDead><InitialGold>{initialGold}</InitialGold>"
        + "<Waves><Wave><Sequences><Sequence><Time>2.5</Time><Enemies><Enemy><EnemyID>01</EnemyID><Lane>1</Lane></Enemy></Enemies></Sequence></Sequences></Wave></Waves>"
        + "</Level>";

    public static string Enemies(params string[] enemies) =>
        $"<EnemyDataCollection><Enemies>{string.Concat(enemies)}</Enemies></EnemyDataCollection>";

    /// <summary>
    /// A comma from the machine's culture would change the numbers, hence Invariant on the parts
    /// that hold floats. Range, ability and coin drop are fixed, so a test that needs others has to
    /// write its own element.
    /// </summary>
    public static string Enemy(string id, float health, float damage = 10, float moveSpeed = 20, float attackSpeed = 50, string name = "Walker") =>
        Invariant($"<Enemy><EnemyID>{id}</EnemyID><EnemyName>{name}</EnemyName><Health>{health}</Health><Damage>{damage}</Damage>")
        + Invariant($"<MoveSpeed>{moveSpeed}</MoveSpeed><AttackSpeed>{attackSpeed}</AttackSpeed><Range>30</Range>")
        + "<Ability>None</Ability><CoinDrop>1,2</CoinDrop></Enemy>";

    public static string Quests(params string[] quests) =>
        $"<QuestDataCollection><Quests>{string.Concat(quests)}</Quests></QuestDataCollection>";

    /// <summary>
    /// The two percentages go into elements of the same name: valuePercent under RequireValue,
    /// rewardPercent under Reward. Progress and step start at 0.
    /// </summary>
    public static string Quest(string id, int value, float valuePercent, int star = 10, int gem = 1, float rewardPercent = 0) =>
        Invariant($"<Quest><QuestID>{id}</QuestID><QuestName>Quest {id}</QuestName>")
        + Invariant($"<RequireValue><Value>{value}</Value><PercentIncreasePerStep>{valuePercent}</PercentIncreasePerStep></RequireValue>")
        + Invariant($"<Reward><Star>{star}</Star><Gem>{gem}</Gem><PercentIncreasePerStep>{rewardPercent}</PercentIncreasePerStep></Reward>")
        + "<CurrentProgressValue>0</CurrentProgressValue><CurrentStep>0</CurrentStep></Quest>";

    /// <summary>One skill a line, so that line 2 is the list and line 3 + i the skill at position i.</summary>
    public static string Skills(params string[] skills) =>
        "<SkillDataCollection>\n<Skills>\n" + string.Join("\n", skills) + "\n</Skills>\n</SkillDataCollection>";

    public static string Skill(string id, float countdown = 20, int unlockAtLevel = 4) =>
        Invariant($"<Skill><SkillID>{id}</SkillID><SkillName>Skill {id}</SkillName><Description>Does what skill {id} does</Description><TimeCountdown>{countdown}</TimeCountdown><UnlockAtLevel>{unlockAtLevel}</UnlockAtLevel></Skill>");
}
