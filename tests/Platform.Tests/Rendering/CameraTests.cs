/*
 * Checks that a camera's screen and world conversions undo each other, on a camera moved off the
 * origin so that its position counts.
 */
using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void CamerasMapScreenAndWorldBothWays()
    {
        _ = new EngineFixture();
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(0.5f, 0, -10);
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = 1 });

        var centre = camera.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0));
        var topRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0));

        Assert.Equal(new Vector2(0.5f, 0), new Vector2(centre.X, centre.Y));
        // OrthographicSize is half the visible height, so the top edge is at 1 and the right edge
        // 16/9 from the camera's x of 0.5.
        Assert.Equal(0.5f + 16f / 9f, topRight.X, 4);
        Assert.Equal(1f, topRight.Y, 4);
        var back = camera.WorldToScreenPoint(new Vector3(1, -0.5f, 0));
        // Only x and y are compared after the round trip, so the depth is set to 0.
        var again = camera.ScreenToWorldPoint(back with { Z = 0 });
        Assert.Equal(1f, again.X, 4);
        Assert.Equal(-0.5f, again.Y, 4);
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(back).Direction);
    }
}
