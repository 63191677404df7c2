/*
 * Times a ScrollView with 100,000 rows in a Host that has a headless backend and a hand-driven
 * clock. SetUp builds the view, content and rows, scrolls to the middle and steps three frames,
 * which keeps first-frame work out of the timings. One benchmark then moves the list and steps a
 * frame; the other runs only the layout pass.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Bench;

/// <summary>
/// A plain scroll list (not the recycling one) of 100,000 rows, a card and a text each, in a clipped view that shows
/// about a dozen: one frame while it scrolls, and the layout pass alone.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PlainScrollListBenchmarks
{
    private const int Rows = 100_000;
    private FakeClock _clock = null!;
    private Host _host = null!;
    private ScrollView _scroll = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        Panel view = Add<Panel>("list", null);
        view.Place(UiAnchor.TopLeft, new Vector2(20, 20), new Vector2(400, 680));
        view.Clipping = PanelClipping.Soft;
        _scroll = view.SceneObject.AddComponent<ScrollView>();
        Widget content = Add<Widget>("content", view.Transform);
        _scroll.Content = content;
        // Each row takes 60 units, 56 for the card and 4 for the gap, so the content is 6,000,000
        // high.
        content.Size = new Vector2(0, Rows * 60);
        for (int i = 0; i < Rows; i++)
        {
            Sprite row = Add<Sprite>("row" + i, content.Transform).StretchWidth(0, 56, i * 60);
            row.CornerRadius = 10;
            row.BlocksTouches = true;
            Label text = Add<Label>("text", row.Transform).Stretch(12, 0, 12, 0);
            text.Text = "Hunter number " + i;
            text.Overflow = TextOverflow.Ellipsis;
        }

        // Half of the content height, so there are rows above and below the view.
        _scroll.ScrollTo(new Vector2(0, Rows * 30));
        for (int i = 0; i < 3; i++)
        {
            StepOneFrame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public void FrameWhileTheListScrolls()
    {
        // The direction flips each frame, so the list moves every time yet stays within 3 units of
        // its start, however many iterations run.
        _scroll.MoveRelative(new Vector2(0, ++_frame % 2 == 0 ? -3 : 3));
        StepOneFrame();
    }

    [Benchmark]
    public void Layout() => UiScreen.LayOutNow();

    private void StepOneFrame()
    {
        // The clock goes first, so the step sees a sixtieth of a second pass whatever the real
        // time.
        _clock.Advance(1.0 / 60);
        _host.Step();
    }

    private static T Add<T>(string name, Transform? parent)
        where T : Widget, new()
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent, keepWorld: false);
        return sceneObject.AddComponent<T>();
    }
}
