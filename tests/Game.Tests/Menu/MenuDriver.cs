using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Panels.Home;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Menu;

/// <summary>Works the title's and the menu's buttons with the pointer, and waits out the doors.</summary>
public static class MenuDriver
{
    /// <summary>The doors close in 0.6 s, wait 0.2 s and open in 0.6 s; a frame or two more for the scene load.</summary>
    public const float DoorsTime = 1.5f;

    /// <summary>Presses and releases the pointer on the first living object of that name.</summary>
    public static void Click(GameTestHost host, string name) => Click(host, host.Find(name));

    public static void Click(GameTestHost host, GameObject button)
    {
        host.Tap(button);
    }

    /// <summary>The button of a level on the map (it may be inactive, as locked levels are).</summary>
    public static LevelButton LevelButtonOf(int level) =>
        Master.GetChildByName(SceneSearch.FindObject("LevelButtons"), "LevelSelect_" + level)?.GetComponent<LevelButton>()
        ?? throw new InvalidOperationException($"The map has no button for level {level}.");

    public static UIControllerMenu MenuUI => Master.UIMenu!;
}
