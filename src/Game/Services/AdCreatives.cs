using LastLine.Platform.Ads;

namespace LastLine.Game.Services;

/// <summary>The game's own pictures that the local ad network draws its test ads with.</summary>
public static class AdCreatives
{
    public static readonly AdCreative Local = new()
    {
        Logo = "Textures/UI/Logo",
        Button = "Textures/UI/Dialog/Button_Green",
        CloseButton = "Textures/UI/Dialog/Button_Close",
        ClipFrames = "Textures/Characters/Enemies/Enemy_01/Walk",
        ProgressBack = "Textures/UI/Dialog/ProgressBar_Back",
        ProgressFill = "Textures/UI/Dialog/ProgressBar_Fill",
    };
}
