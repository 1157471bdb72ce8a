using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>
/// Reads a content table into its records with the standard XML serializer, and turns every way a
/// table can be wrong (missing file, broken XML, a number that is not one, a misspelt element) into
/// a <see cref="ContentException"/> that names the file, the line and the fault.
/// </summary>
public static partial class ContentTableReader
{
    /// <summary>The records of the table at the text resource <paramref name="resourcePath"/> ("Data/Levels/LevelData").</summary>
    public static T Read<T>(ResourceLibrary resources, string resourcePath)
        where T : class => Load<T>(resources, resourcePath).Records;

    /// <summary>The table at <paramref name="resourcePath"/> with its XML, for checks that report lines.</summary>
    public static ContentTable<T> Load<T>(ResourceLibrary resources, string resourcePath)
        where T : class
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
    public static ContentTable<T> Parse<T>(string xml, string fileName)
        where T : class
    {
        var document = ParseDocument(xml, fileName);
        var serializer = new XmlSerializer(typeof(T));
        var unknownElements = new List<ContentProblem>();
        serializer.UnknownElement += (_, e) => unknownElements.Add(new ContentProblem(fileName, e.LineNumber, UnknownElementText(e)));

        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        T records;
        try
        {
            records = serializer.Deserialize(reader) as T
                ?? throw new ContentException(new ContentProblem(fileName, ((IXmlLineInfo)document.Root!).LineNumber, "the table is empty"));
        }
        catch (InvalidOperationException error)
        {
            throw new ContentException(Explain(error, document, fileName, (IXmlLineInfo)reader), error);
        }

        if (unknownElements.Count > 0)
        {
            throw new ContentException(unknownElements);
        }

        return new ContentTable<T>(fileName, records, document.Root!);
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

    /// <summary>Well-formedness first, so that broken XML is reported by the parser that knows exactly where it broke.</summary>
    private static XDocument ParseDocument(string xml, string fileName)
    {
        try
        {
            return XDocument.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException broken)
        {
            throw new ContentException(new ContentProblem(fileName, broken.LineNumber, WithoutPosition(broken.Message)), broken);
        }
    }

    private static ContentProblem Explain(InvalidOperationException error, XDocument document, string fileName, IXmlLineInfo position)
    {
        var what = WithoutPosition(error.InnerException?.Message ?? error.Message);
        if (error.InnerException is FormatException or OverflowException && ValueAt(document, position) is { } element)
        {
            return new ContentProblem(
                fileName,
                ((IXmlLineInfo)element).LineNumber,
                $"<{element.Name.LocalName}> holds {ContentMessage.Quote(element.Value.Trim())}, which is not a valid {ExpectedKind(error.InnerException)}");
        }

        return new ContentProblem(fileName, position.LineNumber, what);
    }

    /// <summary>
    /// The value element the serializer was converting when it failed: the last text-only element
    /// that starts at or before the reader's position, because the reader stops just after the value.
    /// </summary>
    private static XElement? ValueAt(XDocument document, IXmlLineInfo position) =>
        document.Descendants()
            .Where(element => !element.HasElements && StartsAtOrBefore(element, position.LineNumber, position.LinePosition))
            .LastOrDefault();

    private static bool StartsAtOrBefore(IXmlLineInfo element, int line, int column) =>
        element.LineNumber < line || (element.LineNumber == line && element.LinePosition <= column);

    private static string ExpectedKind(Exception? conversion) =>
        conversion is OverflowException ? "number in range" : "number (digits, with a point for decimals)";

    private static string UnknownElementText(XmlElementEventArgs e) =>
        string.IsNullOrEmpty(e.ExpectedElements)
            ? $"unknown element <{e.Element.Name}>"
            : $"unknown element <{e.Element.Name}>; expected one of {e.ExpectedElements.Replace(":", "", StringComparison.Ordinal)}";

    private static string WithoutPosition(string message) => PositionSuffix().Replace(message, "").Trim();

    [GeneratedRegex(@"\s*Line \d+, position \d+\.\s*$")]
    private static partial Regex PositionSuffix();
}
