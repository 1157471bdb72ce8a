using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI.Panels.Quests;

/// <summary>
/// One quest of the quest panel. A complete quest is highlighted and its background takes a click,
/// which pays the step's reward, moves the quest to its next step, opens the reward dialog and has
/// the panel rebuild its list. The item is spent by its first click, so a second click that reaches
/// it before it is replaced pays nothing.
/// </summary>
public class QuestItemController : Component
{
    public const string IconFolder = "Textures/Quests/quest_icon_";

    public static readonly Color CompleteTint = new(60 / 255f, 115 / 255f, 158 / 255f);

    public static readonly Color IncompleteTint = new(60 / 255f, 60 / 255f, 60 / 255f);

    private const float RewardDialogDuration = 0.5f;

    public QuestData? questData;

    public UITexture? bgTexture;

    public UITexture? iconTexture;

    public UILabel? questNameLabel;

    public UISlider? progressSlider;

    public UILabel? progressValueLabel;

    public UILabel? starValueLabel;

    public UILabel? gemValueLabel;

    public bool isComplete;

    private UIButton? button;

    private GameObject? claimMark;

    public void AssignObject()
    {
        bgTexture = Master.GetChildByName(GameObject, "BG")?.GetComponent<UITexture>();
        iconTexture = Master.GetChildByName(GameObject, "Icon")?.GetComponent<UITexture>();
        questNameLabel = LabelNamed("QuestName");
        progressSlider = Master.GetChildByName(GameObject, "ProgressBar")?.GetComponent<UISlider>();
        progressValueLabel = LabelNamed("ProgressValue");
        starValueLabel = LabelNamed("StarValueLabel");
        gemValueLabel = LabelNamed("GemValueLabel");
        button = bgTexture?.GetComponent<UIButton>();
        claimMark = Master.GetChildByName(GameObject, "ClaimLabel");
    }

    public void SetAttribute(QuestData questDataGet)
    {
        questData = questDataGet;
        var require = questDataGet.RequireValue.Value;
        var progress = questDataGet.CurrentProgressValue;
        isComplete = require <= progress;
        PictureTexture.Set(iconTexture, IconFolder + questDataGet.QuestID);

        LabelText.Set(questNameLabel, questDataGet.QuestName);
        if (progressSlider is not null)
        {
            // A requirement of 0 or less (a table gone wrong) reads as done rather than dividing by it.
            progressSlider.Value = require > 0 ? Math.Clamp((float)progress / require, 0f, 1f) : 1f;
        }

        LabelText.Set(progressValueLabel, LabelText.Number(progress) + "/" + LabelText.Number(require));
        LabelText.Set(starValueLabel, LabelText.Number(questDataGet.Reward.Star));
        LabelText.Set(gemValueLabel, LabelText.Number(questDataGet.Reward.Gem));
        SetButton();
    }

    /// <summary>Only a complete quest takes a click; its highlight tells the player so.</summary>
    public void SetButton()
    {
        // The button's own look is applied first, so the state tint below is what shows.
        if (button is not null)
        {
            button.IsEnabled = isComplete;
        }

        if (bgTexture is not null)
        {
            bgTexture.Color = isComplete ? CompleteTint : IncompleteTint;
        }

        claimMark?.SetActive(isComplete);
    }

    /// <summary>The click on a complete quest: pays, advances, announces and rebuilds.</summary>
    public void OnTouchIn()
    {
        if (!isComplete || questData is null || Master.Stats is null || Master.QuestData is null)
        {
            return;
        }

        isComplete = false;
        SetButton();
        var gem = questData.Reward.Gem;
        var star = questData.Reward.Star;
        Master.Stats!.Gem += gem;
        Master.Stats!.Star += star;
        Master.QuestData!.IncreaseStep(questData.QuestID);
        Master.QuestData!.LoadQuestData();
        Master.UI?.ShowDialog(ListDialogs.GotRewardDialog, RewardDialogDuration, [LabelText.Number(gem), LabelText.Number(star)]);
        GameObject.GetComponentInParent<QuestPanelController>()?.SetListQuest();
    }

    protected override void Awake() => AssignObject();

    private UILabel? LabelNamed(string name) => Master.GetChildByName(GameObject, name)?.GetComponent<UILabel>();
}
