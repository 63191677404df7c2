using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui.Localization;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Rankings.TargetChampionship;

/// <summary>
/// A target championship rank rise, titled with the season's name. Unlike the weekly kinds, a notice with an empty
/// list still shows (without rows); one without a list closes at once.
/// </summary>
public sealed class PanelPopupTargetChampionShipRankup : PanelPopupRankRise
{
    protected override ERankingType RankingType => ERankingType.EventChampionship;

    protected override bool ShowsEmptyList => true;

    public static PanelPopupTargetChampionShipRankup Build() => BuildRise<PanelPopupTargetChampionShipRankup>(string.Empty);

    protected override IEnumerable<CRankingRecordInfo>? Records(CNotifyRankingSeasonRankRiseInfo notice) => notice.EventChampionshipRankingRecordInfos;

    // The title is the season's name, in the language of the moment.
    protected override void OnNoticeTaken() => LocalizeUtility.ObserveLocalizeEvent(this, true, ShowTitle);

    private void ShowTitle()
    {
        string season = DataManager.Instance.GetRankingConfig<string>("EventChampionship_SeasonName") ?? string.Empty;
        GameObjectUtility.SafeText(labelTitle, season.Length == 0 ? string.Empty : LocalizeUtility.Localize(season));
    }

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        base.OnOut(isCloseAll);
    }
}
