/*
 * Runs the game as a separate process to check that a recorded battle plays back as it was fought.
 * Battles are recorded into a data folder, watched from the replay file or through the result's
 * button, and compared by screenshots taken at matching frames. A damaged replay file must end the
 * run with one line of error and no picture.
 */
using System.Globalization;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.Replays;

namespace LastLine.Desktop.Tests;

public sealed class ReplayRunTests
{
    /// <summary>
    /// Recording and playback must stop at the same frame, or their last pictures could not be
    /// compared.
    /// </summary>
    private const int Frames = 1500;

    [DisplayFact]
    public void ABattleRecordedInTheWindowPlaysBackToTheSamePictureWithoutTouchingTheWatchersProgress()
    {
        using var folder = new TemporaryFolder();
        var player = SavedProfile.WithLevelsWon(folder["player"], 4);
        var watcher = folder["watcher"];
        var frames = Frames.ToString(CultureInfo.InvariantCulture);
        Run("--level", "5", "--autoplay", "--frames", frames, "--screenshot", folder["played.png"], "--data-dir", player);
        var replay = Assert.Single(ReplayFolder.Files(ReplayFolder.In(player)));
        // The run ends after 1500 frames with the battle undecided, so the file name says "left"
        // rather than "lost".
        Assert.EndsWith("-level-5-left.llreplay", replay, StringComparison.Ordinal);

        Run("--replay", replay, "--frames", frames, "--screenshot", folder["watched.png"], "--data-dir", watcher);

        // Compared byte for byte, with no tolerance, unlike the test of the watch button below.
        Assert.True(File.ReadAllBytes(folder["played.png"]).SequenceEqual(File.ReadAllBytes(folder["watched.png"])), "The replay's last frame is not the recorded battle's.");
        // GetFileSystemEntries throws when the folder is missing, so the watcher's data folder
        // must exist and be empty.
        Assert.Empty(Directory.GetFileSystemEntries(watcher));
    }

    /// <summary>
    /// How far a channel may differ between two windows showing the same frame: pictures packed on the
    /// atlas in another order (the watching window loaded the result's first) are filtered a step apart.
    /// </summary>
    private const int AtlasRounding = 2;

    /// <summary>
    /// Gives the largest difference in any one colour channel over the whole picture. Pixels (10,
    /// 20, 30) and (12, 20, 25) differ by 2, 0 and 5, which counts as 5.
    /// </summary>
    private static int LargestDifference(PngImage a, PngImage b)
    {
        // Equal sizes come first, since the loops take their bounds from the first picture alone.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                largest = Math.Max(largest, Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))));
            }
        }

        return largest;
    }

    /// <summary>An idle player loses level 2 by frame 3000, where the result's watch button stands in the middle of its row.</summary>
    [DisplayFact]
    public void TheResultsWatchButtonPlaysTheBattleJustFoughtFromItsFirstFrame()
    {
        using var folder = new TemporaryFolder();
        // The click at frame 3000 starts the replay, and stopping at 3300 leaves it 300 frames in.
        // The second run stops its own battle at frame 300 to match, so these three numbers must
        // change together.
        Run("--level", "2", "--frames", "3300", "--click", "3000:640,600", "--screenshot", folder["watched.png"], "--data-dir", SavedProfile.WithLevelsWon(folder["watcher"], 1));
        Run("--level", "2", "--frames", "300", "--screenshot", folder["played.png"], "--data-dir", SavedProfile.WithLevelsWon(folder["player"], 1));

        Assert.True(LargestDifference(PngImage.Read(folder["played.png"]), PngImage.Read(folder["watched.png"])) <= AtlasRounding, "300 frames into the watched replay the window does not show the battle's 300th frame.");
        // A single file also shows that watching the replay did not record another one.
        Assert.EndsWith("-level-2-lost.llreplay", Assert.Single(ReplayFolder.Files(ReplayFolder.In(folder["watcher"]))), StringComparison.Ordinal);
    }

    [DisplayFact]
    public void ADamagedReplaySaysWhyInOneLineAndPlaysNothing()
    {
        using var folder = new TemporaryFolder();
        var damaged = folder["damaged.llreplay"];
        File.WriteAllText(damaged, "not a replay");

        // Calls GameProcess directly because the Run helper below asserts success, and this run
        // has to fail.
        var (exitCode, output, errors) = GameProcess.Run(["--replay", damaged, "--frames", "5", "--screenshot", folder["shot.png"], "--data-dir", folder["data"]]);

        Assert.Equal(ExitCodes.Failure, exitCode);
        Assert.Equal($"Cannot play the replay {damaged}: the file is damaged: it is not gzip-compressed or its compression is broken.", errors.Trim());
        Assert.Empty(output.Trim());
        Assert.False(File.Exists(folder["shot.png"]));
    }

    /// <summary>
    /// The errors go into the assertion message, so a failed run explains itself in the test
    /// output.
    /// </summary>
    private static void Run(params string[] args)
    {
        var (exitCode, _, errors) = GameProcess.Run(args);
        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
    }
}
