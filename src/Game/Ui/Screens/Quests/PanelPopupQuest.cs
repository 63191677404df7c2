/*
 * Drives the hunting pass screen from the state held by QuestManager; another partial declaration
 * of the class supplies what is called but not defined here, such as RefreshRows and
 * SetShotCutTier. OnIn either draws at once or, when the held tiers belong to another season,
 * shows the loading face and asks the server for them. RefreshHuntingPass is the central redraw:
 * it sets the gauge, picks the list or finished face by season state and then updates the rows,
 * while RefreshHuntingPassInfo draws the header. Countdowns, the flash and the delayed offer run
 * as routines held in fields, which OnOut stops.
 */
using System.Collections;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// The hunting pass screen: the season with its countdown, the token gauge, the pro pass, and one row per tier of
/// the pass table with its free and pro rewards, claimed through the item detail popup. It shows the pass state and
/// changes it only through the server; after the reward period it shows the finished face.
/// </summary>
public sealed partial class PanelPopupQuest : UIPopupPanel
{
    /// <summary>
    /// Seconds between two writes of a countdown label, for both the header and the next season;
    /// the end of a countdown is therefore noticed up to about half a second late.
    /// </summary>
    private const float CountdownStep = 0.5f;

    private TextureWidget? m_texQuestMain;
    public Label? m_labelSeason, m_labelSeasonName;
    public SceneObject? m_objEndTime;
    public Label? m_labelEndTime;
    public SceneObject? m_objRewardExpireTime;
    private Label? m_labelRewardExpireTime;
    private ProgressBar? m_pbQuestPoint;
    public Label? m_labelQuestPoint;
    private UiClip? m_aniProPassOpenDirection;
    public GameButton? m_btnBuyProPass;
    public SceneObject? m_objBuyProPass, m_objProPassActive, m_objProPassSaleEnd;
    /// <summary>
    /// Id of the art last requested for the header. It keeps a redraw from asking for the same
    /// texture again and lets OnTitleArt recognise an answer to an older request.
    /// </summary>
    private string m_HuntingMainAssetID = string.Empty;
    private string m_HuntingMainBackAssetID = string.Empty;
    public GameButton? m_btnHuntingPassToolTip;
    private UIToolTipButton? m_objHuntingPassTooltip;
    public SceneObject? m_objLoading;
    public SceneObject? m_objFinish;
    public Label? m_labelNextSeasonStartTime;
    public SceneObject? m_objQuestPass;
    public UIQuestPassShortCutInfo? m_ShortCutInfo;
    private ScrollView? m_scvQuestPass;
    private Panel? m_panelQuestPass;
    private CustomUIWrapContent? m_gridQuestPass;
    private readonly List<UIQuestPassSlot> m_listQuestPassSlots = new();
    private int m_CurrSeasonNum;
    private float m_MaxHeightHuntingPass;
    /// <summary>
    /// Set when the screen opens on another season's tiers and cleared at both exits of
    /// RefreshHuntingPass, on the list path only after RefreshRows has run.
    /// </summary>
    private bool m_isForceRefrehs;

    private SceneObject? m_objGauge;
    private SceneObject? m_objNextSeason;
    private SceneObject? m_objProPassOpen;
    private RankingList? m_list;
    /// <summary>
    /// Held so that a redraw or OnOut can stop them. A routine that runs to its end sets its own
    /// field to null.
    /// </summary>
    private Routine? m_headerTimer, m_proPassOpen, m_nextSeasonTimer, m_offer;
    /// <summary>
    /// The end time whose expiry has already caused a redraw. OnOut leaves it in place, so
    /// reopening the screen does not repeat that redraw; a different end time allows a new one.
    /// </summary>
    private DateTime? m_headerEndRefreshed;

    /// <summary>How often the screen was redrawn from the pass state, and the tiers the last redraw named (none for all).</summary>
    public int Redraws { get; private set; }
    public IReadOnlyList<byte>? NewTiers { get; private set; }

    /// <summary>Which face the screen shows.</summary>
    public enum Look { Loading, List, Finished }

