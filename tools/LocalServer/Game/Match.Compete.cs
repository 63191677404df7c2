using LocalServer.Data;
using LocalServer.Sessions;
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// A compete match: the waiting room fills its three empty seats with computer opponents from the dummy
/// profiles at once, the vote picks two target animals, and three rounds later the places give trophies, the
/// hunting coins, pass tokens and, for the first two places, a chest in a free slot.
/// </summary>
internal static partial class Match
{
    public const int CompeteRounds = 3;
    private const int Seats = 4;
    private const int PassTokensPerMatch = 10;
    /// <summary>Computer opponents get ids far from the store's, negative so they never meet a player's.</summary>
    private const long FirstComputerPID = -1000;

    /// <summary>Computer opponents' emojis are 1 to this many.</summary>
    public const int EmojiCount = 6;
    /// <summary>A player's emojis are passed on at most this often.</summary>
    private static readonly TimeSpan EmojiInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Seats 1 to 3 get computer opponents: distinct dummy profiles while there are enough, a level within one of
    /// the player's, trophies within the player's league's allowed difference, a picture from the opponent pictures.
    /// </summary>
    private static void OpenWaitingRoom(Turn turn, MatchRoom room)
    {
        var interval = turn.Game.Core.Options.CompeteSeatInterval;
        var profiles = turn.Tables.DummyProfiles.ToList();
        var pictures = turn.Tables.AIProfileImages;
        int spread = League(turn)?.Int(3) ?? 150;
        for (byte seat = 1; seat < Seats; seat++)
        {
            RefRow? profile = null;
            if (profiles.Count > 0)
            {
                int pick = turn.Next(0, profiles.Count);
                profile = profiles[pick];
                if (profiles.Count > 1)
                    profiles.RemoveAt(pick);
            }
            room.Opponents.Add(new MatchOpponent
            {
                PID = FirstComputerPID - seat,
                NickName = profile?.Text(1) ?? "Hunter" + seat,
                CountryCode = profile?.Text(2) ?? "",
                Slot = seat,
                Level = (short)Math.Max(1, turn.Level + turn.Next(-1, 2)),
                Trophy = Math.Max(0, turn.Progress.Trophy + turn.Next(-spread, spread + 1)),
                Picture = pictures.Count > 0 ? pictures[turn.Next(0, pictures.Count)].Text(1) : "",
                NextEmojiAt = turn.Now.AddSeconds(turn.Next(2, 8)),
                SeatAt = turn.Now + interval * seat,
            });
        }
        // Each opponent's rounds draw from its own sequence, seeded before any draw the clock's timing could shift.
        var seeds = room.Opponents.Select(_ => turn.Next(0, int.MaxValue)).ToList();
        for (int i = 0; i < room.Opponents.Count; i++)
            room.Opponents[i].Draws = new Random(seeds[i]);
        Dress(turn, room.Opponents, seeds[0]);
        room.VoteAt = turn.Now + interval * (Seats + 1);
        room.Votable.AddRange(Spawner.Animals(turn.Tables, room.StageID, EGameMode.Compete));
        // No kill report is taken before the first round has started.
        room.IsRoundReported = true;
        room.Step = MatchStep.Voting;
        turn.Then(new CNotifyCompeteWaitingRoomInfo
        {
            CompeteWaitingRoomInfo = new CCompeteWaitingRoomInfo
            {
                ExpirationTime = turn.Now.AddSeconds(10),
                WaitingPlayerInfos = new() { OwnWaitingPlayer(turn) },
            },
        });
        if (interval > TimeSpan.Zero)
            return;
        foreach (var opponent in room.Opponents)
        {
            opponent.IsSeated = true;
            turn.Then(new CNotifyCompeteWaitingRoomEnterInfo { WaitingPlayerInfo = WaitingPlayer(opponent) });
        }
        turn.Then(OpenVote(turn.Game, room, turn.Now));
    }

