/*
 * Checks how picture files get their names and how a failed save is reported. One test calls
 * UniqueFile.Claim directly on a folder that already holds pictures. The other queues a picture on
 * a DesktopApplicationHost and then runs the pending saves, reading the outcome from the callback.
 */
using LastLine.Desktop.Tests.Support;
using LastLine.Platform.Services;

namespace LastLine.Desktop.Tests;

public sealed class PictureSavingTests
{
    [Fact]
    public void APictureNeverTakesTheNameOfAFileAlreadyThere()
    {
        using var folder = new TemporaryFolder();
        var pictures = folder["Pictures/new"];
        Directory.CreateDirectory(pictures);
        File.WriteAllText(Path.Combine(pictures, "shot.png"), "an earlier picture");
        File.WriteAllText(Path.Combine(pictures, "shot-2.png"), "another");

        var claimed = UniqueFile.Claim(pictures, "shot.png");
        // Nothing is written between the two claims, yet the second must give shot-4.png, so a
        // claim has to reserve its name by itself.
        var next = UniqueFile.Claim(pictures, "shot.png");

        Assert.Equal((Path.Combine(pictures, "shot-3.png"), Path.Combine(pictures, "shot-4.png")), (claimed, next));
        Assert.Equal("an earlier picture", File.ReadAllText(Path.Combine(pictures, "shot.png")));
        Assert.Throws<ArgumentException>(() => UniqueFile.Claim(pictures, "../escape.png"));
    }

    [Fact]
    public void APicturesFolderThatCannotBeMadeIsReportedToTheAskerWithoutACrash()
    {
        using var folder = new TemporaryFolder();
        // A plain file holds the folder's path, so creating the directory there fails.
        File.WriteAllText(folder["taken"], "a file where the pictures folder should be");
        var host = new DesktopApplicationHost(new MemoryLogSink(), () => folder["taken"]);
        var results = new List<PictureSaveResult>();

        host.SaveNextFramePicture("LastLine-level-1.png", results.Add);
        host.SavePendingPictures(new Letterbox(1280, 720));
        // The second pass must find nothing pending: a failed request is reported once and not
        // retried, which Assert.Single checks.
        host.SavePendingPictures(new Letterbox(1280, 720));

        var result = Assert.Single(results);
        Assert.False(result.IsSaved);
        Assert.Equal(Path.Combine(folder["taken"], "LastLine-level-1.png"), result.Path);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }
}
