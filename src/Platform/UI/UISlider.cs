using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.UI;

/// <summary>
/// A progress bar or slider: <see cref="Value"/> in [0, 1] shows as the fill amount of a filled
/// foreground widget (sprite or texture), or else as the foreground's width out of its full width.
/// Without an assigned foreground it takes the widget of its child "Foreground". A
/// <see cref="IsDraggable"/> slider is also an input: a press on its own widget sets the value where
/// the pointer is along it, a drag moves it, and <see cref="OnReleased"/> tells when the pointer lets go.
/// </summary>
public sealed class UISlider : Component
{
    private float value = 1f;
    private float fullWidth;
    private UIWidget? foreground;
    private bool isDraggable;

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

    /// <summary>The player sets the value with the pointer; the slider's own widget then takes input.</summary>
    public bool IsDraggable
    {
        get => isDraggable;
        set
        {
            isDraggable = value;
            if (GetComponent<UIWidget>() is { } own)
            {
                own.BlocksInput = value;
            }
        }
    }

    /// <summary>The pointer that was setting the value has let go, with the value it left.</summary>
    public Action<float>? OnReleased { get; set; }

    /// <summary>Sets the value to where <paramref name="world"/> lies along the slider's own widget, from its left edge (0) to its right (1).</summary>
    internal void FollowPointer(Vector3 world)
    {
        if (GetComponent<UIWidget>() is not { Width: > 0 } widget)
        {
            return;
        }

        var local = Transform.InverseTransformPoint(world);
        Value = (local.X - widget.LocalMin.X) / widget.Width;
    }

    internal void Release() => OnReleased?.Invoke(value);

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
