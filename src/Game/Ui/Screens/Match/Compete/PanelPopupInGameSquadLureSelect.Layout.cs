/*
 * Builds the vote popup's widget tree and fills the fields that the voting logic works on. Cards
 * and avatars are created up front as pools: SetLureData later activates and places the cards it
 * needs, and vote notices bind avatars to voters and move them under the cards. The popup itself
 * is returned hidden.
 */
using System.Numerics;
using Game.Core;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

// The vote's widgets: a band at the top with the stage, the countdown and its bar; the cards in a row across the
// middle; the voters' avatars under the cards; the tutorial hint at the bottom.
public sealed partial class PanelPopupInGameSquadLureSelect
{
    /// <summary>
    /// SlotX also uses the width: neighbouring card centres lie 232 plus SlotGap apart.
    /// </summary>
    private static readonly Vector2 SlotSize = new(232, 300);
    private const float SlotGap = UiTheme.SpaceL;
    private const float SlotY = -30;
    /// <summary>
    /// Upper limit of cards on show: SetLureData sorts the offered animals first, so those sorted
    /// after the fourth get no card.
    /// </summary>
    private const int SlotCount = 4;

    public static PanelPopupInGameSquadLureSelect Build()
    {
        var popup = UiFactory.Popup<PanelPopupInGameSquadLureSelect>();
        var root = popup.Transform;

        // The height of 0 is only a start value; FitContent on the column below lets the lines and
        // the bar set it.
        var top = UiFactory.Add<Sprite>(root, "Top").Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceL), new Vector2(760, 0));
        top.Colour = UiTheme.Band;
        top.CornerRadius = UiTheme.RadiusL;
        top.Depth = UiTheme.WindowDepth;
        var column = UiFactory.Flow(top, StackAxis.Vertical, UiTheme.GapItems, UiTheme.PadBanner);
        column.FitContent = true;
        column.CrossAlignment = StackAlignment.Centre;
        UiFactory.Line(top.Transform, "Title", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("Squad_VoteTitle");
        popup.m_labelStageName = UiFactory.Line(top.Transform, "Stage", "", UiTheme.BodySize, UiTheme.Accent, FontWeight.Bold);
        popup.m_labelTime = UiFactory.Line(top.Transform, "Time", "", UiTheme.BodySize, UiTheme.TextMuted);
        popup.m_pbTime = UiFactory.Bar(top.Transform, "Bar", UiTheme.Accent, 12);
        popup.m_pbTime.Size = new Vector2(600, 12);

        for (int i = 0; i < SlotCount; i++)
            popup.m_listSelectLureSlots.Add(UISquadLureSelectSlot.Build(root, "Slot" + i, SlotSize, SlotY));

        var users = UiFactory.Group(root, "Users");
        // Kept so that UserOf can add avatars when there are more voters than SquadPlayerCount.
        popup.m_usersRoot = users;
        for (int i = 0; i < CommonDefine.SquadPlayerCount; i++)
        {
            var user = UISquadSelectUser.BuildAvatar(users.Transform, "User" + i);
            user.SetActive(false);
            popup.m_listSelectUsers.Add(user);
        }
        // Heights follow from the card: -30 + 150 + 28 = 148 for the first voter and 148 + 46 =
        // 194 for the second, replacing the fields' initial values. Later voters repeat the step
        // of 46, so the third stands at 240.
        popup.m_SelectUserPos1 = SlotY + SlotSize.Y / 2 + 28;
        popup.m_SelectUserPos2 = popup.m_SelectUserPos1 + 46;

        var hint = UiFactory.Pill(root, "Tutorial", UiTheme.Accent);
        hint.Widget.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceL), Vector2.Zero);
        UiFactory.Icon(hint.Transform, "Icon", "hint", 28);
        UiFactory.Line(hint.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("Squad_TutorialVote");
        popup.m_objTutorial = hint.SceneObject;
        // Hidden until OnIn finds the CompeteMode tutorial step due; the player's acknowledged
        // vote or the end of voting hides it again.
        hint.SceneObject.SetActive(false);
        popup.SetActive(false);
        return popup;
    }
}
