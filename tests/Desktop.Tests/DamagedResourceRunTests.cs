using LastLine.Desktop.Tests.Support;
using LastLine.Platform.Core;
using LastLine.Platform.Resources;

namespace LastLine.Desktop.Tests;

/// <summary>
/// The game started on a copy of its resources with files damaged as a failed download or disk
/// leaves them: it plays on, says once per file which one is damaged and how, and draws a stand-in.
/// </summary>
public sealed class DamagedResourceRunTests
{
    /// <summary>
    /// DamagedCopy turns each kind into bytes: a pattern of the same length, the first half of the
    /// file, or nothing.
    /// </summary>
    private enum Damage
    {
        Overwritten,
        CutInHalf,
        Emptied,
    }

    [DisplayFact]
    public void TheTitlePlaysOnWithADamagedLogoBackgroundAndFontAndShowsStandIns()
    {
        using var folder = new TemporaryFolder();
        var resources = DamagedCopy(folder, new()
        {
            ["Textures/UI/Logo.png"] = Damage.Overwritten,
            ["Textures/UI/Title/TitleBackground.png"] = Damage.CutInHalf,
            ["Fonts/Quicksand-Bold.ttf"] = Damage.CutInHalf,
            ["Audios/Musics/bg_menu.wav"] = Damage.Emptied,
        });
        var shot = folder["shot.png"];

        // The saved data goes into the temporary folder too, so the run neither reads nor changes
        // a player's own progress.
        var warnings = Run(resources, ["--frames", "60", "--screenshot", shot, "--data-dir", folder["data"]]);

        string[] expected =
            [
                $"Damaged picture {resources}/Textures/UI/Logo.png: not a PNG file; a stand-in is drawn in its place.",
                $"Damaged picture {resources}/Textures/UI/Title/TitleBackground.png: its pixels do not decode; a stand-in is drawn in its place.",
                $"Damaged font {resources}/Fonts/Quicksand-Bold.ttf: cut short: its table \"GDEF\" runs past the end of the file; texts use the built-in font.",
                $"Damaged sound {resources}/Audios/Musics/bg_menu.wav: the file is empty; it plays as silence.",
            ];
        // Both lists are sorted because the order of loading is not under test. Their lengths must
        // match as well, so a file reported twice or a warning about something else fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), warnings.Order(StringComparer.Ordinal));
        var image = PngImage.Read(shot);
        // Columns 100 to 1179 are 1080 pixels, so more than 324 of them must be magenta.
        Assert.True(ShareOfStandIn(image, row: 8, 100, 1180) > 0.3, "The sky is not the background's stand-in.");
        // The logo's centre line is 170 units above the middle.
        Assert.True(ShareOfStandIn(image, (Screen.Height / 2) - 170, 500, 780) > 0.3, "No stand-in where the logo stands.");
    }

    [DisplayFact]
    public void ABattlePlaysOnWithDamagedFieldPicturesZombieFramesMusicAndShotSound()
    {
        using var folder = new TemporaryFolder();
        var resources = DamagedCopy(folder, new()
        {
            ["Textures/Background/bg_stage_1.png"] = Damage.Overwritten,
            ["Textures/Battle/Lane.png"] = Damage.Emptied,
            ["Textures/Characters/Enemies/Enemy_01/Walk/3.png"] = Damage.Overwritten,
            ["Audios/Musics/bg_gameplay_1.wav"] = Damage.Overwritten,
            ["Audios/Sounds/UnitShoots/snd_unitShoot_01.wav"] = Damage.CutInHalf,
        });

        var warnings = Run(resources, ["--level", "10", "--autoplay", "--frames", "900", "--data-dir", folder["data"]]);

        // The shipped sound has the canonical 44-byte header; cut in half, it holds half the file less that header.
        var shotSound = new FileInfo(Path.Combine(ResourceLocator.Find(), "Audios/Sounds/UnitShoots/snd_unitShoot_01.wav")).Length;
        // For a sound of 1044 bytes, half is 522, which leaves 478 of 1000 bytes after the header.
        // The division rounds down just as DamagedCopy does when it cuts the file.
        string[] expected =
            [
                $"Damaged picture {resources}/Textures/Background/bg_stage_1.png: not a PNG file; a stand-in is drawn in its place.",
                $"Damaged picture {resources}/Textures/Battle/Lane.png: the file is empty; a stand-in is drawn in its place.",
                $"Damaged picture {resources}/Textures/Characters/Enemies/Enemy_01/Walk/3.png: not a PNG file; a stand-in is drawn in its place.",
                $"Damaged sound {resources}/Audios/Musics/bg_gameplay_1.wav: not a RIFF WAVE file; it plays as silence.",
                $"Damaged sound {resources}/Audios/Sounds/UnitShoots/snd_unitShoot_01.wav: cut short: it holds {(shotSound / 2) - 44} of the {shotSound - 44} bytes of sound it announces; it plays as silence.",
            ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), warnings.Order(StringComparer.Ordinal));
    }

    /// <summary>The run's warnings other than the missing sound device; it must end well.</summary>
    private static List<string> Run(string resources, string[] options)
    {
        var (exitCode, _, errors) = GameProcess.Run(["--resources", resources, .. options]);
        // The exit code is checked before the warnings, so a crash shows the whole error output
        // instead of a puzzling difference between lists.
        Assert.True(exitCode == ExitCodes.Success, $"Exit code {exitCode}. Errors:\n{errors}");
        const string warning = "[Warning] ";
        // A machine without a sound device adds a warning that has nothing to do with the damage;
        // kept, it would make the result depend on the machine.
        return [.. errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line.StartsWith(warning, StringComparison.Ordinal) && !line.EndsWith(SoundDevice.Missing, StringComparison.Ordinal))
            .Select(line => line[warning.Length..])];
    }

    private static string DamagedCopy(TemporaryFolder folder, Dictionary<string, Damage> damage)
    {
        var copy = ResourceCopy.Make(folder["resources"]);
        foreach (var (file, how) in damage)
        {
            var path = Path.Combine(copy, file);
            // Reading the file first makes a misspelt or moved resource throw here, instead of
            // leaving a test that damages nothing.
            var bytes = File.ReadAllBytes(path);
            // The pattern is the same on every run and starts 0, 221, 187, which matches neither a
            // PNG nor a RIFF signature. Cutting in half keeps the file's start intact, so the
            // damage shows only further in.
            File.WriteAllBytes(path, how switch
            {
                Damage.Overwritten => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)((i * 7919) >> 3))],
                Damage.CutInHalf => bytes[..(bytes.Length / 2)],
                _ => [],
            });
        }

        return copy;
    }

    /// <summary>The share of a row's pixels between two columns that are the stand-in's magenta.</summary>
    private static double ShareOfStandIn(PngImage image, int row, int fromColumn, int toColumn) =>
        Enumerable.Range(fromColumn, toColumn - fromColumn).Count(x => image[x, row] is ( > 240, < 16, > 240)) / (double)(toColumn - fromColumn);
}
