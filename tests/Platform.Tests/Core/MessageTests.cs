/*
 * Checks sending messages by method name to the components of an object. SendMessage finds
 * handlers by name, fits the argument to each handler's parameter and returns how many handlers
 * ran. The small components here offer handlers of different shapes and note what they heard, so a
 * test can check both the count and the argument that arrived. No frame is stepped: messages are
 * delivered during the call.
 */
using LastLine.Platform.Core;

namespace LastLine.Platform.Tests.Core;

public sealed class MessageTests
{
    /// <summary>
    /// Has no handler for the messages sent, so it shows that such a component is passed over and
    /// not counted.
    /// </summary>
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

    /// <summary>A handler of every shape the dispatcher binds: with or without a parameter, of a reference or value type, returning something or not, hidden in a base class.</summary>
    private class ShapesBase : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Private in the base class, so reflection on the derived type alone does not list it; the
        /// dispatcher has to look through the base types as well.
        /// </summary>
        private void Hidden() => Heard.Add("hidden");
    }

    private sealed class Shapes : ShapesBase
    {
        public void Text(string? text) => Heard.Add($"text {text ?? "null"}");

        public void Count(int count) => Heard.Add($"count {count}");

        public void Maybe(float? maybe) => Heard.Add($"maybe {maybe?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "null"}");

        public bool Answer()
        {
            Heard.Add("answer");
            return true;
        }

        /// <summary>
        /// Returns an empty sequence rather than yielding: an iterator's body would not run until
        /// someone enumerated it, and nothing would be heard.
        /// </summary>
        public IEnumerable<int> Steps(GameObject from)
        {
            Heard.Add($"steps from {from.Name}");
            return [];
        }
    }

    /// <summary>
    /// Null reaches a string or a nullable as null, but becomes 0 for a plain int. The argument
    /// sent to Answer is dropped, as that handler takes none.
    /// </summary>
    public static TheoryData<string, object?, string> HandlerShapes => new()
    {
        { "Text", "hi", "text hi" },
        { "Text", null, "text null" },
        { "Count", 3, "count 3" },
        { "Count", null, "count 0" },
        { "Maybe", 1.5f, "maybe 1.5" },
        { "Maybe", null, "maybe null" },
        { "Answer", "dropped", "answer" },
        { "Steps", new GameObject("Button"), "steps from Button" },
        { "Hidden", null, "hidden" },
    };

    [Theory]
    [MemberData(nameof(HandlerShapes))]
    public void EveryHandlerShapeGetsItsArgumentAsItsOwnType(string message, object? argument, string heard)
    {
        // Not used again; it is built so that an engine exists before the object is made.
        _ = new EngineFixture();
        var shapes = new GameObject("Target").AddComponent<Shapes>();

        Assert.Equal(1, shapes.GameObject.SendMessage(message, argument));
        Assert.Equal([heard], shapes.Heard);
    }

    [Fact]
    public void AnArgumentOfTheWrongTypeIsRefusedLoudly()
    {
        _ = new EngineFixture();
        var o = new GameObject("Target");
        o.AddComponent<Shapes>();

        // Neither argument is converted: text is not parsed into a number, nor a number turned
        // into text, and the exception reaches the sender.
        Assert.Throws<InvalidCastException>(() => o.SendMessage("Count", "three"));
        Assert.Throws<InvalidCastException>(() => o.SendMessage("Text", 3));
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

        // The result counts the two recorders and leaves out the silent component between them. An
        // unknown name is no error and gives 0.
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

        // The method is declared in both classes but must run once, as the override. The second
        // send finds the object inactive and adds nothing, hence a single entry.
        o.SendMessage("OnTouchIn");
        o.SetActive(false);
        o.SendMessage("OnTouchIn");

        Assert.Equal(["override"], greeter.Heard);
    }
}
