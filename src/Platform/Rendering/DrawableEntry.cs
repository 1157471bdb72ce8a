using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>
/// A sprite-like component or a widget found for one camera, with its sort keys: sprites sort by
/// drawing order then creation, widgets by panel depth, widget depth, then hierarchy order.
/// </summary>
internal readonly record struct DrawableEntry(Component Item, int Order, int Depth, int Sequence, float Alpha, IWidgetPanel? ClipPanel);
