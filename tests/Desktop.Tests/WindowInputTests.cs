using LastLine.Game.Battle.Field;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using LastLine.Desktop.Tests.Support;
using LastLine.Game.Progress;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;

namespace LastLine.Desktop.Tests;

/// <summary>
/// The window played with real mouse and key events at a frame rate as low as a weak machine's: a
/// press and its release that fall between two frames must still count, whatever the frame rate.
/// </summary>
public sealed class WindowInputTests
{
    private const int SlowFrameRate = 10;

    private static readonly TimeSpan shortPress = TimeSpan.FromMilliseconds(20);

    /// <summary>How long a test waits for the game to answer: many slow frames, and doors that take a second.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(6);

    [DisplayFact]
    public void EveryShortTapOnTheMapsSoundSwitchSwitchesTheSound()
    {
        using var window = SlowWindow.Open(["--scene", "Menu"]);
        window.WaitForLaunches(1);
        // The home panel's sound switch stands 595 units left of the middle and 310 below it.
        var (x, y) = ScreenPixel(new Vector2(-595, -310));

        for (var tap = 1; tap <= 6; tap++)
        {
            window.Input.Tap(x, y, shortPress);
            var on = tap % 2 == 0 ? 1 : 0;
            Assert.True(window.WaitUntil(() => window.Preference("isSoundOn") == on), $"Tap {tap} was lost.\n{window.Lines}");
        }
    }

    [DisplayFact]
    public void ShortEscapePressesAndTapsTakeThePlayerFromTheMapToTheTitleAndBackEveryTime()
    {
        using var window = SlowWindow.Open(["--scene", "Menu"]);
        var launches = 1;
        window.WaitForLaunches(launches);
        // The title's play button stands 40 units below the middle.
        var (playX, playY) = ScreenPixel(new Vector2(0, -40));

        for (var round = 1; round <= 3; round++)
        {
            window.WaitForDoorsToOpen();
            window.Input.PressEscape(shortPress);
            window.WaitForLaunches(++launches, $"Escape press {round} on the map was lost.");

            window.WaitForDoorsToOpen();
            window.Input.Tap(playX, playY, shortPress);
            window.WaitForLaunches(++launches, $"Tap {round} on the title's play button was lost.");
        }
    }

    [DisplayFact]
    public void AQuickDragInTheFirstBattlePlacesTheFirstSoldier()
    {
        using var window = SlowWindow.Open(["--level", "1"]);
        window.WaitForLaunches(1);
        // The doors open and the level's title plays (slower than in real time at this frame rate) before the guide asks for the drag.
        Thread.Sleep(TimeSpan.FromSeconds(8));
        var card = ScreenPixel(new Vector2(BattleLayout.UnitBarLeft, BattleLayout.TopBandY));
        // The tile the guide points at: the first of the middle one of the first level's three lanes.
        var tile = ScreenPixel(new Vector2(BattleLayout.LanesLeft, BattleLayout.Lanes.LaneY(2, 3)));

        // A drag of a few milliseconds, whose press and release nearly always fall between two frames.
        window.Input.MoveTo(card.X, card.Y);
        window.Input.Press();
        foreach (var share in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            var at = Vector2.Lerp(new Vector2(card.X, card.Y), new Vector2(tile.X, tile.Y), share);
            window.Input.MoveTo((int)at.X, (int)at.Y);
            Thread.Sleep(TimeSpan.FromMilliseconds(1));
        }

        window.Input.Release();

        var doneKey = TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay;
        Assert.True(window.WaitUntil(() => window.Preference(doneKey) == 1), $"The drag placed nothing.\n{window.Lines}");
    }

