/*
 * Fits the shared rank rise popup to the win point ranking by overriding its hooks: the ranking
 * type, the records taken from the notice, and an extra text line in the header.
 */
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Rankings.Winpoint;

/// <summary>A win point rank rise, with the line of the next division under the season's end.</summary>
public sealed class PanelPopupRankingWinpointRankUp : PanelPopupRankRise
{
    private Label? m_labelNextDivisionInfo;

    protected override ERankingType RankingType => ERankingType.WinPoint;

    public static PanelPopupRankingWinpointRankUp Build() => BuildRise<PanelPopupRankingWinpointRankUp>("RankingWinpoint_RankUpTitle");

    /// <summary>
    /// A null list in the notice is passed on as null, which the return type allows.
    /// </summary>
    protected override IEnumerable<CRankingRecordInfo>? Records(CNotifyRankingSeasonRankRiseInfo notice) => notice.WinPointRankingRecordInfos;

    protected override void BuildHeader(Transform body) =>
        m_labelNextDivisionInfo = UiFactory.Text(body, "NextDivision", "", UiTheme.LabelSize, UiTheme.Accent).StretchWidth(0, 30, 30);

    /// <summary>
    /// The header line is built without text, so it is hidden once the rows are filled.
    /// </summary>
    protected override void OnRowsFilled() => GameObjectUtility.SafeSetActive(m_labelNextDivisionInfo?.SceneObject, false);
}
