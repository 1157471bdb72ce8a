/*
 * Builds small scenes of trigger boxes, steps the engine and reads the names a ContactLog gathered
 * and PairsVisited, the count of pairs the search looked at. The count matters beside the events,
 * because a needless visit to a pair that does not touch leaves no event behind. The matrix test
 * works on CollisionMatrix directly and needs no engine.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Physics;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Physics;

/// <summary>The contact search looks only at pairs that can touch, and finds every one of them, once, in a fixed order.</summary>
public sealed class BroadPhaseTests
{
    private const int Crowd = 1, Shots = 2, Walls = 3;

    private sealed class ContactLog : Component, IContactListener
    {
        public List<string> Events { get; } = [];

        void IContactListener.OnTriggerEnter2D(Collider2D other) => Events.Add(other.Name);
    }

    /// <summary>
    /// The body is kinematic and without gravity, so a box stays where the test puts it. The layer
    /// goes to the collider's CollisionLayer, not to the object.
    /// </summary>
    private static GameObject Box(string name, Vector2 at, Vector2 size, int layer = 0, bool body = true)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true, CollisionLayer = layer });
        if (body)
        {
            o.AddComponent(new Rigidbody2D { GravityScale = 0, IsKinematic = true });
        }

        return o;
    }

    [Fact]
    public void LayersThatDoNotMeetMakeNoContactAndCostTheSearchNothing()
    {
        var fx = new EngineFixture();
        fx.Engine.Physics.Layers.MeetOnly(Crowd, Shots);
        // Fifty boxes 0.3 wide stand within 0.05, so they all overlap; if the crowd met itself
        // there would be 50 * 49 / 2 = 1225 pairs.
        var crowd = Enumerable.Range(0, 50).Select(i => Box("Zombie" + i, new Vector2(i * 0.001f, 0), new Vector2(0.3f), Crowd).AddComponent<ContactLog>()).ToList();

        fx.Step();
        Assert.All(crowd, log => Assert.Empty(log.Events));
        Assert.Equal(0, fx.Engine.Physics.PairsVisited);

        var shot = Box("Shot", new Vector2(0.02f, 0), new Vector2(0.05f), Shots).AddComponent<ContactLog>();
        fx.Step();

        Assert.Equal(50, shot.Events.Count);
        Assert.Equal(50, fx.Engine.Physics.PairsVisited);
    }

    [Fact]
    public void AMatrixRuleHoldsBothWaysAndLayerZeroMeetsAllUntilToldOtherwise()
    {
        var matrix = new CollisionMatrix();
        Assert.True(matrix.Meet(0, 31));

        matrix.Set(Shots, Walls, false);

        // The rule was set as (Shots, Walls) and is read the other way round.
        Assert.False(matrix.Meet(Walls, Shots));
        Assert.True(matrix.Meet(Shots, Shots));
        // Layers end at 31, and the setter itself rejects a higher one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider2D { CollisionLayer = 32 });
    }

    [Fact]
    public void CollidersOfDifferentBandsAreNeverVisitedButATallOneMeetsEveryBandOnce()
    {
        var fx = new EngineFixture();
        fx.Engine.Physics.BandHeight = 0.25f;
        // The lanes share one x, so only height can part them. The gap between neighbours is 0.5 -
        // 0.2 = 0.3, more than a band, so no band holds two lanes.
        var lanes = Enumerable.Range(0, 4).Select(lane => Box("Lane" + lane, new Vector2(0, lane * 0.5f), new Vector2(0.2f))).ToList();
        fx.Step();
        Assert.Equal(0, fx.Engine.Physics.PairsVisited);

        var wall = Box("Wall", new Vector2(0, 0.75f), new Vector2(0.1f, 3f), body: false).AddComponent<ContactLog>();
        fx.Step();

        // The lanes have equal left edges, so the names are sorted before comparing.
        Assert.Equal(["Lane0", "Lane1", "Lane2", "Lane3"], wall.Events.Order());
        Assert.Equal(4, fx.Engine.Physics.PairsVisited);
    }

    [Fact]
    public void ContactsBeginInTheOrderOfTheirLeftEdgesWhateverBandTheyWereFoundIn()
    {
        var fx = new EngineFixture();
        // Left edges are High -1.1, Low 0.4 and Right 1.4, unlike the order of creation, so
        // creation order would fail the test.
        var sweep = Box("Sweep", new Vector2(0, 0.5f), new Vector2(4f, 2f), body: false).AddComponent<ContactLog>();
        Box("Right", new Vector2(1.5f, 0), new Vector2(0.2f));
        Box("High", new Vector2(-1f, 1.2f), new Vector2(0.2f));
        Box("Low", new Vector2(0.5f, -0.2f), new Vector2(0.2f));

        fx.Step();

        Assert.Equal(["High", "Low", "Right"], sweep.Events);
    }

    [Fact]
    public void CollidersThatComeAndGoAreSortedInAndOut()
    {
        var fx = new EngineFixture();
        var wall = Box("Wall", Vector2.Zero, new Vector2(0.2f, 0.2f), body: false).AddComponent<ContactLog>();
        var far = Box("Far", new Vector2(5, 0), new Vector2(0.2f));
        fx.Step();

        // Far moves from the end of the sorted order to the middle: left edges are now Late -0.15
        // and Far -0.1.
        far.Transform.Position = Vector3.Zero;
        var late = Box("Late", new Vector2(-0.05f, 0), new Vector2(0.2f));
        var gone = Box("Gone", new Vector2(0.05f, 0), new Vector2(0.2f));
        gone.SetActive(false);
        fx.Step();
        gone.SetActive(true);
        late.Destroy();
        fx.Step();

        // Late and Far are logged in the second step and Gone in the third, where Far still
        // touches but is not reported again.
        Assert.Equal(["Late", "Far", "Gone"], wall.Events);
    }
}
