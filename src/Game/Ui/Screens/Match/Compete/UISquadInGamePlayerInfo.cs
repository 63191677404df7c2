using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Platform;
using Game.Server.Account;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Condition = Game.Core.CommonDefine.SquadUserCondition;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// A player's row of the live compete ranking: photo, name, the best score on target A and on B and their total,
/// the rank with its change mark, the condition badge and the emoji bubble. Between rounds the row glides to the
/// place of its rank; during a round the ranking places it directly.
/// </summary>
public sealed partial class UISquadInGamePlayerInfo : MonoBehaviourObject
{
    /// <summary>How long a finished round's badge stays, in seconds of real time.</summary>
    public const float ConditionSeconds = 2f;

    public TextureWidget? m_texPlayer;
    public Label? m_labelName;
    public Label? m_labelScoreTotal;
    public Label? m_labelScoreA;
    public Label? m_labelScoreB;
    public List<Label> m_labelRank = new();
    public SceneObject? m_objMy;
    public SceneObject? m_objOpponent;
    public SceneObject? m_objUserCondition;
    public SceneObject? m_objSuccess;
    public SceneObject? m_objHunting;
    public SceneObject? m_objMiss;
    public SceneObject? m_objNoTargetAnimail;
    public SceneObject? m_objScoreTie;
    public UIEmojiSlot? m_objEmoji;
    public Label? m_labelRankUp;
    public Label? m_labelRankDown;
    public float m_PlayerSlotMoveTime = 0.3f;
    public float m_RankVisibleTime = 3f;
    public float m_RankAlphaStart = 2f;

    public long m_PID;
    public int m_Slot = 999;
    public int m_ScoreA;
    public int m_ScoreB;
    public int m_Rank;
    public double m_ConditionEndtime;
    public int m_PrevRank;
    public bool m_isMoveSlot;
    public float m_SlotHeight = 80f;
    public int m_RankValue;
    public float m_RankCurrTime;
    public Condition m_Condition;

    private Routine? m_moveRoutine;
    private Routine? m_rankRoutine;
    private string m_photoID = string.Empty;

    public long PID => m_PID;
    public int ScoreA => m_ScoreA;
    public int ScoreB => m_ScoreB;
    public int Rank => m_Rank;
    public int Slot => m_Slot;
    public int TotalScore => m_ScoreA + m_ScoreB;

    /// <summary>An empty row: default photo, no player, no scores, no rank, no badge, no marks.</summary>
    public void InitPlayerInfo()
    {
        m_isMoveSlot = false;
        m_photoID = string.Empty;
        if (m_texPlayer is not null)
            m_texPlayer.Texture = PhotoManager.Instance.DefaultTexture;
        GameObjectUtility.SafeSetActive(m_objMy, false);
        GameObjectUtility.SafeSetActive(m_objOpponent, true);
        m_objEmoji?.SetActive(false);
        m_PID = 0;
        m_Slot = 999;
        m_ConditionEndtime = 0;
        // A new field starts from nothing: the keep-the-best rule of SetScore must not hold last field's scores.
        m_ScoreA = m_ScoreB = 0;
        SetScore(0, 0);
        SetRank(0, false);
        InitLabelColor();
        m_PrevRank = 0;
        m_RankValue = 0;
        HideRankUpDown();
        SetUserCondition(Condition.None);
        GameObjectUtility.SafeText(m_labelName, string.Empty);
    }

    /// <summary>Binds the row to a field player (none: the row stays empty) at list place <paramref name="index"/>.</summary>
    public void SetPlayerInfo(ArcherPlayer? player, int index, float height)
    {
        m_SlotHeight = height;
        InitPlayerInfo();
        if (player is null)
            return;
        SceneObject.Name = UIUtility.GetSortName(index);
        m_PID = player.m_PID;
        m_Slot = player.m_Slot;
        if (!string.IsNullOrEmpty(player.FacebookID))
        {
            m_photoID = player.FacebookID;
            PhotoManager.Instance.GetPhoto(player.FacebookID, OnPhoto);
        }
        GameObjectUtility.SafeText(m_labelName, player.m_Name ?? string.Empty);
        bool isMine = AccountManager.Instance.IsMyPidCheck(m_PID);
        GameObjectUtility.SafeSetActive(m_objMy, isMine);
        GameObjectUtility.SafeSetActive(m_objOpponent, !isMine);
    }

