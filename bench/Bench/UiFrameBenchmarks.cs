/*
 * Times three costs of one screen: layout alone, four hit tests, and a whole frame while its list
 * moves. SetUp builds the widgets and the list under one root panel, then steps five frames before
 * anything is measured. The benchmarks work on that same tree, and only the scrolling one advances
 * the clock and steps the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Bench;

/// <summary>
/// One interface frame of a screen with 200 widgets and a clipped scroll list of 1,000 rows (a card and a text
/// each): layout, hit tests, and the whole frame (input, scroll motion, layout, draw list). Steady frames allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UiFrameBenchmarks
{
    private const int Rows = 1000;
    private readonly Vector2[] _probes = [new(100, 100), new(640, 400), new(1000, 650), new(300, 500)];
    private FakeClock _clock = null!;
    private Host _host = null!;
    private ScrollView _scroll = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        Panel screen = Add<Panel>("screen", null);
        BuildScreenWidgets(screen.Transform);
        BuildList(screen.Transform);
        for (int i = 0; i < 5; i++)
        {
            StepOneFrame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public void Layout() => UiScreen.LayOutNow();

    [Benchmark]
    public Widget? HitTests()
    {
        // A miss keeps the earlier hit, so the last probe that lands wins; returning it keeps the
        // calls from being optimised away as unused.
        Widget? hit = null;
        foreach (Vector2 probe in _probes)
        {
            hit = UiScreen.HitTest(probe) ?? hit;
        }

        return hit;
    }

    [Benchmark]
    public void FrameWhileTheListScrolls()
    {
        // Moves 3 one way on even frame counts and 3 back on odd ones, so the list shifts yet
        // stays near its start however long the run. This relies on the drawn count rising by one
        // per step.
        _scroll.MoveRelative(new Vector2(0, (_host.Backend as HeadlessBackend)!.DrawnFrames % 2 == 0 ? -3 : 3));
        StepOneFrame();
    }

    private void StepOneFrame()
    {
        _clock.Advance(1.0 / 60);
        _host.Step();
    }

    private static void BuildScreenWidgets(Transform screen)
    {
        // 50 groups of four widgets make the 200. Integer division gives the row, ten groups to
        // each: group 23 is in column 3 of row 2, at offset (180, 80).
        for (int i = 0; i < 50; i++)
        {
            Widget group = Add<Widget>("group" + i, screen).Place(UiAnchor.TopLeft, new Vector2(i % 10 * 60, i / 10 * 40), new Vector2(56, 36));
            Sprite back = Add<Sprite>("back", group.Transform).Stretch();
            back.CornerRadius = 8;
            back.BlocksTouches = true;
            Label label = Add<Label>("label", group.Transform).Stretch(4, 4, 4, 4);
            label.Text = "Item " + i;
            label.FontSize = 14;
            Sprite icon = Add<Sprite>("icon", group.Transform).Place(UiAnchor.Left, Vector2.Zero, new Vector2(16));
            icon.Colour = Colour.Yellow;
        }
    }

    private void BuildList(Transform screen)
    {
        Panel view = Add<Panel>("list", screen);
        view.Place(UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(400, 680));
        view.Clipping = PanelClipping.Soft;
        view.ClipSoftness = new Vector2(0, 12);
        view.Depth = 10;
        _scroll = view.SceneObject.AddComponent<ScrollView>();
        Widget content = Add<Widget>("content", view.Transform);
        _scroll.Content = content;
        // Rows are placed by hand, 56 tall with a gap of 4, so the content must be 1,000 * 60 =
        // 60,000 high to hold the last one, which starts at 59,940. About 11 fit in the 680 high
        // view, and the rest are clipped.
        content.Size = new Vector2(0, Rows * 60);
        for (int i = 0; i < Rows; i++)
        {
            Sprite row = Add<Sprite>("row" + i, content.Transform).StretchWidth(0, 56, i * 60);
            row.CornerRadius = 10;
            row.BlocksTouches = true;
            Label text = Add<Label>("text", row.Transform).Stretch(12, 0, 12, 0);
            text.Text = "Hunter number " + i;
            text.Alignment = TextAnchor.Left;
            text.Overflow = TextOverflow.Ellipsis;
        }
    }

    /// <summary>
    /// Parents the object before adding the widget, taking its placement as local to the parent; a
    /// null parent makes it a root, as for the screen panel.
    /// </summary>
    private static T Add<T>(string name, Transform? parent)
        where T : Widget, new()
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent, keepWorld: false);
        return sceneObject.AddComponent<T>();
    }
}
