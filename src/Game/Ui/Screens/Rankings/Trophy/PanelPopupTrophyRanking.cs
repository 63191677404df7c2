/*
 * Requests rankings for the chosen tab, season or stage and shows them when the answer arrives. A
 * tab choice goes through OnSelectTab to OnClickCurrentSeason or SelectStage, which show the
 * loading text and send a request with a callback. The callbacks first check m_isShown and the
 * current tab, because the player may have closed the board or changed tabs in the meantime. They
 * then give the list only a row count, and the row methods read each record from RankingManager by
 * position. For the ladder, m_isCurrLadder decides which season's records are read, so it must be
 * right before the list is reset.
 */
using Game.Core.Utilities;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>
/// The trophy league board: the ladder of the current season (centred on the player, whose row stays pinned at the
/// edge) or the previous season's top ladder; and the animal tab, the top hunter of each animal of a stage.
/// </summary>
public sealed partial class PanelPopupTrophyRanking : UIPopupPanel
{
    public enum RankingAnimalTypes { Ladder = 0, Animal = 1 }

    private RankingAnimalTypes m_MainToggleState = RankingAnimalTypes.Ladder;
    private int m_SelectStageID;
    /// <summary>
    /// Empty means no season has been written since the board opened. WriteSeason fills this and
    /// the time text.
    /// </summary>
    private string m_szCurrLadderSeason = string.Empty;
    private string m_szCurrLadderTime = string.Empty;
    /// <summary>
    /// Changed together with the season buttons in SetLadderButtons, so the arrows shown and the
    /// records read belong to the same season.
    /// </summary>
    private bool m_isCurrLadder = true;
    private bool m_isShown;

    public RankingAnimalTypes MainToggleState => m_MainToggleState;
    public bool IsCurrLadder => m_isCurrLadder;
    public int SelectStageID => m_SelectStageID;
    public int LadderRowCount { get; private set; }
    public int MyPosition => m_ladder?.Fixed.TargetIndex ?? -1;
    public bool IsLoading => m_objLoading?.ActiveSelf ?? false;

    protected override void OnIn(bool isFirstCall)
    {
        m_isShown = true;
        // With both texts emptied, OnClickCurrentSeason falls back to the plain season name and
        // hides the dates until an answer brings them.
        m_szCurrLadderSeason = string.Empty;
        m_szCurrLadderTime = string.Empty;
        m_isCurrLadder = true;
        m_ToggleController?.ResetToggle();
    }

    private void OnSelectTab(int index)
    {
        // Any index other than the animal tab's counts as the ladder, so one of the two tabs is
        // active after this.
        m_MainToggleState = index == (int)RankingAnimalTypes.Animal ? RankingAnimalTypes.Animal : RankingAnimalTypes.Ladder;
        GameObjectUtility.SafeSetActive(m_objLadderTab, m_MainToggleState == RankingAnimalTypes.Ladder);
        GameObjectUtility.SafeSetActive(m_objAnimalTab, m_MainToggleState == RankingAnimalTypes.Animal);
        // Forced, because the current stage may equal the one last selected, and the tab would
        // then send no request and keep its old rows.
        if (m_MainToggleState == RankingAnimalTypes.Animal)
            SelectStage(AccountManager.Instance.CurrStageID, true);
        else
            OnClickCurrentSeason();
    }

    private void SetVisibleLoading(bool visible)
    {
        // The loading text and the content are switched in opposite directions, so a callback that
        // shows rows has to call this with false.
        GameObjectUtility.SafeSetActive(m_objLoading, visible);
        GameObjectUtility.SafeSetActive(m_objListObject, !visible);
    }

