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
    private readonly float[] roomSend;
    private readonly int totalSteps;
    private readonly double roomSize;
    private readonly Style.SeededRandom feel;

    /// <param name="roomSize">The size of the shared room reverb (0 to 1) that parts send to.</param>
    public LoopMixer(string name, int rate, double bpm, int bars, double roomSize)
    {
        Rate = rate;
        totalSteps = bars * StepsPerBar;
        StepSeconds = 60 / bpm / 4;
        master = new float[(int)Math.Round(totalSteps * StepSeconds * rate)];
        roomSend = new float[master.Length];
        this.roomSize = roomSize;
        feel = new Style.SeededRandom(name);
    }

    public int Rate { get; }

    public double StepSeconds { get; }

    /// <summary>
    /// Plays notes with a voice; an echo, if given, runs round the loop like the notes do, and
    /// <paramref name="room"/> of the part goes to the shared reverb.
    /// </summary>
    public void Play(IReadOnlyList<NoteEvent> notes, Func<int, double, double, float[]> voice, double gain, double room = 0, LoopEcho? echo = null)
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
        Mixer.AddWrapped(roomSend, wet, 0, room);
    }

    /// <summary>
    /// Places a drum hit by a pattern of steps ("x" hit, "X" accent, "." nothing), one or more bars
    /// joined by "|" and repeated; <paramref name="fill"/> replaces every <paramref name="fillEvery"/>-th bar.
    /// Each hit varies a little in strength, as a drummer's would.
    /// </summary>
    public void Drum(float[] hit, double gain, string pattern, string? fill = null, int fillEvery = 8, double room = 0)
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
                    var strength = gain * accent * feel.Range(0.85f, 1f);
                    Mixer.AddWrapped(master, hit, StartSample(bar * StepsPerBar + step), strength);
                    Mixer.AddWrapped(roomSend, hit, StartSample(bar * StepsPerBar + step), strength * room);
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

    /// <summary>The finished loop: the room added, gently saturated for glue, then set to the target peak.</summary>
    public float[] Render()
    {
        var mix = (float[])master.Clone();
        Mixer.AddWrapped(mix, Reverb.AroundLoop(roomSend, Rate, roomSize), 0, 1);
        Mixer.RemoveOffset(mix);
        var peak = mix.Max(Math.Abs);
        Shaping.Drive(Mixer.Scale(mix, 1 / peak), Glue);
        return Normaliser.ToPeak(mix);
    }

    private int StartSample(int step) => (int)Math.Round((double)step / totalSteps * master.Length) % master.Length;
}
