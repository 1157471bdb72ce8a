using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class MessageTests
{
    private sealed class Silent : Component;

    private class Greeter : Component
    {
        public List<string> Heard { get; } = [];

        public virtual void OnTouchIn() => Heard.Add("base");
    }

    private sealed class LoudGreeter : Greeter
    {
        public override void OnTouchIn() => Heard.Add("override");
    }

    [Fact]
    public void AMessageReachesEveryHandlerOnTheObjectAndOnlyThose()
    {
        _ = new EngineFixture();
        var o = new GameObject("Target");
        var journal = new List<string>();
        o.AddComponent(new Recorder { Journal = journal });
        o.AddComponent<Silent>();
        o.AddComponent(new Recorder { Journal = journal });

        Assert.Equal(2, o.SendMessage("Ping"));
        Assert.Equal(0, o.SendMessage("NoSuchHandler"));
        Assert.Equal(["Target.Awake", "Target.Awake", "Target.Ping", "Target.Ping"], journal);
    }

    [Fact]
    public void TheArgumentIsPassedToOneParameterHandlersAndDroppedForOthers()
    {
        _ = new EngineFixture();
        var o = new GameObject("Target");
        var journal = new List<string>();
        o.AddComponent(new Recorder { Journal = journal });
        journal.Clear();

        o.SendMessage("Say", "hello");
        o.SendMessage("Ping", "ignored");

        Assert.Equal(["Target.Say(hello)", "Target.Ping"], journal);
    }

    [Fact]
    public void OverridesRunAndInactiveObjectsHearNothing()
    {
        _ = new EngineFixture();
        var o = new GameObject("Unit");
        var greeter = o.AddComponent<LoudGreeter>();

        o.SendMessage("OnTouchIn");
        o.SetActive(false);
        o.SendMessage("OnTouchIn");

        Assert.Equal(["override"], greeter.Heard);
    }
}
