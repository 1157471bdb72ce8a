/*
 * Flies a narrow trigger box past a thin static one and counts the enter events on the wall. Flyer
 * moves the box by setting its Transform in Update, so physics sees only jumps between positions.
 * One test wants a single contact at slow and fast speeds, and the other wants none when the
 * collider was off during the jump.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Physics;

/// <summary>Fast movers are tested along the path they covered since the last step, so they cannot jump over a thin collider.</summary>
public sealed class SweepTests
{
    private sealed class Hits : Component, IContactListener
    {
        public int Count { get; private set; }

        void IContactListener.OnTriggerEnter2D(Collider2D other) => Count++;
    }

    /// <summary>A projectile-like box flying right by its own frame hook, as much per frame as <see cref="PerFrame"/> says.</summary>
    private sealed class Flyer : Component
    {
        public float PerFrame { get; init; }

        protected internal override void Update()
        {
            // The move scales with TimeScale but not with frame time, so the distance per frame is
            // exact: 0.4 at scale 2 gives 0.8.
            var p = Transform.Position;
            Transform.Position = p with { X = p.X + PerFrame * Engine.Time.TimeScale };
        }
    }

    private static GameObject Box(string name, float x, float width, bool body)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(x, 0, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(width, 0.2f), IsTrigger = true });
        if (body)
        {
            o.AddComponent(new Rigidbody2D { GravityScale = 0, IsKinematic = true });
        }

        return o;
    }

    /// <summary>
    /// At 0.4 the mover stands at -0.2 and then 0.2, never on the wall, so only the path can find
    /// it. At 0.03 it overlaps for several frames and must still count once.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1f)]
    [InlineData(0.03f, 2f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.4f, 2f)]
    public void AMoverMeetsAThinWallOnceWhateverItsSpeedAndTheTimeScale(float perFrame, float timeScale)
    {
        var fx = new EngineFixture();
        fx.Engine.Time.TimeScale = timeScale;
        var mover = Box("Mover", -1, 0.05f, body: true);
        mover.AddComponent(new Flyer { PerFrame = perFrame });
        var wall = Box("Wall", 0.013f, 0.02f, body: false).AddComponent<Hits>();

        fx.Step(120);

        Assert.True(mover.Transform.Position.X > 1);
        Assert.Equal(1, wall.Count);
    }

    [Fact]
    public void AColliderThatWasOffForTheMoveIsNotSweptAcrossWhatItLeftBehind()
    {
        var fx = new EngineFixture();
        var mover = Box("Mover", -1, 0.05f, body: true);
        var wall = Box("Wall", 0, 0.02f, body: false).AddComponent<Hits>();
        // This step lets physics see the mover at -1, the point a wrong sweep would start from.
        fx.Step();

        mover.SetActive(false);
        mover.Transform.Position = new Vector3(1, 0, 0);
        // The step with the mover off must break its path; joining -1 to 1 would cross the wall at
        // 0.
        fx.Step();
        mover.SetActive(true);
        fx.Step(3);

        Assert.Equal(0, wall.Count);
    }
}
