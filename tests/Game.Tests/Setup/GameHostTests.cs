/*
 * Checks that a GameHost looks up objects in its own engine, with two hosts on one thread and the
 * later one's engine current.
 */
using LastLine.Game.Hosting;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Setup;

public sealed class GameHostTests
{
    [Fact]
    public void AHostFindsInItsOwnEngineEvenWhenAnotherIsTheThreadsCurrentOne()
    {
        var first = new GameHost(new GameHostSettings { Content = GameContent.None });
        // Made between the two hosts on purpose: a new object joins the engine that is current at
        // that moment, which is the first host's. Created after the second host, it would belong
        // there.
        var marker = new GameObject("Marker");
        var second = new GameHost(new GameHostSettings { Content = GameContent.None });

        Assert.Same(second.Engine, Engine.Current);
        Assert.Same(marker, first.Find("Marker"));
        // The two lookups differ on a missing object: FindOrNone gives null, while Find throws
        // with the name in its message.
        Assert.Null(second.FindOrNone("Marker"));
        var missing = Assert.Throws<InvalidOperationException>(() => second.Find("Marker"));
        Assert.Contains("\"Marker\"", missing.Message, StringComparison.Ordinal);
    }
}
