/*
 * Covers the static slots of Master, through which the game's controllers find one another. Tests
 * start a real scene on a GameTestHost, then change scenes, add rivals or destroy holders, and
 * step the host so that the objects can react before the slots are read. Battle slots follow their
 * scene, while persistent services outlive it and keep their slots against newcomers. The state
 * belongs to one game, so two hosts in a process do not share it. The last tests check store
 * settings, template lookup and the click sound.
 */
using LastLine.Game.Battle.Field;
using LastLine.Game.Content;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Progress;
using LastLine.Game.Services;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.UI;
using LastLine.Game.UI.Dialogs;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Core;

public sealed class RegistryTests
{
    [Fact]
    public void LeavingTheBattleForTheMenuEmptiesTheBattleSlotsAndKeepsThePersistentOnes()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // Taken before the scene change and compared afterwards, position by position, to show
        // that the same components still hold the slots.
        var persistent = PersistentSlots();
        Assert.All(persistent, slot => Assert.NotNull(slot));

        host.LoadScene(SceneNames.Menu);

        Assert.Null(Master.Gameplay);
        Assert.Null(Master.Lane);
        Assert.Null(Master.Level);
        Assert.Null(Master.UIGameplay);
        var menu = host.Find("UIControllerMenu").GetComponent<UIControllerMenu>();
        Assert.Same(menu, Master.UIMenu);
        // The menu's controller fills two slots, its own and the general UI slot that the battle's
        // UI held before.
        Assert.Same(menu, Master.UI);
        Assert.Equal(persistent, PersistentSlots());
    }

    [Fact]
    public void ReloadingTheBattleHandsEveryBattleSlotToTheNewScene()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        // The old components are kept in hand because the slots will point to new ones after the
        // reload.
        Component[] before = [Master.Gameplay!, Master.Lane!, Master.Level!, Master.UIGameplay!, Master.UI!, Master.Touch!, Master.Tutorial!];

        host.Engine.Scenes.ReloadScene();
        host.Step(2);

        Component[] after = [Master.Gameplay!, Master.Lane!, Master.Level!, Master.UIGameplay!, Master.UI!, Master.Touch!, Master.Tutorial!];
        for (var i = 0; i < before.Length; i++)
        {
            // The old holder must be dead and the new one alive and different; a slot still
            // holding the old scene's component would fail here.
            Assert.False(before[i].IsAlive);
            Assert.True(after[i].IsAlive, $"{after[i].GetType().Name} of the new scene is registered");
            Assert.NotSame(before[i], after[i]);
        }

        // The lanes are counted against the level and checked for life, so lanes left from the old
        // scene would show up as dead or surplus entries.
        Assert.Equal(Master.Level!.currentLevelData!.NumberOfLanes, Master.Lane!.positionOfLane.Count);
        Assert.All(Master.Lane!.positionOfLane.Values, lane => Assert.True(lane.IsAlive));
    }

    [Fact]
    public void ASecondRegistryBroughtInLaterDestroysItselfAndTheFirstStays()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var first = Master.instance;

        // Build makes a second set without asking whether one exists. One step is enough for the
        // second to notice the first and go.
        var duplicate = PersistentServices.Build();
        host.Step();

        Assert.Same(first, Master.instance);
        Assert.True(first.Exists());
        Assert.False(duplicate.IsAlive);
    }

    [Fact]
    public void ThePersistentServicesSurviveSceneLoadsWhileSceneObjectsDoNot()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var services = host.Find(PersistentServices.RootName);
        var battlefield = host.Find(GameplayController.GameplayRootName);

        // Menu and back to Play: the battlefield of the first visit is gone, and the two loads
        // have not built a second services root.
        host.LoadScene(SceneNames.Menu);
        host.LoadScene(SceneNames.Play);

        Assert.True(services.IsAlive);
        Assert.False(battlefield.IsAlive);
        Assert.Single(host.Engine.Objects, o => o.Name == PersistentServices.RootName);
    }

    /// <summary>
    /// Rows with true destroy the newcomer's whole object; rows with false leave it alive but
    /// unregistered. A new row also needs a case in SlotOf and in AddByName.
    /// </summary>
    public static TheoryData<string, bool> Newcomers => new()
    {
        { nameof(EffectController), true },
        { nameof(EnemyDataController), true },
        { nameof(SkillDataController), true },
        { nameof(AudioController), false },
        { nameof(StatsController), false },
        { nameof(LevelDataController), false },
    };

    [Theory]
    [MemberData(nameof(Newcomers))]
    public void ANewcomerForATakenSlotLeavesTheSlotAloneAndDestroysItselfOnlyWhereTheRuleSays(string kind, bool destroysItself)
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var registered = SlotOf(kind);

        var newcomer = new GameObject("Newcomer");
        var component = AddByName(newcomer, kind);
        host.Step();

        // The first holder keeps its slot in both kinds of row; only the newcomer's fate differs.
        Assert.Same(registered, SlotOf(kind));
        Assert.NotSame(component, SlotOf(kind));
        Assert.Equal(destroysItself, !newcomer.IsAlive);
    }

    [Fact]
    public void TwoGamesInOneProcessKeepTheirOwnControllersFlagsDialogsAndAdClock()
    {
        var battle = new GameTestHost().Start(SceneNames.Play);
        var gameplay = Master.Gameplay;
        Master.isLevelComplete = true;
        Master.UI!.ShowDialog(ListDialogs.EnemyInfoDialog, 0.4f, ["03"]);
        battle.RunSeconds(1);
        AdController.RewardedVideoShown();
        var adTime = AdController.lastAdTime;

        // Starting a second game makes it the current one, so the static members now read its
        // state: no battle, flags cleared, no dialog showing and an ad clock at zero.
        new GameTestHost().Start(SceneNames.Menu);
        Assert.Null(Master.Gameplay);
        Assert.NotNull(Master.UIMenu);
        Assert.False(Master.isLevelComplete);
        Assert.Empty(Dialog.listDialogShowing);
        Assert.Equal(0, AdController.lastAdTime);

        // Stepping the first game makes it current again, and everything set before the switch is
        // back, including the ad time.
        battle.Step();
        Assert.Same(gameplay, Master.Gameplay);
        Assert.Null(Master.UIMenu);
        Assert.True(Master.isLevelComplete);
        Assert.Single(Dialog.listDialogShowing);
        Assert.Equal(adTime, AdController.lastAdTime);
    }

    [Fact]
    public void ASlotWhoseHolderWasDestroyedReadsAsNothingAndTheNextClaimantTakesIt()
    {
        var host = new GameTestHost().Start(SceneNames.Play);
        var lane = Master.Lane!;

        // Only the component is destroyed, not its object, and that is enough to free the slot.
        lane.DestroyComponent();
        host.Step();
        // The slot reads as a true null rather than a dead component, so callers can test it with
        // a plain null check.
        Assert.Null(Master.Lane);

        // The same kind of component that would lose against a living holder takes the slot once
        // the holder is gone.
        var next = new GameObject("Lanes").AddComponent<LaneController>();
        host.Step();
        Assert.Same(next, Master.Lane);
    }

    [Fact]
    public void TheRegistryStartsOnTheAndroidStoreWithRealStoreLinksAndTheRatingInterval()
    {
        new GameTestHost().Start(SceneNames.Play);

        var master = Master.instance!;
        Assert.Equal(Game.Core.Platform.Android, master.platform);
        Assert.StartsWith("https://play.google.com/", master.linkGooglePlay, StringComparison.Ordinal);
        Assert.StartsWith("https://apps.apple.com/", master.linkAppStore, StringComparison.Ordinal);
        Assert.Equal(5, master.timesLevelCompleteToShowRatingDialog);
    }

    [Fact]
    public void TemplatesLoadByIdentifierUnderTheTemplateFolderAndAMissingOneIsNone()
    {
        // No scene is started; the templates registered here are all this test needs besides the
        // game's own lane template.
        var host = new GameTestHost();
        // Stand-in kinds that no content will ever register, so the game's own templates never collide with them.
        host.Engine.Templates.Register("Prefabs/Characters/Enemies/Enemy_T5", () => new GameObject("Enemy_T5"));
        host.Engine.Templates.Register("Prefabs/Characters/Units/Unit_T9", () => new GameObject("Unit_T9"));
        host.Engine.Templates.Register("Prefabs/Skills/Skill_T3", () => new GameObject("Skill_T3"));

        // The identifier is appended to a fixed prefix for each kind, so "T5" becomes "Enemy_T5"
        // under the enemies folder.
        Assert.Equal("Prefabs/Characters/Enemies/Enemy_T5", Master.GetEnemyTemplateByID("T5")?.Path);
        Assert.Equal("Prefabs/Characters/Units/Unit_T9", Master.GetUnitTemplateByID("T9")?.Path);
        Assert.Equal("Prefabs/Skills/Skill_T3", Master.GetSkillTemplateByID("T3")?.Path);
        Assert.Equal(UnitPositionTemplates.LanePath, Master.LoadTemplate("UnitPosition/Lane")?.Path);
        // An unknown identifier gives null instead of an exception, so callers have to check for
        // it.
        Assert.Null(Master.GetEnemyTemplateByID("99"));
        // Looking a template up does not run its factory; no object exists until someone
        // instantiates it.
        Assert.DoesNotContain(host.Engine.Objects, o => o.Name == "Enemy_T5");
    }

    [Fact]
    public void TheButtonClickPlaysTheClickSoundAtThreeTenths()
    {
        var host = new GameTestHost().Start(SceneNames.Play);

        Master.PlaySoundButtonClick();

        // Picked by name, because the battle scene may have voices of its own.
        var voice = Assert.Single(host.Audio.Voices, v => v.Clip.Name == "snd_click");
        Assert.Equal(0.3f, voice.StartVolume, 3);
    }

    /// <summary>
    /// The order is fixed, as callers compare two of these lists position by position.
    /// </summary>
    private static Component?[] PersistentSlots() =>
        [Master.instance, Master.Audio, Master.Stats, Master.LevelData, Master.EnemyData, Master.QuestData, Master.UnitData, Master.SkillData, Master.Effect];

    /// <summary>
    /// Works on type names because the rows of Newcomers carry text. An unknown name throws, so a
    /// row without a matching case fails loudly.
    /// </summary>
    private static Component? SlotOf(string kind) => kind switch
    {
        nameof(EffectController) => Master.Effect,
        nameof(EnemyDataController) => Master.EnemyData,
        nameof(SkillDataController) => Master.SkillData,
        nameof(AudioController) => Master.Audio,
        nameof(StatsController) => Master.Stats,
        nameof(LevelDataController) => Master.LevelData,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static Component AddByName(GameObject target, string kind)
    {
        // The audio controller gets two AudioSource components on its object first, so they are in
        // place when it is added.
        if (kind == nameof(AudioController))
        {
            target.AddComponent<AudioSource>();
            target.AddComponent<AudioSource>();
        }

        return kind switch
        {
            nameof(EffectController) => target.AddComponent<EffectController>(),
            nameof(EnemyDataController) => target.AddComponent<EnemyDataController>(),
            nameof(SkillDataController) => target.AddComponent<SkillDataController>(),
            nameof(AudioController) => target.AddComponent<AudioController>(),
            nameof(StatsController) => target.AddComponent<StatsController>(),
            nameof(LevelDataController) => target.AddComponent<LevelDataController>(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
    }
}
