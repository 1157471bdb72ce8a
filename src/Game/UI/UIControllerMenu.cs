/*
 * Runs the menu scene by keeping one list of panel objects, aligned by index with their template
 * paths and titles, and showing one panel at a time. While the base class wakes, the controller
 * takes its registry slot, then finds the labels and builds the panel list; the start step relies
 * on that list to open the first panel. Button clicks and the back key both end in OpenPanel,
 * which checks the index and either swaps at once or hands the swap to the door transition. The
 * currency bar is independent of the panels and is refreshed from the player's stats on each
 * update.
 */
using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Hud;
using LastLine.Game.UI.Panels.Statistics;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The menu scene's UI controller: the currency bar (stars, gems, energy and the time to the next
/// energy point, shown only below the cap) and the panel switch behind the doors. It always takes
/// its slot and clears the battle's. The panels other than the home panel come from their own
/// templates; one that is not there leaves its slot empty, and its button only says so in the log,
/// once. The back key closes the top dialog, else steps back to the home panel, else to the title.
/// </summary>
public class UIControllerMenu : UIController
{
    public const int HomePanel = 0;
    public const string HomePanelName = "HomePanel";
    public const string PanelsName = "Panels";
    public const string OnOpenMessage = "OnOpen";

    /// <summary>The panels built elsewhere, by index.</summary>
    public static readonly IReadOnlyDictionary<int, string> PanelTemplates = new Dictionary<int, string>
    {
        [1] = "UI/Panels/Units",
        [2] = "UI/Panels/Skills",
        [3] = "UI/Panels/Quests",
        [4] = StatisticsPanelTemplates.PanelPath,
        [5] = "UI/Panels/Library",
    };

    public UILabel? starLabel;

    public UILabel? gemLabel;

    public UILabel? energyLabel;

    /// <summary>
    /// Indexed like PanelTemplates and titleOfPanel, with null for a panel that could not be made.
    /// The two empty slots are only a start value; AssignObject replaces the list.
    /// </summary>
    public List<GameObject?> panels = [null, null];

    public GameObject? backButton;

    public UILabel? titlePanel;

    public UILabel? timeCountdownEnergyLabel;

    public GameObject? plusEnergyButton;

    /// <summary>
    /// The panel last accepted for opening. With doors it changes as the transition starts, so
    /// until they have closed it is ahead of what is on screen.
    /// </summary>
    public int currentPanel;

    public readonly Dictionary<int, string> titleOfPanel = new()
    {
        [0] = "Town Center",
        [1] = "Units",
        [2] = "Skills",
        [3] = "Quests",
        [4] = "Statistics",
        [5] = "Library",
    };

    private readonly HashSet<int> missingReported = [];

    /// <summary>
    /// The formatters receive two numbers: energy uses both value and cap, the other three ignore
    /// the second.
    /// </summary>
    private readonly NumberLabel starText = new(static (star, _) => LabelText.Number(star));
    private readonly NumberLabel gemText = new(static (gem, _) => LabelText.Number(gem));
    private readonly NumberLabel energyText = new(LabelText.OutOf);
    private readonly NumberLabel countdownText = new(static (seconds, _) => Countdown(seconds));