    /// <summary>
    /// Every opponent plays a hunter of its own: the displayed characters in their displayed costumes, taken in turn
    /// by character so that neighbours differ, from a place the room's first seed gives (no draw of its own, so the
    /// match's other draws stay as they were). Without such a character, the start character in its costume.
    /// </summary>
    private static void Dress(Turn turn, List<MatchOpponent> opponents, int seed)
    {
        var looks = HunterLooks(turn.Tables);
        if (looks.Count == 0)
            looks.Add((turn.Game.Start.CharacterID, turn.Game.Start.CostumeID));
        for (int i = 0; i < opponents.Count; i++)
            (opponents[i].CharacterID, opponents[i].CostumeID) = looks[(seed + i) % looks.Count];
    }

    /// <summary>The displayed characters' looks in their order, the first costume of each character, then the second of each, and so on.</summary>
    private static List<(int CharacterID, int CostumeID)> HunterLooks(GameTables tables)
    {
        var byCharacter = tables.Characters.Values.Where(c => c.Flag(2)).OrderBy(c => c.Int(1)).ThenBy(c => c.Int(0))
            .Select(c => tables.Costumes.Values.Where(k => k.Int(1) == c.Int(0) && k.Flag(4)).OrderBy(k => k.Int(3)).ThenBy(k => k.Int(0))
                .Select(k => (c.Int(0), k.Int(0))).DefaultIfEmpty((c.Int(0), 0)).ToList())
            .ToList();
        var looks = new List<(int, int)>();
        for (int rank = 0; byCharacter.Any(l => rank < l.Count); rank++)
            looks.AddRange(byCharacter.Where(l => rank < l.Count).Select(l => l[rank]));
        return looks;
    }

    private static CNotifyVotableCompeteTargetAnimalInfos OpenVote(LocalGame game, MatchRoom room, DateTime now)
    {
        room.IsVoteOpen = true;
        room.VoteEndsAt = now.AddMilliseconds(game.Tables.ConfigInt("CompeteLureVoteTimeMS", 10000));
        foreach (var opponent in room.Opponents)
            opponent.VoteAt = now.AddMilliseconds(game.Next(1000, 3001));
        return new CNotifyVotableCompeteTargetAnimalInfos
        {
            DicVotableTargetAnimalID = room.Votable.ToDictionary(id => id, _ => true),
            ExpirationTime = room.VoteEndsAt,
        };
    }

    /// <summary>Seats the opponents whose time has come, then opens the vote when the room is full and its time has come.</summary>
    private static void FillRoom(Turn turn, MatchRoom room)
    {
        foreach (var opponent in room.Opponents)
        {
            if (opponent.IsSeated || turn.Now < opponent.SeatAt)
                continue;
            opponent.IsSeated = true;
            turn.Game.Send(turn.Session, new CNotifyCompeteWaitingRoomEnterInfo { WaitingPlayerInfo = WaitingPlayer(opponent) });
        }
        if (!room.IsVoteOpen && room.Opponents.All(o => o.IsSeated) && turn.Now >= room.VoteAt)
            turn.Game.Send(turn.Session, OpenVote(turn.Game, room, turn.Now));
    }

