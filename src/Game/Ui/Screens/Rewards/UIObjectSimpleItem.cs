using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Localization;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rewards;

/// <summary>One reward in another screen's list: its icon and an "x {0}" count that follows the language; a chest opens its contents.</summary>
public class UIObjectSimpleItem : MonoBehaviourObject
{
    public TextureWidget? texIcon;
    public Label? labelCount;

    private string m_AssetID = string.Empty;
    private EItemType m_itemTyp;
    private int m_itemID;
    private int m_count;
    private Action? m_relabel;

    public EItemType ItemType => m_itemTyp;
    public int ItemID => m_itemID;
    public string CountText => labelCount?.Text ?? "";

    protected override void OnCreate() => EventListener.Get(SceneObject).onClick = OnClick;

    public void SetData(EItemType type, int itemID, string asset_id, int count)
    {
        SetActive(true);
        m_count = count;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        m_itemTyp = type;
        m_itemID = itemID;
        m_AssetID = asset_id;
        RewardManager.Instance.GetRewardIcon(type, asset_id, OnIcon);
    }

    private void Relabel() => GameObjectUtility.SafeText(labelCount, Utility.SafeStringFormat("x {0}", UIUtility.GetNumberChange(m_count)));

    // A default picture that comes first is replaced by the real one; an answer for an earlier reward is dropped.
    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (texIcon is not null && asset is Texture texture && name == m_AssetID)
            texIcon.Texture = texture;
    }

    private void OnClick()
    {
        if (m_itemTyp == EItemType.Chest && m_itemID > 0)
            ChestManager.Instance.OpenChestInfoPopup(m_itemID);
    }

    public virtual void Clear()
    {
        m_itemID = 0;
        m_itemTyp = EItemType.None;
        m_AssetID = string.Empty;
        if (texIcon is not null)
            texIcon.Texture = null;
        SetActive(false);
    }

    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);
}
