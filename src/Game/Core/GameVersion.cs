using System.Reflection;

namespace LastLine.Game.Core;

/// <summary>
/// The game's version, set once in the build (Directory.Build.props) and stamped into every assembly,
/// so the title, <c>--version</c> and the release archives all read the same number.
/// </summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The corner text of the title screen.</summary>
    public static string Label => "v" + Number;
}
