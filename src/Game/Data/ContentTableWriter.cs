using System.Xml;
using System.Xml.Serialization;
using LastLine.Platform.Core;
using LastLine.Platform.Storage;

namespace LastLine.Game.Data;

/// <summary>
/// Authoring aid: writes a table in the layout the game reads, under "Resources/" of a data folder,
/// so that an edited table can be copied into the repository. The running game never calls it.
/// </summary>
public static class ContentTableWriter
{
    /// <summary>Writes <paramref name="table"/> to &lt;folder&gt;/Resources/&lt;resourcePath&gt;.xml and returns that path.</summary>
    public static string Write<T>(T table, string resourcePath, string? dataDirectory)
    {
        var folder = dataDirectory ?? PlayerDataFolder.Prepare(Environment.GetCommandLineArgs().Skip(1).ToList());
        var path = Path.Combine(folder, "Resources", resourcePath + ".xml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var writer = XmlWriter.Create(path, new XmlWriterSettings { Indent = true, IndentChars = "  " }))
        {
            new XmlSerializer(typeof(T)).Serialize(writer, table, NoNamespaces());
        }

        Application.LogInfo("Saved XML to " + path);
        return path;
    }

    private static XmlSerializerNamespaces NoNamespaces()
    {
        var namespaces = new XmlSerializerNamespaces();
        namespaces.Add("", "");
        return namespaces;
    }
}
