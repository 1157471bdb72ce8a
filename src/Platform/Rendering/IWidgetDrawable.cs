namespace LastLine.Platform.Rendering;

/// <summary>A widget: drawn after the sprites, ordered by its panel's depth and then its own.</summary>
internal interface IWidgetDrawable
{
    int Depth { get; }

    void AppendDrawCommands(DrawList list, in WidgetDrawContext context);
}
