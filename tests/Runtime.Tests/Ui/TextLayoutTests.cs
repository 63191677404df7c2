using Runtime.Rendering;
using Runtime.Ui.Text;

namespace Runtime.Tests.Ui;

/// <summary>Lines break where they should and text that does not fit is cut with an ellipsis, never left overflowing.</summary>
public class TextLayoutTests
{
    // The stand-in face measures every visible character as half the size: 10 units at size 20.
    private static readonly FontFace s_fixed = FontFace.StandIn("fixed");

    private static TextBlock Lay(string text, float width, int maxLines = int.MaxValue, bool wrap = true, bool ellipsis = true, bool markup = false)
    {
        var block = new TextBlock();
        TextLayout.Run(block, new TextRequest(text, s_fixed, 20, width, maxLines, wrap, ellipsis, markup));
        return block;
    }

    /// <summary>
    /// Each run is cut from its own Source, not from the requested text, so ellipsis dots that the
    /// text never contained appear in the result too.
    /// </summary>
    private static string[] Lines(TextBlock block) =>
        Enumerable.Range(0, block.Lines.Count)
            .Select(line => string.Concat(block.Runs.Where(r => r.Line == line).Select(r => r.Source.Substring(r.Start, r.Length))))
            .ToArray();

    /// <summary>
    /// In the first case "one two" takes 70 units and adding " three" would need 130, so the line
    /// breaks and the space at the break belongs to neither line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("line one\nline two", 1000, new[] { "line one", "line two" })]
    [InlineData("well-known", 60, new[] { "well-", "known" })]
    public void LinesBreakAtSpacesHyphensAndInsideWordsThatAreTooLong(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void WideScriptsBreakBetweenAnyTwoCharacters()
    {
        // Five ideographs of 10 units each in a box 30 wide.
        Assert.Equal(["\u65E5\u672C\u8A9E", "\u306E\u6587"], Lines(Lay("\u65E5\u672C\u8A9E\u306E\u6587", 30)));
    }

    [Fact]
    public void LinesPastTheLastThatFitsAreDroppedAndTheLastShownEndsInAnEllipsis()
    {
        // "three four" needs 100 units, so "four" falls to a third line and is dropped; "three"
        // plus three dots is exactly 80.
        TextBlock block = Lay("one two three four", 80, maxLines: 2);

        Assert.True(block.IsTruncated);
        Assert.Equal(2, block.Lines.Count);
        Assert.Equal(["one two", "three..."], Lines(block));
        Assert.All(block.Lines, line => Assert.True(line.Width <= 80));
    }

    [Fact]
    public void ASingleLineTooLongIsClampedWithAnEllipsis()
    {
        // Seven characters and three dots fill the 100 units exactly, so the cut lands inside
        // "rather".
        TextBlock block = Lay("a rather long caption", 100, maxLines: 1, wrap: false);

        Assert.Equal(["a rathe..."], Lines(block));
        Assert.True(block.Width <= 100);
        Assert.True(block.IsTruncated);
    }

    [Fact]
    public void TextThatFitsIsNotMarkedTruncated()
    {
        TextBlock block = Lay("fits", 100, maxLines: 1, wrap: false);

        Assert.False(block.IsTruncated);
        Assert.Equal(40, block.Width);
        Assert.Equal(s_fixed.LineHeight(20), block.Height);
    }

    [Fact]
    public void MarkupColoursRunsAndIsNotShownWhileUnknownBracketsAre()
    {
        TextBlock block = Lay("a[ff0000]red[-]b [x]", 1000, markup: true);

        Assert.Equal(["aredb [x]"], Lines(block));
        // Single also proves that [-] ends the colour: the text before and after "red" must have a
        // negative index.
        TextRun red = Assert.Single(block.Runs, r => r.ColourIndex >= 0);
        Assert.Equal("red", red.Source.Substring(red.Start, red.Length));
        Assert.Equal(Colour.FromBytes(255, 0, 0), block.Colours[red.ColourIndex]);

        TextBlock plain = Lay("a[ff0000]red[-]", 1000, markup: false);
        Assert.Equal(["a[ff0000]red[-]"], Lines(plain));
    }

    [Fact]
    public void TheBuiltInFontMeasuresFromItsOwnTables()
    {
        FontFace face = Fonts.Resolve(Fonts.DefaultFamily, FontWeight.Regular);

        Assert.NotNull(face.Path);
        Assert.True(face.Advance('W', 20) > face.Advance('i', 20) * 2);
        Assert.True(face.HasGlyph('\u0416'));
        Assert.False(face.HasGlyph(0x4E00));
        Assert.InRange(face.AscentShare, 0.6f, 0.9f);
    }
}
