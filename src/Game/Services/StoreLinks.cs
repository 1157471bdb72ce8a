/*
 * Holds a game page and a developer page for each of two stores as compile-time constants, which
 * calling assemblies copy in when built, so a changed address needs them rebuilt.
 */
namespace LastLine.Game.Services;

/// <summary>The game's store pages, set on the persistent registry object.</summary>
public static class StoreLinks
{
    public const string GooglePlay = "https://play.google.com/store/apps/details?id=com.lastline.lanedefence";
    public const string AppStore = "https://apps.apple.com/app/last-line-lane-defence/id6740215831";
    public const string GooglePlayDeveloper = "https://play.google.com/store/apps/developer?id=Last+Line+Games";
    public const string AppStoreDeveloper = "https://apps.apple.com/developer/last-line-games/id1740215830";
}
