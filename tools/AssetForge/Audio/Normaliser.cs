namespace LastLine.AssetForge.Audio;

/// <summary>Scales a finished sound so its loudest sample sits at the catalogue's target peak.</summary>
public static class Normaliser
{
    public static float[] ToPeak(float[] samples, double dbfs = AssetManifest.TargetPeakDbfs)
    {
        var peak = samples.Max(Math.Abs);
        if (peak <= 0)
        {
            throw new InvalidOperationException("A silent sound cannot be normalised");
        }

        return Mixer.Scale(samples, Math.Pow(10, dbfs / 20) / peak);
    }
}
