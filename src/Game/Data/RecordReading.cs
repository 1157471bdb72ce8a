using System.Xml;
using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>
/// One table being read by its <see cref="RecordMap{T}"/>s: turns a value element into text or a
/// number as the standard XML serializer does (<see cref="XmlConvert"/>), and collects the unknown
/// elements, each with its line and the fields expected where it stands.
/// </summary>
public sealed class RecordReading(string file)
{
    private readonly List<ContentProblem> unknownElements = [];

    public string File { get; } = file;

    public IReadOnlyList<ContentProblem> UnknownElements => unknownElements;

    /// <summary>The text of a value element, comments left out.</summary>
    /// <exception cref="ContentException">The element holds elements.</exception>
    public string Text(XElement element) =>
        element.HasElements
            ? throw new ContentException(Problem(element, "ReadElementContentAs() methods cannot be called on an element that has child elements."))
            : element.Value;

    /// <summary>The number the element holds, read by <paramref name="parse"/>.</summary>
    /// <exception cref="ContentException">The text is not a number, or not one in the field's range.</exception>
    public TNumber Number<TNumber>(XElement element, Func<string, TNumber> parse)
    {
        var text = Text(element);
        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            var expected = error is OverflowException ? "number in range" : "number (digits, with a point for decimals)";
            throw new ContentException(Problem(element, $"<{element.Name.LocalName}> holds {ContentMessage.Quote(text.Trim())}, which is not a valid {expected}"), error);
        }
    }

    /// <summary>Notes an element no field takes; <paramref name="expected"/> are the names that would have been read there.</summary>
    public void Unknown(XElement element, IReadOnlyList<string> expected) =>
        unknownElements.Add(Problem(
            element,
            expected.Count == 0
                ? $"unknown element <{QualifiedName(element)}>"
                : $"unknown element <{QualifiedName(element)}>; expected one of {string.Join(", ", expected)}"));

    public ContentProblem Problem(XElement element, string message) => new(File, ((IXmlLineInfo)element).LineNumber, message);

    /// <summary>The name as the file writes it, with its prefix.</summary>
    private static string QualifiedName(XElement element) =>
        element.Name.Namespace == XNamespace.None || element.GetPrefixOfNamespace(element.Name.Namespace) is not { Length: > 0 } prefix
            ? element.Name.LocalName
            : prefix + ":" + element.Name.LocalName;
}
