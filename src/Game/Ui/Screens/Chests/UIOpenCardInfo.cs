/*
 * Holds a card's state and takes its rewards and taps. SetOpenCardInfo records the reward, clears
 * any count-up and sends the reward by kind to the drawing methods, which come back here for the
 * icon through RequestIcon. Icon answers arrive by callback and are matched against m_AssetID.
 * Taps read the same recorded state: m_isItemInfoDetail decides whether the card tries to open a
 * level-up popup or passes the tap on, and m_isTutorial blocks the popup.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>
/// A reward card: its picture, name and amount, and for bow and lure cards the rarity, level and the card gauge
/// towards the next level (counting up when the card was just won). Used alone during a chest's reveal and in its grid.
/// </summary>
public sealed partial class UIOpenCardInfo : MonoBehaviourObject
{
    public const float CardWidth = 150f;
    public const float CardHeight = 214f;

    public Label? m_labelRarity;
    public Sprite? m_sprRarity;
    public Label? m_labelItemName;
    public Label? m_labelItemAmount;
    public TextureWidget? m_texItem;
    public SceneObject? m_objLevel;
    public Label? m_labelLevel;
    public ProgressBar? m_pbLevelGauge;
    public SceneObject? m_objFullGauge;
    public SceneObject? m_objLevelUp;
    public Label? m_labelLevelCount;
    public SceneObject? m_objNew;
    public GameButton? m_btnLevelUp;

    private Routine? m_countUp;
    private int m_ItemID;
    /// <summary>
    /// The icon id asked for last, or empty when no icon was wanted; it both stops a second request
    /// for the same icon and turns away late answers.
    /// </summary>
    private string m_AssetID = string.Empty;
    private EItemType m_ItemType;
    /// <summary>
    /// Set only by the overload taking a CRewardInfo; RefreshItem redraws from it and does nothing
    /// while it is null.
    /// </summary>
    private CRewardInfo? m_RewardInfo;
    private bool m_isItemInfoDetail;
    private bool m_isTutorial;

    public EItemType ItemType => m_ItemType;
    public string NameText => m_labelItemName?.Text ?? "";
    public string AmountText => m_labelItemAmount?.Text ?? "";
    public string CountText => m_labelLevelCount?.Text ?? "";
    public bool IsCountingUp => m_countUp.Runs();
    public Texture? Picture => m_texItem?.Texture;

    public void SetOpenCardInfo(CRewardInfo? info, bool isDirection, float delay, bool isTexture, bool isAmountVisibleCheck, bool isItemInfoDetail)
    {
        if (info is null)
            return;
        m_RewardInfo = info;
        SetOpenCardInfo(info.ItemType, info.ItemID, info.ItemAmount, isDirection, delay, isTexture, isAmountVisibleCheck, isItemInfoDetail);
    }

    public void SetOpenCardInfo(EItemType itemType, int itemID, int amount, bool isDirection, float delay, bool isTexture, bool isAmountVisibleCheck,
        bool isItemInfoDetail)
    {
        m_ItemID = itemID;
        m_ItemType = itemType;
        m_isItemInfoDetail = isItemInfoDetail;
        // Read before the drawing, because DrawGauge shows the button through
        // SetVisibleButtonLevelUp, which checks it.
        m_isTutorial = AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.LureLevelUp, true);
        // A count-up left running would go on writing the previous reward's numbers over the new
        // ones.
        UtilCoroutine.ClearCoroutine(ref m_countUp, this);
        switch (itemType)
        {
            case EItemType.BowCard:
                DrawBow(itemID, amount, isDirection, delay, isTexture, isAmountVisibleCheck);
                break;
            case EItemType.AnimalCard:
                DrawLure(itemID, amount, isDirection, delay, isTexture, isAmountVisibleCheck);
                break;
            default:
                DrawOther(itemType, itemID, amount, isTexture, isAmountVisibleCheck);
                break;
        }
    }

    /// <summary>Shows the picture of the reward.</summary>
    public void SetItemTexture(EItemType type, Texture? texture)
    {
        if (m_texItem is null)
            return;
        m_texItem.Texture = texture;
        m_texItem.SceneObject.SetActive(true);
    }

    /// <summary>Draws a bow or lure card again, as the grid shows it (after a level-up).</summary>
    public void RefreshItem()
    {
        if (m_RewardInfo is { ItemType: EItemType.BowCard or EItemType.AnimalCard } reward)
        {
            // The redraw passes isTexture false, so no icon is asked for and m_AssetID is emptied;
            // the picture is kept aside and put back through SetItemTexture, which also makes it
            // visible.
            var picture = m_texItem?.Texture;
            SetOpenCardInfo(reward, false, 0, false, true, m_isItemInfoDetail);
            SetItemTexture(reward.ItemType, picture);
        }
    }

    public void SetVisibleButtonLevelUp(bool isUpdate) => GameObjectUtility.SafeSetActive(m_btnLevelUp?.SceneObject, isUpdate && !m_isTutorial);

    private void OnClick()
    {
        // Kinds other than bow and lure cards can pass this check but match neither branch, so
        // nothing opens for them.
        if (m_isTutorial || m_ItemID <= 0)
            return;
        if (m_ItemType == EItemType.AnimalCard)
            UIPopupPanelManager.Instance.PlayPopupAnimalLureLevelUp(m_ItemID, UIPopupLevel.Middle, false, false);
        else if (m_ItemType == EItemType.BowCard)
            UIPopupPanelManager.Instance.PlayPopupBowLevelUp(m_ItemID, UIPopupLevel.Middle, false, false);
    }

    /// <summary>What a tap on a card that opens no level-up does (the revealed card passes it to its screen).</summary>
    public Action? OnTapThrough;

    private void OnCardClick()
    {
        if (m_isItemInfoDetail)
            OnClick();
        else
            OnTapThrough?.Invoke();
    }

    private void RequestIcon(EItemType type, string? iconID, bool isTexture)
    {
        if (!isTexture)
        {
            // With the id emptied, an icon still on its way no longer matches and can't replace a
            // picture set through SetItemTexture.
            m_AssetID = string.Empty;
            return;
        }
        if (string.IsNullOrEmpty(iconID) || iconID == m_AssetID)
            return;
        // Set before the request goes out, so that an answer given at once already finds its id
        // here.
        m_AssetID = iconID;
        RewardManager.Instance.GetRewardIcon(type, iconID, (_, name, _, asset) =>
        {
            // The field is read when the answer comes, not when it was asked for: after asking for
            // A and then B, A's answer is dropped. An asset that is no Texture sets the picture to
            // null.
            if (name == m_AssetID)
                SetItemTexture(type, asset as Texture);
        });
    }
}
