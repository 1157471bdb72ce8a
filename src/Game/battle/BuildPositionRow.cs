using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Game.Battle;

/// <summary>
/// Lays a lane's build positions out in a row from the lane's left end, whenever the number of
/// positions changes; the lane controller only adds them.
/// </summary>
public sealed class BuildPositionRow : Component
{
    /// <summary>Local x of the first position, in layout units.</summary>
    public float FirstX { get; init; }

    /// <summary>Distance from one position to the next, in layout units.</summary>
    public float Spacing { get; init; } = 100;

    private int laidOut = -1;

    public void Reposition()
    {
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.LocalPosition = new Vector3(FirstX + (i * Spacing), 0, 0);
        }

        laidOut = children.Count;
    }

    protected override void Awake() => Reposition();

    protected override void Update()
    {
        if (GameObject.Children.Count != laidOut)
        {
            Reposition();
        }
    }
}