    // Only the photo of the player the row shows now is set.
    private void OnPhoto(bool isLoaded, Texture? texture, string id)
    {
        if (m_texPlayer is not null && texture is not null && id == m_photoID && id.Length > 0)
            m_texPlayer.Texture = texture;
    }

    /// <summary>
    /// Each target keeps its best: a new score replaces the shown one only when higher (−1 leaves it). A later
    /// round that scores 0 on a target must not erase the best an earlier round made there.
    /// </summary>
    public void SetScore(int scoreA, int scoreB)
    {
        if (scoreA > m_ScoreA)
            m_ScoreA = scoreA;
        if (scoreB > m_ScoreB)
            m_ScoreB = scoreB;
        GameObjectUtility.SafeText(m_labelScoreA, m_ScoreA.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameObjectUtility.SafeText(m_labelScoreB, m_ScoreB.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameObjectUtility.SafeText(m_labelScoreTotal, TotalScore.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The rank ("-" before the first ranking); with the panel shown, a change starts its mark.</summary>
    public void SetRank(int rank, bool isPlayerInfo)
    {
        m_Rank = rank;
        SceneObject.Name = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (isPlayerInfo && rank != m_PrevRank)
        {
            if (TotalScore > 0)
                PlayRankChange(rank - m_PrevRank, 0f, 0f);
            if (!m_isMoveSlot)
                m_PrevRank = rank;
        }
        string text = rank == 0 ? "-" : rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in m_labelRank)
            label.Text = text;
    }

    public void InitLabelColor()
    {
        if (m_labelScoreA is not null)
            m_labelScoreA.Colour = CommonDefine.ColorDraw;
        if (m_labelScoreB is not null)
            m_labelScoreB.Colour = CommonDefine.ColorDraw;
    }

    public void SetLabelColor(bool isTopA, bool isTopB)
    {
        if (isTopA && m_labelScoreA is not null)
            m_labelScoreA.Colour = CommonDefine.ColorWin;
        if (isTopB && m_labelScoreB is not null)
            m_labelScoreB.Colour = CommonDefine.ColorWin;
    }

    /// <summary>Exactly the badge of the condition; every one but Hunting hides after two seconds.</summary>
    public void SetUserCondition(Condition type)
    {
        m_Condition = type;
        GameObjectUtility.SafeSetActive(m_objUserCondition, type != Condition.None);
        GameObjectUtility.SafeSetActive(m_objSuccess, type == Condition.Success);
        GameObjectUtility.SafeSetActive(m_objHunting, type == Condition.Hunting);
        GameObjectUtility.SafeSetActive(m_objMiss, type == Condition.Miss);
        GameObjectUtility.SafeSetActive(m_objNoTargetAnimail, type == Condition.NoTargetAnimal);
        GameObjectUtility.SafeSetActive(m_objScoreTie, type == Condition.ScoreTie);
        m_ConditionEndtime = type is Condition.None or Condition.Hunting ? 0 : Time.RealNow + ConditionSeconds;
    }

    /// <summary>Whether the condition badge shows now.</summary>
    public bool IsConditionShown => m_objUserCondition?.ActiveSelf == true;

    public void SetPlayerEmoji(int id) => m_objEmoji?.SetEmojiIcon(id);

    /// <summary>Between rounds: glide on; the rank-change mark and the glide start after <paramref name="delay"/>.</summary>
    public void StartRankMove(float delay)
    {
        m_isMoveSlot = true;
        if (TotalScore > 0 && m_Rank != m_PrevRank)
            PlayRankChange(m_Rank - m_PrevRank, delay, 0f);
        if (_activeInHierarchy)
            UtilCoroutine.PlayCoroutine(ref m_moveRoutine, Glide(delay), this);
    }

    public void StopRankMove()
    {
        m_PrevRank = m_Rank;
        m_isMoveSlot = false;
        UtilCoroutine.ClearCoroutine(ref m_moveRoutine, this);
    }

    public void HideRankUpDown()
    {
        foreach (var label in new[] { m_labelRankUp, m_labelRankDown })
        {
            if (label is null)
                continue;
            label.Alpha = 1f;
            label.SceneObject.SetActive(false);
        }
        UtilCoroutine.ClearCoroutine(ref m_rankRoutine, this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (TotalScore > 0 && m_RankCurrTime > 0)
            PlayRankChange(m_RankValue, 0f, m_RankCurrTime);
        if (m_isMoveSlot && !m_moveRoutine.Runs())
            UtilCoroutine.PlayCoroutine(ref m_moveRoutine, Glide(0f), this);
    }

    protected override void OnDisable()
    {
        UtilCoroutine.ClearCoroutine(ref m_moveRoutine, this);
        base.OnDisable();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_ConditionEndtime > 0 && Time.RealNow >= m_ConditionEndtime)
        {
            m_ConditionEndtime = 0;
            GameObjectUtility.SafeSetActive(m_objUserCondition, false);
        }
    }

    private void PlayRankChange(int change, float delay, float start)
    {
        if (!_activeInHierarchy)
        {
            // Shown when the row comes back (see OnEnable).
            m_RankValue = change;
            return;
        }
        UtilCoroutine.PlayCoroutine(ref m_rankRoutine, RankChange(change, delay, start), this);
    }

    private IEnumerator RankChange(int change, float delay, float start)
    {
        m_RankValue = change;
        if (change == 0)
        {
            HideMarks();
            yield break;
        }
        // A falling rank number is a move up.
        var label = change < 0 ? m_labelRankUp : m_labelRankDown;
        GameObjectUtility.SafeSetActive(change < 0 ? m_labelRankDown : m_labelRankUp, false);
        if (label is null)
            yield break;
        if (delay > 0)
            yield return new WaitSeconds(delay);
        label.Text = Math.Abs(change).ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.SceneObject.SetActive(true);
        label.Alpha = 1f;
        m_RankCurrTime = start;
        float fade = Math.Max(0.001f, m_RankVisibleTime - m_RankAlphaStart);
        while (m_RankCurrTime < 1f)
        {
            yield return null;
            float step = TimeHelper.CheckDeltaTime;
            m_RankCurrTime += step / m_RankVisibleTime;
            if (m_RankCurrTime < 1f && m_RankCurrTime * m_RankVisibleTime > m_RankAlphaStart)
                label.Alpha = Math.Max(0f, label.Alpha - step / fade);
        }
        label.SceneObject.SetActive(false);
        m_RankValue = 0;
        m_RankCurrTime = 0;
        m_rankRoutine = null;
    }

    private void HideMarks()
    {
        GameObjectUtility.SafeSetActive(m_labelRankUp, false);
        GameObjectUtility.SafeSetActive(m_labelRankDown, false);
    }

    private Widget? RowWidget => SceneObject.GetComponent<Widget>();

    /// <summary>Where the row stands in the panel now (y downwards from the top row's place).</summary>
    public Vector2 Position => RowWidget?.Position ?? Vector2.Zero;

    /// <summary>The place of the row's rank in the ranking panel, one row pitch per rank below the first.</summary>
    public Vector2 RankPosition => new(Position.X, m_SlotHeight * Math.Max(0, m_Rank - 1));

    /// <summary>Places the row at its rank at once (during a round, and when the rows are built).</summary>
    public void PlaceAtRank()
    {
        if (RowWidget is { } widget)
            widget.Position = RankPosition;
    }

    private IEnumerator Glide(float delay)
    {
        if (delay > 0)
            yield return new WaitSeconds(delay);
        var widget = RowWidget;
        if (widget is null)
            yield break;
        var target = RankPosition;
        bool force = widget.Position != target;
        var from = widget.Position;
        float progress = 1f;
        while (true)
        {
            if (m_PrevRank != m_Rank || force)
            {
                force = false;
                m_PrevRank = m_Rank;
                from = widget.Position;
                target = RankPosition;
                progress = 0f;
            }
            if (progress < 1f)
            {
                progress = Math.Min(1f, progress + TimeHelper.CheckDeltaTime / Math.Max(0.001f, m_PlayerSlotMoveTime));
                widget.Position = progress >= 1f ? target : Vector2.Lerp(from, target, progress);
            }
            yield return null;
        }
    }
}
