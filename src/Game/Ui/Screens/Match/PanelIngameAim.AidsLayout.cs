/*
 * Creates the widgets that the aid logic later switches on, and stores them in the panel's fields.
 * BuildHuntAids must run before SetBoosterItem, which walks the slots made here, and BuildFinder
 * before StartFinder, because Finder ends at once when either edge indicator is null. The card,
 * the searching face, the radar button and the strip start inactive: SetVisibleBooster and
 * BoosterAppear show the strip and the button with the two clips built here, and SetFindAnimalInfo
 * then swaps the searching face for the card.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match;

// The hunt aids' widgets, the same on both hunting screens: the card of the animal looked at (or the searching face)
// at the parent's top left, the radar button and the booster strip where the screen wants them; the edge indicators
// and the side-move arrows' root.
public abstract partial class PanelIngameAim
{
    /// <summary>
    /// SetBoosterItem looks for switched-on boosters by walking the slots built from this table, in
    /// this order. A kind without an entry gets no slot, so it neither makes the strip appear nor
    /// reaches PlayerManager.
    /// </summary>
    private static readonly (EConsumableItemEffectType Kind, string Icon)[] s_BoosterSlots =
    {
        (EConsumableItemEffectType.Rader, "radar"), (EConsumableItemEffectType.InfraredRay, "infrared"),
        (EConsumableItemEffectType.AnimalSpeedDecrease, "slow"), (EConsumableItemEffectType.WeightIncrease, "weight"),
        (EConsumableItemEffectType.LureAnimalSpawn, "lure"),
    };

    /// <summary>The card, the radar button at <paramref name="radarAt"/> and the strip at <paramref name="stripAt"/>, <paramref name="perLine"/> boosters a line.</summary>
    protected void BuildHuntAids(Transform parent, Vector2 radarAt, Vector2 stripAt, int perLine)
    {
        var card = UiFactory.Add<Sprite>(parent, "FindAnimal").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(340, 150));
        card.Colour = UiTheme.Band;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        m_objFindAnimal = card.SceneObject;
        // The deer is only the first picture. SetFindAnimalInfo loads another when an animal's
        // IconID differs from m_AnimalAssetID, and the deer stays until that picture arrives.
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
        // Stands in for the picture: for an event championship animal SetFindAnimalInfo shows this
        // trophy and hides both the picture and the name.
        m_objFindAnimalEvent = UiFactory.Icon(card.Transform, "Event", "trophy", 64).SceneObject;
        m_objFindAnimalEvent.SetActive(false);
        card.SceneObject.SetActive(false);

        // Shares the card's corner and width, since SetFindAnimalInfo shows one and hides the
        // other: this face while there is no animal, the card once there is one.
        var search = UiFactory.Add<Sprite>(parent, "Search").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(340, 64));
        search.Colour = UiTheme.Band;
        search.CornerRadius = UiTheme.RadiusM;
        UiFactory.Icon(search.Transform, "Icon", "radar", 40).Place(UiAnchor.Left, new Vector2(14, 0), new Vector2(40));
        UiFactory.Text(search.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextMuted, alignment: TextAnchor.Left)
            .Stretch(66, 0, 12, 0).Localized("InGame_Searching");
        m_objSearch = search.SceneObject;
        search.SceneObject.SetActive(false);

        m_btnRader = UiFactory.Button(parent, "Radar", "", ButtonStyle.Secondary, new Vector2(84), "radar");
        m_btnRader.Background.Place(UiAnchor.TopLeft, radarAt, new Vector2(84));
        // Half of the 84 side, which makes the square button a circle.
        m_btnRader.Background.CornerRadius = 42;
        m_btnRader.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(56));
        m_btnRader.OnClick = OnClickRader;
        // BoosterAppear waits for this clip to end before it makes the screen active for shooting,
        // so a longer time here also delays the first shot.
        m_aniRader = new UiClip("RadarAppear").Scale("", 0.2f, 1f, 0.3f, Easing.OutBack);
        // While the button is inactive SetFindAnimalInfo returns at once, so an animal under the
        // aim can't open the card in a round without the radar.
        m_btnRader.SceneObject.SetActive(false);

        int lines = (s_BoosterSlots.Length + perLine - 1) / perLine;
        var strip = UiFactory.Add<Widget>(parent, "Booster").Place(UiAnchor.TopLeft, stripAt, new Vector2(84 * perLine, 82 * lines));
        strip.Pivot = UiAnchor.TopLeft;
        m_objBooster = strip.SceneObject;
        m_gridConsumItem = strip.SceneObject.AddComponent<Grid>();
        m_gridConsumItem.CellSize = new Vector2(84, 82);
        m_gridConsumItem.PerLine = perLine;
        // The slots are added to the list without clearing it, so build the aids once per panel.
        foreach (var (kind, icon) in s_BoosterSlots)
            m_listCounsumItems.Add(UIConsumItemInfo.Build(strip.Transform, kind, icon, new Vector2(72)));
        // Slides in from 60 units to the left while fading in. The end point has to match the
        // position the strip was placed at, or it would come to rest somewhere else.
        m_aniBooster = new UiClip("BoosterAppear").Alpha("", 0f, 1f, 0.3f).Move("", stripAt - new Vector2(60, 0), stripAt, 0.3f, Easing.OutQuad);
        strip.SceneObject.SetActive(false);
    }

    /// <summary>The counts of the animals off the left and the right edge, and the side-move arrows' root (kept hidden).</summary>
    protected void BuildFinder(Transform root)
    {
        m_AnimalFindL = UIAnimalFind.Build(root, "AnimalFindL", true);
        m_AnimalFindR = UIAnimalFind.Build(root, "AnimalFindR", false);
        m_objArrowRoot = UiFactory.Group(root, "Arrows").SceneObject;
        // Stays off, because SetVisibleArrow passes false whatever its argument is.
        m_objArrowRoot.SetActive(false);
    }
}
