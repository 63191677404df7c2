using System.Numerics;
using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Match;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match.Compete;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// A player past the compete level presses compete in the window and plays a whole match against the local
/// server's computer opponents: the searching face, the room filling to four, the vote with its marks, three hunting
/// rounds, each ended by a kill with its round result popup and the live ranking after it when an animal comes within
/// reach (else waited out, or given up once the field allows it, as a player would), the field's end, the final
/// results and back to the lobby. Saves compete-room.png, compete-vote.png, compete-hunt.png, compete-round.png and
/// compete-ranking.png (after the first kill), compete-result.png, and the frame times of the rounds in compete-timing.log.
/// </summary>
[Collection(WindowCollection.Name)]
public class CompeteMatchWindowTests
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(60);
    private readonly List<double> m_frameMs = new();
    private readonly List<string> m_rounds = new();
    private bool m_timing;

    [WindowFact(NeedsTurningView = true)]
    public async Task FromTheCompeteButtonThroughTheRoomTheVoteAndThreeRoundsToTheResultAndBack()
    {
        await using var run = await LocalPlayerRun.StartAsync("compete", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 7,
            NewPlayerLevel = 4,
            CompeteJoinAnswerDelay = TimeSpan.FromSeconds(1.5),
            CompeteOpponentPace = 0.1,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt compete"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var lobby = prefabs.panelMainLobby!;
        StepUntil(host, () => lobby.IsDuelUnlock, "the compete button unlocked");
        Tap(host, window, lobby.m_btnDuelPlay!.Rect);
        var room = prefabs.panelInGameReadySquad!;
        StepUntil(host, () => room.SceneObject.ActiveSelf && room.IsSearching, "the searching face");
        Assert.True(room.IsCancelVisible, "cancel shows while the server searches");
        StepUntil(host, () => !room.IsCancelVisible, "the join answer");

        StepUntil(host, () => room.PlayerCount == 4, "a full room");
        RunFor(host, TimeSpan.FromSeconds(0.6));
        Assert.True(room.SceneObject.ActiveSelf, "the room shows its four cards before the vote");
        Assert.Equal("( 4/4 )", room.m_labelSearchingCount!.Text);
        WindowFrames.Save(host, "compete-room.png");

        var vote = prefabs.panelPopupInGameSquadLureSelect!;
        StepUntil(host, () => vote.SceneObject.ActiveSelf && vote.IsStopAnimation, "the vote");
        var card = vote.ShownSlots.First(s => !s.IsLock);
        Tap(host, window, card.m_LureInfo!.SceneObject.GetComponent<Runtime.Ui.Widgets.Sprite>()!.Rect);
        StepUntil(host, () => vote.ChosenTargets is { Count: 2 }, "the chosen targets");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "compete-vote.png");
        Assert.Equal(card.ItemID, vote.ChosenAnimalID);

        var squad = prefabs.panelInGameSquad!;
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameDuel, "the compete field");
        StepUntil(host, () => IsReady(squad), "the ready face");
        // The opponents hunt on their own clock (a tenth of their pace here): their rows change without the player.
        var opponentRows = squad.m_listPlayerInfos.Where(r => r.PID < 0).ToList();
        Assert.Equal(3, opponentRows.Count);
        StepUntil(host, () => opponentRows.Any(r => r.m_Condition is not (CommonDefine.SquadUserCondition.None or CommonDefine.SquadUserCondition.Hunting)),
            "an opponent's finished round");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.True(squad.IsReadyFace, "the player's round has not started");

        var popup = prefabs.panelPopupInGameResultSuqad!;
        var players = PlayerManager.Instance;
        m_timing = true;
        int kills = 0;
        for (int round = 1; round <= 3 && !IsFieldOver(players); round++)
        {
            Tap(host, window, (round == 2 ? squad.m_btnStartHunt2! : squad.m_btnStartHunt1!).Rect);
            StepUntil(host, () => squad.IsStartHunting && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the hunting face of round " + round);
            if (round == 1)
            {
                RunFor(host, TimeSpan.FromSeconds(1.5));
                Assert.NotEqual("", squad.m_labelDuelTime!.Text);
                WindowFrames.Save(host, "compete-hunt.png");
            }
            // An animal out of the archer's reach may outlast the round: the animals flee and the round ends unkilled.
            var prey = AimScript.AimAtAnAnimal(host, window, squad, Frame, s_bound, () => players.m_isRoundEnd || IsFieldOver(players));
            if (prey is null)
            {
                // Nothing came within reach, whatever the round: as a player would, wait for the round to end, or
                // leave once the give-up button allows it.
                var after = WaitOutTheRound(host, window, squad, players);
                m_rounds.Add($"round {round}: nothing within reach, {after}");
                if (after != RoundOutcome.Ended)
                    break;
                if (round < 3)
                    StepUntil(host, () => IsReady(squad) || IsFieldOver(players), "the ready face after round " + round);
                if (IsFieldOver(players))
                    break;
                continue;
            }
            // The scripted hunter's arrow is sure to kill: the prey is left one hit point.
            prey.m_HP = 1;
            window.FingerUp();
            // The last kill may end the field at once (the opponents are done): then the field's end comes instead.
            StepUntil(host, () => popup.SceneObject.ActiveSelf && popup.IsStopAnimation || players.m_isServerGameEnd,
                "the round result popup of round " + round);
            Assert.True(prey.IsDie, "the arrow killed the animal under the crosshair");
            m_rounds.Add($"round {round}: a kill");
            if (!popup.SceneObject.ActiveSelf)
                break;
            kills++;
            if (kills == 1)
            {
                RunFor(host, TimeSpan.FromSeconds(0.3));
                WindowFrames.Save(host, "compete-round.png");
            }
            Tap(host, window, popup.m_btnClaim!.Rect);
            StepUntil(host, () => !popup.SceneObject.ActiveSelf, "the popup closed");
            if (round == 3)
                break;
            StepUntil(host, () => IsReady(squad) || IsFieldOver(players), "the ready face after round " + round);
            if (kills == 1 && !IsFieldOver(players))
            {
                // The rows have glided to their places (an opponent's round end may move them again) and the own row
                // shows its score.
                RunFor(host, TimeSpan.FromSeconds(1));
                StepUntil(host, () => squad.m_listPlayerInfos.Where(r => r.PID != 0).All(r => r.Position == r.RankPosition), "the rows at their places");
                var mine = squad.m_listPlayerInfos.Single(r => r.PID == AccountManager.Instance.PID);
                // Only targets A and B score: a kill of another animal leaves the row at nought.
                bool isTarget = RoundManager.Instance.SelectLures.Contains(prey.AnimalID);
                Assert.True(!isTarget || mine.TotalScore > 0, "the kill of a target scored on the own row");
                WindowFrames.Save(host, "compete-ranking.png");
            }
        }
        m_timing = false;

        var result = prefabs.panelInGameResultSquad!;
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameDuelResult && result.SceneObject.ActiveSelf, "the final results");
        RunFor(host, TimeSpan.FromSeconds(3));
        var end = RoundManager.Instance.PacketGameEnd!.CompeteFieldResultInfo!;
        Assert.Equal(4, result.m_listResultInfos.Count(r => r._activeSelf));
        Assert.Equal(LocalizeUtility.Localize(PanelInGameResultSquad.TitleTerm(end.Rank)), result.m_labelTitleRank!.Text);
        Assert.Equal(UIUtility.GetNumberChange(end.Trophy), result.m_labelRewardTrophy!.Text);
        WindowFrames.Save(host, "compete-result.png");

        Tap(host, window, result.m_btnExit!.Rect);
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.Main && !LobbyManager.Instance.IsLoadingStage, "the lobby after the result");
        Report();
        Assert.Empty(run.Faults);
    }

    private enum RoundOutcome { Ended, FieldOver, GaveUp }

    // The server ended the field (the opponents are done, or its clock ran out), or the match has moved on.
    private static bool IsFieldOver(PlayerManager players) =>
        players.m_isServerGameEnd || PhaseManager.Instance.CurrentPhase != Phase.InGameDuel;

    /// <summary>
    /// The bow lowered with nothing in reach: the round ends by itself (the animals flee), the field ends (the
    /// opponents are done or its clock ran out), or the give-up button shows and the player leaves the field.
    /// </summary>
    private RoundOutcome WaitOutTheRound(Host host, ScriptedWindow window, PanelInGameSquad squad, PlayerManager players)
    {
        var exit = PrefabManager.Instance.panelPopupExit!;
        // The field's clock bounds the round; the give-up button shows well before it runs out.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(players.PlayerRemainTime) + s_bound;
        while (true)
        {
            if (players.m_isRoundEnd)
                return RoundOutcome.Ended;
            if (IsFieldOver(players))
                return RoundOutcome.FieldOver;
            if (squad.m_btnGiveUp!.SceneObject.ActiveSelf && !UIPopupPanelManager.Instance.IsTouchDefenceOn)
                break;
            if (DateTime.UtcNow >= deadline)
                WindowFrames.Save(host, "compete-timeout.png");
            Assert.True(DateTime.UtcNow < deadline, $"the round without an animal in reach never ended ({State()})");
            Frame(host);
        }
        // The round or the whole field may end meanwhile (the opponents run on their own); then no question comes.
        bool Settled() => exit.IsStopAnimation || players.m_isRoundEnd || IsFieldOver(players);
        // A tap a loaded machine's frames let slip is tapped again, as a player would.
        for (int taps = 0; taps < 3 && !Settled(); taps++)
        {
            Tap(host, window, squad.m_btnGiveUp.Rect);
            var retry = DateTime.UtcNow + TimeSpan.FromSeconds(5);
            while (!Settled() && DateTime.UtcNow < retry)
                Frame(host);
        }
        StepUntil(host, Settled, "the leave question");
        if (!exit.IsStopAnimation)
            return players.m_isRoundEnd ? RoundOutcome.Ended : RoundOutcome.FieldOver;
        Tap(host, window, exit.m_btnYes!.Rect);
        return RoundOutcome.GaveUp;
    }

    private static bool IsReady(PanelInGameSquad squad) =>
        squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn && squad.IsStopAnimation;

    private void ReachTheHub(Host host, ScriptedWindow window)
    {
        var deadline = DateTime.UtcNow + s_bound;
        var shownSince = DateTime.MaxValue;
        while (!(PhaseManager.Instance_noneCreate?.CurrentPhase == Phase.Main && PrefabManager.Instance.panelMainLobby!.IsMainActive && !LobbyManager.Instance.IsLoadingStage))
        {
            if (DateTime.UtcNow >= deadline)
                WindowFrames.Save(host, "compete-timeout.png");
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for the hub ({State()})");
            host.Step();
            // A player past the early levels is asked for a rating once; "not now" lets the lobby on.
            var review = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupReview;
            if (review is { IsStopAnimation: true } && review.NotNowButton is { } notNow)
            {
                Tap(host, window, notNow.Rect);
                continue;
            }
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            if (terms?.SceneObject.ActiveSelf != true)
            {
                shownSince = DateTime.MaxValue;
                continue;
            }
            if (shownSince == DateTime.MaxValue)
                shownSince = DateTime.UtcNow;
            if (DateTime.UtcNow - shownSince > TimeSpan.FromSeconds(1))
            {
                Tap(host, window, terms.btnConsentAllstart!.Rect);
                shownSince = DateTime.UtcNow;
            }
        }
        RunFor(host, TimeSpan.FromSeconds(1));
    }

    private static string State() =>
        $"phase {PhaseManager.Instance_noneCreate?.CurrentPhase}, notice {UIPopupPanelManager.Instance_noneCreate?.OpenNotice?.BodyText}";

    private void Tap(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect)
    {
        window.FingerAt(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Frame(host);
        Frame(host);
        window.FingerUp();
        Frame(host);
    }

    private void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
            Frame(host);
    }

    private void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            if (DateTime.UtcNow >= deadline)
                WindowFrames.Save(host, "compete-timeout.png");
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what} ({State()})");
            Frame(host);
        }
    }

    // One frame, timed while the rounds run (four archers on the field, the ranking shown).
    private void Frame(Host host)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        host.Step();
        if (m_timing)
            m_frameMs.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private void Report()
    {
        var sorted = m_frameMs.Order().ToArray();
        double median = sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        double worst = sorted.Length == 0 ? 0 : sorted[^1];
        string figures = FormattableString.Invariant(
            $"compete rounds frame time over {sorted.Length} frames (four archers, the ranking shown): median {median:0.0} ms ({1000 / Math.Max(median, 0.001):0} fps), worst {worst:0.0} ms\n")
            + string.Join("", m_rounds.Select(r => r + "\n"));
        Console.Write(figures);
        File.WriteAllText(Screenshots.PathOf("compete-timing.log"), figures);
    }
}
