using LastLine.Game.Core;
using System.Globalization;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.Battle.Field;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;
using LastLine.Platform.Storage;

namespace LastLine.Desktop.Tests;

/// <summary>The real executable, started as a player would start it.</summary>
public sealed class DesktopRunTests
{
    [DisplayFact]
    public void AScreenshotRunShowsTheLanesOfTheFirstBattleOnItsBackground()
    {
        using var folder = new TemporaryFolder();
        var shot = folder["shots/shot.png"];

        var (exitCode, _, errors) = GameProcess.Run(["--level", "1", "--screenshot", shot, "--frames", "30", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((Screen.Width, Screen.Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 16, "The screenshot is nearly blank.");

        var firstLaneRow = LaneRow(1);
        var background = PngImage.Read(Path.Combine(ResourceLocator.Find(), "Textures/Background/bg_stage_1.png"));
        // The strip of scenery the HUD leaves free: under the unit and skill bars, above the first lane's build tiles.
        var barsBottomRow = (Screen.Height / 2) - (int)BattleLayout.BarsBottom;
        var tilesTopRow = firstLaneRow - (int)(UnitPositionTemplates.PositionSize.Y / 2);
        var sceneryRows = Enumerable.Range(barsBottomRow, tilesTopRow - barsBottomRow).Where(row => row % 2 == 0);
        Assert.True(
            sceneryRows.Average(row => ShareDiffering(image, row, background)) < 0.5,
            "The scenery above the lanes is not the first battle's background.");
        Assert.True(
            ShareDiffering(image, firstLaneRow, background) > 0.8,
            $"The first lane's row {firstLaneRow} looks like the bare background.");
    }

    [DisplayFact]
    public void TheProgramOpensOnTheTitleWithTheLogoAndThePlayButtonOnItsPicture()
    {
        var image = Screenshot([], out var resources);

        var title = PngImage.Read(Path.Combine(resources, "Textures/UI/Title/TitleBackground.png"));
        var skyRows = Enumerable.Range(0, 12).Select(i => i * 8);
        Assert.True(skyRows.Average(row => ShareDiffering(image, row, title)) < 0.2, "The sky above the logo is not the title picture.");
        // The logo's centre line is 170 units above the middle, the play button's 40 below it.
        Assert.True(ShareDiffering(image, (Screen.Height / 2) - 170, title, fromColumn: 500, toColumn: 780) > 0.8, "No logo over the title picture.");
        Assert.True(ShareDiffering(image, (Screen.Height / 2) + 40, title, fromColumn: 540, toColumn: 740) > 0.8, "No play button over the title picture.");
    }

    [DisplayFact]
    public void TheMenuShowsTheLevelMapUnderItsTopBarWithTheFirstLevelOnItsPad()
    {
        var image = Screenshot(["--scene", "Menu"], out var resources);

        var map = PngImage.Read(Path.Combine(resources, "Textures/UI/Menu/Map/LevelMap.png"));
        var mapRows = Enumerable.Range(0, 20).Select(i => 80 + (i * 8));
        Assert.True(mapRows.Average(row => ShareDiffering(image, row, map, scale: 1)) < 0.2, "The land above the road is not the level map.");
        Assert.True(ShareDiffering(image, 30, map, scale: 1) > 0.8, "No top bar over the map.");
        // Level 1's pad is centred 150 pixels from the map's left edge and 430 from its top.
        Assert.True(ShareDiffering(image, 420, map, scale: 1, fromColumn: 120, toColumn: 180) > 0.8, "No level button on the first pad.");
    }

    [DisplayFact]
    public void TheMenuOpenedOnTheUnitPanelShowsItsRowsOfStatisticsOverThePanelPicture()
    {
        var image = Screenshot(["--scene", "Menu/Units"], out var resources);

        var panel = PngImage.Read(Path.Combine(resources, "Textures/UI/Menu/PanelBackground.png"));
        // Below the statistics rows the panel's own picture shows; the map is gone.
        var freeRows = Enumerable.Range(0, 8).Select(i => 620 + (i * 8));
        Assert.True(freeRows.Average(row => ShareDiffering(image, row, panel)) < 0.2, "The bottom of the screen is not the panel's picture.");
        Assert.True(ShareDiffering(image, 30, panel) > 0.8, "No top bar over the panel.");
        // The five statistic rows stand on the right, 104 pixels apart from the first at 145.
        foreach (var row in Enumerable.Range(0, 5).Select(i => 145 + (i * 104)))
        {
            Assert.True(ShareDiffering(image, row, panel, fromColumn: 700, toColumn: 1260) > 0.8, $"No statistic row at {row}.");
        }
    }

    [DisplayFact]
    public void ARunWritesItsAnalyticsEventsToTheDataFolderUnlessToldNotTo()
    {
        using var folder = new TemporaryFolder();

        var on = GameProcess.Run(["--level", "1", "--frames", "30", "--data-dir", folder["on"]]);
        var off = GameProcess.Run(["--level", "1", "--frames", "30", "--data-dir", folder["off"], "--no-analytics"]);

        Assert.True(on.ExitCode == ExitCodes.Success && off.ExitCode == ExitCodes.Success, $"Errors:\n{on.Errors}\n{off.Errors}");
        var lines = File.ReadAllLines(Path.Combine(folder["on"], "analytics.jsonl"));
        Assert.Contains(lines, line => line.Contains("\"label\":\"Game Launch\"", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("\"action\":\"Start Level\"", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(folder["off"], "analytics.jsonl")));
    }

    [DisplayFact]
    public void FrameStatsAtExitGiveEveryFigureOfTheRun()
    {
        using var folder = new TemporaryFolder();

        var (exitCode, output, errors) = GameProcess.Run(["--level", "1", "--frames", "20", "--frame-stats", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("frame stats over 20 frames", lines);
        Assert.Contains(lines, l => l.StartsWith("  update ms: median ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("  draw ms: median ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("  whole frame ms: median ", StringComparison.Ordinal));
        Assert.Matches(@"^  texture switches: [1-9]\d*$", lines.Single(l => l.StartsWith("  texture switches", StringComparison.Ordinal)));
        Assert.Contains(lines, l => l.StartsWith("  GC collections: gen0 ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("  peak resident memory: ", StringComparison.Ordinal));
        // The first battle's field is on screen, so its sprites were drawn from textures loaded for it.
        Assert.Matches(@"^  last frame: [1-9]\d* sprites, \d+ widgets, [1-9]\d* draw calls$", lines.Single(l => l.StartsWith("  last frame", StringComparison.Ordinal)));
        Assert.Matches(@"^  textures: [1-9]\d* loaded ", lines.Single(l => l.StartsWith("  textures", StringComparison.Ordinal)));
    }

    [DisplayFact]
    public void TheBusyBattleFillsTheFieldWithUnitsAndZombies()
    {
        using var folder = new TemporaryFolder();

        var (exitCode, output, errors) = GameProcess.Run(["--busy-battle", "--frames", "200", "--frame-stats", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var lastFrame = output.Split('\n').Single(l => l.StartsWith("  last frame: ", StringComparison.Ordinal));
        var sprites = int.Parse(lastFrame.Split(' ', StringSplitOptions.RemoveEmptyEntries)[2], CultureInfo.InvariantCulture);
        // 35 units and 80 zombies, each a body and more; a battle of the level alone draws its field and a few zombies.
        Assert.True(sprites > 150, lastFrame);
    }

    [DisplayFact]
    public void TheScriptedPlayerPlaysTheFirstBattleInTheWindow()
    {
        using var folder = new TemporaryFolder();
        var played = Shot(folder, "played", 900, "--autoplay");
        var earlier = Shot(folder, "earlier", 600, "--autoplay");
        var background = PngImage.Read(Path.Combine(ResourceLocator.Find(), "Textures/Background/bg_stage_1.png"));

        Assert.True(DistinctColours(played) >= 16, "The screenshot is nearly blank.");

        // The speed and pause buttons of the HUD, in the top right corner.
        var hud = (Screen.Width - 150, 10, Screen.Width - 12, 58);
        var hudDrawn = ShareDiffering(played, hud, (x, y) => background[2 * x, 2 * y]);
        Assert.True(hudDrawn > 0.5, $"The HUD's buttons are not drawn over the background ({hudDrawn:P0} of the corner differs).");

        // The player puts its units on the first build position of a lane and keeps the second for later:
        // the first column holds what the second, bare lane does not.
        var firstLaneRow = LaneRow(1);
        var firstColumn = (Screen.Width / 2) + (int)BattleLayout.LanesLeft;
        var lastLaneRow = LaneRow(FirstLevelLanes());
        var positions = (firstColumn - 30, firstLaneRow - 30, firstColumn + 30, lastLaneRow);
        var unitsDrawn = ShareDiffering(played, positions, (x, y) => played[x + (int)UnitPositionTemplates.PositionSpacing, y]);
        Assert.True(unitsDrawn > 0.2, $"No units stand on the first build positions ({unitsDrawn:P0} differs from the second ones).");

        // The zombies walk in from the right: the right half of the lanes changes between two moments of the battle.
        var right = (Screen.Width / 2, firstLaneRow - 80, Screen.Width - 10, lastLaneRow + 40);
        var moved = ShareDiffering(played, right, (x, y) => earlier[x, y]);
        Assert.True(moved > 0.01, $"Nothing moves in the lanes between frames 600 and 900 ({moved:P1} differs).");
    }

    [DisplayFact]
    public void TheScriptedPlayerCallsAnAirStrikeWhoseRocketsFallThroughTheSky()
    {
        using var folder = new TemporaryFolder();
        // Level 18 unlocks the air strike; a capture plays the same battle on every run, and the
        // scripted player calls the strike between these two frames.
        var before = StrikeShot(folder, "before", StrikeCalledAfter - 100);
        var during = StrikeShot(folder, "during", StrikeCalledAfter);

        // Rockets fall through the sky between the skill bar and the new-zombie notice, while the barn beside it stands as it was.
        var sky = ShareDiffering(during, (930, 60, 1180, 230), (x, y) => before[x, y]);
        var barn = ShareDiffering(during, (520, 170, 680, 230), (x, y) => before[x, y]);
        Assert.True(sky > 0.02, $"No rockets fall through the sky ({sky:P1} of it changed).");
        Assert.True(barn < 0.005, $"The scenery beside the rockets changed too ({barn:P1}): something else covers the field.");

        // The strike's button went dark for its countdown.
        var button = (895, 110, 915, 130);
        var darkened = ShareDiffering(during, button, (x, y) => before[x, y]);
        Assert.True(darkened > 0.5, $"The air strike's button did not start its countdown ({darkened:P0} changed).");
    }

    [DisplayFact]
    public void TheEndlessBattleOpensByNameAndTheScriptedPlayerHoldsItsFiveLanesWaveAfterWave()
    {
        using var folder = new TemporaryFolder();
        var firstWave = EndlessShot(folder, "first-wave", 190);
        var later = EndlessShot(folder, "later", 2400);

        // "Wave 1" pops up over the field as the first wave starts, and is gone by the later frame.
        var banner = ShareDiffering(firstWave, (560, 285, 720, 315), (x, y) => later[x, y]);
        Assert.True(banner > 0.3, $"No wave banner over the field at the first wave ({banner:P0} differs from later).");

        // The field has five lanes, and by then a unit stands on the first build position of the fifth.
        var fifthLaneRow = (Screen.Height / 2) - (int)BattleLayout.Lanes.LaneY(5, 5);
        var firstColumn = (Screen.Width / 2) + (int)BattleLayout.LanesLeft;
        var unit = ShareDiffering(later, (firstColumn - 30, fifthLaneRow - 30, firstColumn + 30, fifthLaneRow + 30), (x, y) => firstWave[x, y]);
        Assert.True(unit > 0.2, $"No unit holds the fifth lane ({unit:P0} of its first position changed).");
    }

    private static PngImage EndlessShot(TemporaryFolder folder, string name, int frames)
    {
        var shot = folder[$"shots/{name}.png"];
        var profile = SavedProfile.WithLevelsWon(folder[$"data-{name}"], 40);
        var frameCount = frames.ToString(CultureInfo.InvariantCulture);
        var (exitCode, _, errors) = GameProcess.Run(["--scene", SceneNames.Endless, "--autoplay", "--frames", frameCount, "--screenshot", shot, "--data-dir", profile]);
        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        return PngImage.Read(shot);
    }

    /// <summary>The frame of level 18, played by the scripted player for a profile that has won the first 17 levels, by which it has called its first air strike.</summary>
    private const int StrikeCalledAfter = 4100;

    private static PngImage StrikeShot(TemporaryFolder folder, string name, int frames)
    {
        var shot = folder[$"shots/{name}.png"];
        var profile = SavedProfile.WithLevelsWon(folder[$"data-{name}"], 17);
        var frameCount = frames.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (exitCode, _, errors) = GameProcess.Run(["--level", "18", "--autoplay", "--frames", frameCount, "--screenshot", shot, "--data-dir", profile]);
        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        return PngImage.Read(shot);
    }

    [DisplayTheory]
    [InlineData("a file where its folder should be")]
    [InlineData("a folder in its place")]
    public void AScreenshotThatCannotBeWrittenFailsTheRunAndSaysWhyInOneLine(string obstacle)
    {
        using var folder = new TemporaryFolder();
        string shot, why;
        if (obstacle == "a folder in its place")
        {
            shot = Directory.CreateDirectory(folder["shot.png"]).FullName;
            why = "a folder of that name is in the way";
        }
        else
        {
            File.WriteAllText(folder["taken"], "a file where the screenshot's folder should be");
            shot = folder["taken/shot.png"];
            why = $"{folder["taken"]} is a file, not a folder";
        }

        var (exitCode, _, errors) = GameProcess.Run(["--screenshot", shot, "--frames", "1", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Failure, $"Exit code {exitCode}. Errors:\n{errors}");
        Assert.Equal([$"Could not write the screenshot {shot}: {why}."], LinesBesidesTheSoundDevice(errors));
    }

    [DisplayTheory]
    [InlineData("a file")]
    [InlineData("/dev/null")]
    [InlineData("under a file")]
    [InlineData("under a folder no one may write in")]
    public void ADataFolderThatCannotBeUsedIsNamedWithWhyAndWhatToDo(string kind)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["taken"], "a file");
        var (dataFolder, why) = kind switch
        {
            "a file" => (folder["taken"], "it is a file, not a folder"),
            "/dev/null" => ("/dev/null", "it is a file, not a folder"),
            "under a file" => (folder["taken/data"], $"{folder["taken"]} is a file, not a folder"),
            // Nothing may be made at the top of /sys, not even by the administrator.
            _ => ("/sys/lastline/data", "there is no permission to write in /sys"),
        };

        var (exitCode, _, errors) = GameProcess.Run(["--frames", "1"], new Dictionary<string, string?> { [PlayerDataFolder.Variable] = dataFolder });

        Assert.Equal(ExitCodes.Failure, exitCode);
        Assert.Equal(
            [$"The data folder {dataFolder} cannot be used: {why}. Name another with --data-dir PATH or LASTLINE_DATA_DIR."],
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [DisplayFact]
    public void ALevelTableWithoutLevelsIsRefusedAsSuchBeforeTheLevelNumber()
    {
        using var folder = new TemporaryFolder();
        var resources = ResourceCopy.Make(folder["resources"]);
        File.WriteAllText(Path.Combine(resources, "Data/Levels/LevelData.xml"), "<LevelDataCollection>\n  <Levels />\n</LevelDataCollection>\n");

        var (exitCode, _, errors) = GameProcess.Run(["--resources", resources, "--level", "3", "--frames", "1", "--data-dir", folder["data"]]);

        Assert.Equal(ExitCodes.Failure, exitCode);
        Assert.Equal(["resources/Data/Levels/LevelData.xml line 1: the table has no levels"], errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [DisplayFact]
    public void ALevelOutsideTheTableExitsWithCode1NamingTheValidRange()
    {
        using var folder = new TemporaryFolder();
        var levels = ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(ResourceLocator.Find()), LevelDataController.ResourcePath).ListLevelData.Count;
        var beyond = (levels + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

        var (exitCode, _, errors) = GameProcess.Run(["--level", beyond, "--frames", "1", "--data-dir", folder["data"]]);

        Assert.Equal(ExitCodes.Failure, exitCode);
        Assert.Equal($"--level needs a level from 1 to {levels}, not \"{beyond}\".", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [DisplayFact]
    public void ARunPrintsNothingButOneLineWhenItHasNoSound()
    {
        using var folder = new TemporaryFolder();
        // Two seconds on the map: the map has placed its pads and every ad has loaded.
        string[] run = ["--scene", "Menu", "--frames", "120", "--data-dir", folder["data"]];

        var (exitCode, output, errors) = GameProcess.Run(run);
        var verbose = GameProcess.Run([.. run, "--verbose"]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var lines = (output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(
            lines is [] || (lines is [var only] && only.EndsWith(SoundDevice.Missing, StringComparison.Ordinal)),
            $"{lines.Length} lines:\n{string.Join('\n', lines)}");
        // The maintainer's lines are there for the asking.
        Assert.Contains("[Debug] HandleInterstitialLoaded event received.", verbose.Errors.Split('\n'));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":77")] // set, but no X server answers there
    public void WithoutADisplayItExitsWithCode2AndSaysWhyInOneLine(string? display)
    {
        using var folder = new TemporaryFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var (exitCode, _, errors) = GameProcess.Run(["--frames", "5", "--data-dir", folder["data"]], environment);

        Assert.Equal(ExitCodes.NoDisplay, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("No display", line, StringComparison.Ordinal);
    }

    private static string[] LinesBesidesTheSoundDevice(string errors) =>
        [.. errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.EndsWith(SoundDevice.Missing, StringComparison.Ordinal))];

    /// <summary>A run of one second with a fresh profile; the screenshot, checked to be a full and varied frame.</summary>
    /// <summary>The image row of a lane of the first level: rows count down from the top, layout units up from the middle.</summary>
    private static int LaneRow(int lane) => (Screen.Height / 2) - (int)BattleLayout.Lanes.LaneY(lane, FirstLevelLanes());

    private static int FirstLevelLanes() =>
        ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(ResourceLocator.Find()), LevelDataController.ResourcePath).ListLevelData[0].NumberOfLanes;

    private static PngImage Screenshot(string[] options, out string resources)
    {
        using var folder = new TemporaryFolder();
        var shot = folder["shots/shot.png"];
        var (exitCode, _, errors) = GameProcess.Run([.. options, "--screenshot", shot, "--frames", "60", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((Screen.Width, Screen.Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 16, "The screenshot is nearly blank.");
        resources = ResourceLocator.Find();
        return image;
    }

    private static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                colours.Add(image[x, y]);
            }
        }

        return colours.Count;
    }

    /// <summary>Runs the first battle for <paramref name="frames"/> frames and reads its last frame back.</summary>
    private static PngImage Shot(TemporaryFolder folder, string name, int frames, params string[] options)
    {
        var shot = folder[$"shots/{name}.png"];
        var frameCount = frames.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (exitCode, _, errors) = GameProcess.Run(["--level", "1", .. options, "--frames", frameCount, "--screenshot", shot, "--data-dir", folder[$"data-{name}"]]);
        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        return PngImage.Read(shot);
    }

    /// <summary>
    /// The share of a row (its middle 80 % unless columns are given) that clearly differs from the
    /// same place of <paramref name="picture"/>, drawn from its left edge at <paramref name="scale"/>
    /// pixels per screen pixel.
    /// </summary>
    private static double ShareDiffering(PngImage image, int row, PngImage picture, int scale = 2, int? fromColumn = null, int? toColumn = null) =>
        ShareDiffering(image, (fromColumn ?? image.Width / 10, row, toColumn ?? image.Width - (image.Width / 10), row + 1), (x, y) => picture[scale * x, scale * y]);

    /// <summary>
    /// The share of the pixels in <paramref name="box"/> (left column and top row inside, right and
    /// bottom outside) that clearly differ from <paramref name="other"/> at the same place.
    /// </summary>
    private static double ShareDiffering(PngImage image, (int Left, int Top, int Right, int Bottom) box, Func<int, int, (byte R, byte G, byte B)> other)
    {
        var differing = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var (r, g, b) = image[x, y];
                var (or, og, ob) = other(x, y);
                if (Math.Max(Math.Abs(r - or), Math.Max(Math.Abs(g - og), Math.Abs(b - ob))) > 6)
                {
                    differing++;
                }
            }
        }

        return differing / (double)((box.Right - box.Left) * (box.Bottom - box.Top));
    }
}
