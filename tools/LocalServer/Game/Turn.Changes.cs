/*
 * Works out what a request has to store by comparing the turn's working copy with the state it
 * started from. Keep and Settle call it, commit the result when it is not empty, and clear the
 * touched flags only afterwards, since some areas are gated by them. Money, level and tutorial
 * step go by their flag alone, chests and bow-part perks need the flag and a difference, and the
 * remaining areas are compared whether touched or not.
 */
using LocalServer.Storage;

namespace LocalServer.Game;

internal sealed partial class Turn
{
    /// <summary>The stored form of every touched area, compared with the state the request started from.</summary>
    private PlayerChange Changes()
    {
        var change = new PlayerChange(PID);
        // These values are not compared, so a rule that sets Coin, Cash or LicenseToken must also
        // call Touch, or the new amount is not recorded here.
        if (m_Touched.HasFlag(StateArea.Money))
            change.Money(Coin, Cash, LicenseToken);
        if (m_Touched.HasFlag(StateArea.Level))
            change.Level(Level, Exp, MaxUnlockStageID);
        if (m_Touched.HasFlag(StateArea.TutorialStep))
            change.TutorialStep(TutorialStep);
        foreach (var item in Items.Values)
        {
            if (!Original.Items.Contains(item))
                change.Item(item);
        }
        foreach (var item in Original.Items)
        {
            if (!Items.ContainsKey((item.Kind, item.ItemID)))
                change.RemoveItem(item.Kind, item.ItemID);
        }
        if (m_Touched.HasFlag(StateArea.Chests))
        {
            // Matched by slot: a different chest in the same slot is no removal, and the loop
            // below writes it.
            foreach (var gone in Original.Chests.Where(c => Chests.All(n => n.Slot != c.Slot)))
                change.RemoveChest(gone.Slot);
            foreach (var chest in Chests.Where(c => !Original.Chests.Contains(c)))
                change.Chest(chest);
        }
        if (m_Touched.HasFlag(StateArea.BowParts))
        {
            foreach (var perk in FittedPerks.Where(p => !Original.FittedPerks.Contains(p)))
                change.FitPerk(perk.PartID, perk.Slot, perk.PerkID, perk.Value);
            // Parts come from both lists because a part whose draws are all gone appears only in
            // Original. Clearing precedes adding, so the current draws survive.
            foreach (int part in Original.DrawnPerks.Concat(DrawnPerks).Select(p => p.PartID).Distinct())
                change.ClearDrawnPerks(part);
            foreach (var perk in DrawnPerks)
                change.DrawnPerk(perk);
        }
        foreach (var perk in LicensePerks.Values.Where(p => !Original.LicensePerks.Contains(p)))
            change.LicensePerk(perk);
        foreach (var gone in Original.Gifts.Where(g => Gifts.All(n => n.GiftID != g.GiftID)))
            change.RemoveGift(gone.GiftID);
        foreach (var gift in Gifts.Where(g => Original.Gifts.All(o => o.GiftID != g.GiftID)))
            change.Gift(gift);
        // A missing product counts as 0, so a first purchase (0 to 1) is written, while a new
        // entry of 0 is not.
        foreach (var (product, count) in Purchases.Where(p => Original.Purchases.GetValueOrDefault(p.Key) != p.Value))
            change.Purchase(product, count);
        foreach (var (eventID, cash) in EventSpending.Where(s => Original.EventSpending.GetValueOrDefault(s.Key) != s.Value))
            change.EventSpending(eventID, cash);
        foreach (var (kind, key) in Claims.Where(c => !Original.Claims.Contains(c)))
            change.Claim(kind, key);
        if (ChestState != Original.ChestState)
            change.ChestState(ChestState);
        if (Progress != Original.Progress)
            change.Progress(Progress);
        foreach (var hunt in Hunts.Values.Where(h => Original.Hunts.GetValueOrDefault(h.AnimalID) != h))
            change.Hunt(hunt);
        if (SoloCoins != Original.SoloCoins)
            change.SoloCoins(SoloCoins);
        if (CompeteCoins != Original.CompeteCoins)
            change.CompeteCoins(CompeteCoins);
        foreach (var campaign in Campaigns.Values.Where(c => Original.Campaigns.GetValueOrDefault(c.CampaignID) != c))
            change.Campaign(campaign);
        foreach (var quest in EventQuests.Values.Where(q => Original.EventQuests.GetValueOrDefault((q.CampaignID, q.Slot)) != q))
            change.EventQuest(quest);
        // Unlike the purchases, a missing key differs from 0: a first score of 0 must be stored,
        // because TrophySeasons finds an ended week by its key.
        foreach (var (key, score) in RankingScores.Where(s => !Original.RankingScores.TryGetValue(s.Key, out int held) || held != s.Value))
            change.RankingScore(key, score);
        return change;
    }
}
