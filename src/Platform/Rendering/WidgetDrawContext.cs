namespace LastLine.Platform.Rendering;

/// <summary>What a widget inherits from the panels above it when it is drawn through one camera.</summary>
internal readonly record struct WidgetDrawContext(CameraView View, float Alpha, ScreenRect? Clip);
