/*
 * Follows a dropped coin from its pop through its rest to its flight into the gold counter, where
 * it pays 15. Drop creates the coin in the battlefield and steps one frame, during which the coin
 * moves itself under the HUD root. From then on it is collected by a tap or by its own wait of six
 * scaled seconds, and the gold rises only on arrival. Tests read the gold through the shared
 * Master.Gameplay and compare it with a value noted beforehand.
 */
using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.UI;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.UI;

namespace LastLine.Game.Tests.Zombies;

public sealed class GoldDropTests
{
    /// <summary>
    /// The initialiser runs before the constructor's body, which needs Master.UIGameplay for the
    /// counter. The test framework creates a new instance for each test, so each gets its own
    /// field.
    /// </summary>
    private readonly ZombieField field = new();
    private readonly UILabel counter;

    public GoldDropTests()
    {
        // Stands in the HUD as the target that collected coins fly to; it must be registered as
        // totalGoldLabel before a coin is collected.
        var label = new GameObject("TotalGold", Master.UIGameplay!.uiRoot) { Layer = SceneLayers.UI };
        label.Transform.LocalPosition = new Vector3(-500, 320, 0);
        counter = label.AddComponent(new UILabel());
        Master.UIGameplay!.totalGoldLabel = counter;
    }

    private static int Gold => Master.Gameplay!.gold;

    [Fact]
    public void ACoinMovesUnderTheHudWherePopsSidewaysAndComesToRestAtItsStartingHeight()
    {
        var coin = Drop(ZombieField.At(300, 0));
        var start = coin.Transform.Position;
        Assert.Same(Master.UIGameplay!.uiRoot, coin.Parent);
        Assert.Equal(SceneLayers.UI, coin.Layer);

        field.Host.RunSeconds(0.1f);
        Assert.True(coin.Transform.Position.Y > start.Y);

        field.Host.RunSeconds(1);
        var resting = coin.Transform.Position;
        // The body is removed at landing, so physics can no longer move the coin; the exact
        // comparison below relies on that.
        Assert.Null(coin.GetComponent<Rigidbody2D>());
        // The coin may stop slightly below its start, by at most 0.05 world units or 18 layout
        // units, as a frame can carry it past the height before the landing is noticed.
        Assert.InRange(start.Y - resting.Y, 0, 0.05f);
        Assert.InRange(MathF.Abs(resting.X - start.X) * 360, 30, 150);

        field.Host.RunSeconds(1);
        Assert.Equal(resting, coin.Transform.Position);
    }

    [Fact]
    public void ACoinPopsAsFarAtDoubleSpeed()
    {
        // The first flight is over before the second field is built. That order matters because
        // Drop takes its template and root from the shared Master, not from the field it is given.
        var normal = RestingOffset(field, 1);
        var doubled = RestingOffset(new ZombieField(), 2);

        // The same push gives the same flight; only where a longer frame catches the landing may differ, by a frame's travel sideways.
        Assert.InRange(MathF.Abs(normal.X - doubled.X), 0, 6);
        Assert.InRange(MathF.Abs(normal.X), 30, 150);
    }

    [Theory]
    [InlineData(1f, 5.9f, 6.1f)]
    [InlineData(2f, 2.9f, 3.1f)]
    public void ACoinLeftAloneCollectsItselfAfterSixScaledSeconds(float timeScale, float before, float after)
    {
        field.Host.Engine.Time.TimeScale = timeScale;
        var coin = Drop(ZombieField.At(300, 0));
        var gold = Gold;

        field.Host.RunSeconds(before);
        Assert.False(coin.GetComponent<GoldDrop>()!._isBeTouch);

        field.Host.RunSeconds(after - before);
        Assert.True(coin.GetComponent<GoldDrop>()!._isBeTouch);
        Assert.True(field.Host.Audio.IsAudible("snd_getGold"));

        // The flight is scaled as well, so 0.8 s at normal speed becomes 0.4 s at double.
        field.Host.RunSeconds(0.8f / timeScale);
        Assert.Equal(gold + 15, Gold);
        Assert.False(coin.IsAlive);
    }

    [Fact]
    public void APausedGameLeavesCoinsWhereTheyAre()
    {
        var coin = Drop(ZombieField.At(300, 0));

        // Ten real seconds would outlast the six-second wait if it went on during the pause.
        field.Host.RunRealSeconds(10);

        Assert.False(coin.GetComponent<GoldDrop>()!._isBeTouch);
    }

    [Fact]
    public void TappingACoinTwiceWhileItRisesSendsItToTheCounterOnceForFifteenGold()
    {
        var coin = Drop(ZombieField.At(300, 0));
        var gold = Gold;
        field.Host.Step(2);

        field.Host.Tap(coin);
        // The second tap reaches a coin that is already on its way; it must neither pay again nor
        // repeat the sound.
        field.Host.Tap(coin);
        Assert.True(coin.GetComponent<GoldDrop>()!._isBeTouch);

        field.Host.RunSeconds(0.6f);
        // The tap itself pays nothing: after 0.6 s the coin is still flying, and the gold arrives
        // within the next tenth.
        Assert.Equal(gold, Gold);
        field.Host.RunSeconds(0.1f);

        Assert.Equal(gold + 15, Gold);
        Assert.False(coin.IsAlive);
        Assert.Single(field.Host.Audio.Voices, v => v.Clip.Name == "snd_getGold");
    }

    [Fact]
    public void ACollectedCoinFliesToTheGoldCounter()
    {
        var coin = Drop(ZombieField.At(300, 0));
        field.Host.RunSeconds(1);

        coin.GetComponent<GoldDrop>()!.OnTouchIn();
        // Stops on the frame in which the coin dies, with sixty frames as the limit in case it
        // never arrives.
        for (var frame = 0; frame < 60 && coin.IsAlive; frame++)
        {
            field.Host.Step();
        }

        // A destroyed object leaves its parent but keeps the local position of its last frame, beside the counter under the HUD root.
        Assert.False(coin.IsAlive);
        Assert.InRange(Vector3.Distance(coin.Transform.LocalPosition, counter.Transform.LocalPosition), 0, 0.5f);
    }

    /// <summary>Where a coin comes to rest from where it appeared, in layout units.</summary>
    private static Vector3 RestingOffset(ZombieField on, float timeScale)
    {
        on.Host.Engine.Time.TimeScale = timeScale;
        var coin = Drop(on, ZombieField.At(300, 0));
        var start = coin.Transform.Position;
        // Divides by the scale so that both speeds get one scaled second, half a host second at
        // double speed.
        on.Host.RunSeconds(1 / timeScale);
        return (coin.Transform.Position - start) * SceneRoots.LayoutUnitsPerWorldUnit;
    }

    private GameObject Drop(Vector3 world) => Drop(field, world);

    private static GameObject Drop(ZombieField on, Vector3 world)
    {
        var coin = Master.LoadTemplate(EnemyController.GoldDropTemplate)!.InstantiateAdopting(Master.Gameplay!.gameplayRoot!);
        // Placed before the first step, so that the coin's first frame already starts from this
        // point.
        coin.Transform.Position = world;
        on.Host.Step();
        return coin;
    }
}
