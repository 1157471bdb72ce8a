using System.Xml.Linq;

namespace LastLine.Game.Data;

/// <summary>One number of a table's records and the range it must lie in; a table's list of these is its numbers' contract.</summary>
/// <param name="Field">The number's element below the record's element, as messages name it ("Time", "RequireValue/Value").</param>
/// <param name="Read">The number as the game will use it.</param>
/// <param name="Counted">
/// For a number that is a count of what <paramref name="Field"/> holds rather than its text (the zombies
/// of a sequence), what it counts, as messages name it ("zombies"); none for a number written in the file.
/// </param>
public sealed record FieldRange<T>(string Field, Func<T, double> Read, ValueRange Range, string? Counted = null)
{
    /// <summary>The problem of <paramref name="record"/> read from <paramref name="element"/>, or none when the number is in range.</summary>
    /// <param name="where">Which record it is, as messages begin ("level 3", "zombie kind \"05\"").</param>
    public ContentProblem? Check<TTable>(ContentTable<TTable> table, T record, XElement? element, string where)
    {
        var value = Read(record);
        if (Range.Contains(value))
        {
            return null;
        }

        var line = table.LineOf(element, Field);
        if (Counted is not null)
        {
            return table.Problem(line, $"{where}: {Field} holds {ValueRange.Text(value)} {Counted}; it must hold {Range}");
        }

        // As the file writes it ("1e400", not the infinity it became); a missing element is its default.
        var written = table.Find(element, Field)?.Value.Trim() ?? ValueRange.Text(value);
        return table.Problem(line, $"{where}: {Field} is {ContentMessage.Bare(written)}; it must be {Range}");
    }
}
