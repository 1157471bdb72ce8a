using LastLine.Platform.Core;

namespace LastLine.Platform.UI;

/// <summary>
/// A progress bar or slider: <see cref="Value"/> in [0, 1] shows as the fill amount of a filled
/// foreground widget (sprite or texture), or else as the foreground's width out of its full width.
/// Without an assigned foreground it takes the widget of its child "Foreground".
/// </summary>
public sealed class UISlider : Component
{
    private float value = 1f;
    private float fullWidth;
    private UIWidget? foreground;

    public UIWidget? Foreground
    {
        get => foreground;
        set
        {
            foreground = value;
            fullWidth = value?.Width ?? 0;
            Show();
        }
    }

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == this.value)
            {
                return;
            }

            this.value = clamped;
            Show();
            OnValueChanged?.Invoke(clamped);
        }
    }

    public Action<float>? OnValueChanged { get; set; }

    protected internal override void Awake()
    {
        if (foreground is null && GameObject.FindChild("Foreground")?.GetComponent<UIWidget>() is { } child)
        {
            Foreground = child;
        }

        Show();
    }

    private void Show()
    {
        switch (foreground)
        {
            case UIBasicSprite filled:
                filled.FillAmount = value;
                break;
            case { } widget:
                widget.Width = fullWidth * value;
                break;
        }
    }
}
