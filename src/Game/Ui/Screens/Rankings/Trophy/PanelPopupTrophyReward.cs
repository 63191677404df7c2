using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Timing;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>
/// The ended trophy season, queued once in the lobby: its rewards, claimed with OK; then the season's final trophies
/// and, unless the league keeps every trophy and stays, the trophies the new season starts with. A claim the server
/// refuses closes the popup but keeps the result, so the lobby offers it again; it is dropped once claimed.
/// </summary>
public sealed partial class PanelPopupTrophyReward : PanelPopupDisplay
{
    /// <summary>How long a result page takes to come in; a touch jumps to its end.</summary>
    public const float RevealSeconds = 0.8f;
    private const int KeepsEveryTrophy = 10_000;

    public enum TrophyLeagueRewardStep { None = 0, Reward = 1, SendRewardItem = 2, PrevSeason = 3, NextSeason = 4, Compelte = 5 }

    private CTrophyLeagueRankingPrevSeasonRecordInfo? m_SeasonResultInfo;
    private TrophyLeagueRewardStep m_RewardStep = TrophyLeagueRewardStep.Reward;
    private Routine? m_seasonRoutine;
    private bool m_isNextSeasonDirection;
    private bool m_isClaimed;
    private Widget? m_resultReveal;

    public TrophyLeagueRewardStep RewardStep => m_RewardStep;
    public bool IsNextSeasonDirection => m_isNextSeasonDirection;
    public bool IsSeasonRoutineRunning => m_seasonRoutine is not null;
    public bool IsPrevSeasonStep => m_RewardStep is TrophyLeagueRewardStep.PrevSeason or TrophyLeagueRewardStep.NextSeason or TrophyLeagueRewardStep.Compelte;

    protected override void OnIn(bool isFirstCall)
    {
        m_SeasonResultInfo = RankingManager.Instance.GetTrophyLeaguePrevSeasonResultInfo();
        m_isClaimed = false;
        if (m_SeasonResultInfo is null)
        {
            OutNow(false);
            return;
        }
        m_isNextSeasonDirection = false;
        GameObjectUtility.SafeSetActive(m_btnOK?.SceneObject, true);
        if (!SetRewardPage(m_SeasonResultInfo))
        {
            // Nothing to claim: the season's pages play at once.
            m_isClaimed = true;
            m_RewardStep = TrophyLeagueRewardStep.PrevSeason;
            Advance();
        }
    }

    private bool SetRewardPage(CTrophyLeagueRankingPrevSeasonRecordInfo result)
    {
        var league = DataManager.Instance.GetTrophyLeague(result.LeagueID);
        if (result.RewardInfos is not { Count: > 0 } rewards || league is null)
            return false;
        m_texIcon?.Show(league);
        GameObjectUtility.SafeSetActive(m_objRewards, true);
        GameObjectUtility.SafeSetActive(m_objSeasonResult, false);
        GameObjectUtility.SafeText(m_labenTrophy, result.Trophy.ToString(UIUtility.CultureInfo));
        for (int i = 0; i < m_listRewardSlots.Count; i++)
        {
            var slot = m_listRewardSlots[i];
            var reward = i < rewards.Count ? rewards[i] : null;
            slot.SceneObject.SetActive(reward is not null);
            if (reward is not null)
                slot.SetSlotData(reward.ItemType, reward.ItemID, reward.ItemAmount);
        }
        m_RewardStep = TrophyLeagueRewardStep.Reward;
        return true;
    }

    private void OnClickOK() => Advance();

    private void OnClickResultPage()
    {
        if (m_seasonRoutine is not null)
        {
            UtilCoroutine.ClearCoroutine(ref m_seasonRoutine, this);
            SkipAnimation();
            return;
        }
        Advance();
    }

    public override void OnBackButton() => OnClickResultPage();

