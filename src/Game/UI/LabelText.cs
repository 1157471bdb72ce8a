using System.Globalization;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>Filling labels that a template may lack (a missing label is skipped, as missing content is everywhere in the game), and numbers in the game's plain format.</summary>
public static class LabelText
{
    public static void Set(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A count against its limit, "3/10".</summary>
    public static string OutOf(int count, int limit) => Number(count) + "/" + Number(limit);
}