    /// <summary>
    /// The own vote: refused when the vote is not open (3012), already given (3011), for an animal not offered
    /// (3008), or for one whose lure the player does not hold (2001) or holds at level 0 (2002). The votes so far
    /// follow the answer; once every opponent has voted too, the vote closes.
    /// </summary>
    private static void OnVote(Turn turn, CVoteCompeteTargetAnimalReq request)
    {
        turn.Game.Matches.TryGetValue(turn.PID, out var room);
        var code = room is null || room.Mode != EGameMode.Compete || room.Step != MatchStep.Voting || !room.IsVoteOpen ? EErrorCode.STAGE_CAN_NOT_VOTE_TARGET_ANIMAL
            : room.OwnVote is not null ? EErrorCode.STAGE_ALREADY_VOTED_TARGET_ANIMAL
            : !room.Votable.Contains(request.TargetAnimalID) ? EErrorCode.STAGE_NOT_EXIST_CHOSEN_TARGET_ANIMAL
            : turn.Item(OwnedItemKind.Animal, request.TargetAnimalID) is not { } lure ? EErrorCode.ANIMAL_NOT_EXIST_ANIMAL
            : lure.Level <= 0 ? EErrorCode.ANIMAL_NOT_UNLOCKED_LURE
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            lock (room!)
            {
                room.OwnVote = request.TargetAnimalID;
                // Without a pace the opponents vote with the player.
                if (turn.Game.Core.Options.CompeteSeatInterval <= TimeSpan.Zero)
                    foreach (var opponent in room.Opponents)
                        opponent.Vote ??= room.Votable[turn.Next(0, room.Votable.Count)];
                foreach (var next in room.Opponents.All(o => o.Vote is not null) ? CloseVote(turn, room) : new() { Votes(turn, room, false) })
                    turn.Then(next);
            }
        }
        turn.Answer(new CVoteCompeteTargetAnimalAck { ErrorCode = code, TargetAnimalID = request.TargetAnimalID }, code);
    }

    /// <summary>The votes given so far, by animal; with the choice once the vote is over.</summary>
    private static CNotifyVotedCompeteTargetAnimalInfos Votes(Turn turn, MatchRoom room, bool withChoice)
    {
        var votes = room.Votable.ToDictionary(id => id, _ => new List<long>());
        if (room.OwnVote is { } own)
            votes[own].Add(turn.PID);
        foreach (var opponent in room.Opponents)
            if (opponent.Vote is { } vote)
                votes[vote].Add(opponent.PID);
        return new CNotifyVotedCompeteTargetAnimalInfos { DicVotedTargetAnimalID = votes, ChosenTargetAnimalIDs = withChoice ? room.Targets.ToList() : null };
    }

    /// <summary>The two most voted animals are the targets (the own vote first on a tie, then the lower id); then the field is readied.</summary>
    private static List<IProtocolData> CloseVote(Turn turn, MatchRoom room)
    {
        var tally = Votes(turn, room, false).DicVotedTargetAnimalID!;
        room.Targets.AddRange(tally
            .OrderByDescending(v => v.Value.Count)
            .ThenByDescending(v => v.Key == room.OwnVote)
            .ThenBy(v => v.Key)
            .Take(2)
            .Select(v => v.Key));
        room.Step = MatchStep.Ready;
        var players = new List<CFieldPlayerInfo> { OwnFieldPlayer(turn, room.StageID) };
        players.AddRange(room.Opponents.Select(o => OpponentFieldPlayer(turn, o)));
        return new List<IProtocolData>
        {
            Votes(turn, room, true),
            new CNotifyCompeteTargetAnimalVotingCompetedInfo
            {
                ExpirationTime = turn.Now.AddMilliseconds(turn.Tables.ConfigInt("DelayTimeAfterAnimalSelectionMS", 3000)),
            },
            new CReadyToStartFieldReq
            {
                GameMode = EGameMode.Compete,
                StageID = room.StageID,
                FieldID = room.FieldID,
                FieldPlayerInfos = players,
                RandomValues = Spawner.RandomValues(turn),
                SpawnedAnimalInfos = new(),
                DicTargetAnimalID = room.Targets.ToDictionary(id => id, _ => true),
            },
        };
    }

    /// <summary>
    /// The opponents vote on the clock (each 1 to 3 s after the vote opened, at random; without a seat pace with the
    /// player instead); the vote closes once all four have voted, or at its deadline with the votes given.
    /// </summary>
    private static void RunVote(Turn turn, MatchRoom room)
    {
        bool changed = false;
        bool paced = turn.Game.Core.Options.CompeteSeatInterval > TimeSpan.Zero;
        foreach (var opponent in room.Opponents)
        {
            if (!paced || opponent.Vote is not null || turn.Now < opponent.VoteAt)
                continue;
            opponent.Vote = room.Votable[turn.Next(0, room.Votable.Count)];
            changed = true;
        }
        bool everyone = room.OwnVote is not null && room.Opponents.All(o => o.Vote is not null);
        if (everyone || turn.Now >= room.VoteEndsAt)
        {
            foreach (var opponent in room.Opponents)
                opponent.Vote ??= room.Votable[turn.Next(0, room.Votable.Count)];
            foreach (var message in CloseVote(turn, room))
                turn.Game.Send(turn.Session, message);
        }
        else if (changed)
        {
            turn.Game.Send(turn.Session, Votes(turn, room, false));
        }
    }

    /// <summary>The player's next round on a target; the opponents' rounds go on by their own clocks.</summary>
    private static void OnStartHuntingRound(Turn turn, CStartHuntingRoundReq request)
    {
        var room = turn.Game.Matches.GetValueOrDefault(turn.PID);
        if (room is null)
        {
            turn.Answer(new CStartHuntingRoundAck { ErrorCode = EErrorCode.STAGE_ENDED_FIELD, ChosenTargetAnimalID = request.ChosenTargetAnimalID, SpawnedAnimalInfos = new() },
                EErrorCode.STAGE_ENDED_FIELD);
            return;
        }
        lock (room)
        {
            var code = room.Mode != EGameMode.Compete || room.Step != MatchStep.Field ? EErrorCode.STAGE_ENDED_FIELD
                : room.Round >= CompeteRounds ? EErrorCode.STAGE_ENDED_FIELD
                : !room.Targets.Contains(request.ChosenTargetAnimalID) ? EErrorCode.STAGE_NOT_EXIST_CHOSEN_TARGET_ANIMAL
                : EErrorCode.SUCCESS;
            if (code == EErrorCode.SUCCESS)
            {
                room.Round++;
                room.IsRoundReported = false;
                room.Spawns = Spawner.Round(turn, room, room.Round, request.ChosenTargetAnimalID);
            }
            turn.Answer(new CStartHuntingRoundAck
            {
                ErrorCode = code,
                HuntRound = room.Round,
                ChosenTargetAnimalID = request.ChosenTargetAnimalID,
                SpawnedAnimalInfos = code == EErrorCode.SUCCESS ? room.Spawns : new(),
            }, code);
        }
    }

    /// <summary>The matchmaking league of the player's trophies: the last whose median is not above them, else the first.</summary>
    private static RefRow? League(Turn turn)
    {
        var leagues = turn.Tables.Matchmaking.OrderBy(r => r.Int(1)).ToList();
        return leagues.LastOrDefault(r => r.Int(1) <= turn.Progress.Trophy) ?? leagues.FirstOrDefault();
    }

    /// <summary>
    /// The compete clock: a delayed join is answered when due (then its room opens), the room fills and votes, the
    /// field's opponents hunt their rounds and the field ends; in a room the computer opponents send an emoji now
    /// and then (every 4 to 12 s each).
    /// </summary>
    public static void CheckCompeteClocks(LocalGame game)
    {
        var now = game.Core.GameClock.UtcNow;
        foreach (var (pid, room) in game.Matches)
        {
            if (room.Mode != EGameMode.Compete || room.Session is not { } session)
                continue;
            // The player's lock first, as a request takes it: the clock's turn is one of the player's turns.
            lock (game.LockOf(pid))
            lock (room)
            {
                if (!game.Matches.TryGetValue(pid, out var current) || current != room)
                    continue;
                try
                {
                    if (room.Step == MatchStep.Joining && now >= room.JoinAnswerAt)
                        AnswerJoin(TurnOf(game, session, pid), room);
                    else if (room.Step == MatchStep.Voting && !room.IsVoteOpen)
                        FillRoom(TurnOf(game, session, pid), room);
                    else if (room.Step == MatchStep.Voting)
                        RunVote(TurnOf(game, session, pid), room);
                    else if (room.Step == MatchStep.Field)
                        RunField(game, session, pid, room, now);
                    if (room.Step is MatchStep.Voting or MatchStep.Ready or MatchStep.Field)
                        SendComputerEmojis(game, session, room, now);
                }
                catch (Exception e)
                {
                    room.Step = MatchStep.Ended;
                    game.Report(e);
                }
            }
        }
    }

    private static Turn TurnOf(LocalGame game, ServerSession session, long pid) =>
        new(game, session, game.Store.Load(pid) ?? throw new InvalidOperationException($"player {pid} is gone"));

    private static void SendComputerEmojis(LocalGame game, ServerSession session, MatchRoom room, DateTime now)
    {
        foreach (var opponent in room.Opponents)
        {
            if (!opponent.IsSeated || now < opponent.NextEmojiAt)
                continue;
            game.Send(session, new CNotifySendedEmojiInfo { SenderPID = opponent.PID, EmojiID = game.Next(1, EmojiCount + 1) });
            opponent.NextEmojiAt = now.AddSeconds(game.Next(4, 13));
        }
    }
}
