using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Home;

/// <summary>
/// The endless battle's pad at the end of the map, past the last level's. Before the last level is
/// won it shows locked, greyed and saying what opens it; after, it shows the best score and a click
/// goes to the endless battle as a level's pad goes to its battle: behind the doors with energy
/// left (the battle charges it), or to the energy refill without.
/// </summary>
public class EndlessButton : Component
{
    public const string IconTexture = "Textures/UI/HUD/ZombieProgressHead";
    public const string LockTexture = "Textures/UI/Icons/Lock";

    /// <summary>The pad's face tint once open: the colour of the last stretch of the road.</summary>
    public static readonly Color OpenTint = Color.FromHex("#E0524A");

    public bool isActive;

    public UITexture? bgTexture;

    public UITexture? iconTexture;

    public UILabel? infoLabel;

    public void SetAttribute()
    {
        bgTexture = Master.GetChildByName(GameObject, "BG")?.GetComponent<UITexture>();
        iconTexture = Master.GetChildByName(GameObject, "Icon")?.GetComponent<UITexture>();
        infoLabel = Master.GetChildByName(GameObject, "Info")?.GetComponent<UILabel>();
        isActive = EndlessRecord.IsUnlocked;
        PictureTexture.Set(bgTexture, isActive ? LevelButton.ActiveTexture : LevelButton.InactiveTexture);
        if (bgTexture is not null)
        {
            bgTexture.Color = isActive ? OpenTint : Color.White;
        }

        PictureTexture.Set(iconTexture, isActive ? IconTexture : LockTexture);
        if (bgTexture?.GetComponent<UIButton>() is { } button)
        {
            button.IsEnabled = isActive;
        }

        LabelText.Set(infoLabel, InfoText());
    }

    /// <summary>What opens the pad while it is locked; the best score once it is open.</summary>
    public string InfoText()
    {
        if (!isActive)
        {
            return "Win level " + EndlessRecord.UnlockLevel.ToString(CultureInfo.InvariantCulture) + "\nto unlock";
        }

        var best = EndlessRecord.Best;
        return best.Waves == 0 && best.Kills == 0 ? "No best yet" : EndlessResultDialog.BestPrefix + best.Text("\n");
    }

    public void onClick()
    {
        if (!isActive || UIController.IsTransitionRunning || Master.UI is null)
        {
            return;
        }

        Master.PlaySoundButtonClick();
        if ((Master.Stats?.Energy ?? 0) <= 0)
        {
            Master.UI!.ShowDialog(ListDialogs.FillEnergyDialog, 0.3f, [FillEnergyDialog.GoToEndlessArgument]);
            return;
        }

        Master.UI!.Transition(() => Engine.Current.Scenes.LoadScene(SceneNames.Endless), null, 0.6f, 0.2f);
    }
}
