using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Server.Account;
using Runtime.Scene;
using Condition = Game.Core.CommonDefine.SquadUserCondition;

namespace Game.Ui.Screens.Match.Compete;

// The live ranking: one row per field player, ordered by total (ties by the lower player id), the best score of
// each target drawn in the win colour; rows glide to their places between rounds and sit still during one.
public sealed partial class PanelInGameSquad
{
    public SceneObject? m_objPlayerInfo;
    public float m_GridHeight = 80f;
    public bool m_isPlayerInfo;

    /// <summary>Seconds the panel's intro takes before the rows start to glide and their marks show.</summary>
    public const float PlayerInfoIntroSeconds = 0.3f;

    /// <summary>The rows from the top: the current ranking.</summary>
    public IReadOnlyList<UISquadInGamePlayerInfo> RankedRows => m_listPlayerInfos;

    /// <summary>Builds the rows from the field's slots: slot i on row i, the local player first.</summary>
    private void InitPlayerInfo()
    {
        SetVisiblePlayerInfos(true);
        m_MyScoreA = m_MyScoreB = 0;
        if (m_listPlayerInfos.Count > 0)
            m_GridHeight = m_listPlayerInfos[0].m_SlotHeight;
        var players = PlayerManager.Instance;
        for (int i = 0; i < m_listPlayerInfos.Count; i++)
        {
            var row = m_listPlayerInfos[i];
            row.SetPlayerInfo(players.GetPlayerSlot(i), i, m_GridHeight);
            row.SetActive(row.PID != 0);
        }
        SortRank(true);
    }

    /// <summary>Ranks the rows by total, descending, ties by the lower id; marks the best of A and of B.</summary>
    public void SortRank(bool isForce)
    {
        m_listPlayerInfos.Sort(CompareRows);
        UISquadInGamePlayerInfo? bestA = null, bestB = null;
        int topA = 0, topB = 0;
        for (int i = 0; i < m_listPlayerInfos.Count; i++)
        {
            var row = m_listPlayerInfos[i];
            row.SetRank(i + 1, m_isPlayerInfo);
            row.InitLabelColor();
            if (row.ScoreA > topA)
            {
                topA = row.ScoreA;
                bestA = row;
            }
            if (row.ScoreB > topB)
            {
                topB = row.ScoreB;
                bestB = row;
            }
        }
        bestA?.SetLabelColor(true, false);
        bestB?.SetLabelColor(false, true);
        if (isForce || m_isStartHunting)
            foreach (var row in m_listPlayerInfos)
                row.PlaceAtRank();
    }

    /// <summary>Total descending, then player id ascending; an empty row (id 0) below every scoring row.</summary>
    public static int CompareRows(UISquadInGamePlayerInfo a, UISquadInGamePlayerInfo b)
    {
        int byTotal = b.TotalScore.CompareTo(a.TotalScore);
        return byTotal != 0 ? byTotal : a.PID.CompareTo(b.PID);
    }

    /// <summary>A round's score on target A or B; other animals and event championship animals change nothing.</summary>
    public void SetHuntingScore(long pid, int animalID, int score, short spawnID, bool isEventTarget)
    {
        if (isEventTarget)
            return;
        var row = RowOf(pid);
        if (row is null)
            return;
        if (animalID == m_AnimalLureTargetA)
            row.SetScore(score, -1);
        else if (animalID == m_AnimalLureTargetB)
            row.SetScore(-1, score);
        if (AccountManager.Instance.IsMyPidCheck(pid))
        {
            m_MyScoreA = row.ScoreA;
            m_MyScoreB = row.ScoreB;
        }
        SortRank(false);
    }

    /// <summary>The row's badge; a kill is Success, ScoreTie when someone holds more on that target, or NoTargetAnimal.</summary>
    public void SetUserCondition(long pid, Condition type, int animalID, int score)
    {
        var row = RowOf(pid);
        if (row is null)
            return;
        if (type == Condition.Success)
        {
            if (!CheckBestTargetScore(animalID, score, out bool isBest))
                type = Condition.NoTargetAnimal;
            else if (!isBest)
                type = Condition.ScoreTie;
        }
        row.SetUserCondition(type);
    }

    /// <summary>False for an animal that is neither target; otherwise whether no row holds more on that target.</summary>
    public bool CheckBestTargetScore(int animalID, int score, out bool isBestScore)
    {
        isBestScore = false;
        bool isA = animalID != 0 && animalID == m_AnimalLureTargetA;
        bool isB = animalID != 0 && animalID == m_AnimalLureTargetB;
        if (!isA && !isB)
            return false;
        isBestScore = m_listPlayerInfos.All(r => (isA ? r.ScoreA : r.ScoreB) <= score);
        return true;
    }

    /// <summary>The ready face: the panel shows and the rows glide to their ranks once the intro has played.</summary>
    public void ReadyPlayerInfos()
    {
        SetVisiblePlayerInfos(true);
        StartRankMove(PlayerInfoIntroSeconds);
    }

    /// <summary>A round starts: the rows stand still at their places.</summary>
    public void StartPlayerInfos()
    {
        SetVisiblePlayerInfos(true);
        StopRankMove();
        SortRank(false);
    }

    public void StartRankMove(float delay)
    {
        foreach (var row in m_listPlayerInfos)
            row.StartRankMove(delay);
    }

    public void StopRankMove()
    {
        foreach (var row in m_listPlayerInfos)
            row.StopRankMove();
    }

    /// <summary>Hidden while the player aims, so the view is clear.</summary>
    public void SetVisiblePlayerInfos(bool isVisible)
    {
        m_isPlayerInfo = isVisible;
        GameObjectUtility.SafeSetActive(m_objPlayerInfo, isVisible);
    }

    private UISquadInGamePlayerInfo? RowOf(long pid) => pid == 0 ? null : m_listPlayerInfos.Find(r => r.PID == pid);
}
