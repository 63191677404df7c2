using System.Numerics;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Ui;

namespace Game.Tests.Ui;

/// <summary>The pinned copy of a list row: at the edge the row left by while it is out of view, hidden once cleared.</summary>
public class FixedScrollObjectTests
{
    [Fact]
    public void TheCopyStandsAtTheEdgeItsRowLeftByAndIgnoresTheListOnceCleared()
    {
        using var list = new WrapListFixture(8);
        list.List.ResetContents(40);
        var copy = UiFactory.Add<Widget>(list.View.Transform.Parent, "Pinned").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(380, WrapListFixture.Pitch));
        var pin = copy.SceneObject.AddComponent<FixedScrollObject>();
        pin.wrapContent = list.List;
        pin.transFixxedTarget = copy;
        var heard = new List<bool>();

        // Row 20 lies below the first six in view.
        pin.Activate(20, heard.Add);
        Assert.Equal(FixedScrollObject.ViewState.ShowAtFarEdge, pin.State);
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.Equal(250, copy.Position.Y);

        list.ScrollBy(1900);
        Assert.Equal(FixedScrollObject.ViewState.Hide, pin.State);
        Assert.False(copy.SceneObject.ActiveSelf);
        list.ScrollBy(1000);
        Assert.Equal(FixedScrollObject.ViewState.ShowAtNearEdge, pin.State);
        Assert.Equal(-250, copy.Position.Y);
        // The owner heard the copy show, hide while the row was in view, and show again.
        Assert.True(heard[0]);
        Assert.Contains(false, heard);
        Assert.True(heard[^1]);

        pin.Clear();
        list.ScrollBy(-2900);
        Assert.Equal(FixedScrollObject.ViewState.Hide, pin.State);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal(-1, pin.TargetIndex);
    }
}
