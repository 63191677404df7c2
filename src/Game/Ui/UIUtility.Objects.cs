using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Runtime.Assets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui;

// Making an instance of a template under a parent, re-basing nested panel depths, and settling a scroll view.
public static partial class UIUtility
{
    /// <summary>
    /// A new instance of the template under <paramref name="parent"/> at its origin, unrotated and unscaled, and its
    /// component of the wanted type; null (and no copy left behind) when it has none or an input is missing.
    /// </summary>
    public static T? CreateObject<T>(string? templatePath, Transform? parent) where T : Component
    {
        if (string.IsNullOrEmpty(templatePath) || parent is null || Templates.Instantiate(templatePath) is not { } copy)
            return null;
        copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<T>() is { } component)
            return component;
        SceneObject.DestroyImmediate(copy);
        return null;
    }

    /// <summary>
    /// Puts every toolkit panel under <paramref name="root"/> at <paramref name="baseDepth"/> plus the depth it had when
    /// the list was first filled; the list is filled once, so later calls re-base the same panels.
    /// </summary>
    public static void CalculationPanelDepth(int baseDepth, Transform? root, ref List<UIPanelChild>? children)
    {
        if (children is null)
            return;
        if (children.Count == 0 && root is not null)
        {
            var panels = new List<Panel>();
            Utility.GetAllComponents(panels, root.SceneObject);
            foreach (var panel in panels)
                children.Add(new UIPanelChild { panel = panel, oridepth = panel.Depth });
            children.Sort(static (a, b) => a.oridepth.CompareTo(b.oridepth));
        }
        foreach (var child in children)
            if (child.panel.IsAlive())
                child.panel!.Depth = baseDepth + child.oridepth;
    }

    /// <summary>Lays the grid and table out again, puts the scroll view back at its start, then calls back.</summary>
    public static IEnumerator ScrollViewWaitAnchorResetPositon(ScrollView? scrollView, Grid? grid, Table? table, Action? callback)
    {
        // Anchored widgets take their places in the frame's layout, so the reset waits for one.
        if (scrollView is not null)
            yield return null;
        grid?.Reposition();
        table?.Reposition();
        scrollView?.ResetPosition();
        callback?.Invoke();
    }
}
