/*
 * Drives the pause, energy refill, unlock, reward, exit and rating dialogs inside a running game
 * and checks what they change outside themselves: time scale, sound settings, energy, gems, scene
 * loads and stored keys. Each test starts its own GameTestHost in a scene, sets up the statistics,
 * opens a dialog and clicks a button by name. Most dialogs are opened directly with Open; the
 * rating dialog comes through CheckShowRatingDialog, which decides whether to show it. Results are
 * read through the static Master, so the host must be started before Stats or another controller
 * is used.
 */
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.UI;
using static LastLine.Game.Tests.UI.DialogDriver;

namespace LastLine.Game.Tests.UI;

public sealed class SmallDialogTests
{
    /// <summary>
    /// Looked up on each use, so it gives the controller Master holds at that moment. The ! only
    /// silences the compiler: before a host has started, nothing here guards against null.
    /// </summary>
    private static StatsController Stats => Master.Stats!;

    [Theory]
    [InlineData("ResumeButton")]
    [InlineData("back key")]
    public void ThePauseDialogFreezesTheBattleUntilResumedByItsButtonOrTheBackKey(string way)
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var pause = Open<PauseGameDialog>(host, ListDialogs.PauseGame);
        Assert.Equal(0, host.Engine.Time.TimeScale);

        if (way == "back key")
        {
            // The back key goes to the host and not to a named button, so this branch has to run
            // the closing slide itself before the dialog counts as closed.
            host.PressBack();
            host.RunSeconds(SlideTime);
        }
        else
        {
            Click(host, pause, way);
        }

        Assert.False(IsOpen(pause));
        Assert.Equal(1, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void ThePauseSwitchesFlipSoundAndMusicAndShowTheirMarks()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var pause = Open<PauseGameDialog>(host, ListDialogs.PauseGame);
        // Both marks must start out visible, or the checks below that they vanish would prove
        // nothing.
        Assert.True(pause.statusSoundLabel!.ActiveSelf && pause.statusMusicLabel!.ActiveSelf);

        Click(host, pause, PauseGameDialog.SoundButtonName);

        Assert.False(Master.Audio!.isSoundOn);
        // Music must still be on here: the two switches work independently of each other.
        Assert.True(Master.Audio.isBackgroundMusicOn);
        Assert.False(pause.statusSoundLabel.ActiveSelf);
        // The off mark is a sibling of the status label, so it is found through their common
        // parent; one shows while the other hides.
        Assert.True(pause.statusSoundLabel.Parent!.FindChild(PauseGameDialog.OffMarkName)!.ActiveSelf);
        // The fallback of 1 makes a missing key fail the check, so a 0 proves that the switch was
        // really written to the store.
        Assert.Equal(0, host.Engine.Services.Stores.Plain.GetInt(AudioController.SoundKey, 1));

        Click(host, pause, PauseGameDialog.MusicButtonName);
        Assert.False(Master.Audio.isBackgroundMusicOn);
        Assert.False(pause.statusMusicLabel.ActiveSelf);
        Assert.True(IsOpen(pause));
    }

    /// <summary>
    /// Energy 3 of 5 lacks two points, shown as a price of 20, so 10 gems each. With 20 gems the
    /// energy becomes 5 and no gems are left; with 19 nothing is bought and nothing is taken. The
    /// dialog closes in both cases.
    /// </summary>
    [Theory]
    [InlineData(20, 5, 0)]
    [InlineData(19, 3, 19)]
    public void TheRefillCostsTheMissingPointsAtTheCurrentPriceAndIsRefusedWithoutTheGems(int gems, int expectedEnergy, int expectedGems)
    {
        var host = new GameTestHost().Start(SceneNames.Menu);
        Stats.Energy = 3;
        Stats.timeRemainingCountdownEnergy = 300;
        Stats.Gem = gems;
        var refill = Open<FillEnergyDialog>(host, ListDialogs.FillEnergyDialog);
        Assert.Equal("20", refill.gemLabel!.Text);

        Click(host, refill, "UseGemButton");

        Assert.Equal(expectedEnergy, Stats.Energy);
        Assert.Equal(expectedGems, Stats.Gem);
        Assert.False(IsOpen(refill));
        // Opened without arguments, the refill leads to no battle, so no doors may appear.
        Assert.DoesNotContain(host.Engine.Objects, o => o.Name == "Transition" && o.IsAlive);
    }

