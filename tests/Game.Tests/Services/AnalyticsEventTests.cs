/*
 * Checks the analytics events the game sends, by starting scenes in a test host and reading the
 * events it collected. Events are reduced by Fields to tuples, so that they can be compared by
 * value. The battle test counts the events first and looks only at those added by the scene load
 * that follows.
 */
using LastLine.Game.Core;
using LastLine.Game.Services;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Platform.Analytics;
using static LastLine.Game.Tests.Battle.Flow.BattleFixture;

namespace LastLine.Game.Tests.Services;

public sealed class AnalyticsEventTests
{
    private static readonly (string, string, string, long) launch = ("Google Analytics", "Auto Instrumentation", "Game Launch", 0);

    [Theory]
    [InlineData(SceneNames.FirstMenu)]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Play)]
    public void EveryScenesUIControllerSendsTheLaunchEventOnceWhenItStarts(string scene)
    {
        var host = new GameTestHost().Start(scene);
        host.RunSeconds(1);

        // Asks for exactly one launch event but lets the scene send others, such as a battle's
        // start.
        Assert.Single(host.Analytics.Events, e => Fields(e) == launch);
    }

    [Fact]
    public void ABattleSendsItsStartAndItsEndWithTheLevelNumberAndHidesTheBanner()
    {
        var fx = new BattleFixture(LevelOf(Wave((0, [1]))));
        // A banner is put up and confirmed first, because finding none after the load would
        // otherwise prove nothing.
        AdController.ShowBanner();
        fx.Host.RunSeconds(2);
        Assert.Single(fx.Host.Ads.Screen.Banners);

        var before = fx.Host.Analytics.Events.Count;

        fx.Host.LoadScene(SceneNames.Play);
        Assert.Empty(fx.Host.Ads.Screen.Banners);
        // Sorted before comparing, so the order in which the two events are sent does not matter.
        Assert.Equal(
            [launch, ("Level", "Start Level", "Level 1", 0L)],
            fx.Host.Analytics.Events.Skip(before).Select(Fields).Order().ToList());

        // Waits until the title is over before the zombies are killed and the level is checked for
        // completion.
        fx.Host.RunSeconds(TitleTime + 0.1f);
        fx.KillAllZombies();
        Gameplay.CheckLevelComplete();

        Assert.Equal(("Level", "Complete Level", "Level 1", 0L), Fields(fx.Host.Analytics.Events[^1]));
    }

    private static (string, string, string, long) Fields(AnalyticsEvent e) => (e.Category, e.Action, e.Label, e.Value);
}
