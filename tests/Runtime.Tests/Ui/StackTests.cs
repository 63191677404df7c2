/*
 * Checks how a Stack measures its children and places them along and across its axis. Most tests
 * build a stack with MakeStack, fill it with Text labels and Block widgets, run frames so that
 * layout happens, and then read the resulting Rects. Rects are stale until a frame has run, so a
 * change to text or visibility needs another Frames call before it is checked. The last test calls
 * StackLayout.Share directly, with plain numbers and no widgets.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>Stacks line children up by their measured size: longer texts push or shorten by their rule, never overlap.</summary>
public class StackTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the scene exists before the panel below is
    /// added. The test framework makes a new instance per test case, so each case gets its own
    /// scene, and Dispose ends it.
    /// </summary>
    private readonly UiScene _scene = new();
    private readonly Panel _screen = UiScene.Panel("screen", 0);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The box sits at (100, 100), which is why expected positions in these tests start from 100
    /// plus the padding.
    /// </summary>
    private Stack MakeStack(StackAxis axis, Vector2 size, float spacing = 10, Insets padding = default)
    {
        Widget box = UiScene.Add<Widget>("stack", _screen.Transform).Place(UiAnchor.TopLeft, new Vector2(100, 100), size);
        Stack stack = box.SceneObject.AddComponent<Stack>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        stack.Padding = padding;
        return stack;
    }

    private static Label Text(Stack stack, string name, string text, TextOverflow overflow = TextOverflow.Ellipsis)
    {
        Label label = UiScene.Add<Label>(name, stack.Transform).Stretch();
        label.Text = text;
        label.FontSize = 20;
        label.Overflow = overflow;
        return label;
    }

    /// <summary>
    /// The centre anchor does not decide where the block ends up: the stack places it, and the
    /// given size is what it is measured by.
    /// </summary>
    private static Widget Block(Stack stack, string name, Vector2 size) =>
        UiScene.Add<Widget>(name, stack.Transform).Place(UiAnchor.Centre, Vector2.Zero, size);

    [Theory]
    [InlineData("Empty", "3")]
    [InlineData("Leer", "3")]
    [InlineData("Weißwedelhirsch", "12")]
    public void ALongerTextPushesItsNeighbourOn(string first, string second)
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(600, 40));
        Label name = Text(row, "name", first);
        Label count = Text(row, "count", second);
        _scene.Frames();

        Assert.Equal(100, name.Rect.X, 2);
        // The expected position is taken from the first label's measured right edge, so the test
        // holds whatever widths the font gives.
        Assert.Equal(name.Rect.Right + 10, count.Rect.X, 2);
        Assert.False(name.Block.IsTruncated);
        Assert.True(name.TextSize.X <= name.Rect.Width + 0.01f);
    }

    [Theory]
    [InlineData(TextOverflow.Ellipsis)]
    [InlineData(TextOverflow.Shrink)]
    public void TooLittleRoomShortensTheTextByItsRuleAndKeepsTheFixedParts(TextOverflow overflow)
    {
        // The icon takes 40 and the two gaps 20, so name and count share the remaining 140. The
        // long name has to give way, while the short count stays whole.
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(200, 40));
        Widget icon = Block(row, "icon", new Vector2(40, 40));
        Label name = Text(row, "name", "A name far too long for the little room this row has", overflow);
        Label count = Text(row, "count", "12");
        _scene.Frames();

        Assert.Equal(40, icon.Rect.Width, 2);
        Assert.True(count.Rect.Right <= row.Widget.Rect.Right + 0.01f, $"count ends at {count.Rect.Right}");
        Assert.True(name.Rect.Right <= count.Rect.X - 10 + 0.01f);
        Assert.True(name.TextSize.X <= name.Rect.Width + 0.01f);
        Assert.False(count.Block.IsTruncated);
        // Shrink must lower the font size below the 20 that Text sets, while Ellipsis cuts the
        // text and marks the block as truncated.
        Assert.True(overflow == TextOverflow.Shrink ? name.Block.Size < 20 : name.Block.IsTruncated);
    }

    [Fact]
    public void AWrappedTextInAColumnTakesTheLinesItNeedsAndPushesTheNextDown()
    {
        Stack column = MakeStack(StackAxis.Vertical, new Vector2(150, 500), spacing: 6);
        column.CrossAlignment = StackAlignment.Stretch;
        Label body = Text(column, "body", "Many words that cannot sit on one line of this narrow column", TextOverflow.Wrap);
        Widget button = Block(column, "button", new Vector2(150, 50));
        _scene.Frames();

        Assert.True(body.Block.Lines.Count > 1);
        Assert.False(body.Block.IsTruncated);
        // Compared to the nearest whole unit, since the slot's height may differ from the text's
        // by a fraction.
        Assert.Equal(body.Block.Height, body.Rect.Height, 0);
        Assert.Equal(body.Rect.Bottom + 6, button.Rect.Y, 2);
    }

    /// <summary>
    /// The row is 60 high and the block 20, which leaves 40 spare: none, half or all of it goes
    /// above the block, so the top is 100, 120 or 140.
    /// </summary>
    [Theory]
    [InlineData(StackAlignment.Start, 100)]
    [InlineData(StackAlignment.Centre, 120)]
    [InlineData(StackAlignment.End, 140)]
    public void ChildrenSitAcrossTheStackByItsAlignment(StackAlignment alignment, float top)
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(400, 60));
        row.CrossAlignment = alignment;
        Widget small = Block(row, "small", new Vector2(30, 20));
        _scene.Frames();

        Assert.Equal(top, small.Rect.Y, 2);
        Assert.Equal(20, small.Rect.Height, 2);
    }

    [Fact]
    public void StretchedChildrenTakeTheStacksBreadth()
    {
        Stack column = MakeStack(StackAxis.Vertical, new Vector2(300, 400), spacing: 0, padding: new Insets(12, 8));
        column.CrossAlignment = StackAlignment.Stretch;
        Widget bar = UiScene.Add<Widget>("bar", column.Transform).Stretch();
        // With no height of its own and a spacing of 0, the bar takes no room, so the next child
        // still starts at the top padding.
        bar.Size = new Vector2(bar.Size.X, 0);
        Widget fixedHeight = UiScene.Add<Widget>("fixed", column.Transform).StretchWidth(0, 30);
        _scene.Frames();

        // Insets(12, 8) takes 12 off each side and 8 off the top: x is 100 + 12, y is 100 + 8, and
        // the width is 300 - 24 = 276.
        Assert.Equal(new ScreenRect(112, 108, 276, 30), fixedHeight.Rect);
    }

    /// <summary>
    /// The run is 40 + 10 + 50 = 100 long in a stack of 400, so 300 is spare: the first block
    /// starts 0, 150 or 300 past the left edge at 100.
    /// </summary>
    [Theory]
    [InlineData(StackAlignment.Start, 100)]
    [InlineData(StackAlignment.Centre, 250)]
    [InlineData(StackAlignment.End, 400)]
    public void ARunShorterThanTheStackSitsAlongItByItsAlignment(StackAlignment alignment, float left)
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(400, 40));
        row.MainAlignment = alignment;
        Widget first = Block(row, "a", new Vector2(40, 40));
        Block(row, "b", new Vector2(50, 40));
        _scene.Frames();

        Assert.Equal(left, first.Rect.X, 2);
    }

    [Fact]
    public void TheFillingChildTakesTheRoomTheOthersLeave()
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(400, 40), padding: new Insets(5));
        Widget icon = Block(row, "icon", new Vector2(30, 30));
        Widget bar = UiScene.Add<Widget>("bar", row.Transform).Stretch();
        Widget tail = Block(row, "tail", new Vector2(50, 30));
        row.Fill = bar;
        _scene.Frames();

        Assert.Equal(105, icon.Rect.X, 2);
        // The padding leaves 390 inside. Taking off the two blocks and two gaps gives 290, so the
        // bar runs from 145 to 435 and the tail from 445 to 495. Its height is 40 less the
        // padding, 30.
        Assert.Equal(new ScreenRect(145, 105, 390 - 30 - 50 - 20, 30), bar.Rect);
        Assert.Equal(495, tail.Rect.Right, 2);
    }

    [Fact]
    public void AStackThatFitsItsContentGrowsAroundItsPivotWithItsPadding()
    {
        // The pill starts with no size, so whatever size it ends with comes from FitContent.
        Widget pill = UiScene.Add<Widget>("pill", _screen.Transform).Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        Stack stack = pill.SceneObject.AddComponent<Stack>();
        stack.Spacing = 8;
        stack.Padding = new Insets(16, 6);
        stack.FitContent = true;
        Block(stack, "icon", new Vector2(24, 24));
        Label words = Text(stack, "words", "The animals noticed you!");
        _scene.Frames();

        float width = 16 + 24 + 8 + words.Rect.Width + 16;
        Assert.Equal(width, pill.Rect.Width, 2);
        Assert.Equal(Math.Max(24, words.Rect.Height) + 12, pill.Rect.Height, 2);
        // Its pivot is the centre, so growth spreads evenly to both sides and the middle stays at
        // the screen's centre.
        Assert.Equal(new Vector2(640, 360), pill.Rect.Centre);
        Assert.False(words.Block.IsTruncated);
    }

    [Fact]
    public void ARowInAColumnIsMeasuredByItsOwnContent()
    {
        Stack column = MakeStack(StackAxis.Vertical, new Vector2(400, 400), spacing: 4);
        Widget rowBox = UiScene.Add<Widget>("row", column.Transform).Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        Stack row = rowBox.SceneObject.AddComponent<Stack>();
        row.FitContent = true;
        Block(row, "a", new Vector2(30, 50));
        Block(row, "b", new Vector2(30, 20));
        Widget below = Block(column, "below", new Vector2(10, 10));
        _scene.Frames();

        // The row box was placed with zero size, so the column must use the size its content
        // needs: the widths add up with no spacing set, and the taller block gives the height.
        Assert.Equal(new Vector2(30 + 0 + 30, 50), new Vector2(rowBox.Rect.Width, rowBox.Rect.Height));
        Assert.Equal(rowBox.Rect.Bottom + 4, below.Rect.Y, 2);
    }

    [Fact]
    public void ABackgroundLeftOutOfTheRunCoversTheWholeStack()
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(300, 50));
        Widget back = UiScene.Add<Widget>("back", row.Transform).Stretch();
        back.IgnoreLayout = true;
        Widget first = Block(row, "first", new Vector2(40, 40));
        _scene.Frames();

        Assert.Equal(row.Widget.Rect, back.Rect);
        // The background was added first, yet the block still starts at the left edge: an ignored
        // child takes neither length nor a gap.
        Assert.Equal(100, first.Rect.X, 2);
    }

    [Fact]
    public void ChangedTextOrAHiddenChildMovesTheRunAtTheNextLayout()
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(600, 40));
        Label name = Text(row, "name", "Empty");
        Widget middle = Block(row, "middle", new Vector2(20, 20));
        Widget last = Block(row, "last", new Vector2(20, 20));
        _scene.Frames();
        float before = middle.Rect.X;

        name.Text = "Nothing at all here";
        _scene.Frames();
        Assert.True(middle.Rect.X > before);
        Assert.Equal(name.Rect.Right + 10, middle.Rect.X, 2);

        middle.SceneObject.SetActive(false);
        _scene.Frames();
        // The hidden child takes its gap with it. If the gap were kept, the last block would stand
        // 20 past the name instead of 10.
        Assert.Equal(name.Rect.Right + 10, last.Rect.X, 2);
    }

    [Fact]
    public void ATextThatResizesFreelyKeepsItsSlotFrameAfterFrame()
    {
        Stack row = MakeStack(StackAxis.Horizontal, new Vector2(300, 30), spacing: 4);
        Widget bar = UiScene.Add<Widget>("bar", row.Transform).StretchWidth(0.5f, 14);
        row.Fill = bar;
        Label count = Text(row, "count", "5 / 10", TextOverflow.ResizeFreely);
        _scene.Frames();
        ScreenRect first = count.Rect;
        // A label that sizes itself could feed its new size back into the next measure and creep.
        // Five more frames would show that drift.
        _scene.Frames(5);

        Assert.Equal(first, count.Rect);
        Assert.Equal(count.TextSize.X, count.Rect.Width, 1);
        // The slot may fall short of the stack's right edge at 400 by up to a unit, and the next
        // check allows the same slack in the gap.
        Assert.InRange(count.Rect.Right, 399f, 400.01f);
        Assert.InRange(count.Rect.X - 4 - bar.Rect.Right, 0f, 1f);
    }

    /// <summary>
    /// Each row gives the lengths wanted, which may shrink, the index that fills (-1 for none), the
    /// room and the gap. Wanting 300 and 20 with a gap of 10 is 120 over 210, and the longest alone
    /// gives way, to 180. Two of 150 are 100 over and drop together to 100. A fixed 40 in a room of
    /// 30 stays, so the other falls to 0 and -20 is left. With infinite room nothing changes and 0
    /// is returned.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 50, 50 }, new[] { false, false }, -1, 200f, 10f, new float[] { 50, 50 }, 90f)]
    [InlineData(new float[] { 50, 50 }, new[] { false, false }, 1, 200f, 10f, new float[] { 50, 140 }, 0f)]
    [InlineData(new float[] { 300, 20 }, new[] { true, true }, -1, 210f, 10f, new float[] { 180, 20 }, 0f)]
    [InlineData(new float[] { 150, 150 }, new[] { true, true }, -1, 210f, 10f, new float[] { 100, 100 }, 0f)]
    [InlineData(new float[] { 300, 40 }, new[] { true, false }, -1, 30f, 10f, new float[] { 0, 40 }, -20f)]
    [InlineData(new float[] { 100, 100 }, new[] { true, false }, -1, float.PositiveInfinity, 10f, new float[] { 100, 100 }, 0f)]
    public void TheRunIsSharedLongestFirst(float[] wanted, bool[] shrinks, int fill, float available, float spacing, float[] given, float left)
    {
        // Share writes the given lengths over the wanted ones, so it gets a copy and the case's
        // own data stays as it was.
        float[] lengths = (float[])wanted.Clone();
        float free = StackLayout.Share(lengths, shrinks, fill, available, spacing);

        for (int i = 0; i < given.Length; i++)
        {
            Assert.Equal(given[i], lengths[i], 1);
        }

        Assert.Equal(left, free, 1);
    }
}
