using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>Base of every dialog: the stack of the scene's UI controller opens it with <see cref="OnOpen"/> and closes it through <see cref="Close"/>.</summary>
public class DialogController : Component
{
    public Action? onCloseComplete;

    public bool isAutoPlaySound = true;

    public bool isShowBannerAd = true;

    public BannerAdPosition bannerAdPosition = BannerAdPosition.Bottom;

    public virtual void OnOpen(string[]? agruments, Action? onCloseComplete) => this.onCloseComplete = onCloseComplete;

    public virtual void Close(Action? onComplete)
    {
    }
}
