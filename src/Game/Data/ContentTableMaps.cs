/*
 * Pairs the name of each XML element with the assignment that stores its value in a record, one
 * static map for each table type. Maps nest as the XML does: a list names its outer element, its
 * item element and the item's own map, while a sub-record has a map and a setter.
 * ContentTableReader.Parse asks For for the map of its type and runs it over the root element;
 * elements the map doesn't know are gathered there and refuse the table as a whole. The maps are
 * built once, when the class is initialised, and shared by later reads, so they must be complete
 * before the lookup by type is filled.
 */
namespace LastLine.Game.Data;

/// <summary>
/// The element of every field of every table's records, in the order the records declare their
/// fields (the order "unknown element" lists them in). A field added to a record needs its line here,
/// or the tables that write it no longer read.
/// </summary>
public static class ContentTableMaps
{
    /// <summary>
    /// Element names come from nameof, so renaming a field of EnemyData also renames the element
    /// its table must contain, and the XML has to change with it. Ability and CoinDrop are taken as
    /// text, so a CoinDrop that isn't a number passes this step. The last argument picks the list
    /// on the table record that receives the items.
    /// </summary>
    public static readonly RecordMap<EnemyDataCollection> Enemies = new RecordMap<EnemyDataCollection>()
        .List("Enemies", "Enemy", new RecordMap<EnemyData>()
            .Text(nameof(EnemyData.EnemyID), (r, v) => r.EnemyID = v)
            .Text(nameof(EnemyData.EnemyName), (r, v) => r.EnemyName = v)
            .Float(nameof(EnemyData.Health), (r, v) => r.Health = v)
            .Float(nameof(EnemyData.Damage), (r, v) => r.Damage = v)
            .Float(nameof(EnemyData.MoveSpeed), (r, v) => r.MoveSpeed = v)
            .Float(nameof(EnemyData.AttackSpeed), (r, v) => r.AttackSpeed = v)
            .Float(nameof(EnemyData.Range), (r, v) => r.Range = v)
            .Text(nameof(EnemyData.Ability), (r, v) => r.Ability = v)
            .Text(nameof(EnemyData.CoinDrop), (r, v) => r.CoinDrop = v),
            table => table.ListEnemiesData);

    /// <summary>
    /// Four lists deep: an enemy of a level stands at
    /// Levels/Level/Waves/Wave/Sequences/Sequence/Enemies/Enemy. The types Waves and Sequences each
    /// hold a single wave or sequence, despite their plural names. The inner Enemy shares its
    /// element name with the enemy table but has its own map, which takes only EnemyID and Lane.
    /// Each selector after a nested map belongs to the list that the map closes, so the selectors
    /// read from the innermost list outwards.
    /// </summary>
    public static readonly RecordMap<LevelDataCollection> Levels = new RecordMap<LevelDataCollection>()
        .List("Levels", "Level", new RecordMap<LevelData>()
            .Int(nameof(LevelData.LevelIndex), (r, v) => r.LevelIndex = v)
            .Int(nameof(LevelData.NumberOfLanes), (r, v) => r.NumberOfLanes = v)
            .Int(nameof(LevelData.NumberOfPositionsCanBuildUnitInLane), (r, v) => r.NumberOfPositionsCanBuildUnitInLane = v)
            .Int(nameof(LevelData.NumberOfUnitsAllowedDead), (r, v) => r.NumberOfUnitsAllowedDead = v)
            .Int(nameof(LevelData.InitialGold), (r, v) => r.InitialGold = v)
            .List("Waves", "Wave", new RecordMap<Waves>()
                .List("Sequences", "Sequence", new RecordMap<Sequences>()
                    .Float(nameof(Sequences.Time), (r, v) => r.Time = v)
                    .List("Enemies", "Enemy", new RecordMap<EnemyAtSequence>()
                        .Text(nameof(EnemyAtSequence.EnemyID), (r, v) => r.EnemyID = v)
                        .Int(nameof(EnemyAtSequence.Lane), (r, v) => r.Lane = v),
                        sequence => sequence.ListEnemyAtSequence),
                    wave => wave.ListSequences),
                level => level.ListWaves),
            table => table.ListLevelData);

