using LastLine.Game.Core;
using LastLine.Platform.Core;

namespace LastLine.Game.UI;

/// <summary>A touch button in the world: the one named "Button_GoToLevel" starts the battle at once, without the doors.</summary>
public class ButtonController : Component
{
    public const string GoToLevelName = "Button_GoToLevel";

    public void OnTouchIn()
    {
        if (Name == GoToLevelName)
        {
            Engine.Scenes.LoadScene(SceneNames.Play);
        }
    }
}
