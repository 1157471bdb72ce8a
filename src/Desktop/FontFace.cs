using System.Numerics;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// The font at one pixel size as Raylib loaded it, and as it is drawn: the same glyphs read from
/// their places on an atlas page (<see cref="Places"/>, one per glyph) when they have them, else
/// the loaded font itself.
/// </summary>
public readonly record struct FontFace(Font Loaded, Font Drawn, Vector2[] Places)
{
    public bool IsPacked => Places.Length > 0;
}
