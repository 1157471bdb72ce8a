// The game's few members that keep a camelCase name rather than the house PascalCase, each scoped to its
// member and with its reason. A target that no longer names a member fails the build (IDE0076), so this
// list cannot outlive the names it excuses.

using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The running game's one Master, which the game's code and tests reach as Master.instance.",
    Scope = "member", Target = "~P:LastLine.Game.Core.Master.instance")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The scene-wide battle flag, named as the rest of the game reads it (Master.isGameStart), now kept per engine.",
    Scope = "member", Target = "~P:LastLine.Game.Core.Master.isGameStart")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The scene-wide end-of-battle flag, named as the rest of the game reads it (Master.isLevelComplete), now kept per engine.",
    Scope = "member", Target = "~P:LastLine.Game.Core.Master.isLevelComplete")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The menu's opening panel, named as the rest of the game reads it (Master.defaultPanelMenu), now kept per engine.",
    Scope = "member", Target = "~P:LastLine.Game.Core.Master.defaultPanelMenu")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The running game's ad adapter, reached as instance like Master.instance.",
    Scope = "member", Target = "~P:LastLine.Game.Services.AdNetworkController.instance")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The ad policy's name for the time the next interstitial waits its 90 s from; the ad tests read it by this name.",
    Scope = "member", Target = "~P:LastLine.Game.Services.AdController.lastAdTime")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The level pad's tap handler, bound by name through UIButton.HandlerName in the map's template.",
    Scope = "member", Target = "~M:LastLine.Game.UI.Panels.Home.LevelButton.onClick")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The endless pad's tap handler, bound by name through UIButton.HandlerName and named as the level pads' handler is.",
    Scope = "member", Target = "~M:LastLine.Game.UI.Panels.Home.EndlessButton.onClick")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The doors' transition, named as the UI controller calls it.",
    Scope = "member", Target = "~M:LastLine.Game.UI.Transition.doTransition(System.Action,System.Action,System.Single,System.Single)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "One of the game's do-named animated steps (doShowStar, doFill), kept with its fellows.",
    Scope = "member", Target = "~M:LastLine.Game.UI.Dialogs.LevelCompleteDialog.doShowStar(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "One of the game's do-named animated steps (doShowStar, doFill), kept with its fellows.",
    Scope = "member", Target = "~M:LastLine.Game.Core.EffectController.doFill(LastLine.Platform.UI.UIBasicSprite,System.Single,System.Single,System.Single,System.Action)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The unit and skill purchases as the panels, the balance tool and the tests call them (doUpgradeUnitData, doUpgradeSkill).",
    Scope = "type", Target = "~T:LastLine.Game.Progress.Purchases")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The home panel's quest-badge question, named as the home panel and the quest tests ask it.",
    Scope = "member", Target = "~M:LastLine.Game.Data.QuestDataController.isHaveQuestComplete")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The one-lane question as the lane tests ask it, named as its all-lane fellow isExistCharacterByTagInAllLane is.",
    Scope = "member", Target = "~M:LastLine.Game.Battle.Field.LaneController.isExistCharacterByTagInLane(System.Int32,System.String)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The all-lane question as the level, the gameplay and the lane tests ask it.",
    Scope = "member", Target = "~M:LastLine.Game.Battle.Field.LaneController.isExistCharacterByTagInAllLane(System.String)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles",
    Justification = "The energy refill's rate as the wallet, the balance tool and the wallet tests read it.",
    Scope = "member", Target = "~P:LastLine.Game.Progress.StatsController.minuteFillPerEnergy")]
