/*
 * Splits text with a fixed width per character in place of a real font, so the expected lines can
 * be worked out by counting characters.
 */
namespace LastLine.Desktop.Tests;

public sealed class TextWrapperTests
{
    /// <summary>Every character is <paramref name="characterWidth"/> wide.</summary>
    private static float Measure(float characterWidth, string text) => text.Length * characterWidth;

    /// <summary>
    /// At 10 units a character, "one two" measures 70 and still fits a width of 70, so the limit is
    /// inclusive. A width of 0 turns wrapping off and leaves only the line breaks.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0, new[] { "one two three" })]
    [InlineData("one two three", 70, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("a enormously b", 50, new[] { "a", "enormously", "b" })] // a long word stands alone, uncut
    [InlineData("top\nbottom line", 60, new[] { "top", "bottom", "line" })]
    [InlineData("top\n\nend", 0, new[] { "top", "", "end" })]
    [InlineData("end\n", 0, new[] { "end", "" })]
    public void TextBreaksAtLineBreaksAndBetweenWords(string text, float width, string[] lines)
    {
        // The stale entry must be cleared by Lines, or it would come first and fail the
        // comparison.
        var result = new List<string> { "left from the last text" };

        TextWrapper.Lines(text, width, 10f, Measure, result);

        Assert.Equal(lines, result);
    }

    [Fact]
    public void ATextThatFitsIsDrawnAsItIsWithoutNewStrings()
    {
        const string text = "Gold 120";
        var result = new List<string>();

        TextWrapper.Lines(text, 1000, 10f, Measure, result);

        // Compares references, so even an equal copy of the string would fail.
        Assert.Same(text, Assert.Single(result));
    }
}
