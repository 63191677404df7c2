/*
 * Shows the outcome of a compete match from the game-end packet and plays its rewards in steps.
 * OnIn hooks the global events and passes the result to SetUIData, which fills the rows and calls
 * SetRewardInfo. That method stores the amounts in fields, shows what needs no delay and leaves
 * the rest to the RevealChain coroutine, which a tap can cut short through SkipReveal. Coins can
 * rise once more when the server confirms a rewarded video. Each coroutine has its own handle
 * field, so starting or clearing one leaves the others running.
 */
using System.Collections;
using Game.Assets;
using Game.Core;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Field.Lobby;
using Game.Fx;
using Game.Match;
using Game.Platform;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// The screen after a compete field: the players' final places with their scores, the player's title by place, the
/// chest won, the coins (with the daily cap and a double-coin video), the hunting tokens, the trophies counted up
/// with the trophy league, and the players' emojis. The exit button leads back to the lobby.
/// </summary>
public sealed partial class PanelInGameResultSquad : UIPopupPanel
{
    /// <summary>Seconds between one reward group and the next.</summary>
    public const float RewardStepSeconds = 0.6f;

    /// <summary>
    /// Filled by index from the result's player list, so entries beyond the number of rows here are
    /// not shown.
    /// </summary>
    public List<UISquadResultInfo> m_listResultInfos = new();
    public UIBtnEmoji? m_btnEmoji;
    public GameButton? m_btnExit;
    public TextureWidget? m_texDivision;
    public Label? m_labelDivisionName;
    public Label? m_labelTitleRank;
    public Label? m_labelRewardTrophy;
    public SceneObject? m_objFXTrophy;
    public SceneObject? m_objRewardChest;
    public TextureWidget? m_texRewardChest;
    public Label? m_labelRewardChest;
    public SceneObject? m_objRewardChestNone;
    public SceneObject? m_objRewardDailyCoin;
    public SceneObject? m_objFXRewardDailyCoin;
    public Label? m_labelRewardDailyCoin;
    public GameButton? m_btnRewardDoubleCoin;
    public Label? m_labelRewardDoubleCoin;
    public SceneObject? m_objHuntingToken;
    public SceneObject? m_objFXHuntingToken;
    public Label? m_labelHuntingTokenPoint;
    public GameButton? m_btnDivisionInfo;
    public SceneObject? m_TooltipDivisionInfo;
    public GameButton? m_btnDailyCoinInfo;
    public SceneObject? m_TooltipDailyCoinInfo;
    public Label? m_labelDailyCoin;
    public Label? m_labelDailyCoinTime;
    public GameButton? m_btnHuntingTokenInfo;
    public SceneObject? m_ToolTipHuntingTokenInfo;

    /// <summary>
    /// The daily cap and the coins already earned today are only kept for the text of the daily
    /// coin tooltip.
    /// </summary>
    public int m_RewardDailyLimitCoinAmount;
    public int m_DailyRewardedCoin;
    public int m_doubleCoinAdsMaxCount;
    public int m_rewardCoin;
    /// <summary>
    /// Multiple of m_rewardCoin on display: 1 on entry, one higher after each confirmed video.
    /// </summary>
    public int m_coinMultiCount = 1;
    public int m_addHuntingToken;

    private Routine? m_dailyCoinRoutine;
    private Routine? m_revealRoutine;
    private Routine? m_trophyRoutine;
    private Routine? m_coinRoutine;
    private bool m_isChestShown;
    /// <summary>
    /// Icon name of the latest chest request; RequestChestIcon compares each answer with it.
    /// </summary>
    private string m_chestIcon = string.Empty;

    /// <summary>The chest of the result, when one was shown.</summary>
    public bool IsChestShown => m_isChestShown;

    /// <summary>Whether the double-coin video waits for the server's answer.</summary>
    public bool IsDoubleCoinPending { get; private set; }

