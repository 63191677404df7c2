/*
 * Checks how the account holds bow parts, which it keeps by bow and part type, and the perk draws
 * waiting on them. The constructor loads the sample tables with an extra part before any test
 * runs. Tests pass records to UpdateBowParts, add or clear draws by part ID, and read the result
 * through GetBowPartsData and GetBowPerkToExecute. Several assertions compare object identity,
 * because whether a record is kept, copied into or replaced is part of the behaviour.
 */
using Game.Server.Account;
using Game.Tests.Data;
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

/// <summary>Sample parts: 3001 (type 1) and 3002 (type 2) of bow 2001, 3004 (type 1) of bow 2002; 3099 is added as a
/// second type-1 part of bow 2001.</summary>
[Collection(GameState.Name)]
public class BowPartsTests : IDisposable
{
    private readonly AccountRun m_run = new();

    /// <summary>
    /// Rows are separated by "##", so trailing marks are trimmed first to leave exactly one
    /// separator before the added row.
    /// </summary>
    public BowPartsTests() =>
        m_run.LoadSampleData(("RefBowParts", SampleTables.Text("RefBowParts").TrimEnd('#') + "##3099;Parts_Limb;icon_parts_limb;1;2001;5;2;1;1"));

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Perk slots follow the argument order from 0, and the card amount and stat derive from the
    /// level, so level 3 gives 30 cards and a stat of 3. Without a draw slot the draw list is
    /// empty, not null.
    /// </summary>
    private static CBowPartsInfo Part(int id, short level = 1, byte? drawSlot = null, params int[] perks) => new()
    {
        BowPartsID = id,
        Level = level,
        CardAmount = level * 10,
        BowPerkInfos = perks.Select((perk, slot) => new CBowPartsInfo.CBowPerkInfo { PerkID = perk, Slot = (byte)slot }).ToList(),
        DrawBowPerkSlot = drawSlot,
        DrawBowPerkInfos = drawSlot is null ? new() : new() { new() { PerkID = 900, Index = 0 } },
        BowPerkStat = new() { [(EBowPerkType)1] = level },
    };

    [Fact]
    public void APartOfANewBowIsHeldAsReceived()
    {
        var record = Part(3001, perks: new[] { 41, 42 });

        // The null entry and the ID 5555, which has no table row, are skipped without stopping the
        // valid record between them.
        Account.UpdateBowParts(new List<CBowPartsInfo?> { null, record, Part(5555) });

        var data = Account.GetBowPartsData(2001, 1)!;
        Assert.Same(record, data.dataParts);
        Assert.Equal(3001, data.BowPartsID);
        Assert.Equal(1, data.BowPartsType);
        // Perks are looked up by slot: slot 1 holds 42, and slot 2 was never filled.
        Assert.Equal(42, data.GetPerkData(1)?.PerkID);
        Assert.Null(data.GetPerkData(2));
        Assert.Null(Account.GetBowPartsData(2001, 2));
        Assert.Null(Account.GetBowPartsData(2002, 1));
    }

    [Fact]
    public void ALaterRecordOfThePartIsCopiedIntoTheHeldOne()
    {
        var first = Part(3001, perks: 41);
        Account.UpdateBowParts(new List<CBowPartsInfo> { first });
        // Keeps the list instance to show that the update refills it in place, so anyone holding
        // the record or its list sees the new perks.
        var perks = first.BowPerkInfos;

        Account.UpdateBowParts(new List<CBowPartsInfo> { Part(3001, level: 3, drawSlot: 0, perks: new[] { 43, 44 }) });

        var data = Account.GetBowPartsData(2001, 1)!;
        Assert.Same(first, data.dataParts);
        Assert.Same(perks, first.BowPerkInfos);
        Assert.Equal(3, first.Level);
        Assert.Equal(30, first.CardAmount);
        Assert.Equal(new[] { 43, 44 }, first.BowPerkInfos!.Select(p => p.PerkID));
        Assert.Equal((byte?)0, first.DrawBowPerkSlot);
        Assert.Single(first.DrawBowPerkInfos!);
        Assert.Equal(3f, first.BowPerkStat![(EBowPerkType)1]);
    }

    [Fact]
    public void AnotherPartOfTheSameTypeReplacesTheHeldOne()
    {
        Account.UpdateBowParts(new List<CBowPartsInfo> { Part(3001) });
        // Part 3099 shares bow 2001 and type 1 with 3001 but has another ID, so the new record
        // object takes the place instead of being copied into the old one.
        var replacement = Part(3099, level: 2);

        Account.UpdateBowParts(new List<CBowPartsInfo> { replacement });

        var data = Account.GetBowPartsData(2001, 1)!;
        Assert.Equal(3099, data.BowPartsID);
        Assert.Same(replacement, data.dataParts);
        // A late draw for the part that left the bow finds nothing.
        Account.UpdateDrawResult(3001, 1, new List<CBowPartsInfo.CDrawBowPerkInfo> { new() { PerkID = 7 } });
        Assert.Null(Account.GetBowPerkToExecute());
    }

    [Fact]
    public void ADrawWaitsForADecisionUntilItIsDiscarded()
    {
        // Sent in a different order from the bows and types, so the order checked below cannot
        // come from arrival.
        Account.UpdateBowParts(new List<CBowPartsInfo> { Part(3002), Part(3004), Part(3001) });
        Assert.Null(Account.GetBowPerkToExecute());

        Account.UpdateDrawResult(3004, 2, new List<CBowPartsInfo.CDrawBowPerkInfo> { new() { PerkID = 7, Index = 0 }, new() { PerkID = 8, Index = 1 } });
        Account.UpdateDrawResult(3001, 1, new List<CBowPartsInfo.CDrawBowPerkInfo> { new() { PerkID = 9 } });

        var waiting = Account.GetBowPerkToExecute()!;
        // Bows and types in map order: bow 2001's part first, then bow 2002's.
        Assert.Equal(new[] { 3001, 3004 }, waiting.Select(p => p.BowPartsID));
        Assert.Equal((byte?)2, waiting[1].dataParts!.DrawBowPerkSlot);
        Assert.Equal(new[] { 7, 8 }, waiting[1].dataParts!.DrawBowPerkInfos!.Select(p => p.PerkID));

        Account.ClearDrawResult(3004);
        // Clearing an unknown part is harmless and leaves the other waiting draw alone.
        Account.ClearDrawResult(5555);
        Assert.Equal(new[] { 3001 }, Account.GetBowPerkToExecute()!.Select(p => p.BowPartsID));

        // A new record without a draw slot also ends the wait, and with nothing left the result is
        // null, not an empty list.
        Account.UpdateBowParts(new List<CBowPartsInfo> { Part(3001) });
        Assert.Null(Account.GetBowPerkToExecute());
    }

    [Fact]
    public void DrawsForPartsNotHeldChangeNothing()
    {
        // Part 3001 is in the tables but not held, so its draw must not create an entry. Null and
        // empty part lists are accepted too.
        Account.UpdateDrawResult(3001, 1, new List<CBowPartsInfo.CDrawBowPerkInfo> { new() });
        Account.UpdateDrawResult(5555, 1, null);
        Account.UpdateBowParts(null);
        Account.UpdateBowParts(new List<CBowPartsInfo>());

        Assert.Null(Account.GetBowPartsData(2001, 1));
        Assert.Null(Account.GetBowPerkToExecute());
    }
}
