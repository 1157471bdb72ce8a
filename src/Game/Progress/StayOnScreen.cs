using LastLine.Game.Core;
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.UI;

namespace LastLine.Game.Progress;

/// <summary>
/// Keeps its widget whole on the screen wherever its parent is put: a guide's text travels with a
/// pointer that the battle places under a unit, and a unit near the right edge would push it off.
/// It keeps to its place beside the parent whenever that fits.
/// </summary>
public sealed class StayOnScreen : Component
{
    private Vector3 besideParent;

    protected override void Awake() => besideParent = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        if (GetComponent<UIWidget>() is not { } widget)
        {
            return;
        }

        Transform.LocalPosition = besideParent;
        var limit = (new Vector2(Screen.Width, Screen.Height) - widget.Size) / 2 / SceneRoots.LayoutUnitsPerWorldUnit;
        var at = Transform.Position;
        Transform.Position = at with { X = Math.Clamp(at.X, -limit.X, limit.X), Y = Math.Clamp(at.Y, -limit.Y, limit.Y) };
    }
}
