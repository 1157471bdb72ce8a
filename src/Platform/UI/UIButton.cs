using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.UI;

/// <summary>
/// Makes the widget on its object clickable. A click is a press on the button followed by a release
/// over it; it calls <see cref="OnClick"/> and then the operation <see cref="HandlerName"/> of
/// <see cref="Target"/> (with the button's object as argument when the operation takes one), the
/// form templates use. While pressed the button shrinks to <see cref="PressedScale"/>; while not
/// <see cref="IsEnabled"/> its widget is tinted by <see cref="DisabledColor"/> and clicks are ignored
/// (it still takes the pointer, so nothing beneath it is pressed either).
/// </summary>
public sealed class UIButton : Component
{
    private bool isEnabled = true;
    private bool isPressed;
    private Vector3 restingScale = Vector3.One;
    private Color normalColor = Color.White;
    private UIWidget? tinted;

    public Action? OnClick { get; set; }

    public Component? Target { get; set; }

    public string? HandlerName { get; set; }

    /// <summary>Multiplies the widget's normal colour while the button is disabled.</summary>
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public float PressedScale { get; set; } = 0.92f;

    public bool IsPressed => isPressed;

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
            {
                return;
            }

            isEnabled = value;
            ShowLook();
        }
    }

    /// <summary>Runs the click as if the player had clicked, whether or not the button is enabled.</summary>
    public void Click()
    {
        OnClick?.Invoke();
        if (Target is not null && HandlerName is not null)
        {
            var handler = MessageDispatcher.HandlerFor(Target.GetType(), HandlerName)
                ?? throw new InvalidOperationException($"Button \"{Name}\": {Target.GetType().Name} has no operation \"{HandlerName}\".");
            handler(Target, GameObject);
        }
    }

    internal void Press()
    {
        if (isPressed)
        {
            return;
        }

        isPressed = true;
        restingScale = Transform.LocalScale;
        Transform.LocalScale = restingScale * PressedScale;
    }

    /// <summary>Ends a press; <paramref name="overButton"/> tells whether the pointer was released over it.</summary>
    internal void Release(bool overButton)
    {
        if (!isPressed)
        {
            return;
        }

        isPressed = false;
        Transform.LocalScale = restingScale;
        if (overButton && isEnabled && IsActiveAndEnabled)
        {
            Click();
        }
    }

    protected internal override void Awake()
    {
        tinted = GetComponent<UIWidget>() ?? GameObject.GetComponentInChildren<UIWidget>(includeInactive: true);
        normalColor = tinted?.Color ?? Color.White;
        ShowLook();
    }

    protected internal override void OnDisable() => Release(overButton: false);

    private void ShowLook()
    {
        if (tinted is not null)
        {
            tinted.Color = isEnabled ? normalColor : normalColor * DisabledColor;
        }
    }
}
