using VARN.Engine.NetworkCommon;

namespace Net.Tests.Protocol;

/// <summary>
/// Start-up prepares every message and compiles its codecs on workers while the window opens; the messages those
/// workers meet first, or race with a first message on another thread, must come out as codecs built on first use
/// do. The two record shapes here exist only in this test, so they are always met from a cold cache.
/// </summary>
public class CompileAheadTests
{
    public class CAheadItem
    {
        public int Id;
        public string? Name;
        public List<int>? Counts;
    }

    public sealed class CAheadMessage : CProtocolData
    {
        public long Player;
        public List<CAheadItem> Items = new();
        public Dictionary<int, CAheadItem> ById = new();
    }

    public class CFirstUseItem
    {
        public int Id;
        public string? Name;
        public List<int>? Counts;
    }

    public sealed class CFirstUseMessage : CProtocolData
    {
        public long Player;
        public List<CFirstUseItem> Items = new();
        public Dictionary<int, CFirstUseItem> ById = new();
    }

    [Fact]
    public async Task Codecs_compiled_ahead_while_another_thread_writes_match_codecs_built_on_first_use()
    {
        var ahead = new CAheadMessage { Player = 77 };
        var firstUse = new CFirstUseMessage { Player = 77 };
        for (int i = 0; i < 3; i++)
        {
            ahead.Items.Add(new CAheadItem { Id = i, Name = "item" + i, Counts = [i, i * 2] });
            ahead.ById[i * 10] = new CAheadItem { Id = -i, Name = null, Counts = null };
            firstUse.Items.Add(new CFirstUseItem { Id = i, Name = "item" + i, Counts = [i, i * 2] });
            firstUse.ById[i * 10] = new CFirstUseItem { Id = -i, Name = null, Counts = null };
        }

        // The first-use shape is written on this thread while the workers compile it too; the other is left to them.
        Task compiling = Task.Run(() => CProtocolMethodManager.PrepareAhead(typeof(CompileAheadTests).Assembly));
        byte[] raced = CBinaryConverter.Serialize(firstUse);
        bool racedAlike = true;
        while (!compiling.IsCompleted)
            racedAlike &= CBinaryConverter.Serialize(firstUse).AsSpan().SequenceEqual(raced);
        await compiling;

        byte[] compiledAhead = CBinaryConverter.Serialize(ahead);
        Assert.True(racedAlike, "a message written while its codec was compiled ahead came out otherwise");
        Assert.Equal(raced, compiledAhead);
        Assert.Equal(raced, CBinaryConverter.Serialize(firstUse));
        var back = (CAheadMessage?)CBinaryConverter.Deserialize(compiledAhead, CProtocolMethodManager.GetOrAddPreparedType(typeof(CAheadMessage)));
        Assert.NotNull(back);
        WireEquality.AssertEqual(ahead, back, nameof(CAheadMessage));
    }
}
