using LastLine.Platform.Resources;

namespace LastLine.Atlas;

/// <summary>
/// A picture on page <see cref="Page"/> of an index: <see cref="Kept"/> is the part of the whole
/// picture it holds (in the picture's own pixels), <see cref="Place"/> where those texels lie on the
/// page. <see cref="SourceBytes"/> is the length of the file it was packed from: a picture changed or
/// damaged since the build is drawn from its own file, not from a page that no longer matches it.
/// </summary>
public sealed record AtlasPicture(string Path, int Page, RectangleF Kept, AtlasPlace Place, long SourceBytes);
