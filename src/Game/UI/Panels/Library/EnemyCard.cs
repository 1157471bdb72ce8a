using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI.Panels.Library;

/// <summary>The tappable picture of a library card, a direct child of the card's root "EnemyCard_" + kind.</summary>
public class EnemyCard : Component
{
    public void OnClick()
    {
        Master.PlaySoundButtonClick();
        GameObject.GetComponentInParent<LibraryPanelController>()?.Card_OnClick(GameObject);
    }
}
