/*
 * Checks text editing, first on a bare TextEditBuffer and then through a TextInput in a running
 * scene. The buffer tests call its edits directly and read the text, anchor and caret. The field
 * tests mostly go the player's way: a tap gives focus, the backend's input supplies keys and
 * characters, and Frames lets the field take them in. Text and caret are therefore checked after a
 * frame has run, while calls made straight on the field or its buffer take effect at once.
 */
using System.Numerics;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>Typing, selecting, replacing, deleting and pasting in a text field, with its limit and CJK text.</summary>
public class TextInputTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly TextInput _field;

    public TextInputTests()
    {
        Panel screen = UiScene.Panel("screen", 0);
        // The field covers (100, 100) to (500, 160), so the taps at (300, 130) land inside it and
        // the one at (900, 600) outside. The frame that follows lays it out, so that touches can
        // find it.
        _field = UiScene.Add<TextInput>("name", screen.Transform).Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(400, 60));
        _scene.Frames();
    }

    public void Dispose() => _scene.Dispose();

    // Each step: t<text> types, b backspace, d delete, l/r caret left/right, L/R select left/right, h/e home/end, a select all.
    [Theory]
    [InlineData("tHunter", 0, "Hunter", 6, 6)]
    [InlineData("tHunter|l|l|b", 0, "Huner", 3, 3)]
    [InlineData("tHunter|h|d", 0, "unter", 0, 0)]
    [InlineData("tHunter|L|L|L", 0, "Hunter", 6, 3)]
    [InlineData("tHunter|L|L|L|tx", 0, "Hunx", 4, 4)]
    [InlineData("tHunter|a|tBow", 0, "Bow", 3, 3)]
    [InlineData("tHunter|a|b", 0, "", 0, 0)]
    [InlineData("tHunter|h|R|R|d", 0, "nter", 0, 0)]
    [InlineData("tHunter|L|L|l", 0, "Hunter", 4, 4)]
    [InlineData("tArcherHunter", 8, "ArcherHu", 8, 8)]
    [InlineData("tArcher|h|tLongbow", 8, "LoArcher", 2, 2)]
    [InlineData("tArcher|a|tLongbowHunter", 8, "LongbowH", 8, 8)]
    [InlineData("t狩人の弓矢|l|b", 0, "狩人の矢", 3, 3)]
    [InlineData("t狩人の弓矢|h|R|R", 4, "狩人の弓", 0, 2)]
    [InlineData("t\U0001F98C\U0001F98C|l|b", 0, "\U0001F98C", 0, 0)]
    [InlineData("tab\nc\td", 0, "abcd", 4, 4)]
    public void EditsTypeSelectReplaceAndDeleteWholeCharactersWithinTheLimit(string steps, int limit, string text, int anchor, int caret)
    {
        // A limit of 0 means no limit: the cases that pass 0 keep their whole text.
        var buffer = new TextEditBuffer { MaxLength = limit };
        foreach (string step in steps.Split('|'))
        {
            // Case matters: small l and r move the caret, capitals extend the selection. In
            // "tHunter|L|L|L|tx" the caret goes from 6 to 3 with the anchor still at 6, and x
            // replaces "ter", giving "Hunx" with both at 4.
            switch (step[0])
            {
                // Typing over a selection frees its room before the limit is applied. With nothing
                // selected, "Archer" under a limit of 8 has room for two more, so "Longbow" typed
                // at the start adds just "Lo".
                case 't': buffer.Insert(step[1..]); break;
                case 'b': buffer.Backspace(); break;
                case 'd': buffer.Delete(); break;
                case 'l': buffer.MoveLeft(false); break;
                case 'r': buffer.MoveRight(false); break;
                case 'L': buffer.MoveLeft(true); break;
                case 'R': buffer.MoveRight(true); break;
                case 'h': buffer.MoveHome(false); break;
                case 'e': buffer.MoveEnd(false); break;
                case 'a': buffer.SelectAll(); break;
            }
        }

        Assert.Equal(text, buffer.Text);
        // Equal anchor and caret mean that nothing is selected. Positions count UTF-16 units, but
        // a move or a delete takes a surrogate pair whole, so Backspace after the first of two
        // such characters goes from 2 to 0.
        Assert.Equal((anchor, caret), (buffer.Anchor, buffer.Caret));
    }

    [Fact]
    public void AComposedCjkWordShowsAtTheCaretAndJoinsTheTextWholeOnlyWithinTheLimit()
    {
        var buffer = new TextEditBuffer { MaxLength = 4 };
        buffer.Insert("弓");
        buffer.SetComposition("かりうど");
        Assert.Equal("弓", buffer.Text);
        // Shown may run past the limit while a word is being composed: 1 + 4 = 5 characters here
        // against a limit of 4. The limit is applied on commit.
        Assert.Equal("弓かりうど", buffer.Shown);

        buffer.CommitComposition("狩人の");
        Assert.Equal("弓狩人の", buffer.Text);
        Assert.Equal(string.Empty, buffer.Composition);
        // The text already holds 4 characters, so the commit is refused and reports it by
        // returning false.
        Assert.False(buffer.CommitComposition("矢"));
        Assert.Equal(4, buffer.Length);
    }

    [Fact]
    public void ThePlayerTypesIntoTheFieldSelectsWithShiftAndTypesOverTheSelection()
    {
        _scene.Tap(new Vector2(300, 130));
        Assert.True(_field.IsFocused);
        _scene.Run.Backend.Input.Type("Robin");
        _scene.Frames();
        Assert.Equal("Robin", _field.Text);

        _scene.Run.Backend.Input.KeyDown(Key.LeftShift);
        // Each press of Left gets its own frame while Shift stays down, so the selection grows by
        // one character at a time to "in".
        _scene.Run.Backend.Input.Tap(Key.Left);
        _scene.Frames();
        _scene.Run.Backend.Input.Tap(Key.Left);
        _scene.Frames();
        _scene.Run.Backend.Input.KeyUp(Key.LeftShift);
        _scene.Frames();
        Assert.Equal("in", _field.Buffer.SelectedText);

        _scene.Run.Backend.Input.Type("ert");
        _scene.Frames();
        Assert.Equal("Robert", _field.Text);
    }

    [Fact]
    public void SelectingTextKeepsItAndDoesNotSubmit()
    {
        int submits = 0;
        _field.OnSubmit = _ => submits++;
        _field.Text = "Marksman";
        _scene.Tap(new Vector2(300, 130));
        _scene.Run.Backend.Input.KeyDown(Key.LeftControl);
        _scene.Run.Backend.Input.Tap(Key.A);
        _scene.Frames();
        _scene.Run.Backend.Input.KeyUp(Key.LeftControl);
        _scene.Frames(3);

        Assert.Equal("Marksman", _field.Text);
        Assert.Equal("Marksman", _field.Buffer.SelectedText);
        Assert.Equal(0, submits);

        // A drag across the field selects too, and the text stays.
        _field.Buffer.PlaceCaret(0);
        // The caret was just put back to the start, so the selection checked below comes from the
        // drag and not from Ctrl+A. The press lands just inside the padding, where the text
        // begins.
        _scene.Down(new Vector2(_field.Rect.X + _field.Padding + 1, 130));
        _scene.MoveTo(new Vector2(_field.Rect.X + 120, 130));
        _scene.MoveTo(new Vector2(_field.Rect.Right - 5, 130));
        _scene.Up();
        Assert.True(_field.Buffer.HasSelection);
        Assert.Equal("Marksman", _field.Text);
    }

    [Fact]
    public void CopyCutAndPasteGoThroughTheBackendsClipboardAndPasteKeepsTheLimit()
    {
        IClipboard clipboard = _scene.Run.Host.Backend.Clipboard;
        _field.MaxLength = 10;
        _field.Text = "Deer";
        _scene.Tap(new Vector2(300, 130));
        _field.SelectAll();
        Assert.True(_field.Copy());
        Assert.Equal("Deer", clipboard.GetText());

        // Drops the selection left by SelectAll, so the paste adds to "Deer" instead of replacing
        // it.
        _field.Buffer.MoveEnd(false);
        clipboard.SetText("Stalker\r\nPro");
        _scene.Run.Backend.Input.KeyDown(Key.LeftControl);
        _scene.Run.Backend.Input.Tap(Key.V);
        _scene.Frames();
        _scene.Run.Backend.Input.KeyUp(Key.LeftControl);
        _scene.Frames();
        // Line breaks are dropped from pasted text, and the limit of 10 leaves room for 6
        // characters after "Deer", hence "Stalke".
        Assert.Equal("DeerStalke", _field.Text);

        _field.Buffer.Select(0, 4);
        Assert.True(_field.Cut());
        Assert.Equal("Stalke", _field.Text);
        Assert.Equal("Deer", clipboard.GetText());
    }

    [Fact]
    public void TypedCjkCharactersArriveWholeAndATouchElsewhereTakesTheFocusAway()
    {
        _field.MaxLength = 3;
        _scene.Tap(new Vector2(300, 130));
        _scene.Run.Backend.Input.Type("鹿狩り名人");
        _scene.Frames();
        // Five characters arrive in one go and the first three fit, so the rest of the input is
        // cut off and not refused as a whole.
        Assert.Equal("鹿狩り", _field.Text);

        _scene.Run.Backend.Input.Tap(Key.Backspace);
        _scene.Frames();
        Assert.Equal("鹿狩", _field.Text);

        _scene.Tap(new Vector2(900, 600));
        Assert.False(_field.IsFocused);
        _scene.Run.Backend.Input.Type("x");
        _scene.Frames();
        Assert.Equal("鹿狩", _field.Text);
    }

    [Fact]
    public void ALongTextScrollsToKeepTheCaretInTheBoxAndBackAtHome()
    {
        _scene.Tap(new Vector2(300, 130));
        _scene.Run.Backend.Input.Type(new string('W', 60));
        _scene.Frames();
        Assert.True(_field.DrawStart > 0);

        _scene.Run.Backend.Input.Tap(Key.Home);
        _scene.Frames();
        // The first drawn character must go back to 0 together with the caret, or the start of the
        // text would stay out of view.
        Assert.Equal(0, _field.DrawStart);
        Assert.Equal(0, _field.Buffer.Caret);
    }

    [Fact]
    public void APasswordShowsAStarForEveryCharacterAndTheCompositionAtTheCaret()
    {
        _field.IsPassword = true;
        _field.Text = "鹿ab";
        _field.Buffer.PlaceCaret(1);
        _field.Compose("か");

        // The caret is at 1, so one star comes before the composition and two after it. The
        // composed text itself is shown unmasked.
        Assert.Equal("*か**", _field.ShownText);
    }

    [Theory]
    [InlineData("Rob\0in", "Robin", true)]
    [InlineData("Rob\u001b[2Jin", "Rob[2Jin", true)]
    [InlineData("Rob\nin", "Robin", true)]
    [InlineData("Robin", "Robin", false)]
    public void TextWithDroppedCharactersIsToldAfterItIsSet(string given, string kept, bool told)
    {
        string? seen = null;
        // Reads the text inside the callback, which proves that the cleaned text is already in
        // place when the callback runs. If nothing was dropped it is not called and seen stays
        // null. In the escape case just the control character goes, and the "[2J" after it is
        // kept.
        _field.OnRejected = () => seen = _field.Text;
        _field.Text = given;
        Assert.Equal(kept, _field.Text);
        Assert.Equal(told ? kept : null, seen);
    }
}
