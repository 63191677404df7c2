/*
 * Builds the widget tree of the ended-season popup and stores the references that the running half
 * of the class switches and fills. Both pages cover the same area of the window body, and Build
 * hides neither: SetRewardPage and SeasonRoutine each show one and hide the other. The OK button
 * lies below that area and leads to Advance, while a touch on the result page goes through
 * OnClickResultPage, which first ends a running reveal.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.Trophy;

// The popup's two pages in one window: the rewards of the ended season with its OK, and the season result page (the
// ended season's trophies, then the new season's) that a touch moves on.
public sealed partial class PanelPopupTrophyReward
{
    /// <summary>
    /// SetRewardPage fills the slots by index and hides the spare ones, so 4 rewards leave two
    /// slots hidden and a seventh reward would have no slot to appear in.
    /// </summary>
    private const int RewardSlotCount = 6;

    public SceneObject? m_objRewards { get; private set; }
    public GameButton? m_btnOK { get; private set; }
    public LeagueEmblem? m_texIcon { get; private set; }
    private Label? m_labenTrophy;
    public Stack? m_gridRewards { get; private set; }
    public List<UIRankingRewardInfoSlot> m_listRewardSlots { get; } = new();
    public SceneObject? m_objSeasonResult { get; private set; }
    private Label? m_labelResultTitle;
    public Label? m_labelDivisionName { get; private set; }
    private LeagueEmblem? m_texDivisonIcon;
    public Label? m_labelTrophy { get; private set; }
    /// <summary>
    /// Shown on the new season's page when its league ID is not below the old one: from 5 to 5 or 6
    /// it lights, from 5 to 4 it stays off.
    /// </summary>
    public SceneObject? m_fxPromoted { get; private set; }
    private SceneObject? m_fxNormal;

    public static PanelPopupTrophyReward Build()
    {
        var screen = UiFactory.Popup<PanelPopupTrophyReward>();
        var window = UiFactory.Window(screen.Transform, new Vector2(720, 500), "");
        window.Title.Localized("TrophyLeague_SeasonRewardTitle");
        var body = window.Body.Transform;

        Stack rewards = UiFactory.Column(body, "Rewards", UiTheme.GapGroups);
        // The bottom inset keeps the button's height plus a gap free, so the page never lies over
        // OK.
        rewards.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        rewards.CrossAlignment = StackAlignment.Centre;
        screen.m_objRewards = rewards.Widget.SceneObject;
        UiFactory.Line(rewards.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("TrophyLeague_SeasonRewardDesc");
        Stack league = UiFactory.Row(rewards.Transform, "League", UiTheme.GapItems);
        screen.m_texIcon = LeagueEmblem.Build(league.Transform, "Emblem", 96);
        UiFactory.Icon(league.Transform, "TrophyIcon", GameIcons.Trophy, 30);
        screen.m_labenTrophy = UiFactory.Line(league.Transform, "Trophy", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.m_gridRewards = UiFactory.Row(rewards.Transform, "Grid", UiTheme.GapItems);
        for (int i = 0; i < RewardSlotCount; i++)
            screen.m_listRewardSlots.Add(UIRankingRewardInfoSlot.Build(screen.m_gridRewards.Transform, "Reward" + i));

        var page = UiFactory.Add<Widget>(body, "SeasonResult").Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        // The page has to take touches itself, because its whole area acts as the button that
        // moves the result on.
        page.BlocksTouches = true;
        page.SceneObject.AddComponent<Button>().OnClick = screen.OnClickResultPage;
        screen.m_objSeasonResult = page.SceneObject;
        screen.m_fxNormal = Glow(page.Transform, "FxNormal", UiTheme.TextPrimary.WithAlpha(0.08f));
        screen.m_fxPromoted = Glow(page.Transform, "FxPromoted", UiTheme.Accent.WithAlpha(0.22f));
        Stack result = UiFactory.Column(page.Transform, "Column", UiTheme.GapItems);
        result.Widget.Stretch();
        result.MainAlignment = StackAlignment.Centre;
        result.CrossAlignment = StackAlignment.Centre;
        screen.m_labelResultTitle = UiFactory.Line(result.Transform, "Title", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        screen.m_texDivisonIcon = LeagueEmblem.Build(result.Transform, "Emblem", 130);
        screen.m_labelDivisionName = UiFactory.Line(result.Transform, "League", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        Stack trophies = UiFactory.Pill(result.Transform, "Trophies", UiTheme.SurfaceSunken);
        UiFactory.Icon(trophies.Transform, "Icon", GameIcons.Trophy, 26);
        screen.m_labelTrophy = UiFactory.Line(trophies.Transform, "Count", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        // Only the column is faded in by SeasonRoutine; the two glows are its siblings under the
        // page, so the changing alpha is not set on them.
        screen.m_resultReveal = result.Widget;

        screen.m_btnOK = UiFactory.Button(body, "OK", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnOK.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        // Advance hides this button while a claim is pending, and OnRewardAck shows it again.
        screen.m_btnOK.OnClick = screen.OnClickOK;
        return screen;
    }

    /// <summary>
    /// Makes a centred glow that starts inactive; SeasonRoutine switches both glows off for the
    /// ended season and decides anew for the next one.
    /// </summary>
    private static SceneObject Glow(Transform parent, string name, Runtime.Rendering.Colour colour)
    {
        var glow = UiFactory.Fill(parent, name, colour, 140).Place(UiAnchor.Centre, new Vector2(0, -10), new Vector2(280));
        glow.IgnoreLayout = true;
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }
}
