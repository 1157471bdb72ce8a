using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>Checks a record against its table's range list, as every table check does with its own list.</summary>
public static class FieldRanges
{
    /// <summary>The problems of the numbers of <paramref name="record"/> outside their ranges, in the order of the list.</summary>
    public static IEnumerable<ContentProblem> Check<TTable, T>(this IEnumerable<FieldRange<T>> ranges, ContentTable<TTable> table, T record, XElement? element, string where) =>
        ranges.Select(range => range.Check(table, record, element, where)).OfType<ContentProblem>();
}
