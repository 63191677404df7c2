/*
 * Builds the waiting room's widget tree in code and hands its live parts to the fields that the
 * rest of the class drives. Build runs once per screen and returns it switched off; each opening
 * then goes through OnIn, which resets the cards, the cancel button and the band. Texts that
 * change at run time start empty, while fixed ones are bound to a localization term here. Nothing
 * in this half decides what is visible later, apart from the initial hiding.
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

// The waiting room's widgets: the searching or match-found band at the top, the four cards along the bottom (the
// archers stand above them in the room), the cancel button at the top right and the emoji button at the right.
public sealed partial class PanelInGameReadySquad
{
    private static readonly Vector2 s_CardSize = new(272, 380);

    public static PanelInGameReadySquad Build()
    {
        var screen = UiFactory.Screen<PanelInGameReadySquad>();
        var root = screen.Transform;

        var band = UiFactory.Pill(root, "Status", UiTheme.Band, UiTheme.PadBanner, UiTheme.GapGroups);
        band.Widget.Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceL), Vector2.Zero);
        // The searching group and the match-found line share the band as alternatives. Both are
        // left on here, and SetVisibleSearch turns one on and the other off, starting with the
        // call in OnIn.
        var searching = UiFactory.Add<Widget>(band.Transform, "Searching").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Flow(searching, StackAxis.Horizontal, UiTheme.GapGroups).FitContent = true;
        UiFactory.Icon(searching.Transform, "Icon", "search", 36);
        // TimeRoutine fills this label and the time label, and ends at once if either is null, so
        // both must be assigned.
        screen.m_labelSearching = UiFactory.Line(searching.Transform, "Text", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.m_labelSearchingCount = UiFactory.Line(searching.Transform, "Count", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        UiFactory.Icon(searching.Transform, "Clock", GameIcons.Timer, 30);
        screen.m_labelSearchingTime = UiFactory.Line(searching.Transform, "Time", "", UiTheme.BodySize, UiTheme.TextMuted);
        screen.m_labelEstimatedTime = UiFactory.Line(searching.Transform, "Estimated", "", UiTheme.BodySize, UiTheme.TextMuted);
        screen.m_objSearching = searching.SceneObject;
        var found = UiFactory.Line(band.Transform, "MatchFound", "", UiTheme.HeadingSize, UiTheme.Experience, FontWeight.Bold).Localized("Squad_MatchFound");
        screen.m_objMatchingComplete = found.SceneObject;

        var hint = UiFactory.Pill(root, "Tutorial", UiTheme.Accent);
        hint.Widget.Place(UiAnchor.Top, new Vector2(0, 96), Vector2.Zero);
        UiFactory.Icon(hint.Transform, "Icon", "hint", 28);
        UiFactory.Line(hint.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("Squad_TutorialWaiting");
        screen.m_objTutorial = hint.SceneObject;
        hint.SceneObject.SetActive(false);

        // Offsets grow downward, so a widget held to the bottom edge needs a negative y to move
        // into the screen.
        var cards = UiFactory.Add<Widget>(root, "Cards").Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceL), Vector2.Zero);
        UiFactory.Flow(cards, StackAxis.Horizontal, UiTheme.GapGroups).FitContent = true;
        // The stronger outline sets the player's own card apart. The lookup below relies on the
        // card's root carrying a Sprite.
        screen.m_MyPlayerInfo = UISquadPlayerInfo.Build(cards.Transform, "MyPlayer", s_CardSize);
        ((Sprite)screen.m_MyPlayerInfo.SceneObject.GetComponent<Sprite>()!).OutlineColour = UiTheme.OutlineStrong;
        // List order is slot order: "Opponent1" lands at index 0, where ReadyPlayerLoad(1) looks
        // for it as slot - 1. The loop starts at 1 because the own card takes one of the places.
        for (int i = 1; i < CommonDefine.SquadPlayerCount; i++)
            screen.m_listOpponentPlayerInfo.Add(UISquadPlayerInfo.Build(cards.Transform, "Opponent" + i, s_CardSize));

        screen.m_btnCancel = UiFactory.Button(root, "Cancel", "", ButtonStyle.Danger, UiTheme.ButtonSize, GameIcons.Close).Localized("Button_Cancel");
        screen.m_btnCancel.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceL, UiTheme.SpaceL), UiTheme.ButtonSize);
        // Button and back key share one handler, so both obey m_isCancelAble.
        screen.m_btnCancel.OnClick = screen.OnBackButton;

        screen.m_btnEmoji = UIBtnEmoji.Build(root, UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, UiTheme.SpaceL), UIBtnEmoji.ListSide.Right);
        screen.SetActive(false);
        return screen;
    }
}
