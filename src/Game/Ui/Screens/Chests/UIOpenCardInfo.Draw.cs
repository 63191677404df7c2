/*
 * Fills a built card for one reward; SetOpenCardInfo stops a running count-up and then calls
 * DrawBow, DrawLure or DrawOther. Each starts with ShowCardParts, which hides the level-up button,
 * before it sets the texts and asks for the icon. Bow and lure cards go on to DrawLevel, which
 * picks the level step to aim for and ends in either DrawGauge or HideGauge. Of these methods only
 * DrawGauge can show the button again, so ShowCardParts has to come first.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

// Drawing a card by its kind: bow and lure cards with their rarity, level and gauge, every other kind by name and amount.
public sealed partial class UIOpenCardInfo
{
    private void DrawBow(int itemID, int amount, bool isDirection, float delay, bool isTexture, bool isAmountVisibleCheck)
    {
        ShowCardParts(true);
        var data = DataManager.Instance;
        var owned = AccountManager.Instance.GetBowEquipment(itemID);
        var row = data.GetBowRef(itemID);
        // A card the account doesn't own counts as new too, as does an owned one still flagged
        // IsNew.
        GameObjectUtility.SafeSetActive(m_objNew, owned is null || owned.IsNew);
        if (row is null)
            return;
        CommonDefine.SetBowRarity(m_labelRarity, (EBowRarity)row.Rarity, false);
        CommonDefine.SetBowRarity(m_sprRarity, (EBowRarity)row.Rarity);
        ItemInfo(EItemType.BowCard, LocalizeUtility.Localize(row.Name ?? ""), amount, isAmountVisibleCheck);
        RequestIcon(EItemType.BowCard, row.IconID, isTexture);
        // The lookup goes in as a function so that DrawLevel can serve bows and lures alike; a
        // level without a row gives null, which hides the gauge.
        DrawLevel(owned is null ? null : (owned.Level, owned.Amount), row.MaxLevel, amount, isDirection, delay,
            level => data.GetBowLevelGroupRef(row.LevelGroupID, level) is { } step ? new CardLevelStep(step.CardAmount, (ECostType)step.CostType, step.CostAmount) : null);
    }

    private void DrawLure(int itemID, int amount, bool isDirection, float delay, bool isTexture, bool isAmountVisibleCheck)
    {
        ShowCardParts(true);
        var data = DataManager.Instance;
        var owned = AccountManager.Instance.GetAnimalLureEquipItem(itemID);
        var row = data.GetAnimalRef(itemID);
        GameObjectUtility.SafeSetActive(m_objNew, owned is null || owned.IsNew);
        if (row is null)
            return;
        CommonDefine.SetAnimalRarity(m_labelRarity, (EAnimalRarity)row.Rarity, false);
        CommonDefine.SetAnimalRarity(m_sprRarity, (EAnimalRarity)row.Rarity);
        ItemInfo(EItemType.AnimalCard, LocalizeUtility.Localize(row.Name ?? ""), amount, isAmountVisibleCheck);
        RequestIcon(EItemType.AnimalCard, row.IconID, isTexture);
        DrawLevel(owned is null ? null : (owned.Level, owned.Amount), row.LureMaxLevel, amount, isDirection, delay,
            level => data.GetAnimalLureLevelRef(row.LureLevelGroupID, level) is { } step ? new CardLevelStep(step.CardAmount, (ECostType)step.CostType, step.CostAmount) : null);
    }

    // A card's level and its gauge: the owned card's towards its next level (none at the top), else the first level's.
    private void DrawLevel((int Level, int Amount)? owned, int maxLevel, int amount, bool isDirection, float delay, Func<int, CardLevelStep?> stepAt)
    {
        if (owned is { } held)
        {
            GameObjectUtility.SafeText(m_labelLevel, held.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Level 3 of 10 aims at step 4, level 0 or below at step 1, and level 10 of 10 at
            // none, so the gauge is hidden. A missing step row ends the same way.
            var next = held.Level >= maxLevel ? null : stepAt(held.Level < 1 ? 1 : held.Level + 1);
            if (next is { } step)
                DrawGauge(held.Amount, step.CardAmount, amount, step.CostType, step.CostAmount, isDirection, delay);
            else
                HideGauge();
            return;
        }
        // For a card not owned the won amount stands in for the owned count, so a count-up starts
        // from 0. The number reads "0" when the first level costs at least 1, and "1" when it
        // costs nothing or has no step.
        var first = stepAt(1);
        GameObjectUtility.SafeText(m_labelLevel, first is { CostAmount: >= 1 } ? "0" : "1");
        if (first is { } start)
            DrawGauge(amount, start.CardAmount, amount, start.CostType, start.CostAmount, isDirection, delay);
        else
            HideGauge();
    }

    private void DrawOther(EItemType type, int itemID, int amount, bool isTexture, bool isAmountVisibleCheck)
    {
        ShowCardParts(false);
        GameObjectUtility.SafeSetActive(m_objNew, false);
        var rewards = RewardManager.Instance;
        string name = string.Empty, assetID = string.Empty;
        // GetRewardItemInfo fills both the name and the asset id; without a picture only the name
        // is looked up, and RequestIcon returns before it reads the asset id left empty.
        if (isTexture)
            rewards.GetRewardItemInfo(type, itemID, ref name, ref assetID, out _, out _);
        else
            name = rewards.GetRewardItemName(type, itemID);
        RequestIcon(type, assetID, isTexture);
        ItemInfo(type, LocalizeUtility.Localize(name), amount, isAmountVisibleCheck);
    }

    // Coins and cash show their amount; cards hide theirs when asked (the gauge tells); the rest show "x{0}".
    private void ItemInfo(EItemType type, string name, int amount, bool isAmountVisibleCheck)
    {
        GameObjectUtility.SafeText(m_labelItemName, name);
        if (type is EItemType.Coin or EItemType.Cash)
        {
            GameObjectUtility.SafeText(m_labelItemAmount, UIUtility.GetNumberChange(amount));
            GameObjectUtility.SafeSetActive(m_labelItemAmount, true);
            return;
        }
        GameObjectUtility.SafeText(m_labelItemAmount, "x" + UIUtility.GetNumberChange(amount));
        bool isCard = type is EItemType.BowCard or EItemType.AnimalCard;
        // Only the label is hidden; its text is still set, so AmountText keeps answering.
        GameObjectUtility.SafeSetActive(m_labelItemAmount, !(isCard && isAmountVisibleCheck));
    }

    // The gauge towards the next level: counted up from before the chest when just won, else drawn as it stands.
    private void DrawGauge(int owned, int need, int amount, ECostType costType, int cost, bool isDirection, float delay)
    {
        GameObjectUtility.SafeSetActive(m_pbLevelGauge, true);
        GameObjectUtility.SafeSetActive(m_labelLevelCount, true);
        // With 12 owned and 10 needed the mark and the button show, though the button stays hidden
        // in the tutorial. When CostCheck fails the mark is not hidden but faded to 0.45.
        bool enough = owned >= need;
        SetVisibleButtonLevelUp(enough);
        GameObjectUtility.SafeSetActive(m_objLevelUp, enough);
        if (enough && m_objLevelUp is not null)
            m_objLevelUp.GetComponent<Runtime.Ui.Widget>()!.Alpha = AccountManager.Instance.CostCheck(costType, cost) ? 1f : 0.45f;
        // The owned count is taken to include the cards won: 12 owned with 5 won counts from 7 to
        // 12. With 3 owned and 5 won the start would be negative, so the gauge is drawn at once.
        if (isDirection && owned - amount >= 0)
        {
            // The coroutine gets the bar, count and overlay to drive, so the method returns before
            // the lines below can set their end state. The handle in m_countUp lets the next
            // SetOpenCardInfo stop it.
            UtilCoroutine.PlayCoroutine(ref m_countUp,
                UIUtility.AmountAcquireDirectCoroutine(m_pbLevelGauge, m_labelLevelCount, owned - amount, owned, need, 1f, delay, null, m_objFullGauge), this);
            return;
        }
        // A level row that asks for no cards is already full rather than a division by zero.
        float ratio = need > 0 ? Math.Min((float)owned / need, 1f) : 1f;
        // The label keeps the true count while the bar stops at full: 12 of 10 reads "12 / 10"
        // with ratio 1.
        GameObjectUtility.SafeText(m_labelLevelCount, Utility.SafeStringFormat("{0} / {1}", owned, need));
        GameObjectUtility.SafeValue(m_pbLevelGauge, ratio);
        GameObjectUtility.SafeSetActive(m_objFullGauge, ratio >= 1f);
    }

    private void HideGauge()
    {
        GameObjectUtility.SafeSetActive(m_pbLevelGauge, false);
        GameObjectUtility.SafeSetActive(m_labelLevelCount, false);
        GameObjectUtility.SafeSetActive(m_objLevelUp, false);
        GameObjectUtility.SafeSetActive(m_objFullGauge, false);
        SetVisibleButtonLevelUp(false);
    }

    private void ShowCardParts(bool isCard)
    {
        GameObjectUtility.SafeSetActive(m_labelRarity, isCard);
        GameObjectUtility.SafeSetActive(m_sprRarity, isCard);
        GameObjectUtility.SafeSetActive(m_objLevel, isCard);
        if (!isCard)
            HideGauge();
        GameObjectUtility.SafeSetActive(m_btnLevelUp?.SceneObject, false);
    }
}
