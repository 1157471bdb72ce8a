namespace LastLine.Desktop;

/// <summary>Breaks a text into lines: at its line breaks, and between words where a line would pass the width.</summary>
public static class TextWrapper
{
    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/>. A paragraph that fits
    /// is kept whole, so a label drawn every frame costs no new strings.
    /// </summary>
    /// <param name="maxWidth">0 or less: only the text's own line breaks.</param>
    /// <param name="measure">Width of a piece of text in <paramref name="font"/>, in the units of <paramref name="maxWidth"/>.</param>
    public static void Lines<TFont>(string text, float maxWidth, TFont font, Func<TFont, string, float> measure, List<string> lines)
    {
        lines.Clear();
        for (var start = 0; ;)
        {
            var end = text.IndexOf('\n', start);
            var paragraph = end < 0 ? text[start..] : text[start..end];
            if (maxWidth <= 0 || measure(font, paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
            }
            else
            {
                Wrap(paragraph, maxWidth, font, measure, lines);
            }

            if (end < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    /// <summary>Greedy: as many words as fit; a word wider than the line stands alone rather than being cut.</summary>
    private static void Wrap<TFont>(string paragraph, float maxWidth, TFont font, Func<TFont, string, float> measure, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(font, candidate) > maxWidth)
            {
                lines.Add(line);
                candidate = word;
            }

            line = candidate;
        }

        lines.Add(line);
    }
}
