/*
 * Fills the previous season's result popup for the championship. OnIn clears the list, finds the
 * player's record by PID and hands the row count, focus and own position to the base class. The
 * rows get their content through RecordOfRank, which looks a record up by its rank.
 */
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Championship;

/// <summary>The final list of the previous championship season: the own row is the one at its rank.</summary>
public sealed class PanelPopupRankingChampionShipReward : PrevSeasonResultPopup
{
    protected override ERankingType Kind => ERankingType.Championship;

    public static PanelPopupRankingChampionShipReward Build() => Build<PanelPopupRankingChampionShipReward>("RankingChampionship");

    protected override CPrevSeasonRankingRecordInfo? RecordOfRank(int rank) => RankingManager.Instance.GetChampionshipPrevSeasonResultInfo(rank);

    protected override void OnIn(bool isFirstCall)
    {
        ClearList();
        ShowRewardAcquired(false);
        var result = RankingManager.Instance.GetPrevSeasonResultInfo(Kind)?.RankingPrevSeasonResultInfo?.ChampionshipResultInfo;
        if (result?.PrevSeasonRankingRecordInfos is not { Count: > 0 } records || List is null)
            return;
        var account = AccountManager.Instance;
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        int myRank = mine?.Rank ?? 0;
        ShowRewardAcquired(result.IsRewarded);
        // Ranks start at 1 and rows at 0, so rank 5 focuses and pins row 4. Without an own record
        // the rank is 0: -1 pins nothing, and ShowRows raises the focus to row 0.
        ShowRows(records.Count, myRank - 1, WrapContentMoveTypes.Center, myRank > 0 ? myRank - 1 : -1, mine);
    }
}
