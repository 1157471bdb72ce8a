using System.Numerics;
using LastLine.Game.UI.Dialogs;

namespace LastLine.Game.UI.Panels.Home;

/// <summary>
/// The home panel's places in layout units from the screen's centre: the level map, whose picture has one
/// layout unit per pixel and a pad for each level where <see cref="LevelSlot"/> puts its slot, the panel
/// buttons at the bottom right, and the free reward and the settings at the left. The tutorial's guides
/// point at them.
/// </summary>
public static class HomeLayout
{
    /// <summary>The map art: 3600 x 720 pixels, with a pad for each of 40 levels.</summary>
    public const float MapWidth = 3600f;
    public const float MapHeight = 720f;
    public const int MapPads = 40;

    // The pads' row as the map art draws it, in pixels from its top-left corner.
    private const float FirstPadX = 150f;
    private const float PadSpacing = 84f;
    private const float RoadMidY = 430f;
    private const float RoadSwing = 140f;
    private const float RoadWave = 0.55f;

    /// <summary>The free reward's gift on the home panel, in layout units from the screen's centre.</summary>
    public static readonly Vector2 FreeRewardAt = new(-575, -170);

    /// <summary>The settings button, beside the sound and music switches in the lower left corner.</summary>
    public static readonly Vector2 SettingsButtonAt = new(-435, -310);

    /// <summary>The home panel's buttons in a row at the bottom right: units, skills, quests, library, statistics.</summary>
    public static Vector2 PanelButtonAt(int index) => new(140 + (index * 110), -265);

    /// <summary>The local position, in the map's layout units, of the pad of a level (1-based): the map's left edge is the screen's.</summary>
    public static Vector2 LevelSlot(int level)
    {
        var x = FirstPadX + ((level - 1) * PadSpacing);
        var y = RoadMidY + (RoadSwing * MathF.Sin((x - FirstPadX) / PadSpacing * RoadWave));
        return new Vector2(x - (DialogParts.FullScreen.X / 2), (MapHeight / 2) - y);
    }
}