    /// <summary>A countdown as minutes and seconds, two digits each: 75 s is "01:15", 605 s "10:05".</summary>
    public static string Countdown(int seconds)
    {
        // Negative time is shown as "00:00". Minutes are not split into hours, so 6000 s gives
        // "100:00".
        var t = Math.Max(0, seconds);
        return (t / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (t % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void OpenPanel(int index, string titlePanelStr, bool isTransition)
    {
        // Rejects a bad index or empty slot before any state changes, which is what lets ShowPanel
        // index the list without checks of its own.
        if (index < 0 || index >= panels.Count || panels[index] is null)
        {
            ReportMissing(index);
            return;
        }

        if (isTransition)
        {
            // A request made while doors are already moving is dropped whole, leaving currentPanel
            // as it was.
            if (!IsTransitionRunning)
            {
                currentPanel = index;
                // The swap is passed as the half-way action, so the player never sees one panel
                // replaced by another.
                Transition(() => ShowPanel(index, titlePanelStr), null, 0.6f, 0.2f);
            }

            return;
        }

        currentPanel = index;
        ShowPanel(index, titlePanelStr);
    }

    public void OpenPanel_OnClick(object button)
    {
        Master.PlaySoundButtonClick();
        switch ((button as GameObject)?.Name)
        {
            case "UnitButton":
                // Opening the units panel is itself a step of this tutorial, so the tutorial
                // advances only if it is the one now running.
                if (Master.Tutorial is { isDoingTutorial: true, currentTutorialIndex: TutorialsIndex.UpgradeStatsOfUnit } tutorial)
                {
                    tutorial.CheckAndContinueNextStepTutorial(TutorialsIndex.UpgradeStatsOfUnit, -1);
                }

                OpenPanel(1, "", true);
                break;
            case "SkillButton":
                OpenPanel(2, "", true);
                break;
            case "QuestButton":
                OpenPanel(3, "", true);
                break;
            case "StatisticsButton":
                OpenPanel(4, "", true);
                break;
            case "LibraryButton":
                OpenPanel(5, "", true);
                break;
            case "BackButton":
                Back();
                break;
        }
    }

    public void FillFullEnergyButton_OnClick()
    {
        Master.PlaySoundButtonClick();
        ShowDialog(ListDialogs.FillEnergyDialog, 0.4f);
    }

    public void GoToFirstMenu()
    {
        // Keeps a repeated press from starting a second transition and loading the title scene
        // twice.
        if (!IsTransitionRunning)
        {
            Transition(() => Engine.Scenes.LoadScene(SceneNames.FirstMenu), null, 0.6f, 0.2f);
        }
    }

    protected override void Register()
    {
        // The base only claims the shared UI slot if it is empty, whereas Take below is
        // unconditional.
        base.Register();
        var registry = Registry.Of(Engine);
        registry.Slot<UIControllerMenu>().Take(this);
        registry.Slot<UIControllerGameplay>().Clear();
        // The camera is looked up through the registry when asked for, so the static lambda holds
        // no reference to this controller.
        registry.Cameras.Name(CameraRole.Menu, static () => Master.UIMenu?.myCamera);
    }

    protected override void AssignObject()
    {
        starLabel = Find<UILabel>("StarLabel");
        gemLabel = Find<UILabel>("GemLabel");
        energyLabel = Find<UILabel>("EnergyLabel");
        titlePanel = Find<UILabel>("TitleUpperBar");
        timeCountdownEnergyLabel = Find<UILabel>("TimeCountdownEnergy");
        backButton = Master.GetChildByName(uiRoot, "BackButton");
        plusEnergyButton = Master.GetChildByName(uiRoot, "PlusEnergyButton");
        panels = CollectPanels();
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1;
        foreach (var panel in panels)
        {
            panel?.SetActive(true);
        }

        var first = Master.defaultPanelMenu;
        // Another scene can choose the first panel through defaultPanelMenu. A value outside the
        // list, such as 7, or one whose slot is empty falls back to the home panel.
        OpenPanel(first >= 0 && first < panels.Count && panels[first] is not null ? first : HomePanel, "", false);
        // Resetting makes the choice count for one visit; the next menu load starts at home unless
        // it is set again.
        Master.defaultPanelMenu = 0;
        Master.Audio?.PlayBackgroundMusic(UIControllerFirstMenu.MenuMusic, 1, false);
        Master.Tutorial?.CheckAndFinishTutorial(TutorialsIndex.UpgradeUnitInGameplay);
    }

    /// <summary>
    /// The base calls this before its transition check, so the bar stays current behind the doors
    /// too.
    /// </summary>
    protected override void OnUpdate() => SetCurrencyBar();

    protected override void OnBackKeyWithoutDialog() => Back();

    private void Back()
    {
        if (currentPanel == HomePanel)
        {
            GoToFirstMenu();
        }
        else
        {
            OpenPanel(HomePanel, "", true);
        }
    }

    private void SetCurrencyBar()
    {
        if (Master.Stats is not { } stats)
        {
            return;
        }

        starText.Show(starLabel, stats.Star);
        gemText.Show(gemLabel, stats.Gem);
        energyText.Show(energyLabel, stats.Energy, stats.MaxEnergy);
        // Energy at or above the cap, say 30 of 30, hides both the countdown and the plus button.
        var belowCap = stats.Energy < stats.MaxEnergy;
        timeCountdownEnergyLabel?.GameObject.SetActive(belowCap);
        plusEnergyButton?.SetActive(belowCap);
        if (belowCap)
        {
            countdownText.Show(timeCountdownEnergyLabel, stats.timeRemainingCountdownEnergy);
        }
    }

    private void ShowPanel(int index, string titlePanelStr)
    {
        foreach (var panel in panels)
        {
            // Everything goes off first, so whichever panel was open, just the requested one is
            // left active.
            panel?.SetActive(false);
        }

        var shown = panels[index]!;
        shown.SetActive(true);
        // Sent after activation, and on each opening, including a return to a panel shown before.
        shown.SendMessage(OnOpenMessage);
        // An empty title means the one from titleOfPanel; the callers in this class all pass an
        // empty one.
        if (titlePanelStr.Length == 0 && titleOfPanel.TryGetValue(index, out var title))
        {
            LabelText.Set(titlePanel, title);
        }
    }

    /// <summary>The home panel of the scene, then each panel template that exists, under "Panels" at its index.</summary>
    private List<GameObject?> CollectPanels()
    {
        var list = new List<GameObject?> { Master.GetChildByName(uiRoot, HomePanelName) };
        var parent = Master.GetChildByName(uiRoot, PanelsName) ?? uiRoot;
        // The highest key is 5, so the count is 6 and the loop covers 1 to 5, with home already at
        // 0.
        var count = PanelTemplates.Keys.Max() + 1;
        for (var index = 1; index < count; index++)
        {
            // A null is added rather than skipped, since leaving it out would shift later panels
            // away from their indices.
            list.Add(PanelTemplates.TryGetValue(index, out var path) && parent is not null && Master.LoadTemplate(path) is { } template
                ? template.InstantiateAdopting(parent)
                : null);
        }

        return list;
    }

    private void ReportMissing(int index)
    {
        // Add returns false for an index already in the set, which limits the warning to one per
        // index for this controller.
        if (missingReported.Add(index))
        {
            Application.LogWarning($"The menu has no panel {index}: its template is not there, so its button does nothing.");
        }
    }

    private T? Find<T>(string name)
        where T : Component => Master.GetChildByName(uiRoot, name)?.GetComponent<T>();
}
