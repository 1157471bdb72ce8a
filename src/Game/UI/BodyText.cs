using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// Marks a dialog's body text, which grows with the large-text setting; titles, buttons and numbers
/// keep their size, since the boards and buttons are drawn for them. The size follows the setting
/// every frame, so the settings dialog's own sample changes as the switch is pressed.
/// </summary>
public sealed class BodyText : Component
{
    private UILabel? label;
    private float normalSize;
    private float normalHeight;

    /// <summary>Makes <paramref name="label"/> a body text.</summary>
    public static UILabel Follow(UILabel label)
    {
        label.GameObject.AddComponent<BodyText>();
        return label;
    }

    protected override void Awake()
    {
        label = GetComponent<UILabel>();
        normalSize = label?.FontSize ?? 0;
        normalHeight = label?.Height ?? 0;
    }

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }

        // Only on a change: a label set anew lays its text out anew, which a steady frame must not pay for.
        var size = normalSize * SettingsController.BodyTextScale;
        if (label.FontSize != size)
        {
            label.FontSize = size;
            label.Height = normalHeight * SettingsController.BodyTextScale;
        }
    }
}
