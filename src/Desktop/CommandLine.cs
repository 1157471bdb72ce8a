/*
 * Turns the program's argument list into one immutable record of options, or stops at the first
 * mistake with a CommandLineException whose message names the option or argument at fault. Parse
 * walks the arguments once: Split separates a name from an inline value, two tables decide whether
 * that name takes a value, and With sends values to the small converters that check them. Only
 * after the walk are combinations of options judged, so the order they are typed in does not
 * matter. LevelNumber and AnalyticsOn finish the two answers that need something from outside the
 * arguments: the number of levels and the environment.
 */
using System.Globalization;
using LastLine.Game;
using LastLine.Platform.Storage;

namespace LastLine.Desktop;

/// <summary>The program's options. <see cref="Parse"/> accepts "--name value" and "--name=value".</summary>
/// <remarks><see cref="Level"/> is kept as given: its range is the level table's, checked once the table is found.</remarks>
public sealed record CommandLine(string? ScreenshotPath, int? Frames, string? DataDir, string? ResourcesPath, bool Help, string? Level = null, string? Scene = null, bool NoAnalytics = false, bool Autoplay = false, bool Version = false)
{
    /// <summary>
    /// The option names are constants because the switches below use them as patterns. A name is
    /// accepted only when it also stands in flagOptions or valueOptions.
    /// </summary>
    public const string ScreenshotOption = "--screenshot";
    public const string FramesOption = "--frames";
    public const string ResourcesOption = "--resources";
    public const string HelpOption = "--help";
    public const string VersionOption = "--version";
    public const string LevelOption = "--level";
    public const string SceneOption = "--scene";
    public const string NoAnalyticsOption = "--no-analytics";

    /// <summary>Set to "1" or "true", it turns analytics off as <see cref="NoAnalyticsOption"/> does.</summary>
    public const string NoAnalyticsVariable = "LASTLINE_NO_ANALYTICS";
    public const string FrameStatsOption = "--frame-stats";
    public const string StartupStatsOption = "--startup-stats";
    public const string BusyBattleOption = "--busy-battle";
    public const string AutoplayOption = "--autoplay";
    public const string ClickOption = "--click";
    public const string MaxFpsOption = "--max-fps";
    public const string VerboseOption = "--verbose";
    public const string ReplayOption = "--replay";

    /// <summary>The frame rate of a window run without <see cref="MaxFpsOption"/>.</summary>
    public const int DefaultMaxFps = 60;

    /// <summary>Above this a cap caps nothing a screen shows.</summary>
    private const int MaxFrameRate = 1000;
    public const string KeyOption = "--key";

    /// <summary>
    /// A plain literal with nothing filled in: option names, scene names and the default of 60 are
    /// typed by hand here, so a change to an option or to DefaultMaxFps has to be repeated in this
    /// text. The indentation of the closing quotes is stripped from each line, and a line of text
    /// indented less than that does not compile.
    /// </summary>
    public const string Usage = """
        Usage: LastLine [options]

          --level N           start in the battle of level N
          --scene NAME        start in the scene FirstMenu (the title, the default), Menu, Menu/Units,
                              Menu/Skills, Menu/Quests, Menu/Statistics, Menu/Library (the menu on
                              that panel), Play (the battle of the first level not yet won), Endless
                              (the endless battle, locked or not) or Settings (the title with the settings open)
          --autoplay          the scripted player plays the battles with the pointer; the mouse is ignored
          --replay FILE       play a recorded battle (Space pauses, 1, 2 and 4 set the speed, Escape leaves)
          --frames N          run N frames with a fixed frame time of 1/60 s, then exit
          --screenshot PATH   with --frames: write the window's last frame to PATH (PNG)
          --click FRAME:X,Y   with --frames: click at window pixel X,Y on frame FRAME; several
                              clicks are separated by ";" (10:640,600;40:700,300)
          --key FRAME:KEY     with --frames: press KEY (F11 or Alt+Enter) on frame FRAME; several
                              presses are separated by ";"
          --data-dir PATH     keep the player's progress in PATH
          --resources PATH    read the game's resources from PATH
          --no-analytics      write no analytics events (else they go to analytics.jsonl in the data folder)
          --frame-stats       at exit, print frame times, draw counts, textures, collections and peak memory
          --startup-stats     after the first frame, print the milliseconds of each phase of start-up
          --busy-battle       play the busy battle that speed is measured on (35 units, 80 zombies)
          --max-fps N         draw at most N frames a second (default 60; with --frames, as fast as it can)
          --verbose           show every log line on the terminal, debug lines too (else warnings and errors)
          --version           print the game's version and exit
          --help              print this text and exit
        """;

