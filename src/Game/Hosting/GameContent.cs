namespace LastLine.Game.Hosting;

/// <summary>How much of the game a <see cref="GameHost"/> installs into its engine.</summary>
public enum GameContent
{
    /// <summary>The content tables are checked, then every scene and template is registered.</summary>
    Checked,

    /// <summary>
    /// Every scene and template is registered without checking the tables: for fixtures that hold only
    /// some of them, replays (checked as they load) and a host that checked them before.
    /// </summary>
    Unchecked,

    /// <summary>The bare engine, nothing of the game in it: to measure the engine alone, or to install by hand.</summary>
    None,
}
