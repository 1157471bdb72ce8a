namespace LastLine.Game.Tests.Content;

/// <summary>A shipped table with one fault put in, and the line the fault is on.</summary>
public sealed record BrokenTable(string Text, int Line)
{
    /// <summary>Replaces the first <paramref name="find"/> in <paramref name="text"/>; the line is where it stood.</summary>
    public static BrokenTable Break(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"The table no longer holds \"{find}\"; pick another fault to put in.");
        var line = text.AsSpan(0, at).Count('\n') + 1;
        return new BrokenTable(string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + find.Length)), line);
    }
}
