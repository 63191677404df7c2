using VARN.Engine.NetworkCommon;

namespace Net.Tests.LocalServer;

/// <summary>A ranking search whose condition record is announced but whose text length runs past the body.</summary>
[ProtocolData(10016)]
public sealed class CBrokenRankingSearchReq : CProtocolData
{
    public bool HasCondition = true;
    public byte RankingType = 7;
    public int CountryCodeLength = 1_000_000;
}
