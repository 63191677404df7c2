using VARN.Engine.NetworkCommon;

namespace Net.Tests.Protocol;

/// <summary>
/// Reward records nest through lists of themselves; whichever type the cache meets first, the codecs must
/// come out whole. These types exist only here so that this test always prepares them from a cold cache.
/// </summary>
public class SelfNestingRecordTests
{
    public class CNode
    {
        public int Value;
        public CBox? Box;
        public List<CNode>? Children;
    }

    public class CBox
    {
        public List<CNode>? Nodes;
    }

    public sealed class CTreeMessage : CProtocolData
    {
        public List<CNode>? Roots;
    }

    [Fact]
    public void ListOfASelfNestingRecordPreparedFirstStillRoundTrips()
    {
        var message = new CTreeMessage
        {
            Roots = [new CNode { Value = 1, Box = new CBox { Nodes = [new CNode { Value = 2 }] }, Children = [new CNode { Value = 3 }] }],
        };

        byte[] body = CBinaryConverter.Serialize(message);
        var back = (CTreeMessage?)CBinaryConverter.Deserialize(body, CProtocolMethodManager.GetOrAddPreparedType(typeof(CTreeMessage)));

        Assert.NotNull(back);
        WireEquality.AssertEqual(message, back, nameof(CTreeMessage));
    }
}