    /// <summary>
    /// What an empty argument list parses to: null stands for "not given", and flags are false. It
    /// can be shared because "with" makes a copy and leaves this instance as it is.
    /// </summary>
    public static readonly CommandLine Default = new(null, null, null, null, false);

    /// <summary>Print the frame statistics at exit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Print the start-up phases after the first frame.</summary>
    public bool StartupStats { get; init; }

    /// <summary>Play the busy battle instead of a level.</summary>
    public bool BusyBattle { get; init; }

    /// <summary>The frame-rate cap given, if any: a slow machine can be played on a fast one with it.</summary>
    public int? MaxFps { get; init; }

    /// <summary>Show every log line on the terminal, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>The clicks of a capture run.</summary>
    public ScriptedClicks? Click { get; init; }

    /// <summary>The key presses of a capture run.</summary>
    public ScriptedKeys? Keys { get; init; }

    /// <summary>The replay file to play in place of the game.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>
    /// Options that stand alone. A new flag needs an entry here and an arm of its own in Parse's
    /// switch; without the arm it would fall to the last one and set BusyBattle.
    /// </summary>
    private static readonly string[] flagOptions = [HelpOption, VersionOption, NoAnalyticsOption, FrameStatsOption, StartupStatsOption, BusyBattleOption, AutoplayOption, VerboseOption];
    /// <summary>
    /// Options that need a value. A new one also needs an arm in With, or its value would land in
    /// ResourcesPath, which the last arm sets.
    /// </summary>
    private static readonly string[] valueOptions = [ScreenshotOption, FramesOption, PlayerDataFolder.Option, ResourcesOption, LevelOption, SceneOption, MaxFpsOption, ClickOption, KeyOption, ReplayOption];

    /// <summary>The level number of <see cref="Level"/>, which must name one of the table's <paramref name="totalLevels"/> levels.</summary>
    /// <exception cref="CommandLineException">The text is not a level number of the table; the message names the valid range.</exception>
    public static int LevelNumber(string text, int totalLevels) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= totalLevels
            ? level
            : throw new CommandLineException($"{LevelOption} needs a level from 1 to {totalLevels}, not \"{text}\".");

    /// <summary>
    /// An empty list gives Default. Anything unknown, repeated, incomplete or contradictory throws,
    /// even when --help is among the arguments, so a caller gets either a consistent set of options
    /// or none.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = Default;
        var given = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (!flagOptions.Contains(name) && !valueOptions.Contains(name))
            {
                throw new CommandLineException($"Unknown option {name}.");
            }

            // The name is compared without its value, so "--frames 5 --frames=6" is refused rather
            // than letting the later one win.
            if (!given.Add(name))
            {
                throw new CommandLineException($"{name} is given twice.");
            }

            if (flagOptions.Contains(name))
            {
                // Tests for null, not for empty: "--help=" carries an empty inline value and is
                // refused as "--help=1" is.
                if (inlineValue is not null)
                {
                    throw new CommandLineException($"{name} takes no value.");
                }

                result = name switch
                {
                    HelpOption => result with { Help = true },
                    VersionOption => result with { Version = true },
                    NoAnalyticsOption => result with { NoAnalytics = true },
                    FrameStatsOption => result with { FrameStats = true },
                    StartupStatsOption => result with { StartupStats = true },
                    AutoplayOption => result with { Autoplay = true },
                    VerboseOption => result with { Verbose = true },
                    _ => result with { BusyBattle = true },
                };
                // A flag leaves the next argument alone; the loop then reads it as an option in
                // its own right.
                continue;
            }

