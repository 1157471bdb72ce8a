using LastLine.Game.Core;
using System.Numerics;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels;

/// <summary>
/// What the menu's panels are built from: a panel root over the shared backdrop, a scrolled list
/// window and the row of upgrade pips. The menu's top bar covers the upper 60 layout units, so
/// panel content stays below <see cref="ContentTop"/>.
/// </summary>
public static class PanelParts
{
    public const string MenuTextures = "Textures/UI/Menu/";
    public const string Icons = "Textures/UI/Icons/";

    /// <summary>The top edge of a panel's content, just under the menu's currency bar.</summary>
    public const float ContentTop = 290;

    /// <summary>Under the menu's top bar and dialogs, which draw from depth 10 up.</summary>
    public const int PanelDepth = 1;

    private const string ProgressIconTexture = "Textures/UI/upgrade_progress_icon_disable";

    /// <summary>Pips shown at 18 x 26 layout units with a small gap.</summary>
    private static readonly Vector2 pipSize = new(18, 26);
    private const float PipSpacing = 20;

    /// <summary>A panel root with its controller's object, over the full-screen backdrop of the menu's panels.</summary>
    public static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.AddComponent(new UIPanel { Depth = PanelDepth });
        DialogParts.Picture(root, "Background", MenuTextures + "PanelBackground", 0, 0, DialogParts.FullScreen, depth: 0);
        return root;
    }

    /// <summary>
    /// A window of <paramref name="size"/> centred at (x, y) whose content the player drags along
    /// <paramref name="movement"/>; its child <paramref name="gridName"/> holds the content, laid out
    /// from the window's top-left cell.
    /// </summary>
    public static UIGrid ScrolledGrid(GameObject parent, string gridName, float x, float y, Vector2 size, UIScrollMovement movement, UIGrid layout)
    {
        var window = SceneRoots.Child(parent, gridName + "Window", x, y);
        window.AddComponent(new UIPanel { Depth = PanelDepth, ClipSize = size });
        window.AddComponent(new UIScrollView { Movement = movement });
        var grid = SceneRoots.Child(window, gridName, -size.X / 2 + layout.CellWidth / 2, size.Y / 2 - layout.CellHeight / 2);
        return grid.AddComponent(layout);
    }

    /// <summary>A white outlined label whose text starts at <paramref name="left"/> and may run <paramref name="width"/> to the right.</summary>
    public static UILabel LeftTitle(GameObject parent, string name, string text, float left, float y, float fontSize, float width) =>
        AlignLeft(DialogParts.Title(parent, name, text, 0, y, fontSize), left, width);

    /// <summary>Makes <paramref name="label"/> start at <paramref name="left"/>: a left-aligned label's text starts at the left edge of its box.</summary>
    public static UILabel AlignLeft(UILabel label, float left, float width)
    {
        label.Alignment = TextAlignment.Left;
        label.Width = width;
        label.Transform.LocalPosition = label.Transform.LocalPosition with { X = left + width / 2 };
        return label;
    }

    /// <summary>Makes <paramref name="label"/> wrap at <paramref name="width"/>, in a box two lines high.</summary>
    public static UILabel Wrapped(UILabel label, float width)
    {
        label.MaxWidth = width;
        label.Width = width;
        label.Height = label.FontSize * 2.8f;
        return label;
    }

    /// <summary>A holder named "UpgradeProgress" with <paramref name="count"/> unlit pips in a row, the first at the holder's origin.</summary>
    public static void ProgressIcons(GameObject parent, int count, float x, float y)
    {
        var holder = SceneRoots.Child(parent, "UpgradeProgress", x, y);
        for (var i = 0; i < count; i++)
        {
            DialogParts.Picture(holder, "Progress_" + i, ProgressIconTexture, i * PipSpacing, 0, pipSize, depth: 3);
        }
    }
}
