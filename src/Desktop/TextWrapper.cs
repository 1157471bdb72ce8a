namespace LastLine.Desktop;

/// <summary>Breaks a text into lines: at its line breaks, and between words where a line would pass the width.</summary>
public static class TextWrapper
{
    /// <param name="maxWidth">0 or less: only the text's own line breaks.</param>
    /// <param name="measure">Width of a piece of text, in the units of <paramref name="maxWidth"/>.</param>
    public static List<string> Lines(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0)
            {
                lines.Add(paragraph);
                continue;
            }

            Wrap(paragraph, maxWidth, measure, lines);
        }

        return lines;
    }

    /// <summary>Greedy: as many words as fit; a word wider than the line stands alone rather than being cut.</summary>
    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(line);
                candidate = word;
            }

            line = candidate;
        }

        lines.Add(line);
    }
}
