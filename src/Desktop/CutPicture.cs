using LastLine.Platform.Resources;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// A picture decoded into memory and cut as <see cref="TextureCache"/> keeps it, not yet in video
/// memory: <see cref="Kept"/> is the part of the whole picture it holds (empty when nothing of it
/// shows, with an image of nothing to draw), <see cref="Detail"/> the window detail it was cut for.
/// </summary>
public readonly record struct CutPicture(Image Image, RectangleF Kept, (bool HalfResolution, bool Mipmaps) Detail)
{
    public void Unload() => Raylib.UnloadImage(Image);
}
