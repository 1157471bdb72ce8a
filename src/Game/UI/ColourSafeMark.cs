using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>
/// Shows <see cref="mark"/>, the colour-free sign of a cue told by red and green (the notches that
/// make a health bar readable in steps of a quarter), while the colour-safe cues are on. It sits on
/// the object that shows the cue, so it follows the setting while that object is shown.
/// </summary>
public sealed class ColourSafeMark : Component
{
    public GameObject? mark;

    protected override void Update()
    {
        var on = SettingsController.ColourSafeCues;
        if (mark is not null && mark.ActiveSelf != on)
        {
            mark.SetActive(on);
        }
    }
}
