using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.UI;

/// <summary>
/// Glides a scrolled panel's object to a local <see cref="Target"/> position, quickly at first and
/// slowing as it arrives (higher <see cref="Strength"/> is faster), shifting the panel's clip offset
/// the other way so the clip stays put. Runs in real time while enabled and disables itself on arrival.
/// </summary>
public sealed class SpringPanel : Component
{
    private const float ArrivalDistance = 0.5f;

    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10f;

    public Action? OnFinished { get; set; }

    /// <summary>Starts (or retargets) the spring of <paramref name="panelObject"/>, adding one if it has none.</summary>
    public static SpringPanel Begin(GameObject panelObject, Vector3 target, float strength)
    {
        var spring = panelObject.GetComponent<SpringPanel>() ?? panelObject.AddComponent<SpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    protected internal override void Update()
    {
        var before = Transform.LocalPosition;
        var step = 1 - MathF.Exp(-Strength * Engine.Time.UnscaledDeltaTime);
        var next = Vector3.Distance(before, Target) <= ArrivalDistance ? Target : Vector3.Lerp(before, Target, step);
        UIScrollView.MovePanel(GameObject, next - before);
        if (next == Target)
        {
            Enabled = false;
            OnFinished?.Invoke();
        }
    }
}
