/*
 * Checks the protocol's numbering and message options by reflection, through the views in
 * ProtocolCatalogue. Constants on the two definer classes are matched with the marks on the
 * message classes, in both directions: a class needs its constant, and a constant without a class
 * must be on a known list. The expected ranges, gaps and options are written out here, so a change
 * to the protocol has to be repeated in these tables.
 */
using System.Reflection;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;

namespace Net.Tests.Protocol;

public class ProtocolCatalogueTests
{
    /// <summary>
    /// First and last id are both inclusive.
    /// </summary>
    public static TheoryData<Type, int, int> DefinerRanges => new()
    {
        { typeof(C2GSProtocol), 10000, 10084 },
        { typeof(GS2CProtocol), 20000, 20143 },
    };

    public static TheoryData<Type, Type> Directions => new()
    {
        { typeof(C2GSProtocol), typeof(C2GSProtocolData) },
        { typeof(GS2CProtocol), typeof(GS2CProtocolData) },
    };

    [Theory]
    [MemberData(nameof(DefinerRanges))]
    public void DefinerConstantsAreUniqueAndInRange(Type definer, int first, int last)
    {
        Assert.True(typeof(IProtocolDefiner).IsAssignableFrom(definer));
        var ids = ProtocolCatalogue.Constants(definer).Values.Select(id => (int)id).ToList();
        // Constants are keyed by name, so two names sharing one id remain two values and show up
        // here as a duplicate.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.InRange(id, first, last));
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void EveryMessageClassCarriesTheIdOfItsDefinerConstant(Type definer, Type holder)
    {
        var constants = ProtocolCatalogue.Constants(definer);
        foreach (var message in ProtocolCatalogue.MessageClasses(holder))
        {
            // The constant's name is the class name without its leading C, so CLoginReq looks for
            // LoginReq; ConstantNameOf holds the one exception.
            Assert.True(constants.TryGetValue(ProtocolCatalogue.ConstantNameOf(message), out var id), message.Name + " has no constant");
            Assert.Equal(id, ProtocolCatalogue.Mark(message).ProtocolID);
            // The tests create messages with Activator.CreateInstance, which needs a public
            // constructor without parameters.
            Assert.NotNull(message.GetConstructor(Type.EmptyTypes));
            // A private field would be missed by SampleValues, which fills public ones only. The
            // backing field of an auto-property counts as private too, so message data has to be
            // in plain public fields.
            Assert.Empty(message.GetFields(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        }
    }

    // Ids that are defined but have no message class: body-less requests and the reserved clan range.
    public static TheoryData<Type, Type, int[]> ClasslessIds => new()
    {
        {
            typeof(C2GSProtocol), typeof(C2GSProtocolData),
            new[] { 10005, 10011, 10057, 10071, 10074, 10075, 10077, 10078, 10084 }
                .Concat(Enumerable.Range(10046, 23).Where(id => id != 10057)).ToArray()
        },
        { typeof(GS2CProtocol), typeof(GS2CProtocolData), Enumerable.Range(20076, 36).ToArray() },
    };

    /// <summary>
    /// The client list is nine single ids plus the range 10046 to 10068. 10057 lies in both, so it
    /// is filtered out of the range to be expected once, which gives 9 + 22 = 31 ids. The server
    /// range runs from 20076 to 20111.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClasslessIds))]
    public void ExactlyTheBodylessAndClanIdsHaveNoClass(Type definer, Type holder, int[] expectedClassless)
    {
        var withClass = ProtocolCatalogue.MessageClasses(holder).Select(m => (int)ProtocolCatalogue.Mark(m).ProtocolID).ToHashSet();
        var classless = ProtocolCatalogue.Constants(definer).Values.Select(id => (int)id).Where(id => !withClass.Contains(id));
        // Comparing whole sorted lists fails both ways: when a new constant has no class, and when
        // a listed id gains one.
        Assert.Equal(expectedClassless.Order(), classless.Order());
    }

    [Theory]
    [InlineData(10023)]
    [InlineData(20026)]
    [InlineData(20039)]
    public void GapsInTheNumberingStayUndefined(int id)
    {
        // Both definers are searched, so a gap cannot be filled from the other side either.
        var all = ProtocolCatalogue.Constants(typeof(C2GSProtocol)).Values
            .Concat(ProtocolCatalogue.Constants(typeof(GS2CProtocol)).Values);
        Assert.DoesNotContain((EProtocolID)id, all);
    }

    /// <summary>
    /// Message id to the CompressibleSize its mark must carry; an id not listed here must carry 0.
    /// </summary>
    private static readonly Dictionary<int, uint> s_Compressible = new() { [20019] = 4000 };
    private static readonly HashSet<int> s_Encrypted = [10000, 10034, 10035, 20000, 20059, 20060];

    [Fact]
    public void OnlyTheListedMessagesAreEncryptedOrCompressible()
    {
        foreach (var message in ProtocolCatalogue.AllMessageClasses())
        {
            var mark = ProtocolCatalogue.Mark(message);
            int id = (int)mark.ProtocolID;
            // Comparing the two booleans catches a listed message that lost its encryption as well
            // as an unlisted one that gained it.
            Assert.True(s_Encrypted.Contains(id) == mark.IsEncrypt, $"{message.Name} encryption");
            Assert.Equal(s_Compressible.GetValueOrDefault(id), mark.CompressibleSize);
        }
    }

    [Theory]
    [InlineData(typeof(C2GSProtocolData.CLoginReq), true, 0u)]
    [InlineData(typeof(GS2CProtocolData.CCheckInterlockedPlatformAck), true, 0u)]
    [InlineData(typeof(GS2CProtocolData.CSearchRankingRecordAck), false, 4000u)]
    [InlineData(typeof(C2GSProtocolData.CAttachBowReq), false, 0u)]
    public void MessageObjectsExposeTheirMarkedOptions(Type message, bool encrypt, uint compressibleSize)
    {
        // The options are read from a new instance here, not from the attribute, to show that the
        // object passes on what its class is marked with.
        var data = (CProtocolData)Activator.CreateInstance(message)!;
        Assert.Equal(ProtocolCatalogue.Mark(message).ProtocolID, data.ProtocolID);
        Assert.Equal(encrypt, data.IsEncrypt);
        Assert.Equal(compressibleSize, data.CompressibleSize);
        Assert.False(data.IsProtoBuf);
    }

    [Fact]
    public void DirectionsDoNotMix()
    {
        Assert.All(ProtocolCatalogue.MessageClasses(typeof(C2GSProtocolData)), m => Assert.InRange((int)ProtocolCatalogue.Mark(m).ProtocolID, 10000, 10084));
        Assert.All(ProtocolCatalogue.MessageClasses(typeof(GS2CProtocolData)), m => Assert.InRange((int)ProtocolCatalogue.Mark(m).ProtocolID, 20000, 20143));
        // The one reversal: the server asks, the client answers.
        Assert.Equal(GS2CProtocol.ReadyToStartFieldReq, ProtocolCatalogue.Mark(typeof(GS2CProtocolData.CReadyToStartFieldReq)).ProtocolID);
        // The id range follows the sender, not the Req or Ack at the end of the name.
        Assert.Equal(C2GSProtocol.ReadyToStartFieldAck, ProtocolCatalogue.Mark(typeof(C2GSProtocolData.CReadyToStartFieldAck)).ProtocolID);
    }
}
