/*
 * Builds a temporary resources tree for tests of the data tables. The constructor makes the folder
 * and fills it with empty art files; With and Without then write or remove table files by resource
 * path and return the same folder, so calls can be chained. Resources opens a library over
 * whatever the folder holds. The test that creates the folder owns it and has to dispose it, which
 * deletes the tree.
 */
using LastLine.Game.Battle;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Projectiles;
using LastLine.Game.Battle.Units;
using LastLine.Game.Data;
using LastLine.Platform.Resources;

namespace LastLine.Game.Tests.Data;

/// <summary>
/// A throw-away resources folder holding the tables a test writes, with placeholder art for every
/// zombie kind, unit kind, quest and skill so that only the tables decide what a check finds.
/// </summary>
public sealed class TableFolder : IDisposable
{
    /// <summary>
    /// These are the controllers' own resource paths, without an extension, so a table lands where
    /// its controller looks for it. With, Without and ShippedText add ".xml".
    /// </summary>
    public const string LevelFile = LevelDataController.ResourcePath;
    public const string EnemyFile = EnemyDataController.ResourcePath;
    public const string QuestFile = QuestDataController.ResourcePath;
    public const string UnitFile = UnitDataController.ResourcePath;
    public const string SkillFile = SkillDataController.ResourcePath;
    public const string EndlessFile = EndlessController.ResourcePath;

    public TableFolder()
    {
        // The Guid keeps folders apart when tests run at the same time.
        Root = Path.Combine(Path.GetTempPath(), "lastline-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        WritePlaceholderArt();
    }

    public string Root { get; }

    /// <summary>
    /// Each read makes a new library over Root.
    /// </summary>
    public ResourceLibrary Resources => new(Root);

    /// <summary>The shipped text of a table, to be broken by a test.</summary>
    public static string ShippedText(string resourcePath) => File.ReadAllText(Path.Combine(ResourceLocator.Find(), resourcePath + ".xml"));

    /// <summary>A folder with the shipped tables.</summary>
    public static TableFolder WithShippedTables() =>
        new TableFolder().With(LevelFile, ShippedText(LevelFile)).With(EnemyFile, ShippedText(EnemyFile))
            .With(QuestFile, ShippedText(QuestFile)).With(UnitFile, ShippedText(UnitFile)).With(SkillFile, ShippedText(SkillFile))
            .With(EndlessFile, ShippedText(EndlessFile));

    /// <summary>
    /// Writes over an existing table, so the last call for a path wins. That is how a test swaps
    /// one shipped table for a broken one.
    /// </summary>
    public TableFolder With(string resourcePath, string xml)
    {
        var file = Path.Combine(Root, resourcePath + ".xml");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, xml);
        return this;
    }

    /// <summary>
    /// A file that is already missing is passed over, but File.Delete throws if its directory does
    /// not exist.
    /// </summary>
    public TableFolder Without(string resourcePath)
    {
        File.Delete(Path.Combine(Root, resourcePath + ".xml"));
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private void WritePlaceholderArt()
    {
        // Covers the ids "01" to "10", two digits each. A table row with the id "11" finds no art
        // here.
        foreach (var id in Enumerable.Range(1, 10).Select(n => n.ToString("00")))
        {
            foreach (var state in CharacterAnimations.ZombieStates)
            {
                Touch(Path.Combine(Root, CharacterAnimations.ZombieTextureRoot + id, state.Name, "0.png"));
            }

            Touch(Path.Combine(Root, QuestTableCheck.IconPath + id + ".png"));
            foreach (var art in SkillTableCheck.ArtOf(id))
            {
                Touch(Path.Combine(Root, art + ".png"));
            }
        }

        foreach (var id in UnitTemplates.Kinds)
        {
            // Each unit state needs a folder for both looks, Normal and Upgrade, and the unit's
            // bullet frames are added to the same list. One "0.png" in each stands for the whole
            // animation.
            var folders = CharacterAnimations.UnitStates
                .SelectMany(state => new[] { "Normal", "Upgrade" }.Select(look => $"{CharacterAnimations.UnitTextureRoot}{id}/{look}/{state.Name}"))
                .Concat(BulletTemplates.FrameFolders(id));
            foreach (var folder in folders)
            {
                Touch(Path.Combine(Root, folder, "0.png"));
            }

            Touch(Path.Combine(Root, UnitTableCheck.ShootSoundPath + id + ".wav"));
        }
    }

    /// <summary>
    /// The file is zero bytes long: enough for a check that it exists, not for decoding it as a
    /// picture or sound.
    /// </summary>
    private static void Touch(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, []);
    }
}