    /// <summary>
    /// Derived from the active objects instead of a separate state field. Loading is tested first,
    /// so it wins if both faces are on, and List is what remains when neither is.
    /// </summary>
    public Look Shown => GameObjectUtility.IsSafeActvie(m_objLoading) ? Look.Loading
        : GameObjectUtility.IsSafeActvie(m_objFinish) ? Look.Finished
        : Look.List;

    /// <summary>The row showing a tier, when that tier is in the list's view.</summary>
    public UIQuestPassSlot? RowOf(byte tierID) =>
        m_listQuestPassSlots.Find(slot => slot.SceneObject.ActiveSelf && slot.TierID == tierID);

    /// <summary>
    /// Holds inactive slots too, so check ActiveSelf before trusting a slot's tier, as RowOf does.
    /// </summary>
    public IReadOnlyList<UIQuestPassSlot> Rows => m_listQuestPassSlots;

    /// <summary>
    /// Must run once only: the click handlers are assigned, but the scroll handler is added, so a
    /// second call would run SetShotCutTier twice for each movement.
    /// </summary>
    private void BindOnce()
    {
        if (m_btnBuyProPass is not null)
            m_btnBuyProPass.OnClick = OnClickBuyProPass;
        if (m_btnHuntingPassToolTip is not null)
            m_btnHuntingPassToolTip.OnClick = SetHuntingPassToolTip;
        if (m_scvQuestPass is not null)
            m_scvQuestPass.Moved += () => SetShotCutTier();
        m_objHuntingPassTooltip?.Clear();
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Removing before adding keeps a single subscription even if OnIn runs twice without an
        // OnOut between. The event is static and would hold on to this panel until OnOut
        // unsubscribes.
        Runtime.Localization.LocalizationManager.OnLocalizeEvent -= OnLanguage;
        Runtime.Localization.LocalizationManager.OnLocalizeEvent += OnLanguage;
        // The flash object can still be on from the last visit, because OnOut stops ProPassOpen
        // before that routine reaches its own hiding step.
        GameObjectUtility.SafeSetActive(m_objProPassOpen, false);
        GameObjectUtility.SafeSetActive(m_objFinish, false);
        m_objHuntingPassTooltip?.Clear();
        m_scvQuestPass?.StopMomentum();
        m_ShortCutInfo?.SetActive(false);

        var quests = QuestManager.Instance;
        if (!quests.ValidHuntingPasseSeason)
        {
            // The tiers held are of another season: ask for them again and wait with the loading face.
            m_isForceRefrehs = true;
            // Both buttons depend on the season state, which is not known yet; RefreshHuntingPass
            // sets them again once it is.
            GameObjectUtility.SafeSetActive(m_btnHuntingPassToolTip?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_btnBuyProPass?.SceneObject, false);
            SetListShown(false);
            GameObjectUtility.SafeSetActive(m_objLoading, true);
            // Nothing is drawn on this path. The loading face stays until a later
            // RefreshHuntingPass call takes it down.
            QELNetworkManager.Instance.SendNotifyRefreshHuntingPassTiersInfo();
        }
        else
        {
            // The header is drawn separately because the next call passes false for isServer and
            // so leaves it out.
            RefreshHuntingPassInfo();
            RefreshHuntingPass(false, null);
            SetShotCutTier();
        }
        // Started on both paths, so the offer does not wait for the tiers to arrive.
        UtilCoroutine.PlayCoroutine(ref m_offer, OfferProPass(), this);
    }

