using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Home;

/// <summary>
/// A level's pad on the map. Only the levels won and the next one are shown; the next one pulses.
/// A click with energy left goes to the battle behind the doors, one without opens the energy
/// refill for this level. Energy is charged by the battle when it starts, so a second click while
/// the doors close (which would load and charge twice) is ignored.
/// </summary>
public class LevelButton : Component
{
    public const string ActiveTexture = "Textures/UI/Menu/Buttons/BG_LevelButton";
    public const string InactiveTexture = "Textures/UI/Menu/Buttons/BG_LevelButton_Inactive";
    public const string StarsFolder = "Textures/UI/Menu/Stars/";

    /// <summary>Largest scale of the pulse that marks the level to play next.</summary>
    public const float CurrentPulse = 1.15f;

    public int levelIndex;

    public bool isActive;

    public UITexture? bgTexture;

    public UITexture? starTexture;

    public UILabel? levelIndexLabel;

    public void SetAttribute(int levelIndex)
    {
        this.levelIndex = levelIndex;
        bgTexture = Master.GetChildByName(GameObject, "BG")?.GetComponent<UITexture>();
        starTexture = Master.GetChildByName(GameObject, "Star")?.GetComponent<UITexture>();
        levelIndexLabel = Master.GetChildByName(GameObject, "LevelIndex")?.GetComponent<UILabel>();
        LabelText.Set(levelIndexLabel, LabelText.Number(levelIndex));

        var lastLevel = Master.LevelData?.lastLevel ?? 0;
        isActive = levelIndex <= lastLevel + 1;
        if (!isActive)
        {
            RemoveClicks();
        }

        PictureTexture.Set(bgTexture, isActive ? ActiveTexture : InactiveTexture);
        PictureTexture.Set(starTexture, StarsFolder + StarsShown(levelIndex <= lastLevel).ToString(CultureInfo.InvariantCulture));
        if (GetComponent<MoveObject>() is { } pulse)
        {
            pulse.isScale = levelIndex == lastLevel + 1;
        }

        if (!isActive)
        {
            GameObject.SetActive(false);
        }
    }

    public void onClick()
    {
        Master.PlaySoundButtonClick();
        if (UIController.IsTransitionRunning || Master.UI is null)
        {
            return;
        }

        if ((Master.Stats?.Energy ?? 0) <= 0)
        {
            Master.UI!.ShowDialog(ListDialogs.FillEnergyDialog, 0.3f, [FillEnergyDialog.GoToLevelArgument, levelIndex.ToString(CultureInfo.InvariantCulture)]);
            return;
        }

        Master.Tutorial?.CheckAndContinueNextStepTutorial(TutorialsIndex.BuildUnitInGameplay, 1);
        var level = levelIndex;
        Master.UI!.Transition(() => LoadLevel(level), null, 0.6f, 0.2f);
    }

    private static void LoadLevel(int level)
    {
        if (Master.LevelData is { } levels)
        {
            levels.currentLevel = level;
        }

        Engine.Current.Scenes.LoadScene(SceneNames.Play);
    }

    /// <summary>A won level shows its stars, at least one (a win always earns one); any other none.</summary>
    private int StarsShown(bool won)
    {
        if (!isActive || !won || Master.LevelData is not { } levels)
        {
            return 0;
        }

        return Math.Clamp(levels.GetStarAtLevel(levelIndex), 1, 3);
    }

    private void RemoveClicks()
    {
        RemoveAll<Collider2D>();
        RemoveAll<UIButton>();
    }

    private void RemoveAll<T>()
        where T : Component
    {
        var found = new List<T>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        found.ForEach(component => component.DestroyComponent());
    }
}
