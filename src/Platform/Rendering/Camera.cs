using System.Numerics;
using System.Runtime.CompilerServices;
using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>
/// An orthographic camera over the virtual screen. It shows <see cref="OrthographicSize"/> world units
/// above and below its centre; cameras draw in <see cref="Depth"/> order, each the layers in its mask.
/// </summary>
public sealed class Camera : Component
{
    private static readonly ConditionalWeakTable<Engine, List<Camera>> cameras = new();

    public float OrthographicSize { get; set; } = 1f;

    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn by this camera.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Filled before drawing when set; otherwise the camera draws over what is there.</summary>
    public Color? BackgroundColor { get; set; }

    public float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;

    /// <summary>Screen point (layout pixels, origin bottom-left, z as given) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        return new Vector3(
            p.X + (screen.X / Screen.Width * 2 - 1) * HalfWidth,
            p.Y + (screen.Y / Screen.Height * 2 - 1) * OrthographicSize,
            p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        return new Vector3(
            ((world.X - p.X) / HalfWidth + 1) / 2 * Screen.Width,
            ((world.Y - p.Y) / OrthographicSize + 1) / 2 * Screen.Height,
            world.Z - p.Z);
    }

    /// <summary>The ray through a screen point: it starts on the camera's plane and looks into the scene.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => new(ScreenToWorldPoint(screen with { Z = 0 }), Vector3.UnitZ);

    public bool Draws(GameObject o) => (CullingMask & (1 << o.Layer)) != 0;

    /// <summary>The cameras of <paramref name="engine"/> that exist, in creation order (drawing sorts them by depth).</summary>
    internal static IReadOnlyList<Camera> AllOf(Engine engine) => ListOf(engine);

    protected internal override void Awake() => ListOf(Engine).Add(this);

    protected internal override void OnDestroy() => ListOf(Engine).Remove(this);

    private static List<Camera> ListOf(Engine engine) => cameras.GetValue(engine, static _ => []);
}
