/*
 * Checks how many particles a ParticleSystem holds over time, when it counts as playing, what it
 * puts in the draw list and that stepping it allocates nothing. Simulate advances one system by a
 * given time, while the fixture's Step goes through the engine's clock and so obeys TimeScale.
 * xUnit makes a new instance of the class, and with it a new DrawingFixture, for each test.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Particles;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tests.Rendering;

namespace LastLine.Platform.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void BurstsAndRateEmitOnTimeAndParticlesDieAfterTheirLifetime()
    {
        var sparks = new GameObject("Sparks").AddComponent(new ParticleSystem
        {
            Duration = 1,
            Looping = false,
            EmissionRate = 10,
            Bursts = [new ParticleBurst(0, 5), new ParticleBurst(0.5f, 3)],
            StartLifetime = 2,
        });

        // At 0.25 s the burst at 0 has given 5, and the rate 2.5, of which 2 are whole.
        sparks.Simulate(0.25f);
        Assert.Equal(5 + 2, sparks.ParticleCount);
        sparks.Simulate(0.5f);
        Assert.Equal(5 + 3 + 7, sparks.ParticleCount);
        sparks.Simulate(0.5f);
        Assert.Equal(5 + 3 + 10, sparks.ParticleCount);
        // The clock is at 1.25 s. The rate stopped at Duration 1 with 10 emitted, but the system
        // plays on while particles live.
        Assert.False(sparks.IsEmitting);
        Assert.True(sparks.IsPlaying);

        // At 3.25 s even a particle born at 1 s is past its 2 s lifetime.
        sparks.Simulate(2.0f);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void LoopingSystemsBurstEveryPlayUntilStopped()
    {
        var smoke = new GameObject("Smoke").AddComponent(new ParticleSystem
        {
            Duration = 0.5f,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0, 4)],
            StartLifetime = 10,
        });

        // Plays begin at 0, 0.5 and 1 s, which makes three bursts of 4.
        smoke.Simulate(1.2f);
        Assert.Equal(12, smoke.ParticleCount);

        smoke.Stop();
        smoke.Simulate(1);
        Assert.Equal(12, smoke.ParticleCount);
        // After an explicit Stop the system no longer plays although its particles remain; clear:
        // true is what removes them.
        Assert.False(smoke.IsPlaying);
        smoke.Stop(clear: true);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void ParticlesFlyFallAndBlendOverTheirLifeInTheDrawList()
    {
        DrawingFixture.Camera("Main Camera", 0, 0);
        var root = DrawingFixture.Root("Gameplay Root");
        var blood = DrawingFixture.Child("Blood", root, 100, 0).AddComponent(new ParticleSystem
        {
            Sprite = fx.Bar,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0, 1)],
            Looping = false,
            StartLifetime = 1,
            StartSpeed = 100,
            Direction = 0,
            SpreadAngle = 0,
            Gravity = new Vector2(0, -100),
            StartSize = 10,
            EndSize = 30,
            StartColor = Color.White,
            EndColor = new Color(1, 0, 0, 0),
            SortingOrder = 1000,
        });
        DrawingFixture.Child("Ground", root).AddComponent(new SpriteRenderer { Sprite = fx.Bar, SortingOrder = 0 });

        blood.Simulate(0.5f);
        var list = new DrawList();
        list.Build(fx.Engine);

        Assert.Equal(2, list.Commands.Count);
        var drop = list.Commands[1];
        Assert.Equal(640 + 100 + 50, drop.Position.X, 2);
        // One step of 0.5 s changes the velocity first, to -50, and then moves by -50 * 0.5 = -25;
        // the exact curve would give -12.5.
        Assert.Equal(360 - 25, drop.Position.Y, 2);
        Assert.Equal(20, drop.Size.Y, 2);
        // Particle size sets the height, halfway from 10 to 30; the width follows the sprite's 4
        // by 2 shape.
        Assert.Equal(40, drop.Size.X, 2);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), drop.Color);
    }

    [Fact]
    public void SystemsAdvanceInScaledTimeSoAPausedGameStepsThemByHand()
    {
        var fire = new GameObject("Fire").AddComponent(new ParticleSystem { EmissionRate = 60, StartLifetime = 10 });
        fx.Fixture.Step(30);
        var emitted = fire.ParticleCount;
        Assert.InRange(emitted, 29, 30);

        fx.Engine.Time.TimeScale = 0;
        fx.Fixture.Step(30);
        Assert.Equal(emitted, fire.ParticleCount);
        // Simulate ignores the zero time scale, so half a second at 60 per second adds about 30.
        fire.Simulate(0.5f);
        Assert.InRange(fire.ParticleCount, emitted + 29, emitted + 31);
    }

    [Fact]
    public void SteppingSystemsAllocatesNothing()
    {
        for (var i = 0; i < 5; i++)
        {
            new GameObject("P" + i).AddComponent(new ParticleSystem { EmissionRate = 200, StartLifetime = 0.2f, Bursts = [new ParticleBurst(0.1f, 10)] });
        }

        // Two frames end before the burst at 0.1 s, so the first burst and the growth to a full
        // population fall inside the measured stretch.
        fx.Fixture.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fx.Fixture.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
