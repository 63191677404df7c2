/*
 * Fills a popup from one round-end report and, on closing, empties the field. Build creates the
 * widgets, stores them in the screen's fields and leaves the popup hidden; SetUIData then writes a
 * report into those fields. The animal details come from the managers through the report's spawn
 * and animal IDs, while the score comes from the report itself. The claim button and the back
 * button both go through OutNow(false), and the clearing is done in OnOut, so SetUIData has to
 * read the field animal before the popup closes.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Fx;
using Game.Match;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// After each of the player's kills in a compete field: the animal's name, rarity, weight, score and stars, whether
/// it was target A, target B or neither, and the new-best and first-kill badges. Closing it clears the round's
/// animals and arrows; the field then goes on with the next round.
/// </summary>
public sealed class PanelPopupInGameResultSuqad : UIPopupPanel
{
    /// <summary>
    /// The row that holds both badges. It is switched separately from them, so that it shows only
    /// when at least one badge does.
    /// </summary>
    private SceneObject? m_NewGrid;
    public SceneObject? m_objNewRecord;
    public SceneObject? m_objNewAnimal;
    public Label? m_labelRarity;
    public Label? m_labelAnimalName;
    public Label? m_labelPoint;
    public Label? m_labelWeight;
    public SceneObject? m_objTargetA;
    public SceneObject? m_objTargetB;
    public SceneObject? m_objTargetNo;
    public GameButton? m_btnClaim;
    private UIStarPoint? m_objStars;
    /// <summary>
    /// True when either badge shows, so a first kill sets it even without a new record. It decides
    /// whether the badge row is visible.
    /// </summary>
    private bool m_isNewRecord;

    /// <summary>Which mark shows: 1 for A, 2 for B, 0 for neither.</summary>
    public int TargetMark => m_objTargetA?.ActiveSelf == true ? 1 : m_objTargetB?.ActiveSelf == true ? 2 : 0;

    /// <summary>
    /// Null resets only the flag and the two badges; the texts, stars, target marks and badge row
    /// keep their state. Any other report rewrites them all, with fallbacks where a lookup finds
    /// nothing.
    /// </summary>
    public void SetUIData(CNotifyHuntingRoundEndInfo? info)
    {
        // Reset before the early return and the ID check, so a report without an animal can't keep
        // the badges of the previous one.
        m_isNewRecord = false;
        GameObjectUtility.SafeSetActive(m_objNewRecord, false);
        GameObjectUtility.SafeSetActive(m_objNewAnimal, false);
        if (info is null)
            return;
        if (info.AnimalID > 0)
        {
            var (isNewRecord, isFirstKill) = BestScoreBadges.Decide(info.AnimalID, info.Score);
            GameObjectUtility.SafeSetActive(m_objNewRecord, isNewRecord);
            GameObjectUtility.SafeSetActive(m_objNewAnimal, isFirstKill);
            m_isNewRecord = isNewRecord || isFirstKill;
        }
        // Reached with an AnimalID of 0 as well; the flag is then still false and the row is
        // hidden.
        GameObjectUtility.SafeSetActive(m_NewGrid, m_isNewRecord);

        // The field animal when it still stands there, else the round's spawn record: never an earlier kill's texts.
        var animal = AnimalManager.Instance.GetAnimalSpawn(info.SpawnID);
        var record = RoundManager.Instance.GetSpawnRecord(info.SpawnID);
        // The pattern fails both for a null animal and for one whose ID is 0; in either case the
        // report's ID is used for the lookup below.
        int animalID = animal is { AnimalID: > 0 } ? animal.AnimalID : info.AnimalID;
        // Without a row for the ID the name is empty, the rarity is None and no star is lit, but
        // weight and score are still shown.
        var row = DataManager.Instance.GetAnimalRef(animalID);
        GameObjectUtility.SafeText(m_labelAnimalName, row is null ? string.Empty : LocalizeUtility.Localize(row.Name));
        CommonDefine.SetAnimalRarity(m_labelRarity, row is null ? EAnimalRarity.None : (EAnimalRarity)row.Rarity, true);
        // Division binds tighter than ??, so only the record's weight is divided by 100: a record
        // of 4550 gives 45.5, while the field animal's weight is taken as it is. With neither
        // animal nor record the weight is 0.
        float weight = animal?.Weight ?? (record?.Weight ?? 0) / 100f;
        GameObjectUtility.SafeText(m_labelWeight, UIUtility.GetWeight(weight, true));
        m_objStars?.SetActiveStarts(row is null ? 0 : DataManager.Instance.GetScroeStarCount(row.ScoreStarRatingGroupID, info.Score));
        GameObjectUtility.SafeText(m_labelPoint, UIUtility.GetNumberChange(info.Score));

        var round = RoundManager.Instance;
        // The test for 0 keeps a report without an animal from matching a target ID that is 0 too.
        // The marks compare the report's own AnimalID, not the one resolved above for the texts.
        bool isA = info.AnimalID != 0 && info.AnimalID == round.GetSelectAnimalLureID(true);
        // A goes first: if both targets are the same animal, only the A mark shows. Exactly one of
        // the three marks is active afterwards.
        bool isB = !isA && info.AnimalID != 0 && info.AnimalID == round.GetSelectAnimalLureID(false);
        GameObjectUtility.SafeSetActive(m_objTargetA, isA);
        GameObjectUtility.SafeSetActive(m_objTargetB, isB);
        GameObjectUtility.SafeSetActive(m_objTargetNo, !isA && !isB);
    }

    protected override void OnIn(bool isFirstCall) => AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ResultSignal, false);

    /// <summary>
    /// Runs the same clearing whatever isCloseAll says. Once the animals are cleared, SetUIData can
    /// only fall back on the spawn record for the weight.
    /// </summary>
    protected override void OnOut(bool isCloseAll)
    {
        AnimalManager.Instance.ClearInGame();
        PlayerManager.Instance.ClearArrow();
    }

    public override void OnBackButton() => OutNow(false);

    public static PanelPopupInGameResultSuqad Build()
    {
        var screen = UiFactory.Popup<PanelPopupInGameResultSuqad>();
        var window = UiFactory.Window(screen.Transform, new Vector2(560, 550), "");
        window.Title.Localized("SquadRound_Title");
        var column = UiFactory.Column(window.Body.Transform, "Column", UiTheme.GapItems);
        // The last inset keeps a button's height plus SpaceM free below the column, where the
        // claim button is placed. A taller button needs a larger inset, or the two overlap.
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        column.CrossAlignment = StackAlignment.Centre;

        var marks = UiFactory.Row(column.Widget.Transform, "Target", UiTheme.GapItems);
        marks.FitContent = true;
        screen.m_objTargetA = Mark(marks.Widget.Transform, "TargetA", "SquadRound_TargetA", UiTheme.Accent);
        screen.m_objTargetB = Mark(marks.Widget.Transform, "TargetB", "SquadRound_TargetB", UiTheme.Cash);
        screen.m_objTargetNo = Mark(marks.Widget.Transform, "TargetNo", "SquadRound_TargetNone", UiTheme.SurfaceRaised);

        screen.m_labelAnimalName = UiFactory.Line(column.Widget.Transform, "Name", "", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.m_labelAnimalName.ShadowColour = UiTheme.Shadow;
        screen.m_labelRarity = UiFactory.Line(column.Widget.Transform, "Rarity", "", UiTheme.BodySize, UiTheme.TextMuted, FontWeight.Bold);
        screen.m_labelPoint = UiFactory.Line(column.Widget.Transform, "Score", "0", UiTheme.DisplaySize - 16, UiTheme.Accent, FontWeight.Bold);
        screen.m_labelPoint.ShadowColour = UiTheme.Shadow;
        var stars = UiFactory.Add<Widget>(column.Widget.Transform, "Stars").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(200, 44));
        // Built with three stars; SetUIData lights as many as the score earns in the animal's
        // rating group.
        screen.m_objStars = UIStarPoint.Build(stars.Transform, "ScoreStars", 3, 40, false, UiAnchor.Centre, Vector2.Zero);
        var weight = UiFactory.Row(column.Widget.Transform, "Weight", UiTheme.GapItems);
        weight.FitContent = true;
        UiFactory.Icon(weight.Widget.Transform, "Icon", "weight", 28);
        screen.m_labelWeight = UiFactory.Line(weight.Widget.Transform, "Value", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);

        var badges = UiFactory.Row(column.Widget.Transform, "Badges", UiTheme.GapItems);
        badges.FitContent = true;
        screen.m_NewGrid = badges.SceneObject;
        screen.m_objNewRecord = Mark(badges.Widget.Transform, "NewRecord", "Result_NewRecord", UiTheme.Accent);
        screen.m_objNewAnimal = Mark(badges.Widget.Transform, "NewAnimal", "Result_NewAnimal", UiTheme.Experience);

        screen.m_btnClaim = UiFactory.Button(window.Body.Transform, "Claim", "", ButtonStyle.Primary, UiTheme.ButtonSize, GameIcons.Check).Localized("Result_Claim");
        screen.m_btnClaim.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnClaim.OnClick = () => screen.OutNow(false);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one pill with a localized text and returns its scene object, which is all SetUIData
    /// needs to switch the mark or badge on and off.
    /// </summary>
    private static SceneObject Mark(Transform parent, string name, string term, Runtime.Rendering.Colour colour)
    {
        var pill = UiFactory.Pill(parent, name, colour);
        // Picks the text colour by the fill: Accent, Cash and Experience take TextOnPrimary, any
        // other fill, such as the SurfaceRaised of TargetNo, takes TextPrimary. A new fill colour
        // that needs TextOnPrimary must be added here.
        bool dark = colour == UiTheme.Accent || colour == UiTheme.Cash || colour == UiTheme.Experience;
        UiFactory.Line(pill.Widget.Transform, "Text", "", UiTheme.LabelSize, dark ? UiTheme.TextOnPrimary : UiTheme.TextPrimary, FontWeight.Bold).Localized(term);
        return pill.SceneObject;
    }
}
