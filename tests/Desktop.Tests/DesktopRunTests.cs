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

        var (exitCode, _, errors) = GameProcess.Run(["--screenshot", shot, "--frames", "30", "--data-dir", folder["data"]]);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((Screen.Width, Screen.Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 16, "The screenshot is nearly blank.");

        // Rows of the image count down from the top; the first lane is centred LanesTop above the middle.
        var firstLaneRow = (Screen.Height / 2) - (int)BattleScene.LanesTop;
        var background = PngImage.Read(Path.Combine(ResourceLocator.Find(), "Textures/Background/bg_stage_1.png"));
        // The strip of scenery the HUD leaves free: under the unit and skill bars, above the first lane's build tiles.
        var barsBottomRow = (Screen.Height / 2) - (int)(BattleScene.TopBandY - (UnitSelectTemplates.CardHeight / 2));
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
    /// The share of the middle 80 % of a row that clearly differs from the same place of
    /// <paramref name="background"/>, a full-screen picture at two pixels per screen pixel.
    /// </summary>
    private static double ShareDiffering(PngImage image, int row, PngImage background)
    {
        var from = image.Width / 10;
        var to = image.Width - from;
        var differing = 0;
        for (var x = from; x < to; x++)
        {
            var (r, g, b) = image[x, row];
            var (br, bg, bb) = background[2 * x, 2 * row];
            if (Math.Max(Math.Abs(r - br), Math.Max(Math.Abs(g - bg), Math.Abs(b - bb))) > 6)
            {
                differing++;
            }
        }

        return differing / (double)(to - from);
    }
}
