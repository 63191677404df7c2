/*
 * Checks the commands that a frame leaves in the interface's draw list: their order, clips,
 * colours and fills, and the cost of producing them. A test builds panels and widgets, runs frames
 * through the shared _scene, then reads List. The list reflects the last frame that ran, so a
 * changed property needs another call to Frames before it shows. The scene belongs to the test
 * instance and is released in Dispose.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Runtime.Tests.Ui;

/// <summary>The draw list is the interface in draw order: panels by depth, widgets by depth, with clips and culling.</summary>
public class DrawListTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up again on each access, so it follows the host's latest draw list instead of holding
    /// on to an earlier one.
    /// </summary>
    private UiDrawList List => _scene.Run.Host.LastDrawList.Ui;

    /// <summary>
    /// Gives the labels the same place and size, so that only depth and creation order can tell
    /// them apart.
    /// </summary>
    private static Label Text(string name, string text, Transform parent, int depth = 0)
    {
        Label label = UiScene.Add<Label>(name, parent);
        label.Text = text;
        label.Depth = depth;
        label.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(300, 40));
        return label;
    }

    /// <summary>
    /// Runs lazily over List, so it has to be enumerated after Frames and before the next frame.
    /// Non-text commands are skipped, which leaves the captions in draw order.
    /// </summary>
    private IEnumerable<string> Texts()
    {
        for (int i = 0; i < List.Count; i++)
        {
            if (List[i].Kind == UiDrawKind.Text)
            {
                yield return List[i].RunText;
            }
        }
    }

    [Fact]
    public void PanelsDrawByDepthAndTheirWidgetsByDepthThenTreeOrder()
    {
        Panel top = UiScene.Panel("top", 20);
        Panel bottom = UiScene.Panel("bottom", 0);
        Text("c", "over everything", top.Transform);
        Text("b", "second", bottom.Transform);
        Text("a", "first", bottom.Transform);
        Text("d", "raised", bottom.Transform, depth: 3);

        _scene.Frames();

        // "second" precedes "first" because its label was added earlier at the same depth; the
        // object names b and a play no part. "raised" has depth 3 and closes the bottom panel, and
        // the panel at depth 20 comes last although its label was created before the others.
        Assert.Equal(["second", "first", "raised", "over everything"], Texts());
    }

    [Fact]
    public void AClippedPanelSetsItsClipAndWidgetsOutsideItAreNotDrawn()
    {
        Panel view = UiScene.Panel("view", 1);
        view.Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100));
        view.Clipping = PanelClipping.Soft;
        view.ClipSoftness = new Vector2(0, 8);
        Sprite inside = UiScene.Add<Sprite>("inside", view.Transform);
        inside.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(50, 50));
        Sprite outside = UiScene.Add<Sprite>("outside", view.Transform);
        // Starts 500 below the top of a view that is only 100 high, so it lies wholly outside the
        // clip and must produce no command.
        outside.Place(UiAnchor.TopLeft, new Vector2(0, 500), new Vector2(50, 50));

        _scene.Frames();

        UiDrawCommand clip = Assert.Single(List.Commands.ToArray(), c => c.Kind == UiDrawKind.Clip);
        Assert.Equal(new ScreenRect(100, 100, 200, 100), clip.Rect);
        Assert.Equal(new Vector2(0, 8), clip.Softness);
        UiDrawCommand rect = Assert.Single(List.Commands.ToArray(), c => c.Kind == UiDrawKind.Rect);
        Assert.Equal(inside.Rect, rect.Rect);
    }

    [Fact]
    public void ATransparentOrInactiveWidgetDrawsNothingAndTintsCarryTheAlphaChain()
    {
        Panel screen = UiScene.Panel("screen", 0);
        screen.Alpha = 0.5f;
        Sprite shown = UiScene.Add<Sprite>("shown", screen.Transform);
        shown.Colour = new Colour(1, 0, 0, 0.8f);
        UiScene.Add<Sprite>("hidden", screen.Transform).Alpha = 0;
        UiScene.Add<Sprite>("off", screen.Transform).SceneObject.SetActive(false);

        _scene.Frames();

        // Single also proves that the sprite with zero alpha and the inactive one add nothing. The
        // remaining alpha is 0.8 * 0.5 = 0.4.
        UiDrawCommand rect = Assert.Single(List.Commands.ToArray());
        Assert.Equal(0.4f, rect.Colour.A, 4);
    }

    [Fact]
    public void AFilledSpriteDrawsTheFilledPartOnly()
    {
        Sprite bar = UiScene.Add<Sprite>("bar", UiScene.Panel("screen", 0).Transform);
        bar.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(200, 20));
        bar.Fill = SpriteFill.Horizontal;
        bar.FillAmount = 0.25f;

        _scene.Frames();
        // A horizontal fill shortens the rectangle itself: 200 * 0.25 = 50.
        Assert.Equal(new ScreenRect(0, 0, 50, 20), List[0].Rect);

        bar.Fill = SpriteFill.Radial;
        _scene.Frames();
        // A radial fill cannot be expressed as a smaller rectangle, so the command changes kind
        // and carries the fraction in Amount.
        Assert.Equal(UiDrawKind.Radial, List[0].Kind);
        Assert.Equal(0.25f, List[0].Amount);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Panel screen = UiScene.Panel("screen", 0);
        for (int i = 0; i < 50; i++)
        {
            Text("label" + i, "Label number " + i, screen.Transform).Position = new Vector2(0, i * 10);
            UiScene.Add<Sprite>("sprite" + i, screen.Transform).CornerRadius = 8;
        }

        // Warm-up frames let first-use allocations, such as growing buffers, happen before the
        // measurement starts.
        _scene.Frames(3);
        // The counter covers the current thread only, so other threads cannot disturb the figure,
        // but work moved to them would go unnoticed too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _scene.Frames(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is a small allowance for all ten frames together. With 100 widgets, even one
        // small object per widget and frame would exceed it.
        Assert.True(allocated < 1024, $"ten steady frames allocated {allocated} bytes");
    }
}
