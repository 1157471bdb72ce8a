/*
 * Runs the game from the command line and turns each outcome into an exit code. Help and version
 * answer first, before any display is probed, so they work without one. After that the order is
 * display, data and resource folders, content check, level number, replay, and last the host that
 * runs the game. Each stage uses what the earlier ones produced, and an expected failure prints
 * one message to standard error and ends the run.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Replays;
using LastLine.Platform.Resources;
using LastLine.Platform.Storage;

namespace LastLine.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var startup = new StartupStats();
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"{e.Message} Run with {CommandLine.HelpOption} for the options.");
            return ExitCodes.Failure;
        }

        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }

        if (options.Version)
        {
            Console.Out.WriteLine($"{DesktopHost.Title} {GameVersion.Number}");
            return ExitCodes.Success;
        }

        // A non-null reason means that no window can open; the probe's other result, the
        // connection, is used only when there is no reason.
        if (DisplayAvailability.CurrentFailure(out var display) is { } reason)
        {
            Console.Error.WriteLine(reason);
            return ExitCodes.NoDisplay;
        }

        // Held for the whole run: the window opens inside it, and one idle connection costs nothing.
        using var displayConnection = display;

        string dataFolder;
        string resourcesRoot;
        try
        {
            // The folder option is handed on as an argument list of name and value, or as an empty
            // list when it was not given.
            dataFolder = PlayerDataFolder.Prepare(options.DataDir is null ? [] : [PlayerDataFolder.Option, options.DataDir]);
            resourcesRoot = ResourceLocator.Find(options.ResourcesPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failure;
        }

        try
        {
            // Before the window opens, so that broken content fails without flashing one, and before the
            // level number, so that a level table that cannot be played is reported as such rather
            // than as a range of levels that does not exist.
            startup.Mark(StartupPhases.CommandLine);
            var resources = new ResourceLibrary(resourcesRoot);
            ContentCheck.EnsureValid(resources);
            startup.Mark(StartupPhases.ContentCheck);
            // The level stays text until here because its upper limit is the number of rows in the
            // level table, which needs the resources. A number that is refused throws
            // CommandLineException, caught below and not by the handler around Parse.
            var level = options.Level is { } text ? CommandLine.LevelNumber(text, LevelCount(resources)) : (int?)null;
            if (level is not null)
            {
                startup.Mark(StartupPhases.LevelTable);
            }

            // Loaded before the host is built, so an unreadable replay ends the run without a
            // window.
            var replay = options.ReplayFile is { } file ? ReplayPlayback.Load(file, resourcesRoot) : null;
            return new DesktopHost(options, dataFolder, resourcesRoot, level) { Startup = startup, Replay = replay }.Run();
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failure;
        }
        catch (ReplayException e)
        {
            Console.Error.WriteLine($"Cannot play the replay {options.ReplayFile}: {e.Message}.");
            return ExitCodes.Failure;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failure;
        }
    }

    private static int LevelCount(ResourceLibrary resources) =>
        ContentTableReader.Read<LevelDataCollection>(resources, LevelDataController.ResourcePath).ListLevelData.Count;
}
