/*
 * Shows the rewards of one campaign tier, reveals them row by row and sends the claim. SetData
 * must come before each opening, since OnIn loads the rewards from the stored campaign and tier
 * and OnOut clears both. OnIn also registers the answer callback and starts the Reveal coroutine,
 * which waits for each slot to report the end of its animation. A claim runs from OnClickClaim
 * through QELNetworkManager to OnRewardEventMilestoneTier, which either enables the button again
 * or starts the reward effect and closes. The recycled rows are shared by the binding, the reveal
 * and the effect.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// One reached milestone tier of a campaign: its rewards revealed one by one, and the claim. Only a granted claim
/// flies the rewards and closes; a refused one leaves the popup open with its claim button, so the tier can be
/// claimed again (the request layer explains the refusal).
/// </summary>
public sealed class PanelPopupEventQuestReward : PanelPopupDisplay
{
    private const float ListWidth = 560f;
    private const float ListHeight = 3 * UIEventQuestRewardSlot.RowHeight;

    private CRefEventQuestCampaign? m_targetInfo;
    private byte m_targetTier;
    private List<CRefEventQuestPointRewardGroup>? m_listTargetRewards;
    private string m_assetID = string.Empty;
    /// <summary>
    /// Rows by their scene object, because the wrap list passes a SceneObject when it binds a row.
    /// The list's factory adds entries; rows are reused between openings and stay in here.
    /// </summary>
    private readonly Dictionary<SceneObject, UIEventQuestRewardSlot> m_dicItems = new();
    /// <summary>
    /// The running reveal, or null when none runs; OnOut stops it through this reference.
    /// </summary>
    private Routine? m_reveal;
    private int m_MaxCount;
    /// <summary>
    /// Number of rewards whose reveal has begun. With three rewards it goes 0, 1, 2, 3, so a row
    /// whose index is below it has had its turn.
    /// </summary>
    private int m_DirectingIndex;
    /// <summary>
    /// Signal from the slot to the coroutine: Reveal clears it before an animation and then polls
    /// it each frame.
    /// </summary>
    private bool m_isMoveSlot;
    private RankingList? m_list;

    public TextureWidget? texIcon { get; private set; }
    public Label? labelEventName { get; private set; }
    public GameButton? btnClaim { get; private set; }
    public SceneObject? objScrollArrow { get; private set; }
    public CRefEventQuestCampaign? Campaign => m_targetInfo;
    public byte Tier => m_targetTier;
    public int DirectingIndex => m_DirectingIndex;
    public int MaxCount => m_MaxCount;
    public IEnumerable<UIEventQuestRewardSlot> Slots => m_dicItems.Values;

    /// <summary>How many reward directions (fly-to effects) this popup has started.</summary>
    public int RewardDirections { get; private set; }

    public static PanelPopupEventQuestReward Build()
    {
        var screen = UiFactory.Popup<PanelPopupEventQuestReward>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 300), "");
        window.Title.Localized("EQReward_Title");
        var body = window.Body.Transform;
        Runtime.Ui.Layout.Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, 72);
        head.MainAlignment = StackAlignment.Centre;
        screen.texIcon = UiFactory.Add<TextureWidget>(head.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(120, 64));
        screen.texIcon.PreserveAspect = true;
        screen.texIcon.Depth = UiTheme.ContentDepth;
        screen.labelEventName = UiFactory.Line(head.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);

        screen.m_list = new RankingList(body, "List", new Vector2(0, 10), new Vector2(ListWidth, ListHeight), (int)UIEventQuestRewardSlot.RowHeight,
            (parent, name) =>
            {
                var slot = UIEventQuestRewardSlot.Build(parent, name, ListWidth);
                // Connects the end of a slot's animation to the flag that Reveal waits on; without
                // it the reveal would stop at its first row.
                slot.OnRevealEnd = screen.OnMoveSlot;
                screen.m_dicItems[slot.SceneObject] = slot;
                return slot.SceneObject.GetComponent<Widget>()!;
            });
        screen.m_list.Wrap.onInitializeItem = screen.OnInitializeItem;
        // Rows change as the list scrolls, so the arrow is checked again whenever content wraps.
        screen.m_list.Wrap.onWrappedContent += screen.RefreshScrollArrow;
        screen.objScrollArrow = UiFactory.Icon(body, "ScrollArrow", GameIcons.Plus, 24)
            .Place(UiAnchor.Bottom, new Vector2(0, -(UiTheme.ButtonHeight + UiTheme.SpaceS)), new Vector2(24)).SceneObject;

        screen.btnClaim = UiFactory.Button(body, "Claim", "", ButtonStyle.Primary, null, GameIcons.Gift).Localized("EQReward_Claim");
        screen.btnClaim.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClaim.OnClick = screen.OnClickClaim;
        return screen;
    }

    /// <summary>
    /// Only stores the values; OnIn reads them, so a call while the popup is open does not redraw
    /// it.
    /// </summary>
    public void SetData(CRefEventQuestCampaign? info, byte tier)
    {
        m_targetInfo = info;
        m_targetTier = tier;
    }

    protected override void OnIn(bool isFirstCall)
    {
        RewardDirections = 0;
        // A granted claim closes the popup with the button still disabled, so every opening has to
        // enable it again.
        if (btnClaim is not null)
            btnClaim.IsEnabled = true;
        // Set before the request, so that OnIcon can match the name even if it is called at once.
        m_assetID = m_targetInfo?.EventIcon ?? string.Empty;
        ResourceManager.GetEventQuestIcon(m_assetID, OnIcon, false);
        GameObjectUtility.SafeText(labelEventName, LocalizeUtility.Localize(m_targetInfo?.Name));
        // Has to be filled before ResetContents below, because binding a row reads its reward from
        // this list. A missing campaign is looked up as ID 0, and a null list counts as zero
        // rewards.
        m_listTargetRewards = DataManager.Instance.GetEventQuestPointRewardGroup(m_targetInfo?.CampaignID ?? 0, m_targetTier);
        m_MaxCount = m_listTargetRewards?.Count ?? 0;
        m_DirectingIndex = 0;
        m_list?.Wrap.ResetContents(m_MaxCount, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        // RefreshScrollArrow does nothing when there are no rewards, so the arrow has to be hidden
        // here.
        if (m_MaxCount == 0)
            GameObjectUtility.SafeSetActive(objScrollArrow, false);
        // Registered before a claim can be sent from this opening; OnOut takes it back.
        QELNetworkManager.Instance.OnRewardEventMilestoneTierCallback = OnRewardEventMilestoneTier;
        UtilCoroutine.PlayCoroutine(ref m_reveal, Reveal(), this);
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // Accepts only a texture that carries the name asked for last, so a late answer for
        // another campaign cannot replace the icon.
        if (texIcon is not null && asset is Texture texture && name == m_assetID)
            texIcon.Texture = texture;
    }

    private void OnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // Leaves the row untouched when it is not one of this popup's slots, when no rewards are
        // loaded, or when the index is out of range, as index 3 is with three rewards.
        if (!m_dicItems.TryGetValue(row, out var slot) || m_listTargetRewards is null || realIndex < 0 || realIndex >= m_listTargetRewards.Count)
            return;
        var reward = m_listTargetRewards[realIndex];
        var type = (EItemType)reward.RewardType;
        // Passes the row's index together with the reveal count, so a row bound in the middle of
        // the reveal can be told apart as already reached or still waiting.
        slot.SetData(realIndex, m_DirectingIndex, type, reward.RewardKey, RewardManager.Instance.GetRewardAssetID(type, reward.RewardKey), reward.RewardAmount);
        RefreshScrollArrow();
    }

    private void RefreshScrollArrow()
    {
        // The arrow shows while there is more to scroll to and goes once the list reports its end.
        if (m_list is not null && m_MaxCount > 0)
            GameObjectUtility.SafeSetActive(objScrollArrow, !m_list.Wrap.IsScrollCompleted());
    }

    public void OnMoveSlot() => m_isMoveSlot = true;

    /// <summary>
    /// Reveals the rewards in table order, one at a time. Scrolling by hand is locked meanwhile, so
    /// the player cannot move the list away from the row being revealed.
    /// </summary>
    private IEnumerator Reveal()
    {
        m_DirectingIndex = 0;
        if (m_list is not null)
            m_list.Scroll.IsScrollEnabled = false;
        // Waits for the popup's own opening animation, so the first reveal does not play during
        // it.
        while (IsInOrOutAnimationPlaying)
            yield return null;
        for (int i = 0; i < m_MaxCount; i++)
        {
            // Must be cleared before PlayAnimaition: a slot that ends at once would otherwise have
            // its signal wiped, and the loop below would wait forever.
            m_isMoveSlot = false;
            m_list?.Wrap.StartScrollMoveSpring(i, WrapContentMoveTypes.RightorBottom, null, 8, 0f);
            m_DirectingIndex = i + 1;
            // Looks the row up by the reward index it holds now, because recycled rows do not keep
            // a fixed index.
            var slot = m_dicItems.Values.FirstOrDefault(s => s.RealIndex == i);
            // No row holds this index at the moment, so the loop gives up one frame and goes on
            // with the next reward instead of waiting for a signal that cannot come.
            if (slot is null)
            {
                yield return null;
                continue;
            }
            slot.PlayAnimaition();
            while (!m_isMoveSlot)
                yield return null;
        }
        if (m_list is not null)
            m_list.Scroll.IsScrollEnabled = true;
        // The routine has run to its end, so OnOut finds nothing left to stop.
        m_reveal = null;
    }

    private void OnClickClaim()
    {
        if (m_targetInfo is null || btnClaim is null || !btnClaim.IsEnabled)
            return;
        // The claim goes once: the button waits for the answer.
        btnClaim.IsEnabled = false;
        // Runs before the request leaves, so it works on the state from before the claim is
        // answered.
        AccountManager.Instance.SetPrevCurrecny();
        QELNetworkManager.Instance.SendRewardEventMilestoneTierReq(m_targetInfo.CampaignID, m_targetTier);
    }

    private void OnRewardEventMilestoneTier(EErrorCode code)
    {
        // A refusal keeps the campaign and tier, so pressing the button again sends the same
        // claim.
        if (code != EErrorCode.SUCCESS)
        {
            if (btnClaim is not null)
                btnClaim.IsEnabled = true;
            return;
        }
        // Must come before closing: the effect is collected from the slots, and OnOut clears them.
        PlayRewardDirection();
        OutNow(false);
    }

    private void PlayRewardDirection()
    {
        var list = new List<RequireRewardInfo>();
        foreach (var slot in m_dicItems.Values)
        {
            // The 'or' patterns all belong to the 'is' test, so the index check applies to all
            // five item types. Rows without a bound reward and rewards of other types are left
            // out.
            if (slot.RealIndex >= 0 && slot.ItemType is EItemType.Coin or EItemType.Cash or EItemType.ConsumableItem or EItemType.LicenseToken or EItemType.BowPartsCard)
                list.Add(new RequireRewardInfo { ItemType = slot.ItemType, ItemID = slot.ItemID });
        }
        if (m_dicItems.Count == 0)
            return;
        RewardDirections++;
        var rect = btnClaim?.Rect;
        var reward = RewardManager.Instance;
        // The effect starts from the middle of the claim button: with X 100 and width 200 it
        // begins at x 200. Without a button the start position is left as it was.
        if (rect is { } r)
            reward.SetStartEffectPos(new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0));
        reward.StartWaitChestItemEffect(list);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        // Stopped before the slots are cleared, so the coroutine cannot go on working with emptied
        // rows.
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        // A reveal stopped halfway never reaches its own unlocking step, so scrolling is given
        // back here.
        if (m_list is not null)
            m_list.Scroll.IsScrollEnabled = true;
        foreach (var slot in m_dicItems.Values)
            slot.Clear();
        m_targetTier = 0;
        m_listTargetRewards = null;
        m_targetInfo = null;
        m_assetID = string.Empty;
        var requests = QELNetworkManager.Instance;
        // Delegates are equal when target and method match, so the callback is removed only while
        // it is still this popup's own; one registered by someone else stays.
        if (requests.OnRewardEventMilestoneTierCallback == OnRewardEventMilestoneTier)
            requests.OnRewardEventMilestoneTierCallback = null;
    }
}
