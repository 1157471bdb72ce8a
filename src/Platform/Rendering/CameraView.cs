using System.Numerics;
using LastLine.Platform.Core;

namespace LastLine.Platform.Rendering;

/// <summary>How one camera maps world positions and sizes onto the virtual screen.</summary>
internal readonly struct CameraView(Camera camera)
{
    public Camera Camera { get; } = camera;

    /// <summary>Layout pixels per world unit: the camera shows 2 × its orthographic size over the screen height.</summary>
    public float PixelsPerUnit { get; } = Screen.Height / (2 * camera.OrthographicSize);

    public Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A size in an object's local units to layout pixels, through the object's world scale.</summary>
    public Vector2 ToScreenSize(Vector2 localSize, Vector3 lossyScale) =>
        new(localSize.X * MathF.Abs(lossyScale.X) * PixelsPerUnit, localSize.Y * MathF.Abs(lossyScale.Y) * PixelsPerUnit);
}
