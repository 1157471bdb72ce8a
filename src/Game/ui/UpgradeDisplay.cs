using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// What the unit and skill upgrade panels show alike: the row of upgrade pips, the upgrade button
/// that fades to 0.6 and stops taking clicks when the upgrade cannot be bought.
/// </summary>
public static class UpgradeDisplay
{
    public const string EnabledIcon = "Textures/UI/upgrade_progress_icon_enable";
    public const string DisabledIcon = "Textures/UI/upgrade_progress_icon_disable";
    public const float FadedAlpha = 0.6f;

    /// <summary>The UI texture of each child of <paramref name="holder"/>, in child order.</summary>
    public static List<UITexture> ProgressIcons(GameObject? holder)
    {
        var icons = new List<UITexture>();
        foreach (var child in holder?.Children ?? [])
        {
            if (child.GetComponent<UITexture>() is { } icon)
            {
                icons.Add(icon);
            }
        }

        return icons;
    }

    /// <summary>Lights the first <paramref name="value"/> pips and leaves the others unlit.</summary>
    public static void ShowProgress(int value, IReadOnlyList<UITexture> icons)
    {
        var resources = Engine.Current.Services.Resources;
        var enabled = resources.LoadTexture(EnabledIcon);
        var disabled = resources.LoadTexture(DisabledIcon);
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].Texture = i < value ? enabled : disabled;
        }
    }

    /// <summary>Shows the button on or below <paramref name="panel"/> as buyable or not; only a buyable one takes clicks. Returns <paramref name="isActive"/>.</summary>
    public static bool ShowButton(UIPanel? panel, bool isActive)
    {
        if (panel is not null)
        {
            panel.Alpha = isActive ? 1 : FadedAlpha;
            if (panel.GameObject.GetComponentInChildren<UIButton>(includeInactive: true) is { } button)
            {
                button.IsEnabled = isActive;
            }
        }

        return isActive;
    }
}
