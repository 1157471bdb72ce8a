/*
 * Assembles the menu's object tree entirely in code. Build makes sure the long-lived services
 * exist, creates the UI root and the controllers, and then hands the root and the menu controller
 * to the private builders for the home panel and the top bar. Those builders wire each button to a
 * controller instance by handler name, so a controller has to be created before the buttons that
 * call it. What covers what is settled by UIPanel depths between groups and by widget depths
 * inside a group.
 */
using System.Globalization;
using System.Numerics;
using LastLine.Game.Core;
using LastLine.Game.Progress;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.UI;

namespace LastLine.Game.Content;

/// <summary>
/// The "Menu" scene: the currency bar across the top, the home panel with the level map filling the
/// screen beneath it, and the "Panels" holder where the other panels' templates are added, all at the
/// places of <see cref="HomeLayout"/>: the panel buttons at the bottom right, the free reward and the
/// audio switches at the left.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Passed to SceneRoots.Create together with the UI layer when the root is made.
    /// </summary>
    public static readonly Color BackdropColor = Color.FromHex("#2E3B4E");

    /// <summary>The top bar's centre line and the currency slots' size.</summary>
    public const float TopBarY = 330f;

    private const string MenuTextures = "Textures/UI/Menu/";
    private const string Icons = "Textures/UI/Icons/";
    /// <summary>
    /// Panel depths rise from back to front: the home panel at 0, the map at 1, its buttons at 5,
    /// the top bar at 40. A panel meant to sit between the home buttons and the bar needs a depth
    /// from 6 to 39.
    /// </summary>
    private const int MapDepth = 1;
    private const int HomeButtonsDepth = 5;
    private const int TopBarDepth = 40;

    private static readonly Vector2 slotSize = new(150, 40);
    private static readonly Vector2 slotIconSize = new(44, 44);
    private static readonly Vector2 panelButtonSize = new(96, 96);

    public static void Build()
    {
        // Comes first so that the registry and the services are there before the menu's own
        // components are added. When Master.instance is already set it builds nothing, so a return
        // to the menu keeps the running services.
        PersistentServices.EnsureBuilt();
        var uiRoot = SceneRoots.Create(UIController.UIRootName, SceneLayers.UI, 1, BackdropColor);
        var controllers = new GameObject("UIControllerMenu");
        var menu = controllers.AddComponent<UIControllerMenu>();
        controllers.AddComponent<TouchController>();
        controllers.AddComponent<TutorialController>();
        BuildHomePanel(uiRoot, menu);
        SceneRoots.Child(uiRoot, UIControllerMenu.PanelsName);
        BuildTopBar(uiRoot, menu);
    }

    private static void BuildHomePanel(GameObject uiRoot, UIControllerMenu menu)
    {
        var home = SceneRoots.Child(uiRoot, UIControllerMenu.HomePanelName);
        home.AddComponent(new UIPanel { Depth = 0 });
        var controller = home.AddComponent<HomePanelController>();
        BuildLevelMap(home);
        var buttons = SceneRoots.Child(home, "HomeButtons");
        buttons.AddComponent(new UIPanel { Depth = HomeButtonsDepth });
        PanelButton(buttons, "UnitButton", "Units", "UNITS", 0, menu);
        PanelButton(buttons, "SkillButton", "Skills", "SKILLS", 1, menu);
        var quests = PanelButton(buttons, "QuestButton", "Quests", "QUESTS", 2, menu);
        // A child of the quest button, so it moves and hides with it. Centred 38 units right and
        // up with a width of 34, it reaches 55, which is 7 past the button's half width of 48.
        DialogParts.Picture(quests, "AlertQuestCompleteIcon", MenuTextures + "AlertIcon", 38, 38, new Vector2(34, 34), depth: 6);
        PanelButton(buttons, "LibraryButton", "Library", "LIBRARY", 3, menu);
        StatisticsButton(buttons, menu);
        var reward = DialogParts.Button(buttons, "FreeReward", MenuTextures + "Buttons/FreeReward", HomeLayout.FreeRewardAt.X, HomeLayout.FreeRewardAt.Y, controller, nameof(HomePanelController.FreeRewardButton_OnClick));
        reward.GetComponent<UITexture>()!.Size = new Vector2(90, 90);
        var caption = DialogParts.Title(reward, "FreeRewardTitle", "FREE", 0, 50, 24);
        caption.Depth = 6;
        caption.GameObject.AddComponent(new MoveObject { move = Move.LoopVertical, moveSpeed = 800, timeToMoveReverse = 0.5f, isMoveUp = true });
        // Hides the button together with its caption and the caption's motion until something
        // activates it. A search for it has to include inactive objects, as Master.GetChildByName
        // does.
        reward.SetActive(false);
        MenuParts.AudioSwitch(buttons, AudioSwitches.SoundName, "Icon_Sound", -595, -310, controller, nameof(HomePanelController.ToggleAudioSettingButton_OnClick));
        MenuParts.AudioSwitch(buttons, AudioSwitches.MusicName, "Icon_Music", -515, -310, controller, nameof(HomePanelController.ToggleAudioSettingButton_OnClick));
        MenuParts.RoundButton(buttons, HomePanelController.SettingsButtonName, "Button_Round_Orange", "Icon_Settings", HomeLayout.SettingsButtonAt.X, HomeLayout.SettingsButtonAt.Y, controller, nameof(HomePanelController.SettingsButton_OnClick));
    }

    /// <summary>The scrolled map: its picture takes the pointer, so a drag or the wheel anywhere on it scrolls it.</summary>
    private static void BuildLevelMap(GameObject home)
    {
        var map = SceneRoots.Child(home, "LevelSelect");
        // Clipping to the full screen cuts off the part of the wider map that lies beyond it.
        map.AddComponent(new UIPanel { Depth = MapDepth, ClipSize = DialogParts.FullScreen });
        map.AddComponent(new UIScrollView { Movement = UIScrollMovement.Horizontal });
        // Added disabled, so it has no say in the map's position until it is enabled.
        map.AddComponent(new SpringPanel { Enabled = false });
        // The x offset puts the picture's left edge on the screen's left edge at the start. With a
        // map 3000 wide and a screen 1000 wide, the centre would be at 1000 and the left edge at
        // 1000 - 1500 = -500.
        var picture = DialogParts.Picture(map, "LevelMap", MenuTextures + "Map/LevelMap", (HomeLayout.MapWidth - DialogParts.FullScreen.X) / 2, 0, new Vector2(HomeLayout.MapWidth, HomeLayout.MapHeight), depth: 0);
        picture.BlocksInput = true;
        var slots = SceneRoots.Child(map, "LevelButtons");
        for (var level = 1; level <= HomeLayout.MapPads; level++)
        {
            var at = HomeLayout.LevelSlot(level);
            // Only an empty, positioned object whose name is the level number, counted from 1. The
            // name is the link between a slot and its level, so it is formatted independently of
            // the player's culture.
            SceneRoots.Child(slots, level.ToString(CultureInfo.InvariantCulture), at.X, at.Y);
        }

        // The endless battle's pad stands where the road would take a 41st level.
        var endless = HomeLayout.LevelSlot(HomeLayout.MapPads + 1);
        // Placed beside "LevelButtons" rather than in it, so that holder contains numbered slots
        // only, while the pad still scrolls with the map.
        SceneRoots.Child(map, HomePanelController.EndlessPadName, endless.X, endless.Y);
    }

    /// <summary>
    /// The index only picks the place; it is not passed to the handler, which all panel buttons
    /// share. Indexes 0 to 3 are used by the callers and 4 by StatisticsButton, so a new button
    /// needs another one or it lands on top of an existing button.
    /// </summary>
    private static GameObject PanelButton(GameObject parent, string name, string art, string caption, int index, UIControllerMenu menu)
    {
        var at = HomeLayout.PanelButtonAt(index);
        var button = DialogParts.Button(parent, name, MenuTextures + "Buttons/" + art, at.X, at.Y, menu, nameof(UIControllerMenu.OpenPanel_OnClick));
        // Relies on DialogParts.Button putting a UITexture on the object; without one this line
        // throws.
        button.GetComponent<UITexture>()!.Size = panelButtonSize;
        DialogParts.Title(button, "Caption", caption, 0, -58, 20).Depth = 6;
        return button;
    }

    /// <summary>The statistics' button has no art of its own: a round face with the star, the gem and the gold counter's coin on it.</summary>
    private static void StatisticsButton(GameObject parent, UIControllerMenu menu)
    {
        var at = HomeLayout.PanelButtonAt(4);
        var button = DialogParts.Button(parent, "StatisticsButton", DialogParts.DialogTextures + "Button_Round_Orange", at.X, at.Y, menu, nameof(UIControllerMenu.OpenPanel_OnClick));
        button.GetComponent<UITexture>()!.Size = panelButtonSize;
        // The coin lies behind the star and the gem, at depth 4 against 5. Its bottom edge is at
        // 14 - 20 = -6 and their top edges are at -14 + 20 = 6, so they cover its lowest 12 units.
        DialogParts.Picture(button, "Coin", "Textures/UI/HUD/Icon_Gold", 0, 14, new Vector2(40, 40), depth: 4);
        DialogParts.Picture(button, "Star", Icons + "Star", -18, -14, new Vector2(40, 40), depth: 5);
        DialogParts.Picture(button, "Gem", Icons + "Gem", 18, -14, new Vector2(40, 40), depth: 5);
        DialogParts.Title(button, "Caption", "STATS", 0, -58, 20).Depth = 6;
    }

    private static void BuildTopBar(GameObject uiRoot, UIControllerMenu menu)
    {
        var bar = SceneRoots.Child(uiRoot, "TopBar");
        bar.AddComponent(new UIPanel { Depth = TopBarDepth });
        DialogParts.Picture(bar, "Bar", MenuTextures + "TopBar", 0, TopBarY, new Vector2(DialogParts.FullScreen.X, 60), depth: 0);
        var back = DialogParts.Button(bar, "BackButton", MenuTextures + "Buttons/Back", -605, TopBarY, menu, nameof(UIControllerMenu.OpenPanel_OnClick));
        back.GetComponent<UITexture>()!.Size = new Vector2(52, 52);
        // Starts without text, as does the energy countdown below; both keep their place until a
        // text is set.
        var title = DialogParts.Title(bar, "TitleUpperBar", "", -400, TopBarY + 2, 30);
        title.Alignment = TextAlignment.Left;
        title.Width = 300;
        CurrencySlot(bar, "StarLabel", "Star", 40);
        CurrencySlot(bar, "GemLabel", "Gem", 220);
        CurrencySlot(bar, "EnergyLabel", "Energy", 400);
        var plus = DialogParts.Button(bar, "PlusEnergyButton", MenuTextures + "Buttons/Plus", 500, TopBarY, menu, nameof(UIControllerMenu.FillFullEnergyButton_OnClick));
        plus.GetComponent<UITexture>()!.Size = new Vector2(40, 40);
        DialogParts.Title(bar, "TimeCountdownEnergy", "", 565, TopBarY + 1, 22).Width = 80;
    }

    /// <summary>
    /// Everything is placed from the slot's centre x. For the stars at 40, the icon goes to 40 - 75
    /// + 8 = -27, over the slot's left end, and the label to 52, shifted right to make room for it.
    /// Slots are 150 wide and 180 apart, which leaves a gap of 30.
    /// </summary>
    private static void CurrencySlot(GameObject bar, string labelName, string icon, float x)
    {
        DialogParts.Picture(bar, labelName + "Slot", MenuTextures + "CurrencySlot", x, TopBarY, slotSize, depth: 1);
        DialogParts.Picture(bar, labelName + "Icon", Icons + icon, x - (slotSize.X / 2) + 8, TopBarY, slotIconSize, depth: 2);
        DialogParts.Title(bar, labelName, "0", x + 12, TopBarY + 1, 26).Width = 110;
    }
}
