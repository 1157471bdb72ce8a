using System.Globalization;
using System.Text;

namespace LastLine.Game.Data;

/// <summary>
/// How content problems read in a terminal: each on one line, values from the files quoted with their
/// control characters escaped and long ones cut, and a broken table summed up by its first few problems
/// and how many more there are, so that a person takes the message in at once.
/// </summary>
public static class ContentMessage
{
    /// <summary>Enough to recognise a value; a longer one is a mistake whose rest tells nothing more.</summary>
    public const int MaxValueLength = 40;

    /// <summary>A few problems to start mending with; one fault (a deleted zombie kind) can break every level.</summary>
    public const int MaxProblemsShown = 5;

    /// <summary><paramref name="value"/> in double quotes, escaped, and cut with its full length said when long.</summary>
    public static string Quote(string value) => Shown(value, "\"");

    /// <summary><paramref name="value"/> as <see cref="Quote"/> shows it, without quotes (for numbers).</summary>
    public static string Bare(string value) => Shown(value, "");

    /// <summary><paramref name="text"/> with every character that would break, hide or restyle a terminal line written as an escape.</summary>
    public static string Escape(string text)
    {
        if (!text.Any(IsUnsafe))
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            escaped.Append(IsUnsafe(c) ? EscapeOf(c) : c.ToString());
        }

        return escaped.ToString();
    }

    /// <summary>The first <see cref="MaxProblemsShown"/> problems, one a line, then how many more there are.</summary>
    public static string Summary(IReadOnlyList<ContentProblem> problems)
    {
        var lines = problems.Take(MaxProblemsShown).Select(problem => problem.ToString()).ToList();
        var more = problems.Count - lines.Count;
        if (more > 0)
        {
            lines.Add(more == 1 ? "and 1 more problem" : $"and {more} more problems");
        }

        return string.Join(Environment.NewLine, lines);
    }

    private static string Shown(string value, string quote) =>
        value.Length <= MaxValueLength
            ? quote + Escape(value) + quote
            : $"{quote}{Escape(value[..MaxValueLength])}...{quote} ({value.Length} characters)";

    private static bool IsUnsafe(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static string EscapeOf(char c) => c switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        < '\u0100' => "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture),
        _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
    };
}
