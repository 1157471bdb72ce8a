using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>
/// Finds, for one camera, the sprites and widgets it shows, in drawing order. The scene graph is
/// walked depth first so that widgets inherit the depth, alpha and clip of the panels above them.
/// Buffers are kept between calls, so steady-state frames allocate nothing.
/// </summary>
internal sealed class DrawableCollector
{
    private readonly List<Camera> cameras = [];
    private readonly List<DrawableEntry> sprites = [];
    private readonly List<DrawableEntry> widgets = [];
    private Camera? camera;
    private int hierarchyIndex;

    /// <summary>Sprite renderers and particle systems, back to front.</summary>
    public IReadOnlyList<DrawableEntry> Sprites => sprites;

    /// <summary>Widgets, back to front.</summary>
    public IReadOnlyList<DrawableEntry> Widgets => widgets;

    /// <summary>The enabled cameras of active objects, back to front.</summary>
    public IReadOnlyList<Camera> SortCameras(Engine engine)
    {
        cameras.Clear();
        var all = Camera.AllOf(engine);
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsActiveAndEnabled)
            {
                cameras.Add(c);
            }
        }

        cameras.Sort(DrawOrder.Cameras);
        return cameras;
    }

    public void Collect(Engine engine, Camera target)
    {
        camera = target;
        sprites.Clear();
        widgets.Clear();
        hierarchyIndex = 0;
        var objects = engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Parent is null)
            {
                Visit(objects[i], new PanelScope(null, 1f, null));
            }
        }

        sprites.Sort(DrawOrder.Entries);
        widgets.Sort(DrawOrder.Entries);
    }

    private void Visit(GameObject o, PanelScope scope)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }

        if (!EnterPanels(o, ref scope))
        {
            return;
        }

        if (camera!.Draws(o))
        {
            AddDrawables(o, scope);
        }

        for (var i = 0; i < o.Children.Count; i++)
        {
            Visit(o.Children[i], scope);
        }
    }

    /// <summary>Takes on the panel of <paramref name="o"/>, if it has one; false when that panel is switched off and hides everything below it.</summary>
    private static bool EnterPanels(GameObject o, ref PanelScope scope)
    {
        for (var i = 0; i < o.Components.Count; i++)
        {
            if (o.Components[i] is not IWidgetPanel panel || !panel.IsAlive)
            {
                continue;
            }

            if (!panel.Enabled)
            {
                return false;
            }

            scope = new PanelScope(panel, scope.Alpha * panel.Alpha, panel.ClipsContent ? panel : scope.ClipPanel);
        }

        return true;
    }

    private void AddDrawables(GameObject o, PanelScope scope)
    {
        for (var i = 0; i < o.Components.Count; i++)
        {
            var c = o.Components[i];
            if (!c.Enabled || !c.IsAlive)
            {
                continue;
            }

            switch (c)
            {
                case SpriteRenderer { Sprite: not null } renderer:
                    sprites.Add(new DrawableEntry(renderer, renderer.SortingOrder, 0, renderer.CreationIndex, 1f, null));
                    break;
                case ISpriteDrawable drawable:
                    sprites.Add(new DrawableEntry(c, drawable.SortingOrder, 0, c.CreationIndex, 1f, null));
                    break;
                case IWidgetDrawable widget:
                    widgets.Add(new DrawableEntry(c, scope.Panel?.Depth ?? 0, widget.Depth, hierarchyIndex++, scope.Alpha, scope.ClipPanel));
                    break;
            }
        }
    }

    private readonly record struct PanelScope(IWidgetPanel? Panel, float Alpha, IWidgetPanel? ClipPanel);
}
