namespace LastLine.AssetForge.Audio;

/// <summary>Battlefield events: explosions, freezing, placing, reloading, losing units, the countdown and the air strike.</summary>
public static class BattleSounds
{
    /// <summary>The big one: bombs, bloated zombies, the mine and the rockets.</summary>
    public static byte[] Explosion() => Sfx.Finish(Blast("explosion", 1));

    /// <summary>A shell or grenade bursting on a zombie: the same blast, smaller, higher and shorter.</summary>
    public static byte[] ShellBlast() => Sfx.Finish(Blast("shell-blast", 0.45));

    /// <summary>A projectile smacking into a zombie: a meaty thwack with a little squelch.</summary>
    public static byte[] BulletHit()
    {
        var thwack = Sfx.Hit("bullet-hit", FilterMode.BandPass, 1300, 1, 0.0005, 0.06);
        var thump = Sfx.Blip(Waveform.Sine, Pitch.Glide(200, 85, 0.05), 0.0005, 0.09);
        var squelch = Sfx.Sweep("bullet-squelch", FilterMode.BandPass, t => 400 + 1400 * Math.Exp(-t * 30), 4, Envelope.Percussive(0.002, 0.1), 0.1);
        return Sfx.Finish(Mixer.Layers((thwack, 0.8), (thump, 0.8), (squelch, 0.5)));
    }

    // A crunchy cartoon explosion: sub boom, a roaring noise body closing down, grit, rumble and
    // debris. A smaller size is shorter and sits higher, like a smaller charge.
    private static float[] Blast(string seed, double size)
    {
        var pitch = 1 / Math.Sqrt(size);
        var boom = Sfx.Blip(Waveform.Sine, Pitch.Glide(95 * pitch, 32 * pitch, 0.45 * size), 0.002, 1.0 * size);
        var roar = Sfx.Sweep(seed, FilterMode.LowPass, t => 250 + 5000 * Math.Exp(-t * 4 / size), 0.9, Envelope.Percussive(0.004, 1.3 * size), 1.4 * size);
        var grit = Shaping.Crush(Sfx.Hit(seed + "-grit", FilterMode.LowPass, 3000, 0.7, 0.001, 0.35 * size), 5, 6);
        var rumble = Sfx.Hit(seed + "-rumble", FilterMode.LowPass, 350, 0.8, 0.02, 1.8 * size);
        var debris = Debris(seed + "-debris", 0.15 * size, 1.1 * size, (int)(18 * size));
        var mix = Mixer.Layers((boom, 1), (roar, 0.9), (rumble, 0.6), (grit, 0.35), (debris, 0.25));
        return Shaping.Drive(mix, 2.2);
    }

    /// <summary>Ice forming: glassy tinkles, a crackle and a cold downward whoosh.</summary>
    public static byte[] Freeze()
    {
        var random = new Style.SeededRandom("freeze");
        var tinkles = Enumerable.Range(0, 14)
            .Select(i => (i * 0.035 + random.Range(0f, 0.02f), Sfx.Bell(random.Range(2200f, 5200f), random.Range(0.15f, 0.4f))))
            .ToArray();
        var crackle = Shaping.Crush(Sfx.Hit("freeze-crackle", FilterMode.HighPass, 3500, 0.8, 0.05, 0.6), 4, 3);
        var whoosh = Sfx.Sweep("freeze-air", FilterMode.BandPass, t => 6500 - 4500 * Math.Min(1, t / 0.6), 2, Envelope.Points((0, 0), (0.05, 1), (0.7, 0)), 0.7);
        var crunch = Sfx.Hit("freeze-crunch", FilterMode.BandPass, 900, 1.5, 0.001, 0.12);
        return Sfx.Finish(Mixer.Layers((Sfx.Sequence(1.1, tinkles), 0.6), (crackle, 0.5), (whoosh, 0.7), (crunch, 0.5)));
    }

