using System.Globalization;

namespace LastLine.AssetForge.Audio;

/// <summary>
/// A chord progression ("F:16 Dm:16 Bb:8 C:8", lengths in steps) from which the bass lines and
/// accompaniments are derived by rhythm patterns, so the whole band always agrees on the harmony.
/// Patterns are one bar of characters per step, repeated: in a bass pattern "R" root, "5" fifth,
/// "3" third, "O" octave, "7" seventh; in a comping pattern "1".."4" the chord tones from the
/// bottom and "C" the whole chord; "-" holds the previous note and "." is silence.
/// </summary>
public sealed class ChordChart
{
    private readonly List<(int Start, int Length, int Root, int[] Intervals)> chords = [];

    public ChordChart(string chart)
    {
        var step = 0;
        foreach (var token in chart.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.LastIndexOf(':');
            var length = int.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            var (root, intervals) = ParseChord(token[..colon]);
            chords.Add((step, length, root, intervals));
            step += length;
        }

        TotalSteps = step;
    }

    public int TotalSteps { get; }

    /// <summary>Bass notes with roots placed from <paramref name="lowestNote"/> up (MIDI numbers).</summary>
    public IReadOnlyList<NoteEvent> Bass(string pattern, int lowestNote) =>
        FollowPattern(pattern, (chord, symbol) =>
        {
            var root = Place(chord.Root, lowestNote);
            var interval = symbol switch
            {
                'R' => 0,
                '3' => chord.Intervals[1],
                '5' => chord.Intervals[2],
                '7' => chord.Intervals.Length > 3 ? chord.Intervals[3] : 12,
                'O' => 12,
                _ => throw new FormatException($"Unknown bass symbol {symbol}"),
            };
            return [Pitch.Midi(root + interval)];
        });

    /// <summary>Chord tones in close position from <paramref name="lowestNote"/> up, played by the pattern.</summary>
    public IReadOnlyList<NoteEvent> Comp(string pattern, int lowestNote) =>
        FollowPattern(pattern, (chord, symbol) =>
        {
            var voicing = Voicing(chord, lowestNote);
            return symbol == 'C' ? voicing.Select(n => Pitch.Midi(n)).ToArray() : [Pitch.Midi(voicing[(symbol - '1') % voicing.Length])];
        });

    private List<NoteEvent> FollowPattern(string pattern, Func<(int Start, int Length, int Root, int[] Intervals), char, double[]> notesFor)
    {
        LoopMixer.CheckBar(pattern);
        var events = new List<NoteEvent>();
        for (var step = 0; step < TotalSteps; step++)
        {
            var symbol = pattern[step % pattern.Length];
            if (symbol is '-' or '.')
            {
                continue;
            }

            var length = 1;
            while (step + length < TotalSteps && pattern[(step + length) % pattern.Length] == '-' && ChordAt(step + length).Start == ChordAt(step).Start)
            {
                length++;
            }

            events.Add(new NoteEvent(step, length, notesFor(ChordAt(step), symbol)));
        }

        return events;
    }

    private (int Start, int Length, int Root, int[] Intervals) ChordAt(int step) =>
        chords.Last(c => c.Start <= step);

    private static int[] Voicing((int Start, int Length, int Root, int[] Intervals) chord, int lowestNote) =>
        chord.Intervals.Select(i => Place((chord.Root + i) % 12, lowestNote)).Order().ToArray();

    // The lowest MIDI note of this pitch class at or above the given note.
    private static int Place(int pitchClass, int lowestNote) => lowestNote + ((pitchClass - lowestNote) % 12 + 12) % 12;

    private static (int Root, int[] Intervals) ParseChord(string symbol)
    {
        var rootLength = Pitch.LetterLength(symbol);
        var quality = symbol[rootLength..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"Unknown chord {symbol}"),
        };
        return (Pitch.PitchClass(symbol[..rootLength]), intervals);
    }
}
