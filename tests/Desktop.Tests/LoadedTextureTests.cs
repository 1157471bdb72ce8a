using System.Numerics;
using LastLine.Atlas;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;
using Raylib_cs;

namespace LastLine.Desktop.Tests;

public sealed class LoadedTextureTests
{
    /// <summary>A 100 x 50 picture drawn as a 50 x 25 quad pivoted at its centre.</summary>
    private static readonly DrawCommand whole = new()
    {
        Kind = DrawKind.Sprite,
        Source = new RectangleF(0, 0, 100, 50),
        Size = new Vector2(50, 25),
        Origin = new Vector2(25, 12.5f),
    };

    /// <summary>Of that picture, 10 pixels left, 20 right, 5 top and 15 bottom are cut.</summary>
    private static readonly LoadedTexture trimmed = new(default, new RectangleF(10, 5, 70, 30), Vector2.One);

    public static TheoryData<bool, bool, float, RectangleF, Vector2, Vector2> Flips => new()
    {
        // The quad keeps 70 % of the width and 60 % of the height; the pivot moves by what was cut at the quad's left and bottom.
        { false, false, 1, new RectangleF(0, 0, 70, 30), new Vector2(35, 15), new Vector2(25 - 5, 12.5f - 7.5f) },
        { true, false, 1, new RectangleF(0, 0, 70, 30), new Vector2(35, 15), new Vector2(25 - 10, 12.5f - 7.5f) },
        { false, true, 1, new RectangleF(0, 0, 70, 30), new Vector2(35, 15), new Vector2(25 - 5, 12.5f - 2.5f) },
        // Stored at half resolution: the same quad, sampled from half as many texels.
        { false, false, 0.5f, new RectangleF(0, 0, 35, 15), new Vector2(35, 15), new Vector2(25 - 5, 12.5f - 7.5f) },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void ATrimmedPictureDrawsItsKeptPartWhereItStoodInTheWhole(bool flipX, bool flipY, float texelsPerPixel, RectangleF source, Vector2 size, Vector2 origin)
    {
        var texture = trimmed with { TexelsPerPixel = new Vector2(texelsPerPixel) };

        Assert.True(texture.TryCrop(whole with { FlipX = flipX, FlipY = flipY }, out var cropped, out var croppedSize, out var croppedOrigin));

        Assert.Equal(source, cropped);
        AssertClose(size, croppedSize);
        AssertClose(origin, croppedOrigin);
    }

    [Fact]
    public void AnUntrimmedPictureDrawsTheCommandAsItIs()
    {
        var full = new LoadedTexture(default, whole.Source, Vector2.One);

        Assert.True(full.TryCrop(whole, out var source, out var size, out var origin));

        Assert.Equal((whole.Source, whole.Size, whole.Origin), (source, size, origin));
    }

    [Fact]
    public void AFillCroppedSourceKeepsOnlyWhatLiesInBoth()
    {
        // The left 40 % of the picture, as a bar filled to 40 % sends it, pivoted at its left edge.
        var bar = whole with { Source = new RectangleF(0, 0, 40, 50), Size = new Vector2(20, 25), Origin = new Vector2(0, 12.5f) };

        Assert.True(trimmed.TryCrop(bar, out var source, out var size, out var origin));

        Assert.Equal(new RectangleF(0, 0, 30, 30), source);
        AssertClose(new Vector2(15, 15), size);
        AssertClose(new Vector2(-5, 12.5f - 7.5f), origin);
    }

    [Fact]
    public void APicturePackedOnAnAtlasPageIsReadFromItsPlaceThereAndDrawnTheSame()
    {
        var packed = trimmed with { TexelsPerPixel = new Vector2(0.5f), Offset = new Vector2(301, 17) };
        var bar = whole with { Source = new RectangleF(0, 0, 40, 50), Size = new Vector2(20, 25), Origin = new Vector2(0, 12.5f) };

        Assert.True(packed.TryCrop(bar, out var source, out var size, out var origin));

        Assert.Equal(new RectangleF(301, 17, 15, 15), source);
        AssertClose(new Vector2(15, 15), size);
        AssertClose(new Vector2(-5, 12.5f - 7.5f), origin);
    }

    [Theory]
    [InlineData(85, 0, 15, 50)] // only the cut right margin
    [InlineData(0, 40, 100, 10)] // only the cut bottom margin
    public void ASourceWhollyInTheCutMarginDrawsNothing(float x, float y, float width, float height) =>
        Assert.False(trimmed.TryCrop(whole with { Source = new RectangleF(x, y, width, height) }, out _, out _, out _));

    [Fact]
    public void AnEmptyPictureDrawsNothingAndTakesNoMemory()
    {
        var empty = new LoadedTexture(default, default, Vector2.One);

        Assert.False(empty.TryCrop(whole, out _, out _, out _));
        Assert.Equal(0, empty.Bytes);
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(4, 266)] // the mip levels below add a third
    public void ATextureTakesFourBytesATexelAndAThirdMoreWithMipmaps(int mipmaps, long bytes) =>
        Assert.Equal(bytes, (trimmed with { Texture = new Texture2D { Width = 10, Height = 5, Mipmaps = mipmaps } }).Bytes);

    [Theory]
    [InlineData(2f, false, false)] // a large window needs every texel of the picture
    [InlineData(1f, true, false)] // the design size: a half-resolution texel for each pixel
    [InlineData(0.75f, true, false)] // bilinear filtering stays smooth down to two texels a pixel
    [InlineData(0.5f, true, true)]
    [InlineData(0.25f, true, true)]
    public void PicturesAreStoredForTheWindowTheyAreDrawnIn(float windowScale, bool halfResolution, bool mipmaps) =>
        Assert.Equal((halfResolution, mipmaps), TextureCache.DetailFor(windowScale));

    public static TheoryData<Rectangle, RectangleF> Margins => new()
    {
        { new Rectangle(10, 10, 20, 30), new RectangleF(8, 8, 24, 34) },
        { new Rectangle(1, 0, 99, 50), new RectangleF(0, 0, 100, 50) },
        { new Rectangle(0, 0, 0, 0), default },
    };

    [Theory]
    [MemberData(nameof(Margins))]
    public void TheKeptPartIsTheVisiblePartWithAMarginInsideThePicture(Rectangle visible, RectangleF kept) =>
        Assert.Equal(kept, PictureCut.KeptPart(visible, 100, 50));

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
