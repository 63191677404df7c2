using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>Ids of the messages these tests exchange; far from the game's own ranges.</summary>
public sealed class TestProtocol : IProtocolDefiner
{
    public const EProtocolID Numbered = (EProtocolID)50001;
    public const EProtocolID Echo = (EProtocolID)50002;
    public const EProtocolID Secret = (EProtocolID)50003;
    public const EProtocolID Bulky = (EProtocolID)50004;
    public const EProtocolID Record = (EProtocolID)50005;
    public const EProtocolID Bare = (EProtocolID)50006;
}

/// <summary>A numbered test message, sent both ways.</summary>
[ProtocolData(50001)]
public sealed class CTestNumbered : CProtocolData
{
    public int Index;
    public string? Text;
}

/// <summary>The server's answer to a numbered message.</summary>
[ProtocolData(50002)]
public sealed class CTestEcho : CProtocolData
{
    public int Index;
    public string? Text;
}

/// <summary>An encrypted message.</summary>
[ProtocolData(50003, true)]
public sealed class CTestSecret : CProtocolData
{
    public string? Secret;
    public long Value;
}

/// <summary>A message compressed from 100 bytes on.</summary>
[ProtocolData(50004, false, 100)]
public sealed class CTestBulky : CProtocolData
{
    public byte[]? Payload;
}

/// <summary>One item of the record message.</summary>
public sealed class CTestItem
{
    public int ItemID;
    public long Amount;
    public string? Name;
    public bool IsNew;
    public EItemKind Kind;
    public float Weight;
}

/// <summary>A one-byte enumeration, as the shared records use.</summary>
public enum EItemKind : byte
{
    None = 0,
    Bow = 1,
    Arrow = 2,
}

/// <summary>A typical message: a record with a list of nested items.</summary>
[ProtocolData(50005, false, 4000)]
public sealed class CTestRecord : CProtocolData
{
    public long PlayerID;
    public string? Nickname;
    public DateTime Stamp;
    public int? Rank;
    public List<CTestItem> Items = new();
    public Dictionary<int, string> Labels = new();
}

/// <summary>The client's contents handlers for the test messages; the facade plays this part in the game.</summary>
public sealed class TestClientHandlers : IContentsProtocolHandler
{
    public readonly List<IProtocolData?> Received = new();

    [ProtocolMethod(50001)]
    private void OnNumbered(CTestNumbered? data) => Received.Add(data);

    [ProtocolMethod(50002)]
    private void OnEcho(CTestEcho? data) => Received.Add(data);

    [ProtocolMethod(50003)]
    private void OnSecret(CTestSecret? data) => Received.Add(data);

    [ProtocolMethod(50004)]
    private void OnBulky(CTestBulky? data) => Received.Add(data);

    [ProtocolMethod(50005)]
    private void OnRecord(CTestRecord? data) => Received.Add(data);

    [ProtocolMethod(50006)]
    private void OnBare() => Received.Add(null);
}
