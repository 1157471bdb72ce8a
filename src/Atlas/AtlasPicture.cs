using LastLine.Platform.Resources;

namespace LastLine.Atlas;

/// <summary>
/// A picture on page <see cref="Page"/> of an index: <see cref="Kept"/> is the part of the whole
/// picture it holds (in the picture's own pixels), <see cref="Place"/> where those texels lie on the
/// page.
/// </summary>
public sealed record AtlasPicture(string Path, int Page, RectangleF Kept, AtlasPlace Place);
