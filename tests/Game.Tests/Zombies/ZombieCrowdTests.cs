using LastLine.Platform.Physics;

namespace LastLine.Game.Tests.Zombies;

public sealed class ZombieCrowdTests
{
    /// <summary>Zombies ignore each other, so a crowd standing on one spot must not cost the contact search a pair per two zombies.</summary>
    [Fact]
    public void ACrowdOfZombiesOnOneSpotCostsTheContactSearchNoPairAmongThemselves()
    {
        var field = new ZombieField();
        field.Host.RunSeconds(0.1f);
        var quiet = field.Host.Engine.Physics.PairsVisited;

        for (var i = 0; i < 60; i++)
        {
            field.Spawn("01", 600 + i);
        }

        field.Host.RunSeconds(0.1f);

        Assert.InRange(field.Host.Engine.Physics.PairsVisited - quiet, 0, 60);
    }
}
