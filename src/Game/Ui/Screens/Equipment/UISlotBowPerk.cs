/*
 * Adds a selection outline to a perk slot: BuildSlot creates it hidden, SetSelect switches it, and
 * IsSelected reads the outline's own active state, so there is no second flag to keep in step.
 */
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Screens.Equipment;

/// <summary>A perk slot that can be selected.</summary>
public class UISlotBowPerk : UIObjectBowPerk
{
    public SceneObject? objSelected;

    public bool IsSelected => objSelected is { ActiveSelf: true };

    public static T BuildSlot<T>(Transform parent, string name, float width)
        where T : UISlotBowPerk, new()
    {
        var slot = Build<T>(parent, name, width);
        var mark = UiFactory.Fill(slot.Transform, "Selected", Runtime.Rendering.Colour.Clear, UiTheme.RadiusS);
        mark.OutlineWidth = 3;
        mark.OutlineColour = UiTheme.Accent;
        mark.Depth = UiTheme.ContentDepth + 5;
        mark.AllowOverlap = true;
        slot.objSelected = mark.SceneObject;
        mark.SceneObject.SetActive(false);
        return slot;
    }

    public void SetSelect(bool is_selected) => GameObjectUtility.SafeSetActive(objSelected, is_selected);

    public override void Clear()
    {
        // Clearing also drops the selection, or a slot used again would still show the outline.
        base.Clear();
        SetSelect(false);
    }
}