    /// <summary>
    /// The first argument chooses where the refill leads: a replay reloads the scene it was opened
    /// in, a level argument takes the level number from the second element, and the endless
    /// argument loads the endless scene with the current level still at 1.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Play, new[] { FillEnergyDialog.ReplaySceneArgument }, 1, SceneNames.Play)]
    [InlineData(SceneNames.Menu, new[] { FillEnergyDialog.GoToLevelArgument, "3" }, 3, SceneNames.Play)]
    [InlineData(SceneNames.Menu, new[] { FillEnergyDialog.GoToEndlessArgument }, 1, SceneNames.Endless)]
    [InlineData(SceneNames.Endless, new[] { FillEnergyDialog.ReplaySceneArgument }, 1, SceneNames.Endless)]
    public void ARefillForABattleLoadsItBehindTheDoorsAtNormalSpeed(string openedIn, string[] agruments, int expectedLevel, string expectedScene)
    {
        var host = new GameTestHost().Start(openedIn);
        Stats.Energy = 0;
        Stats.Gem = 100;
        // Counted after the host's own start, so the check below sees just the load that the
        // refill causes.
        var loads = host.Engine.Scenes.LoadCount;
        var refill = Open<FillEnergyDialog>(host, ListDialogs.FillEnergyDialog, agruments);
        // Stands for a battle that was frozen when the dialog came up; the refill has to set the
        // speed back to 1, or the loaded battle would stand still.
        host.Engine.Time.TimeScale = 0;

        Click(host, refill, "UseGemButton");
        host.RunSeconds(1.6f);

        Assert.Equal(loads + 1, host.Engine.Scenes.LoadCount);
        Assert.Equal(expectedScene, host.ActiveScene);
        Assert.Equal(expectedLevel, Master.LevelData!.currentLevel);
        Assert.Equal(1, host.Engine.Time.TimeScale);
        Assert.True(host.Log.Contains(agruments[0]));
    }

    [Fact]
    public void AUnitUnlockPicturesTheFirstUnitAndHandsOnToTheNextStepWhenClosed()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var followedUp = 0;
        // The argument is a list of unit IDs, each closed by a dash. With 03 and 05 in it, the
        // dialog pictures 03 alone, while the log line keeps the whole list.
        var unlock = Open<NewUnitUnlockDialog>(host, ListDialogs.NewUnitUnlockDialog, ["03-05-"], () => followedUp++);

        Assert.Equal("Textures/Characters/Units/Unit_03/Card", unlock.unitTexture!.Texture!.Path);
        Assert.Equal(("Sniper", "A long shot through a whole lane"), (unlock.unitNameLabel!.Text, Text(unlock, UnlockAnnouncement.DescriptionLabelName)));
        Assert.True(host.Log.Contains("UnitUnlock 03-05-"));
        Assert.Contains(host.Audio.Voices, v => v.Clip.Name == NewUnitUnlockDialog.UnlockSound);
        // The unlock sound replaces the usual sound of a dialog sliding in, so the two must not
        // play together.
        Assert.DoesNotContain(host.Audio.Voices, v => v.Clip.Name == DialogController.ShowHideSound);
        // The follow-up has to wait for the dialog to close; running it on opening would start the
        // next step underneath.
        Assert.Equal(0, followedUp);

