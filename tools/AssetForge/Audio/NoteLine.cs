using System.Globalization;

namespace LastLine.AssetForge.Audio;

/// <summary>
/// Reads a line of music written as "C5:2 A4:2 -:4 | C4+E4+G4:16": note names (or "+"-joined chords)
/// with a length in steps, "-" for a rest, "|" at bar lines. A bar line that does not fall on a bar
/// boundary is an error, so a miscounted bar is caught when the forge runs, not by ear.
/// </summary>
public static class NoteLine
{
    public static IReadOnlyList<NoteEvent> Parse(string line, int stepsPerBar = LoopMixer.StepsPerBar)
    {
        var events = new List<NoteEvent>();
        var step = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (step % stepsPerBar != 0)
                {
                    throw new FormatException($"Bar line at step {step} in \"{line}\"");
                }

                continue;
            }

            var (notes, length) = SplitToken(token);
            if (notes != "-")
            {
                events.Add(new NoteEvent(step, length, notes.Split('+').Select(Pitch.Note).ToList()));
            }

            step += length;
        }

        return events;
    }

    private static (string Notes, int Length) SplitToken(string token)
    {
        var colon = token.LastIndexOf(':');
        if (colon < 0)
        {
            throw new FormatException($"Note without a length: {token}");
        }

        return (token[..colon], int.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture));
    }
}
