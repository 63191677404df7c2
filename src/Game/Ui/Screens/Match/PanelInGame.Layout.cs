using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Vendrel.Shared;

// The solo screen's widgets: the aim over the whole screen with its crosshair, trigger, turn strip and cancel button;
// the boosters, radar and animal card on the left; give-up below; warning, banner and the first game's hint.
public sealed partial class PanelInGame
{
    private static readonly (EConsumableItemEffectType Kind, string Icon)[] s_BoosterSlots =
    {
        (EConsumableItemEffectType.Rader, "radar"), (EConsumableItemEffectType.InfraredRay, "infrared"),
        (EConsumableItemEffectType.AnimalSpeedDecrease, "slow"), (EConsumableItemEffectType.WeightIncrease, "weight"),
        (EConsumableItemEffectType.LureAnimalSpawn, "lure"),
    };

    public static PanelInGame Build()
    {
        var screen = UiFactory.Screen<PanelInGame>(DesignDepth);
        var root = screen.Transform;
        screen.BuildAimControls(root);
        screen.BuildLeftHud(root);
        screen.BuildBottomHud(root);
        screen.BuildWarning(root);
        screen.BuildBanner(root);
        screen.BuildTutorial(root);
        screen.m_AnimalFindL = UIAnimalFind.Build(root, "AnimalFindL", true);
        screen.m_AnimalFindR = UIAnimalFind.Build(root, "AnimalFindR", false);
        screen.m_AnimalFindNear = UIAnimalFindDir.Build(screen.m_objAim!.Transform);
        screen.m_objArrowRoot = UiFactory.Group(root, "Arrows").SceneObject;
        screen.m_objArrowRoot.SetActive(false);
        screen.InitAim(DefaultScreenDpi);
        screen.SetActive(false);
        return screen;
    }

    private void BuildLeftHud(Transform root)
    {
        var left = UiFactory.Add<Widget>(root, "AnchorL").Place(UiAnchor.TopLeft, new Vector2(24, 24), new Vector2(360, 560));
        left.Pivot = UiAnchor.TopLeft;
        m_AnchorL = left.SceneObject;

        var card = UiFactory.Add<Sprite>(left.Transform, "FindAnimal").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(340, 150));
        card.Colour = UiTheme.Band;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        m_objFindAnimal = card.SceneObject;
        m_texFindAnimal = UiFactory.Icon(card.Transform, "Picture", GameIcons.Deer, 92);
        m_texFindAnimal.Place(UiAnchor.Left, new Vector2(12, 0), new Vector2(92));
        m_labelFindAnimalName = UiFactory.Text(card.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.TopLeft, new Vector2(116, 12), new Vector2(212, 30));
        m_labelFindAnimalName.Overflow = TextOverflow.Ellipsis;
        m_labelFindAnimalScore = UiFactory.Text(card.Transform, "Score", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.TopLeft, new Vector2(116, 44), new Vector2(212, 34));
        m_labelFindAnimalWeight = UiFactory.Text(card.Transform, "Weight", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.Left)
            .Place(UiAnchor.TopLeft, new Vector2(116, 82), new Vector2(100, 26));
        m_spFindAnimalFur = UIStarPoint.Build(card.Transform, "Fur", 5, 20, true, UiAnchor.TopLeft, new Vector2(214, 84));
        m_objFindAnimalEvent = UiFactory.Icon(card.Transform, "Event", "trophy", 64).SceneObject;
        m_objFindAnimalEvent.SetActive(false);
        card.SceneObject.SetActive(false);

