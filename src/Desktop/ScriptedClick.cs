using System.Globalization;
using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Desktop;

/// <summary>
/// A click made for a capture run (<c>--click FRAME:X,Y</c>): the pointer goes down at window pixel
/// (X, Y) on frame FRAME and up there on the next, so a screen after a button, which the idle
/// pointer of a capture never reaches, can be shown and tested.
/// </summary>
public readonly record struct ScriptedClick(int Frame, Vector2 WindowPoint)
{
    public const string Format = "FRAME:X,Y";

    /// <exception cref="CommandLineException">The text is not "FRAME:X,Y" with a frame above 0 and pixels from 0.</exception>
    public static ScriptedClick Parse(string text)
    {
        var parts = text.Split(':', ',');
        if (parts.Length == 3 && Whole(parts[0]) is > 0 and var frame && Whole(parts[1]) is { } x && Whole(parts[2]) is { } y)
        {
            return new ScriptedClick(frame, new Vector2(x, y));
        }

        throw new CommandLineException($"{CommandLine.ClickOption} needs {Format} (a frame from 1 and window pixels from 0), not \"{text}\".");
    }

    /// <summary>The pointer of <paramref name="frame"/> if this click touches it: held on its frame, released on the next.</summary>
    public InputFrame? At(int frame, Letterbox letterbox) =>
        frame == Frame || frame == Frame + 1
            ? new InputFrame(letterbox.ToLayout(WindowPoint), frame == Frame)
            : null;

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
}
