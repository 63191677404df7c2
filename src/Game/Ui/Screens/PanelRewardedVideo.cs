using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens;

/// <summary>
/// The rewarded video of the local ad service: a short countdown over everything (the input blocker included), as a
/// video player of the ad network would be. Watching to the end earns the reward; closing before does not.
/// </summary>
public sealed class PanelRewardedVideo : UIPopupPanel
{
    /// <summary>Above the input blocker: the video is the ad service's window, not one of the game's popups.</summary>
    public const int Depth = UIPopupPanelManager.TouchDefenceDepth + 10000;

    private Label? m_countdown;
    private ProgressBar? m_progress;
    private GameButton? m_continue;
    private Action? m_onWatched;
    private Action? m_onClosed;
    private Action? m_onClicked;
    /// <summary>
    /// Start on the Time.RealNow clock; elapsed time is worked out from it at each refresh and not
    /// summed per frame, so skipped updates do not lengthen the video.
    /// </summary>
    private double m_startAt;
    private float m_seconds;
    private bool m_isWatched;

    public GameButton? CloseButton { get; private set; }
    public GameButton? ContinueButton => m_continue;
    public GameButton? VideoArea { get; private set; }
    public bool IsWatched => m_isWatched;
    public string CountdownText => m_countdown?.Text ?? "";

    public static PanelRewardedVideo Build()
    {
        var screen = UiFactory.Screen<PanelRewardedVideo>(Depth);
        var root = screen.Transform;
        UiFactory.Fill(root, "Backdrop", new Colour(0.01f, 0.02f, 0.015f, 0.96f)).BlocksTouches = true;

        var area = new Vector2(820, 440);
        screen.VideoArea = UiFactory.Button(root, "Video", "", ButtonStyle.Neutral, area);
        screen.VideoArea.Background.Place(UiAnchor.Centre, new Vector2(0, -30), area);
        // Hover has the same colour as normal and a press does not change the scale, so the
        // picture takes clicks without reacting like a button.
        screen.VideoArea.Button.Look = UiTheme.Look(ButtonStyle.Neutral) with { Normal = UiTheme.Header, Hover = UiTheme.Header, PressedScale = 1f };
        // The field is read at the moment of the click, because Open sets the callback long after
        // Build and Close clears it. Each click reports again, and the countdown goes on.
        screen.VideoArea.OnClick = () => screen.m_onClicked?.Invoke();
        var video = screen.VideoArea.Transform;
        var ground = UiFactory.Add<Sprite>(video, "Ground").StretchWidth(1, 150);
        ground.Colour = UiTheme.Experience.WithAlpha(0.35f);
        ground.CornerRadius = UiTheme.RadiusM;
        ground.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(video, "Bow", GameIcons.Bow, 150).Place(UiAnchor.Centre, new Vector2(-120, -50), new Vector2(150));
        UiFactory.Icon(video, "Deer", GameIcons.Deer, 170).Place(UiAnchor.Centre, new Vector2(140, -40), new Vector2(170));
        var pitch = UiFactory.Text(video, "Pitch", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold)
            .Place(UiAnchor.Bottom, new Vector2(0, -50), new Vector2(760, 56)).Localized("Ad_Video_Pitch");
        pitch.ShadowColour = UiTheme.Shadow;
        pitch.Depth = UiTheme.ContentDepth + 2;

        var tag = UiFactory.Add<Sprite>(root, "Tag").Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL, UiTheme.SpaceL), new Vector2(150, 40));
        tag.Colour = UiTheme.Coin;
        tag.CornerRadius = UiTheme.RadiusS;
        UiFactory.Text(tag.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("Ad_Video_Tag");

        screen.CloseButton = UiFactory.Button(root, "Close", "", ButtonStyle.Neutral, new Vector2(64, 64), "close");
        screen.CloseButton.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceL, UiTheme.SpaceL), new Vector2(64, 64));
        screen.CloseButton.OnClick = screen.Close;

        screen.m_countdown = UiFactory.Text(root, "Countdown", "", UiTheme.HeadingSize, UiTheme.TextPrimary)
            .Place(UiAnchor.Bottom, new Vector2(0, -112), new Vector2(820, 40));
        screen.m_progress = UiFactory.Bar(root, "Progress", UiTheme.Accent, 14);
        screen.m_progress.Place(UiAnchor.Bottom, new Vector2(0, -88), new Vector2(820, 14));
        screen.m_continue = UiFactory.Button(root, "Continue", "", ButtonStyle.Primary).Localized("Ad_Video_Continue");
        screen.m_continue.Background.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceL), UiTheme.ButtonSize);
        screen.m_continue.OnClick = screen.Close;
        return screen;
    }

    /// <summary>Shows a video of <paramref name="seconds"/>; the actions hear its end, its closing (always, last) and a touch on it.</summary>
    public static PanelRewardedVideo? Open(float seconds, Action onWatched, Action onClosed, Action onClicked)
    {
        // Without the panel nothing is shown and none of the callbacks run, so the caller has to
        // handle the null result.
        if (PrefabManager.Instance.panelRewardedVideo is not { } video)
            return null;
        // A length of zero or less becomes 0.1 seconds, which keeps the division by m_seconds in
        // Refresh valid.
        video.m_seconds = Math.Max(0.1f, seconds);
        video.m_onWatched = onWatched;
        video.m_onClosed = onClosed;
        video.m_onClicked = onClicked;
        video.m_startAt = Time.RealNow;
        video.m_isWatched = false;
        video.In();
        // The state is complete before In, and this call draws it at once; otherwise the texts and
        // continue button of the previous video could stay until the next OnUpdate.
        video.Refresh();
        return video;
    }

    public override void OnUpdate()
    {
        if (!m_isWatched && Time.RealNow - m_startAt >= m_seconds)
        {
            // Set before the callback, so the reward is reported once per Open even if the
            // callback closes the panel. Refresh below still works then, as Close leaves the times
            // untouched.
            m_isWatched = true;
            m_onWatched?.Invoke();
        }
        Refresh();
    }

    public override void OnBackButton() => Close();

    private void Refresh()
    {
        // Clamped because the clock runs on past the end while the panel waits for the player; the
        // bar therefore stops at exactly 1.
        float elapsed = (float)Math.Clamp(Time.RealNow - m_startAt, 0, m_seconds);
        if (m_progress is not null)
            m_progress.Value = elapsed / m_seconds;
        // Rounds up so the count reaches 0 only at the end: for a 5 second video after 1.2
        // seconds, the bar is at 0.24 and 3.8 seconds left show as 4.
        int left = (int)Math.Ceiling(m_seconds - elapsed);
        GameObjectUtility.SafeText(m_countdown, m_isWatched
            ? LocalizeUtility.Localize("Ad_Video_Rewarded")
            : LocalizeUtility.LocalizeFormat("Ad_Video_RewardIn", left));
        // Continue appears only once the video is watched; the close button stays available
        // throughout.
        m_continue?.SceneObject.SetActive(m_isWatched);
    }

    private void Close()
    {
        // The closed callback is kept locally while the fields are cleared, and runs last, after
        // the panel has gone. A second Close finds nothing to call, and a handler that opens
        // another video does not have its new callbacks wiped.
        var closed = m_onClosed;
        m_onWatched = null;
        m_onClosed = null;
        m_onClicked = null;
        OutNow(false);
        closed?.Invoke();
    }
}
