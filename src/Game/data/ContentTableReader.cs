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
    /// <summary>The table at the text resource <paramref name="resourcePath"/> ("Data/Levels/LevelData").</summary>
    public static T Read<T>(ResourceLibrary resources, string resourcePath)
        where T : class
    {
        var file = resources.TextFilePath(resourcePath);
        var name = DisplayName(resources, resourcePath, file);
        if (file is null)
        {
            throw new ContentException(name + ": file not found");
        }

        return Parse<T>(File.ReadAllText(file), name);
    }

    /// <summary>The table in <paramref name="xml"/>; <paramref name="fileName"/> is how messages name it.</summary>
    public static T Parse<T>(string xml, string fileName)
        where T : class
    {
        var serializer = new XmlSerializer(typeof(T));
        var unknownElements = new List<string>();
        serializer.UnknownElement += (_, e) => unknownElements.Add(ContentProblem.Format(fileName, e.LineNumber, UnknownElementText(e)));

        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        T table;
        try
        {
            table = (T?)serializer.Deserialize(reader) ?? throw new ContentException(fileName + ": the table is empty");
        }
        catch (InvalidOperationException error)
        {
            throw Explain(error, xml, fileName, (IXmlLineInfo)reader);
        }

        if (unknownElements.Count > 0)
        {
            throw new ContentException(string.Join(Environment.NewLine, unknownElements));
        }

        return table;
    }

    /// <summary>How messages name a table: its place under the resources folder, as a maintainer finds it in the repository.</summary>
    public static string DisplayName(ResourceLibrary resources, string resourcePath, string? file) =>
        "resources/" + (file is null ? resourcePath + ".xml" : Path.GetRelativePath(resources.Root, file).Replace('\\', '/'));

    private static ContentException Explain(InvalidOperationException error, string xml, string fileName, IXmlLineInfo position)
    {
        if (error.InnerException is XmlException broken)
        {
            return new ContentException(ContentProblem.Format(fileName, broken.LineNumber, WithoutPosition(broken.Message)), error);
        }

        var line = position.LineNumber;
        var what = error.InnerException?.Message ?? error.Message;
        if (ElementAt(xml, line, position.LinePosition) is { } element)
        {
            line = ((IXmlLineInfo)element).LineNumber;
            what = $"<{element.Name.LocalName}> holds \"{element.Value.Trim()}\": {what}";
        }

        return new ContentException(ContentProblem.Format(fileName, line, what), error);
    }

    /// <summary>
    /// The innermost element holding only text whose start lies at or before the reader's position:
    /// the serializer stops just after the value it could not convert.
    /// </summary>
    private static XElement? ElementAt(string xml, int line, int column)
    {
        var document = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        return document.Descendants()
            .Where(element => !element.HasElements && StartsAtOrBefore(element, line, column))
            .LastOrDefault();
    }

    private static bool StartsAtOrBefore(IXmlLineInfo element, int line, int column) =>
        element.LineNumber < line || (element.LineNumber == line && element.LinePosition <= column);

    private static string UnknownElementText(XmlElementEventArgs e) =>
        string.IsNullOrEmpty(e.ExpectedElements)
            ? $"unknown element <{e.Element.Name}>"
            : $"unknown element <{e.Element.Name}> (expected {e.ExpectedElements.Replace(":", "", StringComparison.Ordinal)})";

    private static string WithoutPosition(string message) => PositionSuffix().Replace(message, "").Trim();

    [GeneratedRegex(@"\s*Line \d+, position \d+\.\s*$")]
    private static partial Regex PositionSuffix();
}
