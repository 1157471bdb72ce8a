using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels;

/// <summary>
/// What the unit and skill upgrade panels show alike: the row of upgrade pips, the upgrade button
/// that fades to 0.6 when the upgrade cannot be bought, the price that gives way to a dash where
/// there is nothing to buy, and the notice that says what a refused click needed.
/// </summary>
public static class UpgradeDisplay
{
    public const string EnabledIcon = "Textures/UI/upgrade_progress_icon_enable";
    public const string DisabledIcon = "Textures/UI/upgrade_progress_icon_disable";
    public const float FadedAlpha = 0.6f;
    public const string BuySound = "snd_buy";

    /// <summary>In place of a price where nothing can be bought: a price of 0 would read as free.</summary>
    public const string NoPrice = "\u2014";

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

    /// <summary>
    /// Shows the button on or below <paramref name="panel"/> as buyable or faded. A faded one still takes
    /// clicks when <paramref name="takesClicks"/> (the player is told what it needs); by default only a
    /// buyable one does. Returns <paramref name="isActive"/>.
    /// </summary>
    public static bool ShowButton(UIPanel? panel, bool isActive, bool? takesClicks = null)
    {
        if (panel is not null)
        {
            panel.Alpha = isActive ? 1 : FadedAlpha;
            if (panel.GameObject.GetComponentInChildren<UIButton>(includeInactive: true) is { } button)
            {
                button.IsEnabled = takesClicks ?? isActive;
            }
        }

        return isActive;
    }

    /// <summary>
    /// Shows <paramref name="price"/> with its currency icon; with none, no icon and, in place of the
    /// price, the <paramref name="lockIcon"/> where one is given (a locked upgrade), else a dash.
    /// </summary>
    public static void ShowPrice(UILabel? priceLabel, GameObject? currencyIcon, string? price, GameObject? lockIcon = null)
    {
        LabelText.Set(priceLabel, price ?? (lockIcon is null ? NoPrice : ""));
        currencyIcon?.SetActive(price is not null);
        lockIcon?.SetActive(price is null);
    }

    /// <summary>The sound of an upgrade button's click: the purchase's own, or the plain click of a refused one.</summary>
    public static void PlayClickSound(bool bought)
    {
        if (bought)
        {
            Master.Audio?.PlaySound(BuySound, 0.8f);
        }
        else
        {
            Master.PlaySoundButtonClick();
        }
    }

    /// <summary>The notice of a click on an upgrade the wallet cannot pay: "Needs 150 stars — you have 83".</summary>
    public static string NeedsText(int price, int held, string currency) =>
        $"Needs {LabelText.Number(price)} {currency} \u2014 you have {LabelText.Number(held)}";
}
