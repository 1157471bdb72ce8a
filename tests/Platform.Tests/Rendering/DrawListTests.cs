/*
 * Builds scenes of cameras, sprites, panels, widgets and labels, calls DrawList.Build and inspects
 * the commands it leaves in Commands. Drawables made through Place get their own x, and NameOf
 * turns a command's x back into a name, so draw order can be compared as a list of names. That
 * works only while the camera is centred at the fixture's zoom; tests that move things look at the
 * command itself. Expected positions count from the screen centre at (640, 360), with y upwards.
 * Build can be called again on the same list, and the commands then show the scene as it is now.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.UI;

namespace LastLine.Platform.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private const int Gameplay = 0;
    private const int Interface = 5;
    private readonly DrawingFixture fx = new();
    private readonly DrawList list = new();
    /// <summary>
    /// Filled by Place and read by NameOf. xUnit makes a new instance per test, so names do not
    /// carry over.
    /// </summary>
    private readonly Dictionary<float, string> namesByScreenX = [];

    public void Dispose() => fx.Dispose();

    [Fact]
    public void CamerasDrawByDepthEachWithItsLayersSpritesThenWidgets()
    {
        // The camera with the higher depth is created first, so drawing in order of creation would
        // fail.
        DrawingFixture.Camera("UI Camera", depth: 5, Interface);
        DrawingFixture.Camera("Main Camera", depth: 0, Gameplay, Color.Black);
        var world = DrawingFixture.Root("Gameplay Root", Gameplay);
        var ui = DrawingFixture.Root("UI Root", Interface);
        Sprite(world, "Front", order: 10);
        Sprite(world, "Back", order: -5);
        Sprite(world, "Tie A", order: 0);
        Sprite(world, "Tie B", order: 0);
        var high = Panel(ui, "High", depth: 20);
        var low = Panel(ui, "Low", depth: 10);
        Widget(high, "High 0", depth: 0);
        Widget(low, "Low 9", depth: 9);
        Widget(low, "Low 1 first", depth: 1);
        Widget(low, "Low 1 second", depth: 1);
        Sprite(ui, "HUD sprite", order: 100);

        list.Build(fx.Engine);

        Assert.Equal(DrawKind.Clear, list.Commands[0].Kind);
        Assert.Equal(Color.Black, list.Commands[0].Color);
        // Clear belongs to no drawable, so it is skipped. Sprites go by order, with ties as
        // created. The HUD sprite precedes the widgets despite its order of 100, and panel depth
        // outranks widget depth, so High 0 follows Low 9.
        Assert.Equal(
            ["Back", "Tie A", "Tie B", "Front", "HUD sprite", "Low 1 first", "Low 1 second", "Low 9", "High 0"],
            list.Commands.Skip(1).Select(NameOf));
        Assert.Equal((5, 4), (list.SpriteCount, list.WidgetCount));
    }

    [Fact]
    public void HiddenDisabledAndUnseenThingsAreNotDrawn()
    {
        var camera = DrawingFixture.Camera("Main Camera", 0, Gameplay);
        var world = DrawingFixture.Root("Gameplay Root", Gameplay);
        Sprite(world, "Shown", 0);
        Sprite(world, "Disabled", 0).Enabled = false;
        // The parent is the holder that Sprite made for this one sprite, so the others stay
        // active.
        Sprite(world, "Inactive parent", 0).GameObject.Parent!.SetActive(false);
        // No camera here shows the Interface layer.
        Sprite(DrawingFixture.Root("Other layer", Interface), "Other layer", 0);
        DrawingFixture.Child("No sprite", world).AddComponent<SpriteRenderer>();
        // This camera covers the Gameplay layer too; if it still drew, Shown would appear twice.
        DrawingFixture.Camera("Switched-off camera", 3, Gameplay).Enabled = false;
        Widget(Panel(world, "Switched-off panel", 0), "Hidden by its panel", 0).Panel!.Enabled = false;

        list.Build(fx.Engine);
        Assert.Equal(["Shown"], list.Commands.Select(NameOf));

        camera.Enabled = false;
        list.Build(fx.Engine);
        Assert.Empty(list.Commands);
        // The counts must fall back to zero, not keep those of the last build.
        Assert.Equal((0, 0), (list.SpriteCount, list.WidgetCount));
    }

    [Fact]
    public void WorldPositionsAndSizesMapToLayoutPixels()
    {
        var camera = DrawingFixture.Camera("Main Camera", 0, Gameplay);
        var world = DrawingFixture.Root("Gameplay Root", Gameplay);
        var renderer = Sprite(world, "Unit", 0);
        renderer.Transform.LocalPosition = new Vector3(100, 50, 0);
        // A negative x scale must come out as FlipX with a positive width. The sprite measures 2
        // by 1 at scale 1, hence 20 by 10.
        renderer.Transform.LocalScale = new Vector3(-10, 10, 1);
        renderer.Transform.LocalRotation = 30;

        list.Build(fx.Engine);
        var command = list.Commands.Single();
        Assert.Equal(640 + 100, command.Position.X, 3);
        Assert.Equal(360 + 50, command.Position.Y, 3);
        Assert.Equal(new Vector2(20, 10), Rounded(command.Size));
        Assert.True(command.FlipX);
        Assert.Equal(30, command.Rotation, 3);
        Assert.Equal(new RectangleF(0, 0, 4, 2), command.Source);

        camera.OrthographicSize = 2;
        // LayoutScale turns layout pixels into world units, so the camera now stands at the
        // sprite's x and the sprite is drawn at 640.
        camera.Transform.Position = new Vector3(100 * DrawingFixture.LayoutScale, 0, -10);
        list.Build(fx.Engine);
        var zoomed = list.Commands.Single();
        Assert.Equal(640, zoomed.Position.X, 3);
        // Twice the visible height halves what is on screen: the offset 50 becomes 25 and the size
        // 20 by 10 becomes 10 by 5.
        Assert.Equal(360 + 25, zoomed.Position.Y, 3);
        Assert.Equal(new Vector2(10, 5), Rounded(zoomed.Size));
    }

    [Fact]
    public void PanelAlphaMultipliesThroughNestedPanelsAndTheWidgetsOwnAlpha()
    {
        DrawingFixture.Camera("UI Camera", 0, Interface);
        var ui = DrawingFixture.Root("UI Root", Interface);
        var dialog = Panel(ui, "Dialog", 10);
        dialog.Alpha = 0.5f;
        var inner = Panel(dialog.GameObject, "Inner", 11);
        inner.Alpha = 0.5f;
        var widget = Widget(inner, "Button", 0);
        widget.Color = new Color(1, 0.5f, 0.25f, 0.8f);
        // The label hangs directly under Dialog, so only one panel's alpha applies to it.
        var label = DrawingFixture.Child("Label", dialog.GameObject).AddComponent(new UILabel { Text = "Go", OutlineColor = Color.Black, OutlineWidth = 2 });

        list.Build(fx.Engine);

        var sprite = list.Commands.Single(c => c.Kind == DrawKind.Sprite);
        // 0.5 * 0.5 * 0.8 = 0.2; red, green and blue are untouched.
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.2f), sprite.Color);
        var text = list.Commands.Single(c => c.Kind == DrawKind.Text);
        Assert.Equal(0.5f, text.Color.A, 4);
        // The outline must fade with the text, or a fading dialog would leave dark outlines.
        Assert.Equal(0.5f, text.OutlineColor.A, 4);
        Assert.Equal("Go", text.Text);
        Assert.Equal(label.FontSize, text.FontSize, 3);
    }

    /// <summary>
    /// A quarter of a 4 by 2 texture on a 100 by 50 widget. Origin is the pivot (50, 25) measured
    /// from the lower left corner of the cropped quad: keeping the right quarter cuts 75 from the
    /// left, so x is 50 - 75 = -25. Source y runs downwards, so the bottom quarter starts at 1.5.
    /// </summary>
    public static TheoryData<FillDirection, bool, RectangleF, Vector2, Vector2> FillCases => new()
    {
        { FillDirection.Horizontal, false, new RectangleF(0, 0, 1, 2), new Vector2(25, 50), new Vector2(50, 25) },
        { FillDirection.Horizontal, true, new RectangleF(3, 0, 1, 2), new Vector2(25, 50), new Vector2(-25, 25) },
        { FillDirection.Vertical, false, new RectangleF(0, 1.5f, 4, 0.5f), new Vector2(100, 12.5f), new Vector2(50, 25) },
        { FillDirection.Vertical, true, new RectangleF(0, 0, 4, 0.5f), new Vector2(100, 12.5f), new Vector2(50, -12.5f) },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void FillAmountCropsTheSourceAndTheQuadTogether(FillDirection direction, bool invert, RectangleF source, Vector2 size, Vector2 origin)
    {
        DrawingFixture.Camera("UI Camera", 0, Interface);
        var ui = DrawingFixture.Root("UI Root", Interface);
        var bar = DrawingFixture.Child("Bar", ui).AddComponent(new UITexture
        {
            Texture = fx.BarTexture,
            Width = 100,
            Height = 50,
            FillDirection = direction,
            InvertFill = invert,
            FillAmount = 0.25f,
        });

        list.Build(fx.Engine);
        var command = list.Commands.Single();
        Assert.Equal(source, Rounded(command.Source));
        Assert.Equal(size, Rounded(command.Size));
        Assert.Equal(origin, Rounded(command.Origin));
        // Cropping shifts the origin, never the position, so the kept part stays where it was in
        // the full picture.
        Assert.Equal(new Vector2(640, 360), Rounded(command.Position));

        // An empty fill gives no command at all, not one of zero size.
        bar.FillAmount = 0;
        list.Build(fx.Engine);
        Assert.Empty(list.Commands);
    }

    [Fact]
    public void AMirroredPictureIsDrawnFlippedAboutItsPivotWhichStaysWhereTheWidgetIs()
    {
        DrawingFixture.Camera("UI Camera", 0, Interface);
        var ui = DrawingFixture.Root("UI Root", Interface);
        var bubble = DrawingFixture.Child("Bubble", ui, 10, 20).AddComponent(new UITexture
        {
            Texture = fx.BarTexture,
            Width = 100,
            Height = 50,
            Pivot = new Vector2(0.2f, 0.1f),
            FlipX = true,
        });

        list.Build(fx.Engine);
        var mirrored = list.Commands.Single();
        Assert.Equal((true, false), (mirrored.FlipX, mirrored.FlipY));
        // Unflipped, the pivot is at (20, 5). Mirroring moves it to 100 - 20 = 80 across, and the
        // position stays at the widget's own place.
        Assert.Equal(new Vector2(80, 5), Rounded(mirrored.Origin));
        Assert.Equal(new Vector2(650, 380), Rounded(mirrored.Position));

        bubble.FlipX = false;
        bubble.FlipY = true;
        list.Build(fx.Engine);
        var upsideDown = list.Commands.Single();
        Assert.Equal((false, true), (upsideDown.FlipX, upsideDown.FlipY));
        // Flipped vertically, x is back at 20 and y becomes 50 - 5 = 45.
        Assert.Equal(new Vector2(20, 45), Rounded(upsideDown.Origin));
    }

    [Fact]
    public void ClippingPanelsGiveTheirWidgetsAScissorThatStaysPutWhileTheContentScrolls()
    {
        DrawingFixture.Camera("UI Camera", 0, Interface);
        var ui = DrawingFixture.Root("UI Root", Interface);
        var map = Panel(ui, "Map", 0);
        map.ClipSize = new Vector2(400, 200);
        var item = Widget(map, "Level", 0);

        list.Build(fx.Engine);
        // The clip is centred on the panel: 640 - 200 = 440 and 360 - 100 = 260.
        var expected = new ScreenRect(440, 260, 400, 200);
        Assert.Equal(expected, Rounded(list.Commands.Single().Clip!.Value));

        // The panel moves left by 150 while its ClipOffset grows by 150, so the two cancel out for
        // the scissor but not for the content.
        UIScrollView.MovePanel(map.GameObject, new Vector3(-150, 0, 0));
        list.Build(fx.Engine);
        Assert.Equal(expected, Rounded(list.Commands.Single().Clip!.Value));
        // Level is the first name placed, so it stood at 640 + 1 before the move.
        Assert.Equal(641 - 150, list.Commands.Single().Position.X, 3);
        Assert.Equal(new Vector2(150, 0), map.ClipOffset);
        Assert.Same(map, item.Panel);
    }

    [Fact]
    public void LabelsHangOnTheEdgeOfTheirBoxThatTheirAlignmentNames()
    {
        DrawingFixture.Camera("UI Camera", 0, Interface);
        var ui = DrawingFixture.Root("UI Root", Interface);
        // With a zero pivot the box extends right and up from (650, 380), to 850 and 420.
        var label = DrawingFixture.Child("Gold", ui, 10, 20).AddComponent(new UILabel
        {
            Text = "120",
            Width = 200,
            Height = 40,
            Pivot = Vector2.Zero,
            MaxWidth = 150,
        });

        foreach (var (alignment, x) in new[] { (TextAlignment.Left, 650f), (TextAlignment.Center, 750f), (TextAlignment.Right, 850f) })
        {
            label.Alignment = alignment;
            list.Build(fx.Engine);
            var text = list.Commands.Single();
            // The anchor is at the left, middle or right of the box and at half its height, 380 +
            // 20.
            Assert.Equal(new Vector2(x, 360 + 20 + 20), Rounded(text.Position));
            Assert.Equal(alignment, text.Alignment);
            // Size carries MaxWidth as its width, not the box width of 200; its height is 0.
            Assert.Equal(new Vector2(150, 0), Rounded(text.Size));
        }
    }

    [Fact]
    public void RebuildingASteadySceneAllocatesNothing()
    {
        DrawingFixture.Camera("Main Camera", 0, Gameplay, Color.Black);
        DrawingFixture.Camera("UI Camera", 1, Interface);
        var world = DrawingFixture.Root("Gameplay Root", Gameplay);
        var ui = DrawingFixture.Root("UI Root", Interface);
        for (var i = 0; i < 50; i++)
        {
            Sprite(world, "S" + i, i % 7);
            Widget(Panel(ui, "P" + i, i % 3), "W" + i, i % 5);
        }

        DrawingFixture.Child("Label", ui).AddComponent(new UILabel { Text = "Wave 1" });
        // The first builds may allocate while buffers grow; the third, of an unchanged scene, must
        // reuse them.
        list.Build(fx.Engine);
        list.Build(fx.Engine);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build(fx.Engine);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One clear, 50 sprites, 50 widgets and the label, which proves that the measured build
        // did its work.
        Assert.Equal(1 + 50 + 50 + 1, list.Commands.Count);
    }

    /// <summary>Every drawable of a test stands at its own x, so a command's position tells whose it is.</summary>
    private string NameOf(DrawCommand command) => namesByScreenX[MathF.Round(command.Position.X, 2)];

    /// <summary>
    /// Hands out x = 1, 2, 3 and so on by the number of names so far. The key is the expected
    /// screen x, rounded as in NameOf, so the parent must stand at x 0 with no scale or turn of its
    /// own.
    /// </summary>
    private GameObject Place(string name, GameObject parent)
    {
        var x = namesByScreenX.Count + 1f;
        namesByScreenX[MathF.Round(640 + x, 2)] = name;
        return DrawingFixture.Child(name, parent, x);
    }

    /// <summary>
    /// The Rounded helpers cut float noise to three decimals so that whole values can be compared
    /// with Assert.Equal.
    /// </summary>
    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private static RectangleF Rounded(RectangleF r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    private static ScreenRect Rounded(ScreenRect r) =>
        new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    /// <summary>
    /// The sprite gets a holder object of its own, which lets a test switch off a parent without
    /// touching the other sprites.
    /// </summary>
    private SpriteRenderer Sprite(GameObject root, string name, int order)
    {
        var holder = DrawingFixture.Child(name + " holder", root);
        return Place(name, holder).AddComponent(new SpriteRenderer { Sprite = fx.Bar, SortingOrder = order });
    }

    private static UIPanel Panel(GameObject parent, string name, int depth) =>
        DrawingFixture.Child(name, parent).AddComponent(new UIPanel { Depth = depth });

    /// <summary>
    /// Placed directly under the panel's object, which is how the widget comes to belong to that
    /// panel.
    /// </summary>
    private UISprite Widget(UIPanel panel, string name, int depth) =>
        Place(name, panel.GameObject).AddComponent(new UISprite { Sprite = fx.Bar, Depth = depth });
}
