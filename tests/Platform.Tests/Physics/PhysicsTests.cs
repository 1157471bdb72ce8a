/*
 * Covers contact events, ray, point and circle queries, falling bodies and scaled colliders.
 * Contact tests place boxes, step the engine and read what a ContactLog wrote, with a prefix
 * telling trigger from collision. Query tests take no step at all, so a query must see colliders
 * as they stand at the call. Some tests drop the fixture and reach the engine through
 * Engine.Current, which is why the fixture is made first.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Physics;

public sealed class PhysicsTests
{
    private sealed class ContactLog : Component, IContactListener
    {
        public List<string> Events { get; } = [];

        void IContactListener.OnTriggerEnter2D(Collider2D other) => Events.Add("trigger " + other.Name);

        void IContactListener.OnCollisionEnter2D(Collision2D collision) => Events.Add("collision " + collision.GameObject.Name);
    }

    /// <summary>
    /// Here the layer is the GameObject's own, the one a query mask selects by. Without a body the
    /// box is static and starts no contact with another static box.
    /// </summary>
    private static GameObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, bool body = false, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        if (body)
        {
            o.AddComponent(new Rigidbody2D { GravityScale = 0, IsKinematic = true });
        }

        return o;
    }

    [Fact]
    public void AContactIsReportedOnceWhenItBeginsToBothSides()
    {
        var fx = new EngineFixture();
        var bullet = Box("Bullet", new Vector2(-1, 0), new Vector2(0.1f), trigger: true, body: true);
        var bulletLog = bullet.AddComponent<ContactLog>();
        // The zombie has neither a trigger nor a body; the bullet's are enough for both sides to
        // get a trigger event.
        var zombieLog = Box("Zombie", Vector2.Zero, new Vector2(0.5f)).AddComponent<ContactLog>();

        fx.Step();
        Assert.Empty(bulletLog.Events);

        bullet.Transform.Position = new Vector3(-0.1f, 0, 0);
        // Three steps of lasting overlap must still give a single event.
        fx.Step(3);

        Assert.Equal(["trigger Zombie"], bulletLog.Events);
        Assert.Equal(["trigger Bullet"], zombieLog.Events);
    }

    [Fact]
    public void ContactsNeedABodyAndAnEnabledColliderAndDisappearWithTheirObject()
    {
        var fx = new EngineFixture();
        var staticLog = Box("WallA", Vector2.Zero, Vector2.One).AddComponent<ContactLog>();
        Box("WallB", Vector2.Zero, Vector2.One);
        var mover = Box("Mover", new Vector2(3, 0), new Vector2(0.2f), body: true);
        var moverLog = mover.AddComponent<ContactLog>();
        // WallA and WallB overlap but have no body, and the mover has a body but its collider is
        // off, so no pair qualifies.
        mover.GetComponent<BoxCollider2D>()!.Enabled = false;

        mover.Transform.Position = Vector3.Zero;
        fx.Step();
        Assert.Empty(staticLog.Events);
        Assert.Empty(moverLog.Events);

        mover.GetComponent<BoxCollider2D>()!.Enabled = true;
        fx.Step();
        // No collider is a trigger, so these are collisions. The walls coincide and are expected
        // in order of creation.
        Assert.Equal(["collision WallA", "collision WallB"], moverLog.Events);

        mover.Destroy();
        fx.Step();
        // A zero direction turns the ray into a point query.
        Assert.DoesNotContain(fx.Engine.Physics.RaycastAll(Vector2.Zero, Vector2.Zero), h => h.Collider.Name == "Mover");
    }

    [Fact]
    public void RayCastsReturnEveryHitNearestFirstAndAPointQueryFindsContainingColliders()
    {
        _ = new EngineFixture();
        Box("Far", new Vector2(3, 0), Vector2.One);
        Box("Near", new Vector2(1, 0), Vector2.One);
        Box("Behind", new Vector2(-3, 0), Vector2.One);
        Box("Under", new Vector2(0, 0), new Vector2(0.2f));

        var physics = Engine.Current.Physics;
        var hits = physics.RaycastAll(Vector2.Zero, Vector2.UnitX);
        // Under contains the start and comes first; Behind lies against the direction and is
        // missed.
        Assert.Equal(["Under", "Near", "Far"], hits.Select(h => h.Collider.Name));
        // Near is 1 wide about x = 1, so its face is at 0.5.
        Assert.Equal(0.5f, hits[1].Distance, 3);
        Assert.Equal(["Under"], physics.RaycastAll(Vector2.Zero, Vector2.Zero).Select(h => h.Collider.Name));
        // A reach of 1 keeps Near at 0.5 and drops Far at 2.5; Skip passes over Under.
        Assert.Equal(["Near"], physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 1f).Skip(1).Select(h => h.Collider.Name));
    }

    [Fact]
    public void CircleOverlapHonoursTheLayerMask()
    {
        _ = new EngineFixture();
        Box("Unit", new Vector2(0.5f, 0), new Vector2(0.2f), layer: 8);
        Box("Decor", new Vector2(0.5f, 0), new Vector2(0.2f), layer: 0);
        Box("Distant", new Vector2(5, 0), new Vector2(0.2f), layer: 8);

        // Unit spans 0.4 to 0.6 and is reached by the radius. Decor stands in the same place but
        // fails the mask, and Distant passes the mask but is too far.
        var found = Engine.Current.Physics.OverlapCircleAll(Vector2.Zero, 0.5f, 1 << 8);

        Assert.Equal(["Unit"], found.Select(c => c.Name));
    }

    [Fact]
    public void BodiesFallUnderGravityAndTakeAOneOffKick()
    {
        var fx = new EngineFixture();
        var coin = new GameObject("Coin");
        var body = coin.AddComponent(new Rigidbody2D { GravityScale = 1 });
        body.AddForce(new Vector2(2, 0), ForceMode2D.Impulse);

        fx.RunSeconds(1);

        // An impulse of 2 carries the coin 2 units in one second.
        Assert.Equal(2f, coin.Transform.Position.X, 1);
        // The range holds 9.81 / 2, about 4.9, with room for the error of stepwise integration.
        Assert.InRange(coin.Transform.Position.Y, -5.2f, -4.7f);

        fx.Engine.Time.TimeScale = 0;
        var frozenAt = coin.Transform.Position;
        fx.RunSeconds(1);
        // With time scale 0 the position must be exactly unchanged, though the coin still had
        // speed.
        Assert.Equal(frozenAt, coin.Transform.Position);
    }

    [Fact]
    public void CollidersFollowTheirObjectsScale()
    {
        _ = new EngineFixture();
        var root = new GameObject("Root");
        // The tile lands at world x = 360 / 360 = 1, and its half width is 50 / 360, about 0.139.
        root.Transform.LocalScale = new Vector3(1f / 360, 1f / 360, 1);
        var tile = new GameObject("Tile", root);
        tile.Transform.LocalPosition = new Vector3(360, 0, 0);
        tile.AddComponent(new BoxCollider2D { Size = new Vector2(100, 100) });

        var hits = Engine.Current.Physics.RaycastAll(new Vector2(1.1f, 0.1f), Vector2.Zero);

        Assert.Single(hits);
        // 1.2 lies beyond the edge at 1.139; an unscaled box would reach it.
        Assert.Empty(Engine.Current.Physics.RaycastAll(new Vector2(1.2f, 0), Vector2.Zero));
    }
}