            // Taking the next argument also moves i past it, so it is not read again as an option.
            // One starting with "--" is left where it is: "--level --autoplay" reports a missing
            // level instead of swallowing the flag. A value that does begin so can be given
            // inline, as in "--data-dir=--x".
            var value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            // Null and empty are refused alike. "--level= 3" fails here, since its empty inline
            // value is not null and so the 3 was never taken.
            result = With(result, name, value is { Length: > 0 } ? value : throw new CommandLineException($"{name} needs a value after it."));
        }

        // The first arm that matches decides the message: --busy-battle, --level and --scene
        // together report the clash of the busy battle with the level, not that of the level with
        // the scene.
        return result switch
        {
            { ScreenshotPath: not null, Frames: null } => throw new CommandLineException($"{ScreenshotOption} needs {FramesOption} N to say after how many frames."),
            { Click: not null, Frames: null } => throw new CommandLineException($"{ClickOption} clicks in a run of {FramesOption} N, where the mouse is ignored."),
            { Keys: not null, Frames: null } => throw new CommandLineException($"{KeyOption} presses keys in a run of {FramesOption} N, where the keyboard is ignored."),
            { BusyBattle: true, Level: not null } => throw new CommandLineException($"{BusyBattleOption} plays a level of its own; leave out {LevelOption}."),
            { ReplayFile: not null } when result.Level is not null || result.Scene is not null || result.Autoplay || result.BusyBattle || result.Click is not null =>
                throw new CommandLineException($"{ReplayOption} plays a recorded battle; leave out {LevelOption}, {SceneOption}, {AutoplayOption}, {BusyBattleOption} and {ClickOption}."),
            { Level: not null, Scene: not null } => throw new CommandLineException($"{LevelOption} starts a battle, so it cannot be given with {SceneOption}."),
            _ => result,
        };
    }

    /// <summary>Analytics are on unless the option or the variable turns them off.</summary>
    public bool AnalyticsOn(Func<string, string?> environment)
    {
        // Trimmed and compared without case, so " TRUE " turns analytics off, while an unset
        // variable, "0" or "yes" leaves them on.
        var variable = environment(NoAnalyticsVariable)?.Trim();
        return !NoAnalytics && variable is not "1" && !string.Equals(variable, "true", StringComparison.OrdinalIgnoreCase);
    }

    private static (string Name, string? Value) Split(string arg)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"Unexpected argument \"{arg}\"; every option starts with --.");
        }

        // Only the first "=" separates, so "--data-dir=a=b" gives the value "a=b". Without one the
        // value is null, which tells Parse to look at the next argument.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }

    /// <summary>
    /// Expects a name from valueOptions and a value that is not empty, both checked by Parse.
    /// Values with a form to keep are converted here, so a malformed frame count fails before the
    /// combinations are looked at.
    /// </summary>
    private static CommandLine With(CommandLine options, string name, string value) => name switch
    {
        ScreenshotOption => options with { ScreenshotPath = ScreenshotFile(value) },
        FramesOption => options with { Frames = FrameCount(value) },
        PlayerDataFolder.Option => options with { DataDir = value },
        LevelOption => options with { Level = value },
        SceneOption => options with { Scene = SceneName(value) },
        MaxFpsOption => options with { MaxFps = FrameRate(value) },
        ClickOption => options with { Click = ScriptedClicks.Parse(value) },
        KeyOption => options with { Keys = ScriptedKeys.Parse(value) },
        ReplayOption => options with { ReplayFile = value },
        _ => options with { ResourcesPath = value },
    };

    private static string ScreenshotFile(string value) =>
        value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? value
            : throw new CommandLineException($"{ScreenshotOption} writes a PNG file, so its name must end in .png, not \"{value}\".");

    /// <summary>
    /// Returns the list's spelling, not the typed one: where the list holds "Menu/Units",
    /// "menu/units" becomes that, and later code can compare exactly.
    /// </summary>
    private static string SceneName(string value) =>
        GameSetup.SceneNamesToOpen.FirstOrDefault(name => string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
            ?? throw new CommandLineException($"{SceneOption} needs one of {string.Join(", ", GameSetup.SceneNamesToOpen)}, not \"{value}\".");

    /// <summary>
    /// NumberStyles.None admits digits only, so "+60", " 60" and "59.9" fail as "0" and "1001" do;
    /// 1 and 1000 both pass.
    /// </summary>
    private static int FrameRate(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) && fps is >= 1 and <= MaxFrameRate
            ? fps
            : throw new CommandLineException($"{MaxFpsOption} needs a whole number of frames a second from 1 to {MaxFrameRate}, not \"{value}\".");

    /// <summary>
    /// There is no upper limit but that of int: "3000000000" does not fit, TryParse returns false,
    /// and the same message is given as for "0" or "-5".
    /// </summary>
    private static int FrameCount(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
            ? frames
            : throw new CommandLineException($"{FramesOption} needs a whole number of frames above 0, not \"{value}\".");
}
