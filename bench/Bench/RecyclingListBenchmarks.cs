using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Bench;

/// <summary>
/// A recycling list of 10,000 items with 12 rows in view, scrolled through for 600 frames: the cost of a frame of the
/// whole interface with rows wrapping and being bound as they go. Once the pool exists no frame should allocate.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RecyclingListBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;
    private const int Items = 10_000;
    private const int VisibleRows = 12;
    private const int Pitch = 60;
    private const int Frames = 600;
    private const float Speed = 37f;

    private FakeClock _clock = null!;
    private ScrollView _scroll = null!;
    private CustomUIWrapContent _list = null!;
    private string[] _texts = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _ = new Host(new HeadlessBackend(), _clock);
        _texts = Enumerable.Range(0, Items).Select(i => "Hunter " + i).ToArray();
        var view = new SceneObject("View").AddComponent<Panel>();
        view.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(480, VisibleRows * Pitch));
        view.Clipping = PanelClipping.Hard;
        _scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = UiFactory.Child(view.Transform, "Content").AddComponent<Widget>();
        _scroll.Content = content;
        _list = content.SceneObject.AddComponent<CustomUIWrapContent>();
        _list.itemSize = Pitch;
        for (int i = 0; i < VisibleRows + 2; i++)
        {
            var row = UiFactory.Add<Sprite>(content.Transform, "Row").Place(UiAnchor.Top, Vector2.Zero, new Vector2(460, Pitch - 4));
            row.BlocksTouches = true;
            UiFactory.Text(row.Transform, "Name", "", UiTheme.BodySize);
        }
        _list.onInitializeItem = (row, _, index) => row.Transform.GetChild(0).SceneObject.GetComponent<Label>()!.Text = _texts[index];
        Step();
        _list.ResetContents(Items);
        for (int i = 0; i < 10; i++)
            Step();
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    /// <summary>One scrolled frame; each call runs 600, turning back at either end of the list.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void ScrolledFrame()
    {
        for (int i = 0; i < Frames; i++)
        {
            float position = _scroll.ScrollPosition.Y;
            if ((_direction > 0 && position > _scroll.Extent.Y - 2 * Speed) || (_direction < 0 && position < 2 * Speed))
                _direction = -_direction;
            _scroll.MoveRelative(new Vector2(0f, -_direction * Speed));
            Step();
        }
    }

    private void Step()
    {
        _clock.Advance(FrameSeconds);
        Host.Current!.Step();
    }
}
