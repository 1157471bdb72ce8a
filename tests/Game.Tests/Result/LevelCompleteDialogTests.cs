/*
 * Checks the dialog that ends a battle: the stars and pay it settles, the timed reveal of stars,
 * rewards and buttons, the reason given for a defeat, the dialogs that may come first, and the
 * sharing of the result. Battle loads a level with a known allowance of losses, Open sets the
 * counts of lost units and escaped zombies and shows the dialog, and the tests then run the host
 * to chosen moments. The result is settled as the dialog opens, so the counts must be set before
 * that. Buttons and keys count only once the button row has slid in.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;
using LastLine.Platform.Services;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Result;

public sealed class LevelCompleteDialogTests
{
    /// <summary>How the battle flow opens the result.</summary>
    private const float OpeningTime = 0.6f;

    /// <summary>Slack for frame steps around a moment, well under the gaps between the moments tested.</summary>
    private const float Margin = 0.03f;

    /// <summary>
    /// Reads through Master on every use, so it follows whichever host started last.
    /// </summary>
    private static LevelDataController Levels => Master.LevelData!;

    /// <summary>
    /// The rows sit on both sides of each limit. Of 10 allowed losses, 1 gives three stars and 2
    /// give two; 4 still give two and 5 give one; 9 give one and 10 lose the level. It is the share
    /// that counts: one loss out of 5 costs a star, while one out of 10 does not. A single escaped
    /// zombie loses even with no unit lost.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 3)]
    [InlineData(10, 1, 0, 3)]
    [InlineData(10, 2, 0, 2)]
    [InlineData(10, 4, 0, 2)]
    [InlineData(10, 5, 0, 1)]
    [InlineData(10, 9, 0, 1)]
    [InlineData(5, 1, 0, 2)]
    [InlineData(3, 1, 0, 2)]
    [InlineData(10, 10, 0, 0)]
    [InlineData(10, 12, 0, 0)]
    [InlineData(10, 0, 1, 0)]
    [InlineData(1, 0, 0, 3)]
    public void TheResultFollowsTheShareOfUnitsLostAndAnyEscapedZombieLosesTheLevel(int allowedDead, int unitsDead, int zombiesEscaped, int expectedStars)
    {
        var host = Battle(level: 2, lastLevel: 1, allowedDead);
        var stats = Master.Stats!;

        var dialog = Open(unitsDead, zombiesEscaped);

        var won = expectedStars > 0;
        Assert.Equal(won, dialog.isVictory);
        Assert.Equal(expectedStars, dialog.star);
        // Game time stands still under the dialog, so its own animations have to run on real time.
        Assert.Equal(0, host.Engine.Time.TimeScale);
        // Winning level 2 moves the last level from 1 to 2, both in memory and in the protected
        // store. A defeat leaves both at 1.
        Assert.Equal(won ? 2 : 1, Levels.lastLevel);
        Assert.Equal(won ? 2 : 1, host.Stores.Protected.GetInt(LevelDataController.LastLevelKey));
        Assert.Equal(expectedStars, Levels.GetStarAtLevel(2));
        Assert.Equal(won ? 1 : 0, stats.TimesLevelComplete);
        Assert.Equal(won, stats.Star > 0 && stats.Gem > 0);
        Assert.Contains(host.Audio.Voices, v => v.Clip.Name == (won ? "snd_victory_2" : "snd_defeat"));
    }

    [Fact]
    public void AVictoryIsPaidAtOnceThenRevealsItsStarsAndRewardsInRealTimeAndLastTheButtons()
    {
        var host = Battle(level: 1, lastLevel: 0);

        var dialog = Open(unitsDead: 1);

        // Settled before anything is shown: level 1 with 3 stars on its first win.
        Assert.Equal((83, 4), (Master.Stats!.Star, Master.Stats!.Gem));
        Assert.Equal(1, Levels.lastLevel);
        Assert.Equal(["--", "--"], RewardLabels(dialog));

        // The first star is due 0.1 s after the opening, at 0.7 s. The run stops at 0.67 s, where
        // none may show, and then at 0.73 s, where one must.
        host.RunSeconds(OpeningTime + 0.1f - Margin);
        Assert.Equal(0, StarsShown(dialog));
        host.RunSeconds(2 * Margin);
        Assert.Equal(1, StarsShown(dialog));
        // The stars come 0.5 s apart. This stops at 1.17 s, just before the second is due at 1.2
        // s; the next runs reach 1.23 s and 1.73 s, just past the second and third.
        host.RunSeconds(0.5f - (2 * Margin));
        Assert.Equal(1, StarsShown(dialog));
        host.RunSeconds(2 * Margin);
        Assert.Equal(2, StarsShown(dialog));
        host.RunSeconds(0.5f);
        Assert.Equal(3, StarsShown(dialog));

        // The rewards show 0.7 s after the last star, 1.1 s after the opening ended.
        host.RunSeconds(0.7f - (2 * Margin));
        Assert.Equal(["--", "--"], RewardLabels(dialog));
        host.RunSeconds(2 * Margin);
        Assert.Equal(["83", "4"], RewardLabels(dialog));
        Assert.Contains(host.Audio.Voices, v => v.Clip.Name == "snd_getReward");
        Assert.Equal(3, host.Audio.Voices.Count(v => v.Clip.Name == "snd_showStar"));
        // By now the stars have finished growing and must rest at full size, to three decimals.
        Assert.All(dialog.stars, shown => Assert.Equal(1, shown!.Transform.LocalScale.X, 3));

        // No unit to announce and no rating due: 0.7 s later the buttons slide in, and only then take clicks.
        host.RunSeconds(0.7f);
        Assert.True(dialog.allButtons!.ActiveSelf);
        Assert.False(dialog.isCanClick);
        // The row becomes active about 3.1 s after opening and slides for 0.2 s. This stops at
        // 3.36 s, just after the slide.
        host.RunSeconds(0.2f + Margin);
        Assert.True(dialog.isCanClick);
        Assert.Equal(LevelCompleteDialog.ButtonsShownY, dialog.allButtons.Transform.LocalPosition.Y, 1);
        Assert.NotNull(dialog.nextButton);
        Assert.Equal(0, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void ADefeatShowsNoStarsPaysNothingAndOffersOnlyMenuAndReplayCentredUnderTheBoard()
    {
        var host = Battle(level: 2, lastLevel: 1);

        var dialog = Open(unitsDead: 0, zombiesEscaped: 1);
        // With no stars to reveal, the row starts to slide as soon as the opening ends and is in
        // 0.2 s later.
        host.RunSeconds(OpeningTime + 0.2f + Margin);

        Assert.True(dialog.isCanClick);
        Assert.Equal(0, StarsShown(dialog));
        Assert.Equal(["0", "0"], RewardLabels(dialog));
        Assert.Equal((0, 0), (Master.Stats!.Star, Master.Stats!.Gem));
        Assert.Equal("Textures/UI/Dialog/LevelComplete/defeat", dialog.completeStatusTexture!.Texture!.Path);
        Assert.Equal("Textures/UI/Dialog/LevelComplete/defeatBackground", dialog.backgroundDialog!.Texture!.Path);
        // Destroyed buttons can still be among the children, so the living ones are picked out
        // first.
        var buttons = dialog.buttonsGrid!.GameObject.Children.Where(button => button.IsAlive).ToList();
        Assert.Equal(["MenuButton", "ReplayButton", "WatchButton", "ShareFacebookButton", "ShareTwitterButton"], buttons.Select(button => button.Name));
        // The first and last button lie equally far to the left and right of zero, so the row is
        // centred again although a defeat has no next button.
        Assert.Equal(0, buttons[0].Transform.Position.X + buttons[^1].Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(10, 0, 0, "Too many units lost", DefeatReason.UnitsLostTip)]
    [InlineData(0, 1, 3, "A zombie broke through lane 3", DefeatReason.LanesTip)]
    [InlineData(10, 1, 1, "A zombie broke through lane 1", DefeatReason.LanesTip)]
    [InlineData(0, 1, 0, "A zombie broke through", DefeatReason.LanesTip)]
    [InlineData(2, 0, 0, null, null)]
    public void ADefeatSaysInOneLineWhyWithATipAndAWinSaysNeither(int unitsDead, int zombiesEscaped, int lane, string? reason, string? tip)
    {
        var host = Battle(level: 2, lastLevel: 1);
        // Set after the level has loaded and before the dialog opens. Lane 0 stands for no known
        // lane: the reason then leaves the lane out, as the fourth row shows.
        Master.Gameplay!.breakThroughLane = lane;

        var dialog = Open(unitsDead, zombiesEscaped);
        host.RunSeconds(OpeningTime + Margin);

        Assert.Equal(reason is not null, dialog.defeatReasonLabel!.GameObject.ActiveInHierarchy);
        Assert.Equal(tip is not null, dialog.defeatTipLabel!.GameObject.ActiveInHierarchy);
        if (reason is not null)
        {
            Assert.Equal((reason, tip), (dialog.defeatReasonLabel.Text, dialog.defeatTipLabel.Text));
        }
    }

    [Fact]
    public void AWinOfTheLastLevelOffersNoNextLevel()
    {
        // The number of levels is known only once a host has started, so this test starts its own
        // and hands it to the other Battle.
        var host = new GameTestHost().Start(SceneNames.Play);
        var last = Levels.totalLevel;
        Battle(host, level: last, lastLevel: last - 1);

        var dialog = Open(unitsDead: 0);

        Assert.True(dialog.isVictory);
        Assert.Null(dialog.nextButton);
        host.Step();
        // The row is read one frame after opening and without a check for living buttons, so the
        // next button must have left the children by then.
        Assert.Equal(["MenuButton", "ReplayButton", "WatchButton", "ShareFacebookButton", "ShareTwitterButton"], dialog.buttonsGrid!.GameObject.Children.Select(button => button.Name));
    }

    [Fact]
    public void NeitherButtonsNorTheBackKeyActBeforeTheRowHasSlidIn()
    {
        var host = Battle(level: 2, lastLevel: 1);
        var dialog = Open(unitsDead: 0, zombiesEscaped: 1);
        var replay = Master.GetChildByName(dialog.GameObject, "ReplayButton")!;
        // The opening ends at 0.6 s and the slide at 0.8 s, so at 0.63 s the row is visible but
        // still moving.
        host.RunSeconds(OpeningTime + Margin);
        Assert.True(dialog.allButtons!.ActiveSelf);

        // Mid-slide the row moves under the pointer, so the clicks are made as the buttons themselves make them.
        replay.GetComponent<UIButton>()!.Click();
        foreach (var share in ShareButtons(dialog))
        {
            share.GetComponent<UIButton>()!.Click();
        }

        host.PressBack();

        Assert.False(dialog.isClosing);
        Assert.DoesNotContain(host.Audio.Voices, v => v.Clip.Name == "snd_click");
        Assert.Empty(host.Host.PictureRequests);
        Assert.Empty(host.Host.CopiedTexts);
        Assert.False(dialog.shareNotice!.IsShowing);

        // At 0.83 s the slide is over and the same button works. The back key that follows finds
        // the dialog already closing. One click sound in all means that the early clicks made
        // none.
        host.RunSeconds(0.2f);
        host.Tap(replay);
        host.PressBack();

        Assert.True(dialog.isClosing);
        Assert.Single(host.Audio.Voices, v => v.Clip.Name == "snd_click");
    }

    /// <summary>
    /// No zombie escaped means a win of level 2, so Enter leads to level 3. One escaped means a
    /// defeat, and level 2 is played again.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    public void EnterGoesOnToTheNextLevelAfterAWinAndReplaysAfterADefeatButNotBeforeTheButtonsAreIn(int zombiesEscaped, int levelPlayedNext)
    {
        var host = Battle(level: 2, lastLevel: 1);
        // Kept to tell the battles apart: a replay runs in the same scene, so the scene's name
        // alone would not prove that a new battle began.
        var battle = Master.Gameplay;
        var dialog = Open(unitsDead: 0, zombiesEscaped);

        host.RunSeconds(OpeningTime + Margin);
        host.PressKey(GameKey.Enter);
        Assert.False(dialog.isClosing);

        RunUntilTheButtonsAreIn(host, dialog);
        host.PressKey(GameKey.Enter);
        Assert.True(dialog.isClosing);
        // Leaves time for the dialog to close and the scene to load.
        host.RunSeconds(3);

        Assert.Equal(SceneNames.Play, host.ActiveScene);
        Assert.NotSame(battle, Master.Gameplay);
        Assert.Equal(levelPlayedNext, Levels.currentLevel);
    }

    [Fact]
    public void TheBackKeyLeadsToTheMenuOnceTheButtonsAreIn()
    {
        var host = Battle(level: 2, lastLevel: 1);
        var dialog = Open(unitsDead: 0, zombiesEscaped: 1);
        // A defeat has its buttons in after 0.8 s, so there is no star or reward sequence to wait
        // for.
        host.RunSeconds(OpeningTime + 0.2f + Margin);

        host.PressBack();

        Assert.True(dialog.isClosing);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void AReplayedWinPaysAThirdOfTheGemsRecordsTheNewStarsAndOnlyMayAskForARating(int timesLevelCompleteBefore, bool ratingAsked)
    {
        // Level 1 was already won, which makes this win a replay. Five losses out of 10 give one
        // star, and that replaces the three stored below: the new result is kept even when it is
        // worse.
        var host = Battle(level: 1, lastLevel: 1);
        Levels.SetStarAtLevel(1, 3);
        // A unit that the next level would unlock: a first win would announce it, a replay must not.
        Master.UnitData!.listUnitData.Add(new UnitData { UnitID = "02", UnitName = "Second", UnlockAtLevel = 2 });
        // The win raises this count, so the rows end at 1 and 5 wins. The rating is asked for at
        // 5.
        Master.Stats!.TimesLevelComplete = timesLevelCompleteBefore;

        var dialog = Open(unitsDead: 5);
        // With one star the sequence is shorter: the star comes 0.1 s after the opening, the
        // rewards 0.7 s later, and what follows them after another 0.7 s.
        host.RunSeconds(OpeningTime + 0.1f + 0.7f + 0.7f + Margin);

        Assert.True(dialog.isPlayedThisLevel);
        Assert.Equal((63, 1), (Master.Stats!.Star, Master.Stats!.Gem));
        Assert.Equal(1, Levels.GetStarAtLevel(1));
        Assert.Equal(1, Levels.lastLevel);
        Assert.DoesNotContain(Dialog.listDialogShowing, shown => shown.GetComponent<NewUnitUnlockDialog>() is not null);
        Assert.Equal(ratingAsked, UIController.TopDialog is RatingDialog);
        // While the rating dialog is open the button row must stay hidden; without it, the row is
        // already there.
        Assert.Equal(!ratingAsked, dialog.allButtons!.ActiveSelf);
    }

    [Fact]
    public void AFirstWinAnnouncesTheNewUnitsThenTheNewSkillsAndOnlyThenOffersTheButtons()
    {
        // Winning level 3 opens level 4, from which this unit and the mine can be used.
        var host = Battle(level: 3, lastLevel: 2);
        // Added after Battle, which empties the unit table; an earlier entry would be lost.
        Master.UnitData!.listUnitData.Add(new UnitData { UnitID = "02", UnitName = "Second", UnlockAtLevel = 4 });
        var dialog = Open(unitsDead: 0);
        // Three stars take 1.1 s from the end of the opening, the rewards another 0.7 s, and the
        // first announcement 0.7 s more.
        host.RunSeconds(OpeningTime + 1.1f + 0.7f + 0.7f + Margin);

        Assert.IsType<NewUnitUnlockDialog>(UIController.TopDialog).Close(null);
        // The skill dialog opens by itself a moment after the unit dialog has closed, so the run
        // covers the closing and the short gap.
        host.RunSeconds(DialogController.CloseSpeed + 0.3f + Margin);
        var skills = Assert.IsType<NewSkillUnlockDialog>(UIController.TopDialog);
        Assert.False(dialog.allButtons!.ActiveSelf);

        skills.Close(null);
        // The extra second covers the slide of the buttons after the last announcement has gone.
        host.RunSeconds(DialogController.CloseSpeed + 0.3f + 1 + Margin);
        Assert.Same(dialog, UIController.TopDialog);
        Assert.True(dialog.isCanClick);
    }

    [Fact]
    public void TheButtonsComeOnlyAfterTheRatingRequestHasClosed()
    {
        var host = Battle(level: 1, lastLevel: 0);
        // One win short of the count that asks for a rating, which this win then reaches.
        Master.Stats!.TimesLevelComplete = 4;
        var dialog = Open(unitsDead: 0);
        host.RunSeconds(OpeningTime + 1.1f + 0.7f + 0.7f + Margin);

        var rating = Assert.IsType<RatingDialog>(UIController.TopDialog);
        Assert.False(dialog.allButtons!.ActiveSelf);
        // A further second changes nothing, which shows that the row waits for the rating to close
        // and not for a timer.
        host.RunSeconds(1);
        Assert.False(dialog.allButtons.ActiveSelf);

        rating.Close(null);
        host.RunSeconds(DialogController.CloseSpeed + 0.2f + Margin);

        Assert.Same(dialog, UIController.TopDialog);
        Assert.True(dialog.isCanClick);
    }

    /// <remarks>The wins are replays, so that no unlock announcement comes between the rewards and the row.</remarks>
    [Theory]
    [InlineData(3, 3, 0, 0, "I won level 3 of Last Line with 3 of 3 stars!")]
    [InlineData(3, 3, 5, 0, "I won level 3 of Last Line with 1 of 3 stars!")]
    [InlineData(12, 11, 0, 1, "I lost level 12 of Last Line. Back to the line!")]
    public void OnceTheRowIsInTheTextShareCopiesALineAboutTheResultAndSaysSo(int level, int lastLevel, int unitsDead, int zombiesEscaped, string line)
    {
        // In the first two rows level and last level are equal, which makes the wins replays. The
        // second loses 5 of 10 allowed units and so shares one star; the defeat's text does not
        // mention stars.
        var host = Battle(level, lastLevel);
        var dialog = Open(unitsDead, zombiesEscaped);
        RunUntilTheButtonsAreIn(host, dialog);

        host.Tap(ShareButtons(dialog)[1]);

        Assert.Equal([line], host.Host.CopiedTexts);
        Assert.True(dialog.shareNotice!.IsShowing);
        Assert.Equal("Copied to the clipboard: " + line, dialog.shareNotice.Text);
        Assert.Single(host.Audio.Voices, v => v.Clip.Name == "snd_click");
        // Sharing leaves the dialog open, and the text share asks for no picture.
        Assert.False(dialog.isClosing);
        Assert.Empty(host.Host.PictureRequests);
    }

    [Fact]
    public void ThePictureShareAsksForTheNextFrameAndShowsWhereItWentUntilTheNoticeFades()
    {
        var host = Battle(level: 2, lastLevel: 1);
        var dialog = Open(unitsDead: 0, zombiesEscaped: 1);
        RunUntilTheButtonsAreIn(host, dialog);
        // The file name takes its date and time from this clock, so it is fixed just before the
        // tap.
        host.Clock.Now = new DateTime(2026, 12, 25, 10, 15, 2);

        host.Tap(ShareButtons(dialog)[0]);

        var request = Assert.Single(host.Host.PictureRequests);
        Assert.Equal("LastLine-level-2-2026-12-25-101502.png", request.FileName);
        // No notice is shown until the host answers the request, because the place the picture
        // went to is not known before that.
        Assert.False(dialog.shareNotice!.IsShowing);
        Assert.Empty(host.Host.CopiedTexts);

        // Plays the host's part by giving a result for the waiting request. Answering also clears
        // it, since a second share below leaves a single request again.
        host.Host.AnswerPictures(_ => PictureSaveResult.Saved("/home/player/Pictures/LastLine-level-2-2026-12-25-101502.png"));

        Assert.Equal("Picture saved to /home/player/Pictures/LastLine-level-2-2026-12-25-101502.png", dialog.shareNotice.Text);
        Assert.True(host.Log.Contains("Saved a picture of the result to /home/player/Pictures/LastLine-level-2-2026-12-25-101502.png."));
        // Just before its time is up the notice is still showing but already partly transparent;
        // 0.06 s later it must be gone.
        host.RunSeconds(ShareNotice.ShownTime - Margin);
        Assert.True(dialog.shareNotice.IsShowing);
        Assert.True(dialog.shareNotice.label!.Alpha < 1);
        host.RunSeconds(2 * Margin);
        Assert.False(dialog.shareNotice.IsShowing);

        // The buttons stay in: a share may be made again, and leaving is still possible.
        host.Tap(ShareButtons(dialog)[0]);
        Assert.Single(host.Host.PictureRequests);
        Assert.True(dialog.isCanClick);
    }

    [Fact]
    public void APictureThatCouldNotBeSavedIsReportedInTheNoticeAndTheLog()
    {
        var host = Battle(level: 2, lastLevel: 1);
        var dialog = Open(unitsDead: 0, zombiesEscaped: 1);
        RunUntilTheButtonsAreIn(host, dialog);

        host.Tap(ShareButtons(dialog)[0]);
        // The clock is not set here, so the name carries the host's starting time, which running
        // the frames did not move. The failed result holds both path and cause: the notice gives
        // the cause alone, while the log warning names the file too.
        host.Host.AnswerPictures(request => PictureSaveResult.Failed("/media/full/" + request.FileName, "No space left on device."));

        Assert.Equal("Could not save the picture: No space left on device.", dialog.shareNotice!.Text);
        Assert.Contains(host.Log.Lines, line => line.Level == LogLevel.Warning
            && line.Message == "Could not save a picture of the result to /media/full/LastLine-level-2-2026-12-23-120000.png: No space left on device.");
    }

    /// <summary>
    /// The battle of <paramref name="level"/> with <paramref name="lastLevel"/> won before, allowing
    /// <paramref name="allowedDead"/> losses. The unit table is emptied so that no unlock
    /// announcement comes into the sequence unless a test asks for one.
    /// </summary>
    private static GameTestHost Battle(int level, int lastLevel, int allowedDead = 10) =>
        Battle(new GameTestHost().Start(SceneNames.Play), level, lastLevel, allowedDead);

    /// <summary>
    /// Needs a started host, since the level data is reached through Master. The level numbers are
    /// set before the scene is loaded so that the battle is built for them.
    /// </summary>
    private static GameTestHost Battle(GameTestHost host, int level, int lastLevel, int allowedDead = 10)
    {
        Levels.currentLevel = level;
        Levels.SetLastLevel(lastLevel);
        host.LoadScene(SceneNames.Play);
        // Changed after the load, because the data of the current level belongs to the battle just
        // loaded.
        Master.Level!.currentLevelData!.NumberOfUnitsAllowedDead = allowedDead;
        Master.UnitData!.listUnitData.Clear();
        return host;
    }

    /// <summary>
    /// Sets the counts first and opens the dialog the way the battle does, with the usual opening
    /// time. It returns without running a frame, so a test can check the settled result before
    /// anything is revealed.
    /// </summary>
    private static LevelCompleteDialog Open(int unitsDead, int zombiesEscaped = 0)
    {
        Master.Gameplay!.unitsDead = unitsDead;
        Master.Gameplay!.zombiesEscaped = zombiesEscaped;
        Master.UI!.ShowDialog(ListDialogs.LevelCompleteDialog, OpeningTime);
        return Assert.IsType<LevelCompleteDialog>(UIController.TopDialog);
    }

    /// <summary>Through the star reveal, the rewards and the slide of the row; no follow-up dialog comes into these battles.</summary>
    private static void RunUntilTheButtonsAreIn(GameTestHost host, LevelCompleteDialog dialog)
    {
        // Adds up to 3.33 s, enough for the longest case, a win with three stars. Defeats and wins
        // with fewer stars are done sooner and simply wait.
        host.RunSeconds(OpeningTime + 1.1f + 0.7f + 0.7f + 0.2f + Margin);
        Assert.True(dialog.isCanClick);
    }

    /// <summary>The picture share, then the text share.</summary>
    private static GameObject[] ShareButtons(LevelCompleteDialog dialog) =>
        [Master.GetChildByName(dialog.GameObject, "ShareFacebookButton")!, Master.GetChildByName(dialog.GameObject, "ShareTwitterButton")!];

    /// <summary>
    /// Counts the active star objects, which are switched on one by one during the reveal.
    /// </summary>
    private static int StarsShown(LevelCompleteDialog dialog) => dialog.stars.Count(star => star!.ActiveSelf);

    /// <summary>
    /// Gives the star label first and the gem label second, the order in which the tests write the
    /// expected pair.
    /// </summary>
    private static string[] RewardLabels(LevelCompleteDialog dialog) => [dialog.starRewardLabel!.Text, dialog.gemRewardLabel!.Text];
}
