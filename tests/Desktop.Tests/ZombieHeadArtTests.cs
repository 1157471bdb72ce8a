using LastLine.Desktop.Tests.Support;
using LastLine.Game.Battle.Zombies;
using LastLine.Platform.Resources;

namespace LastLine.Desktop.Tests;

/// <summary>
/// The zombies' health bars hang from head heights measured off their frames; this reads the frames
/// (with the screenshots' PNG reader) so that redrawn art cannot leave a bar floating or sunk in a head.
/// </summary>
public sealed class ZombieHeadArtTests
{
    private static readonly string[] states = ["Idle", "Walk", "Attack"];

    /// <summary>Paler pixels are the soft edge of the outline, not the figure.</summary>
    private const byte OpaqueAlpha = 26;

    [Fact]
    public void EachKindsHeadIsTheTopOfItsTallestFrameWithinAUnit()
    {
        var folder = Path.Combine(ResourceLocator.Find(), "Textures/Characters/Enemies");

        Assert.All(ZombieTemplates.HeadHeights, kind =>
        {
            var frames = states.SelectMany(state => Directory.GetFiles(Path.Combine(folder, "Enemy_" + kind.Key, state), "*.png"));
            var top = frames.Select(PngImage.Read).Max(FigureTop);
            Assert.True(kind.Value - top is >= 0 and <= 1, $"Zombie \"{kind.Key}\" has its head at {kind.Value}; its frames reach {top}.");
        });
    }

    /// <summary>The highest opaque row of a frame, in layout units above the drawn feet.</summary>
    private static float FigureTop(PngImage frame)
    {
        for (var row = 0; row < frame.Height; row++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                if (frame.Alpha(x, row) >= OpaqueAlpha)
                {
                    return (frame.Height - row - ZombieTemplates.FeetAbovePixels) / Sprite.DefaultPixelsPerUnit;
                }
            }
        }

        return 0;
    }
}
