/*
 * Drives the settings in the real game through scripted clicks and keys, then starts it again on
 * the same data folder to see what was kept. Results are read in two ways: from screenshots, by
 * size or by the red of a switch's cross, and from the stores the game left on disk. Layout
 * positions come from the game's own templates and are turned into window pixels by the helpers at
 * the end.
 */
using System.Globalization;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.Storage;

namespace LastLine.Desktop.Tests;

/// <summary>The settings in the real window, worked with clicks and keys, across restarts of the game.</summary>
public sealed class SettingsRunTests
{
    /// <summary>The dialog slides in over 0.4 s; a second more and it has long settled.</summary>
    private const int DialogInBy = 60;

    [DisplayFact]
    public void AChoiceClickedInTheSettingsOpenedFromTheTitleIsShownAgainAfterARestart()
    {
        using var folder = new TemporaryFolder();
        var data = folder["data"];
        var gear = WindowPixel((FirstMenuScene.SettingsSlot * FirstMenuScene.RoundSpacing, FirstMenuScene.RoundRowY));
        var colourSafe = WindowPixel(SettingsTemplates.Controls[SettingsDialog.ColourSafeSwitchName]);

        // Frame 10 opens the dialog from the title, frame 60 clicks the switch once the dialog
        // stands still, and 30 more frames run before the game exits at 90. A click during the
        // slide could miss the switch.
        Succeeds(GameProcess.Run(["--frames", Frames(DialogInBy + 30), "--click", $"{Click(10, gear)};{Click(DialogInBy, colourSafe)}", "--data-dir", data]));
        var shot = folder["settings.png"];
        // A new process opens the settings scene directly, so the switch can only be right if the
        // choice was read back from the data folder.
        Succeeds(GameProcess.Run(["--scene", "Settings", "--frames", Frames(DialogInBy), "--screenshot", shot, "--data-dir", data]));

        var picture = PngImage.Read(shot);
        var largeText = WindowPixel(SettingsTemplates.Controls[SettingsDialog.LargeTextSwitchName]);
        Assert.True(RedShare(picture, colourSafe) < 0.02, $"The colour-safe switch still shows its red cross ({RedShare(picture, colourSafe):P0} red).");
        // The untouched switch is the control. If the dialog were missing or the positions wrong,
        // the check above could pass on a square with no red at all, but this one would fail.
        Assert.True(RedShare(picture, largeText) > 0.1, $"The untouched large-text switch lost its cross ({RedShare(picture, largeText):P0} red).");
        Assert.Equal(1, Stores(data).Plain.GetInt(SettingsController.ColourSafeCuesKey));
    }

    [DisplayFact]
    public void F11FillsTheScreenARestartKeepsItAndAltEnterBringsTheWindowBack()
    {
        using var folder = new TemporaryFolder();
        var data = folder["data"];

        // The three runs share one data folder and depend on their order: the first turns full
        // screen on, the second presses nothing, and the third turns it off again.
        var toggled = Shot(folder, "f11.png", data, "--key", "10:F11");
        var restarted = Shot(folder, "restart.png", data);
        var back = Shot(folder, "back.png", data, "--key", "10:Alt+Enter");

        // Both sides must be strictly larger than the window, so the test needs a display bigger
        // than 1280 x 720.
        Assert.True(toggled.Width > Screen.Width && toggled.Height > Screen.Height, $"F11 left the window at {toggled.Width}x{toggled.Height}.");
        Assert.Equal((toggled.Width, toggled.Height), (restarted.Width, restarted.Height));
        Assert.Equal((Screen.Width, Screen.Height), (back.Width, back.Height));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Stores(data).Plain.GetInt(SettingsController.FullScreenKey, -1));
    }

    /// <summary>
    /// Runs the game for 30 frames, with any extra arguments appended, and returns its last
    /// picture. Scripted keys must therefore come before frame 30.
    /// </summary>
    private static PngImage Shot(TemporaryFolder folder, string name, string data, params string[] more)
    {
        var shot = folder[name];
        Succeeds(GameProcess.Run(["--frames", Frames(30), "--screenshot", shot, "--data-dir", data, .. more]));
        return PngImage.Read(shot);
    }

    private static void Succeeds((int ExitCode, string Output, string Errors) run) =>
        Assert.True(run.ExitCode == ExitCodes.Success, $"Exit code {run.ExitCode}. Errors:\n{run.Errors}");

    /// <summary>
    /// Opens the player's stores from the test itself, after the game process has finished with the
    /// folder.
    /// </summary>
    private static PlayerStores Stores(string data) =>
        PlayerStores.OpenFolder(data, new MemoryLogSink(), new SystemClock(), Game.GameSetup.StoreSettings());

    private static string Frames(int frames) => frames.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds "frame:x,y" in the invariant culture, so the machine's language cannot change the
    /// digits; callers join several with a semicolon.
    /// </summary>
    private static string Click(int frame, (int X, int Y) at) => string.Create(CultureInfo.InvariantCulture, $"{frame}:{at.X},{at.Y}");

    /// <summary>The window pixel of a layout point of a dialog or the title, whose centre is the window's at 1280 x 720.</summary>
    private static (int X, int Y) WindowPixel((float X, float Y) layout) => ((Screen.Width / 2) + (int)layout.X, (Screen.Height / 2) - (int)layout.Y);

    /// <summary>
    /// Layout y grows upwards and pixel y downwards, so the shared conversion subtracts it: the
    /// point (100, 50) lands on pixel (740, 310).
    /// </summary>
    private static (int X, int Y) WindowPixel(System.Numerics.Vector2 layout) => WindowPixel((layout.X, layout.Y));

    /// <summary>The share of strongly red pixels in the 30 x 30 square at <paramref name="centre"/>: the cross of a switch that is off.</summary>
    private static double RedShare(PngImage picture, (int X, int Y) centre)
    {
        // Both loops stop just short of centre + 15, which makes 30 x 30 = 900 pixels, the divisor
        // at the end. With 90 red pixels the share is 0.1, so a change of the square's size must
        // change the divisor too.
        var red = 0;
        for (var y = centre.Y - 15; y < centre.Y + 15; y++)
        {
            for (var x = centre.X - 15; x < centre.X + 15; x++)
            {
                var (r, g, b) = picture[x, y];
                red += r > 170 && g < 110 && b < 110 ? 1 : 0;
            }
        }

        return red / 900.0;
    }
}
