using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>
/// A long plain list lays out only what can show: what lies under a row scrolled well out of its clipped view is not
/// laid out, drawn, touched or listed as drawn, while the row itself is still placed, so scrolling to it finds it.
/// </summary>
public class LongListLayoutTests
{
    private const int Rows = 400;

    private static (ScrollView View, Widget[] Rows, Label[] Texts) List()
    {
        Panel view = UiScene.Panel("view", 0);
        view.Place(UiAnchor.TopLeft, new Vector2(0, 0), new Vector2(400, 300));
        view.Clipping = PanelClipping.Hard;
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        Widget content = UiScene.Add<Widget>("content", view.Transform);
        scroll.Content = content;
        content.Size = new Vector2(0, Rows * 50);
        var rows = new Widget[Rows];
        var texts = new Label[Rows];
        for (int i = 0; i < Rows; i++)
        {
            rows[i] = UiScene.Add<Widget>("row" + i, content.Transform).StretchWidth(0, 50, i * 50);
            texts[i] = UiScene.Add<Label>("text", rows[i].Transform).Stretch();
            texts[i].Text = "row " + i;
            texts[i].BlocksTouches = true;
        }

        return (scroll, rows, texts);
    }

    [Fact]
    public void OnlyTheRowsNearTheViewAreLaidOutDrawnAndTouched()
    {
        using var scene = new UiScene();
        var (view, rows, texts) = List();
        scene.Frames();

        Assert.True(texts[0].IsLaidOut);
        Assert.False(texts[300].IsLaidOut);
        Assert.True(rows[300].IsLaidOut);
        Assert.Equal(300 * 50, rows[300].Rect.Y);

        view.ScrollTo(new Vector2(0, 300 * 50));
        scene.Frames();

        Assert.False(texts[0].IsLaidOut);
        Assert.True(texts[300].IsLaidOut);
        Assert.Equal(0, texts[300].Rect.Y);
        string[] drawn = scene.Run.Host.LastDrawList.Ui.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).Select(c => c.RunText).ToArray();
        Assert.Contains("row 300", drawn);
        Assert.DoesNotContain("row 0", drawn);
        // Row 0's text keeps its old rectangle at the top of the view: it must not take the touch there, nor stand
        // in the order the checks read as drawn.
        Assert.Same(texts[300], Runtime.Ui.UiScreen.HitTest(new Vector2(200, 25)));
        var listed = Runtime.Ui.UiScreen.DrawOrder().Select(o => o.Widget).ToList();
        Assert.Contains(texts[300], listed);
        Assert.DoesNotContain(texts[0], listed);
    }
}
