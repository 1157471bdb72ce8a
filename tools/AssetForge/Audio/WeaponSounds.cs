/*
 * Synthesises the firing sounds as finished WAV bytes. Each method layers short noise hits, pitch
 * glides and sweeps at Sfx.Rate, shapes them with filters or saturation, and ends in Sfx.Finish.
 * Filters and Shaping calls whose result is dropped work on the array itself, so they must run
 * before that layer is mixed. The strings seed the noise and random draws, so changing one changes
 * the sound. No state is kept between calls.
 */
namespace LastLine.AssetForge.Audio;

/// <summary>One shot sound per unit kind, each matching how that kind's weapon fires.</summary>
public static class WeaponSounds
{
    /// <summary>Twin-shot blaster: a snappy toy "pew".</summary>
    public static byte[] TwinShot()
    {
        var pew = Sfx.Blip(Waveform.Pulse, Pitch.Glide(1500, 320, 0.11), 0.001, 0.16);
        Filter.LowPass(pew, Sfx.Rate, 6000);
        var snap = Sfx.Hit("twin", FilterMode.HighPass, 1500, 0.7, 0.0005, 0.03);
        var body = Sfx.Blip(Waveform.Sine, Pitch.Glide(300, 120, 0.04), 0.0005, 0.07);
        return Sfx.Finish(Mixer.Layers((pew, 0.6), (snap, 0.45), (body, 0.5)));
    }

    /// <summary>The stream that never runs dry: a short fluttering spray-roar.</summary>
    public static byte[] Stream()
    {
        const double seconds = 0.45;
        var random = new Style.SeededRandom("stream-flutter");
        // The random levels are drawn once up front, so the envelope below is a plain function of
        // time and gives the same answer whenever it is asked about the same moment.
        var flutter = Enumerable.Range(0, 40).Select(_ => random.Range(0.55f, 1f)).ToArray();
        // Flutter steps 80 times a second, so 40 levels cover 0.5 s, a little more than the 0.45 s
        // sound: t = 0.45 reads index 36. Math.Min guards the array's end if the sound is made
        // longer.
        var envelope = Envelope.Points((0, 0), (0.02, 1), (0.28, 0.8), (seconds, 0))
            .Times(new Envelope(t => flutter[Math.Min(flutter.Length - 1, (int)(t * 80))]));
        var spray = Sfx.Sweep("stream", FilterMode.BandPass, t => 1400 + 600 * Math.Sin(t * 30), 0.8, envelope, seconds);
        var roar = Sfx.Sweep("stream-roar", FilterMode.LowPass, _ => 400, 0.8, Envelope.Points((0, 0), (0.03, 1), (0.3, 0.7), (seconds, 0)), seconds);
        return Sfx.Finish(Mixer.Layers((Filter.Resonant(spray, Sfx.Rate, FilterMode.HighPass, 500, 0.7), 0.8), (roar, 0.9)));
    }

    /// <summary>Long-range rifle: a hard crack with a ringing tail down the street.</summary>
    public static byte[] LongShot()
    {
        var crack = Sfx.Hit("long-crack", FilterMode.HighPass, 1500, 0.7, 0.0003, 0.05);
        var body = Sfx.Hit("long-body", FilterMode.LowPass, 2200, 0.8, 0.001, 0.2);
        var thump = Sfx.Blip(Waveform.Sine, Pitch.Glide(160, 60, 0.06), 0.0005, 0.2);
        var tail = Sfx.Hit("long-tail", FilterMode.BandPass, 950, 3, 0.01, 0.55);
        var shot = Mixer.Layers((crack, 1.3), (body, 0.8), (thump, 0.6), (tail, 0.35));
        // Saturation comes before the echo, so the repeats are plain quieter copies of the driven
        // shot: the first at 0.2 of its level, the second at 0.2 * 0.25 = 0.05.
        return Sfx.Finish(Sfx.Echo(Shaping.Drive(shot, 1.8), 0.12, 0.25, 0.2));
    }

    /// <summary>The upgraded long-range unit's piercing beam: a bright "pshoo" with a humming core.</summary>
    public static byte[] Beam()
    {
        const double seconds = 0.45;
        var zap = Sfx.Tone(Waveform.Saw, Pitch.WithVibrato(Pitch.Glide(2400, 700, 0.3), 38, 0.8), seconds, Envelope.Points((0, 0), (0.005, 1), (0.3, 0.5), (seconds, 0)));
        // The cutoff falls from 7800 Hz to about 1960 Hz at the end, dulling the beam as its pitch
        // drops; the added 800 keeps it from closing fully.
        Filter.Resonant(zap, Sfx.Rate, FilterMode.LowPass, t => 7000 * Math.Exp(-t * 4) + 800, 2.5);
        var core = Sfx.Tone(Waveform.Square, 110, seconds, Envelope.Points((0, 0), (0.01, 1), (0.25, 0.8), (seconds, 0)));
        Filter.LowPass(core, Sfx.Rate, 1200);
        var shine = Sfx.Tone(Waveform.Sine, Pitch.Glide(3200, 1800, 0.25), 0.3, Envelope.Percussive(0.002, 0.28));
        return Sfx.Finish(Mixer.Layers((zap, 0.8), (core, 0.15), (shine, 0.35)));
    }

