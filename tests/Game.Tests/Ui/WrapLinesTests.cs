/// <summary>Notice texts are broken into lines at spaces so they fit the box.</summary>
public class WrapLinesTests
{
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("a protected.txt.damaged-20260101 b", 10, "a\nprotected.txt.damaged-20260101\nb")]
    [InlineData("kept\nbreak here too", 9, "kept\nbreak\nhere too")]
    public void Lines_break_at_spaces_within_the_width(string text, int width, string expected) =>
        Assert.Equal(expected, UIUtility.WrapLines(text, width));
}
