using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>Finds the element a record was read from, so that a check can report its line.</summary>
public static class TableElements
{
    /// <summary>
    /// The <paramref name="index"/>-th element named <paramref name="item"/> inside the lists named
    /// <paramref name="list"/> of <paramref name="parent"/>: the element of the record at that index,
    /// because the serializer reads list items in document order.
    /// </summary>
    public static XElement? Item(XElement? parent, string list, string item, int index) =>
        parent?.Elements(list).Elements(item).ElementAtOrDefault(index);
}
