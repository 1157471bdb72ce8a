namespace LastLine.AssetForge.Forge;

/// <summary>
/// Maps every catalogue path to the code that makes it. Each section of the forge has one static
/// class with a <c>Register(ForgeRegistry r)</c> method that Program calls; inside it, one call per
/// catalogue entry:
/// <code>
/// r.Picture("Textures/UI/Icon", canvas => ...);            // one PNG, canvas sized from the manifest
/// r.Frames("Textures/Effects/Explosion", (canvas, frame) => ...); // frames "0".."n-1" of a folder
/// r.Audio("Audios/Sounds/snd_click", () => wavBytes);         // raw file bytes, ".wav" by default
/// </code>
/// The canvas is cleared to transparent and sized to the entry's Width x Height (texture pixels,
/// twice the on-screen layout units). Paths are the manifest's, without extension. The forge fails
/// when a catalogue entry has no painter, when a painter has no catalogue entry, or on a duplicate.
/// Randomness must come from <see cref="Style.SeededRandom"/> seeded per entry, never from the clock.
/// </summary>
public sealed class ForgeRegistry
{
    private readonly Dictionary<string, IPainter> painters = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, IPainter> Painters => painters;

    public void Picture(string path, Action<SKCanvas> paint) => Picture(path, (canvas, _) => paint(canvas));

    /// <summary>For a painter that sizes its drawing from the entry, so the size is written only in the catalogue.</summary>
    public void Picture(string path, Action<SKCanvas, AssetEntry> paint) => Add(path, new PicturePainter(paint));

    public void Frames(string path, Action<SKCanvas, int> paint) => Frames(path, (canvas, frame, _) => paint(canvas, frame));

    /// <summary>For a painter that sizes its frames from the entry, so the size is written only in the catalogue.</summary>
    public void Frames(string path, Action<SKCanvas, int, AssetEntry> paint) => Add(path, new FramePainter(paint));

    public void Audio(string path, Func<byte[]> render, string extension = ".wav") =>
        Add(path, new AudioPainter(render, extension));

    private void Add(string path, IPainter painter)
    {
        if (!painters.TryAdd(path, painter))
        {
            throw new InvalidOperationException($"Two painters registered for {path}");
        }
    }
}
