namespace LastLine.AssetForge.Audio;

/// <summary>
/// Sounds that loop on their own source; each joins its end to its start without a click or a gap.
/// </summary>
public static class LoopSounds
{
    private const double Overhang = 0.1;

    /// <summary>
    /// The jammer's signal: radio static, a warbling modem and a low hum, rendered a little longer
    /// than the loop with the overhang cross-faded into the start.
    /// </summary>
    public static byte[] Jamming()
    {
        const double loop = 2.0;
        const double seconds = loop + Overhang;
        var random = new Style.SeededRandom("jamming");
        var flutter = Enumerable.Range(0, 100).Select(_ => random.Range(0.25f, 1f)).ToArray();
        var staticNoise = Sfx.Sweep("jamming-static", FilterMode.BandPass, _ => 2500, 0.6,
            new Envelope(t => flutter[(int)(t * 40) % flutter.Length]), seconds);
        double[] modemTones = [1200, 1800, 2400, 1500, 2100, 1200, 2700, 1800];
        var modem = Oscillator.Tone(Sfx.Rate, seconds, Waveform.Square, t => modemTones[(int)(t * 16) % modemTones.Length] * (1 + 0.02 * Math.Sin(t * 40)));
        Filter.LowPass(modem, Sfx.Rate, 4500);
        var hum = Oscillator.Tone(Sfx.Rate, seconds, Waveform.Saw, 100);
        Filter.LowPass(hum, Sfx.Rate, 500);
        new Envelope(t => 0.6 + 0.4 * Math.Sin(2 * Math.PI * 4 * t)).ApplyTo(hum, Sfx.Rate);
        var mix = Mixer.Layers((staticNoise, 0.5), (modem, 0.3), (hum, 0.35));
        return Sfx.FinishLoop(FoldOverhang(mix, loop));
    }

    /// <summary>
    /// The upgrade charge: an endlessly rising tone, octave-spaced partials that glide up one octave
    /// per loop under a fixed bell curve, with a quick pulse. Each partial starts at the phase the one
    /// below it ends with, so after one loop the sum is exactly where it began.
    /// </summary>
    public static byte[] Upgrading()
    {
        const double loop = 1.0;
        const double baseFrequency = 110;
        const double centreOctave = 3.2;
        var mix = new float[Oscillator.SampleCount(Sfx.Rate, loop)];
        var phase = 0.0;
        for (var k = -1; k < 7; k++)
        {
            var octave = k;
            var partial = Oscillator.Tone(Sfx.Rate, loop, Waveform.Triangle, t => baseFrequency * Math.Pow(2, octave + t / loop), phase);
            new Envelope(t => Math.Exp(-Math.Pow((octave + t / loop - centreOctave) / 1.1, 2))).ApplyTo(partial, Sfx.Rate);
            Mixer.Add(mix, partial, Sfx.Rate, 0);
            phase += baseFrequency * Math.Pow(2, octave) * loop / Math.Log(2);
        }

        new Envelope(t => 0.75 + 0.25 * Math.Cos(2 * Math.PI * 10 * t / loop)).ApplyTo(mix, Sfx.Rate);
        return Sfx.FinishLoop(mix);
    }

    private static float[] FoldOverhang(float[] rendered, double loopSeconds)
    {
        var length = Oscillator.SampleCount(Sfx.Rate, loopSeconds);
        var overhang = rendered.Length - length;
        var loop = rendered[..length];
        for (var i = 0; i < overhang; i++)
        {
            var fade = (double)i / overhang;
            loop[i] = (float)(rendered[i] * Math.Sqrt(fade) + rendered[length + i] * Math.Sqrt(1 - fade));
        }

        return loop;
    }
}
