namespace LastLine.AssetCatalog;

/// <summary>What a catalogue entry stands for on disk.</summary>
public enum AssetKind
{
    /// <summary>One PNG file at the entry's path.</summary>
    Texture,

    /// <summary>A folder of PNG frames named "0" to FrameCount - 1.</summary>
    FrameFolder,

    /// <summary>A one-shot sound effect (16-bit WAV).</summary>
    Sound,

    /// <summary>A seamless music loop.</summary>
    Music,
}
