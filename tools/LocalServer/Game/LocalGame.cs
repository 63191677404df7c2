using System.Runtime.CompilerServices;
using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>The game side of the local server: the player store, the starting state and who is logged in on which session.</summary>
public sealed class LocalGame : IDisposable
{
    private readonly ConditionalWeakTable<ServerSession, SignedIn> m_SignedIn = new();

    private LocalGame(GameServerCore core, PlayerStore store, StartingState start)
    {
        Core = core;
        Store = store;
        Start = start;
    }

    public GameServerCore Core { get; }
    public PlayerStore Store { get; }
    public StartingState Start { get; }

    /// <summary>Reads the sample tables, opens the database and registers every game handler on the core.</summary>
    public static LocalGame Attach(GameServerCore core)
    {
        var start = StartingStateReader.Read(new RefFolder(core.Options.ReferenceFolder));
        start.TutorialStep = core.Options.NewPlayerTutorialStep;
        var store = PlayerStore.Open(core.Options.DataFolder);
        var game = new LocalGame(core, store, start);
        Login.Register(game);
        Profile.Register(game);
        ErrorAnswers.Register(game);
        return game;
    }

    /// <summary>The player logged in on this session; none before a successful login.</summary>
    public long? PlayerOf(ServerSession session) => m_SignedIn.TryGetValue(session, out var signedIn) ? signedIn.PID : null;

    internal void SignIn(ServerSession session, long pid) => m_SignedIn.AddOrUpdate(session, new SignedIn(pid));

    internal void Send(ServerSession session, IProtocolData data) => session.Send(data);

    internal void Report(Exception e) => Core.ReportError(e);

    public void Dispose() => Store.Dispose();

    private sealed record SignedIn(long PID);
}
