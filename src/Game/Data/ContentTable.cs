using System.Xml;
using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>A table read into its records, kept with its XML so that checks can say on which line a record stands.</summary>
public sealed record ContentTable<T>(string File, T Records, XElement Root)
{
    /// <summary>The line of <paramref name="element"/>, or of the root element when there is none.</summary>
    public int LineOf(XElement? element) => ((IXmlLineInfo)(element ?? Root)).LineNumber;

    /// <summary>The line of the descendant <paramref name="field"/> of <paramref name="element"/>, or of the element when it is absent.</summary>
    public int LineOf(XElement? element, string field) => LineOf(Find(element, field) ?? element);

    /// <summary>The descendant of <paramref name="element"/> at <paramref name="path"/>, child names joined by '/' ("RequireValue/Value").</summary>
    public XElement? Find(XElement? element, string path) =>
        path.Split('/').Aggregate(element, (parent, name) => parent?.Element(name));

    public ContentProblem Problem(int line, string message) => new(File, line, message);
}
