using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Core;

/// <summary>Writes every touch message its object receives into a shared log, as "name:message".</summary>
internal sealed class TouchRecorder : Component
{
    public List<string> Received { get; init; } = [];

    public void OnTouchIn() => Received.Add(Name + ":OnTouchIn");

    public void OnTouching() => Received.Add(Name + ":OnTouching");

    public void OnTouchUp() => Received.Add(Name + ":OnTouchUp");
}
