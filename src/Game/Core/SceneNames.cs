namespace LastLine.Game.Core;

public static class SceneNames
{
    public const string FirstMenu = "FirstMenu";
    public const string Menu = "Menu";
    public const string Play = "Play";

    /// <summary>The endless battle: the battle scene playing the endless table's waves.</summary>
    public const string Endless = "Endless";
}