    /// <summary>One step on: the claim from the reward page, the next result page, or closing after the last.</summary>
    public void Advance()
    {
        switch (m_RewardStep)
        {
            case TrophyLeagueRewardStep.Reward:
                m_RewardStep = TrophyLeagueRewardStep.SendRewardItem;
                // The claim goes once: OK waits for its answer.
                GameObjectUtility.SafeSetActive(m_btnOK?.SceneObject, false);
                QELNetworkManager.Instance.SendRewardTrophyLeagueRankingPrevSeasonReq();
                break;
            case TrophyLeagueRewardStep.SendRewardItem:
                break;
            case TrophyLeagueRewardStep.PrevSeason:
            case TrophyLeagueRewardStep.NextSeason:
                if (m_seasonRoutine is null)
                    UtilCoroutine.PlayCoroutine(ref m_seasonRoutine, SeasonRoutine(), this);
                break;
            default:
                OutNow(false);
                break;
        }
    }

    public void OnRewardAck()
    {
        if (!_activeSelf || m_RewardStep != TrophyLeagueRewardStep.SendRewardItem)
            return;
        m_isClaimed = true;
        GameObjectUtility.SafeSetActive(m_btnOK?.SceneObject, true);
        m_RewardStep = TrophyLeagueRewardStep.PrevSeason;
        Advance();
    }

    /// <summary>The refused claim's notice was confirmed: the popup closes, keeping the result for the next visit.</summary>
    public void OnRewardAckError() => OutNow(false);

    private IEnumerator SeasonRoutine()
    {
        GameObjectUtility.SafeSetActive(m_objRewards, false);
        GameObjectUtility.SafeSetActive(m_objSeasonResult, true);
        var result = m_SeasonResultInfo;
        var data = DataManager.Instance;
        if (result is not null && m_RewardStep == TrophyLeagueRewardStep.PrevSeason)
        {
            var league = data.GetTrophyLeague(result.LeagueID);
            m_isNextSeasonDirection = !(league is not null && league.SeasonScailingTrophyRatio >= KeepsEveryTrophy && result.NextSeasonLeagueID == result.LeagueID);
            GameObjectUtility.SafeSetActive(m_fxNormal, false);
            GameObjectUtility.SafeSetActive(m_fxPromoted, false);
            ShowResult("TrophyLeagueSeasonEndTrophy", result.Trophy, league);
        }
        else if (result is not null)
        {
            var league = data.GetTrophyLeague(result.NextSeasonLeagueID);
            GameObjectUtility.SafeSetActive(m_fxNormal, true);
            // A league held counts with one that rose: both start the season with the promotion's effect.
            GameObjectUtility.SafeSetActive(m_fxPromoted, result.NextSeasonLeagueID >= result.LeagueID);
            ShowResult("TrophyLeagueSeasonStartTrophy", result.NextSeasonTrophy, league);
        }
        if (m_resultReveal is not null)
        {
            m_resultReveal.Alpha = 0;
            for (float t = 0; t < RevealSeconds; t += Time.UnscaledDelta)
            {
                m_resultReveal.Alpha = Math.Clamp(t / RevealSeconds, 0f, 1f);
                yield return null;
            }
        }
        m_seasonRoutine = null;
        SkipAnimation();
    }

    private void ShowResult(string titleTerm, int trophy, VARN.ReferenceTable.CRefTrophyLeague? league)
    {
        GameObjectUtility.SafeText(m_labelTrophy, trophy.ToString(UIUtility.CultureInfo));
        m_labelResultTitle?.Localized(titleTerm);
        if (league is null)
            return;
        GameObjectUtility.SafeText(m_labelDivisionName, LocalizeUtility.Localize(league.LeagueName ?? string.Empty));
        m_texDivisonIcon?.Show(league);
    }

    private void SkipAnimation()
    {
        if (m_resultReveal is not null)
            m_resultReveal.Alpha = 1;
        m_RewardStep = m_RewardStep == TrophyLeagueRewardStep.PrevSeason && m_isNextSeasonDirection
            ? TrophyLeagueRewardStep.NextSeason
            : TrophyLeagueRewardStep.Compelte;
    }

    protected override void OnOut(bool isCloseAll)
    {
        UtilCoroutine.ClearCoroutine(ref m_seasonRoutine, this);
        m_SeasonResultInfo = null;
        // An unclaimed result stays for the next visit to the lobby.
        if (m_isClaimed)
            RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.TrophyLeague, 0);
        m_RewardStep = TrophyLeagueRewardStep.Reward;
    }
}
