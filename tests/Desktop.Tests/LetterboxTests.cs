using System.Numerics;
using LastLine.Platform.Rendering;

namespace LastLine.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1.0, 0, 0)]
    [InlineData(2560, 1440, 2.0, 0, 0)]
    [InlineData(640, 360, 0.5, 0, 0)]
    [InlineData(1920, 720, 1.0, 320, 0)] // wider: bars left and right
    [InlineData(1280, 1000, 1.0, 0, 140)] // taller: bars above and below
    [InlineData(1001, 720, 0.78203125, 0, 78)] // offsets are whole pixels
    public void ThePictureIsAsLargeAsFitsAndCentred(int width, int height, double scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(scale, box.Scale, 6);
        Assert.Equal((offsetX, offsetY), (box.OffsetX, box.OffsetY));
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 720)] // the window's top-left is the screen's top-left
    [InlineData(1280, 720, 640, 720, 640, 0)] // bottom middle
    [InlineData(1920, 720, 320, 720, 0, 0)] // bottom-left corner of a pillarboxed picture
    [InlineData(1920, 720, 100, 360, -220, 360)] // in the left bar: left of the screen, hitting nothing
    [InlineData(1280, 1000, 640, 1000, 640, -140)] // in the bottom bar
    [InlineData(2560, 1440, 2560, 0, 1280, 720)] // doubled window: top-right corner
    public void ThePointerMapsToLayoutPixelsFromTheBottomLeft(int width, int height, float windowX, float windowY, float layoutX, float layoutY)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(new Vector2(layoutX, layoutY), box.ToLayout(new Vector2(windowX, windowY)));
        Assert.Equal(new Vector2(windowX, windowY), box.ToWindow(new Vector2(layoutX, layoutY)));
    }

    [Fact]
    public void AClipRectangleBecomesAWindowRectangleMeasuredFromItsTop()
    {
        var box = new Letterbox(2560, 1600);

        Assert.Equal((200f, 120f, 200f, 100f), box.ToWindow(new ScreenRect(100, 650, 100, 50)));
    }

    [Fact]
    public void AWindowWithoutAreaDrawsNothingAndPointsAtTheMiddle()
    {
        var box = new Letterbox(0, 0);

        Assert.True(box.IsEmpty);
        Assert.Equal(new Vector2(640, 360), box.ToLayout(new Vector2(10, 10)));
    }
}
