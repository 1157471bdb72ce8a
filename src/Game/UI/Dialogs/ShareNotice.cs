using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// The short notice a share leaves over the result: shown at once, held a few seconds of real time
/// (the battle behind is frozen), then faded out. A new notice replaces the one showing.
/// </summary>
public sealed class ShareNotice : Component
{
    public const float ShownTime = 4;
    public const float FadeTime = 0.4f;

    /// <summary>The dark strip lets the battle show through a little, so it reads as a passing notice.</summary>
    public const float BackdropAlpha = 0.9f;

    public UILabel? label;

    public UITexture? backdrop;

    private float remaining;

    public string Text => label?.Text ?? "";

    public bool IsShowing => GameObject.ActiveSelf;

    /// <remarks>Only sets what the next frames show, so a host may call it between frames.</remarks>
    public void Show(string text)
    {
        LabelText.Set(label, text);
        remaining = ShownTime;
        SetAlpha(1);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0)
        {
            GameObject.SetActive(false);
            return;
        }

        SetAlpha(Math.Min(1, remaining / FadeTime));
    }

    private void SetAlpha(float alpha)
    {
        if (backdrop is not null)
        {
            backdrop.Alpha = alpha * BackdropAlpha;
        }

        if (label is not null)
        {
            label.Alpha = alpha;
        }
    }
}
