using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rewards;

/// <summary>The pieces of one reward cell, set by its owner's template: the owner fills the picture and the count.</summary>
public sealed class UIBaseRewardItemInfo
{
    public SceneObject? ObjItem;
    public TextureWidget? TexReward;
    public Label? LabelRewardCount;
    public SceneObject? ObjSelect;

    public void SetActive(bool isActive)
    {
        GameObjectUtility.SafeSetActive(ObjItem, isActive);
        GameObjectUtility.SafeSetActive(ObjSelect, false);
    }

    public void SetSelect(bool isSelect) => GameObjectUtility.SafeSetActive(ObjSelect, isSelect);
}
