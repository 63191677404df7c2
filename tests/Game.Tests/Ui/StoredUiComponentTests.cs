/*
 * Feeds stored component entries to ComponentData.Apply and checks that the right parts appear on
 * the scene objects. An entry is a scene object, a type name and optional JSON settings. The
 * constructor makes the game's component types known before any test applies data, and whatever
 * Apply cannot use is reported into m_skipped, which must stay empty. The first test covers type
 * names alone, the second settings and references between objects.
 */
using System.Numerics;
using System.Text.Json;
using Game.Assets.Scripts;
using Game.Ui.Widgets;
using Runtime.Assets.Components;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Tests.Ui;

/// <summary>A stored screen or scene may carry the interface's scroll, input, display, resizer, closer, relay and sound parts, with their settings.</summary>
[Collection(GameState.Name)]
public sealed class StoredUiComponentTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    /// <summary>
    /// Apply reports problems here instead of throwing, so a test that did not check this list
    /// could miss a setting that was dropped.
    /// </summary>
    private readonly List<string> m_skipped = new();

    public StoredUiComponentTests() => GameComponentTypes.Ensure();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("CustomScrollView")]
    [InlineData("CustomUITable")]
    [InlineData("CustomDragScrollView")]
    [InlineData("UIScrollViewSmooth")]
    [InlineData("UICenterOnChildScrollView")]
    [InlineData("FixedScrollObject")]
    [InlineData("UICustomInput")]
    [InlineData("DragHelper")]
    [InlineData("DragLineRenderer")]
    [InlineData("UIParticle")]
    [InlineData("UIImageAnimation")]
    [InlineData("CameraResolution")]
    [InlineData("AutoResizer")]
    [InlineData("SpriteResizer")]
    [InlineData("ClipPanelResizer")]
    [InlineData("FlowWTKTexture")]
    [InlineData("ScaleObjectFromDistance")]
    [InlineData("RotationObjectFromDistance")]
    [InlineData("ActiveObjectFromDistance")]
    [InlineData("UITextureSubTexture")]
    [InlineData("WTKButtonParticle")]
    [InlineData("WTKColorAnimation")]
    [InlineData("WTKFilledSpriteFillAmountAnimation")]
    [InlineData("UIPopupPanelOutFromBackButton")]
    [InlineData("UIPopupPanelOutFromButton")]
    [InlineData("UIButtonReclickDefence")]
    [InlineData("PanelActiveAudio")]
    [InlineData("UICustomButtonMessage")]
    public void StoredDataMayAddThePart(string typeName)
    {
        var holder = new SceneObject("Holder");

        // The settings are null, so the type name is the one thing tested: the part must be
        // creatable with its defaults.
        var added = ComponentData.Apply([new(holder, typeName, null)], new ComponentDataContext([holder]) { Report = m_skipped.Add });

        Assert.Empty(m_skipped);
        // The name of the created type is compared as well, so an entry answered with a different
        // component would fail.
        Assert.Equal(typeName, Assert.Single(added).GetType().Name);
    }

    [Fact]
    public void AStoredTableAndItsForwarderTakeTheirSettings()
    {
        var root = new SceneObject("Screen");
        root.AddComponent<Panel>();
        var view = new SceneObject("View");
        // The order of parenting matters: View becomes child 0 of the root. The path "0/0" in the
        // strip's settings means root 0, child 0, and so leads to the scroll view placed here.
        view.Transform.SetParent(root.Transform);
        view.AddComponent<Widget>();
        var scroll = view.AddComponent<Runtime.Ui.Widgets.ScrollView>();
        var strip = new SceneObject("Strip");
        strip.Transform.SetParent(root.Transform);
        strip.AddComponent<Widget>();

        ComponentData.Apply([
            new(view, "CustomUITable", Json("""{"columns": 3, "direction": "Up", "sorting": "Vertical", "pivot": "(0.5, 0.5)", "keepWithinPanel": true, "padding": "(4, 2)"}""")),
            new(strip, "CustomDragScrollView", Json("""{"scrollView": "0/0", "isOnlyCheckDrag": true}""")),
        ], new ComponentDataContext([root]) { Report = m_skipped.Add });

        Assert.Empty(m_skipped);
        var table = view.GetComponent<CustomUITable>()!;
        Assert.Equal((3, CustomUITable.Direction.Up, CustomUITable.Sorting.Vertical, true), (table.columns, table.direction, table.sorting, table.keepWithinPanel));
        // Vectors are stored as text: "(4, 2)" becomes a padding of 4 across and 2 down.
        Assert.Equal((new Vector2(0.5f), new Vector2(4, 2)), (table.pivot, table.padding));
        var forwarder = strip.GetComponent<CustomDragScrollView>()!;
        Assert.Same(scroll, forwarder.scrollView);
        Assert.True(forwarder.isOnlyCheckDrag);
    }

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it stays readable independently of that
    /// document.
    /// </summary>
    private static JsonElement Json(string json) => JsonDocument.Parse(json).RootElement.Clone();
}
