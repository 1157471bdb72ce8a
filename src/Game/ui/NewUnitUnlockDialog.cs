using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// Announces the units a won level unlocked. The argument lists their identifiers, each followed
/// by "-"; only the first is pictured. It holds the result sequence's next step as its close action.
/// </summary>
public class NewUnitUnlockDialog : DialogController
{
    public const string UnlockSound = "snd_unlockUnit";

    public UITexture? unitTexture;

    public UILabel? unitNameLabel;

    public override void OnOpen(string[]? agruments, Action? onCloseComplete)
    {
        base.OnOpen(agruments, onCloseComplete);
        var unlocked = agruments is { Length: > 0 } ? agruments[0] : "";
        Application.LogInfo("UnitUnlock " + unlocked);
        Master.Audio?.PlaySound(UnlockSound, -1);
        var first = unlocked.Split('-', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        if (unitTexture is not null)
        {
            unitTexture.Texture = Engine.Current.Services.Resources.LoadTexture(CharacterAnimations.UnitTextureRoot + first + "/Card");
        }

        if (unitNameLabel is not null)
        {
            unitNameLabel.Text = Master.UnitData?.GetUnitDataByID(first)?.UnitName ?? "";
        }
    }

    protected override void AssignObjects()
    {
        isAutoPlaySound = false;
        unitTexture = Master.GetChildByName(GameObject, "Unit")?.GetComponent<UITexture>();
        unitNameLabel = Master.GetChildByName(GameObject, "UnitNameLabel")?.GetComponent<UILabel>();
    }
}