    /// <summary>Dropping a unit on its spot: a ground thump, a puff of dust and a cheerful blip.</summary>
    public static byte[] UnitSet(int variant)
    {
        var (blipFrom, blipTo, thumpPitch) = variant == 1 ? (650.0, 1000.0, 150.0) : (820.0, 1300.0, 130.0);
        var thump = Sfx.Blip(Waveform.Sine, Pitch.Glide(thumpPitch, 55, 0.08), 0.001, 0.22);
        var dust = Sfx.Hit($"unitset{variant}", FilterMode.LowPass, 1400, 0.8, 0.003, 0.16);
        var blip = Sfx.Blip(Waveform.Triangle, Pitch.Glide(blipFrom, blipTo, 0.05), 0.002, 0.12);
        var knock = Sfx.Hit($"unitset-knock{variant}", FilterMode.BandPass, variant == 1 ? 1800 : 1500, 8, 0.0005, 0.05);
        return Sfx.Finish(Mixer.Layers((thump, 1), (dust, 0.45), (Sfx.Sequence(0.3, (0.03, blip)), 0.75), (knock, 0.45)));
    }

    /// <summary>A unit is lost: a wobbly cartoon fall ending in a thud.</summary>
    public static byte[] UnitDead()
    {
        var fallPitch = Pitch.WithVibrato(Pitch.Glide(700, 120, 0.5), 9, 0.6);
        var fallEnvelope = Envelope.Points((0, 0), (0.01, 1), (0.45, 0.7), (0.55, 0));
        var fall = Mixer.Layers((Sfx.Tone(Waveform.Square, fallPitch, 0.55, fallEnvelope), 0.5), (Sfx.Tone(Waveform.Triangle, fallPitch, 0.55, fallEnvelope), 0.8));
        Filter.LowPass(fall, Sfx.Rate, 2600);
        var thud = Mixer.Layers(
            (Sfx.Blip(Waveform.Sine, Pitch.Glide(110, 45, 0.1), 0.001, 0.35), 1),
            (Sfx.Hit("unitdead", FilterMode.LowPass, 900, 0.8, 0.002, 0.2), 0.6));
        return Sfx.Finish(Sfx.Sequence(1.0, (0, Mixer.Scale(fall, 0.35)), (0.5, thud)));
    }

    /// <summary>Out of ammunition: two dry trigger clicks and a two-tone "uh-oh" beep.</summary>
    public static byte[] UnitNeedReload()
    {
        var click = DryClick("needreload");
        var beep = WarningTone("A5", 0.1, Envelope.Adsr(0.003, 0.05, 0.8, 0.03, 0.08));
        var low = WarningTone("E5", 0.16, Envelope.Adsr(0.003, 0.05, 0.8, 0.05, 0.12));
        return Sfx.Finish(Sfx.Sequence(0.6, (0, click), (0.09, click), (0.22, Mixer.Scale(beep, 0.6)), (0.34, Mixer.Scale(low, 0.6))));
    }

    /// <summary>Magazine out, slide, magazine in, rack: and a tiny "ready" ping.</summary>
    public static byte[] UnitReload()
    {
        var magOut = Mixer.Layers((DryClick("reload-out"), 1), (Sfx.Hit("reload-out-body", FilterMode.BandPass, 1100, 2, 0.001, 0.06), 0.6));
        var slide = Sfx.Sweep("reload-slide", FilterMode.BandPass, t => 1200 + 2500 * t / 0.09, 2, Envelope.Points((0, 0), (0.02, 1), (0.09, 0)), 0.09);
        var magIn = Mixer.Layers((Sfx.Hit("reload-in", FilterMode.BandPass, 900, 2.5, 0.0005, 0.08), 1),
            (Sfx.Hit("reload-in-ping", FilterMode.BandPass, 2300, 14, 0.0005, 0.12), 2.2),
            (Sfx.Blip(Waveform.Sine, Pitch.Glide(220, 110, 0.03), 0.0005, 0.07), 0.5));
        var rack = Mixer.Layers((DryClick("reload-rack"), 1), (Sfx.Hit("reload-rack-body", FilterMode.BandPass, 1600, 2, 0.0005, 0.07), 0.8));
        var ready = Sfx.Bell(Pitch.Note("A6"), 0.3);
        return Sfx.Finish(Sfx.Sequence(0.85, (0, magOut), (0.1, Mixer.Scale(slide, 0.5)), (0.24, magIn), (0.42, rack),
            (0.5, Mixer.Scale(rack, 0.7)), (0.58, Mixer.Scale(ready, 0.25))));
    }

