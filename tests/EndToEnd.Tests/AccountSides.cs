/*
 * Compares the account held by the client's managers with the record the local server stored.
 * AssertAgree reads both sides afresh and goes through balances, progress, bows, lures, bow parts
 * and chests, stopping at the first difference. AssertSameStore leaves the client out and sets two
 * stored records side by side, one taken before a request and one after. The client side comes
 * from static instances, so the game passed in must be the one now running.
 */
using Game.Economy;
using Game.Server.Account;
using Game.Server.Items;
using LocalServer;
using LocalServer.Storage;
using VARN.ReferenceTable;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace EndToEnd.Tests;

/// <summary>The client's account state beside the server's stored one, area by area.</summary>
internal static class AccountSides
{
    public static void AssertAgree(TitleRoadGame game)
    {
        var stored = game.StoredPlayer();
        var account = AccountManager.Instance;
        Assert.Equal((stored.Coin, stored.Cash, stored.LicenseToken), (account.Coin, account.Cash, account.LicenceToken));
        Assert.Equal(((int)stored.Level, stored.Exp, stored.MaxUnlockStageID), (account.Level, account.Exp, account.MaxUnlockStageID));
        // Sequences are compared in order. Only the client's side is sorted here, so the stored
        // items must already come by ascending ItemID.
        Assert.Equal(
            stored.ItemsOf(OwnedItemKind.Bow).Select(b => (b.ItemID, b.Level, b.Amount, b.IsAttached)),
            Owned<BowEquipment>(EquipTypes.Bow).Select(b => (b.ItemID, b.Level, b.Amount, b.IsAttach)).OrderBy(b => b.ItemID));
        Assert.Equal(
            stored.ItemsOf(OwnedItemKind.Animal).Select(l => (l.ItemID, l.Level, l.Amount, l.IsAttached, l.StageID)),
            Owned<AnimalLureEquipment>(EquipTypes.AnimalLure).Select(l => (l.ItemID, l.Level, l.Amount, l.IsAttach, l.StageID)).OrderBy(l => l.ItemID));
        AssertBowPartsAgree(stored, account);
        // Client slots with ChestID 0 are empty and are dropped before their ChestInfo is read;
        // the stored list has no entry for them.
        Assert.Equal(
            stored.Chests.Select(c => (c.Slot, c.ChestID, c.UnlockStageID, c.OpenTime, c.ReducedCount)),
            ChestManager.Instance.CompeteChestSlots.Where(c => c.ChestID != 0).Select(c => c.ChestInfo!)
                .Select(c => (c.Slot, c.ChestID, c.UnlockStageID, c.OpenTime, c.ReducedCnt)).OrderBy(c => c.Slot));
    }

    /// <summary>A refusal stores nothing.</summary>
    public static void AssertSameStore(PlayerRecord before, PlayerRecord after)
    {
        Assert.Equal((before.Coin, before.Cash, before.LicenseToken, before.Level, before.Exp), (after.Coin, after.Cash, after.LicenseToken, after.Level, after.Exp));
        Assert.Equal(before.Items, after.Items);
        Assert.Equal(before.Chests, after.Chests);
        Assert.Equal(before.FittedPerks, after.FittedPerks);
        Assert.Equal(before.DrawnPerks, after.DrawnPerks);
        Assert.Equal(before.Purchases, after.Purchases);
    }

    /// <summary>
    /// Works in both directions: every stored part must be held by the client with the same level,
    /// cards and perks, and every part found on the client's bows must be stored.
    /// </summary>
    private static void AssertBowPartsAgree(PlayerRecord stored, AccountManager account)
    {
        var storedParts = stored.ItemsOf(OwnedItemKind.BowPart).ToList();
        foreach (var part in storedParts)
        {
            // A stored part carries only its ItemID; the reference row supplies the bow and type
            // by which the client looks it up.
            var row = CReferenceManager.Instance.FindRefBowParts(part.ItemID)!;
            var held = account.GetBowPartsData(row.BowID, row.Type)?.dataParts;
            Assert.True(held is not null, $"the client holds no part {part.ItemID}");
            Assert.Equal((part.ItemID, part.Level, part.Amount), (held!.BowPartsID, (int)held.Level, held.CardAmount));
            // A null perk list on the client counts as empty, which matches a part with no fitted
            // perks.
            Assert.Equal(
                stored.FittedPerks.Where(p => p.PartID == part.ItemID).Select(p => (p.Slot, p.PerkID, p.Value)),
                (held.BowPerkInfos ?? new()).Select(p => (p.Slot, p.PerkID, p.PerkValue)).OrderBy(p => p.Slot));
            var drawn = stored.DrawnPerks.Where(p => p.PartID == part.ItemID).ToList();
            // A waiting draw belongs to one slot, read from its first perk; with no draw the
            // client's slot must be null.
            Assert.Equal(drawn.Count > 0 ? drawn[0].Slot : null, held.DrawBowPerkSlot);
            // Neither side is sorted, so the perks must also stand in the same order: a draw is
            // kept by its index.
            Assert.Equal(drawn.Select(p => (p.Index, p.PerkID, p.Value)),
                (held.DrawBowPerkInfos ?? new()).Select(p => (p.Index, p.PerkID, p.PerkValue)));
        }
        // Nor does the client hold a part the server does not.
        foreach (var bow in Owned<BowEquipment>(EquipTypes.Bow))
            for (int type = 1; type <= 3; type++)
                if (account.GetBowPartsData(bow.ItemID, type) is { } held)
                    Assert.Contains(held.BowPartsID, storedParts.Select(p => p.ItemID));
    }

    /// <summary>
    /// Gives an empty list when the client has nothing of the type, and passes over items of
    /// another class.
    /// </summary>
    private static List<T> Owned<T>(EquipTypes type) where T : BaseEquipment =>
        (AccountManager.Instance.GetOwnedItems(type) ?? Array.Empty<BaseEquipment>()).OfType<T>().ToList();
}
