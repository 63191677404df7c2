/*
 * Shows a reward as a small cell with an icon and an amount, and lets subclasses reuse the cell
 * with icons of their own. Build lays out the widgets and hooks up the touch; SetSlotData then
 * fills the cell and may be called again for another reward. Icons load through a callback:
 * ShowIcon records the asset name and asks for it, and OnIcon accepts only an answer with that
 * name. The reward type and id are kept for OnClick, which needs them long after the cell was
 * filled.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>One reward of a bracket: its icon and amount; a chest opens its contents when touched.</summary>
public class UIRankingRewardInfoSlot : Behaviour
{
    public TextureWidget? m_texReward;
    public Label? m_labelRewardCount;

    private string m_AssetID = string.Empty;
    private EItemType m_RewardType;
    private int m_RewardItemID;

    public Widget? Widget => SceneObject.GetComponent<Widget>();
    public string AssetID => m_AssetID;

    /// <summary>An item cell: the icon with its amount beneath.</summary>
    public static UIRankingRewardInfoSlot Build(Transform parent, string name) => Build<UIRankingRewardInfoSlot>(parent, name);

    /// <summary>
    /// Adds T itself to the cell, so a subclass gets the same widgets and click handler and can
    /// then add more of its own.
    /// </summary>
    protected static T Build<T>(Transform parent, string name)
        where T : UIRankingRewardInfoSlot, new()
    {
        Sprite cell = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(96, RankingLook.RowHeight - 8));
        cell.Colour = UiTheme.Surface.WithAlpha(0.85f);
        cell.CornerRadius = UiTheme.RadiusS;
        cell.Depth = UiTheme.ContentDepth;
        cell.BlocksTouches = true;
        var slot = cell.SceneObject.AddComponent<T>();
        slot.m_texReward = Icon(cell.Transform, "Icon");
        // Inset by 48 to leave room for the icon, which is 44 wide; a long amount shrinks to fit
        // the rest.
        slot.m_labelRewardCount = UiFactory.Text(cell.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold, TextAnchor.Right)
            .Stretch(48, 0, UiTheme.SpaceXS, 0);
        slot.m_labelRewardCount.Overflow = TextOverflow.Shrink;
        slot.m_labelRewardCount.Depth = UiTheme.ContentDepth + 1;
        cell.SceneObject.AddComponent<Button>().OnClick = slot.OnClick;
        return slot;
    }

    protected static TextureWidget Icon(Transform cell, string name)
    {
        var icon = UiFactory.Add<TextureWidget>(cell, name).Place(UiAnchor.Left, new Vector2(UiTheme.SpaceXS, 0), new Vector2(44));
        icon.PreserveAspect = true;
        icon.Depth = UiTheme.ContentDepth + 1;
        return icon;
    }

    public void SetSlotData(EItemType rewardType, int rewardID, int rewardAmount)
    {
        // Stored before the early return, so a cell emptied with None also stops answering touches
        // as a chest.
        m_RewardType = rewardType;
        m_RewardItemID = rewardID;
        if (rewardType == EItemType.None)
        {
            HideIcons();
            GameObjectUtility.SafeSetActive(m_labelRewardCount, false);
            return;
        }
        GameObjectUtility.SafeSetActive(m_labelRewardCount, true);
        ShowIcon(rewardType, RewardManager.Instance.GetRewardAssetID(rewardType, rewardID));
        GameObjectUtility.SafeText(m_labelRewardCount, AmountText(rewardType, rewardAmount));
    }

    protected virtual void HideIcons() => GameObjectUtility.SafeSetActive(m_texReward, false);

    /// <summary>Asks for the icon only when it changes; an answer for an icon asked before another never lands.</summary>
    protected virtual void ShowIcon(EItemType rewardType, string asset)
    {
        GameObjectUtility.SafeSetActive(m_texReward, true);
        // The same asset keeps its texture, also after None hid the widget, because hiding does
        // not clear the name.
        if (asset == m_AssetID)
            return;
        // The name must change before the request: OnIcon compares against it, and from here on
        // answers for the earlier icon fail the test.
        m_AssetID = asset;
        // Cleared so the earlier reward's icon is not seen while the new one loads.
        if (m_texReward is not null)
            m_texReward.Texture = null;
        RewardManager.Instance.GetRewardIcon(rewardType, asset, OnIcon);
    }

    /// <summary>Coins and cash with thousands separators, every other kind as "x" and the plain amount.</summary>
    public static string AmountText(EItemType type, int amount) => type is EItemType.Coin or EItemType.Cash
        ? UIUtility.GetNumberChange(amount)
        : string.Format(UIUtility.CultureInfo, "x{0}", amount);

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texReward is not null && asset is Texture texture && name == m_AssetID)
            m_texReward.Texture = texture;
    }

    private void OnClick()
    {
        if (m_RewardType == EItemType.Chest)
            ChestManager.Instance.OpenChestInfoPopup(m_RewardItemID);
    }
}
