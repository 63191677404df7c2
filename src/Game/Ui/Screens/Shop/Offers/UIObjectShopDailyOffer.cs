/*
 * Fills and runs the daily offer card. SetData stores the offer, sets up the claim button, fills
 * the reward slots and requests their icons, which arrive later in OnCallbackIcon. Activate shows
 * the card and starts the countdown, and Clear stops it and hides the card again. IsValid and
 * IsActivated tell the owner when to make those calls. A click on the button sends the claim, and
 * the network manager's pending flag decides whether the button is enabled.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Offers;

/// <summary>
/// The daily offer card: the day's free rewards, the time to the next offer and the free button. It is valid while the
/// offer is neither taken nor past its reset time. The claim goes once: the button waits for its answer.
/// </summary>
public sealed partial class UIObjectShopDailyOffer : MonoBehaviourObject
{
    public const float Height = 240f;
    private const int DetailSlots = 4;

    /// <summary>One reward of the offer: a chest shows on its own plate, any other item on the item plate.</summary>
    public sealed class DetailItem
    {
        public SceneObject? objRoot;
        public SceneObject? objRootItem;
        public SceneObject? objRootChest;
        public TextureWidget[] texIcon = Array.Empty<TextureWidget>();
        public Label? labelCount;
        public Label? labelName;
        public int itemID;
        public EItemType itemType;
        public int amount;
        /// <summary>
        /// The localization key rather than the finished text, so that Retitle can look the name up
        /// again in a new language.
        /// </summary>
        public string nameKey = string.Empty;

        public void Clear()
        {
            GameObjectUtility.SafeSetActive(objRoot, false);
            nameKey = string.Empty;
            foreach (var texture in texIcon)
                texture.Texture = null;
            itemID = 0;
            itemType = EItemType.None;
            amount = 0;
        }
    }

    public Label? labelName;
    public Label? labelTime;
    public UICostButton? scriptBtn;
    public Runtime.Ui.Layout.Stack? grid;
    public DetailItem[] scriptDetailItems = Array.Empty<DetailItem>();

    private DateTime m_expireTime;
    /// <summary>
    /// Icon widgets still waiting for a picture, by asset name. Slots with the same asset share one
    /// entry and one request.
    /// </summary>
    private readonly Dictionary<string, List<TextureWidget>> m_dicIcons = new();
    private AccountManager.DailyOfferData? m_dailyOfferData;
    private Routine? m_updateTime;
    private Action? m_retitle;

    public SceneObject SelfObj => _gameObject;
    public Transform SelfTrans => _transform;
    public string TimeText => labelTime?.Text ?? "";
    public string TitleText => labelName?.Text ?? "";
    /// <summary>
    /// Goes by the active flag of the slot's root, which SetData turns on for filled slots and
    /// DetailItem.Clear turns off for the rest.
    /// </summary>
    public IEnumerable<DetailItem> ShownItems => scriptDetailItems.Where(slot => slot.objRoot is { ActiveSelf: true });

    public void SetData(AccountManager.DailyOfferData data)
    {
        m_dailyOfferData = data;
        m_expireTime = data.nextResetTime;
        if (scriptBtn is not null)
        {
            scriptBtn.SetCostButton(ECostType.None, 0, OnClickClaim);
            scriptBtn.IsEnabled = !QELNetworkManager.Instance.IsDailyOfferClaimPending;
        }
        // Drops the widgets that waited for the former offer's icons before the new ones are
        // listed.
        m_dicIcons.Clear();
        int filled = 0;
        foreach (var row in data.listDailyOfferRewardInfo)
        {
            // Rewards beyond the last slot are not shown: with four slots, a fifth row ends the
            // loop.
            if (filled >= scriptDetailItems.Length)
                break;
            var slot = scriptDetailItems[filled++];
            GameObjectUtility.SafeSetActive(slot.objRoot, true);
            slot.itemID = row.ItemID;
            slot.itemType = (EItemType)row.ItemType;
            slot.amount = row.ItemAmount;
            GameObjectUtility.SafeSetActive(slot.objRootChest, slot.itemType == EItemType.Chest);
            GameObjectUtility.SafeSetActive(slot.objRootItem, slot.itemType != EItemType.Chest);
            string name = string.Empty;
            string asset = string.Empty;
            RewardManager.Instance.GetRewardItemInfo(slot.itemType, slot.itemID, ref name, ref asset, out _, out _);
            slot.nameKey = name;
            if (!string.IsNullOrEmpty(asset))
            {
                bool first = !m_dicIcons.TryGetValue(asset, out var waiting);
                if (first)
                    m_dicIcons[asset] = waiting = new List<TextureWidget>();
                // The widgets join the list before the request goes out, so an answer that comes
                // during the call already finds them.
                waiting!.AddRange(slot.texIcon);
                if (first)
                    RewardManager.Instance.GetRewardIcon(slot.itemType, asset, OnCallbackIcon);
            }
            GameObjectUtility.SafeText(slot.labelCount, slot.amount > 0 ? Utility.SafeStringFormat("x{0}", slot.amount) : "");
        }
        for (int i = filled; i < scriptDetailItems.Length; i++)
            scriptDetailItems[i].Clear();
        // Comes last because Retitle reads the nameKey of the shown slots, which are settled only
        // now.
        SetTitle();
    }

    /// <summary>The title is the daily offer section's name (and the rewards their names), again after every language change.</summary>
    public void SetTitle() => LocalizeUtility.ObserveLocalizeEvent(this, true, m_retitle ??= Retitle);

    private void Retitle()
    {
        // Without a section entry the title keeps its former text; the reward names below are
        // still set.
        if (DataManager.Instance.GetSectionInfo(EShopSectionType.DailyOffer) is { } section)
            GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(section.Name));
        foreach (var slot in ShownItems)
            GameObjectUtility.SafeText(slot.labelName, LocalizeUtility.Localize(slot.nameKey));
    }

    protected override void OnDestroy() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    public List<CRefDailyOfferGroup>? GetDailyOfferGroup() => m_dailyOfferData?.listDailyOfferRewardInfo;

    /// <summary>
    /// An entry in rewardedInfo means the offer was taken. The end is exclusive: at the very moment
    /// of m_expireTime the card is no longer valid.
    /// </summary>
    public bool IsValid() =>
        m_dailyOfferData is { } data && (data.rewardedInfo is null || data.rewardedInfo.Count == 0) && DataManager.ServerNow() < m_expireTime;

    public bool IsActivated() => _activeSelf;

    public void Activate()
    {
        SetActive(true);
        UtilCoroutine.PlayCoroutine(ref m_updateTime, IvkUpdateTime(), this);
    }

    public void Clear()
    {
        // Without data IsValid is false until the next SetData. The slots keep their contents
        // while hidden, and SetData refills or clears them.
        m_dailyOfferData = null;
        m_expireTime = default;
        UtilCoroutine.ClearCoroutine(ref m_updateTime, this);
        m_dicIcons.Clear();
        SetActive(false);
    }

    public void SetViewOrder(int index) => SelfTrans.SiblingIndex = index;

    /// <summary>Keeps the free button off while a claim waits for its answer.</summary>
    public void SyncClaimButton()
    {
        if (scriptBtn is not null)
            scriptBtn.IsEnabled = !QELNetworkManager.Instance.IsDailyOfferClaimPending;
    }

    private void OnClickClaim(ECostType type, int cost)
    {
        // Checked again at the click, since the button's enabled state is only as fresh as the
        // last SyncClaimButton or SetData.
        if (QELNetworkManager.Instance.IsDailyOfferClaimPending)
            return;
        AccountManager.Instance.SetPrevCurrecny();
        QELNetworkManager.Instance.SendRewardDailyOfferReq();
        // Called after sending, so that it reads the pending flag as the request left it. The card
        // does not turn the button back on by itself: SyncClaimButton or SetData has to run once
        // the answer is in.
        SyncClaimButton();
    }

    private void OnCallbackIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // A null asset leaves the widgets on the list, so a later delivery can still fill them. A
        // name that is not listed belongs to no current slot.
        if (asset is null || !m_dicIcons.TryGetValue(name, out var waiting))
            return;
        foreach (var texture in waiting)
            texture.Texture = asset as Texture;
        waiting.Clear();
    }

    private IEnumerator IvkUpdateTime()
    {
        // Passing the expiry does not end the loop. It runs until Clear stops it, or until
        // m_expireTime is found to be default, and then the label is emptied.
        while (m_expireTime != default)
        {
            GameObjectUtility.SafeText(labelTime, UIUtility.GetTimeString(m_expireTime - DataManager.ServerNow(), false));
            yield return new WaitRealSeconds(1f);
        }
        GameObjectUtility.SafeText(labelTime, "");
        m_updateTime = null;
    }
}
