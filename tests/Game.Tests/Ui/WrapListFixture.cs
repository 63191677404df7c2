using System.Numerics;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>A recycling list in a clipping scroll view on a headless run: rows are touchable widgets one pitch apart.</summary>
public sealed class WrapListFixture : IDisposable
{
    public const int Pitch = 100;

    public WrapListFixture(int rows, bool horizontal = false, int columns = 0, bool loop = false, Vector2? viewSize = null)
    {
        Game = new HeadlessGame();
        TestTerms.Forget();
        View = new SceneObject("View").AddComponent<Panel>();
        View.Place(UiAnchor.Centre, Vector2.Zero, viewSize ?? new Vector2(horizontal ? 600 : 400, horizontal ? 120 : 600));
        View.Clipping = PanelClipping.Hard;
        Scroll = View.SceneObject.AddComponent<ScrollView>();
        Scroll.Movement = horizontal ? ScrollMovement.Horizontal : ScrollMovement.Vertical;
        Counter = View.SceneObject.AddComponent<CountListener>();
        var content = UiFactory.Child(View.Transform, "Content").AddComponent<Widget>();
        Scroll.Content = content;
        List = content.SceneObject.AddComponent<CustomUIWrapContent>();
        List.itemSize = Pitch;
        List.otherItemSize = Pitch;
        List.columnLimit = columns;
        List.IsLoop = loop;
        for (int i = 0; i < rows; i++)
        {
            var row = UiFactory.Child(content.Transform, "Row" + i).AddComponent<Widget>();
            row.Size = new Vector2(horizontal ? Pitch : 380, horizontal ? 100 : Pitch);
            row.BlocksTouches = true;
        }
        List.onInitializeItem = (row, _, realIndex) => Bound.Add(realIndex);
        Game.Step();
    }

    public HeadlessGame Game { get; }
    public Panel View { get; }
    public ScrollView Scroll { get; }
    public CustomUIWrapContent List { get; }
    public CountListener Counter { get; }

    /// <summary>Every binding so far, in order.</summary>
    public List<int> Bound { get; } = new();

    /// <summary>The indices of the active rows, in order.</summary>
    public int[] Shown => List.Pool.Where(row => row.SceneObject.ActiveSelf).Select(row => int.Parse(row.SceneObject.Name)).Order().ToArray();

    /// <summary>The active row named by an index, or null.</summary>
    public Widget? Row(int index) => List.Pool.FirstOrDefault(row => row.SceneObject.ActiveSelf && row.SceneObject.Name == index.ToString());

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Scrolls by small moves, as a drag would, a frame each.</summary>
    public void ScrollBy(float distance)
    {
        float step = Math.Sign(distance) * 40f;
        for (float moved = 0; Math.Abs(moved) < Math.Abs(distance); moved += step)
        {
            float by = Math.Abs(distance - moved) < Math.Abs(step) ? distance - moved : step;
            Scroll.MoveRelative(Scroll.Movement == ScrollMovement.Horizontal ? new Vector2(-by, 0) : new Vector2(0, -by));
            Step();
        }
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Hears the item count the list sends its scroll view.</summary>
    public sealed class CountListener : Behaviour
    {
        public List<int> Counts { get; } = new();

        public void OnUpdateItemCount(int count) => Counts.Add(count);
    }
}
