/*
 * Turns a list of draw commands into Raylib calls, one frame per call of the public Draw. That
 * method blacks out the window, opens a scissor on the picture, and reopens it whenever the next
 * command has a different clip. The private Draw then picks the shape of each command, and the
 * letterbox converts its game coordinates to window pixels. Opening a scissor and Bind share the
 * texture fields from which the frame's two counters are worked out, so Bind must come after the
 * scissor it counts under.
 */
using System.Numerics;
using LastLine.Platform.Rendering;
using Raylib_cs;

namespace LastLine.Desktop;

/// <summary>
/// Draws a frame's draw list into the window: each command in list order, mapped through the
/// letterbox at the window's own resolution, clipped to the picture (and to a panel's clip when it
/// has one), with black bars around it.
/// </summary>
public sealed class RaylibRenderer(TextureCache textures, FontCache fonts)
{
    /// <summary>Directions of the copies that make a text outline.</summary>
    private static readonly Vector2[] outlineDirections =
        [.. Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))];

    /// <summary>The lines of the text being drawn, reused from text to text.</summary>
    private readonly List<string> lines = [];

    /// <summary>
    /// The clip of the scissor now open; null means the whole picture.
    /// </summary>
    private ScreenRect? activeClip;
    /// <summary>
    /// Reset to 0 with each new scissor, so the next Bind counts a draw call even for the same
    /// texture. The field below is reset only once a frame: texture A, a new clip, then A again
    /// gives two draw calls but one texture switch.
    /// </summary>
    private uint boundTexture;
    private uint lastTexture;

    /// <summary>Raylib's draw calls in the last frame: its batch breaks at every change of texture or clip.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times the last frame drew from another texture than the one before, whatever the clips did.</summary>
    public int TextureSwitches { get; private set; }

    public void Draw(IReadOnlyList<DrawCommand> commands, Letterbox letterbox)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (letterbox.IsEmpty)
        {
            return;
        }

        activeClip = null;
        DrawCalls = 0;
        TextureSwitches = 0;
        lastTexture = 0;
        // Opened with no clip to match activeClip, so leading commands without a clip need no
        // second scissor.
        BeginScissor(letterbox, null);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            // Neighbouring commands with equal clips share one scissor, which keeps the batch
            // whole.
            if (command.Clip != activeClip)
            {
                Raylib.EndScissorMode();
                BeginScissor(letterbox, command.Clip);
                activeClip = command.Clip;
            }

            Draw(command, letterbox);
        }

        Raylib.EndScissorMode();
    }

    private void BeginScissor(Letterbox letterbox, ScreenRect? clip)
    {
        boundTexture = 0;
        var (x, y, width, height) = letterbox.Viewport;
        var left = x;
        var top = y;
        var right = x + width;
        var bottom = y + height;
        if (clip is { } rect)
        {
            // The clip is intersected with the viewport, so a panel reaching past the picture
            // cannot draw on the black bars.
            var (cx, cy, cw, ch) = letterbox.ToWindow(rect);
            left = MathF.Max(left, cx);
            top = MathF.Max(top, cy);
            right = MathF.Min(right, cx + cw);
            bottom = MathF.Min(bottom, cy + ch);
        }

        // Edges round outward so that partly covered pixels are kept: left 10.4 and right 20.2
        // give a start of 10 and a width of 11. A clip wholly outside the picture has its right
        // edge before its left, and the width is then held at 0 rather than going negative.
        var l = (int)MathF.Floor(left);
        var t = (int)MathF.Floor(top);
        Raylib.BeginScissorMode(l, t, Math.Max(0, (int)MathF.Ceiling(right) - l), Math.Max(0, (int)MathF.Ceiling(bottom) - t));
    }

    private void Draw(in DrawCommand command, Letterbox letterbox)
    {
        switch (command.Kind)
        {
            case DrawKind.Clear:
                // Clear is an ordinary filled rectangle over the picture, so it also obeys the
                // clip in force and leaves the bars black.
                Bind(Rlgl.GetTextureIdDefault());
                var (x, y, width, height) = letterbox.Viewport;
                Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), RaylibColor.From(command.Color));
                break;
            case DrawKind.Sprite:
                DrawSprite(command, letterbox);
                break;
            case DrawKind.Text:
                DrawText(command, letterbox);
                break;
            case DrawKind.Rectangle:
                var (rx, ry, rw, rh) = letterbox.ToWindow(new ScreenRect(command.Position.X, command.Position.Y, command.Size.X, command.Size.Y));
                Raylib.DrawRectangleRec(new Rectangle(rx, ry, rw, rh), RaylibColor.From(command.Color));
                break;
        }
    }

    private void DrawSprite(in DrawCommand command, Letterbox letterbox)
    {
        if (command.Texture is null)
        {
            return;
        }

        var texture = textures.Get(command.Texture);
        // With nothing to crop the sprite is skipped before Bind, so it does not touch the
        // counters.
        if (!texture.TryCrop(command, out var source, out var size, out var origin))
        {
            return;
        }

        Bind(texture.Texture.Id);
        var scale = letterbox.Scale;
        // The command's position is where the pivot lands, and the pivot itself is measured from
        // the sprite's bottom-left corner, y up. For a size of 100 by 40, an origin of (50, 10)
        // and a scale of 2, Raylib gets (100, 60). A negative source width or height mirrors the
        // picture without moving the quad.
        var pivot = letterbox.ToWindow(command.Position);
        // Raylib measures the pivot from the quad's top-left corner, y down, and turns clockwise on screen.
        Raylib.DrawTexturePro(
            texture.Texture,
            new Rectangle(source.X, source.Y, command.FlipX ? -source.Width : source.Width, command.FlipY ? -source.Height : source.Height),
            new Rectangle(pivot.X, pivot.Y, size.X * scale, size.Y * scale),
            new Vector2(origin.X * scale, (size.Y - origin.Y) * scale),
            -command.Rotation,
            RaylibColor.From(command.Color));
    }

    private void DrawText(in DrawCommand command, Letterbox letterbox)
    {
        var pixelSize = FontCache.PixelSize(command.FontSize, letterbox.Scale);
        if (string.IsNullOrEmpty(command.Text) || pixelSize < FontCache.MinPixelSize)
        {
            return;
        }

        var font = fonts.Get(pixelSize);
        Bind(font.Texture.Id);
        // Wrapping is measured in window pixels with the same font and size that draw the text, so
        // the breaks fit what is shown.
        TextWrapper.Lines(command.Text, command.Size.X * letterbox.Scale, (font, pixelSize), Width, lines);
        var anchor = letterbox.ToWindow(command.Position);
        var outline = command.OutlineColor.A > 0 ? command.OutlineWidth * letterbox.Scale : 0;
        // Half the block's height, which centres the lines on the anchor. Three lines of 20 pixels
        // get vertical origins of 30, 10 and -10, so their tops lie 30 above, 10 above and 10
        // below it. Since the lines share one anchor, a rotation turns the block as a whole.
        var blockTop = lines.Count * pixelSize / 2f;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = Width((font, pixelSize), lines[i]);
            var origin = new Vector2(AlignedOffset(command.Alignment, width), blockTop - (i * pixelSize));
            if (outline > 0)
            {
                // Drawn before the line itself, which then covers the middle of the copies.
                DrawOutline(font, lines[i], anchor, origin, command, pixelSize, outline);
            }

            Raylib.DrawTextPro(font, lines[i], anchor, origin, -command.Rotation, pixelSize, 0, RaylibColor.From(command.Color));
        }
    }

    /// <summary>
    /// Only keeps count and sends nothing to Raylib; call it just before drawing with the texture.
    /// </summary>
    private void Bind(uint textureId)
    {
        if (textureId != boundTexture)
        {
            boundTexture = textureId;
            DrawCalls++;
        }

        if (textureId != lastTexture)
        {
            lastTexture = textureId;
            TextureSwitches++;
        }
    }

    /// <summary>
    /// The spacing of 0 must match the one given to DrawTextPro, or right-aligned and centred lines
    /// would be misplaced.
    /// </summary>
    private static float Width((Font Font, int PixelSize) face, string text) => Raylib.MeasureTextEx(face.Font, text, face.PixelSize, 0).X;

    /// <summary>
    /// Draws the line eight times, 45 degrees apart, at the outline's distance. Raylib subtracts
    /// the origin, so taking 2 from its x moves a copy 2 pixels to the right; with rotation, the
    /// offsets turn with the text.
    /// </summary>
    private static void DrawOutline(Font font, string line, Vector2 anchor, Vector2 origin, in DrawCommand command, int pixelSize, float outline)
    {
        var color = RaylibColor.From(command.OutlineColor);
        foreach (var direction in outlineDirections)
        {
            Raylib.DrawTextPro(font, line, anchor, origin - (direction * outline), -command.Rotation, pixelSize, 0, color);
        }
    }

    /// <summary>How far right of the line's left edge the anchor sits.</summary>
    private static float AlignedOffset(TextAlignment alignment, float width) => alignment switch
    {
        TextAlignment.Left => 0,
        TextAlignment.Right => width,
        _ => width / 2,
    };
}
