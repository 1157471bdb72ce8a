/*
 * Checks how CommandLine turns the program's arguments into a record of settings, and what it says
 * when they are wrong. Parse handles the arguments on their own, so a level stays text there.
 * LevelNumber later checks that text against the number of levels, and AnalyticsOn combines the
 * parsed option with an environment variable. Bad input is reported as a CommandLineException
 * whose exact message is compared, so rewording a message means changing the rows here.
 */
namespace LastLine.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each expected value is the default with a few members changed, so an option that disturbs
    /// another setting fails too. Names match in any case but are stored in one spelling: firstmenu
    /// becomes FirstMenu. Clicks written as frame 40 and then frame 8 must equal a value built as 8
    /// and then 40, so their written order does not matter.
    /// </summary>
    public static TheoryData<string[], CommandLine> Accepted => new()
    {
        { [], CommandLine.Default },
        { ["--help"], CommandLine.Default with { Help = true } },
        { ["--version"], CommandLine.Default with { Version = true } },
        { ["--frames", "5"], CommandLine.Default with { Frames = 5 } },
        { ["--screenshot", "out/shot.png", "--frames", "30"], CommandLine.Default with { ScreenshotPath = "out/shot.png", Frames = 30 } },
        { ["--frames=30", "--screenshot=a b.png"], CommandLine.Default with { ScreenshotPath = "a b.png", Frames = 30 } },
        { ["--data-dir", "/tmp/p", "--resources", "/opt/res"], CommandLine.Default with { DataDir = "/tmp/p", ResourcesPath = "/opt/res" } },
        { ["--frame-stats", "--frames", "9"], CommandLine.Default with { FrameStats = true, Frames = 9 } },
        { ["--busy-battle", "--frame-stats"], CommandLine.Default with { BusyBattle = true, FrameStats = true } },
        { ["--startup-stats", "--frames", "1"], CommandLine.Default with { StartupStats = true, Frames = 1 } },
        { ["--level", "7"], CommandLine.Default with { Level = "7" } },
        { ["--scene", "Menu"], CommandLine.Default with { Scene = "Menu" } },
        { ["--scene=firstmenu"], CommandLine.Default with { Scene = "FirstMenu" } },
        { ["--scene", "menu/units"], CommandLine.Default with { Scene = "Menu/Units" } },
        { ["--scene", "endless"], CommandLine.Default with { Scene = "Endless" } },
        { ["--no-analytics", "--level", "2"], CommandLine.Default with { NoAnalytics = true, Level = "2" } },
        { ["--level", "1", "--autoplay", "--frames", "9"], CommandLine.Default with { Level = "1", Autoplay = true, Frames = 9 } },
        { ["--max-fps", "10", "--verbose"], CommandLine.Default with { MaxFps = 10, Verbose = true } },
        { ["--max-fps=1000"], CommandLine.Default with { MaxFps = 1000 } },
        { ["--frames", "9", "--click", "8:695,0"], CommandLine.Default with { Frames = 9, Click = new ScriptedClicks(new ScriptedClick(8, new(695, 0))) } },
        { ["--frames", "90", "--click", "40:1,2;8:695,0"], CommandLine.Default with { Frames = 90, Click = new ScriptedClicks(new ScriptedClick(8, new(695, 0)), new ScriptedClick(40, new(1, 2))) } },
        { ["--frames", "9", "--key", "3:F11;5:alt+enter"], CommandLine.Default with { Frames = 9, Keys = new ScriptedKeys((3, DisplayKey.F11), (5, DisplayKey.AltEnter)) } },
        { ["--scene", "settings"], CommandLine.Default with { Scene = "Settings" } },
    };

    /// <summary>
    /// The records are compared by value, which works only while ScriptedClicks and ScriptedKeys
    /// compare their contents; with reference equality the click and key rows would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void OptionsAreReadInEitherForm(string[] args, CommandLine expected) =>
        Assert.Equal(expected, CommandLine.Parse(args));

    /// <summary>
    /// A following word that starts with -- is not taken as a value, so --data-dir --frames 3
    /// blames --data-dir, while -3 is read as a value and fails the range. An empty value after =
    /// counts as missing. Clicks on frames 5 and 6 are too close because no frame lies between
    /// them; 5 and 7 would leave one. A trailing semicolon leaves an empty second click, which is
    /// why that message quotes an empty text. Screenshots, clicks and keys depend on --frames.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of frames above 0, not \"0\".")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number of frames above 0, not \"-3\".")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of frames above 0, not \"ten\".")]
    [InlineData(new[] { "--frames" }, "--frames needs a value after it.")]
    [InlineData(new[] { "--data-dir", "--frames", "3" }, "--data-dir needs a value after it.")]
    [InlineData(new[] { "--resources=" }, "--resources needs a value after it.")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames N to say after how many frames.")]
    [InlineData(new[] { "--screenshot", "shot.jpg", "--frames", "1" }, "--screenshot writes a PNG file, so its name must end in .png, not \"shot.jpg\".")]
    [InlineData(new[] { "--frames", "1", "--frames", "2" }, "--frames is given twice.")]
    [InlineData(new[] { "--frame-stats", "--frame-stats" }, "--frame-stats is given twice.")]
    [InlineData(new[] { "--busy-battle", "--level", "2" }, "--busy-battle plays a level of its own; leave out --level.")]
    [InlineData(new[] { "--autoplay", "--autoplay" }, "--autoplay is given twice.")]
    [InlineData(new[] { "--max-fps", "0" }, "--max-fps needs a whole number of frames a second from 1 to 1000, not \"0\".")]
    [InlineData(new[] { "--max-fps", "7.5" }, "--max-fps needs a whole number of frames a second from 1 to 1000, not \"7.5\".")]
    [InlineData(new[] { "--max-fps", "1001" }, "--max-fps needs a whole number of frames a second from 1 to 1000, not \"1001\".")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option --fullscreen.")]
    [InlineData(new[] { "--click", "5:10,20" }, "--click clicks in a run of --frames N, where the mouse is ignored.")]
    [InlineData(new[] { "--frames", "9", "--click", "0:10,20" }, "--click needs FRAME:X,Y (a frame from 1 and window pixels from 0), not \"0:10,20\".")]
    [InlineData(new[] { "--frames", "9", "--click", "5:10" }, "--click needs FRAME:X,Y (a frame from 1 and window pixels from 0), not \"5:10\".")]
    [InlineData(new[] { "--frames", "9", "--click", "5:-1,20" }, "--click needs FRAME:X,Y (a frame from 1 and window pixels from 0), not \"5:-1,20\".")]
    [InlineData(new[] { "--frames", "9", "--click", "5:10,20;6:10,20" }, "--click needs at least one frame between two clicks, not \"5:10,20;6:10,20\".")]
    [InlineData(new[] { "--frames", "9", "--click", "5:10,20;" }, "--click needs FRAME:X,Y (a frame from 1 and window pixels from 0), not \"\".")]
    [InlineData(new[] { "--key", "5:F11" }, "--key presses keys in a run of --frames N, where the keyboard is ignored.")]
    [InlineData(new[] { "--frames", "9", "--key", "5:F12" }, "--key needs FRAME:KEY (a frame from 1 and one of F11, Alt+Enter), not \"5:F12\".")]
    [InlineData(new[] { "--frames", "9", "--key", "0:F11" }, "--key needs FRAME:KEY (a frame from 1 and one of F11, Alt+Enter), not \"0:F11\".")]
    [InlineData(new[] { "--no-analytics=yes" }, "--no-analytics takes no value.")]
    [InlineData(new[] { "shot.png" }, "Unexpected argument \"shot.png\"; every option starts with --.")]
    [InlineData(new[] { "--scene", "Shop" }, "--scene needs one of FirstMenu, Menu, Play, Endless, Menu/Units, Menu/Skills, Menu/Quests, Menu/Statistics, Menu/Library, Settings, not \"Shop\".")]
    [InlineData(new[] { "--scene", "Menu", "--level", "2" }, "--level starts a battle, so it cannot be given with --scene.")]
    public void BadCommandLinesSayWhatIsWrong(string[] args, string message) =>
        Assert.Equal(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);

    /// <summary>
    /// The second argument is the number of levels. Levels count from 1 and both ends are valid, so
    /// with 10 levels the text 10 is accepted.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("10", 10)]
    public void ALevelOfTheTableIsChosenByItsNumber(string text, int level) =>
        Assert.Equal(level, CommandLine.LevelNumber(text, 10));

    /// <summary>
    /// 0 and 11 lie just outside the range of ten levels. Text that is no whole number gets the
    /// same message as a number out of range, so both tell the user the valid range.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("11")]
    [InlineData("-2")]
    [InlineData("two")]
    [InlineData("3.5")]
    public void ALevelOutsideTheTableOrNotANumberNamesTheValidRange(string text) =>
        Assert.Equal(
            $"--level needs a level from 1 to 10, not \"{text}\".",
            Assert.Throws<CommandLineException>(() => CommandLine.LevelNumber(text, 10)).Message);

    /// <summary>
    /// The variable is read through a function passed in, so the test leaves the process
    /// environment alone. That function answers only to NoAnalyticsVariable; a lookup by another
    /// name gets null, and analytics would stay on. The value is trimmed and its case ignored,
    /// while 0 counts as not set.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(false, "0", true)]
    [InlineData(false, "1", false)]
    [InlineData(false, " TRUE ", false)]
    [InlineData(true, null, false)]
    public void AnalyticsAreOnUnlessTheOptionOrTheVariableTurnsThemOff(bool option, string? variable, bool on) =>
        Assert.Equal(on, (CommandLine.Default with { NoAnalytics = option }).AnalyticsOn(name => name == CommandLine.NoAnalyticsVariable ? variable : null));
}
