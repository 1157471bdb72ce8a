namespace LastLine.Platform.Rendering;

/// <summary>A component drawn among the sprites, at its drawing order, by commands of its own (a particle system).</summary>
internal interface ISpriteDrawable
{
    int SortingOrder { get; }

    void AppendDrawCommands(DrawList list, CameraView view);
}