    // The pro pass is offered once the screen has come in, as often as the configuration says.
    private IEnumerator OfferProPass()
    {
        // Waits out the intro frame by frame; without an intro only the single frame below passes
        // before the offer.
        if (IntroAnimation is { } intro)
        {
            while (intro.IsPlaying(Transform))
                yield return null;
        }
        yield return null;
        m_offer = null;
        // Asked after the wait, so the answer reflects the state at the moment the popup would
        // open.
        if (QuestManager.Instance.IsProPassPurchasePopupShow())
            UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupBuyProPass, false, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// Undoes OnIn: drops the language subscription, returns the scroll position to the start for
    /// the next visit and stops the routines, which would otherwise go on writing to a closed
    /// screen.
    /// </summary>
    protected override void OnOut(bool isCloseAll)
    {
        Runtime.Localization.LocalizationManager.OnLocalizeEvent -= OnLanguage;
        m_scvQuestPass?.ResetPosition();
        UtilCoroutine.ClearCoroutine(ref m_headerTimer, this);
        UtilCoroutine.ClearCoroutine(ref m_nextSeasonTimer, this);
        UtilCoroutine.ClearCoroutine(ref m_offer, this);
        UtilCoroutine.ClearCoroutine(ref m_proPassOpen, this);
        m_gridQuestPass?.ResetPosition();
        m_ShortCutInfo?.SetActive(false);
    }

    // The season texts and the rows' reward names are written from terms, so they follow the language.
    private void OnLanguage()
    {
        // While loading, the held data belongs to another season, so there is nothing worth
        // rewriting; the redraw that ends the loading writes the texts in the new language.
        if (!_activeSelf || Shown == Look.Loading)
            return;
        // This also restarts the header countdown, which is harmless because the time left is
        // computed from the end time and not counted in the routine.
        RefreshHuntingPassInfo();
        foreach (var slot in m_listQuestPassSlots)
            if (slot.SceneObject.ActiveSelf)
                slot.RefreshSlot();
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    /// <summary>Redraws the header: art, season and the countdown of the season's state.</summary>
    public void RefreshHuntingPassInfo()
    {
        // The old countdown is stopped and both faces are hidden first, so that at most one of
        // them shows afterwards, and neither when the season has no matching end time.
        UtilCoroutine.ClearCoroutine(ref m_headerTimer, this);
        GameObjectUtility.SafeSetActive(m_objEndTime, false);
        GameObjectUtility.SafeSetActive(m_objRewardExpireTime, false);
        var quests = QuestManager.Instance;
        string art = quests.HuntingPassMainAssetID;
        if (!string.IsNullOrEmpty(art) && art != m_HuntingMainAssetID)
        {
            // Stored before the request, since OnTitleArt compares the delivered name with this
            // field and would reject the texture if the callback came during the call.
            m_HuntingMainAssetID = art;
            ResourceManager.GetHuntingPassTexture(art, OnTitleArt, false);
        }
        m_CurrSeasonNum = quests.HuntingPassSeasonNum;
        // With a start time the year goes in front: season 3 starting in 2024 reads "2024-3".
        // Without one the bare number 3 is passed to the term.
        object season = quests.HuntingPassStartTime is { } start
            ? Utility.SafeStringFormat("{0}-{1}", start.Year, m_CurrSeasonNum)
            : m_CurrSeasonNum;
        GameObjectUtility.SafeText(m_labelSeason, LocalizeUtility.LocalizeFormat("ProPass_SeasonNum", season));
        GameObjectUtility.SafeText(m_labelSeasonName, quests.HuntingPassSeasonName);

        // A countdown only with a time to count down to.
        if (quests.IsRunningHuntingPass && quests.HuntingPassEndTime is { } end)
            UtilCoroutine.PlayCoroutine(ref m_headerTimer, HeaderCountdown(m_objEndTime, m_labelEndTime, end), this);
        else if (quests.IsDormancyHuntingPassAndRewardAble && quests.HuntingPassRewardEndTime is { } rewardEnd)
            UtilCoroutine.PlayCoroutine(ref m_headerTimer, HeaderCountdown(m_objRewardExpireTime, m_labelRewardExpireTime, rewardEnd), this);
    }

    /// <summary>
    /// Textures may arrive after the season's art has changed, so one whose name is no longer the
    /// requested id is dropped, as is an answer that is not a texture.
    /// </summary>
    private void OnTitleArt(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (m_texQuestMain is not null && asset is Texture texture && name == m_HuntingMainAssetID)
            m_texQuestMain.Texture = texture;
    }

    // At its end the countdown redraws the screen a second later, once for that end: a server that has not moved the
    // season on yet would otherwise bring the screen back here and redraw it every second and a half.
    private IEnumerator HeaderCountdown(SceneObject? face, Label? label, DateTime end)
    {
        // Without a face or a label there is no countdown, and also no redraw when the time runs
        // out.
        if (face is null || label is null)
            yield break;
        face.SetActive(true);
        while (true)
        {
            // Measured against the server clock on each pass, so late frames do not add up to an
            // error.
            double left = (end - DataManager.ServerNow()).TotalSeconds;
            if (left < 0)
                break;
            label.Text = UIUtility.GetTimeString(left, false);
            yield return new WaitSeconds(CountdownStep);
        }
        label.Text = UIUtility.GetTimeString(0, false);
        // Cleared before the redraw below, because RefreshHuntingPassInfo clears the routine in
        // this field and would otherwise stop the very routine that is calling it.
        m_headerTimer = null;
        // If the season is unchanged after the redraw, a new countdown starts with the same end,
        // finds no time left, writes zero and leaves here. With an end at 12:00:00 the one redraw
        // comes at about 12:00:01 to 12:00:01.5.
        if (m_headerEndRefreshed == end)
            yield break;
        m_headerEndRefreshed = end;
        yield return new WaitSeconds(1f);
        RefreshHuntingPass(true, null);
    }

    /// <summary>Redraws the screen from the pass state; after a server notification also the header, and with tiers only their rows.</summary>
    public void RefreshHuntingPass(bool isServer, IReadOnlyList<byte>? list)
    {
        // Later steps build on this order: loading is taken down and the list shown first, then
        // the season state below may replace the list with the finished face.
        Redraws++;
        NewTiers = list;
        GameObjectUtility.SafeSetActive(m_objLoading, false);
        SetListShown(true);
        if (isServer)
            RefreshHuntingPassInfo();
        var quests = QuestManager.Instance;
        // While tiers remain to be unlocked the gauge shows progress to the next one; from the
        // last tier on, the other branch shows a full bar without numbers.
        if (quests.HuntingPassUnlockTierID < quests.HuntingPassLastTierID)
        {
            long next = quests.HuntingPassNextPoint;
            // A next value of zero or less gives an empty bar instead of a division by zero, and
            // points beyond the goal stop at a full bar. For example, 30 points of 120 give 0.25,
            // and 150 of 120 give 1.
            GameObjectUtility.SafeValue(m_pbQuestPoint, next <= 0 ? 0f : Math.Clamp(quests.HuntingPassPoint / (float)next, 0f, 1f));
            GameObjectUtility.SafeSetActive(m_labelQuestPoint, true);
            GameObjectUtility.SafeText(m_labelQuestPoint,
                Utility.SafeStringFormat("{0} / {1}", UIUtility.GetNumberChange((long)quests.HuntingPassPoint), UIUtility.GetNumberChange(next)));
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_labelQuestPoint, false);
            GameObjectUtility.SafeValue(m_pbQuestPoint, 1f);
        }

        // Hidden up front so that only a running season turns it on again; the reward period and
        // the finished face rely on this.
        GameObjectUtility.SafeSetActive(m_btnBuyProPass?.SceneObject, false);
        UtilCoroutine.ClearCoroutine(ref m_nextSeasonTimer, this);
        if (quests.IsRunningHuntingPass)
        {
            GameObjectUtility.SafeSetActive(m_btnHuntingPassToolTip?.SceneObject, true);
            GameObjectUtility.SafeSetActive(m_btnBuyProPass?.SceneObject, true);
            bool owned = quests.IsHaveHuntingPassPro;
            // Owning the pass takes priority over the end of the sale, so exactly one of the three
            // conditions below is true: owned, sale ended, or still for sale.
            bool saleEnd = !owned && quests.IsProPassSaleEnd;
            GameObjectUtility.SafeSetActive(m_objProPassActive, owned);
            GameObjectUtility.SafeSetActive(m_objProPassSaleEnd, saleEnd);
            GameObjectUtility.SafeSetActive(m_objBuyProPass, !owned && !saleEnd);
        }
        else if (quests.IsDormancyHuntingPassAndRewardAble)
        {
            // Rewards can still be claimed here, so the list stays and only the purchase button is
            // missing.
            GameObjectUtility.SafeSetActive(m_btnHuntingPassToolTip?.SceneObject, true);
        }
        else
        {
            // Neither running nor claimable: the finished face replaces the list and gauge, and
            // the early return skips RefreshRows. The force flag has to be cleared here as well,
            // since the line at the end is not reached.
            GameObjectUtility.SafeSetActive(m_btnHuntingPassToolTip?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_objFinish, true);
            SetListShown(false);
            m_ShortCutInfo?.SetActive(false);
            UtilCoroutine.PlayCoroutine(ref m_nextSeasonTimer, NextSeasonCountdown(), this);
            m_isForceRefrehs = false;
            return;
        }

        GameObjectUtility.SafeSetActive(m_objFinish, false);
        SetListShown(true);
        RefreshRows(isServer, list);
        m_isForceRefrehs = false;
    }

    /// <summary>
    /// The pass list and the token gauge are switched together, so neither shows without the other
    /// on the loading or finished face.
    /// </summary>
    private void SetListShown(bool shown)
    {
        GameObjectUtility.SafeSetActive(m_objQuestPass, shown);
        GameObjectUtility.SafeSetActive(m_objGauge, shown);
    }

    private IEnumerator NextSeasonCountdown()
    {
        var label = m_labelNextSeasonStartTime;
        if (label is null)
            yield break;
        var quests = QuestManager.Instance;
        // Without an announced start the whole next season block is hidden and no countdown runs.
        if (!quests.IsDormancyHuntingPassAndNextStartTime || quests.NextSeasonStartTime is not { } next)
        {
            GameObjectUtility.SafeSetActive(m_objNextSeason, false);
            yield break;
        }
        GameObjectUtility.SafeSetActive(m_objNextSeason, true);
        while (true)
        {
            double left = (next - DataManager.ServerNow()).TotalSeconds;
            // Reaching zero only leaves the label at zero; unlike the header countdown, this one
            // does not redraw the screen.
            if (left <= 0)
                break;
            label.Text = UIUtility.GetTimeString(left, false);
            yield return new WaitSeconds(CountdownStep);
        }
        label.Text = UIUtility.GetTimeString(0, false);
        m_nextSeasonTimer = null;
    }

    /// <summary>The token tooltip: today's tokens against the daily limit.</summary>
    public void SetHuntingPassToolTip()
    {
        // The limit comes from the configuration and the count from QuestManager on each tap, so
        // the text is current when opened. An empty text opens no tooltip.
        int limit = DataManager.Instance.GetHuntingPassConfig<int>("HuntingPass_HuntingTokenAuthorizationLimitPerDay");
        string text = LocalizeUtility.LocalizeFormat("HuntingPass_TokenTooltip", QuestManager.Instance.DailyHuntingToken, limit);
        if (!string.IsNullOrEmpty(text))
            m_objHuntingPassTooltip?.OnActive(text, "");
    }

    /// <summary>Plays the pro pass area's opening flash while the screen shows.</summary>
    public void PlayProPassOpenDirection()
    {
        // The flash needs both the clip and the buy button, whose transform is the area the clip
        // plays on.
        if (!_activeSelf || m_aniProPassOpenDirection is null || m_btnBuyProPass is null)
            return;
        UtilCoroutine.PlayCoroutine(ref m_proPassOpen, ProPassOpen(m_aniProPassOpenDirection, m_btnBuyProPass.Transform), this);
    }

    /// <summary>
    /// The object is switched on before the clip starts and off once the clip no longer plays. If
    /// the routine is stopped midway the object stays on until OnIn hides it.
    /// </summary>
    private IEnumerator ProPassOpen(UiClip clip, Transform area)
    {
        GameObjectUtility.SafeSetActive(m_objProPassOpen, true);
        clip.Play(area);
        while (clip.IsPlaying(area))
            yield return null;
        GameObjectUtility.SafeSetActive(m_objProPassOpen, false);
        m_proPassOpen = null;
    }

    /// <summary>
    /// Opens the same popup as the automatic offer, but without asking IsProPassPurchasePopupShow,
    /// since the player requested it.
    /// </summary>
    private void OnClickBuyProPass() =>
        UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupBuyProPass, false, UIPopupLevel.Bottom);
}