    [DisplayFact]
    public void InTheFirstBattleTheKey1AndAClickPlaceTheFirstSoldierAndSpacePauses()
    {
        using var window = SlowWindow.Open(["--level", "1"]);
        window.WaitForLaunches(1);
        Thread.Sleep(TimeSpan.FromSeconds(8));
        var tile = ScreenPixel(new Vector2(BattleLayout.LanesLeft, BattleLayout.Lanes.LaneY(2, 3)));

        window.Input.PressKey('1', shortPress);
        window.Input.Tap(tile.X, tile.Y, shortPress);

        var doneKey = TutorialController.DoneKeyPrefix + TutorialsIndex.BuildUnitInGameplay;
        Assert.True(window.WaitUntil(() => window.Preference(doneKey) == 1), $"The key and the click placed nothing.\n{window.Lines}");

        // Only the pause dialog answers at its sound switch.
        window.Input.PressKey(XTestInput.SpaceKeysym, shortPress);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var (x, y) = ScreenPixel(new Vector2(-DialogTemplates.PauseSwitchesApart, DialogTemplates.PauseSwitchesY));
        window.Input.Tap(x, y, shortPress);
        Assert.True(window.WaitUntil(() => window.Preference("isSoundOn") == 0), $"Space opened no pause dialog.\n{window.Lines}");
    }

    /// <summary>A layout point (from the middle, y up) as a pixel of the screen the window fills (from the top-left corner, y down).</summary>
    private static (int X, int Y) ScreenPixel(Vector2 layout) =>
        ((int)MathF.Round((Screen.Width / 2f) + layout.X), (int)MathF.Round((Screen.Height / 2f) - layout.Y));

    /// <summary>The game at <see cref="SlowFrameRate"/> frames a second on a screen of its own, its data in a fresh folder, without ads to get in the way.</summary>
    private sealed class SlowWindow : IDisposable
    {
        private readonly TemporaryFolder folder = new();
        private readonly PrivateScreen screen;
        private readonly RunningGame game;

        private SlowWindow(string[] options)
        {
            screen = PrivateScreen.Start(Screen.Width, Screen.Height);
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null, ["LASTLINE_ADS_FAIL"] = "1" };
            var frameRate = SlowFrameRate.ToString(CultureInfo.InvariantCulture);
            Input = new XTestInput(screen.Display);
            Input.FocusFollowsPointer();
            Input.MoveTo(Screen.Width / 2, Screen.Height / 2);
            game = RunningGame.Start([.. options, "--max-fps", frameRate, "--data-dir", folder["data"]], environment);
        }

        public XTestInput Input { get; }

        public string Lines => string.Join('\n', game.Lines);

        public static SlowWindow Open(string[] options) => new(options);

        /// <summary>Waits until the game has started <paramref name="count"/> scenes (each sends one launch event).</summary>
        public void WaitForLaunches(int count, string? lost = null) =>
            Assert.True(WaitUntil(() => Launches() >= count), $"{lost ?? $"Scene {count} did not start."} {Launches()} scenes started.\n{Lines}");

        /// <summary>The doors of a scene change open in under a second; until then the game ignores the back key.</summary>
        public void WaitForDoorsToOpen() => Thread.Sleep(TimeSpan.FromSeconds(2));

        public bool WaitUntil(Func<bool> condition)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                if (clock.Elapsed > patience || game.HasExited)
                {
                    return false;
                }

                Thread.Sleep(50);
            }

            return true;
        }

        /// <summary>A whole number of the saved plain preferences, or null while the file or the key is not there.</summary>
        public int? Preference(string key)
        {
            try
            {
                using var file = JsonDocument.Parse(File.ReadAllText(folder["data/preferences.json"]));
                return file.RootElement.GetProperty("values").TryGetProperty(key, out var entry) && entry.GetProperty("value").TryGetInt32(out var number) ? number : null;
            }
            catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
            {
                return null;
            }
        }

        public void Dispose()
        {
            Input.Dispose();
            game.Dispose();
            screen.Dispose();
            folder.Dispose();
        }

        private int Launches()
        {
            try
            {
                return File.ReadLines(folder["data/analytics.jsonl"]).Count(line => line.Contains("\"label\":\"Game Launch\"", StringComparison.Ordinal));
            }
            catch (IOException)
            {
                return 0;
            }
        }
    }
}
