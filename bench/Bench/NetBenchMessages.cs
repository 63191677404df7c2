/*
 * Supplies the message types and handlers that the network benchmarks send: a large record for
 * serializing and a small echo for round trips. The number in a ProtocolData attribute, in the
 * matching ProtocolMethod attribute and in the protocol constant must agree, so change them
 * together. EnsureRegistered has the handlers registered from this assembly and is to be called
 * before messages are exchanged.
 */
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>Ids of the benchmark's own messages.</summary>
public sealed class NetBenchProtocol : IProtocolDefiner
{
    public const EProtocolID Record = (EProtocolID)51001;
    public const EProtocolID Echo = (EProtocolID)51002;
}

/// <summary>One nested item of the benchmark record.</summary>
public sealed class NetBenchItem
{
    public int ItemID;
    public long Amount;
    public string? Name;
    public bool IsNew;
    public byte Kind;
    public float Weight;
}

/// <summary>A typical game message: a record with 50 nested items.</summary>
[ProtocolData(51001)]
public sealed class NetBenchRecord : CProtocolData<NetBenchRecord>
{
    public long PlayerID;
    public string? Nickname;
    public DateTime Stamp;
    public int Level;
    public List<NetBenchItem> Items = new();

    public static NetBenchRecord Make()
    {
        // Fixed values make each record equal in content. Item 7, for example, has ItemID 1007,
        // Amount 70, Name "item7", IsNew false, Kind 1 and Weight 3.5.
        var record = new NetBenchRecord { PlayerID = 123456789, Nickname = "Hunter", Stamp = new DateTime(2026, 5, 1), Level = 12 };
        for (int i = 0; i < 50; i++)
            record.Items.Add(new NetBenchItem { ItemID = 1000 + i, Amount = i * 10L, Name = "item" + i, IsNew = i % 2 == 0, Kind = (byte)(i % 3), Weight = i * 0.5f });
        return record;
    }
}

/// <summary>A small message the benchmark server echoes back.</summary>
[ProtocolData(51002)]
public sealed class NetBenchEcho : CProtocolData<NetBenchEcho>
{
    public int Index;
    public string? Text;
}

/// <summary>The benchmark client's contents handlers.</summary>
public sealed class NetBenchHandlers : IContentsProtocolHandler
{
    public int Echoes;

    [ProtocolMethod(51001)]
    private void OnRecord(NetBenchRecord? record) => _ = record;

    [ProtocolMethod(51002)]
    private void OnEcho(NetBenchEcho? echo) => Interlocked.Increment(ref Echoes);

    public static void EnsureRegistered()
    {
        // A handler found for Echo means registration has been done, so repeated calls return
        // here.
        if (CProtocolMethodManager.FindProtocolMethod(NetBenchProtocol.Echo) is not null)
            return;
        if (!CProtocolMethodManager.Initialize(typeof(NetBenchHandlers).Assembly, out string error))
            throw new InvalidOperationException(error);
    }
}
