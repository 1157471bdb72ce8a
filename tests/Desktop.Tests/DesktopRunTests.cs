using LastLine.Desktop.Tests.Support;
using LastLine.Game.Content;
using LastLine.Game.Data;
using LastLine.Platform.Resources;
using LastLine.Platform.Core;

namespace LastLine.Desktop.Tests;

/// <summary>The real executable, started as a player would start it.</summary>
public sealed class DesktopRunTests
{
    [DisplayFact]
    public void A_screenshot_run_shows_the_lanes_of_the_first_battle_on_its_background()
    {
        using var folder = new TemporaryFolder();
        var shot = folder["shots/shot.png"];

        var (exitCode, _, errors) = GameProcess.Run(["--level", "1", "--screenshot", shot, "--frames", "30", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((Screen.Width, Screen.Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 16, "The screenshot is nearly blank.");

        // Rows of the image count down from the top; the first lane is centred LanesTop above the middle.
        var firstLaneRow = (Screen.Height / 2) - (int)BattleScene.LanesTop;
        var background = PngImage.Read(Path.Combine(ResourceLocator.Find(), "Textures/Background/bg_stage_1.png"));
        var sceneryRows = Enumerable.Range(0, firstLaneRow - (int)BattleScene.LaneSpacing).Where(row => row % 8 == 0);
        Assert.True(
            sceneryRows.Average(row => ShareDiffering(image, row, background)) < 0.5,
            "The scenery above the lanes is not the first battle's background.");
        Assert.True(
            ShareDiffering(image, firstLaneRow, background) > 0.8,
            $"The first lane's row {firstLaneRow} looks like the bare background.");
    }

    [DisplayFact]
    public void The_program_opens_on_the_title_with_the_logo_and_the_play_button_on_its_picture()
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
    public void The_menu_shows_the_level_map_under_its_top_bar_with_the_first_level_on_its_pad()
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
    public void A_run_writes_its_analytics_events_to_the_data_folder_unless_told_not_to()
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
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_says_so()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["taken"], "a file where the screenshot's folder should be");

        var (exitCode, _, errors) = GameProcess.Run(["--screenshot", folder["taken/shot.png"], "--frames", "1", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Failure, $"Exit code {exitCode}. Errors:\n{errors}");
        Assert.Contains(errors.Split('\n'), line => line.StartsWith("Could not write the screenshot", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void A_level_outside_the_table_exits_with_code_1_naming_the_valid_range()
    {
        using var folder = new TemporaryFolder();
        var levels = ContentTableReader.Read<LevelDataCollection>(new ResourceLibrary(ResourceLocator.Find()), LevelDataController.ResourcePath).ListLevelData.Count;
        var beyond = (levels + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

        var (exitCode, _, errors) = GameProcess.Run(["--level", beyond, "--frames", "1", "--data-dir", folder["data"]]);

        Assert.Equal(ExitCodes.Failure, exitCode);
        Assert.Equal($"--level needs a level from 1 to {levels}, not \"{beyond}\".", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [DisplayFact]
    public void A_run_prints_nothing_but_one_line_when_it_has_no_sound()
    {
        using var folder = new TemporaryFolder();

        var (exitCode, output, errors) = GameProcess.Run(["--frames", "2", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var lines = (output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(
            lines is [] || (lines is [var only] && only.EndsWith(SoundDevice.Missing, StringComparison.Ordinal)),
            $"{lines.Length} lines:\n{string.Join('\n', lines)}");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":77")] // set, but no X server answers there
    public void Without_a_display_it_exits_with_code_2_and_says_why_in_one_line(string? display)
    {
        using var folder = new TemporaryFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var (exitCode, _, errors) = GameProcess.Run(["--frames", "5", "--data-dir", folder["data"]], environment);

        Assert.Equal(ExitCodes.NoDisplay, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("No display", line, StringComparison.Ordinal);
    }

    /// <summary>A run of one second with a fresh profile; the screenshot, checked to be a full and varied frame.</summary>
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

    /// <summary>
    /// The share of a row (its middle 80 % unless columns are given) that clearly differs from the
    /// same place of <paramref name="picture"/>, drawn from its left edge at <paramref name="scale"/>
    /// pixels per screen pixel.
    /// </summary>
    private static double ShareDiffering(PngImage image, int row, PngImage picture, int scale = 2, int? fromColumn = null, int? toColumn = null)
    {
        var from = fromColumn ?? image.Width / 10;
        var to = toColumn ?? image.Width - (image.Width / 10);
        var differing = 0;
        for (var x = from; x < to; x++)
        {
            var (r, g, b) = image[x, row];
            var (br, bg, bb) = picture[scale * x, scale * row];
            if (Math.Max(Math.Abs(r - br), Math.Max(Math.Abs(g - bg), Math.Abs(b - bb))) > 6)
            {
                differing++;
            }
        }

        return differing / (double)(to - from);
    }
}
