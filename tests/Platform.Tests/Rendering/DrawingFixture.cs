using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using LastLine.Platform.Tests.Core;

namespace LastLine.Platform.Tests.Rendering;

/// <summary>
/// A headless engine over a temporary resources folder with a few tiny pictures, and scene roots
/// scaled like the game's (one world unit = 360 layout units).
/// </summary>
internal sealed class DrawingFixture : IDisposable
{
    public const float LayoutScale = 1f / 360f;

    private readonly string root = Directory.CreateTempSubdirectory("lastline-draw-").FullName;

    public DrawingFixture()
    {
        TinyPng.Write(Path.Combine(root, "Textures", "Bar.png"), 4, 2);
        for (var frame = 0; frame < 4; frame++)
        {
            TinyPng.Write(Path.Combine(root, "Textures", "Walk", $"{frame}.png"), 2, 2);
        }

        Fixture = new EngineFixture(root);
    }

    public EngineFixture Fixture { get; }

    public Engine Engine => Fixture.Engine;

    public ResourceLibrary Resources => Engine.Services.Resources;

    /// <summary>A 4 x 2 texture: drawn as 2 x 1 layout units.</summary>
    public Sprite Bar => Resources.LoadSprite("Textures/Bar")!;

    public Texture BarTexture => Resources.LoadTexture("Textures/Bar")!;

    public static Camera Camera(string name, float depth, int layer, Color? background = null)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(0, 0, -10);
        return o.AddComponent(new Camera { Depth = depth, CullingMask = 1 << layer, BackgroundColor = background });
    }

    /// <summary>A scene root on <paramref name="layer"/> at the game's layout scale.</summary>
    public static GameObject Root(string name, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.LocalScale = new Vector3(LayoutScale, LayoutScale, 1);
        return o;
    }

    public static GameObject Child(string name, GameObject parent, float x = 0, float y = 0)
    {
        var o = new GameObject(name, parent) { Layer = parent.Layer };
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
