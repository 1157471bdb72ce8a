namespace LastLine.AssetForge.Audio;

/// <summary>
/// Builds a music loop of whole bars, sample-exact: every note is placed on the step grid and
/// whatever rings past the last bar wraps round into the first, so the file loops without a seam.
/// </summary>
public sealed class LoopMixer
{
    public const int StepsPerBar = 16;

    // Soft saturation of the whole mix: rounds off the drum peaks so the band sits together.
    private const double Glue = 1.3;

    private readonly float[] master;
    private readonly int totalSteps;

    public LoopMixer(int rate, double bpm, int bars)
    {
        Rate = rate;
        totalSteps = bars * StepsPerBar;
        StepSeconds = 60 / bpm / 4;
        master = new float[(int)Math.Round(totalSteps * StepSeconds * rate)];
    }

    public int Rate { get; }

    public double StepSeconds { get; }

    /// <summary>Plays notes with a voice; an echo, if given, runs round the loop like the notes do.</summary>
    public void Play(IReadOnlyList<NoteEvent> notes, Func<int, double, double, float[]> voice, double gain, LoopEcho? echo = null)
    {
        var bus = new float[master.Length];
        foreach (var note in notes)
        {
            if (note.Step + note.Length > totalSteps)
            {
                throw new InvalidOperationException($"A note at step {note.Step} runs past the {totalSteps}-step loop");
            }

            foreach (var frequency in note.Frequencies)
            {
                Mixer.AddWrapped(bus, voice(Rate, frequency, note.Length * StepSeconds), StartSample(note.Step), gain);
            }
        }

        var wet = echo is null ? bus : Shaping.EchoAroundLoop(bus, Rate, echo.Steps * StepSeconds, echo.Feedback, echo.Wet);
        Mixer.AddWrapped(master, wet, 0, 1);
    }

    /// <summary>
    /// Places a drum hit by a pattern of steps ("x" hit, "X" accent, "." nothing), one or more bars
    /// joined by "|" and repeated; <paramref name="fill"/> replaces every <paramref name="fillEvery"/>-th bar.
    /// </summary>
    public void Drum(float[] hit, double gain, string pattern, string? fill = null, int fillEvery = 8)
    {
        var bars = pattern.Split('|');
        Array.ForEach(bars, CheckBar);
        if (fill != null)
        {
            CheckBar(fill);
        }

        for (var bar = 0; bar < totalSteps / StepsPerBar; bar++)
        {
            var steps = fill != null && (bar + 1) % fillEvery == 0 ? fill : bars[bar % bars.Length];
            for (var step = 0; step < StepsPerBar; step++)
            {
                var accent = steps[step] switch { 'X' => 1.0, 'x' => 0.7, _ => 0 };
                if (accent > 0)
                {
                    Mixer.AddWrapped(master, hit, StartSample(bar * StepsPerBar + step), gain * accent);
                }
            }
        }
    }

    /// <summary>A one-bar pattern must have exactly one character per step, or the groove drifts.</summary>
    public static void CheckBar(string pattern)
    {
        if (pattern.Length != StepsPerBar)
        {
            throw new FormatException($"\"{pattern}\" has {pattern.Length} steps, not {StepsPerBar}");
        }
    }

    /// <summary>A pattern string for <paramref name="bars"/> bars with <paramref name="bar"/> in the first and silence after.</summary>
    public static string FirstBarOf(int bars, string bar) =>
        string.Join('|', Enumerable.Repeat(new string('.', StepsPerBar), bars - 1).Prepend(bar));

    /// <summary>The finished loop: gently saturated for glue, then set to the target peak.</summary>
    public float[] Render()
    {
        var peak = master.Max(Math.Abs);
        var mix = Shaping.Drive(Mixer.Scale((float[])master.Clone(), 1 / peak), Glue);
        return Normaliser.ToPeak(mix);
    }

    private int StartSample(int step) => (int)Math.Round((double)step / totalSteps * master.Length) % master.Length;
}
