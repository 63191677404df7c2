using System.Numerics;
using Game.Core.Singletons;
using Runtime.Ui;
using Runtime.Ui.Layout;

namespace Game.Ui.Resizers;

/// <summary>Makes a clipping panel taller on a taller screen and moves its grids and tables up by half of it, once when it wakes.</summary>
public sealed class ClipPanelResizer : MonoBehaviourObject
{
    /// <summary>How much taller the panel grows for a screen ratio (0 for the reference shape).</summary>
    public static float ExtraFor(float ratio) => ratio / ScreenRatio.Reference * ScreenRatio.DEFAULT_SCREEN_HEIGHT - ScreenRatio.DEFAULT_SCREEN_HEIGHT;

    protected override void OnCreate() => UpdateResize();

    public void UpdateResize()
    {
        var (width, height) = ScreenRatio.Size;
        if (width <= 0 || height <= 0 || SceneObject.GetComponent<Panel>() is not { } panel)
            return;
        float extra = ExtraFor(ScreenRatio.Of(width, height));
        if (extra == 0)
            return;
        panel.Size += new Vector2(0, extra);
        // Children are still waking with this object, so active means active of their own.
        foreach (Grid grid in SceneObject.GetComponentsInChildren<Grid>(includeInactive: true))
        {
            if (grid.SceneObject.ActiveSelf)
                Shift(grid.SceneObject.GetComponent<Widget>(), extra);
        }

        foreach (Table table in SceneObject.GetComponentsInChildren<Table>(includeInactive: true))
        {
            if (table.SceneObject.ActiveSelf)
                Shift(table.SceneObject.GetComponent<Widget>(), extra);
        }
    }

    // y grows downwards here: up is negative.
    private static void Shift(Widget? list, float extra)
    {
        if (list is not null)
            list.Position -= new Vector2(0, extra / 2);
    }
}
