/*
 * Presents one curation offer and sends its purchase. Build lays out the whole popup once, with a
 * bow view and a lure view in the same place, and returns it inactive. SetData then stores the
 * offer's slot, sets the price button and goes to ShowBow or ShowLure, which swap the views, look
 * up the player's item and the level rows, and update the gauge and previews. A press on the price
 * button ends in OnClickBuy, which relies on the slot stored by SetData.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Curation;

/// <summary>
/// One curation offer in detail: the card view with the cards it brings, the gauge towards the next level, and what
/// the level would change (the bow's stats, or the lure's weight, chance, fur and experience); its price button buys it.
/// </summary>
public sealed partial class PanelPopupCurationInfo : UIPopupPanel
{
    public GameButton? btnExit;
    public UICostButton? scriptBtn;
    private SceneObject? objNew;
    private SceneObject? objectGaugeFull;
    private ProgressBar? gaugeAddLevel;
    public SceneObject? objUpgradable;
    public Label? labelAmount;
    public UIBaseAnimalInfo? scriptAnimal;
    private SceneObject? objRootLureUpgrade;
    /// <summary>
    /// Empty until Build fills it, so loops over it are harmless before then.
    /// </summary>
    private CurationEffectRow[] scriptUpgrades = Array.Empty<CurationEffectRow>();
    public UIBaseBowInfo? scriptBow;
    private SceneObject? objRootBowUpgrade;
    public UIBowUpgradeInfo? scriptBowUpgrade;

    /// <summary>
    /// Identifies the offer in the purchase request; each SetData call overwrites it.
    /// </summary>
    private byte m_targetSlot;

    public byte TargetSlot => m_targetSlot;
    public float GaugeValue => gaugeAddLevel?.Value ?? 0f;
    private bool IsNewShown => objNew is { ActiveSelf: true };
    private bool IsFullShown => objectGaugeFull is { ActiveSelf: true };
    private bool IsUpgradableShown => objUpgradable is { ActiveSelf: true };

    public static PanelPopupCurationInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupCurationInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(820, 560), "");
        window.Title.Localized("ShopCuration_InfoTitle");
        var body = window.Body.Transform;
        var row = UiFactory.Row(body, "Row", UiTheme.GapGroups);
        // Leaves a strip as high as a button plus a gap free for the button row.
        row.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);

        var left = UiFactory.Column(row.Transform, "Card", UiTheme.GapItems);
        left.CrossAlignment = StackAlignment.Centre;
        // Both card views are built at the full size of this 220 by 240 holder and overlap, which
        // is why only one may be active.
        var view = UiFactory.Add<Widget>(left.Transform, "View").Place(UiAnchor.Top, Vector2.Zero, new Vector2(220, 240));
        screen.scriptAnimal = CurationCardViews.Build<UIBaseAnimalInfo>(view.Transform, "Animal", view.Size);
        screen.scriptBow = CurationCardViews.Build<UIBaseBowInfo>(view.Transform, "Bow", view.Size);
        var badge = CurationCardViews.Badge(view.Transform, "New", UiTheme.Danger, "ShopCuration_New", UiTheme.TextPrimary, UiAnchor.TopRight, new Vector2(-UiTheme.SpaceXS, UiTheme.SpaceXS));
        screen.objNew = badge.SceneObject;
        screen.labelAmount = UiFactory.Line(left.Transform, "Amount", "", UiTheme.HeadingSize, UiTheme.Coin, FontWeight.Bold);
        var gauge = UiFactory.Add<Widget>(left.Transform, "Gauge").Place(UiAnchor.Top, Vector2.Zero, new Vector2(220, 24));
        screen.gaugeAddLevel = UiFactory.Bar(gauge.Transform, "Bar", UiTheme.Experience, 24).Stretch();
        var full = CurationCardViews.Badge(gauge.Transform, "Full", UiTheme.Accent, "ShopCuration_Full", UiTheme.Background, UiAnchor.Right, new Vector2(UiTheme.SpaceS, 0));
        screen.objectGaugeFull = full.SceneObject;
        var up = UiFactory.Pill(left.Transform, "Upgradable", UiTheme.Experience);
        UiFactory.Line(up.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Background, FontWeight.Bold).Localized("ShopCuration_Upgradable");
        screen.objUpgradable = up.SceneObject;

        var right = UiFactory.Add<Widget>(row.Transform, "Effects").Place(UiAnchor.Top, Vector2.Zero, new Vector2(500, 420));
        var bowArea = UiFactory.Add<Widget>(right.Transform, "BowUpgrade").Stretch();
        screen.objRootBowUpgrade = bowArea.SceneObject;
        screen.scriptBowUpgrade = UIBowUpgradeInfo.Build(bowArea.Transform);
        var lureArea = UiFactory.Column(right.Transform, "LureUpgrade", UiTheme.GapItems, UiTheme.PadCard);
        lureArea.Widget.Stretch();
        screen.objRootLureUpgrade = lureArea.SceneObject;
        // The array's order is the order of the rows from the column's first to its last.
        screen.scriptUpgrades = new[]
        {
            CommonDefine.AnimalLureEffectTypes.Weight, CommonDefine.AnimalLureEffectTypes.Chance,
            CommonDefine.AnimalLureEffectTypes.FurRank, CommonDefine.AnimalLureEffectTypes.Exp,
        }.Select(type => CurationEffectRow.Build(lureArea.Transform, type)).ToArray();

        var buttons = UiFactory.Row(body, "Buttons", UiTheme.GapGroups);
        buttons.MainAlignment = StackAlignment.Centre;
        buttons.Widget.StretchWidth(1, UiTheme.ButtonHeight);
        screen.btnExit = UiFactory.Button(buttons.Transform, "Exit", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.scriptBtn = UICostButton.Build(buttons.Transform, "Buy", UiTheme.HeadingSize, ButtonStyle.Primary);
        screen.btnExit.OnClick = () => screen.OnClickBtn(screen.btnExit);
        // A lure's face until an offer says which: one view and one effect area show at a time.
        bowArea.SceneObject.SetActive(false);
        screen.scriptBow.SceneObject.SetActive(false);
        screen.SetActive(false);
        return screen;
    }

    public void SetData(CCardCurationProductInfo data)
    {
        m_targetSlot = data.Slot;
        GameObjectUtility.SafeText(labelAmount, Utility.SafeStringFormat("x{0}", data.CardAmount));
        // The button gets OnClickBuy as its handler, which receives a cost type and an amount.
        scriptBtn?.SetCostButton(data.CostType, data.CostAmount, OnClickBuy);
        // Only AnimalCard leads to the lure view; every other type is looked up as a bow.
        if (data.CurationType != ECardCurationType.AnimalCard)
            ShowBow(data);
        else
            ShowLure(data);
    }

    private void ShowBow(CCardCurationProductInfo data)
    {
        // Both sides are switched on each call, because the popup may have shown the other kind
        // before.
        GameObjectUtility.SafeSetActive(objRootLureUpgrade, false);
        GameObjectUtility.SafeSetActive(scriptAnimal?.SceneObject, false);
        GameObjectUtility.SafeSetActive(objRootBowUpgrade, true);
        GameObjectUtility.SafeSetActive(scriptBow?.SceneObject, true);
        var refData = DataManager.Instance;
        var bow = refData.GetBowRef(data.ItemID);
        CRefBowLevelGroup? current = null, next = null;
        if (bow is not null)
        {
            var owned = AccountManager.Instance.GetBowEquipment(data.ItemID);
            int level = owned?.Level ?? 0;
            int cards = owned?.Amount ?? 0;
            if (owned is not null)
            {
                // The card shows owned and offered cards together: 4 owned and 10 offered give 14.
                scriptBow?.SetBowInfo(bow, level, cards + data.CardAmount);
                // A bow at level 3 compares rows 3 and 4. At level 0 both are row 1, so the
                // preview shows no difference.
                current = refData.GetBowLevelGroupRef(bow.LevelGroupID, level <= 0 ? 1 : level);
                next = refData.GetBowLevelGroupRef(bow.LevelGroupID, level <= 0 ? 1 : level + 1);
            }
            else
            {
                scriptBow?.SetBowInfo(bow, 0, 0);
                // For a bow not owned, both sides use the level 1 row. Its card count then serves
                // as the gauge's target, so 5 offered cards against 10 fill half, unlike a lure
                // not owned.
                current = next = refData.GetBowLevelGroupRef(bow.LevelGroupID, 1);
            }
            // If there is no row for the next level the target is null, which empties the gauge
            // and hides the full and upgradable marks.
            ShowGauge(owned is not null, cards, data.CardAmount, next?.CardAmount);
        }
        else
            ShowGauge(false, 0, 0, null);
        // Also runs for an unknown bow, with null rows and a zoom of 0, so the figures of an
        // earlier offer are not simply left standing.
        scriptBowUpgrade?.SetBowUpgradeInfo(current, next, bow?.Zoom ?? 0);
    }

    private void ShowLure(CCardCurationProductInfo data)
    {
        GameObjectUtility.SafeSetActive(objRootBowUpgrade, false);
        GameObjectUtility.SafeSetActive(scriptBow?.SceneObject, false);
        GameObjectUtility.SafeSetActive(objRootLureUpgrade, true);
        GameObjectUtility.SafeSetActive(scriptAnimal?.SceneObject, true);
        var refData = DataManager.Instance;
        var animal = refData.GetAnimalRef(data.ItemID);
        CRefAnimalLureLevelGroup? current = null, next = null;
        if (animal is not null)
        {
            var owned = AccountManager.Instance.GetAnimalLureEquipItem(data.ItemID);
            if (owned is not null)
            {
                int level = owned.Level;
                scriptAnimal?.SetAnimalInfo(animal, level, owned.Amount + data.CardAmount);
                current = refData.GetAnimalLureLevelRef(animal.LureLevelGroupID, level <= 0 ? 1 : level);
                next = refData.GetAnimalLureLevelRef(animal.LureLevelGroupID, level <= 0 ? 1 : level + 1);
                // With 4 cards owned, 10 offered and a target of 20, the gauge reads 0.7.
                ShowGauge(true, owned.Amount, data.CardAmount, next?.CardAmount);
            }
            else
            {
                // A lure not owned yet shows an empty gauge: its first cards unlock it rather than level it.
                scriptAnimal?.SetAnimalInfo(animal, 0, 0);
                // Using the same row twice makes every difference zero, so the effect rows show
                // level 1 values without an added part.
                current = next = refData.GetAnimalLureLevelRef(animal.LureLevelGroupID, 1);
                GameObjectUtility.SafeSetActive(objNew, true);
                GameObjectUtility.SafeSetActive(objUpgradable, false);
                GameObjectUtility.SafeSetActive(objectGaugeFull, false);
                if (gaugeAddLevel is not null)
                    gaugeAddLevel.Value = 0;
            }
        }
        else
            ShowGauge(false, 0, 0, null);
        // Runs for an unknown animal too; the null rows reset weight, chance and experience to 0
        // and clear the fur rank.
        foreach (var row in scriptUpgrades)
            row.SetData(current, next);
    }

    /// <summary>The gauge of owned plus offered cards against the target row's; a target of 0 cards shows no progress.</summary>
    private void ShowGauge(bool owned, int cards, int offered, int? target)
    {
        // The level is passed as 0 because neither Gauge nor IsFull reads it.
        var progress = new CurationProgress(owned, 0, owned ? cards : 0, offered, target);
        GameObjectUtility.SafeSetActive(objNew, !owned);
        // Upgradable needs an owned item, while the full badge does not: 10 offered cards for a
        // target of 10 light only the badge when the item is new.
        GameObjectUtility.SafeSetActive(objUpgradable, owned && progress.IsFull);
        GameObjectUtility.SafeSetActive(objectGaugeFull, progress.IsFull);
        if (gaugeAddLevel is not null)
            gaugeAddLevel.Value = progress.Gauge;
    }

    /// <summary>
    /// Cost types other than coin and cash are ignored, with no request and no message.
    /// </summary>
    public void OnClickBuy(ECostType type, int cost)
    {
        if (type is not (ECostType.Coin or ECostType.Cash))
            return;
        if (AccountManager.Instance.CostCheck(type, cost))
        {
            // Only the slot is sent; the cost serves the check above. The popup is not closed
            // here.
            QELNetworkManager.Instance.SendPurchaseCardCurationProductReq(m_targetSlot);
            return;
        }
        // Closing is handed over as a callback, so the popup stays open until the shortage
        // handling invokes it.
        ShopManager.Instance.ShowShortage(type, () => Out(false));
    }

    public void OnClickBtn(GameButton? button)
    {
        // Compares the button instance, so a press passed in from another button does nothing.
        if (button == btnExit)
            Out(false);
    }

    /// <summary>
    /// Leaves the same way as the close button, without buying.
    /// </summary>
    public override void OnBackButton() => Out(false);
}