        Click(host, unlock, "OkButton");
        Assert.Equal(1, followedUp);
    }

    [Fact]
    public void ASkillUnlockNamesTheSkillAndSaysWhatItDoes()
    {
        var host = new GameTestHost().Start(SceneNames.Play);

        var unlock = Open<NewSkillUnlockDialog>(host, ListDialogs.NewSkillUnlockDialog, ["02-"]);

        Assert.Equal(("Deep Freeze", "Freezes every zombie in a small circle for a moment"), (unlock.skillNameLabel!.Text, Text(unlock, UnlockAnnouncement.DescriptionLabelName)));
    }

    /// <summary>The caller hands gems, then stars; the player reads stars first, as in the top bar and the quests.</summary>
    [Fact]
    public void TheRewardNoticeShowsTheStarsBeforeTheGems()
    {
        var host = new GameTestHost().Start(SceneNames.Menu);

        // Gems come first in the arguments, so "5" must land in the gem label and "40" in the star
        // label.
        var reward = Open<GotRewardDialog>(host, ListDialogs.GotRewardDialog, ["5", "40"]);

        Assert.Equal(("40", "5"), (reward.starValueLabel!.Text, reward.gemValueLabel!.Text));
        Assert.True(X(reward, "StarIcon") < X(reward, "StarValueLabel"));
        Assert.True(X(reward, "StarValueLabel") < X(reward, "GemIcon"));
        Assert.True(X(reward, "GemIcon") < X(reward, "GemValueLabel"));
    }

    [Fact]
    public void TheExitQuestionSaysExitOnce()
    {
        var host = new GameTestHost().Start(SceneNames.FirstMenu);

        var question = Open<ExitGameDialog>(host, ListDialogs.ExitGameDialog);

        var labels = new List<UILabel>();
        question.GameObject.GetComponentsInChildren(labels);
        // Searches all collected labels without regard to case, so a title and a button that both
        // say exit would fail.
        Assert.Single(labels, label => label.Text.Contains("EXIT", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Multiples of five bring the question, and 0 counts as one of them; 6 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(6, false)]
    public void TheRatingRequestComesEveryFifthCompletedLevel(int timesLevelComplete, bool asked)
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        Stats.TimesLevelComplete = timesLevelComplete;
        var followedUp = 0;

        Master.instance!.CheckShowRatingDialog(() => followedUp++);
        host.RunSeconds(SlideTime);

        Assert.Equal(asked, Dialog.listDialogShowing.Count == 1);
        // Exactly one of two things happens: the dialog opens and holds the follow-up back, or the
        // follow-up runs without a dialog.
        Assert.Equal(asked ? 0 : 1, followedUp);
    }

    [Fact]
    public void RatingOpensThePlatformsStorePageRemembersItAndIsNeverAskedAgain()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        Stats.TimesLevelComplete = 5;
        var followedUp = 0;
        Master.instance!.CheckShowRatingDialog(() => followedUp++);
        host.RunSeconds(SlideTime);
        var rating = Master.GetChildByName(Dialog.root, ListDialogs.RatingDialog)!.GetComponent<RatingDialog>()!;

        Click(host, rating, "YesButton");

        Assert.Equal([StoreLinks.GooglePlay], host.Host.OpenedUrls);
        Assert.Equal(1, host.Engine.Services.Stores.Plain.GetInt(StatsController.ClickedRatingKey, 0));
        Assert.Equal(1, followedUp);
        // The count of completed levels is still 5, which would bring the question again, so just
        // the remembered click can suppress it. The follow-up then runs within the call, with no
        // frames in between.
        Master.instance!.CheckShowRatingDialog(() => followedUp++);
        Assert.Empty(Dialog.listDialogShowing);
        Assert.Equal(2, followedUp);
    }

    /// <summary>
    /// Finds the label by its object name below the dialog; a renamed or missing label ends in a
    /// null reference, not in a failed assertion.
    /// </summary>
    private static string Text(DialogController dialog, string labelName) => Master.GetChildByName(dialog.GameObject, labelName)!.GetComponent<UILabel>()!.Text;

    private static float X(DialogController dialog, string childName) => Master.GetChildByName(dialog.GameObject, childName)!.Transform.Position.X;
}
