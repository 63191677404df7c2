/*
 * Checks when an account counts as logged in. A successful Login only fills in and stores the
 * identity; IsLoggedIn becomes true once each notification named in AccountRun.Arrivals has also
 * come in. The tests deliver these by name, in the listed order or with one held back to the end,
 * and feed in acks that must be refused.
 */
using Game.Core;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class LoginAndReadinessTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void LoginAckFillsIdentityAndStoresCredentials()
    {
        Assert.True(m_run.Account.Login(AccountRun.LoginAck(pid: 77, key: "abc", country: "KR")));

        Assert.Equal(77, m_run.Account.PID);
        Assert.Equal("abc", m_run.Account.AccessKey);
        Assert.Equal("KR", m_run.Account.CountryCode);
        Assert.True(m_run.Account.IsKoreaVersion);
        // The ack alone is not enough, as the other notifications are still missing.
        Assert.False(m_run.Account.IsLoggedIn);
        Assert.Equal(77, m_run.Restart().PID);
    }

    [Fact]
    public void ReadyExactlyWhenTheLastWaitedNotificationArrives()
    {
        foreach (string what in AccountRun.Arrivals)
        {
            Assert.False(m_run.Account.IsLoggedIn, $"ready before {what}");
            m_run.Arrive(what);
        }

        Assert.True(m_run.Account.IsLoggedIn);
    }

    public static TheoryData<string> EachArrival()
    {
        var data = new TheoryData<string>();
        foreach (string what in AccountRun.Arrivals)
            data.Add(what);
        return data;
    }

    /// <summary>
    /// Holding back each arrival in turn shows that none is optional and that any of them may come
    /// last.
    /// </summary>
    [Theory]
    [MemberData(nameof(EachArrival))]
    public void NotReadyWhileOneIsMissing(string missing)
    {
        foreach (string what in AccountRun.Arrivals.Where(w => w != missing))
            m_run.Arrive(what);

        Assert.False(m_run.Account.IsLoggedIn);
        m_run.Arrive(missing);
        Assert.True(m_run.Account.IsLoggedIn);
    }

    [Fact]
    public void TheConsumableListIsNotWaitedFor()
    {
        m_run.ArriveAll();
        Assert.True(m_run.Account.IsLoggedIn);
        // The method returns true for the first list of a kind and false after that. The true here
        // also shows that ArriveAll, which already made the account ready, had not delivered this
        // list.
        Assert.True(m_run.Account.NoteItemListArrived(CommonDefine.EquipTypes.ConsumItem));
        Assert.False(m_run.Account.NoteItemListArrived(CommonDefine.EquipTypes.ConsumItem));
    }

    /// <summary>
    /// The first ack has a usable id and key but a failing code; the others report success with an
    /// id of 0, a null key or an empty key.
    /// </summary>
    public static TheoryData<GS2CProtocolData.CLoginAck> RefusedAcks() => new()
    {
        new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.INVALID, PID = 5, AccessKey = "other" },
        new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = 0, AccessKey = "other" },
        new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = 5, AccessKey = null },
        new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = 5, AccessKey = "" },
    };

    [Theory]
    [MemberData(nameof(RefusedAcks))]
    public void AFailedOrEmptyAckIsNotALoginAndKeepsTheStoredPlayer(GS2CProtocolData.CLoginAck ack)
    {
        m_run.Account.Login(AccountRun.LoginAck(pid: 41, key: "kept"));
        // The restarted manager holds only what it read from storage, so a refused ack must change
        // neither its values nor the stored ones.
        var fresh = m_run.Restart();

        Assert.False(fresh.Login(ack));

        Assert.Equal(41, fresh.PID);
        Assert.Equal("kept", fresh.AccessKey);
        var again = m_run.Restart();
        Assert.Equal(41, again.PID);
        Assert.Equal("kept", again.AccessKey);
        // Credentials read from storage do not replace the login: with all the other arrivals
        // delivered the account is still not ready.
        m_run.ArriveAllButLogin();
        Assert.False(again.IsLoggedIn);
    }
}
