/*
 * Serializes a sample of each message class, reads it back and compares both the objects and the
 * bytes, once with optional values filled and once without. The classes come from
 * ProtocolCatalogue, so a new message is covered without a change here.
 */
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Protocol;

public class MessageRoundTripTests
{
    public static TheoryData<Type> Messages()
    {
        var data = new TheoryData<Type>();
        foreach (var message in ProtocolCatalogue.AllMessageClasses())
            data.Add(message);
        return data;
    }

    [Theory]
    [MemberData(nameof(Messages))]
    public void EveryMessageRoundTripsFullAndSparse(Type message)
    {
        foreach (bool isFull in new[] { true, false })
        {
            // The name's length gives the same seed on every run, which string.GetHashCode would
            // not, so a failure can be repeated.
            var sample = (IProtocolData)new SampleValues(message.Name.Length * 7919, isFull).Create(message);
            byte[] body = CBinaryConverter.Serialize(sample);

            var back = CBinaryConverter.Deserialize(body, CProtocolMethodManager.GetOrAddPreparedType(message));

            Assert.NotNull(back);
            Assert.False(back.IsDataMissing, message.Name + " reported missing data on a whole body");
            WireEquality.AssertEqual(sample, back, message.Name + (isFull ? "(full)" : "(sparse)"));
            // Writing the copy again must give the same bytes, which also catches a difference the
            // field comparison overlooks.
            Assert.Equal(body, CBinaryConverter.Serialize(back));
        }
    }
}
