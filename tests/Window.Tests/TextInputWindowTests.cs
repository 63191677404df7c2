/*
 * Sends pointer and keyboard input to a window holding two nickname fields, then checks the first
 * field's length limit, deletion, selection and caret. Frames advance on a fake clock while the
 * keys arrive in real time, so Wait polls the field after each group of keys. Each group builds on
 * the text and caret left by the one before.
 */
using System.Numerics;
using Game.Ui.Theme;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Window.Tests;

/// <summary>A nickname typed into a themed field in a real window as a player types it, part of it selected.</summary>
[Collection(WindowCollection.Name)]
public class TextInputWindowTests
{
    [WindowFact(touches: true)]
    public void ANicknameTypedIntoTheFieldShowsItsCaretAndSelectionAndIsSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt text input"), clock);
        GameIcons.Register();
        Panel screen = UiFactory.Child(null, "TextInputScreen").AddComponent<Panel>();
        UiFactory.Fill(screen.Transform, "Ground", UiTheme.Background);
        PopupWindow window = UiFactory.Window(screen.Transform, new Vector2(640, 330), "Nickname");
        Widget nameBox = UiFactory.Add<Widget>(window.Body.Transform, "NameBox").StretchWidth(0, 64, 20);
        TextInput name = UiFactory.Input(nameBox.Transform, "Name", "Enter a nickname", maxLength: 12).Field!;
        Widget otherBox = UiFactory.Add<Widget>(window.Body.Transform, "OtherBox").StretchWidth(0, 64, 120);
        TextInput other = UiFactory.Input(otherBox.Transform, "Other", "Enter a nickname", maxLength: 12).Field!;
        // This field is never focused or asserted on; its text is there for the saved picture.
        other.Text = "ハンター";
        WindowFrames.Run(host, clock, 10);

        Pointer pointer = Pointer.Find("Hunt text input") ?? throw new InvalidOperationException("the window was not found");
        // The field's centre is worked out in interface coordinates and converted, because the
        // pointer moves in screen coordinates.
        Vector2 at = UiScreen.ToScreen(new Vector2(name.Rect.X + name.Rect.Width / 2, name.Rect.Y + name.Rect.Height / 2));
        pointer.MoveTo(at.X, at.Y);
        pointer.Down();
        // Frames run between press and release so that the game can see the button held before it
        // goes up.
        WindowFrames.Run(host, clock, 3);
        pointer.Up();
        WindowFrames.Run(host, clock, 3);
        Assert.True(name.IsFocused);

        Keyboard.FocusWindow("Hunt text input");

        // More than the limit is typed: the field keeps its first twelve characters.
        Keyboard.Type("Robin_Hood_of_Sherwood");
        Wait(host, clock, () => name.Text.Length == 12, () => name.Text);
        Assert.Equal("Robin_Hood_o", name.Text);
        // Two deletions take "Robin_Hood_o" to "Robin_Hood" and leave the caret at the end, where
        // the selection starts.
        for (int i = 0; i < 2; i++)
        {
            Keyboard.Press("BackSpace");
            WindowFrames.Run(host, clock, 2);
        }

        Wait(host, clock, () => name.Text == "Robin_Hood", () => name.Text);
        Keyboard.Down("shift");
        WindowFrames.Run(host, clock, 2);
        for (int i = 0; i < 4; i++)
        {
            Keyboard.Press("Left");
            WindowFrames.Run(host, clock, 2);
        }

        // Shift stays down until all four steps have shown up as "Hood"; released sooner, a late
        // Left would move the caret without selecting.
        Wait(host, clock, () => name.Buffer.SelectedText == "Hood", () => name.Buffer.SelectedText);
        Keyboard.Up("shift");
        WindowFrames.Run(host, clock, 4);
        Assert.Equal("Robin_Hood", name.Text);
        Assert.True(name.CaretVisible);
        WindowFrames.Save(host, "text-input.png");
    }

    /// <summary>
    /// Draws frames until the condition holds or ten seconds of real time pass, then checks it once
    /// more. The text is passed as a function so that a failure reports what the field held at the
    /// end.
    /// </summary>
    private static void Wait(Host host, FakeClock clock, Func<bool> done, Func<string> seen)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            WindowFrames.Run(host, clock, 1);
            Thread.Sleep(5);
        }

        Assert.True(done(), $"the keys did not arrive in time: \"{seen()}\"");
    }
}
