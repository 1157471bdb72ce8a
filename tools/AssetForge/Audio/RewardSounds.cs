/*
 * Synthesises the sounds for money, rewards, unlocks and results as finished WAV bytes. Each
 * public method builds float layers at Sfx.Rate, places them in time with Sfx.Sequence, weighs
 * them with Mixer.Layers and hands the mix to Sfx.Finish, which must come last because it trims,
 * fades, sets the peak and encodes. Layer weights therefore set the balance between parts, not the
 * final loudness. Echo or room is added before that step, so its tail is trimmed and levelled with
 * the rest. The private helpers supply the coin, brass chord and trombone voices, and no state is
 * kept between calls.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>Money, rewards, unlocks and the two result jingles.</summary>
public static class RewardSounds
{
    /// <summary>The classic coin: two quick bright notes, the second ringing out.</summary>
    public static byte[] GetGold()
    {
        var first = Coin(Pitch.Note("B5"), 0.07);
        var second = Coin(Pitch.Note("E6"), 0.34);
        var shine = Sfx.Bell(Pitch.Note("E7"), 0.25);
        // The second note enters at 0.065 s, while the first, whose longest layer lasts about
        // 0.099 s, is still fading, so the two join without a gap. Sfx.Echo adds a tail of six
        // delays, here 0.48 s.
        return Sfx.Finish(Sfx.Echo(Sfx.Sequence(0.5, (0, first), (0.065, second), (0.07, Mixer.Scale(shine, 0.2))), 0.08, 0.25, 0.2));
    }

    /// <summary>Ka-ching: a metallic drawer clack and a bright two-note bell.</summary>
    public static byte[] Buy()
    {
        var clack = Mixer.Layers(
            (Sfx.Hit("buy-clack", FilterMode.BandPass, 2800, 1.2, 0.0005, 0.05), 1.5),
            (Sfx.Blip(Waveform.Sine, Pitch.Glide(400, 180, 0.03), 0.0005, 0.06), 0.5));
        var ching = Mixer.Layers((Sfx.Bell(Pitch.Note("E6"), 0.6), 1), (Sfx.Bell(Pitch.Note("B6"), 0.55), 0.7), (Sfx.Bell(Pitch.Note("E7"), 0.4), 0.3));
        var sparkle = UiSounds.Sparkle("buy", 0.08, 0.35, 5);
        // The bells enter at 0.055 s, just as the clack (0.06 s at its longest) dies. The
        // sparkle's own start of 0.08 s is shifted by 0.05 s here, so its first tinkle falls at
        // 0.13 s or slightly later.
        return Sfx.Finish(Sfx.Sequence(0.9, (0, Mixer.Scale(clack, 2)), (0.055, ching), (0.05, Mixer.Scale(sparkle, 0.25))));
    }

    /// <summary>A rising bell arpeggio over a warm chord, topped with glitter.</summary>
    public static byte[] GetReward()
    {
        string[] arpeggio = ["C6", "E6", "G6", "C7"];
        // Bells start 0.07 s apart, at 0, 0.07, 0.14 and 0.21 s. Each rings for about 0.9 s, so
        // they pile up into a chord and end near 1.11 s, inside the 1.4 s sequence.
        var bells = arpeggio.Select((n, i) => (i * 0.07, Sfx.Bell(Pitch.Note(n), 0.9))).ToArray();
        var chord = Mixer.Layers(new[] { "C5", "E5", "G5" }.Select(n => (Voices.Pad(Sfx.Rate, Pitch.Note(n), 0.5), 0.3)).ToArray());
        var sparkle = UiSounds.Sparkle("reward", 0.25, 0.8, 8);
        return Sfx.Finish(Sfx.Echo(Mixer.Layers((Sfx.Sequence(1.4, bells), 1), (chord, 0.5), (sparkle, 0.3)), 0.1, 0.3, 0.25));
    }

    /// <summary>"Ta-daa!": a brass pick-up into a held major chord with a drum flam and glitter.</summary>
    public static byte[] UnlockUnit()
    {
        var pickup = BrassChord(["G4", "D5"], 0.1);
        var chord = BrassChord(["C4", "G4", "C5", "E5", "G5"], 0.85);
        // The quiet snare falls with the pick-up and the full one at 0.12 s, a hair before the
        // kick and crash, which share 0.14 s with the held chord. Move that chord and these times
        // must move too.
        var drums = Sfx.Sequence(1.6, (0, Mixer.Scale(Drums.Snare(Sfx.Rate), 0.5)), (0.12, Drums.Snare(Sfx.Rate)),
            (0.14, Drums.Kick(Sfx.Rate)), (0.14, Mixer.Scale(Drums.Crash(Sfx.Rate), 0.5)));
        var sparkle = UiSounds.Sparkle("unlock", 0.2, 0.9, 8);
        return Sfx.Finish(Sfx.Room(Mixer.Layers((Sfx.Sequence(1.6, (0, pickup), (0.14, chord)), 1), (drums, 0.5), (sparkle, 0.25)), 0.25));
    }

    /// <summary>A bright victory fanfare: a run up the chord, a held top note, drums and a cymbal.</summary>
    public static byte[] Victory()
    {
        const double beat = 0.13;
        (string Note, double Beats)[] tune = [("C5", 1), ("E5", 1), ("G5", 1), ("C6", 2.5), ("A5", 0.5), ("C6", 1), ("D6", 1), ("E6", 6)];
        var lead = new List<(double, float[])>();
        var at = 0.0;
        foreach (var (note, beats) in tune)
        {
            lead.Add((at, Voices.Lead(Sfx.Rate, Pitch.Note(note), beats * beat * 0.92)));
            // Half the frequency puts the brass an octave under the lead. Both sound for 92 % of
            // their slot, so repeated notes stay separate while the release tails bridge the gap.
            lead.Add((at, Mixer.Scale(Voices.Brass(Sfx.Rate, Pitch.Note(note) / 2, beats * beat * 0.92), 0.6)));
            at += beats * beat;
        }

        var finalChord = BrassChord(["C4", "E4", "G4", "C5"], 0.9);
        // The beats before the last note add up to 8 (1+1+1+2.5+0.5+1+1), so the chord lands with
        // the held E6 at 8 * 0.13 = 1.04 s. A change to the tune's lengths must be carried over to
        // this number and to the bass and drum beats below.
        var chordStart = 8 * beat;
        var bass = Sfx.Sequence(2.8, (0, Voices.Bass(Sfx.Rate, Pitch.Note("C3"), 5 * beat)),
            (5 * beat, Voices.Bass(Sfx.Rate, Pitch.Note("F2"), 0.5 * beat)), (chordStart, Voices.Bass(Sfx.Rate, Pitch.Note("C2"), 0.9)));
        var kick = Drums.Kick(Sfx.Rate);
        var snare = Drums.Snare(Sfx.Rate);
        var drums = Sfx.Sequence(2.8, (0, kick), (3 * beat, kick), (3 * beat, Mixer.Scale(Drums.Crash(Sfx.Rate), 0.5)), (5 * beat, snare),
            (6 * beat, snare), (7 * beat, snare), (chordStart, kick), (chordStart, Mixer.Scale(Drums.Crash(Sfx.Rate), 0.6)));
        var sparkle = UiSounds.Sparkle("victory", chordStart, chordStart + 0.8, 10);
        var mix = Mixer.Layers((Sfx.Sequence(2.8, lead.ToArray()), 0.8), (Sfx.Sequence(2.8, (chordStart, finalChord)), 0.7),
            (bass, 0.6), (drums, 0.45), (sparkle, 0.2));
        return Sfx.Finish(Sfx.Room(Sfx.Echo(mix, 0.13, 0.2, 0.15), 0.25));
    }

    /// <summary>The sad trombone: four sagging "wah"s, the last one wobbling down.</summary>
    public static byte[] Defeat()
    {
        (string Note, double Seconds)[] wahs = [("G3", 0.36), ("F#3", 0.36), ("F3", 0.36), ("E3", 1.2)];
        var at = 0.0;
        var pieces = new List<(double, float[])>();
        foreach (var (note, seconds) in wahs)
        {
            // Only the 1.2 s note passes the test for the wobble. With 0.03 s between notes the
            // starts are 0, 0.39, 0.78 and 1.17 s.
            pieces.Add((at, Trombone(Pitch.Note(note), seconds, seconds > 1)));
            at += seconds + 0.03;
        }

        return Sfx.Finish(Sfx.Room(Sfx.Sequence(at + 0.3, pieces.ToArray()), 0.2));
    }

    private static float[] Coin(double frequency, double decay) =>
        Mixer.Layers(
            (Voices.Percussive(Sfx.Rate, Waveform.Square, frequency, 0.001, decay), 0.4),
            (Voices.Percussive(Sfx.Rate, Waveform.Sine, frequency, 0.001, decay * 1.4), 0.8),
            (Voices.Percussive(Sfx.Rate, Waveform.Sine, frequency * 2, 0.001, decay * 0.6), 0.2));

    /// <summary>
    /// The weights add up to 2 whatever the number of notes: two notes get 1 each, five get 0.4.
    /// Thick and thin chords thus reach the mix at a similar level.
    /// </summary>
    private static float[] BrassChord(string[] notes, double seconds) =>
        Mixer.Layers(notes.Select(n => (Voices.Brass(Sfx.Rate, Pitch.Note(n), seconds), 1.0 / notes.Length * 2)).ToArray());

    // A saw and square behind a "wah" filter that opens and closes within each note; the long last
    // note gets the comic wobble.
    private static float[] Trombone(double frequency, double seconds, bool wobble)
    {
        // The extra 0.1 s matches the release passed to Envelope.Adsr below; without it the tone
        // would end before its fade does.
        var length = seconds + 0.1;
        var sag = Pitch.Glide(frequency * 1.03, wobble ? frequency * 0.94 : frequency, seconds);
        var pitch = wobble ? Pitch.WithVibrato(sag, 5.5, 0.45, 0.15) : sag;
        var tone = Mixer.Layers(
            (Oscillator.Tone(Sfx.Rate, length, Waveform.Saw, pitch), 0.6),
            (Oscillator.Tone(Sfx.Rate, length, Waveform.Square, pitch), 0.3));
        // How far the filter is open. A plain note goes 0, 1, 0 over its length, and Math.Min
        // holds it at 0 through the release, where the sine would otherwise turn negative and drag
        // the cutoff down with it. The wobbling note opens in 0.12 s, then sways at the vibrato's
        // 5.5 Hz while its opening shrinks to 40 % by the end of the note.
        Func<double, double> open = wobble
            ? t => Math.Min(1, t / 0.12) * (0.55 + 0.3 * Math.Sin(2 * Math.PI * 5.5 * t)) * (1 - 0.6 * t / seconds)
            : t => Math.Sin(Math.PI * Math.Min(1, t / seconds));
        Filter.Resonant(tone, Sfx.Rate, FilterMode.LowPass, t => 250 + 1500 * open(t), 2.5);
        return Envelope.Adsr(0.03, 0.1, 0.85, 0.1, seconds).ApplyTo(tone, Sfx.Rate);
    }
}
