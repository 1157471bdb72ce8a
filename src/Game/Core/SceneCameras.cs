using LastLine.Platform.Core;
using LastLine.Platform.Rendering;

namespace LastLine.Game.Core;

/// <summary>
/// The running game's cameras by role. The feature that owns a camera names how to find it, so the
/// shakes and the touch controller reach the battle's, the HUD's or the dialogs' camera without
/// knowing those features.
/// </summary>
public sealed class SceneCameras
{
    private readonly Func<Camera?>?[] cameras = new Func<Camera?>?[Enum.GetValues<CameraRole>().Length];

    /// <summary>From now on the camera of <paramref name="role"/> is whatever <paramref name="camera"/> returns when asked.</summary>
    public void Name(CameraRole role, Func<Camera?> camera) => cameras[(int)role] = camera;

    /// <summary>The camera of <paramref name="role"/> while it lives, else null (also before its feature named it).</summary>
    public Camera? Of(CameraRole role) => cameras[(int)role]?.Invoke().IfExists();
}
