using Game.Core.Utilities;
using Runtime.Scene;

namespace Game.Ui.Screens.Equipment;

/// <summary>The scene objects that belong to one state of the character screen.</summary>
public sealed class PanelCharacterInfo
{
    public PanelPopupCharacter.StateType State;
    public readonly List<SceneObject?> ListObjects = new();

    public void SetVisible(bool IsVisible)
    {
        foreach (var target in ListObjects)
            GameObjectUtility.SafeSetActive(target, IsVisible);
    }
}
