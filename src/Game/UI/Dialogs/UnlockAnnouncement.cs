using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Dialogs;

/// <summary>
/// What the unit and skill unlock dialogs share: the argument lists the unlocked identifiers, each
/// followed by "-"; the opening is logged and sounded, and only the first unlocked one is pictured.
/// </summary>
public static class UnlockAnnouncement
{
    public const string UnlockSound = "snd_unlockUnit";

    /// <summary>Logs <paramref name="logPrefix"/> with the argument and plays the unlock sound; returns the first identifier, "" when there is none.</summary>
    public static string Announce(string logPrefix, string[]? agruments)
    {
        var unlocked = agruments is { Length: > 0 } ? agruments[0] : "";
        Application.LogInfo(logPrefix + unlocked);
        Master.Audio?.PlaySound(UnlockSound, -1);
        return unlocked.Split('-', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
    }

    /// <summary>The label under the name that says what the unlocked unit or skill does.</summary>
    public const string DescriptionLabelName = "DescriptionLabel";

    /// <summary>Shows the card at <paramref name="cardPath"/>, the display name and what it does, where the dialog has them.</summary>
    public static void Show(GameObject dialog, UITexture? picture, string cardPath, UILabel? nameLabel, string? name, string? description)
    {
        PictureTexture.Set(picture, cardPath);
        LabelText.Set(nameLabel, name ?? "");
        LabelText.Set(Master.GetChildByName(dialog, DescriptionLabelName)?.GetComponent<UILabel>(), description ?? "");
    }
}