    /// <summary>
    /// RequireValue and Reward are single nested records, so they take a setter that assigns the
    /// whole object, where a list takes a selector for the collection to fill.
    /// PercentIncreasePerStep occurs in both without clashing, because each is read by the map of
    /// its own parent element.
    /// </summary>
    public static readonly RecordMap<QuestDataCollection> Quests = new RecordMap<QuestDataCollection>()
        .List("Quests", "Quest", new RecordMap<QuestData>()
            .Text(nameof(QuestData.QuestID), (r, v) => r.QuestID = v)
            .Text(nameof(QuestData.QuestName), (r, v) => r.QuestName = v)
            .Record(nameof(QuestData.RequireValue), new RecordMap<RequireValue>()
                .Int(nameof(RequireValue.Value), (r, v) => r.Value = v)
                .Float(nameof(RequireValue.PercentIncreasePerStep), (r, v) => r.PercentIncreasePerStep = v),
                (r, v) => r.RequireValue = v)
            .Record(nameof(QuestData.Reward), new RecordMap<Reward>()
                .Int(nameof(Reward.Star), (r, v) => r.Star = v)
                .Int(nameof(Reward.Gem), (r, v) => r.Gem = v)
                .Float(nameof(Reward.PercentIncreasePerStep), (r, v) => r.PercentIncreasePerStep = v),
                (r, v) => r.Reward = v)
            .Int(nameof(QuestData.CurrentProgressValue), (r, v) => r.CurrentProgressValue = v)
            .Int(nameof(QuestData.CurrentStep), (r, v) => r.CurrentStep = v),
            table => table.ListQuestData);

    /// <summary>
    /// DescriptionCheck finds a unit's line by position, taking record i as the i-th Unit element
    /// under Units, and it spells "Units", "Unit", "UnitName" and "Description" as plain strings.
    /// Renaming any of these here doesn't reach that check, so change both together.
    /// </summary>
    public static readonly RecordMap<UnitDataCollection> Units = new RecordMap<UnitDataCollection>()
        .List("Units", "Unit", new RecordMap<UnitData>()
            .Text(nameof(UnitData.UnitID), (r, v) => r.UnitID = v)
            .Text(nameof(UnitData.UnitName), (r, v) => r.UnitName = v)
            .Text(nameof(UnitData.Description), (r, v) => r.Description = v)
            .Float(nameof(UnitData.Health), (r, v) => r.Health = v)
            .Float(nameof(UnitData.Damage), (r, v) => r.Damage = v)
            .Float(nameof(UnitData.AttackSpeed), (r, v) => r.AttackSpeed = v)
            .Float(nameof(UnitData.Range), (r, v) => r.Range = v)
            .Float(nameof(UnitData.Critical), (r, v) => r.Critical = v)
            .Int(nameof(UnitData.NumberOfAmmoToReload), (r, v) => r.NumberOfAmmoToReload = v)
            .Int(nameof(UnitData.NumberOfShootToUpgrade), (r, v) => r.NumberOfShootToUpgrade = v)
            .Int(nameof(UnitData.Price), (r, v) => r.Price = v)
            .Float(nameof(UnitData.TimeCountdownSelect), (r, v) => r.TimeCountdownSelect = v)
            .Int(nameof(UnitData.UnlockAtLevel), (r, v) => r.UnlockAtLevel = v),
            table => table.ListUnitsData);

    /// <summary>
    /// The names "Skills", "Skill", "SkillName" and "Description" are also written out in
    /// DescriptionCheck, which uses them to find the line of a skill that lacks its text.
    /// </summary>
    public static readonly RecordMap<SkillDataCollection> Skills = new RecordMap<SkillDataCollection>()
        .List("Skills", "Skill", new RecordMap<SkillData>()
            .Text(nameof(SkillData.SkillID), (r, v) => r.SkillID = v)
            .Text(nameof(SkillData.SkillName), (r, v) => r.SkillName = v)
            .Text(nameof(SkillData.Description), (r, v) => r.Description = v)
            .Float(nameof(SkillData.TimeCountdown), (r, v) => r.TimeCountdown = v)
            .Int(nameof(SkillData.UnlockAtLevel), (r, v) => r.UnlockAtLevel = v),
            table => table.ListSkillsData);

