/*
 * Shows what the next level of one lure costs and brings, and sends the request for it.
 * SetAnimalLureInfo must succeed first: it picks the table rows, chooses between the two cost
 * buttons and stores the animal ID last. A click checks cards, then currency, then sends; the
 * popup stays open until SetNextUpgradeInfo closes it and starts the reveal. OnOut clears the
 * stored ID, so anything needed after closing has to be copied before.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using Effect = Game.Core.CommonDefine.AnimalLureEffectTypes;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>
/// A lure's level-up: the animal's card, its effects now beside the next level's, the price and the player
/// experience it gives. It checks the cards and the currency before it asks the server; the accepted level-up is
/// replaced by its reveal.
/// </summary>
public sealed class PanelPopupLureUpgrade : UIPopupPanel
{
    public UIAnimalInfo? m_AnimalLureInfo;
    /// <summary>
    /// Filled once by BuildBody with a row for each entry of Effects; later calls only rewrite the
    /// rows' values.
    /// </summary>
    public readonly List<UIAnimalLureUpgradeInfo> m_listUpgradeInfo = new();
    public UICostButton? m_btnUpgradeOn { get; private set; }
    public UICostButton? m_btnUpgradeOff { get; private set; }
    public SceneObject? m_objFullUpgrade { get; private set; }
    public SceneObject? m_objExp { get; private set; }
    public Label? m_labelExp { get; private set; }
    /// <summary>
    /// 0 means no lure is loaded, and upgrade clicks are then ignored.
    /// </summary>
    public int m_AnimalID { get; private set; }
    /// <summary>
    /// Whether the player holds enough cards for the next level, as found at the last fill.
    /// </summary>
    private bool m_isAmountCheck;
    public bool m_isTutorial { get; private set; }
    private Routine? m_tutorial;

    public int AnimalID => m_AnimalID;

    /// <summary>
    /// The order here is the order of the rows on screen, in this popup and in the reveal, which
    /// shares BuildBody.
    /// </summary>
    public static readonly Effect[] Effects = [Effect.Weight, Effect.Chance, Effect.FurRank, Effect.Exp];

    public static PanelPopupLureUpgrade Build()
    {
        var screen = UiFactory.Popup<PanelPopupLureUpgrade>();
        var window = UiFactory.Window(screen.Transform, new Vector2(860, 520), "");
        window.Title.Localized("LureUpgrade_Title");
        BuildBody(window.Body.Transform, out screen.m_AnimalLureInfo, screen.m_listUpgradeInfo);
        var buttons = UiFactory.Row(window.Body.Transform, "Buttons", UiTheme.GapGroups);
        buttons.Widget.StretchWidth(1, UiTheme.ButtonHeight);
        buttons.MainAlignment = StackAlignment.Centre;
        // Two looks for one action: UpgradeOn shows when the cards suffice and UpgradeOff when
        // they do not. At the highest level both give way to the FullUpgrade pill.
        screen.m_btnUpgradeOn = EquipPieces.CostButton(buttons.Transform, "UpgradeOn", new Vector2(280, UiTheme.ButtonHeight));
        screen.m_btnUpgradeOff = EquipPieces.CostButton(buttons.Transform, "UpgradeOff", new Vector2(280, UiTheme.ButtonHeight), ButtonStyle.Neutral);
        var full = UiFactory.Pill(buttons.Transform, "FullUpgrade", UiTheme.SurfaceRaised);
        UiFactory.Line(full.Transform, "Text", "", UiTheme.BodySize, UiTheme.Accent, FontWeight.Bold).Localized("FullyUpgrade");
        screen.m_objFullUpgrade = full.SceneObject;
        var exp = UiFactory.Pill(window.Body.Transform, "Exp", UiTheme.SurfaceRaised);
        exp.Widget.Place(UiAnchor.TopLeft, new Vector2(0, 132 + 2 * UiTheme.SpaceM), Vector2.Zero);
        UiFactory.Icon(exp.Transform, "Icon", "experience", 28);
        UiFactory.Line(exp.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("LureUpgrade_ExpGain");
        screen.m_labelExp = UiFactory.Line(exp.Transform, "Value", "", UiTheme.HeadingSize, UiTheme.Experience, FontWeight.Bold);
        screen.m_objExp = exp.SceneObject;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The card on the left and the effect rows on the right, above the buttons' band.</summary>
    public static void BuildBody(Transform body, out UIAnimalInfo card, List<UIAnimalLureUpgradeInfo> rows)
    {
        card = UIAnimalInfo.Build(body, UiAnchor.TopLeft, new Vector2(0, UiTheme.SpaceM));
        // The left inset keeps the card's column free and the bottom inset keeps the button band
        // free, so both popups can add their own widgets there.
        var right = UiFactory.Add<Sprite>(body, "Effects").Stretch(230 + UiTheme.SpaceM, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        right.Colour = UiTheme.SurfaceSunken;
        right.CornerRadius = UiTheme.RadiusM;
        right.Depth = UiTheme.ContentDepth;
        var column = UiFactory.Flow(right, StackAxis.Vertical, UiTheme.GapItems, UiTheme.PadCard);
        column.CrossAlignment = StackAlignment.Stretch;
        column.MainAlignment = StackAlignment.Centre;
        foreach (var effect in Effects)
            rows.Add(UIAnimalLureUpgradeInfo.Build(right.Transform, effect));
    }

    /// <summary>
    /// Null when no row shows that effect.
    /// </summary>
    public UIAnimalLureUpgradeInfo? Row(Effect type) => m_listUpgradeInfo.FirstOrDefault(r => r.EffectType == type);

    protected override void OnIn(bool isFirstCall)
    {
        m_isTutorial = AccountManager.Instance.ValidCheckTutorial(Step.LureLevelUp, true);
        if (m_isTutorial)
            UtilCoroutine.PlayCoroutine(ref m_tutorial, PointTutorial(), this);
    }

    private IEnumerator PointTutorial()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.PlayTutorial();
        // The pointer is aimed only after the popup's animation has ended, when the button has
        // reached its final place.
        while (IsInOrOutAnimationPlaying)
            yield return null;
        popups.SetTutorialTarget(m_btnUpgradeOn?.SceneObject, (int)CommonDefine.TutorialSubStep.LureLevelUpPopup, null);
    }

    protected override void OnOut(bool isCloseAll)
    {
        // The popup may close while the routine still waits for the animation, so it is stopped
        // before it can point at a closed popup.
        UtilCoroutine.ClearCoroutine(ref m_tutorial, this);
        m_isAmountCheck = false;
        m_AnimalID = 0;
        // Closed without a level-up: the book takes its tutorial back.
        if (m_isTutorial && PrefabManager.Instance.OpenScreen<PanelAnimalBook>() is { } book)
            book.SetTutorial();
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    /// <summary>Fills the popup for an animal's lure; false when it cannot open (no row, or no row of level 1).</summary>
    public bool SetAnimalLureInfo(int _animalID)
    {
        // Both fields are reset before any check, so a failed fill leaves a popup that sends
        // nothing.
        m_isAmountCheck = false;
        m_AnimalID = 0;
        var owned = LureLevelUpRule.Owned(AccountManager.Instance, _animalID);
        // A lure the player does not own yet still has a table row; it is shown at level 0 with 0
        // cards.
        var row = owned?.RefData ?? DataManager.Instance.GetAnimalRef(_animalID);
        if (row is null)
            return false;
        int level = owned?.Level ?? 0, cards = owned?.Amount ?? 0;
        if (LureLevelUpRule.ForLevelUp(row, level) is not { } rows)
            return false;
        if (owned is not null)
            m_AnimalLureInfo?.SetAnimalInfo(owned, true);
        else
            m_AnimalLureInfo?.SetAnimalInfo(row, 0, 0, false, true);
        // No next row means the lure is at its highest level: the full pill replaces the buttons
        // and the experience pill is hidden.
        bool hasNext = rows.Next is not null;
        GameObjectUtility.SafeSetActive(m_objFullUpgrade, !hasNext);
        GameObjectUtility.SafeSetActive(m_objExp, hasNext);
        if (rows.Next is { } next)
        {
            // Reaching the amount exactly is enough: with 10 needed, 10 cards give UpgradeOn and 9
            // give UpgradeOff.
            m_isAmountCheck = cards >= next.CardAmount;
            m_btnUpgradeOn?.SetCostButton((ECostType)next.CostType, next.CostAmount, OnClickUpgradeButton);
            // The same handler as the other button, so a press with too few cards reaches the
            // notice that explains the shortage.
            m_btnUpgradeOff?.SetCostButton((ECostType)next.CostType, next.CostAmount, OnClickUpgradeButton);
            GameObjectUtility.SafeText(m_labelExp, "+" + UIUtility.GetNumberChange(next.UserEXPGain));
        }
        GameObjectUtility.SafeSetActive(m_btnUpgradeOn, hasNext && m_isAmountCheck);
        GameObjectUtility.SafeSetActive(m_btnUpgradeOff, hasNext && !m_isAmountCheck);
        SetUpgradInfo(rows);
        // Set last, so a non-zero ID means that the whole popup was filled.
        m_AnimalID = _animalID;
        return true;
    }

    private void SetUpgradInfo(LureLevelUpRule.Rows rows)
    {
        var (curr, next) = rows;
        foreach (var line in m_listUpgradeInfo)
        {
            switch (line.EffectType)
            {
                case Effect.Weight:
                    float weight = LureLevelUpRule.Shown(curr.AverageWeightShown);
                    // The second argument is the gain, not the next value: 12 now and 15 next
                    // gives 12 and 3.
                    line.SetUpgradeInfo(weight, (next is null ? 0 : LureLevelUpRule.Shown(next.AverageWeightShown)) - weight);
                    break;
                case Effect.Chance:
                    float chance = LureLevelUpRule.Shown(curr.Probability);
                    line.SetUpgradeInfo(chance, (next is null ? 0 : LureLevelUpRule.Shown(next.Probability)) - chance);
                    break;
                case Effect.FurRank:
                    line.SetUpgradeInfo(LureLevelUpRule.FurRangeOf(curr), LureLevelUpRule.FurRangeOf(next), true);
                    break;
                case Effect.Exp:
                    // Experience is what the step itself pays out, so the next row's gain stands
                    // alone with no difference beside it; at the highest level it is 0.
                    line.SetUpgradeInfo(next?.UserEXPGain ?? 0, 0);
                    break;
            }
        }
    }

    /// <summary>The cards first, then the price; only a level-up both allow is sent.</summary>
    public void OnClickUpgradeButton(ECostType costType, int cost)
    {
        if (m_AnimalID <= 0)
            return;
        var popups = UIPopupPanelManager.Instance;
        // Cards are checked before currency, so a player short of both sees only the card notice.
        if (!m_isAmountCheck)
        {
            popups.SetNoticePopup(NoticeType.CardAmountCaughtShort, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        if (AccountManager.Instance.CostCheck(costType, cost))
        {
            // Nothing changes on screen yet; the popup waits for SetNextUpgradeInfo.
            QELNetworkManager.Instance.SendLevelUpLureReq(m_AnimalID);
            return;
        }
        // The popup's own close is handed over as the callback of the shortage prompt.
        ShopManager.Instance.ShowShortage(costType, OnBackButton);
    }

    /// <summary>The server took the level-up: this popup gives way to the reveal at its own level.</summary>
    public void SetNextUpgradeInfo()
    {
        if (m_isTutorial)
        {
            // Cleared before the popup closes, because OnOut takes a tutorial still marked as
            // running back to the book.
            m_isTutorial = false;
            AccountManager.Instance.SetTutorialStep(Step.LureLevelUp, true);
            UIPopupPanelManager.Instance.HideTutorial();
        }
        // The ID and the popup level are copied before closing, since OnOut sets m_AnimalID to 0
        // and the reveal needs both.
        int animalID = m_AnimalID;
        var level = PopupLevel;
        UIPopupPanelManager.Instance.ClosePopupTopInfo(true);
        UIPopupPanelManager.Instance.PlayPopupAnimalLureLevelUpDirect(animalID, level);
    }
}