    /// <summary>The walking bomb's fuse: beeps that speed up over the 0.8 s before it blows.</summary>
    public static byte[] CountdownBomb()
    {
        double[] beeps = [0, 0.28, 0.48, 0.62, 0.72];
        var pieces = beeps.Select((at, i) => (at, Beep(1400 + 120 * i))).ToList();
        var fuse = Sfx.Hit("fuse", FilterMode.HighPass, 5000, 0.7, 0.2, 0.6);
        pieces.Add((0, Mixer.Scale(Shaping.Crush(fuse, 6, 4), 0.15)));
        return Sfx.Finish(Sfx.Sequence(0.85, pieces.ToArray()));
    }

    /// <summary>A propeller plane roaring past: engine drone with prop flutter, Doppler drop and wind.</summary>
    public static byte[] Airplane()
    {
        // The plane crosses the screen in well under a second and a half: loudest at 0.75 s, gone by 2.2 s.
        const double seconds = 2.2;
        const double pass = 0.75;
        Func<double, double> doppler = t => 1 + 0.08 * -Math.Tanh((t - pass) * 2.2);
        Func<double, double> nearness = t => 1 / (1 + Math.Pow((t - pass) / 0.45, 2));
        var engine = Mixer.Layers(
            (Oscillator.Tone(Sfx.Rate, seconds, Waveform.Saw, t => 92 * doppler(t)), 0.6),
            (Oscillator.Tone(Sfx.Rate, seconds, Waveform.Square, t => 184 * doppler(t)), 0.25));
        var prop = Oscillator.Tone(Sfx.Rate, seconds, Waveform.Sine, t => 27 * doppler(t));
        for (var i = 0; i < engine.Length; i++)
        {
            engine[i] *= 0.6f + 0.4f * prop[i];
        }

        Filter.Resonant(engine, Sfx.Rate, FilterMode.LowPass, t => 500 + 2500 * nearness(t), 0.9);
        var wind = Sfx.Sweep("airplane", FilterMode.BandPass, t => 500 + 1500 * nearness(t), 0.9, new Envelope(nearness), seconds);
        var fade = new Envelope(t => nearness(t) * Math.Min(1, t / 0.15) * Math.Min(1, (seconds - t) / 0.4));
        return Sfx.Finish(fade.ApplyTo(Mixer.Layers((engine, 1), (wind, 0.5)), Sfx.Rate));
    }

    // A soft triangle with a little square edge, so the warning cuts through the battle.
    private static float[] WarningTone(string note, double seconds, Envelope envelope) =>
        Mixer.Layers(
            (Sfx.Tone(Waveform.Triangle, Pitch.Note(note), seconds, envelope), 1),
            (Sfx.Tone(Waveform.Square, Pitch.Note(note), seconds, envelope), 0.2));

    private static float[] Beep(double frequency) =>
        Mixer.Layers(
            (Sfx.Tone(Waveform.Square, frequency, 0.06, Envelope.Adsr(0.001, 0.03, 0.7, 0.01, 0.05)), 0.5),
            (Sfx.Tone(Waveform.Sine, frequency * 2, 0.06, Envelope.Adsr(0.001, 0.03, 0.7, 0.01, 0.05)), 0.3));

    private static float[] DryClick(string seed) =>
        Mixer.Layers(
            (Sfx.Hit(seed, FilterMode.HighPass, 2500, 0.7, 0.0003, 0.012), 1),
            (Sfx.Hit(seed + "-ping", FilterMode.BandPass, 3300, 10, 0.0003, 0.03), 1.8));

    /// <summary>Sparse little crackles falling after a blast.</summary>
    public static float[] Debris(string seed, double from, double to, int count)
    {
        var random = new Style.SeededRandom(seed);
        var pieces = Enumerable.Range(0, count)
            .Select(i =>
            {
                double at = random.Range((float)from, (float)to);
                var fade = 1 - (at - from) / (to - from);
                return (at, Mixer.Scale(Sfx.Hit($"{seed}{i}", FilterMode.BandPass, random.Range(1200f, 4000f), 3, 0.0005, 0.03), fade));
            })
            .ToArray();
        return Sfx.Sequence(to + 0.1, pieces);
    }
}
