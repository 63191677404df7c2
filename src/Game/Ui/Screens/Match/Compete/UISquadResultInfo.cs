/*
 * Shows one player's result as a row that can be filled again and again. Build lays out two
 * backgrounds, a line of rank, crown, name and score, and an emoji bubble. SetPlayerInfo then
 * blanks everything and fills it from the rank info, taking the name from the field's archer or,
 * for the own player, from the account. Emoji and crown can also be set on their own afterwards,
 * but the next fill hides the emoji and works out the crown anew.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>A player's row of the compete result: rank, name, score, the first-place mark and the emoji bubble.</summary>
public sealed class UISquadResultInfo : MonoBehaviourObject
{
    public SceneObject? m_objMy;
    public SceneObject? m_objOpponent;
    public Label? m_labelName;
    public List<Label> m_labelRank = new();
    public List<Label> m_labelScore = new();
    public SceneObject? m_objLive;
    public UIEmojiSlot? m_objEmoji;
    public long m_PID;

    public long PID => m_PID;

    /// <summary>
    /// Fills the row from one rank info. Every text is reset first: a rank info whose player has no archer in the
    /// field shows the rank and score with an empty name instead of another match's texts.
    /// </summary>
    public void SetPlayerInfo(CCompeteFieldResultInfo.CPlayerRankInfo? info)
    {
        // The blank state is also the final one for a null info: PID 0, rank "-", no crown and the
        // opponent's background.
        m_objEmoji?.SetActive(false);
        m_PID = 0;
        GameObjectUtility.SafeText(m_labelName, string.Empty);
        SetTexts(0, 0);
        GameObjectUtility.SafeSetActive(m_objLive, false);
        GameObjectUtility.SafeSetActive(m_objMy, false);
        GameObjectUtility.SafeSetActive(m_objOpponent, true);
        if (info is null)
            return;
        m_PID = info.PID;
        // The object's name carries the sort key. A rank above 0 is the key; otherwise the PID is,
        // clamped because it is a long: rank 0 with PID 5000000000 gives 2147483647, and a
        // negative PID gives 0.
        SceneObject.Name = UIUtility.GetSortName(info.Rank > 0 ? info.Rank : (int)Math.Clamp(info.PID, 0, int.MaxValue));
        SetTexts(info.Rank, info.Score);
        SetLive(info.Rank == 1);
        // Exactly one of the two backgrounds shows, so both are set from the same flag.
        bool isMine = AccountManager.Instance.IsMyPidCheck(info.PID);
        GameObjectUtility.SafeSetActive(m_objMy, isMine);
        GameObjectUtility.SafeSetActive(m_objOpponent, !isMine);
        var archer = PlayerManager.Instance.GetPlayer(info.PID);
        string? name = archer?.m_Name;
        // The own player still gets a name when no archer is in the field or the archer's name is
        // empty; for others the name stays empty.
        if (string.IsNullOrEmpty(name) && isMine)
            name = AccountManager.Instance.NickName;
        GameObjectUtility.SafeText(m_labelName, name ?? string.Empty);
    }

    private void SetTexts(int rank, int score)
    {
        // Rank 0 stands for no rank and shows a dash, which is also what the reset relies on. The
        // invariant culture keeps the digits the same in every language.
        string rankText = rank == 0 ? "-" : rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in m_labelRank)
            label.Text = rankText;
        foreach (var label in m_labelScore)
            label.Text = UIUtility.GetNumberChange(score);
    }

    public void SetPlayerEmoji(int emojiId) => m_objEmoji?.SetEmojiIcon(emojiId);

    public void SetLive(bool visible) => GameObjectUtility.SafeSetActive(m_objLive, visible);

    public static UISquadResultInfo Build(Transform parent, string name, Vector2 size)
    {
        var row = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        var info = row.SceneObject.AddComponent<UISquadResultInfo>();
        var opponent = UiFactory.Fill(row.Transform, "Opponent", UiTheme.SurfaceRaised, UiTheme.RadiusM);
        var mine = UiFactory.Fill(row.Transform, "My", UiTheme.Header, UiTheme.RadiusM);
        mine.OutlineWidth = UiTheme.OutlineWidth;
        mine.OutlineColour = UiTheme.OutlineStrong;
        // Both backgrounds cover the row and must not be counted as items by a layout.
        opponent.IgnoreLayout = mine.IgnoreLayout = true;
        info.m_objMy = mine.SceneObject;
        info.m_objOpponent = opponent.SceneObject;

        var line = UiFactory.Add<Widget>(row.Transform, "Line").Stretch();
        var stack = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapGroups, new Insets(UiTheme.SpaceM, 0));
        // The fixed width of 52 keeps the names of all rows starting at the same place whether the
        // rank has one digit or two, as long as the crown is in the same state.
        var rankCell = UiFactory.Add<Widget>(line.Transform, "RankCell").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(52, size.Y));
        info.m_labelRank.Add(UiFactory.Text(rankCell.Transform, "Rank", "-", UiTheme.TitleSize, UiTheme.Accent, FontWeight.Bold));
        var crown = UiFactory.Icon(line.Transform, "Live", "crown", 34);
        info.m_objLive = crown.SceneObject;
        info.m_labelName = UiFactory.Line(line.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelName.Alignment = TextAnchor.Left;
        // The name takes the width the other items leave, which pushes the score to the far end.
        stack.Fill = info.m_labelName;
        var score = UiFactory.Line(line.Transform, "Score", "0", UiTheme.HeadingSize, UiTheme.Coin, FontWeight.Bold);
        info.m_labelScore.Add(score);
        // The bubble is a square as high as the row, shifted right by its own width: a row 60 high
        // gets a 60 by 60 bubble moved by 60.
        info.m_objEmoji = UIEmojiSlot.BuildBubble(row.Transform, UiAnchor.Right, new Vector2(size.Y, 0), size.Y);
        info.m_objEmoji.SceneObject.GetComponent<Sprite>()!.IgnoreLayout = true;
        return info;
    }
}
