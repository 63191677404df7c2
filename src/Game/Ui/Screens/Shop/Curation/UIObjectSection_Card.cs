/*
 * Fills the card slots from the account's curation products and runs the two timed routines around
 * them. Activate calls Refresh(true), which loads the slots and the bow preview, while
 * Refresh(false) makes the loaded slots fetch their products again. Both then choose between the
 * cash reset button and the countdown, and arrange the free reset. m_updateTime holds a
 * once-a-second label loop, and m_resetCuration waits out the set's remaining time before sending
 * the request. m_ResetCalled keeps Refresh from arranging another free request until Refresh(true)
 * or Clear lowers it.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Curation;

/// <summary>
/// The card curation tab: the server's slots, the stat preview of the first bow offered, and the cash reset button
/// (its price climbing with each reset of the day) or, with no reset left, the time to the next set. At the reset
/// time one free reset goes out; after a refusal none goes again until the shop is opened anew.
/// </summary>
public sealed partial class UIObjectSection_Card : UIObjectShopSection
{
    private const int Slots = 4;
    private const float StatWidth = 330f;
    private const float FootHeight = 64f;

    public UIObjectShopCardItem[] scriptCardItems = Array.Empty<UIObjectShopCardItem>();
    public Label? labelBowName;
    public UIBowUpgradeInfo? scriptBowUpgrade;
    public SceneObject? objStatCover;
    public Label? labelRemainTime;
    public UICostButton? scriptBtnRefresh;
    public Label? labelRefreshTime;
    public GameButton? btnAds;

    /// <summary>
    /// Raised by IvkResetCuration, lowered by Refresh(true) and Clear. The paid reset in
    /// OnClickRefresh does not touch it.
    /// </summary>
    private bool m_ResetCalled;
    /// <summary>
    /// The label loop and the reset wait. Each routine nulls its own handle when it runs to its
    /// end.
    /// </summary>
    private Routine? m_updateTime;
    private Routine? m_resetCuration;
    /// <summary>
    /// Kept as a key, not as finished text, so that m_relabel translates it afresh whenever it
    /// runs.
    /// </summary>
    private string m_bowNameKey = string.Empty;
    private Action? m_relabel;

    /// <summary>A free reset request is out.</summary>
    public bool IsResetCalled => m_ResetCalled;
    public string RefreshTimeText => labelRefreshTime?.Text ?? "";
    public string RemainTimeText => labelRemainTime?.Text ?? "";
    public bool IsStatCoverShown => objStatCover is { ActiveSelf: true };
    public bool IsRefreshShown => scriptBtnRefresh is { } button && button._activeSelf;

    /// <summary>
    /// One card, one gap and the foot: 350 + GapItems + 64, so 414 plus the gap. Build gives the
    /// column this height, so any row added to it must be counted here.
    /// </summary>
    public static float Height => UIObjectShopCardItem.Size.Y + UiTheme.GapItems + FootHeight;

    public static UIObjectSection_Card Build(Transform parent, float width)
    {
        var column = UiFactory.Column(parent, "Cards", UiTheme.GapItems);
        column.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height));
        column.CrossAlignment = StackAlignment.Centre;
        // The component sits on the column's own object, so SetActive on the section shows or
        // hides cards, preview and foot together.
        var section = column.SceneObject.AddComponent<UIObjectSection_Card>();

        var row = UiFactory.Row(column.Transform, "Row", UiTheme.GapItems);
        section.scriptCardItems = Enumerable.Range(0, Slots).Select(i => UIObjectShopCardItem.Build(row.Transform, i)).ToArray();

        var stats = UiFactory.Add<Sprite>(row.Transform, "Stats").Place(UiAnchor.Top, Vector2.Zero, new Vector2(StatWidth, UIObjectShopCardItem.Size.Y));
        stats.Colour = UiTheme.Surface;
        stats.CornerRadius = UiTheme.RadiusL;
        stats.Depth = UiTheme.ContentDepth;
        section.labelBowName = UiFactory.Text(stats.Transform, "BowName", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold)
            .StretchWidth(0, 32, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS);
        section.labelBowName.Overflow = TextOverflow.Shrink;
        section.labelBowName.Depth = UiTheme.ContentDepth + 1;
        // Starts 32 + SpaceS down, which leaves the strip above to the bow name.
        var preview = UiFactory.Add<Widget>(stats.Transform, "Preview").Stretch(UiTheme.SpaceS, 32 + UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS);
        section.scriptBowUpgrade = UIBowUpgradeInfo.Build(preview.Transform);
        var cover = UiFactory.Fill(stats.Transform, "Cover", UiTheme.Background.WithAlpha(0.85f), UiTheme.RadiusL).Stretch();
        // The cover at +10 lies over the name at +1, and its own time label at +11 lies over the
        // cover.
        cover.Depth = UiTheme.ContentDepth + 10;
        section.objStatCover = cover.SceneObject;
        section.labelRemainTime = UiFactory.Text(cover.Transform, "Time", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold).Stretch(UiTheme.SpaceM, 0, UiTheme.SpaceM, 0);
        section.labelRemainTime.Overflow = TextOverflow.Wrap;
        section.labelRemainTime.Depth = UiTheme.ContentDepth + 11;
        cover.SceneObject.SetActive(false);

        var foot = UiFactory.Row(column.Transform, "Foot", UiTheme.GapGroups);
        UiFactory.Line(foot.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("ShopCuration_Refresh");
        section.scriptBtnRefresh = UICostButton.Build(foot.Transform, "Refresh", UiTheme.BodySize, ButtonStyle.Primary);
        section.labelRefreshTime = UiFactory.Line(foot.Transform, "Time", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        section.btnAds = UiFactory.Button(foot.Transform, "Ads", "", ButtonStyle.Neutral);
        section.btnAds.SceneObject.SetActive(false);
        return section;
    }

    public override bool Activate(List<PanelShop.SectionChunk> chunks)
    {
        // A null or empty list ends here, before any slot is touched or any request is sent.
        if (AccountManager.Instance.CurationProducts is not { Count: > 0 })
            return false;
        SetActive(true);
        Refresh(true);
        return true;
    }

    public void Refresh(bool reload)
    {
        var account = AccountManager.Instance;
        if (reload)
        {
            // Lowered before the validity check below, so a reload that finds the set still
            // expired sends a free request at once.
            m_ResetCalled = false;
            if (account.CurationProducts is { } list)
            {
                // Slots go by position in the list, and one past its end gets null, which hides
                // it: with 3 products, the slot at index 3 is hidden.
                for (int i = 0; i < scriptCardItems.Length; i++)
                    scriptCardItems[i].SetData(i < list.Count ? list[i] : null);
                // The first bow offer feeds the preview. Without one, the preview keeps what it
                // showed.
                if (list.Find(p => p is not null && p.CurationType == ECardCurationType.BowCard) is { } bow)
                    ShowBow(bow);
            }
        }
        else
        {
            foreach (var slot in scriptCardItems)
            {
                // Fetches the slot's product again, so the cover must be set after it to follow
                // the new IsPurchased.
                slot.Refresh(null);
                if (slot.ProductData is { CurationType: ECardCurationType.BowCard } offer)
                    GameObjectUtility.SafeSetActive(objStatCover, offer.IsPurchased);
            }
        }

        // With the button shown, the time matters only to bought slots. With it hidden, the foot
        // label shows the time itself, so the loop is needed whatever the slots hold.
        bool needed;
        if (account.CurationResetCount != 0 && scriptBtnRefresh is not null)
        {
            scriptBtnRefresh.SetActive(true);
            GameObjectUtility.SafeText(labelRefreshTime, "");
            scriptBtnRefresh.SetCostButton(ECostType.Cash, DataManager.Instance.GetCurationResetCost(account.CurationResetCount), OnClickRefresh);
            needed = scriptCardItems.Any(slot => slot.IsBoughtFaceShown);
        }
        else
        {
            scriptBtnRefresh?.SetActive(false);
            needed = true;
        }
        // Comes before the early return, so the time labels are still served while a free request
        // is out.
        CheckUpdateTime(needed);

        if (m_ResetCalled)
            return;
        // An expired set is asked for at once. A valid one with 90 seconds left starts a wait of
        // 90 seconds and is asked for then.
        if (!account.IsValidCurations())
            IvkResetCuration();
        else
            UtilCoroutine.PlayCoroutine(ref m_resetCuration, ResetAfter(account.GetCurationRemainTime()), RoutineOwner);
    }

    /// <summary>
    /// A bow the table lacks leaves the name, the rows and the cover as they were.
    /// </summary>
    private void ShowBow(CCardCurationProductInfo offer)
    {
        if (DataManager.Instance.GetBowRef(offer.ItemID) is not { } bow)
            return;
        m_bowNameKey = bow.Name ?? "";
        // The callback is made once and reads m_bowNameKey when it runs, so a later bow changes
        // the key and not the callback. The key is set first for that reason.
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= () => GameObjectUtility.SafeText(labelBowName, LocalizeUtility.Localize(m_bowNameKey)));
        var (current, next) = CurationProgress.BowRows(bow);
        scriptBowUpgrade?.SetBowUpgradeInfo(current, next, bow.Zoom);
        GameObjectUtility.SafeSetActive(objStatCover, offer.IsPurchased);
    }

    /// <summary>
    /// Clear leaves the callback from ShowBow registered, so it is dropped here.
    /// </summary>
    protected override void OnDestroy() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    /// <summary>
    /// Starts the loop when the caller asks for it or a slot shows a time. Passing false does not
    /// stop a running loop: that ends at zero or in Clear.
    /// </summary>
    public void CheckUpdateTime(bool need_updatetime)
    {
        if (need_updatetime || scriptCardItems.Any(slot => slot.IsDisplayTime()))
            UtilCoroutine.PlayCoroutine(ref m_updateTime, IvkUpdateTime(), RoutineOwner);
    }

    /// <summary>
    /// A player short of the cost gets a notice and no request goes out. The true passed on sending
    /// marks the paid reset; IvkResetCuration passes false for the free one.
    /// </summary>
    public void OnClickRefresh(ECostType type, int cost)
    {
        var account = AccountManager.Instance;
        if (!account.CostCheck(type, cost))
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.CostCaughtShort, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        account.InitPrevCurrency();
        QELNetworkManager.Instance.SendResetCardCurationReq(true);
    }

    /// <summary>
    /// Stops both routines as well as emptying the slots, so no label is written and no free reset
    /// is sent once the section is cleared.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        foreach (var slot in scriptCardItems)
            slot.Clear();
        m_ResetCalled = false;
        UtilCoroutine.ClearCoroutine(ref m_updateTime, RoutineOwner);
        UtilCoroutine.ClearCoroutine(ref m_resetCuration, RoutineOwner);
    }

    /// <summary>
    /// Drops any wait first, so a reset sent at once is not followed by the one still scheduled.
    /// The flag goes up before the send, so a Refresh(false) coming during it schedules nothing.
    /// </summary>
    private void IvkResetCuration()
    {
        UtilCoroutine.ClearCoroutine(ref m_resetCuration, RoutineOwner);
        m_ResetCalled = true;
        QELNetworkManager.Instance.SendResetCardCurationReq(false);
    }

    private IEnumerator ResetAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        // Nulled first because IvkResetCuration clears this handle, and would otherwise be
        // stopping the very routine that calls it.
        m_resetCuration = null;
        IvkResetCuration();
    }

    /// <summary>
    /// Asks the account for the time on each pass instead of counting down itself, so a running
    /// loop follows a changed reset time.
    /// </summary>
    private IEnumerator IvkUpdateTime()
    {
        while (true)
        {
            float seconds = AccountManager.Instance.GetCurationRemainTime();
            bool done = seconds <= 0;
            // Shown before the end test, so the last pass still writes zero: 0.4 seconds left,
            // then about -0.6 a second later, clamped to 0, and the loop ends.
            ShowTime(UIUtility.GetTimeString(Math.Max(0, seconds), false));
            if (done)
                break;
            yield return new WaitRealSeconds(1f);
        }
        m_updateTime = null;
    }

    private void ShowTime(string time)
    {
        // Refresh blanks this label while the button is shown, so the time is written only when
        // the button is hidden.
        if (scriptBtnRefresh is null || !scriptBtnRefresh._activeSelf)
            GameObjectUtility.SafeText(labelRefreshTime, time);
        if (IsStatCoverShown)
            GameObjectUtility.SafeText(labelRemainTime, LocalizeUtility.LocalizeFormat("ShopCurationStatCoverRamainTime", time));
        foreach (var slot in scriptCardItems)
            if (slot.IsDisplayTime())
                slot.UpdateTime(LocalizeUtility.LocalizeFormat("ShopCurationRemainTime", time));
    }
}
