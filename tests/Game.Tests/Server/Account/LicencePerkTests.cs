/*
 * Checks how the account manager keeps licence perks by stage and tracks rerolled values that the
 * player has not yet accepted. A perk arrives through SetLicenceData as part of a full set or
 * through UpdateLicenceData on its own; its stage comes from the sample data loaded in the
 * constructor. While a perk carries TempValuesInfo it is listed by GetLicencePerkToExecute, and it
 * leaves that list by a save, a discard or a logout.
 */
using Game.Server.Account;
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

/// <summary>Sample licence perks: 8001 and 8002 of stage 1, 8003 and 8004 of stage 2.</summary>
[Collection(GameState.Name)]
public class LicencePerkTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public LicencePerkTests() => m_run.LoadSampleData();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Passing temp makes the perk a rerolled one: temp 40 gives pending values 40 and 41, while
    /// null leaves TempValuesInfo null, which means nothing is pending.
    /// </summary>
    private static CLicensePerkInfo Perk(int id, int value1 = 1, int? value2 = null, int? temp = null) => new()
    {
        PerkID = id,
        Value1 = value1,
        Value2 = value2,
        TempValuesInfo = temp is { } t ? new CLicensePerkInfo.CTempValuesInfo { Value1 = t, Value2 = t + 1 } : null,
    };

    [Fact]
    public void WithoutAnyNotificationThereAreNoPerks()
    {
        Assert.Null(Account.GetLicencePerk(1));
        Assert.Null(Account.GetLicencePerkToExecute());
        // Discarding with no perks held must simply do nothing; the test would fail on an
        // exception.
        Account.DiscardChangedLicenceData(8001);
    }

    [Fact]
    public void AnUnlockedPerkStartsItsStagesListAndJoinsIt()
    {
        var first = Perk(8003);
        Account.UpdateLicenceData(first);
        Account.UpdateLicenceData(Perk(8004));
        // 9999 is not in the sample data, so it has no stage to join; it and the null after it
        // must be ignored.
        Account.UpdateLicenceData(Perk(9999));
        Account.UpdateLicenceData(null);

        Assert.Same(first, Account.GetLicencePerk(2)![0]);
        Assert.Equal(new[] { 8003, 8004 }, Account.GetLicencePerk(2)!.Select(p => p.PerkID));
        Assert.Null(Account.GetLicencePerk(1));
    }

    [Fact]
    public void RerolledValuesWaitUntilSavedWithoutThem()
    {
        var held = Perk(8001, value1: 5, value2: 6);
        Account.SetLicenceData(new Dictionary<int, List<CLicensePerkInfo>> { [1] = new() { held, Perk(8002) } });

        Account.UpdateLicenceData(Perk(8001, value1: 5, value2: 6, temp: 40));
        Assert.Equal(new[] { 8001 }, Account.GetLicencePerkToExecute()!.Select(p => p.PerkID));
        Assert.Equal(40, held.TempValuesInfo!.Value1);

        // An update without TempValuesInfo is the save: the held object is changed in place,
        // Value1 becoming 40 and Value2 null. As it was the only pending perk, the pending list
        // reads as null again, not as an empty list.
        Account.UpdateLicenceData(Perk(8001, value1: 40));

        Assert.Null(Account.GetLicencePerkToExecute());
        Assert.Same(held, Account.GetLicencePerk(1)![0]);
        Assert.Equal(40, held.Value1);
        Assert.Null(held.Value2);
    }

    [Fact]
    public void ADiscardDropsTheRerolledValues()
    {
        Account.SetLicenceData(new Dictionary<int, List<CLicensePerkInfo>> { [1] = new() { Perk(8001, temp: 3) }, [2] = new() { Perk(8003, temp: 4) } });
        Assert.Equal(2, Account.GetLicencePerkToExecute()!.Count);

        Account.DiscardChangedLicenceData(8003);
        // An id that is not held leaves the other pending perk, 8001, untouched.
        Account.DiscardChangedLicenceData(9999);

        Assert.Equal(new[] { 8001 }, Account.GetLicencePerkToExecute()!.Select(p => p.PerkID));
    }

    [Fact]
    public void LogoutDropsThePerks()
    {
        m_run.ArriveAll();
        Account.UpdateLicenceData(Perk(8001, temp: 3));

        Account.Logout();

        Assert.Null(Account.GetLicencePerk(1));
        Assert.Null(Account.GetLicencePerkToExecute());
    }
}
