/*
 * Runs the level, enemy and quest Save operations through one theory. A row reads its table from
 * the host's resources and saves it under a temporary directory; the written file is then compared
 * with the shipped text as XML. The directory belongs to one test instance, and Dispose removes
 * it.
 */
using System.Xml.Linq;
using LastLine.Game.Data;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Resources;

namespace LastLine.Game.Tests.Data;

/// <summary>An edited table saved by the authoring operation is the shipped layout: copied back, it reads the same.</summary>
public sealed class AuthoringSaveTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "lastline-authoring-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Each table has its own record type and controller, so a row carries a delegate that hides
    /// both from the shared test method.
    /// </summary>
    public static TheoryData<string, Func<ResourceLibrary, string, string>> Tables => new()
    {
        { TableFolder.LevelFile, (resources, folder) => LevelDataController.Save(ContentTableReader.Read<LevelDataCollection>(resources, TableFolder.LevelFile), folder) },
        { TableFolder.EnemyFile, (resources, folder) => EnemyDataController.Save(ContentTableReader.Read<EnemyDataCollection>(resources, TableFolder.EnemyFile), folder) },
        { TableFolder.QuestFile, (resources, folder) => QuestDataController.Save(ContentTableReader.Read<QuestDataCollection>(resources, TableFolder.QuestFile), folder) },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ASavedTableHasTheShippedElementsInTheShippedOrder(string table, Func<ResourceLibrary, string, string> save)
    {
        var host = new GameTestHost();

        var path = save(host.Resources, dataDirectory);

        Assert.Equal(Path.Combine(dataDirectory, "Resources", table + ".xml"), path);
        Assert.True(host.Log.Contains("Saved XML to " + path));
        // Element order and values count, but indentation does not, since parsing drops whitespace
        // between elements by default.
        Assert.True(XNode.DeepEquals(ElementsOnly(File.ReadAllText(path)), ElementsOnly(TableFolder.ShippedText(table))));
    }

    public void Dispose()
    {
        // Deleting a missing directory throws, which would hide the real failure when Save stopped
        // before writing.
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static XElement ElementsOnly(string xml)
    {
        var root = XDocument.Parse(xml).Root!;
        // The list is taken before removing, because removing nodes during a lazy walk would
        // disturb the walk.
        root.DescendantNodes().OfType<XComment>().ToList().ForEach(comment => comment.Remove());
        return root;
    }
}
