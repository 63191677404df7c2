/*
 * Builds the result screen's widget tree in code and hands it back inactive, with its texts still
 * to be filled by SetUIData. Build runs BuildShowcase before BuildResults, since the first creates
 * the UIAnimalResultInfo that the second goes on filling with labels and stars. The intro clip
 * finds its widgets by the names given here, and its event track calls the count-up and badge
 * sounds. The helpers Card, Tile, Caption and Badge hold the shared look of the pieces.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Components;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

// The result screen's widgets: the showcase of the hunted animal on the left, the score, weight, fur and coins on
// the right, the claim button below; and its intro, whose moments start the count-ups.
public sealed partial class PanelInGameResult
{
    /// <summary>
    /// Shared by both cards, which are also equally tall, so their edges line up.
    /// </summary>
    private const float CardTop = -2;
    private static readonly Vector2 ShowcaseCardSize = new(540, 470);
    /// <summary>
    /// Used for the picture's margins and for ShowcasePictureSize alike: 540 - 12 by 470 - 12 gives
    /// 528 by 458. ShowShowcase asks for a texture part of just that size, so the two must change
    /// together or the picture is scaled.
    /// </summary>
    private const float ShowcaseInset = 6;

    /// <summary>The showcase picture's size on the screen, in virtual pixels.</summary>
    private static Vector2 ShowcasePictureSize => ShowcaseCardSize - new Vector2(2 * ShowcaseInset);

    public static PanelInGameResult Build()
    {
        var screen = UiFactory.Screen<PanelInGameResult>();
        var root = screen.Transform;
        var backdrop = UiFactory.Fill(root, "Backdrop", UiTheme.Background.WithAlpha(0.94f));
        // Skips the count-up only the first time; SkipAnimation ignores further taps until OnIn
        // resets its flag.
        GameObjectUtility.SafeSetClickEvent(backdrop.SceneObject, screen.SkipAnimation);

        var header = UiFactory.Add<Sprite>(root, "Header").StretchWidth(0, 96);
        header.Colour = UiTheme.Band;
        var edge = UiFactory.Add<Sprite>(header.Transform, "Edge").StretchWidth(1, 2);
        edge.Colour = UiTheme.OutlineStrong.WithAlpha(0.55f);
        var title = UiFactory.Text(header.Transform, "Title", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("Result_Title");
        title.ShadowColour = UiTheme.Shadow;

        screen.BuildShowcase(root);
        screen.BuildResults(root);

        screen.m_btnClaim = UiFactory.Button(root, "Claim", "", ButtonStyle.Primary, new Vector2(300, 76), GameIcons.Check).Localized("Result_Claim");
        screen.m_btnClaim.Background.Place(UiAnchor.BottomRight, new Vector2(-60, -20), new Vector2(300, 76));
        screen.m_btnClaim.CaptionLabel.FontSize = UiTheme.HeadingSize;
        screen.m_btnClaim.OnClick = screen.OnClickClaim;

        // The paths are the widget names used in this class, with a slash for each level down.
        // Renaming or moving one of these widgets means changing its path here too.
        screen.IntroAnimation = new UiClip("ResultIntro")
            .Alpha("", 0, 1, 0.25f)
            .Scale("Showcase", 0.9f, 1f, 0.4f, Easing.OutBack)
            .Scale("Results", 0.9f, 1f, 0.4f, Easing.OutBack, 0.1f)
            .Scale("Showcase/Column/Badges", 0f, 1f, 0.3f, Easing.OutBack, 2.2f)
            .Alpha("Claim", 0f, 1f, 0.3f, Easing.OutQuad, 2.6f);
        // The score count-up has to stay the earliest event, because FirstTime is taken below as
        // the moment it starts. The two sounds follow just after the badge row begins to grow at
        // 2.2, and each handler stays silent when its badge is hidden.
        screen.IntroEvents = new ClipEventTrack()
            .At(0.45f, screen.PlayScoreLabelAnimation)
            .At(2.25f, screen.OnPlaySoundNewRecord)
            .At(2.35f, screen.OnPlaySoundNewAnimal);
        // The time left for counting. The claim button's fade runs from 2.6 to 2.9, so this is 2.9
        // - 0.45 = 2.45; PlayScoreLabelAnimation takes off 0.1 and the 0.5 of the coin fill, so
        // the score counts for 1.85 and the coins finish at 2.8, just before the intro does.
        screen.m_ScoreAniEndTime = screen.IntroAnimation.Length - screen.IntroEvents.FirstTime;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Creates m_AnimalInfo, which BuildResults reads without a null check, so it must run first.
    /// </summary>
    private void BuildShowcase(Transform root)
    {
        var card = Card(root, "Showcase", UiAnchor.Left, new Vector2(60, CardTop), ShowcaseCardSize);
        card.Colour = UiTheme.SurfaceSunken;
        m_RenderTexture = UiFactory.Add<TextureWidget>(card.Transform, "Render").Stretch(ShowcaseInset, ShowcaseInset, ShowcaseInset, ShowcaseInset);
        m_RenderTexture.Depth = UiTheme.ContentDepth;
        // Hidden until ShowShowcase has a lobby picture to put in it; that call then hides the
        // flat icon and its glow, which otherwise stay as the fallback.
        m_RenderTexture.SceneObject.SetActive(false);

        // Top to bottom: the badges in a row, the animal in the room left, its name and its rarity; a badge can
        // never sit on the animal, however long its text.
        var column = UiFactory.Column(card.Transform, "Column", UiTheme.GapItems, UiTheme.PadCard);
        var badges = UiFactory.Row(column.Widget.Transform, "Badges", UiTheme.GapItems);
        badges.Widget.Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        // The row takes its size from its badges, which is why it is placed with a size of zero.
        badges.FitContent = true;
        var picture = UiFactory.Group(column.Widget.Transform, "Picture");
        // The picture group takes the height that the badges, name and rarity leave over.
        column.Fill = picture;
        var glow = UiFactory.Add<Sprite>(picture.Transform, "Glow").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(300));
        m_objIconGlow = glow.SceneObject;
        glow.Colour = UiTheme.Accent.WithAlpha(0.10f);
        // Half of the 300 side, which rounds the square into a circle.
        glow.CornerRadius = 150;
        glow.Depth = UiTheme.ContentDepth;

        // The component sits on the showcase card, yet it also holds the score, weight and fur
        // widgets of the other card, so that SetResultInfo can fill both.
        var info = card.SceneObject.AddComponent<UIAnimalResultInfo>();
        m_AnimalInfo = info;
        info.m_sprAnimalIcon = UiFactory.Icon(picture.Transform, "Animal", GameIcons.Deer, 270);
        info.m_labelAnimalName = UiFactory.Line(column.Widget.Transform, "Name", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelAnimalName.Overflow = TextOverflow.Shrink;
        info.m_labelAnimalName.ShadowColour = UiTheme.Shadow;
        info.m_labelRarity = UiFactory.Line(column.Widget.Transform, "Rarity", "", UiTheme.BodySize, UiTheme.TextMuted, FontWeight.Bold);

        // Both badges start hidden and are switched by SetBadges. The intro scales the row as a
        // whole, so it need not know which of them is shown.
        m_objNewRecord = Badge(badges.Widget.Transform, "NewRecord", "Result_NewRecord", "crown", UiTheme.Accent);
        m_objNewAnimal = Badge(badges.Widget.Transform, "NewAnimal", "Result_NewAnimal", "paw", UiTheme.Experience);
    }

    private void BuildResults(Transform root)
    {
        // The rows are placed by hand in a height of 470: the score spans 48 to 138, the stars
        // start at 146, the tiles span 214 to 318 and the coins 338 to 450. Making one row taller
        // means moving those below it.
        var card = Card(root, "Results", UiAnchor.Right, new Vector2(-60, CardTop), new Vector2(580, 470));
        var info = m_AnimalInfo!;
        Caption(card.Transform, "ScoreCaption", "Result_Score", new Vector2(0, 22));
        info.m_labelPoint = UiFactory.Text(card.Transform, "Score", "0", UiTheme.DisplaySize, UiTheme.Accent, FontWeight.Bold)
            .Place(UiAnchor.Top, new Vector2(0, 48), new Vector2(540, 90));
        info.m_labelPoint.ShadowColour = UiTheme.Shadow;
        info.m_spPoint = UIStarPoint.Build(card.Transform, "ScoreStars", 3, 46, false, UiAnchor.Top, new Vector2(0, 146));

        // Offsets of 140 to either side with tiles 260 wide leave a gap of 20 and span 540
        // together, the width of the coin panel.
        var weight = Tile(card.Transform, "Weight", new Vector2(-140, 214));
        Caption(weight.Transform, "Caption", "Result_Weight", new Vector2(0, 10));
        UiFactory.Icon(weight.Transform, "Icon", "weight", 34).Place(UiAnchor.Left, new Vector2(22, 14), new Vector2(34));
        info.m_labelWeight = UiFactory.Text(weight.Transform, "Value", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.Left, new Vector2(66, 14), new Vector2(130, 44));
        // The value spans 66 to 196 in the tile and the unit begins at 196, so a long number has
        // to shrink or it would run into the unit.
        info.m_labelWeight.Overflow = TextOverflow.Shrink;
        UiFactory.Text(weight.Transform, "Unit", "", UiTheme.BodySize, UiTheme.TextMuted, alignment: TextAnchor.Left)
            .Place(UiAnchor.Right, new Vector2(-14, 18), new Vector2(50, 30)).Localized("InGameResultKg");

        var fur = Tile(card.Transform, "Fur", new Vector2(140, 214));
        Caption(fur.Transform, "Caption", "Result_FurRank", new Vector2(0, 10));
        info.m_labelFurRank = UiFactory.Text(fur.Transform, "Rank", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold)
            .Place(UiAnchor.Left, new Vector2(14, 14), new Vector2(70, 44));
        info.m_spFur = UIStarPoint.Build(fur.Transform, "FurStars", 5, 28, true, UiAnchor.Right, new Vector2(-14, 14));

        BuildCoins(card.Transform);
    }

    /// <summary>
    /// Creates the coin widgets that SetUIData and CountCoin write to, and the tooltip that
    /// OnClickCoinInfo opens.
    /// </summary>
    private void BuildCoins(Transform card)
    {
        var coins = UiFactory.Add<Sprite>(card, "Coins").Place(UiAnchor.Bottom, new Vector2(0, -20), new Vector2(540, 112));
        coins.Colour = UiTheme.SurfaceRaised;
        coins.CornerRadius = UiTheme.RadiusM;
        coins.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(coins.Transform, "Icon", GameIcons.Coin, 58).Place(UiAnchor.Left, new Vector2(18, -16), new Vector2(58));
        m_labelCoin = UiFactory.Text(coins.Transform, "Amount", "0", UiTheme.TitleSize + 6, UiTheme.Coin, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.Left, new Vector2(90, -16), new Vector2(280, 50));
        m_labelCoin.ShadowColour = UiTheme.Shadow;
        m_pbCoin = UiFactory.Bar(coins.Transform, "Daily", UiTheme.Coin, 14).Place(UiAnchor.BottomLeft, new Vector2(18, -22), new Vector2(330, 14));
        m_labelCoinDetail = UiFactory.Text(coins.Transform, "Detail", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.Left)
            .Place(UiAnchor.BottomLeft, new Vector2(360, -16), new Vector2(120, 26));
        m_labelCoinDetail.Overflow = TextOverflow.Shrink;

        m_btnCoinInfo = UiFactory.Button(coins.Transform, "CoinInfo", "", ButtonStyle.Neutral, new Vector2(52), "info");
        m_btnCoinInfo.Background.Place(UiAnchor.TopRight, new Vector2(-14, 14), new Vector2(52));
        // Half of the button's 52, which makes it round.
        m_btnCoinInfo.Background.CornerRadius = 26;
        m_btnCoinInfo.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(34));
        m_btnCoinInfo.OnClick = OnClickCoinInfo;

        // The negative offset lifts the tooltip out of its parent: 64 high at -74, it ends 10
        // above the coin panel and covers the lower part of the tiles.
        var tip = UiFactory.Add<Sprite>(coins.Transform, "CoinTooltip").Place(UiAnchor.TopRight, new Vector2(-10, -74), new Vector2(420, 64));
        tip.Colour = UiTheme.Surface;
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        tip.Depth = UiTheme.ContentDepth + 4;
        // Shown over the rows above the coins until the next tap.
        tip.AllowOverlap = true;
        m_labelCoinResetTime = UiFactory.Text(tip.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceM, 0, UiTheme.SpaceM, 0);
        // One step above the tooltip's own depth, so the text is drawn over its surface.
        m_labelCoinResetTime.Depth = UiTheme.ContentDepth + 5;
        m_labelCoinResetTime.Overflow = TextOverflow.Shrink;
        m_objTooptipCoinInfo = tip.SceneObject;
        // Closed at first; OnClickCoinInfo shows it and starts the countdown that writes its text.
        tip.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives the common card look; a caller may override it afterwards, as BuildShowcase does with
    /// the colour.
    /// </summary>
    private static Sprite Card(Transform root, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Add<Sprite>(root, name).Place(anchor, position, size);
        card.Colour = UiTheme.Surface;
        card.CornerRadius = UiTheme.RadiusL;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.WindowDepth;
        return card;
    }

    /// <summary>
    /// The position is measured from the middle of the card's top edge, so a negative X puts the
    /// tile in the left half.
    /// </summary>
    private static Sprite Tile(Transform card, string name, Vector2 position)
    {
        var tile = UiFactory.Add<Sprite>(card, name).Place(UiAnchor.Top, position, new Vector2(260, 104));
        tile.Colour = UiTheme.SurfaceSunken;
        tile.CornerRadius = UiTheme.RadiusM;
        tile.Depth = UiTheme.ContentDepth;
        return tile;
    }

    /// <summary>
    /// At 240 wide a caption leaves 10 on each side of a 260 tile; a longer translation shrinks to
    /// fit.
    /// </summary>
    private static void Caption(Transform parent, string name, string term, Vector2 position)
    {
        var caption = UiFactory.Text(parent, name, "", UiTheme.CaptionSize, UiTheme.TextMuted, FontWeight.Bold)
            .Place(UiAnchor.Top, position, new Vector2(240, 24)).LocalizedUpper(term);
        caption.Overflow = TextOverflow.Shrink;
    }

    /// <summary>
    /// Returns the scene object rather than the widget, because the screen only switches a badge on
    /// and off and asks whether it is active.
    /// </summary>
    private static SceneObject Badge(Transform parent, string name, string term, string icon, Colour colour)
    {
        var pill = UiFactory.Pill(parent, name, colour, UiTheme.PadPill, UiTheme.GapTight);
        // Holds only while UiFactory.Pill builds its pill on a Sprite; any other widget would make
        // this cast throw.
        var box = (Sprite)pill.Widget;
        box.CornerRadius = 20;
        // Lifted above the glow and the showcase picture, which both lie at ContentDepth.
        box.Depth = UiTheme.ContentDepth + 3;
        // Above the pill it sits on, as the text is.
        UiFactory.Icon(box.Transform, "Icon", icon, 30).Depth = UiTheme.ContentDepth + 4;
        var label = UiFactory.Line(box.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextOnPrimary, FontWeight.Bold).LocalizedUpper(term);
        label.Depth = UiTheme.ContentDepth + 4;
        label.Overflow = TextOverflow.Shrink;
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }
}
