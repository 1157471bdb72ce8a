namespace LastLine.AssetForge.Audio;

/// <summary>Frequencies of notes and frequency curves over time for the oscillators.</summary>
public static class Pitch
{
    private static readonly string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>"C4", "F#5", "Bb3" to a MIDI note number (C4 = 60).</summary>
    public static int NoteNumber(string name)
    {
        var letterLength = LetterLength(name);
        var octave = int.Parse(name[letterLength..], System.Globalization.CultureInfo.InvariantCulture);
        return PitchClass(name[..letterLength]) + 12 * (octave + 1);
    }

    /// <summary>How many characters of a note or chord name are its letter and accidental: 2 for "F#5" and "Bbm", 1 for "C4".</summary>
    public static int LetterLength(string name) => name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;

    /// <summary>"C" = 0 .. "B" = 11, sharps and flats accepted.</summary>
    public static int PitchClass(string letter)
    {
        var natural = Array.IndexOf(names, letter[..1].ToUpperInvariant());
        if (natural < 0)
        {
            throw new FormatException($"Not a note name: {letter}");
        }

        var accidental = letter.Length > 1 ? letter[1] switch { '#' => 1, 'b' => -1, _ => 0 } : 0;
        return (natural + accidental + 12) % 12;
    }

    public static double Note(string name) => Midi(NoteNumber(name));

    public static Func<double, double> Constant(double frequency) => _ => frequency;

    /// <summary>An exponential glide from one frequency to another, then held.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => t >= seconds ? to : from * Math.Pow(to / from, t / seconds);

    /// <summary>Adds a vibrato of <paramref name="semitones"/> depth that fades in after <paramref name="delay"/>.</summary>
    public static Func<double, double> WithVibrato(Func<double, double> frequencyAt, double rateHz, double semitones, double delay = 0)
    {
        return t =>
        {
            var depth = t <= delay ? 0 : semitones * Math.Min(1, (t - delay) / 0.15);
            return frequencyAt(t) * Math.Pow(2, depth * Math.Sin(2 * Math.PI * rateHz * t) / 12);
        };
    }
}
