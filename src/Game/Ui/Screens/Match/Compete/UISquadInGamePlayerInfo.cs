using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;

/// <summary>A player's row on the compete hunting screen: name, what the player is doing, best scores on A and B, emoji bubble.</summary>
public sealed class UISquadInGamePlayerInfo : MonoBehaviourObject
{
    public enum Condition
    {
        Ready,
        Hunting,
        Miss,
        Success,
    }

    public Label? m_labelName;
    public Label? m_labelCondition;
    public Label? m_labelScore;
    public UIEmojiSlot? m_objEmoji;
    public long m_PID;
    public int m_ScoreA;
    public int m_ScoreB;
    public Condition m_Condition;

    public long PID => m_PID;
    public int TotalScore => m_ScoreA + m_ScoreB;

    public void SetPlayer(long pid, string name)
    {
        m_PID = pid;
        m_ScoreA = m_ScoreB = 0;
        GameObjectUtility.SafeText(m_labelName, name);
        SetCondition(Condition.Ready);
        RefreshScore();
        SetActive(true);
    }

    public void Clear()
    {
        m_PID = 0;
        SetActive(false);
    }

    public void SetCondition(Condition condition)
    {
        m_Condition = condition;
        if (m_labelCondition is null)
            return;
        // A term, so the state shown follows a language change while the match runs.
        m_labelCondition.Localized(condition switch
        {
            Condition.Hunting => "Squad_ConditionHunting",
            Condition.Miss => "Squad_ConditionMiss",
            Condition.Success => "Squad_ConditionSuccess",
            _ => "Squad_ConditionReady",
        });
        m_labelCondition.Colour = condition switch
            {
                Condition.Hunting => UiTheme.Accent,
                Condition.Miss => UiTheme.Danger,
                Condition.Success => UiTheme.Experience,
                _ => UiTheme.TextMuted,
            };
    }

    /// <summary>A round's score on the target: the best one on each target counts.</summary>
    public void SetHuntingScore(bool isTargetA, int score)
    {
        if (isTargetA)
            m_ScoreA = Math.Max(m_ScoreA, score);
        else
            m_ScoreB = Math.Max(m_ScoreB, score);
        RefreshScore();
    }

    public void SetPlayerEmoji(int id) => m_objEmoji?.SetEmojiIcon(id);

    private void RefreshScore() => GameObjectUtility.SafeText(m_labelScore, UIUtility.GetNumberChange(TotalScore));

    public static UISquadInGamePlayerInfo Build(Transform parent, string name, Vector2 size, bool isMine)
    {
        var row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        row.Colour = UiTheme.Band;
        row.CornerRadius = UiTheme.RadiusS;
        row.OutlineWidth = isMine ? UiTheme.OutlineWidth : 0;
        row.OutlineColour = UiTheme.OutlineStrong;
        row.Depth = UiTheme.ContentDepth;
        var stack = UiFactory.Flow(row, StackAxis.Horizontal, UiTheme.GapItems, UiTheme.PadCard);
        var info = row.SceneObject.AddComponent<UISquadInGamePlayerInfo>();
        info.m_labelName = UiFactory.Line(row.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        stack.Fill = info.m_labelName;
        info.m_labelName.Alignment = TextAnchor.Left;
        info.m_labelCondition = UiFactory.Line(row.Transform, "Condition", "", UiTheme.CaptionSize, UiTheme.TextMuted, FontWeight.Bold);
        info.m_labelScore = UiFactory.Line(row.Transform, "Score", "0", UiTheme.LabelSize, UiTheme.Coin, FontWeight.Bold);
        info.m_objEmoji = UIEmojiSlot.BuildBubble(row.Transform, UiAnchor.Right, new Vector2(size.Y + 6, 0), size.Y);
        info.m_objEmoji.SceneObject.GetComponent<Sprite>()!.IgnoreLayout = true;
        row.SceneObject.SetActive(false);
        return info;
    }
}