    /// <summary>Volley carrier: a wide blast and the rattle of pellets spreading.</summary>
    public static byte[] Volley()
    {
        var blast = Sfx.Hit("volley", FilterMode.LowPass, 3500, 0.8, 0.0005, 0.28);
        var boom = Sfx.Blip(Waveform.Sine, Pitch.Glide(110, 45, 0.08), 0.0005, 0.3);
        var crack = Sfx.Hit("volley-crack", FilterMode.HighPass, 1200, 0.7, 0.0003, 0.025);
        var pellets = BattleSounds.Debris("volley-pellets", 0.02, 0.12, 6);
        // Drive is a tanh curve, so the weights inside it also decide how hard the blast is
        // squashed. Raising them adds grit as well as level.
        return Sfx.Finish(Shaping.Drive(Mixer.Layers((blast, 0.8), (boom, 0.8), (crack, 0.6), (pellets, 0.4)), 2));
    }

    /// <summary>Lobbed shot: a hollow tube "thoonk" and a little rising whistle.</summary>
    public static byte[] Lob()
    {
        var thoonk = Sfx.Blip(Waveform.Sine, Pitch.Glide(340, 95, 0.06), 0.001, 0.22);
        var tube = Sfx.Hit("lob", FilterMode.BandPass, 500, 4, 0.001, 0.14);
        var puff = Sfx.Hit("lob-puff", FilterMode.LowPass, 900, 0.7, 0.002, 0.12);
        var whistle = Sfx.Tone(Waveform.Sine, Pitch.Glide(900, 1500, 0.3), 0.32, Envelope.Points((0, 0), (0.1, 1), (0.32, 0)));
        // The whistle starts 0.05 s late, after the thump's attack, and ends at 0.37 s, inside its
        // 0.45 s sequence. It rises while the thoonk falls.
        return Sfx.Finish(Mixer.Layers((thoonk, 1), (tube, 0.5), (puff, 0.45), (Sfx.Sequence(0.45, (0.05, whistle)), 0.12)));
    }

    /// <summary>Short bursts: one tight "tak" per round, made to be fired in quick succession.</summary>
    public static byte[] Burst()
    {
        var snap = Sfx.Hit("burst", FilterMode.HighPass, 900, 0.7, 0.0003, 0.05);
        var body = Sfx.Blip(Waveform.Square, Pitch.Glide(240, 110, 0.03), 0.0005, 0.06);
        Filter.LowPass(body, Sfx.Rate, 2000);
        var ring = Sfx.Hit("burst-ring", FilterMode.BandPass, 2100, 6, 0.0005, 0.05);
        // The longest layer lasts about 0.06 s and no echo or room is added, so rounds in quick
        // succession do not smear into each other.
        return Sfx.Finish(Shaping.Drive(Mixer.Layers((snap, 1.1), (body, 0.6), (ring, 0.4)), 1.6));
    }

    /// <summary>Heavy shell: a deep cannon boom with a crack on top and a rolling tail.</summary>
    public static byte[] HeavyShell()
    {
        var boom = Sfx.Blip(Waveform.Sine, Pitch.Glide(85, 32, 0.25), 0.001, 0.9);
        // The cutoff drops from 2000 Hz towards 200 Hz, so the bright blast soon turns into a
        // rumble. The envelope is over by 0.801 s, within the 0.9 s of noise.
        var body = Sfx.Sweep("shell", FilterMode.LowPass, t => 200 + 1800 * Math.Exp(-t * 7), 0.9, Envelope.Percussive(0.001, 0.8), 0.9);
        var crack = Sfx.Hit("shell-crack", FilterMode.HighPass, 1000, 0.7, 0.0003, 0.04);
        var roll = Sfx.Hit("shell-roll", FilterMode.BandPass, 300, 1.5, 0.05, 0.7);
        return Sfx.Finish(Shaping.Drive(Mixer.Layers((boom, 1), (body, 0.8), (crack, 0.4), (roll, 0.4)), 2.4));
    }

    /// <summary>Short-range zap: a crackling electric arc.</summary>
    public static byte[] Zap()
    {
        const double seconds = 0.32;
        var random = new Style.SeededRandom("zap");
        // One table of random factors drives both oscillators below. The arc takes a new one every
        // 5 ms and runs from 91 to 208 Hz; the buzz steps at another rate from offset 7, so the
        // two do not jump in step. At t = 0.1 they read entries 20 and 22. The modulo wraps the
        // index if the sound grows longer.
        var jitter = Enumerable.Range(0, 64).Select(_ => random.Range(0.7f, 1.6f)).ToArray();
        var arc = Oscillator.Tone(Sfx.Rate, seconds, Waveform.Square, t => 130 * jitter[(int)(t * 200) % jitter.Length]);
        var buzz = Oscillator.Tone(Sfx.Rate, seconds, Waveform.Saw, t => 1900 * jitter[(int)(t * 150 + 7) % jitter.Length]);
        var hiss = Noise.White(Sfx.Rate, seconds, "zap-hiss");
        var mix = Mixer.Layers((arc, 0.5), (buzz, 0.3), (hiss, 0.35));
        Filter.Resonant(mix, Sfx.Rate, FilterMode.BandPass, t => 3000 - 1800 * t / seconds, 1.2);
        // Five bits leave steps of 1/16, each held for three samples. The envelope is applied
        // afterwards, since crushing a faded signal would round its quiet tail to zero. The snap
        // is mixed in later still and stays uncrushed.
        Shaping.Crush(mix, 5, 3);
        var envelope = Envelope.Points((0, 0), (0.004, 1), (0.08, 0.6), (0.12, 0.9), (seconds, 0));
        var snap = Sfx.Hit("zap-snap", FilterMode.HighPass, 2500, 0.7, 0.0003, 0.02);
        return Sfx.Finish(Mixer.Layers((envelope.ApplyTo(mix, Sfx.Rate), 1), (snap, 0.5)));
    }
}
