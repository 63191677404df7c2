/*
 * Checks two helpers on small object trees: one makes an instance of a registered template under a
 * parent, the other re-bases the depths of nested panels. The first is judged by the instance and
 * the parent's child count, the second by the depths left after two calls in a row.
 */
using Game.Ui;
using Game.Ui.Theme;
using Runtime.Assets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>Making template instances and re-basing the depths of nested panels.</summary>
[Collection(GameState.Name)]
public sealed class UiObjectUtilityTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AnInstanceComesUnderItsParentAtTheOriginOrNotAtAll()
    {
        Templates.Register("Test/Slot", () => new SceneObject("Slot").AddComponent<Label>().SceneObject);
        var parent = new SceneObject("Parent").Transform;

        var label = UIUtility.CreateObject<Label>("Test/Slot", parent);
        // The template carries a Label and no ProgressBar, so this request gives null. The child
        // count of 1 below shows that it leaves no stray instance under the parent.
        var missing = UIUtility.CreateObject<ProgressBar>("Test/Slot", parent);

        Assert.Same(parent, label!.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, label.Transform.LocalPosition);
        Assert.Null(missing);
        Assert.Equal(1, parent.ChildCount);
        Assert.Null(UIUtility.CreateObject<Label>("Test/None", parent));
    }

    [Fact]
    public void NestedPanelsKeepTheirFirstDepthsAboveEachNewBase()
    {
        var root = new SceneObject("Root").AddComponent<Panel>();
        var inner = UiFactory.Child(root.Transform, "Inner").AddComponent<Panel>();
        inner.Depth = 5;
        // Both calls share this list by reference. Offsets count from the first depths: the inner
        // panel ends at 2000 + 5, not at 2000 plus the 1005 the first call gave it.
        List<UIPanelChild>? children = new();

        UIUtility.CalculationPanelDepth(1000, root.Transform, ref children);
        UIUtility.CalculationPanelDepth(2000, root.Transform, ref children);

        Assert.Equal((2000, 2005), (root.Depth, inner.Depth));
    }
}
