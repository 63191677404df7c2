/*
 * Fills a popup from a chest's reference row and its per-stage variation row, and remembers which
 * kind of chest is showing. Each setter checks its arguments, hands the drawing to the shared
 * SetChestInfo, and records the kind only when that succeeds, so a refused call leaves the earlier
 * kind and slot in place. SetChestInfo turns group IDs into coin, cash, item and card amounts,
 * with FillSection and Bonus working out the card rows. SetUIButton is called separately, on entry
 * and on refresh. OnOut clears the remembered state, so a setter has to run again before the next
 * showing.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>
/// What a chest holds (coins, cash, boosters, lure and bow cards per rarity with the division bonus) and, for a
/// compete chest in a lobby slot, its unlock time with the unlock, reserve and open-now buttons; a shop chest's
/// popup buys it. The chest manager picks the kind and fills it.
/// </summary>
public sealed partial class PanelPopupChestInfo : UIPopupPanel
{
    public enum ChestInfoType { None = 0, Compete = 1, Duel = 2, Normal = 3, Shop = 4 }

    public UIChestInfo? m_ChestInfo { get; private set; }
    public Widget? m_gridReward { get; private set; }
    private SceneObject? m_objCoin, m_objCash, m_objItem;
    public Label? m_lableCoin, m_labelCash, m_labelItem;
    private SceneObject? m_objAnimalLure, m_objBowItem;
    private UIRewardCardInfo? m_LureCardInfo, m_BowCardInfo;
    /// <summary>
    /// Rows are looked up by rarity and not by position, so the list order matters only for what
    /// ShownRows returns.
    /// </summary>
    public readonly List<UIRewardCardInfo> m_listLureCards = new();
    public readonly List<UIRewardCardInfo> m_listBowCards = new();

    /// <summary>
    /// None between showings: OnOut resets it, and RefreshChestInfo redraws only while it is
    /// Compete.
    /// </summary>
    private ChestInfoType m_ChestInfoType = ChestInfoType.None;
    /// <summary>
    /// Non-null only for a compete chest; the other setters clear it so that a refresh cannot draw
    /// from an old slot.
    /// </summary>
    private CompeteChestInfo? m_CurrCompeteChestInfo;
    private CRefShopProduct? m_shopProduct;

    public ChestInfoType Kind => m_ChestInfoType;

    /// <summary>How often the popup was asked to redraw.</summary>
    public int Redraws { get; private set; }

    /// <summary>The chest's name as shown (with its stage for a compete or supply chest).</summary>
    public string ChestNameText => m_ChestInfo?.NameText ?? "";

    /// <summary>
    /// Null means the row is hidden. The label can still hold the text of an earlier chest, so the
    /// row's active state is checked first.
    /// </summary>
    public string? CoinText => m_objCoin is { ActiveSelf: true } ? m_lableCoin?.Text : null;
    public string? CashText => m_objCash is { ActiveSelf: true } ? m_labelCash?.Text : null;
    public string? ItemText => m_objItem is { ActiveSelf: true } ? m_labelItem?.Text : null;
    public bool IsLureSectionShown => m_objAnimalLure is { ActiveSelf: true };
    public bool IsBowSectionShown => m_objBowItem is { ActiveSelf: true };

    /// <summary>The shown rarity rows of a section, in order.</summary>
    public IEnumerable<UIRewardCardInfo> ShownRows(bool lure) => (lure ? m_listLureCards : m_listBowCards).Where(row => row._activeSelf);

    public bool SetCompeteChestInf(CompeteChestInfo? info, CRefVariationPerStageGroup? variationPerStageGroup)
    {
        // A slot of open type Unlock is refused, as is one without chest data; nothing on the
        // popup has been touched at this point.
        if (info is null || !info.IsChestInfo || info.OpenType == CommonDefine.CompeteChestOpenType.Unlock || info.RefChest is not { } chest)
            return false;
        // The caller may leave the variation out; it is then looked up from the chest's variation
        // group and the stage stored in the slot.
        variationPerStageGroup ??= DataManager.Instance.GetVariationPerStageGroupRef(chest.VariationPerStageGroupID, info.UnlockStage);
        if (!SetChestInfo(chest, variationPerStageGroup, info.UnlockStage))
            return false;
        m_CurrCompeteChestInfo = info;
        m_ChestInfoType = ChestInfoType.Compete;
        return true;
    }

    public bool SetSupplyChestInfo(CSupplyChestInfo? info, CRefChest? refChest, CRefVariationPerStageGroup? variationPerStageGroup)
    {
        if (info is null || refChest is null || variationPerStageGroup is null || info.ChestID <= 0)
            return false;
        // The variation must be given here, as this path has no lookup of its own.
        if (!SetChestInfo(refChest, variationPerStageGroup, info.UnlockStageID))
            return false;
        m_CurrCompeteChestInfo = null;
        m_ChestInfoType = ChestInfoType.Duel;
        return true;
    }

    public bool SetNormalChestInfo(int chestID, CRefChest? refChest, CRefVariationPerStageGroup? variationPerStageGroup)
    {
        // Stage 0 keeps the stage suffix off the name, since SetChestInfo adds it only from stage
        // 1 up.
        if (refChest is null || !SetChestInfo(refChest, variationPerStageGroup, 0))
            return false;
        m_CurrCompeteChestInfo = null;
        m_ChestInfoType = ChestInfoType.Normal;
        return true;
    }

    public bool SetShopChestInfo(CRefShopProduct? product, CRefChest? refChest, CRefVariationPerStageGroup? variationPerStageGroup)
    {
        if (product is null || refChest is null || !SetChestInfo(refChest, variationPerStageGroup, 0))
            return false;
        m_CurrCompeteChestInfo = null;
        m_shopProduct = product;
        m_ChestInfoType = ChestInfoType.Shop;
        // The handler reads m_shopProduct when it runs, not when it is set, so the field has to be
        // filled first. The popup goes out through the callback handed to the purchase, not on the
        // press itself.
        m_btnCenterOpenNow?.SetCostButton(product, (_, _) => ShopManager.Instance.PurchaseProduct(m_shopProduct, () => Out(false)));
        return true;
    }

    /// <summary>A compete chest's popup fills again from its slot (after a reservation or a pass change).</summary>
    public void RefreshChestInfo()
    {
        // Counted before the check, so calls that redraw nothing are included.
        Redraws++;
        if (m_ChestInfoType != ChestInfoType.Compete || m_CurrCompeteChestInfo is not { RefChest: { } chest } slot)
            return;
        // The variation is looked up afresh from the slot's stage, because the one passed to the
        // setter is not kept.
        SetChestInfo(chest, DataManager.Instance.GetVariationPerStageGroupRef(chest.VariationPerStageGroupID, slot.UnlockStage), slot.UnlockStage);
        SetUIButton();
    }

    protected override void OnIn(bool isFirstCall) => SetUIButton();

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_ChestInfoType = ChestInfoType.None;
        m_CurrCompeteChestInfo = null;
        m_shopProduct = null;
        // Both routines are stopped on the way out, so neither goes on working on a popup that has
        // closed.
        UtilCoroutine.ClearCoroutine(ref m_countdown, this);
        UtilCoroutine.ClearCoroutine(ref m_tutorial, this);
        // One step before ChestOpen, the lobby is asked to set up its tutorial again once this
        // popup goes out.
        if (AccountManager.Instance.TutorialStep == CommonDefine.ClientTutorialStep.ChestOpen - 1)
            PrefabManager.Instance.OpenScreen<PanelMainLobby>()?.SetTutorial();
    }

    // The chest's name and picture, then its coin, cash and item rows, then the two card sections.
    private bool SetChestInfo(CRefChest chest, CRefVariationPerStageGroup? variation, int unlockStage)
    {
        // The name and picture are drawn before the variation is checked, so a null variation
        // still changes them while the amount rows stay as they were and the result is false.
        string name = LocalizeUtility.Localize(chest.Name);
        m_ChestInfo?.SetChestInfo(chest.IconID ?? "", unlockStage < 1
            ? name
            : string.Format(UIUtility.CultureInfo, "{0} - {1}", name, LocalizeUtility.LocalizeFormat("Stage_Num", unlockStage)));
        if (variation is null)
            return false;

        var data = DataManager.Instance;
        data.GetChestCoinGroup(variation.CoinGroupID, out int coinMin, out int coinMax);
        ShowRange(m_objCoin, m_lableCoin, coinMin, coinMax);
        data.GetChestCashGroup(variation.CashGroupID, out int cashMin, out int cashMax);
        ShowRange(m_objCash, m_labelCash, cashMin, cashMax);
        // An amount below 1 hides the row and leaves its old text, which ItemText does not report
        // while the row is hidden.
        GameObjectUtility.SafeSetActive(m_objItem, variation.ItemAmount >= 1);
        if (variation.ItemAmount >= 1)
            GameObjectUtility.SafeText(m_labelItem, string.Format(UIUtility.CultureInfo, "x{0}", variation.ItemAmount));

        // The bonus is promised only on the cards the chest row gives it to, as the opening pays it.
        float bonus = DivisionBonusFactor();
        // Every row is hidden first because FillSection only switches rows on; without this,
        // rarities of the previous chest would stay visible.
        foreach (var row in m_listLureCards.Concat(m_listBowCards))
            row.SetActive(false);
        var refs = CReferenceManager.Instance;
        // The section shows only when the group ID is at least 1 and the group has rows.
        // FillSection runs last in the chain, so it never sees an empty list. A chest without the
        // lure bonus passes factor 0, which makes each bonus amount 0.
        bool lure = variation.LureCardAmountGroupID >= 1 && refs.FindRefLureCardAmountGroup(variation.LureCardAmountGroupID) is { Count: > 0 } lureRows
            && FillSection(lureRows.Select(r => r is null ? null : new AmountRow(r.Rarity, r.MinAmount, r.MaxAmount)).ToList(), m_listLureCards, m_LureCardInfo,
                variation.LureCardTotalAmount, chest.IsDivisionBonusAppliedToLureCard ? bonus : 0, (row, rarity) => row.isCheckRarity((EAnimalRarity)rarity));
        GameObjectUtility.SafeSetActive(m_objAnimalLure, lure);
        bool bow = variation.BowCardAmountGroupID > 0 && refs.FindRefBowCardAmountGroup(variation.BowCardAmountGroupID) is { Count: > 0 } bowRows
            && FillSection(bowRows.Select(r => r is null ? null : new AmountRow(r.Rarity, r.MinAmount, r.MaxAmount)).ToList(), m_listBowCards, m_BowCardInfo,
                variation.BowCardTotalAmount, chest.IsDivisionBonusAppliedToBowCard ? bonus : 0, (row, rarity) => row.isCheckRarity((EBowRarity)rarity));
        GameObjectUtility.SafeSetActive(m_objBowItem, bow);
        return true;
    }

    /// <summary>
    /// Common shape for lure and bow amount rows, so that one FillSection serves both; the matches
    /// function turns the rarity number back into the right enum.
    /// </summary>
    private sealed record AmountRow(int Rarity, int Min, int Max);

    // Last row first, so an earlier row of a rarity wins; Common rows and empty rows are never listed.
    private static bool FillSection(List<AmountRow?> rows, List<UIRewardCardInfo> widgets, UIRewardCardInfo? total, int totalAmount, float bonus,
        Func<UIRewardCardInfo, int, bool> matches)
    {
        // Worked out from the total, not summed from the rows, so rounding can make it differ from
        // the sum of the row bonuses.
        int bonusTotal = Bonus(bonus, totalAmount);
        bool any = false;
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (rows[i] is not { } row || row.Rarity < 2 || (row.Min < 1 && row.Max < 1))
                continue;
            // Set before the widget lookup: a valid row without a matching widget still keeps the
            // Common fallback away.
            any = true;
            var widget = widgets.Find(w => matches(w, row.Rarity));
            if (widget is null)
                continue;
            widget.SetRewardCardInfo(row.Min, row.Max, Bonus(bonus, row.Min), Bonus(bonus, row.Max));
            widget.SetActive(true);
        }
        // With no listed rarity, the Common row carries the whole total as a fixed amount, so the
        // section is not left without rows.
        if (!any && widgets.Find(w => w.m_CardRarity == UIRewardCardInfo.CardRarity.Common) is { } common)
        {
            common.SetRewardCardInfo(totalAmount, totalAmount, bonusTotal, bonusTotal);
            common.SetActive(true);
        }
        total?.SetRewardCardInfo(totalAmount, totalAmount, bonusTotal, bonusTotal);
        return true;
    }

    /// <summary>The player's division bonus as a fraction; 0 without a division or its row.</summary>
    public static float DivisionBonusFactor()
    {
        // Division 0 means none and skips the lookup. The stored value is a percentage: 25 becomes
        // the factor 0.25.
        int division = RankingManager.Instance.GetWinpointMyDivisionID();
        var row = division != 0 ? CReferenceManager.Instance.FindRefWinPointDivision(division) : null;
        return row is null ? 0f : row.DivisionBonusValue / 100f;
    }

    /// <summary>
    /// Halves round away from zero: factor 0.25 on 10 cards is 2.5 and gives 3, where the default
    /// rounding to even would give 2.
    /// </summary>
    public static int Bonus(float factor, int amount) => (int)MathF.Round(factor * amount, MidpointRounding.AwayFromZero);

    private static void ShowRange(SceneObject? row, Label? label, int min, int max)
    {
        // The row is hidden only when neither end is above zero, so 0 to 50 still shows as a
        // range. Equal ends collapse to one number: 50 and 50 show a single amount, 10 and 50 show
        // both around a tilde.
        bool shown = min > 0 || max > 0;
        GameObjectUtility.SafeSetActive(row, shown);
        if (shown)
            GameObjectUtility.SafeText(label, min == max
                ? UIUtility.GetNumberChange(min)
                : string.Format(UIUtility.CultureInfo, "{0} ~ {1}", UIUtility.GetNumberChange(min), UIUtility.GetNumberChange(max)));
    }
}
