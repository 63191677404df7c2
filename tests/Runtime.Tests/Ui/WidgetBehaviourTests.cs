/*
 * Puts buttons, toggles, labels, a grid and an event listener on a 1280 by 720 headless screen and
 * checks how they react to input and layout. Tests build widgets under the shared panel, step
 * frames so that state and layout catch up, then tap or move the pointer at the coordinates where
 * the widgets were placed. The font test needs no widgets: it switches the static font language
 * and resolves faces directly.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>Buttons, toggles, labels that fit their box, and grids, driven as a player and a screen drive them.</summary>
public class WidgetBehaviourTests : IDisposable
{
    /// <summary>
    /// The tests rely on red for the resting look, green for hover, grey for disabled, and 0.9 as
    /// the scale while pressed.
    /// </summary>
    private static readonly ButtonLook s_look = new(Colour.Red, Colour.Green, Colour.Blue, Colour.Grey, 0.9f, 0.05f);
    private readonly UiScene _scene = new();
    /// <summary>
    /// Field initialisers run in textual order, so the headless run already exists when this panel
    /// is created.
    /// </summary>
    private readonly Panel _screen = UiScene.Panel("screen", 0);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The button goes on the same scene object as its sprite, so button.Widget is the sprite whose
    /// colour and scale the look changes.
    /// </summary>
    private Button MakeButton(Vector2 at)
    {
        Sprite background = UiScene.Add<Sprite>("button", _screen.Transform).Place(UiAnchor.TopLeft, UiAnchor.Centre, at, new Vector2(120, 60));
        Button button = background.SceneObject.AddComponent<Button>();
        button.Look = s_look;
        return button;
    }

    [Fact]
    public void AButtonShowsHoverAndPressAndClicksOnlyWhileEnabled()
    {
        Button button = MakeButton(new Vector2(200, 200));
        int clicks = 0;
        button.OnClick = () => clicks++;
        _scene.Frames();
        Widget background = button.Widget!;
        Assert.Equal(Colour.Red, background.Colour);

        _scene.Run.Backend.Input.PointerAt(new Vector2(200, 200));
        _scene.Frames(10);
        Assert.Equal(ButtonState.Hover, button.State);
        Assert.Equal(Colour.Green, background.Colour);

        // The finger stays down for these frames so the pressed scale can be reached; the click is
        // counted only once it lifts.
        _scene.Down(new Vector2(200, 200));
        _scene.Frames(10);
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(0.9f, background.Scale.X, 3);
        _scene.Up();
        Assert.Equal(1, clicks);

        // The same tap that would click an enabled button must leave the count at 1.
        button.IsEnabled = false;
        _scene.Tap(new Vector2(200, 200));
        _scene.Frames(10);
        Assert.Equal(1, clicks);
        Assert.Equal(Colour.Grey, background.Colour);
    }

    [Fact]
    public void TogglesOfAGroupKeepExactlyOneOnAndALockedOneIgnoresClicks()
    {
        var tabs = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            Widget cell = UiScene.Square("tab" + i, _screen.Transform, new Vector2(100 + i * 150, 100));
            Toggle toggle = cell.SceneObject.AddComponent<Toggle>();
            toggle.Group = 1;
            tabs.Add(toggle);
        }

        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by all its closures; without this copy every
            // handler would report index 3.
            int index = i;
            tabs[i].OnChanged = on => changes.Add($"{index}:{on}");
        }

        // The handlers are already attached, yet no "0:True" is expected below: passing false as
        // the second argument sets the toggle without reporting it.
        tabs[0].Set(true, false);
        tabs[2].IsLocked = true;
        _scene.Frames();

        _scene.Tap(new Vector2(250, 100));
        // The second tap hits the tab that is already on: the group keeps it on and no change is
        // reported. The third tap hits the locked tab and changes nothing either.
        _scene.Tap(new Vector2(250, 100));
        _scene.Tap(new Vector2(400, 100));

        Assert.Equal([false, true, false], tabs.Select(t => t.IsOn));
        Assert.Equal(["0:False", "1:True"], changes);
    }

    [Theory]
    [InlineData(TextOverflow.Wrap, 200, 40)]
    [InlineData(TextOverflow.Ellipsis, 200, 40)]
    [InlineData(TextOverflow.Shrink, 200, 40)]
    public void LongTextNeverLeavesItsBox(TextOverflow overflow, float width, float height)
    {
        Label label = UiScene.Add<Label>("label", _screen.Transform).Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(width, height));
        label.Text = "A rather long sentence that cannot possibly fit into a box this small, however it is wrapped.";
        label.Overflow = overflow;
        label.FontSize = 22;
        _scene.Frames();

        Assert.True(label.TextSize.X <= width + 0.01f, $"{overflow}: {label.TextSize.X} wide");
        Assert.True(label.TextSize.Y <= height + 0.01f, $"{overflow}: {label.TextSize.Y} tall");
        // Shrinking fits the text by lowering the font size, so it is checked by size; the other
        // two modes keep the size and must cut the text.
        Assert.True(overflow == TextOverflow.Shrink ? label.Block.Size < 22 : label.Block.IsTruncated);
    }

    [Fact]
    public void ALabelThatResizesTakesItsTextsSizeAroundItsPivot()
    {
        Label badge = UiScene.Add<Label>("badge", _screen.Transform).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(10, 10));
        badge.Text = "12";
        badge.Overflow = TextOverflow.ResizeFreely;
        _scene.Frames();

        Assert.Equal(badge.TextSize, badge.LayoutSize);
        // The centre of the 1280 by 720 screen: growing from the 10 by 10 box must not move the
        // label off its anchor.
        Assert.Equal(new Vector2(640, 360), badge.Rect.Centre);
    }

    [Fact]
    public void AGridPlacesItsChildrenInCellsAndFitsItsOwnSize()
    {
        Widget content = UiScene.Add<Widget>("content", _screen.Transform).Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, Vector2.Zero);
        Grid grid = content.SceneObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(100, 50);
        grid.PerLine = 3;
        grid.FitToContent = true;
        var items = Enumerable.Range(0, 7).Select(i => UiScene.Add<Widget>("item" + i, content.Transform)).ToList();
        // The inactive item takes no cell, so six of the seven are placed, in two lines of three.
        // Item 2 moves into the second cell and item 4 starts the second line.
        items[1].SceneObject.SetActive(false);
        items.ForEach(item => item.Size = new Vector2(80, 40));

        grid.Reposition();
        _scene.Frames();

        // An 80 by 40 item is centred in its 100 by 50 cell, which leaves 10 at the sides and 5
        // above and below.
        Assert.Equal(new ScreenRect(10, 5, 80, 40), items[0].Rect);
        Assert.Equal(new ScreenRect(110, 5, 80, 40), items[2].Rect);
        Assert.Equal(new ScreenRect(10, 55, 80, 40), items[4].Rect);
        Assert.Equal(new Vector2(300, 100), content.LayoutSize);
    }

    [Fact]
    public void AnEventListenerGivesAPlainObjectATouchableWidget()
    {
        var plain = new Scene.SceneObject("plain");
        int clicks = 0;
        EventListener.Get(plain).onClick = () => clicks++;
        _scene.Frames();

        // The middle of the screen; the object was given neither a widget nor a size, so the
        // listener has to supply something that can be touched there.
        _scene.Tap(new Vector2(640, 360));

        Assert.Equal(1, clicks);
        Assert.True(plain.GetComponent<Widget>()!.IsTouchable);
    }

    [Fact]
    public void TextInAnotherScriptTakesTheFaceOfItsLanguage()
    {
        Fonts.Register("TestCjk", FontWeight.Regular, "fonts/NotoSansCJKjp-Regular-Subset.otf");
        Fonts.MapLanguage("ja", "TestCjk");
        FontFace latin = Fonts.Resolve(null, FontWeight.Regular);

        // The mapping was made for "ja", so a language tag with a region must still find it.
        Fonts.Language = "ja-JP";
        FontFace japanese = Fonts.Resolve(null, FontWeight.Regular);

        Assert.NotSame(latin, japanese);
        Assert.True(japanese.HasGlyph(0x3042), "the subset has hiragana");
        // The language is static state shared beyond this test. Switching back must return the
        // very same Latin face, not an equal new one.
        Fonts.Language = "en";
        Assert.Same(latin, Fonts.Resolve(null, FontWeight.Regular));
    }
}
