/*
 * Creates the overlay's widgets and the clips that animate them, all hidden until the overlay's
 * other methods show them. Build makes the marker layer, one template marker and the banner;
 * BuildMarker also runs later, whenever the pool needs another marker. Clips find their targets by
 * object name, with an empty name for the object they are played on, so renaming "Band" or
 * "Critical" means changing the banner's clip too.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

// The overlay's widgets: the marker (health bar, detection notice, hit and critical pops) and the shot banner.
public sealed partial class PanelInGameProfile
{
    private static readonly Colour HealthColour = new(0.86f, 0.22f, 0.18f, 1f);

    public static PanelInGameProfile Build()
    {
        var screen = UiFactory.Screen<PanelInGameProfile>(DesignDepth);
        screen.IntroAnimation = null;
        screen.OutroAnimation = null;
        var markers = UiFactory.Group(screen.Transform, "Markers");
        // Markers follow their animals across the screen, so they cross each other and the banner's place on purpose.
        markers.AllowOverlap = true;
        screen.m_Parent = markers.Transform;
        var template = BuildMarker(markers.Transform);
        template.SceneObject.Name = "MarkerTemplate";
        template.SceneObject.SetActive(false);
        // The template never joins m_listObjects, so it is not bound to an animal; NewMarker only
        // checks that it exists and then builds a fresh marker.
        screen.m_objBase = template.SceneObject;
        screen.BuildBanner();
        screen.SetActive(false);
        return screen;
    }

    private static PanelInGameProfileObject BuildMarker(Transform parent)
    {
        var root = UiFactory.Add<Widget>(parent, "Marker");
        root.AnchorMin = root.AnchorMax = UiAnchor.TopLeft;
        // With the pivot at the bottom, the marker's position is the point it stands on, measured
        // from the screen's top left, and its content rises above that point.
        root.Pivot = UiAnchor.Bottom;
        root.Size = new Vector2(140, 96);
        var marker = root.SceneObject.AddComponent<PanelInGameProfileObject>();

        var hp = UiFactory.Bar(root.Transform, "HP", HealthColour, 14).Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(110, 14));
        hp.TrackColour = new Colour(0, 0, 0, 0.6f);
        marker.m_HP = hp;

        var notice = UiFactory.Icon(root.Transform, "Notice", "warning", 44);
        notice.Position = new Vector2(0, -10);
        marker.m_TargetNotice = notice.SceneObject;
        marker.m_DamageHit = Pop(root.Transform, "Hit", LocalizeUtility.Localize("InGame_Hit"), UiTheme.TextPrimary, UiTheme.HeadingSize);
        marker.m_DamageCritical = Pop(root.Transform, "Critical", LocalizeUtility.Localize("InGame_Critical"), UiTheme.Accent, UiTheme.TitleSize);
        marker.m_DamageMiss = Pop(root.Transform, "Miss", LocalizeUtility.Localize("InGame_Miss"), UiTheme.TextMuted, UiTheme.HeadingSize);
        // Grows in during the first 0.25 s, holds, then fades from 0.9 s to 1.2 s.
        marker.NoticeClip = new UiClip("MarkerNotice").Scale("", 0.3f, 1f, 0.25f, Easing.OutBack).Alpha("", 1f, 0f, 0.3f, Easing.InQuad, 0.9f);
        marker.HitClip = Rise("MarkerHit", 0.8f);
        marker.CriticalClip = Rise("MarkerCritical", 1.1f);
        marker.StopAnimations();
        // The health bar stays hidden until SetVisibleHP asks for it.
        hp.SceneObject.SetActive(false);
        return marker;
    }

    // A word that pops up over the head and drifts away as it fades.
    private static SceneObject Pop(Transform parent, string name, string text, Colour colour, float size)
    {
        // The offset of -24 is also where Rise starts its move, so the word does not jump when its
        // clip begins.
        var label = UiFactory.Text(parent, name, text.ToUpperInvariant(), size, colour, FontWeight.Bold).Place(UiAnchor.Centre, new Vector2(0, -24), new Vector2(220, 40));
        label.OutlineColour = new Colour(0, 0, 0, 0.85f);
        label.OutlineWidth = 2f;
        label.Overflow = TextOverflow.Shrink;
        return label.SceneObject;
    }

    /// <summary>
    /// The fade fills the last 0.3 s, so seconds must not be below 0.3: a hit of 0.8 s starts
    /// fading at 0.5 s, a critical of 1.1 s at 0.8 s.
    /// </summary>
    private static UiClip Rise(string name, float seconds) => new UiClip(name)
        .Scale("", 0.5f, 1.1f, 0.2f, Easing.OutBack)
        .Move("", new Vector2(0, -24), new Vector2(0, -64), seconds, Easing.OutQuad)
        .Alpha("", 1f, 0f, 0.3f, Easing.InQuad, seconds - 0.3f);

    private void BuildBanner()
    {
        // A panel of its own above the markers: a marker floating over an animal never covers the banner.
        var banner = UiFactory.Add<Panel>(Transform, "ShotResult").Place(UiAnchor.Top, new Vector2(0, 150), new Vector2(620, 150));
        // Depth 6 is still below the hunting screen's 10, so the aim and controls stay on top.
        banner.Depth = DesignDepth + 1;
        var band = UiFactory.Add<Sprite>(banner.Transform, "Band").Place(UiAnchor.Top, Vector2.Zero, new Vector2(620, 96));
        band.Colour = UiTheme.Band;
        band.CornerRadius = UiTheme.RadiusL;
        band.OutlineWidth = UiTheme.OutlineWidth;
        band.OutlineColour = UiTheme.OutlineStrong;
        // The four zones share the band's space and start hidden; SetShotResult shows at most one,
        // with brain counted as head, and leg and chest as body.
        m_HeartShot = Zone(band.Transform, "Heart", "InGame_HeartShot", "heart");
        m_LungShot = Zone(band.Transform, "Lung", "InGame_LungShot", "blood");
        m_HeadShot = Zone(band.Transform, "Head", "InGame_HeadShot", "skull");
        m_BodyShot = Zone(band.Transform, "Body", "InGame_BodyShot", "target");
        // A child of the banner rather than the band, so the band's scaling leaves it alone; it
        // sits 8 below the 96-high band.
        var critical = UiFactory.Text(banner.Transform, "Critical", "", UiTheme.HeadingSize,
            UiTheme.Accent, FontWeight.Bold).Place(UiAnchor.Top, new Vector2(0, 104), new Vector2(400, 40)).LocalizedUpper("InGame_Critical");
        critical.OutlineColour = new Colour(0, 0, 0, 0.85f);
        m_Critical = critical.SceneObject;
        // The fade runs from 1.5 s to 1.85 s, and PlayShotResult waits for the clip to finish
        // before hiding the banner, so these times also set how long IsAniShotResultPlay stays
        // true.
        ShotResultClip = new UiClip("ShotResult")
            .Scale("Band", 0.6f, 1f, 0.3f, Easing.OutBack)
            .Scale("Critical", 0.4f, 1f, 0.35f, Easing.OutBack, 0.2f)
            .Alpha("", 1f, 0f, 0.35f, Easing.InQuad, 1.5f);
        m_aniShotResult = banner.SceneObject;
        banner.SceneObject.SetActive(false);
    }

    private static SceneObject Zone(Transform band, string name, string term, string icon)
    {
        var zone = UiFactory.Group(band, name);
        // The icon spans 34 to 90 from the left, and the text's inset of 104 keeps a gap of 14;
        // longer words shrink instead of running over.
        UiFactory.Icon(zone.Transform, "Icon", icon, 56).Place(UiAnchor.Left, new Vector2(34, 0), new Vector2(56));
        var label = UiFactory.Text(zone.Transform, "Text", "", UiTheme.TitleSize + 6, UiTheme.TextPrimary,
            FontWeight.Bold).Stretch(104, 0, 24, 0).LocalizedUpper(term);
        label.ShadowColour = UiTheme.Shadow;
        label.Overflow = TextOverflow.Shrink;
        zone.SceneObject.SetActive(false);
        return zone.SceneObject;
    }
}
