using System.Xml;
using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>
/// How the records of type <typeparamref name="T"/> are read from their XML elements: each field one
/// child element, in any order, read at most once (a list element may come again, its items are
/// added). Declared by hand, in the order of the record's fields, so that start-up reads a table with
/// no serializer built at run time; it reads what the standard XML serializer reads from the same
/// element, and reports the same faults: a number that is not one, a value that holds elements, and
/// any element it does not know (after which it goes on, so that all of them are reported together).
/// Attributes, comments and text between fields are ignored.
/// </summary>
public sealed class RecordMap<T>
    where T : new()
{
    private readonly List<(XName Name, bool Repeats, Action<T, XElement, RecordReading> Read)> fields = [];
    private readonly List<string> names = [];

    /// <summary>The field elements in the order they were declared, as the fault "unknown element" lists them.</summary>
    public IReadOnlyList<string> FieldNames => names;

    public RecordMap<T> Text(string name, Action<T, string> set) =>
        Add(name, false, (record, element, reading) => set(record, reading.Text(element)));

    public RecordMap<T> Int(string name, Action<T, int> set) =>
        Add(name, false, (record, element, reading) => set(record, reading.Number(element, XmlConvert.ToInt32)));

    public RecordMap<T> Float(string name, Action<T, float> set) =>
        Add(name, false, (record, element, reading) => set(record, reading.Number(element, XmlConvert.ToSingle)));

    /// <summary>A record held in a field: a new one is made from the element, whatever the field held before.</summary>
    public RecordMap<T> Record<TField>(string name, RecordMap<TField> map, Action<T, TField> set)
        where TField : new() =>
        Add(name, false, (record, element, reading) => set(record, map.Read(element, reading)));

    /// <summary>A list element of <paramref name="item"/> elements, each added to the record's list in document order.</summary>
    public RecordMap<T> List<TItem>(string name, string item, RecordMap<TItem> map, Func<T, List<TItem>> list)
        where TItem : new() =>
        Add(name, true, (record, element, reading) => map.ReadItems(element, item, list(record), reading));

    /// <summary>The record read from <paramref name="element"/>; faults that stop the reading are thrown, unknown elements collected.</summary>
    /// <exception cref="ContentException">A value is not what its field holds.</exception>
    public T Read(XElement element, RecordReading reading)
    {
        var record = new T();
        var read = new bool[fields.Count];
        foreach (var child in element.Elements())
        {
            var index = IndexOf(child.Name);
            if (index < 0 || (read[index] && !fields[index].Repeats))
            {
                reading.Unknown(child, FieldNames);
                continue;
            }

            read[index] = true;
            fields[index].Read(record, child, reading);
        }

        return record;
    }

    private void ReadItems(XElement list, string item, List<T> items, RecordReading reading)
    {
        foreach (var child in list.Elements())
        {
            if (child.Name == item)
            {
                items.Add(Read(child, reading));
            }
            else
            {
                reading.Unknown(child, [item]);
            }
        }
    }

    private RecordMap<T> Add(string name, bool repeats, Action<T, XElement, RecordReading> read)
    {
        fields.Add((name, repeats, read));
        names.Add(name);
        return this;
    }

    private int IndexOf(XName name)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
