using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>
/// The frame's picture as a flat list of commands for the host: for each camera in depth order a
/// clear (when it has a background colour), its sprites by drawing order, then its widgets by panel
/// depth and widget depth, and over them all the overlay, if any. <see cref="Build"/> reuses its buffers, so
/// steady-state frames allocate nothing.
/// </summary>
public sealed class DrawList(IDrawOverlay? overlay = null)
{
    private readonly List<DrawCommand> commands = [];
    private readonly DrawableCollector collector = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Sprite commands of sprite renderers and particles in the list, over all cameras.</summary>
    public int SpriteCount { get; private set; }

    /// <summary>Widgets the list draws, over all cameras.</summary>
    public int WidgetCount { get; private set; }

    /// <summary>Clears the list and describes what every camera of <paramref name="engine"/> shows now.</summary>
    public void Build(Engine engine)
    {
        commands.Clear();
        SpriteCount = 0;
        WidgetCount = 0;
        var cameras = collector.SortCameras(engine);
        for (var i = 0; i < cameras.Count; i++)
        {
            AddCamera(engine, cameras[i]);
        }

        overlay?.Append(this, engine);
    }

    internal void Add(in DrawCommand command) => commands.Add(command);

    private void AddCamera(Engine engine, Camera camera)
    {
        if (camera.BackgroundColor is { } background)
        {
            commands.Add(new DrawCommand { Kind = DrawKind.Clear, Color = background });
        }

        collector.Collect(engine, camera);
        var view = new CameraView(camera);
        var sprites = collector.Sprites;
        var before = commands.Count;
        for (var i = 0; i < sprites.Count; i++)
        {
            switch (sprites[i].Item)
            {
                case SpriteRenderer renderer:
                    AddSprite(renderer, view);
                    break;
                case ISpriteDrawable drawable:
                    drawable.AppendDrawCommands(this, view);
                    break;
            }
        }

        SpriteCount += commands.Count - before;
        var widgets = collector.Widgets;
        WidgetCount += widgets.Count;
        for (var i = 0; i < widgets.Count; i++)
        {
            var entry = widgets[i];
            var clip = entry.ClipPanel?.ScreenClip(view);
            ((IWidgetDrawable)entry.Item).AppendDrawCommands(this, new WidgetDrawContext(view, entry.Alpha, clip));
        }
    }

    private void AddSprite(SpriteRenderer renderer, CameraView view)
    {
        var sprite = renderer.Sprite!;
        var transform = renderer.Transform;
        var scale = transform.LossyScale;
        var size = view.ToScreenSize(sprite.Size, scale);
        var flipX = renderer.FlipX ^ (scale.X < 0);
        var flipY = renderer.FlipY ^ (scale.Y < 0);
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Color = renderer.Color,
            Texture = sprite.Texture,
            Source = sprite.Rect,
            Position = view.ToScreen(transform.Position),
            Size = size,
            Origin = FlippedPivot(sprite.Pivot, flipX, flipY) * size,
            Rotation = transform.Rotation,
            FlipX = flipX,
            FlipY = flipY,
        });
    }

    /// <summary>A flipped sprite mirrors about its pivot, so the pivot sits mirrored inside the drawn quad.</summary>
    private static Vector2 FlippedPivot(Vector2 pivot, bool flipX, bool flipY) =>
        new(flipX ? 1 - pivot.X : pivot.X, flipY ? 1 - pivot.Y : pivot.Y);
}
