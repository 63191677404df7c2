using System.Security.Cryptography.X509Certificates;
using LocalServer.Downloads;
using LocalServer.Http;
using LocalServer.Transport;
using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>Settings of the local game server: where it listens and what its authentication answer tells clients.</summary>
public sealed record LocalServerOptions
{
    /// <summary>The port of the stand-alone server when none is given.</summary>
    public const int DefaultPort = 47100;

    /// <summary>0 picks a free port (tests).</summary>
    public int Port { get; init; } = DefaultPort;
    /// <summary>The clock of the connections: deadlines, silences, resends and the reconnect window.</summary>
    public INetClock Clock { get; init; } = CSystemClock.Instance;
    /// <summary>
    /// The clock of the game's rules (a field's end, the rounds, chest timers, days) and of the time told to clients;
    /// none keeps them on <see cref="Clock"/>. Tests that step the game's frames run the rules on the game's clock.
    /// </summary>
    public INetClock? GameClock { get; init; }
    public int PingIntervalSec { get; init; } = 10;
    public int TimeOutReConnectSec { get; init; } = 30;
    public bool EnableBulkSend { get; init; } = true;
    /// <summary>In kilobytes, as the wire carries it.</summary>
    public byte MaxProtocolLengthKb { get; init; } = 8;
    public int ReSendCnt { get; init; } = 5;
    public string CountryCode { get; init; } = "KR";
    /// <summary>How often the server resends unacknowledged messages that are due.</summary>
    public TimeSpan TickInterval { get; init; } = TimeSpan.FromMilliseconds(200);
    public FaultSwitches Faults { get; init; } = new();
    /// <summary>How downloads are served (chunks, pauses) and the test switches that fail or damage them.</summary>
    public DownloadSwitches Downloads { get; init; } = new();
    /// <summary>What one peer, and all together, may make the server hold.</summary>
    public ConnectionLimits Limits { get; init; } = new();
    /// <summary>Where the downloadable files are looked up, in order.</summary>
    public IReadOnlyList<string> DownloadFolders { get; init; } = DownloadEndpoint.DefaultFolders;
    /// <summary>The client-check page's answers.</summary>
    public VersionCheckPageOptions VersionCheck { get; init; } = new();
    /// <summary>When set, everything is served over TLS with this certificate (https and wss); plain otherwise.</summary>
    public X509Certificate2? HttpsCertificate { get; init; }
    /// <summary>
    /// The tutorial step of a new player: by default none, so a new player's first launch plays the first solo hunt;
    /// a later step starts past it (tests that want the lobby first).
    /// </summary>
    public Vendrel.Shared.ETutorialStep NewPlayerTutorialStep { get; init; } = Vendrel.Shared.ETutorialStep.None;
    /// <summary>Folder of the player database; none keeps players in memory for the server's lifetime.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Test switch: chest ids put into the free compete slots at a login when the player holds no compete chest, the
    /// first ready to open and the others locked, so a test can open chests without playing compete matches.
    /// </summary>
    public IReadOnlyList<int> GrantChestsAtLogin { get; init; } = Array.Empty<int>();
    /// <summary>Test switch: bow cards (bow id to cards) a new player gets at the first login; a bow not owned comes at level 0.</summary>
    public IReadOnlyDictionary<int, int> GrantBowCardsAtLogin { get; init; } = new Dictionary<int, int>();
    /// <summary>Test switch: lure cards (animal id to cards) a new player gets at the first login; a lure not owned comes at level 0.</summary>
    public IReadOnlyDictionary<int, int> GrantLureCardsAtLogin { get; init; } = new Dictionary<int, int>();
    /// <summary>Test switch: cards (part id to cards) added to a new player's owned bow parts at the first login.</summary>
    public IReadOnlyDictionary<int, int> GrantPartCardsAtLogin { get; init; } = new Dictionary<int, int>();
    /// <summary>Test switch: consumables (item id to amount) a new player holds from the first login, switched off.</summary>
    public IReadOnlyDictionary<int, int> GrantConsumablesAtLogin { get; init; } = new Dictionary<int, int>();
    /// <summary>Test switch: coins and cash a new player gets on top of the starting money at the first login.</summary>
    public long GrantCoinsAtLogin { get; init; }
    public long GrantCashAtLogin { get; init; }
    /// <summary>Test switch: licence tokens a new player gets at the first login.</summary>
    public long GrantLicenceTokensAtLogin { get; init; }
    /// <summary>
    /// Test switch: experience a new player gains just after the first login's state, told as a later level
    /// notification (with the rewards of the levels reached), so the client has a level rise to show.
    /// </summary>
    public int GrantExpAfterLogin { get; init; }
    /// <summary>
    /// Test switch: at a login of a player whose gift box is empty, a few gifts arrive (coins that keep, cash that
    /// expires in ten minutes, boosters in an hour, a chest in three days), so a test can claim gifts at once.
    /// </summary>
    public bool GrantGiftsAtLogin { get; init; }

    /// <summary>
    /// Whether individual offers (`RefOfferPopup`) begin at login. Off by default in-process, since the lobby pops each
    /// new one up; the stand-alone server turns it on.
    /// </summary>
    public bool IndividualOffers { get; init; }
    /// <summary>Folder of the sample tables the starting values come from; the build copies them next to the server.</summary>
    public string ReferenceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "sample-data");
    /// <summary>How many solo rounds of a UTC day pay hunting coins (owned characters may add more).</summary>
    public int SoloCoinRoundsPerDay { get; init; } = 10;
    /// <summary>How long after its end time a field (solo or compete) that no report ended is ended by the server.</summary>
    public TimeSpan SoloFieldGrace { get; init; } = TimeSpan.FromSeconds(2);
    /// <summary>
    /// The level a new player starts at; none starts at the level table's first row. Stages open with it, so a level
    /// at or past the compete level ("UnlockDuelUserLevel") lets a new player play compete at once.
    /// </summary>
    public short? NewPlayerLevel { get; init; }
    /// <summary>
    /// How long a compete join waits before its answer (the server "searching"); matching can be cancelled only
    /// in that time. Zero answers at once (tests that cancel set it).
    /// </summary>
    public TimeSpan CompeteJoinAnswerDelay { get; init; } = TimeSpan.Zero;
    /// <summary>
    /// The pace of a compete waiting room: a computer opponent takes its seat this long after the one before (the
    /// first after the room opens), and the vote opens twice this long after the last. Zero seats them all and opens
    /// the vote with the join's answer.
    /// </summary>
    public TimeSpan CompeteSeatInterval { get; init; } = TimeSpan.FromSeconds(0.5);
    /// <summary>
    /// The pace of the computer opponents' hunting rounds: every time of theirs (the field's countdown they wait
    /// out, the pause before each round, each round's hunt) is multiplied by it. 1 hunts at the tables' pace;
    /// tests set a small one so a match's rounds pass in seconds; zero plays them all out at the field's start.
    /// </summary>
    public double CompeteOpponentPace { get; init; } = 1;
    /// <summary>Seed of the game rules' draws (spawns, rewards, opponents); none draws differently each run.</summary>
    public int? RandomSeed { get; init; }
    /// <summary>
    /// A games-platform account id that a second stored player holds: made at start when no player has it, so that
    /// linking that account from the settings finds the other player and offers the switch. None makes no one.
    /// </summary>
    public string? LinkedGamesPlayerID { get; init; }
}
