using System.Globalization;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;

namespace LastLine.Desktop.Tests;

/// <summary>The result's picture share, pressed in the real window.</summary>
public sealed class ShareRunTests
{
    /// <summary>
    /// Level 3 without a player: its first zombie, a runner, runs past the bare lanes, and the
    /// defeat's button row is in some 100 frames before this one. A capture plays the same battle on every run.
    /// </summary>
    private const int RowInBy = 1950;

    /// <summary>Frames after the click at which the last frame shows the notice.</summary>
    private const int NoticeAfter = 10;

    [DisplayFact]
    public void ThePictureShareSavesTheResultScreenInThePicturesFolderAndSaysWhere()
    {
        using var folder = new TemporaryFolder();
        var pictures = folder["Pictures of mine"];
        var lastFrame = folder["shots/last.png"];

        var (exitCode, _, errors) = Run(folder, pictures, lastFrame);

        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        var saved = Assert.Single(Directory.GetFiles(pictures));
        Assert.Matches(@"^LastLine-level-3-\d{4}-\d{2}-\d{2}-\d{6}\.png$", Path.GetFileName(saved));
        Assert.Contains($"Saved a picture of the result to {saved}.", errors, StringComparison.Ordinal);

        // The picture is the result as it stood when clicked: the board the same as in the last frame, and no notice yet.
        var picture = PngImage.Read(saved);
        var shown = PngImage.Read(lastFrame);
        Assert.Equal((Screen.Width, Screen.Height), (picture.Width, picture.Height));
        var board = ShareDiffering(picture, shown, (450, 300, 830, 520));
        var noticeRow = ShareDiffering(picture, shown, (300, NoticeRowTop, 980, NoticeRowTop + 40));
        Assert.True(board < 0.01, $"The picture is not the result screen ({board:P1} of the board differs from the frame shown).");
        Assert.True(noticeRow > 0.3, $"No notice over the top of the screen after the share ({noticeRow:P0} differs).");
    }

    private static int NoticeRowTop => (Screen.Height / 2) - (int)LevelCompleteTemplates.NoticeY - 20;

    private static (int ExitCode, string Output, string Errors) Run(TemporaryFolder folder, string pictures, string lastFrame)
    {
        var profile = SavedProfile.WithLevelsWon(folder["data"], 2);
        var click = string.Create(CultureInfo.InvariantCulture, $"{RowInBy}:{PictureButtonColumn()},{(Screen.Height / 2) - (int)LevelCompleteDialog.ButtonsShownY}");
        var frames = (RowInBy + NoticeAfter).ToString(CultureInfo.InvariantCulture);
        // The line saying where the picture went is an info line, which only a verbose run shows.
        return GameProcess.Run(
            ["--level", "3", "--frames", frames, "--click", click, "--screenshot", lastFrame, "--data-dir", profile, "--verbose"],
            new Dictionary<string, string?> { [PicturesFolder.Variable] = pictures });
    }

    /// <summary>The picture share is the fourth of a defeat's five buttons: menu, replay, watch, picture, text.</summary>
    private static int PictureButtonColumn() => (Screen.Width / 2) + (int)LevelCompleteTemplates.ButtonSpacing;

    private static double ShareDiffering(PngImage image, PngImage other, (int Left, int Top, int Right, int Bottom) box)
    {
        var differing = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var (r, g, b) = image[x, y];
                var (or, og, ob) = other[x, y];
                if (Math.Max(Math.Abs(r - or), Math.Max(Math.Abs(g - og), Math.Abs(b - ob))) > 6)
                {
                    differing++;
                }
            }
        }

        return differing / (double)((box.Right - box.Left) * (box.Bottom - box.Top));
    }
}
