
namespace LastLine.Game.Core;

/// <summary>Object layers; each camera draws the layers of its own part of the screen.</summary>
public static class SceneLayers
{
    public const int Gameplay = 8;
    public const int UI = 5;
    public const int Background = 9;

    /// <summary>The open dialogs, over the scene's UI.</summary>
    public const int Dialog = 10;

    /// <summary>The tutorial's guides, over the dialogs they point into.</summary>
    public const int Tutorial = 13;

    /// <summary>The door transition, over everything.</summary>
    public const int Transition = 11;

    /// <summary>The live unit of the unit upgrade panel: a sprite, which its camera draws over the panel's widgets.</summary>
    public const int UnitPreview = 12;

    /// <summary>The ending after the last level, over the battle and its dialogs.</summary>
    public const int Ending = 13;

    public static int Mask(int layer) => 1 << layer;
}
