namespace LastLine.AssetForge.Audio;

/// <summary>The battle's start cues: "ready" builds up, "go" hits.</summary>
public static class CueSounds
{
    /// <summary>A snare roll swelling under a rising synth: get set.</summary>
    public static byte[] Ready()
    {
        var snare = Drums.Snare(Sfx.Rate);
        var roll = Enumerable.Range(0, 14).Select(i => (i * 0.035, Mixer.Scale((float[])snare.Clone(), 0.25 + 0.75 * i / 13.0))).ToArray();
        var rise = Sfx.Tone(Waveform.Saw, Pitch.Glide(220, 440, 0.5), 0.55, Envelope.Points((0, 0), (0.45, 1), (0.55, 0)));
        Filter.Resonant(rise, Sfx.Rate, FilterMode.LowPass, t => 600 + 3000 * t, 2);
        var tick = Sfx.Tone(Waveform.Triangle, Pitch.Note("E5"), 0.12, Envelope.Adsr(0.002, 0.05, 0.6, 0.05, 0.08));
        return Sfx.Finish(Mixer.Layers((Sfx.Sequence(0.8, roll), 0.6), (rise, 0.3), (Sfx.Sequence(0.8, (0.5, tick)), 0.5)));
    }

    /// <summary>A bright brass stab on a kick and a cymbal: off we go.</summary>
    public static byte[] Go()
    {
        var stab = Mixer.Layers(new[] { "C5", "E5", "G5", "C6" }.Select(n => (Voices.Brass(Sfx.Rate, Pitch.Note(n), 0.35), 0.5)).ToArray());
        var bass = Voices.Bass(Sfx.Rate, Pitch.Note("C3"), 0.3);
        var hit = Mixer.Layers((Drums.Kick(Sfx.Rate), 0.8), (Drums.Crash(Sfx.Rate), 0.25), (Drums.Snare(Sfx.Rate), 0.4));
        return Sfx.Finish(Sfx.Echo(Mixer.Layers((stab, 0.8), (bass, 0.5), (hit, 0.6)), 0.12, 0.25, 0.2));
    }
}
