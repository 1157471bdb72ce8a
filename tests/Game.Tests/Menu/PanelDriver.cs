using LastLine.Game.Core;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Menu;

/// <summary>Shows a menu panel on its own under the menu scene's UI root, as the menu does when the player opens it, and clicks its parts with the pointer.</summary>
public static class PanelDriver
{
    /// <summary>The menu scene started over stores that <paramref name="beforeStart"/> may fill first, as a player's saved files would be.</summary>
    public static GameTestHost MenuHost(Action<GameTestHost>? beforeStart = null)
    {
        var host = new GameTestHost();
        beforeStart?.Invoke(host);
        return host.Start(SceneNames.Menu);
    }

    /// <summary>Places the panel template, lets it start, then delivers "OnOpen"; returns the panel's controller.</summary>
    public static T Show<T>(GameTestHost host, string panelPath)
        where T : Component
    {
        var template = host.Engine.Templates.Load(Master.TemplateRoot + panelPath)
            ?? throw new InvalidOperationException($"No panel template \"{panelPath}\".");
        var panel = template.InstantiateAdopting(host.Find(UIController.UIRootName));
        host.Step();
        panel.SendMessage("OnOpen");
        host.Step();
        return panel.GetComponent<T>()!;
    }

    /// <summary>Presses and releases the pointer on <paramref name="target"/>, then runs a frame so that destroyed objects are gone.</summary>
    public static void Click(GameTestHost host, GameObject target)
    {
        host.Tap(target);
        host.Step();
    }

    public static GameObject Child(Component owner, string name) =>
        Master.GetChildByName(owner.GameObject, name) ?? throw new InvalidOperationException($"\"{owner.Name}\" has no \"{name}\".");
}
