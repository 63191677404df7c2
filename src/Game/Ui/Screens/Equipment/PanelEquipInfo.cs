using Game.Core.Utilities;
using Runtime.Scene;

namespace Game.Ui.Screens.Equipment;

/// <summary>The scene objects that belong to one tab of the equipment screen.</summary>
public sealed class PanelEquipInfo
{
    public PanelEquip.EquipStateType EquipState;
    public readonly List<SceneObject?> ListObjects = new();

    public void SetVisible(bool isVisible)
    {
        foreach (var target in ListObjects)
            GameObjectUtility.SafeSetActive(target, isVisible);
    }
}
