/*
 * Checks the protocol registry that CProtocolMethodManager builds from declared ids and handler
 * methods. The registry is static, so a call to Initialize acts on the whole process. The shared
 * xUnit collection keeps these tests from running beside others of that collection, and Dispose
 * registers the usual test set again after each case. The private nested classes are deliberately
 * bad declarations: each goes in with TestProtocol and has to make Initialize fail with one exact
 * text.
 */
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Util;

/// <summary>Registration checks; each case registers a small set of classes, then the test set is restored.</summary>
[Collection("Registry")]
public class RegistryTests : IDisposable
{
    public void Dispose()
    {
        // xUnit builds and disposes a new instance per case, so this also runs after a failed
        // assertion and the next test doesn't meet the registry of a failed Initialize.
        CProtocolMethodManager.Initialize(CProtocolMethodManager.WithLibraryTypes(TestRegistry.TestTypes), out _);
    }

    public static TheoryData<string, Type[], string> BadDeclarations => new()
    {
        { "duplicate id", new[] { typeof(DuplicateDefiner) }, "Duplicate ProtocolID - ID : 50001 Name : DuplicateDefiner.Again" },
        { "system handler on a game id", new[] { typeof(BadSystemHandler) }, "Not System ProtocolID - ID : 1000000 Name : BulkProtocol.NotifyMessages" },
        { "contents handler on a system id", new[] { typeof(BadContentsHandler) }, "Not Contents ProtocolID - ID : 202 Name : S2CSystemProtocol.NotifyPongInfo" },
        { "contents handler on an undeclared id", new[] { typeof(UndeclaredContentsHandler) }, "Not Defined ProtocolID - ID : 77777" },
        { "system handler on an undeclared id", new[] { typeof(UndeclaredSystemHandler) }, "Not Defined System ProtocolID - ID : 555" },
    };

    [Theory]
    [MemberData(nameof(BadDeclarations))]
    public void Bad_declarations_fail_initialisation_with_their_text(string name, Type[] types, string error)
    {
        // TestProtocol comes first, so the bad class is added to ids already declared; the
        // duplicate error is expected to name the later declaration.
        var all = new[] { typeof(TestProtocol) }.Concat(types);
        Assert.False(CProtocolMethodManager.Initialize(CProtocolMethodManager.WithLibraryTypes(all), out string text), name);
        Assert.Equal(error, text);
    }

    [Fact]
    public void Missing_game_code_fails()
    {
        // The cast picks the overload that takes an assembly; a bare null wouldn't say which
        // Initialize is meant.
        Assert.False(CProtocolMethodManager.Initialize((System.Reflection.Assembly?)null, out string text));
        Assert.Equal("externalAssembly is null", text);
    }

    [Fact]
    public void Lookups_by_id_name_and_unresendable_rule()
    {
        TestRegistry.Ensure();
        Assert.Equal("C2SSystemProtocol.AuthReq", CProtocolMethodManager.ToName((EProtocolID)100));
        Assert.Equal("", CProtocolMethodManager.ToName((EProtocolID)4242));
        Assert.Null(CProtocolMethodManager.FindProtocolMethod((EProtocolID)998));
        Assert.Equal(typeof(CPData_NotifyMessages), CProtocolMethodManager.FindProtocolMethod(BulkProtocol.NotifyMessages)!.ParameterPreparedType!.Type);
        // 998 belongs to this list although the lookup above found no method for it, so the rule
        // can't rest on a registered handler.
        foreach (int id in new[] { 100, 101, 102, 202, 203, 998 })
            Assert.True(CProtocolMethodManager.IsUnReSendableProtocol((EProtocolID)id));
        Assert.False(CProtocolMethodManager.IsUnReSendableProtocol(BulkProtocol.NotifyMessages));
        Assert.False(CProtocolMethodManager.IsUnReSendableProtocol(TestProtocol.Numbered));
        Assert.True(CProtocolMethodManager.IsDefinedProtocol(TestProtocol.Record));
    }

    private sealed class DuplicateDefiner : IProtocolDefiner
    {
        public const EProtocolID Again = (EProtocolID)50001;
    }

    private sealed class BadSystemHandler : ISystemProtocolHandler
    {
        [ProtocolMethod(1000000)]
        private void On(CPData_NotifyMessages data) => _ = data;
    }

    private sealed class BadContentsHandler : IContentsProtocolHandler
    {
        [ProtocolMethod(202)]
        private void On() { }
    }

    private sealed class UndeclaredContentsHandler : IContentsProtocolHandler
    {
        [ProtocolMethod(77777)]
        private void On() { }
    }

    private sealed class UndeclaredSystemHandler : ISystemProtocolHandler
    {
        [ProtocolMethod(555)]
        private void On() { }
    }
}
