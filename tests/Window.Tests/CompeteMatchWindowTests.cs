using System.Numerics;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// A player past the compete level presses compete in the window and plays against the local server's computer
/// opponents up to the first hunting round: the searching face, the room filling to four, the vote with its marks,
/// then target A's start button and the hunting face. Saves compete-room.png, compete-vote.png and compete-hunt.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class CompeteMatchWindowTests
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(60);

    [WindowFact]
    public async Task FromTheCompeteButtonThroughTheRoomAndTheVoteToTheFirstHuntingRound()
    {
        await using var run = await LocalPlayerRun.StartAsync("compete", randomSeed: 7, newPlayerLevel: 4,
            competeJoinDelay: TimeSpan.FromSeconds(1.5), competeOpponentPace: 0.1);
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
        Tap(host, window, card.m_LureInfo!.SceneObject.GetComponent<Runtime.Ui.Sprite>()!.Rect);
        StepUntil(host, () => vote.ChosenTargets is { Count: 2 }, "the chosen targets");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "compete-vote.png");
        Assert.Equal(card.ItemID, vote.ChosenAnimalID);

        var squad = prefabs.panelInGameSquad!;
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameDuel, "the compete field");
        StepUntil(host, () => squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn && squad.IsStopAnimation, "the ready face");
        // The opponents hunt on their own clock (a tenth of their pace here): their rows change without the player.
        var opponentRows = squad.m_listPlayerInfos.Where(r => r.PID < 0).ToList();
        Assert.Equal(3, opponentRows.Count);
        StepUntil(host, () => opponentRows.Any(r => r.m_Condition is not (CommonDefine.SquadUserCondition.None or CommonDefine.SquadUserCondition.Hunting)),
            "an opponent's finished round");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.True(squad.IsReadyFace, "the player's round has not started");
        Tap(host, window, squad.m_btnStartHunt1!.Rect);
        StepUntil(host, () => squad.IsStartHunting && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the hunting face");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        Assert.NotEqual("", squad.m_labelDuelTime!.Text);
        WindowFrames.Save(host, "compete-hunt.png");
        Assert.Empty(run.Faults);
    }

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

    private static void Tap(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect)
    {
        window.FingerAt(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        host.Step();
        host.Step();
        window.FingerUp();
        host.Step();
    }

    private static void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
            host.Step();
    }

    private static void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            if (DateTime.UtcNow >= deadline)
                WindowFrames.Save(host, "compete-timeout.png");
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what} ({State()})");
            host.Step();
        }
    }
}
