using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// A label that shows up to two whole numbers and is set on every frame (the HUD's counters, the
/// menu's currency bar): its text is made only when the label, one of the numbers, or the text
/// itself (rewritten by something else) has changed, so a steady frame formats nothing.
/// </summary>
public sealed class NumberLabel(Func<int, int, string> format)
{
    private UILabel? shownOn;
    private int shownFirst;
    private int shownSecond;
    private string? shownText;

    /// <summary>A missing label is skipped, as <see cref="LabelText.Set"/> skips it.</summary>
    public void Show(UILabel? label, int first, int second = 0)
    {
        if (label is null || IsShown(label, first, second))
        {
            return;
        }

        shownOn = label;
        shownFirst = first;
        shownSecond = second;
        shownText = format(first, second);
        label.Text = shownText;
    }

    private bool IsShown(UILabel label, int first, int second) =>
        label == shownOn && first == shownFirst && second == shownSecond && ReferenceEquals(label.Text, shownText);
}
