namespace LastLine.Desktop.Tests;

public sealed class TextWrapperTests
{
    /// <summary>Every character is 10 wide.</summary>
    private static float Measure(string text) => text.Length * 10;

    [Theory]
    [InlineData("one two three", 0, new[] { "one two three" })]
    [InlineData("one two three", 70, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("a enormously b", 50, new[] { "a", "enormously", "b" })] // a long word stands alone, uncut
    [InlineData("top\nbottom line", 60, new[] { "top", "bottom", "line" })]
    [InlineData("top\n\nend", 0, new[] { "top", "", "end" })]
    public void Text_breaks_at_line_breaks_and_between_words(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextWrapper.Lines(text, width, Measure));
}
