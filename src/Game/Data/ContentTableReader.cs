using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>
/// Reads a content table into its records through the table's <see cref="ContentTableMaps">map</see>,
/// and turns every way a table can be wrong (missing file, broken XML, a number that is not one, a
/// misspelt element) into a <see cref="ContentException"/> that names the file, the line and the fault.
/// </summary>
public static partial class ContentTableReader
{
    private const string SchemaInstance = "http://www.w3.org/2001/XMLSchema-instance";

    /// <summary>The records of the table at the text resource <paramref name="resourcePath"/> ("Data/Levels/LevelData").</summary>
    public static T Read<T>(ResourceLibrary resources, string resourcePath)
        where T : class, new() => Load<T>(resources, resourcePath).Records;

    /// <summary>The table at <paramref name="resourcePath"/> with its XML, for checks that report lines.</summary>
    public static ContentTable<T> Load<T>(ResourceLibrary resources, string resourcePath)
        where T : class, new()
    {
        var file = resources.TextFilePath(resourcePath);
        var name = DisplayName(resources, resourcePath, file);
        if (file is null)
        {
            throw new ContentException(new ContentProblem(name, 0, "file not found"));
        }

        return Parse<T>(ReadText(file, name), name);
    }

    /// <summary>The table in <paramref name="xml"/>; <paramref name="fileName"/> is how messages name it.</summary>
    /// <remarks>The root element is named after the table's type, as its <c>XmlRoot</c> says for the authoring writer.</remarks>
    public static ContentTable<T> Parse<T>(string xml, string fileName)
        where T : class, new()
    {
        var root = ParseDocument(xml, fileName).Root!;
        var reading = new RecordReading(fileName);
        if (root.Name != typeof(T).Name)
        {
            throw new ContentException(reading.Problem(root, $"<{root.Name.LocalName} xmlns='{root.Name.NamespaceName}'> was not expected."));
        }

        if (IsNil(root))
        {
            throw new ContentException(reading.Problem(root, "the table is empty"));
        }

        var records = ContentTableMaps.For<T>().Read(root, reading);
        if (reading.UnknownElements.Count > 0)
        {
            throw new ContentException(reading.UnknownElements);
        }

        return new ContentTable<T>(fileName, records, root);
    }

    /// <summary>How messages name a table: its place under the resources folder, as a maintainer finds it in the repository.</summary>
    public static string DisplayName(ResourceLibrary resources, string resourcePath, string? file) =>
        "resources/" + (file is null ? resourcePath + ".xml" : Path.GetRelativePath(resources.Root, file).Replace('\\', '/'));

    private static string ReadText(string file, string name)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(new ContentProblem(name, 0, "cannot be read: " + error.Message), error);
        }
    }

    /// <summary>
    /// The document with the line of every element, its text as written (whitespace too, since a text
    /// field keeps it) and no document type: a table has no use for one, and entities could blow it up.
    /// </summary>
    private static XDocument ParseDocument(string xml, string fileName)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            return XDocument.Load(reader, LoadOptions.SetLineInfo | LoadOptions.PreserveWhitespace);
        }
        catch (XmlException broken)
        {
            throw new ContentException(new ContentProblem(fileName, broken.LineNumber, WithoutPosition(broken.Message)), broken);
        }
    }

    /// <summary>A root marked nil ("xsi:nil") is a table with nothing in it, as the standard serializer reads it.</summary>
    private static bool IsNil(XElement root) =>
        root.Attribute(XName.Get("nil", SchemaInstance))?.Value.Trim() is "true" or "1";

    private static string WithoutPosition(string message) => PositionSuffix().Replace(message, "").Trim();

    [GeneratedRegex(@"\s*Line \d+, position \d+\.\s*$")]
    private static partial Regex PositionSuffix();
}