    /// <summary>
    /// Unlike the other tables, this one is a single record: its numbers stand directly under the
    /// root, beside the two lists. EndlessTableRanges and EndlessTableCheck look these elements up
    /// by names written as strings, so a renamed field needs its string changed there as well. The
    /// list and item names must equal those in the XmlArray and XmlArrayItem attributes of
    /// EndlessData, which the authoring writer follows; otherwise a table it writes would be
    /// refused on reading.
    /// </summary>
    public static readonly RecordMap<EndlessData> Endless = new RecordMap<EndlessData>()
        .Int(nameof(EndlessData.NumberOfLanes), (r, v) => r.NumberOfLanes = v)
        .Int(nameof(EndlessData.NumberOfPositionsCanBuildUnitInLane), (r, v) => r.NumberOfPositionsCanBuildUnitInLane = v)
        .Int(nameof(EndlessData.NumberOfUnitsAllowedDead), (r, v) => r.NumberOfUnitsAllowedDead = v)
        .Int(nameof(EndlessData.InitialGold), (r, v) => r.InitialGold = v)
        .Int(nameof(EndlessData.FirstWaveZombies), (r, v) => r.FirstWaveZombies = v)
        .Int(nameof(EndlessData.ZombiesAddedPerWave), (r, v) => r.ZombiesAddedPerWave = v)
        .Int(nameof(EndlessData.MostZombiesPerWave), (r, v) => r.MostZombiesPerWave = v)
        .Int(nameof(EndlessData.ZombiesPerSequence), (r, v) => r.ZombiesPerSequence = v)
        .Float(nameof(EndlessData.WaveLeadTime), (r, v) => r.WaveLeadTime = v)
        .Float(nameof(EndlessData.SequenceTime), (r, v) => r.SequenceTime = v)
        .Int(nameof(EndlessData.FirstZombieLevel), (r, v) => r.FirstZombieLevel = v)
        .Int(nameof(EndlessData.WavesPerZombieLevel), (r, v) => r.WavesPerZombieLevel = v)
        .Int(nameof(EndlessData.MostZombieLevel), (r, v) => r.MostZombieLevel = v)
        .List("Kinds", "Kind", new RecordMap<EndlessKind>()
            .Text(nameof(EndlessKind.EnemyID), (r, v) => r.EnemyID = v)
            .Float(nameof(EndlessKind.Weight), (r, v) => r.Weight = v)
            .Int(nameof(EndlessKind.FromWave), (r, v) => r.FromWave = v),
            table => table.ListKinds)
        .List("Rewards", "Reward", new RecordMap<EndlessReward>()
            .Int(nameof(EndlessReward.Waves), (r, v) => r.Waves = v)
            .Int(nameof(EndlessReward.Star), (r, v) => r.Star = v)
            .Int(nameof(EndlessReward.Gem), (r, v) => r.Gem = v),
            table => table.ListRewards);

    /// <summary>
    /// Must stay below the maps: static fields are initialised in the order they are written, so an
    /// entry placed before its map would store null. Values are held as object because each map has
    /// a different type argument, and For casts them back; a key paired with another table's map
    /// would compile and fail only at that cast. A new table needs its entry here besides its map.
    /// </summary>
    private static readonly Dictionary<Type, object> byTable = new()
    {
        [typeof(EnemyDataCollection)] = Enemies,
        [typeof(LevelDataCollection)] = Levels,
        [typeof(QuestDataCollection)] = Quests,
        [typeof(UnitDataCollection)] = Units,
        [typeof(SkillDataCollection)] = Skills,
        [typeof(EndlessData)] = Endless,
    };

    /// <summary>The map of the table type <typeparamref name="T"/>.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not one of the game's tables.</exception>
    public static RecordMap<T> For<T>()
        where T : new() =>
        byTable.TryGetValue(typeof(T), out var map)
            ? (RecordMap<T>)map
            : throw new ArgumentException($"{typeof(T).Name} is not a content table; its records have no map.", nameof(T));
}