        var search = UiFactory.Add<Sprite>(left.Transform, "Search").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(340, 64));
        search.Colour = UiTheme.Band;
        search.CornerRadius = UiTheme.RadiusM;
        UiFactory.Icon(search.Transform, "Icon", "radar", 40).Place(UiAnchor.Left, new Vector2(14, 0), new Vector2(40));
        UiFactory.Text(search.Transform, "Text", LocalizeUtility.Localize("InGame_Searching"), UiTheme.BodySize, UiTheme.TextMuted, alignment: TextAnchor.Left)
            .Stretch(66, 0, 12, 0);
        m_objSearch = search.SceneObject;
        search.SceneObject.SetActive(false);

        m_btnRader = UiFactory.Button(left.Transform, "Radar", "", ButtonStyle.Secondary, new Vector2(84), "radar");
        m_btnRader.Background.Place(UiAnchor.TopLeft, new Vector2(0, 168), new Vector2(84));
        m_btnRader.Background.CornerRadius = 42;
        m_btnRader.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(56));
        m_btnRader.OnClick = OnClickRader;
        m_aniRader = new UiClip("RadarAppear").Scale("", 0.2f, 1f, 0.3f, Easing.OutBack);
        m_btnRader.SceneObject.SetActive(false);

        var strip = UiFactory.Add<Widget>(left.Transform, "Booster").Place(UiAnchor.TopLeft, new Vector2(0, 270), new Vector2(84, 5 * 82));
        strip.Pivot = UiAnchor.TopLeft;
        m_objBooster = strip.SceneObject;
        m_gridConsumItem = strip.SceneObject.AddComponent<Grid>();
        m_gridConsumItem.CellSize = new Vector2(84, 82);
        m_gridConsumItem.PerLine = 1;
        foreach (var (kind, icon) in s_BoosterSlots)
            m_listCounsumItems.Add(UIConsumItemInfo.Build(strip.Transform, kind, icon, new Vector2(72)));
        m_aniBooster = new UiClip("BoosterAppear").Alpha("", 0f, 1f, 0.3f).Move("", new Vector2(-60, 270), new Vector2(0, 270), 0.3f, Easing.OutQuad);
        strip.SceneObject.SetActive(false);
    }

    private void BuildBottomHud(Transform root)
    {
        var bottom = UiFactory.Add<Widget>(root, "AnchorB").Place(UiAnchor.BottomLeft, new Vector2(24, -140), new Vector2(220, 72));
        m_AnchorB = bottom.SceneObject;
        m_btnGiveup = UiFactory.Button(bottom.Transform, "GiveUp", LocalizeUtility.Localize("InGame_GiveUp"), ButtonStyle.Neutral, new Vector2(200, 64), "exit");
        m_btnGiveup.Background.Place(UiAnchor.Left, Vector2.Zero, new Vector2(200, 64));
        m_btnGiveup.OnClick = OnClickGiveUp;
        m_btnGiveup.SceneObject.SetActive(false);
    }

    private void BuildWarning(Transform root)
    {
        var warning = UiFactory.Add<Widget>(root, "Warning").Place(UiAnchor.Top, new Vector2(0, 24), new Vector2(560, 84));
        m_objWarning = warning.SceneObject;
        var band = UiFactory.Add<Sprite>(warning.Transform, "Band").Stretch();
        band.Colour = UiTheme.Danger.WithAlpha(0.82f);
        band.CornerRadius = 42;
        band.OutlineWidth = UiTheme.OutlineWidth;
        band.OutlineColour = new Colour(1, 1, 1, 0.4f);
        m_objWarningAnimation = band.SceneObject;
        m_aniWarning = new UiClip("Warning").Scale("", 0.7f, 1f, 0.35f, Easing.OutBack);
        UiFactory.Icon(band.Transform, "Icon", "warning", 52).Place(UiAnchor.Left, new Vector2(18, 0), new Vector2(52));
        UiFactory.Text(band.Transform, "Text", LocalizeUtility.Localize("InGame_Warning"), UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold)
            .Stretch(80, 0, 90, 0).Overflow = TextOverflow.Shrink;
        var clock = UiFactory.Add<Sprite>(band.Transform, "Countdown").Place(UiAnchor.Right, new Vector2(-16, 0), new Vector2(56));
        clock.Colour = UiTheme.TextPrimary;
        clock.CornerRadius = 28;
        clock.Fill = SpriteFill.Radial;
        clock.Depth = UiTheme.ContentDepth + 1;
        m_sprSecondTimeOut = clock;
        m_sprGauge = UiFactory.Add<Sprite>(warning.Transform, "Gauge").StretchWidth(1, 6);
        m_sprGauge.Fill = SpriteFill.Horizontal;
        m_sprGauge.SceneObject.SetActive(false);
        warning.SceneObject.SetActive(false);
    }

    private void BuildBanner(Transform root)
    {
        var banner = UiFactory.Add<Sprite>(root, "Result").Place(UiAnchor.Centre, new Vector2(0, -40), new Vector2(720, 120));
        banner.Colour = UiTheme.Band;
        banner.CornerRadius = UiTheme.RadiusL;
        banner.OutlineWidth = UiTheme.OutlineWidth;
        banner.OutlineColour = UiTheme.OutlineStrong;
        m_labelResult = UiFactory.Text(banner.Transform, "Text", "", UiTheme.TitleSize + 8, UiTheme.TextPrimary, FontWeight.Bold).Stretch(24, 0, 24, 0);
        m_labelResult.ShadowColour = UiTheme.Shadow;
        m_labelResult.Overflow = TextOverflow.Shrink;
        m_objResult = banner.SceneObject;
        banner.SceneObject.SetActive(false);
    }

    private void BuildTutorial(Transform root)
    {
        var overlay = UiFactory.Add<Widget>(root, "Tutorial").Stretch();
        m_objTutorial = overlay.SceneObject;
        var hint = UiFactory.Add<Sprite>(overlay.Transform, "DragHint").Place(UiAnchor.Bottom, new Vector2(0, -150), new Vector2(520, 64));
        hint.Colour = UiTheme.Band;
        hint.CornerRadius = 32;
        UiFactory.Icon(hint.Transform, "Icon", "hint", 40).Place(UiAnchor.Left, new Vector2(14, 0), new Vector2(40));
        UiFactory.Text(hint.Transform, "Text", LocalizeUtility.Localize("Tutorial_DragAim"), UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold)
            .Stretch(64, 0, 16, 0).Overflow = TextOverflow.Shrink;
        var bubble = UiFactory.Add<Sprite>(overlay.Transform, "Bubble").Place(UiAnchor.Centre, new Vector2(0, 170), new Vector2(420, 64));
        bubble.Colour = UiTheme.Accent;
        bubble.CornerRadius = 32;
        m_labelTutorialNoti = UiFactory.Text(bubble.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextOnPrimary, FontWeight.Bold).Stretch(16, 0, 16, 0);
        m_labelTutorialNoti.Overflow = TextOverflow.Shrink;
        m_objTutorialNoti = bubble.SceneObject;
        bubble.SceneObject.SetActive(false);
        overlay.SceneObject.SetActive(false);
    }
}
