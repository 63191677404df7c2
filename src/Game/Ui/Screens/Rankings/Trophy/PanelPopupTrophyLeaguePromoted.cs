/*
 * Announces a pending league change taken from RankingManager when the popup opens, and closes at
 * once if there is none to tell. SetData fills the widgets made by Build and starts the Continue
 * coroutine, which waits out the opening animation, lights the glow for a promotion and then sets
 * m_isContinue. Until that flag is set, OnBackButton does nothing, and touches on the backdrop and
 * the window go through the same method. OnOut stops the coroutine, so it does not run on after
 * the popup has closed.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>
/// Tells the player's new trophy league once: "promoted" or "demoted" over the league's emblem, name and trophies.
/// It closes on a touch, but only once its opening has played; a promotion then lights its glow.
/// </summary>
public sealed class PanelPopupTrophyLeaguePromoted : PanelPopupDisplay
{
    private const float GlowPulseSeconds = 1.2f;

    /// <summary>
    /// False from SetData until Continue has finished; OnBackButton closes the popup only while it
    /// is true.
    /// </summary>
    private bool m_isContinue;
    private ETrophyLeagueChangeNotifyType m_LeagueChangeType;
    /// <summary>
    /// Kept so that OnOut can stop a coroutine that is still waiting.
    /// </summary>
    private Routine? m_continueRoutine;

    private SceneObject? m_objContinue;
    public Label? m_labelTitle { get; private set; }
    public Label? m_labelDivisionName { get; private set; }
    public LeagueEmblem? m_texDivisionIcon { get; private set; }
    public Label? m_labelTrophyCount { get; private set; }
    public SceneObject? m_fxPromoted { get; private set; }

    public bool IsContinue => m_isContinue;
    public ETrophyLeagueChangeNotifyType LeagueChangeType => m_LeagueChangeType;

    public static PanelPopupTrophyLeaguePromoted Build()
    {
        var screen = UiFactory.Popup<PanelPopupTrophyLeaguePromoted>();
        var window = UiFactory.Window(screen.Transform, new Vector2(560, 460), "");
        window.Title.Localized("TrophyLeague_ChangeTitle");
        var body = window.Body.Transform;
        var glow = UiFactory.Fill(body, "FxPromoted", UiTheme.Accent.WithAlpha(0.18f), 150);
        glow.Place(UiAnchor.Centre, new Vector2(0, -40), new Vector2(300));
        // The glow is placed by hand behind the texts, so layout must not move it.
        glow.IgnoreLayout = true;
        screen.m_fxPromoted = glow.SceneObject;

        Runtime.Ui.Layout.Stack column = UiFactory.Column(body, "Column", UiTheme.GapItems);
        column.Widget.Stretch(0, 0, 0, 60);
        column.MainAlignment = StackAlignment.Centre;
        column.CrossAlignment = StackAlignment.Centre;
        screen.m_labelTitle = UiFactory.Line(column.Transform, "Title", "", UiTheme.TitleSize, UiTheme.Accent, FontWeight.Bold);
        screen.m_texDivisionIcon = LeagueEmblem.Build(column.Transform, "Emblem", 150);
        screen.m_labelDivisionName = UiFactory.Line(column.Transform, "League", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        Runtime.Ui.Layout.Stack trophies = UiFactory.Pill(column.Transform, "Trophies", UiTheme.SurfaceSunken);
        UiFactory.Icon(trophies.Transform, "Icon", GameIcons.Trophy, 26);
        screen.m_labelTrophyCount = UiFactory.Line(trophies.Transform, "Count", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);

        var tap = UiFactory.Text(body, "Continue", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("TrophyLeague_TapToContinue");
        tap.Place(UiAnchor.Bottom, new Vector2(0, -8), new Vector2(480, 36));
        screen.m_objContinue = tap.SceneObject;
        // A touch anywhere on the popup is its back action.
        screen.Transform.Find("Backdrop")?.SceneObject.AddComponent<Button>().OnClick = screen.OnBackButton;
        window.Frame.SceneObject.AddComponent<Button>().OnClick = screen.OnBackButton;
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // SetData's false means no widget has been filled, so the popup leaves through OutNow
        // instead of showing empty texts.
        if (!SetData(RankingManager.Instance.GetChangedTrophyLeagueInfo()))
            OutNow(false);
    }

    /// <summary>Fills the popup from a notice; false when there is nothing to tell (no notice, no change, an unknown league).</summary>
    public bool SetData(CNotifyChangedTrophyLeagueInfo? notice)
    {
        // A notice of no change has nothing to announce: it is neither a promotion nor a demotion.
        if (notice is null || notice.ChangeNotifyType == ETrophyLeagueChangeNotifyType.None)
            return false;
        // The league is looked up before any widget is touched, so an unknown ID returns false
        // with the popup unchanged.
        var league = DataManager.Instance.GetTrophyLeague(notice.TrophyLeagueID);
        if (league is null)
            return false;
        // An earlier promotion may have left the glow on. It is put out here, and Continue lights
        // it again only for a promotion.
        GameObjectUtility.SafeSetActive(m_fxPromoted, false);
        m_LeagueChangeType = notice.ChangeNotifyType;
        // None was turned away above, so a value other than Promotion is titled as a demotion.
        m_labelTitle?.Localized(m_LeagueChangeType == ETrophyLeagueChangeNotifyType.Promotion ? "TrophyLeaguePromoted" : "TrophyLeagueDemoted");
        GameObjectUtility.SafeText(m_labelDivisionName, LocalizeUtility.Localize(league.LeagueName ?? string.Empty));
        m_texDivisionIcon?.Show(league);
        GameObjectUtility.SafeText(m_labelTrophyCount, notice.Trophy.ToString(UIUtility.CultureInfo));
        // Has to be reset before the coroutine starts, since Continue is what sets it to true
        // again.
        m_isContinue = false;
        UtilCoroutine.PlayCoroutine(ref m_continueRoutine, Continue(), this);
        return true;
    }

    /// <summary>
    /// Runs over several frames: it checks the animation once a frame and goes on only when the
    /// opening has ended.
    /// </summary>
    private IEnumerator Continue()
    {
        while (IsInOrOutAnimationPlaying)
            yield return null;
        // A demotion skips the glow but still reaches the last step, so it can be closed as well.
        if (m_LeagueChangeType == ETrophyLeagueChangeNotifyType.Promotion && m_fxPromoted is not null)
        {
            m_fxPromoted.SetActive(true);
            // Raises the glow's alpha to 0.35 over 1.2 seconds. The coroutine does not wait for
            // this, so the popup can be closed while the glow is still growing.
            if (m_fxPromoted.GetComponent<Widget>() is { } glow)
                Tween.Alpha(glow, 0.35f, GlowPulseSeconds);
        }
        m_isContinue = true;
    }

    public override void OnBackButton()
    {
        // A touch that comes too early is dropped, not remembered, so the player has to touch
        // again once the opening has played.
        if (m_isContinue)
            OutNow(false);
    }

    /// <summary>
    /// Without this, a popup closed during its opening could still have its glow lit and its flag
    /// set afterwards.
    /// </summary>
    protected override void OnOut(bool isCloseAll) => UtilCoroutine.ClearCoroutine(ref m_continueRoutine, this);
}
