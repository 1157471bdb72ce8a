namespace LastLine.Game.UI;

/// <summary>One line of the keys table: the key or keys as printed on the keyboard, and what they do.</summary>
public sealed record KeyShortcut(string Keys, string Does);
