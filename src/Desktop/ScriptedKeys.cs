using System.Globalization;

namespace LastLine.Desktop;

/// <summary>
/// The key presses of a capture run (<c>--key FRAME:KEY[;FRAME:KEY...]</c>, KEY one of "F11" and
/// "Alt+Enter"), pressed on their frames as the keyboard would, since a capture ignores the real one.
/// </summary>
public sealed class ScriptedKeys : IEquatable<ScriptedKeys>
{
    public const string Format = "FRAME:KEY";

    private static readonly Dictionary<string, DisplayKey> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["F11"] = DisplayKey.F11,
        ["Alt+Enter"] = DisplayKey.AltEnter,
    };

    private readonly (int Frame, DisplayKey Key)[] presses;

    public ScriptedKeys(params (int Frame, DisplayKey Key)[] presses) => this.presses = presses;

    /// <exception cref="CommandLineException">A press is not "FRAME:KEY" with a frame above 0 and a known key.</exception>
    public static ScriptedKeys Parse(string text) => new([.. text.Split(';').Select(Press)]);

    /// <summary>Whether <paramref name="key"/> is pressed on <paramref name="frame"/>.</summary>
    public bool IsPressed(int frame, DisplayKey key) => Array.Exists(presses, press => press.Frame == frame && press.Key == key);

    public bool Equals(ScriptedKeys? other) => other is not null && presses.SequenceEqual(other.presses);

    public override bool Equals(object? obj) => Equals(obj as ScriptedKeys);

    public override int GetHashCode() => presses.Aggregate(0, (hash, press) => HashCode.Combine(hash, press));

    private static (int Frame, DisplayKey Key) Press(string text)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon > 0
            && int.TryParse(text[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame > 0
            && names.TryGetValue(text[(colon + 1)..], out var key))
        {
            return (frame, key);
        }

        throw new CommandLineException($"{CommandLine.KeyOption} needs {Format} (a frame from 1 and one of {string.Join(", ", names.Keys)}), not \"{text}\".");
    }
}
