using LastLine.Platform.Core;

namespace LastLine.Desktop;

/// <summary>
/// The clicks of a capture run (<c>--click FRAME:X,Y[;FRAME:X,Y...]</c>), each a <see cref="ScriptedClick"/>,
/// so that a screen two buttons deep (a dialog opened, then a choice in it) can be reached and tested.
/// </summary>
public sealed class ScriptedClicks : IEquatable<ScriptedClicks>
{
    private readonly ScriptedClick[] clicks;

    public ScriptedClicks(params ScriptedClick[] clicks) => this.clicks = clicks;

    public IReadOnlyList<ScriptedClick> Clicks => clicks;

    /// <exception cref="CommandLineException">A click is not "FRAME:X,Y", or two clicks touch the same frames.</exception>
    public static ScriptedClicks Parse(string text)
    {
        var parsed = text.Split(';').Select(ScriptedClick.Parse).OrderBy(click => click.Frame).ToArray();
        for (var i = 1; i < parsed.Length; i++)
        {
            // Each click holds its frame and releases on the next; a click on either frame would cut it short.
            if (parsed[i].Frame <= parsed[i - 1].Frame + 1)
            {
                throw new CommandLineException($"{CommandLine.ClickOption} needs at least one frame between two clicks, not \"{text}\".");
            }
        }

        return new ScriptedClicks(parsed);
    }

    /// <summary>The pointer of <paramref name="frame"/> if one of the clicks touches it.</summary>
    public InputFrame? At(int frame, Letterbox letterbox)
    {
        foreach (var click in clicks)
        {
            if (click.At(frame, letterbox) is { } input)
            {
                return input;
            }
        }

        return null;
    }

    public bool Equals(ScriptedClicks? other) => other is not null && clicks.SequenceEqual(other.clicks);

    public override bool Equals(object? obj) => Equals(obj as ScriptedClicks);

    public override int GetHashCode() => clicks.Aggregate(0, (hash, click) => HashCode.Combine(hash, click));
}