    private void OnClickCurrentSeason()
    {
        // Unpins the own row and scrolls back first, so that nothing of the ladder shown before
        // carries over into the new one.
        m_ladder?.Fixed.Clear();
        m_ladder?.Scroll.ResetPosition();
        // Once a season has been written, its text stays up during loading until WriteSeason
        // replaces it.
        if (m_szCurrLadderSeason.Length == 0)
            m_labelSeasonName?.Localized("TrophyLeagueSeason");
        if (m_szCurrLadderTime.Length == 0)
            GameObjectUtility.SafeSetActive(m_labelSeasonTime, false);
        SetLadderButtons(true);
        SetVisibleLoading(true);
        RankingManager.Instance.SendSearchRankingInfo(ERankingType.TrophyLeague, OnRecvLadder);
    }

    private void SetLadderButtons(bool isCurrent)
    {
        GameObjectUtility.SafeSetActive(m_btnLadderRight?.SceneObject, !isCurrent);
        GameObjectUtility.SafeSetActive(m_btnLadderLeft?.SceneObject, isCurrent);
        GameObjectUtility.SafeSetActive(m_btnRewardInfo?.SceneObject, isCurrent);
        m_isCurrLadder = isCurrent;
    }

    private void OnRecvLadder()
    {
        // Drops an answer that comes after closing or after a change to the animal tab; it would
        // otherwise end that tab's loading state too early.
        if (!m_isShown || m_MainToggleState != RankingAnimalTypes.Ladder || m_ladder is null)
            return;
        SetVisibleLoading(false);
        var ranking = RankingManager.Instance;
        if (ranking.GetRankingSeasonInfo(ERankingType.TrophyLeague) is CTrophyLeagueRankingSeasonInfo season)
            WriteSeason(season.StartTime, season.EndTime, season.YearlySeasonNum);
        var result = ranking.GetTrophyLeagueRankingInfo();
        // A missing result and an empty one both stop here, after the season heading has been
        // written.
        if (result?.RankingRecordInfos is not { Count: > 0 } records)
            return;
        var account = AccountManager.Instance;
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        LadderRowCount = records.Count;
        if (mine is null)
        {
            // A player who is not in the ladder has no row to centre on, so the list starts at the
            // top with nothing pinned.
            m_ladder.Wrap.ResetContents(records.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
            m_ladder.Fixed.Clear();
            return;
        }
        // An unranked player's own record is listed last.
        int row = (mine.Rank > 0 ? mine.Rank : records.Count) - 1;
        // Rows count from 0 and ranks from 1: rank 7 centres row 6. With 40 records and an own
        // rank of 0, row 39 is centred. The same row is then pinned.
        m_ladder.Wrap.ResetContents(records.Count, row, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        m_ladder.Fixed.Activate(row);
        m_SlotMy?.SetRankInfoTrophyLeague(mine.PID, result.LeagueID, mine.RankingProfileInfo, mine.Rank, mine.Score);
    }

    private void WriteSeason(DateTime start, DateTime end, short yearlySeasonNum)
    {
        // Joins the localized season name, the start year and the season's number with a dash
        // between the last two. A text that is not empty also tells OnClickCurrentSeason that a
        // season is known.
        m_szCurrLadderSeason = string.Format(UIUtility.CultureInfo, "{0} {1}-{2}", LocalizeUtility.Localize("TrophyLeagueSeason"), start.Year, yearlySeasonNum);
        GameObjectUtility.SafeText(m_labelSeasonName, m_szCurrLadderSeason);
        if (m_labelSeasonTime is null)
            return;
        m_szCurrLadderTime = string.Format(UIUtility.CultureInfo, "{0}~{1}", DateText(start), DateText(end));
        m_labelSeasonTime.Text = m_szCurrLadderTime;
        m_labelSeasonTime.SceneObject.SetActive(true);
    }

    /// <summary>The culture's date and time, cut before its first blank: the date alone.</summary>
    public static string DateText(DateTime time)
    {
        string text = time.ToString(UIUtility.CultureInfo);
        int blank = text.IndexOf(' ');
        // A text without a blank, or with one at its very start, is returned whole.
        return blank > 0 ? text[..blank] : text;
    }

    /// <summary>
    /// Shows no loading text, so the current ladder stays in view until it is known whether there
    /// is a previous season.
    /// </summary>
    private void OnClickPrevSeason() => RankingManager.Instance.SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(OnRecvPrevSeason);

    private void OnRecvPrevSeason()
    {
        if (!m_isShown || m_MainToggleState != RankingAnimalTypes.Ladder || m_ladder is null)
            return;
        // Without a previous season the current ladder stays as it is, and only the buttons are
        // set again.
        if (RankingManager.Instance.GetPrevTrophyLeagueTopLadderRecord() is not { } prev)
        {
            SetLadderButtons(true);
            return;
        }
        m_ladder.Fixed.Clear();
        m_ladder.Scroll.ResetPosition();
        // Has to come before ResetContents, since UpdateLadderRow reads m_isCurrLadder to choose
        // the season. The own row stays unpinned, as this list is not centred on the player.
        SetLadderButtons(false);
        SetVisibleLoading(false);
        WriteSeason(prev.StartTime, prev.EndTime, prev.YearlySeasonNum);
        if (prev.TopLadderRecordInfos is { } records)
        {
            LadderRowCount = records.Count;
            m_ladder.Wrap.ResetContents(records.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        }
    }

    private void UpdateLadderRow(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankPlayerInfo>() is not { } slot)
            return;
        var ranking = RankingManager.Instance;
        // Row 0 asks for rank 1. If the last of 40 records is the player's unranked one, row 39
        // finds nobody at rank 40 and falls back to the record of rank 0.
        int rank = realIndex + 1;
        // Only the current season's ladder ends with the player's own unranked record; the previous season's top
        // ladder is that season's own, and a rank it lacks shows no one.
        var record = m_isCurrLadder
            ? ranking.GetTrophyLeagueRankingRecordInfo(rank) ?? ranking.GetTrophyLeagueRankingRecordInfo(0)
            : ranking.GetPrevTrophyLeagueTopLadderRecordRankingInfo(rank);
        // Rows are reused while scrolling, so on the previous ladder a rank without a record is
        // overwritten with zeros and no profile.
        if (record is not null)
            slot.SetRankInfoTrophyLeague(record.PID, record.LeagueID, record.RankingProfileInfo, record.Rank, record.Score);
        else if (!m_isCurrLadder)
            slot.SetRankInfoTrophyLeague(0, 0, null, 0, 0);
    }

    /// <summary>The stage picker's arrows moved it.</summary>
    public void OnClickStageSlot()
    {
        if (m_StageSlotInfo is not null)
            SelectStage(m_StageSlotInfo.CurrStageID, false);
    }

    private void SelectStage(int stageID, bool isForce)
    {
        // A picker report of the stage already shown sends no new request.
        if (stageID == m_SelectStageID && !isForce)
            return;
        // Set before the request, because OnRecvAnimals and UpdateAnimalRow take the stage from
        // this field.
        m_SelectStageID = stageID;
        // Only a forced call moves the picker; otherwise the call came from the picker, which
        // already stands on this stage.
        if (isForce)
            m_StageSlotInfo?.SetStageSlot(stageID);
        SetVisibleLoading(true);
        RankingManager.Instance.SendSearchAnimalTopRankerInfo(stageID, OnRecvAnimals);
    }

    private void OnRecvAnimals()
    {
        if (!m_isShown || m_MainToggleState != RankingAnimalTypes.Animal || m_animals is null)
            return;
        SetVisibleLoading(false);
        // Starts at the first row instead of centring, as this tab has no own row to centre on.
        m_animals.Wrap.ResetContents(RankingManager.Instance.GetAnimalTopRankInfoCount(m_SelectStageID), 0, WrapContentMoveTypes.LeftorTop, null, false, 8, 0.02f);
    }

    private void UpdateAnimalRow(SceneObject row, int index, int realIndex) =>
        row.GetComponent<UISlotRankingAnimal>()?.UpdateData(realIndex, m_SelectStageID);

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        // Answers still on their way find this false and return before touching the lists.
        m_isShown = false;
        m_ladder?.Fixed.Clear();
        m_ladder?.Scroll.ResetPosition();
    }
}
