/*
 * Keeps scene names as shared constants; "Play" is the battle scene.
 */
namespace LastLine.Game.Content;

public static class SceneNames
{
    public const string FirstMenu = "FirstMenu";
    public const string Menu = "Menu";
    public const string Play = "Play";
}
