using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using LocalServer.Data;
using LocalServer.Sessions;
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Game;

/// <summary>The game side of the local server: the player store, the tables and who is logged in on which session.</summary>
public sealed class LocalGame : IDisposable
{
    private readonly ConditionalWeakTable<ServerSession, SignedIn> m_SignedIn = new();
    private readonly ConcurrentDictionary<long, object> m_PlayerLocks = new();
    private readonly object m_RandomLock = new();
    private readonly Random m_Random;

    private LocalGame(GameServerCore core, PlayerStore store, StartingState start, GameTables tables)
    {
        Core = core;
        Store = store;
        Start = start;
        Tables = tables;
        m_Random = core.Options.RandomSeed is { } seed ? new Random(seed) : new Random();
    }

    public GameServerCore Core { get; }
    public PlayerStore Store { get; }
    public StartingState Start { get; }
    public GameTables Tables { get; }

    /// <summary>The match each player is in, by player id; a player is in one match at a time.</summary>
    internal ConcurrentDictionary<long, MatchRoom> Matches { get; } = new();

    /// <summary>Reads the sample tables, opens the database and registers every game handler on the core.</summary>
    public static LocalGame Attach(GameServerCore core)
    {
        var folder = new RefFolder(core.Options.ReferenceFolder);
        var start = StartingStateReader.Read(folder);
        var tables = GameTablesReader.Read(folder);
        start.TutorialStep = core.Options.NewPlayerTutorialStep;
        if (core.Options.NewPlayerLevel is { } level && level > start.Level)
        {
            start.Level = level;
            start.MaxUnlockStageID = tables.Stages.Values.Where(s => s.Int(4) <= level).Select(s => s.Int(0)).DefaultIfEmpty(start.StageID).Max();
        }
        var store = PlayerStore.Open(core.Options.DataFolder);
        var game = new LocalGame(core, store, start, tables);
        Login.Register(game);
        Profile.Register(game);
        NickNames.Register(game);
        Equipment.Register(game);
        BowParts.Register(game);
        Chests.Register(game);
        Shop.Register(game);
        Match.Register(game);
        Rankings.Register(game);
        TrophySeasons.Register(game);
        FirstKillRewards.Register(game);
        Passes.Register(game);
        EventQuests.Register(game);
        Platform.Register(game);
        ErrorAnswers.Register(game);
        LinkedPlayer.Ensure(game, core.Options.LinkedGamesPlayerID);
        core.Ticked += () => Match.CheckClocks(game);
        core.Ticked += () => Match.CheckCompeteClocks(game);
        return game;
    }

    /// <summary>The player logged in on this session; none before a successful login.</summary>
    public long? PlayerOf(ServerSession session) => m_SignedIn.TryGetValue(session, out var signedIn) ? signedIn.PID : null;

    /// <summary>The player's match, for tests and tools; none outside a match.</summary>
    public long? FieldOf(long pid) => Matches.TryGetValue(pid, out var room) ? room.FieldID : null;

    /// <summary>
    /// Held while one player's state is read, changed and stored: the same player on two connections (two devices, a
    /// relaunch while the old connection lingers) has its requests applied one at a time, none lost or doubled.
    /// Taken before a match room's lock, never after it.
    /// </summary>
    internal object LockOf(long pid) => m_PlayerLocks.GetOrAdd(pid, static _ => new object());

    internal void SignIn(ServerSession session, long pid) => m_SignedIn.AddOrUpdate(session, new SignedIn(pid));

    internal void Send(ServerSession session, IProtocolData data) => session.Send(data);

    internal void Report(Exception e) => Core.ReportError(e);

    /// <summary>Draws under a lock: handlers of different sessions run on different threads.</summary>
    internal int Next(int minInclusive, int maxExclusive)
    {
        lock (m_RandomLock)
            return m_Random.Next(minInclusive, maxExclusive);
    }

    public void Dispose() => Store.Dispose();

    private sealed record SignedIn(long PID);
}
