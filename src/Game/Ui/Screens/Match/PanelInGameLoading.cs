/*
 * Builds the preparation screen and keeps its bar in step with the network manager's readiness.
 * Build creates the widgets and keeps the ones that change later; SetStage then fills them for one
 * hunting ground and empties the bar. From there OnUpdate polls the progress, and both paths go
 * through SetProgress, which lets the bar fall only when forced. SetStage therefore has to run
 * before each new hunt, or the bar stays where the last one left it.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match;

/// <summary>
/// The face of a solo hunt's preparation: the hunting ground's picture and name, a hint, and how far the field has
/// come (the join, the ground, the archer, the animals), shown over the lobby until the hunt begins.
/// </summary>
public sealed class PanelInGameLoading : UIPopupPanel
{
    private static readonly string[] s_Hints = { "Loading_Hint1", "Loading_Hint2", "Loading_Hint3" };

    public ProgressBar? m_pbLoading;
    public Label? m_labelStageName;
    public Label? m_labelHint;
    public Label? m_labelPercent;
    public Sprite? m_sprStage;

    /// <summary>
    /// Name of the latest picture requested, empty when the stage is unknown; the load callback
    /// compares against it.
    /// </summary>
    private string m_iconAsked = string.Empty;
    /// <summary>
    /// Advanced before it is read, so the first stage shows "Loading_Hint2", then the third hint,
    /// then the first.
    /// </summary>
    private int m_hintIndex;

    /// <summary>The progress shown, never going back while the face shows.</summary>
    public float Progress => m_pbLoading?.Value ?? 0f;

    public static PanelInGameLoading Build()
    {
        var screen = UiFactory.Screen<PanelInGameLoading>(30);
        screen.IntroAnimation = new UiClip("LoadingIntro").Alpha("", 0f, 1f, 0.3f);
        var root = screen.Transform;
        UiFactory.Fill(root, "Backdrop", UiTheme.Background.WithAlpha(0.96f)).BlocksTouches = true;

        var card = UiFactory.Add<Sprite>(root, "Card").Place(UiAnchor.Centre, new Vector2(0, -40), new Vector2(720, 380));
        card.Colour = UiTheme.Surface;
        card.CornerRadius = UiTheme.RadiusL;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.WindowDepth;
        // Offsets from the top run downwards: the picture covers 24 to 244, the name starts at 256
        // and the preparing line ends at 334, inside the card's 380.
        var picture = UiFactory.Add<Sprite>(card.Transform, "Stage").Place(UiAnchor.Top, new Vector2(0, 24), new Vector2(672, 220));
        picture.Colour = UiTheme.SurfaceSunken;
        picture.CornerRadius = UiTheme.RadiusM;
        picture.Depth = UiTheme.ContentDepth;
        screen.m_sprStage = UiFactory.Icon(picture.Transform, "Picture", "map", 200);
        screen.m_labelStageName = UiFactory.Text(card.Transform, "Name", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold)
            .Place(UiAnchor.Top, new Vector2(0, 256), new Vector2(672, 44));
        screen.m_labelStageName.ShadowColour = UiTheme.Shadow;
        UiFactory.Text(card.Transform, "Preparing", "", UiTheme.BodySize, UiTheme.TextMuted)
            .Place(UiAnchor.Top, new Vector2(0, 304), new Vector2(672, 30)).Localized("Loading_Preparing");

        var bar = UiFactory.Bar(root, "Progress", UiTheme.Accent, 22).Place(UiAnchor.Bottom, new Vector2(0, -120), new Vector2(720, 22));
        screen.m_pbLoading = bar;
        screen.m_labelPercent = UiFactory.Text(root, "Percent", "0%", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold)
            .Place(UiAnchor.Bottom, new Vector2(0, -150), new Vector2(200, 28));
        screen.m_labelHint = UiFactory.Text(root, "Hint", "", UiTheme.BodySize, UiTheme.TextMuted)
            .Place(UiAnchor.Bottom, new Vector2(0, -60), new Vector2(1000, 40));
        screen.m_labelHint.Overflow = TextOverflow.Shrink;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The ground of a stage, a new hint and an empty bar.</summary>
    public void SetStage(int stageID)
    {
        var stage = DataManager.Instance.GetStageRef(stageID);
        GameObjectUtility.SafeText(m_labelStageName, stage is null ? string.Empty : LocalizeUtility.Localize(stage.StageName));
        m_iconAsked = stage?.StageIconID ?? string.Empty;
        // The answer may come after another stage was set, so a picture whose name is no longer
        // the one asked for is dropped.
        ResourceManager.GetStageIcon(m_iconAsked, (_, name, _, asset) =>
        {
            if (name == m_iconAsked && asset is Texture)
                UIUtility.SetPicture(m_sprStage, asset);
        });
        m_hintIndex = (m_hintIndex + 1) % s_Hints.Length;
        GameObjectUtility.SafeText(m_labelHint, LocalizeUtility.Localize(s_Hints[m_hintIndex]));
        // Forced, because the unforced path would keep a full bar from the previous hunt.
        SetProgress(0f, force: true);
    }

    public override void OnUpdate() => SetProgress(QELNetworkManager.Instance.ReadyToStartProgress, force: false);

    private void SetProgress(float value, bool force)
    {
        if (m_pbLoading is null)
            return;
        // With the bar at 0.6, a report of 0.4 leaves it at 0.6, while a forced 0 empties it.
        float shown = force ? value : Math.Max(m_pbLoading.Value, value);
        m_pbLoading.Value = Math.Clamp(shown, 0f, 1f);
        // Reads the bar's value after clamping, so text and bar agree: 0.456 shows as 46%, and a
        // report of 1.3 as 100%.
        GameObjectUtility.SafeText(m_labelPercent, Utility.SafeStringFormatCulture("{0:0}%", m_pbLoading.Value * 100));
    }
}
