using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Winpoint;

/// <summary>
/// The final list of the previous win point season: the own row is the one that carries the player, and the popup
/// closes itself while no league table is loaded.
/// </summary>
public sealed class PanelPopupRankingWinpointReward : PrevSeasonResultPopup
{
    protected override ERankingType Kind => ERankingType.WinPoint;

    public static PanelPopupRankingWinpointReward Build() => Build<PanelPopupRankingWinpointReward>("RankingWinpoint");

    protected override CPrevSeasonRankingRecordInfo? RecordOfRank(int rank) => RankingManager.Instance.GetWinPointPrevSeasonResultInfo(rank);

    protected override void OnIn(bool isFirstCall)
    {
        if (CReferenceManager.Instance.GetRefWinPointDivisions().Count == 0)
        {
            OutNow(false);
            return;
        }
        ShowPlayerInfos();
        ClearList();
        var result = RankingManager.Instance.GetPrevSeasonResultInfo(Kind)?.RankingPrevSeasonResultInfo?.WinPointResultInfo;
        if (result?.PrevSeasonRankingRecordInfos is not { } records || List is null)
            return;
        var account = AccountManager.Instance;
        int myPosition = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        ShowRewardAcquired(result.IsRewarded);
        ShowRows(records.Count, myPosition, WrapContentMoveTypes.LeftorTop, myPosition, myPosition >= 0 ? records[myPosition] : null);
    }
}
