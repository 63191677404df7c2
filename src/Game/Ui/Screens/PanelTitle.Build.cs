/*
 * Builds the title screen's widgets and defines its intro as a clip. The clip addresses its
 * targets by path, such as Band/Title and Band/Emblem, so the object names given in Build must
 * stay in step with it. Build stores the widgets that change later in fields, which PlayState and
 * SetTitleProgress then drive. The loading label, the bar and the start prompt begin hidden and
 * appear as start-up moves on.
 */
using System.Numerics;
using Game.Fx;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens;

// The title's template: the name on a band over the ground, the emblem, the loading text, the bar and the prompt.
public sealed partial class PanelTitle
{
    /// <summary>The band fades in, the name comes up on it, and the emblem lands when the title sound plays.</summary>
    private static readonly UiClip s_Intro = new UiClip("TitleIntro")
        .Alpha("", 0, 1, 0.3f, Easing.OutQuad)
        .Alpha("Band/Title", 0, 1, 0.4f, Easing.OutQuad, 0.1f)
        .Scale("Band/Emblem", 0.3f, 1f, 0.4f, Easing.OutBack, TitleSoundAt - 0.4f)
        .Alpha("Band/Subtitle", 0, 1, 0.4f, Easing.OutQuad, TitleSoundAt);

    public static PanelTitle Build()
    {
        var screen = UiFactory.Screen<PanelTitle>();
        // The emblem's scaling starts at 0.75 - 0.4 = 0.35 seconds and lasts 0.4, so it ends at
        // TitleSoundAt, just as the subtitle begins to fade in.
        screen.IntroAnimation = s_Intro;
        screen.m_TitleSound = GameSounds.Get("bow/release_02");
        var root = screen.Transform;

        var band = UiFactory.Add<Sprite>(root, "Band").StretchWidth(0.3f, 230);
        band.Colour = UiTheme.Band;
        foreach (float edge in new[] { 0f, 1f })
        {
            // The loop value serves twice: as the test for the name and as the line's vertical
            // position, 0 for the band's top and 1 for its bottom.
            var line = UiFactory.Add<Sprite>(band.Transform, edge == 0 ? "EdgeTop" : "EdgeBottom").StretchWidth(edge, 3);
            line.Colour = UiTheme.OutlineStrong.WithAlpha(0.8f);
            line.Depth = 1;
        }

        // Starts 52 down because the emblem, 92 high and centred on the band's top edge, reaches
        // 46 into the band. The subtitle follows at 160 and ends at 200 of the band's 230.
        var title = UiFactory.Text(band.Transform, "Title", "", UiTheme.DisplaySize, UiTheme.TextPrimary, FontWeight.Bold)
            .StretchWidth(0, 110, 52).Localized("Title_Name");
        title.OutlineColour = UiTheme.Darker(UiTheme.Accent, 0.45f);
        title.OutlineWidth = 2.5f;
        title.ShadowColour = UiTheme.Shadow;
        title.ShadowOffset = new Vector2(0, 5);
        var subtitle = UiFactory.Text(band.Transform, "Subtitle", "", UiTheme.HeadingSize, UiTheme.Coin)
            .StretchWidth(0, 40, 160).Localized("Title_Tagline");
        subtitle.ShadowColour = UiTheme.Shadow;

        var emblem = UiFactory.Add<Sprite>(band.Transform, "Emblem").Place(UiAnchor.Top, UiAnchor.Centre, Vector2.Zero, new Vector2(92));
        emblem.Colour = UiTheme.Surface;
        // Half of the emblem's 92, which makes the square a circle.
        emblem.CornerRadius = 46;
        emblem.OutlineWidth = 3;
        emblem.OutlineColour = UiTheme.OutlineStrong;
        emblem.Depth = 1;
        UiFactory.Icon(emblem.Transform, "Bow", GameIcons.Bow, 60);

        var tipBack = UiFactory.Add<Sprite>(root, "Loading").Place(UiAnchor.Bottom, new Vector2(0, -78), new Vector2(640, 46));
        tipBack.Colour = UiTheme.Band;
        tipBack.CornerRadius = 23;
        screen.m_objLoading = tipBack.SceneObject;
        screen.m_labelLoading = UiFactory.Text(tipBack.Transform, "Tip", "", UiTheme.LabelSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceL, 0, UiTheme.SpaceL, 0);
        screen.m_labelLoading.Overflow = TextOverflow.Ellipsis;
        screen.m_labelLoading.ShadowColour = UiTheme.Shadow;
        // Only the label is hidden, not the strip behind it; PlayState writes the first text
        // before it shows the label.
        screen.m_labelLoading.SceneObject.SetActive(false);

        var bar = UiFactory.Bar(root, "Progress", UiTheme.Accent, 16);
        // The bottom stack goes upwards from here: the bar covers 38 to 54, the loading strip 78
        // to 124, and the prompt starts at 150.
        bar.Place(UiAnchor.Bottom, new Vector2(0, -38), new Vector2(640, 16));
        // Has to start hidden: SetTitleProgress takes an inactive bar as the sign of a first
        // report and resets it to 0.
        bar.SceneObject.SetActive(false);
        screen.m_LoadingResource = bar;

        var promptSize = new Vector2(380, UiTheme.ButtonHeight);
        screen.m_btnTouchStart = UiFactory.Button(root, "TouchStart", "", ButtonStyle.Primary, promptSize, "play").Localized("Title_TouchToStart");
        screen.m_btnTouchStart.Background.Place(UiAnchor.Bottom, new Vector2(0, -150), promptSize);
        screen.m_btnTouchStart.OnClick = screen.OnClickTouchStart;
        // Hidden until the Complete state shows it; OnIn hides it again at each entry.
        screen.m_btnTouchStart.SceneObject.SetActive(false);
        return screen;
    }
}
