/*
 * Adapts the common rank-rise popup to the championship by supplying its ranking type, its title
 * term and the championship records of the notice, while the base class does the building and
 * showing.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Rankings.Championship;

/// <summary>A championship rank rise.</summary>
public sealed class PanelPopupRankingChampionShipRankUp : PanelPopupRankRise
{
    protected override ERankingType RankingType => ERankingType.Championship;

    public static PanelPopupRankingChampionShipRankUp Build() => BuildRise<PanelPopupRankingChampionShipRankUp>("RankingChampionship_RankUpTitle");

    protected override IEnumerable<CRankingRecordInfo>? Records(CNotifyRankingSeasonRankRiseInfo notice) => notice.ChampionshipRankingRecordInfos;
}