    protected override void OnIn(bool isFirstCall)
    {
        // Both subscriptions are undone in OnOut. Keep the two lists matched, or a tap or a server
        // answer would run its handler more than once after the screen is opened again.
        UiScreen.Clicked += OnGlobalClick;
        QELNetworkManager.Instance.OnRewardDailyLimitedVideoAdsCallback += OnCallbackVideoAds;
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.DuelResult, false);
        // Must come before SetUIData: SetRewardInfo writes the plain m_rewardCoin to the label and
        // leaves the multiple alone, so an old multiple of 2 would make ShownCoins disagree with
        // the label.
        m_coinMultiCount = 1;
        IsDoubleCoinPending = false;
        m_btnEmoji?.SetVisibleSlots(false);
        // Without a result in the game-end packet the rows and rewards are left as they are.
        if (RoundManager.Instance.PacketGameEnd?.CompeteFieldResultInfo is { } result)
            SetUIData(result);
        HideToolTip();
    }

    protected override void OnOut(bool isCloseAll)
    {
        UiScreen.Clicked -= OnGlobalClick;
        QELNetworkManager.Instance.OnRewardDailyLimitedVideoAdsCallback -= OnCallbackVideoAds;
    }

    public override void OnBackButton() => OnClickExit();

    /// <summary>The popups queued for the result's exit, then the lobby's ground and the lobby.</summary>
    public void OnClickExit()
    {
        // Stops further taps on the button while the queued popups run; SetUIData enables it again
        // for the next result.
        if (m_btnExit is not null)
            m_btnExit.IsEnabled = false;
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.InGameResultOut,
            LobbyManager.Instance.LoadingStageWaitDuelResult, DisplayPopupManager.CheckPositionSub.None);
    }

    /// <summary>The rows in the order received (the rows left over hidden), then the rewards.</summary>
    public void SetUIData(CCompeteFieldResultInfo result)
    {
        if (m_btnExit is not null)
            m_btnExit.IsEnabled = true;
        // A missing list counts as empty, which hides all rows.
        var infos = result.PlayerRankInfos ?? new();
        for (int i = 0; i < m_listResultInfos.Count; i++)
        {
            var row = m_listResultInfos[i];
            bool shown = i < infos.Count;
            row.SetActive(shown);
            // Every row starts from nothing, so none keeps an earlier match's texts.
            row.SetPlayerInfo(shown ? infos[i] : null);
        }
        SetRewardInfo(result);
    }

    /// <summary>
    /// Sets the chest, coin, token, league and trophy parts, then schedules the delayed ones. With
    /// a chest and coins, the coins appear after 0.6 s and the tokens after 1.2 s; with coins but
    /// no chest, the coins appear at once and the tokens after 0.6 s; with neither, the tokens
    /// appear at once and no chain starts.
    /// </summary>
    public void SetRewardInfo(CCompeteFieldResultInfo result)
    {
        // A chain left from an earlier result would otherwise switch on groups this call has just
        // hidden.
        UtilCoroutine.ClearCoroutine(ref m_revealRoutine, this);
        GameObjectUtility.SafeText(m_labelTitleRank, LocalizeUtility.Localize(TitleTerm(result.Rank)));

        // Chest or none: both groups are set each time, so a match without a chest never shows the last one's.
        var chest = result.CompeteChestInfo is { ChestID: > 0 } won ? DataManager.Instance.GetChestRef(won.ChestID) : null;
        // The chest is null when the result has no chest info, when its ID is zero or less, or
        // when the lookup finds no entry.
        m_isChestShown = chest is not null;
        GameObjectUtility.SafeSetActive(m_objRewardChest, m_isChestShown);
        GameObjectUtility.SafeSetActive(m_objRewardChestNone, !m_isChestShown);
        if (chest is not null)
        {
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.CompeteResultItem, false);
            GameObjectUtility.SafeText(m_labelRewardChest, LocalizeUtility.Localize(chest.Name));
            RequestChestIcon(chest.IconID);
        }

        m_RewardDailyLimitCoinAmount = DataManager.Instance.GetCompeteConfig<int>("CompeteRewardCoin_DailyLimitAmount");
        m_DailyRewardedCoin = result.DailyRewardedCoin;
        m_doubleCoinAdsMaxCount = DoubleCoinAdsMaxCount();
        // Coins wait one step only when a chest is shown before them.
        bool later = m_isChestShown;
        if (result.RewardCoin <= 0)
        {
            // A negative amount is stored as 0 too, so the label reads zero and the token check
            // below sees no coins. The group is shown straight away, without its effect.
            m_rewardCoin = 0;
            GameObjectUtility.SafeSetActive(m_btnRewardDoubleCoin, false);
            GameObjectUtility.SafeSetActive(m_objRewardDailyCoin, true);
            GameObjectUtility.SafeSetActive(m_objFXRewardDailyCoin, false);
        }
        else
        {
            m_rewardCoin = result.RewardCoin;
            int watched = WatchedDoubleCoinAds();
            // With a limit of 3, the button shows after 2 watched videos and is gone after 3.
            bool canWatch = m_doubleCoinAdsMaxCount > 0 && watched < m_doubleCoinAdsMaxCount;
            GameObjectUtility.SafeSetActive(m_btnRewardDoubleCoin, canWatch);
            if (m_btnRewardDoubleCoin is not null)
                m_btnRewardDoubleCoin.IsEnabled = true;
            // Takes the count watched first, then the limit; the localized text has to keep that
            // order.
            GameObjectUtility.SafeText(m_labelRewardDoubleCoin, LocalizeUtility.LocalizeFormat("InGameResultDoubleCoinAd", watched, m_doubleCoinAdsMaxCount));
            GameObjectUtility.SafeSetActive(m_objRewardDailyCoin, !later);
            if (!later)
                OnNextReward1();
        }
        GameObjectUtility.SafeText(m_labelRewardDailyCoin, UIUtility.GetNumberChange(m_rewardCoin));

        m_addHuntingToken = result.RewardHuntingToken;
        // Tokens come last, so they wait if either a chest or coins are shown before them.
        bool tokensLater = m_isChestShown || m_rewardCoin != 0;
        GameObjectUtility.SafeSetActive(m_objHuntingToken, !tokensLater);
        if (!tokensLater)
            OnNextReward2();
        // 12 tokens read "+12"; zero or less reads "0".
        GameObjectUtility.SafeText(m_labelHuntingTokenPoint, m_addHuntingToken > 0 ? "+" + m_addHuntingToken : "0");

        SetDivisionInfo(result.TrophyLeagueID);
        SetDirectingTrophy(result.Trophy, result.RewardTrophy);
        if (later || tokensLater)
            UtilCoroutine.PlayCoroutine(ref m_revealRoutine, RevealChain(later, tokensLater), this);
    }

    /// <summary>The title term of a place; places past 4 (and none) share one.</summary>
    public static string TitleTerm(int rank) => rank is >= 1 and <= 4 ? "ResultSquad_" + rank : "ResultSquad_Other";

    /// <summary>
    /// The daily most of double-coin videos: the compete table's value when it gives one, otherwise the game's
    /// own. It was never set before, which kept the button hidden for good.
    /// </summary>
    public static int DoubleCoinAdsMaxCount()
    {
        int configured = DataManager.Instance.GetCompeteConfig<int>("CompeteDoubleCoinAd_DailyLimitCount");
        return configured > 0 ? configured : CommonDefine.CompeteDoubleCoinAdsDailyMax;
    }

    /// <summary>
    /// No entry for this ad place means no video has been counted, hence 0.
    /// </summary>
    private static int WatchedDoubleCoinAds() =>
        AccountManager.Instance.DicVideoAdsInfos.TryGetValue(EAdsPlace.CompeteDoubleCoinReward, out var info) ? info.RewardedCnt : 0;

    private void RequestChestIcon(string? iconID)
    {
        m_chestIcon = iconID ?? string.Empty;
        // The icon arrives through a callback, perhaps after another chest was requested.
        // Comparing the names drops an answer for an earlier icon, so it can't overwrite the
        // current one.
        RewardManager.Instance.GetRewardIcon(EItemType.Chest, iconID, (_, name, _, asset) =>
        {
            if (name == m_chestIcon && asset is Texture texture && m_texRewardChest is not null)
                m_texRewardChest.Texture = texture;
        });
    }

    /// <summary>
    /// Waits one step before each delayed group. A group that is already visible is passed as false
    /// and costs no wait.
    /// </summary>
    private IEnumerator RevealChain(bool coinsLater, bool tokensLater)
    {
        if (coinsLater)
        {
            yield return new WaitSeconds(RewardStepSeconds);
            OnNextReward1();
        }
        if (tokensLater)
        {
            yield return new WaitSeconds(RewardStepSeconds);
            OnNextReward2();
        }
        // Clears the handle at the end, so later taps find nothing to skip.
        m_revealRoutine = null;
    }

    /// <summary>The coin group, or straight on to the tokens when there are no coins.</summary>
    public void OnNextReward1()
    {
        if (m_rewardCoin <= 0)
        {
            OnNextReward2();
            return;
        }
        GameObjectUtility.SafeSetActive(m_objRewardDailyCoin, true);
        GameObjectUtility.SafeSetActive(m_objFXRewardDailyCoin, true);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.CompeteResultItem, false);
    }

    /// <summary>
    /// Shows the token group even at zero tokens; the effect and the sound need a positive amount.
    /// </summary>
    public void OnNextReward2()
    {
        GameObjectUtility.SafeSetActive(m_objHuntingToken, true);
        GameObjectUtility.SafeSetActive(m_objFXHuntingToken, m_addHuntingToken > 0);
        if (m_addHuntingToken > 0)
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.CompeteResultItem, false);
    }

    public void OnNextReward3()
    {
    }

    /// <summary>A tap skips the reveal: every group at its final state.</summary>
    public void SkipReveal()
    {
        // Without this check, each tap after the reveal would replay the reward sounds and
        // effects.
        if (!m_revealRoutine.Runs())
            return;
        UtilCoroutine.ClearCoroutine(ref m_revealRoutine, this);
        // OnNextReward1 moves on to the tokens by itself when there are no coins, so calling it
        // only with coins keeps the token step from running twice here.
        if (m_rewardCoin > 0)
            OnNextReward1();
        OnNextReward2();
    }

    public void SetDivisionInfo(int leagueID)
    {
        var league = DataManager.Instance.GetTrophyLeague(leagueID);
        GameObjectUtility.SafeText(m_labelDivisionName, league is null ? string.Empty : LocalizeUtility.Localize(league.LeagueName));
        if (league is not null && m_texDivision is not null)
            m_texDivision.Texture = ResourceManager.GetTrophyLeagueDivisionIcon(league.LeagueEmblemAssetID ?? string.Empty);
    }

    /// <summary>Trophies counted from before the match to now over a second, in the colour of the change.</summary>
    public void SetDirectingTrophy(int trophy, int rewardTrophy)
    {
        GameObjectUtility.SafeSetActive(m_objFXTrophy, rewardTrophy > 0);
        if (m_labelRewardTrophy is null)
            return;
        m_labelRewardTrophy.Colour = rewardTrophy > 0 ? CommonDefine.ColorWin : rewardTrophy < 0 ? CommonDefine.ColorLose : CommonDefine.ColorDraw;
        // With no change, or with the screen not active, there is nothing to animate and the final
        // total is written directly.
        if (rewardTrophy == 0 || !_activeInHierarchy)
        {
            m_labelRewardTrophy.Text = UIUtility.GetNumberChange(trophy);
            return;
        }
        // The starting value is worked back from the new total: 120 after a gain of 20 counts from
        // 100 up to 120, and 90 after a loss of 10 counts from 100 down to 90.
        UtilCoroutine.PlayCoroutine(ref m_trophyRoutine, UIUtility.LabelAnim(m_labelRewardTrophy, 0f, 1f, trophy - rewardTrophy, trophy, true, null), this);
    }

    /// <summary>The trophy count-up runs.</summary>
    public bool IsTrophyCounting => m_trophyRoutine.Runs();

    private void OnClickDoubleCoin()
    {
        // One request at a time: the flag is cleared by the server's answer or by the next OnIn.
        if (IsDoubleCoinPending)
            return;
        IsDoubleCoinPending = true;
        if (m_btnRewardDoubleCoin is not null)
            m_btnRewardDoubleCoin.IsEnabled = false;
        // The request goes out from the callback given to Show, not from the tap itself, and the
        // coins change only in OnCallbackVideoAds.
        AdsManager.Instance.Show(() => QELNetworkManager.Instance.SendRewardDailyLimitedVideoAdsReq(EAdsPlace.CompeteDoubleCoinReward));
    }

    /// <summary>The double-coin answer: on success the button goes and the coins rise by one more multiple.</summary>
    public void OnCallbackVideoAds(CRewardDailyLimitedVideoAdsAck ack)
    {
        // The event also carries answers for other ad places, which must not touch this screen's
        // pending state.
        if (ack.AdsPlace != EAdsPlace.CompeteDoubleCoinReward)
            return;
        IsDoubleCoinPending = false;
        if (ack.ErrorCode != EErrorCode.SUCCESS)
        {
            // After a refusal the coins stay as they were and the player can try again.
            if (m_btnRewardDoubleCoin is not null)
                m_btnRewardDoubleCoin.IsEnabled = true;
            return;
        }
        GameObjectUtility.SafeSetActive(m_btnRewardDoubleCoin, false);
        UtilCoroutine.PlayCoroutine(ref m_coinRoutine, CoinRise(), this);
    }

    private IEnumerator CoinRise()
    {
        // Read before the multiple goes up. With 50 coins the first rise runs from 50 to 100, and
        // ShownCoins already gives 100 while the label is still climbing.
        int from = m_coinMultiCount * m_rewardCoin;
        m_coinMultiCount++;
        int to = m_coinMultiCount * m_rewardCoin;
        float t = 0f;
        while (t < 1f)
        {
            // Progress grows by twice the frame time, so the rise takes about half a second. The
            // cap at 1 makes the last pass write exactly the target amount.
            t = Math.Min(1f, t + 2f * TimeHelper.CheckDeltaTime);
            GameObjectUtility.SafeText(m_labelRewardDailyCoin, UIUtility.GetNumberChange((int)MathF.Round(from + (to - from) * t)));
            yield return null;
        }
        m_coinRoutine = null;
    }

    /// <summary>The coin amount shown once the rise is over.</summary>
    public int ShownCoins => m_coinMultiCount * m_rewardCoin;

    public void SetPlayerEmoji(long pid, int emojiId)
    {
        // The player's own emoji closes the picker as soon as it is shown.
        if (AccountManager.Instance.IsMyPidCheck(pid))
            m_btnEmoji?.SetVisibleSlots(false);
        // Hidden rows are left out of the search, and a player without a visible row is ignored.
        m_listResultInfos.Find(r => r.PID == pid && r._activeSelf)?.SetPlayerEmoji(emojiId);
    }

    public void OnGlobalClick(Widget tapped)
    {
        // Any tap closes the open tooltip and also ends the reveal.
        HideToolTip();
        SkipReveal();
    }

    public void HideToolTip()
    {
        GameObjectUtility.SafeSetActive(m_TooltipDivisionInfo, false);
        GameObjectUtility.SafeSetActive(m_TooltipDailyCoinInfo, false);
        GameObjectUtility.SafeSetActive(m_ToolTipHuntingTokenInfo, false);
        // The countdown only feeds the daily coin tooltip, so it stops when that is hidden.
        UtilCoroutine.ClearCoroutine(ref m_dailyCoinRoutine, this);
    }

    public void SetDailyCoinTooltip()
    {
        GameObjectUtility.SafeSetActive(m_TooltipDailyCoinInfo, true);
        GameObjectUtility.SafeText(m_labelDailyCoin, LocalizeUtility.LocalizeFormat("IngameResult_DailyCoinTooltip",
            UIUtility.GetNumberChange(m_DailyRewardedCoin), UIUtility.GetNumberChange(m_RewardDailyLimitCoinAmount)));
        UtilCoroutine.PlayCoroutine(ref m_dailyCoinRoutine, DailyCoinCountdown(), this);
    }

    // Counts down to the next midnight of the server clock, when the day's coins start again.
    private IEnumerator DailyCoinCountdown()
    {
        if (m_labelDailyCoinTime is null)
            yield break;
        // Fixed once at the start: at 22:15 server time the countdown begins at 1 h 45 min.
        // Working it out again inside the loop would jump to the following midnight and the loop
        // would never end.
        DateTime reset = DataManager.ServerNow().Date.AddDays(1);
        while (true)
        {
            TimeSpan left = reset - DataManager.ServerNow();
            if (left <= TimeSpan.Zero)
                break;
            m_labelDailyCoinTime.Text = UIUtility.GetTimeString(left, false);
            // Refreshing twice a second keeps the shown time from lagging by a whole second.
            yield return new WaitSeconds(0.5f);
        }
        m_labelDailyCoinTime.Text = UIUtility.GetTimeString(TimeSpan.Zero, false);
        m_dailyCoinRoutine = null;
    }

    /// <summary>
    /// Hides the others first, so only one tooltip is open at a time.
    /// </summary>
    private void ShowTooltip(SceneObject? tooltip)
    {
        HideToolTip();
        GameObjectUtility.SafeSetActive(tooltip, true);
    }
}
