using Game.Core;
using Game.Core.Utilities;
using Runtime.Scene;

namespace Game.Ui.Screens.Lobby;

/// <summary>A set of objects of one lobby tab, shown or hidden together.</summary>
public sealed class PanelMainInfo
{
    public CommonDefine.MainStateTypes MainType;
    public List<SceneObject?> ListObjects = new();

    public void SetVisible(bool IsVisible)
    {
        foreach (var target in ListObjects)
            GameObjectUtility.SafeSetActive(target, IsVisible);
    }
}
