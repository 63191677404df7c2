/*
 * Drives a booted game through its ranking screens in a real window, with a local server behind it
 * and an OS-level pointer doing most of the touching. The single test plants a hunt in the
 * server's store, then moves from the hub to the board, a deer's hunters, one kill and its bow,
 * and the compete tab, and ends with a popup fed directly with made-up data. Each move follows the
 * same path: Tap presses the centre of a widget, StepUntil waits for the panel to settle, RunFor
 * lets a few more frames pass, and then the state is asserted and a frame saved. The game is
 * advanced by stepping the host, so the helpers step it while they wait.
 */
using System.Numerics;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Lobby;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Screens.Rankings.Animals;
using LocalServer;
using LocalServer.Storage;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// The animal rankings in a window against the local server, touched with xdotool as a player would: the hub's
/// button opens the board on the stage's top rankers, a deer's row opens its hunters with the player's record kill,
/// the score opens the kill; then the compete tab. Saves animal-ranking.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class AnimalRankingWindowTests
{
    private const string Title = "Archery Hunt animal rankings";
    /// <summary>
    /// Bounds each wait on its own, not the whole test: ReachTheHub and every StepUntil call start
    /// a fresh 60 seconds.
    /// </summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(60);

    [WindowFact(touches: true)]
    public async Task TheAnimalRankingsAreReachedFromTheHubAndTheKillOpens()
    {
        // Declared before the host, so it is disposed after it: the window goes first, then the
        // server run it was playing against.
        await using var run = await LocalPlayerRun.StartAsync("animrank", LocalPlayerRun.PastTutorial with { RandomSeed = 5 });
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), new SystemClock());
        GameEntry.Boot();
        // The window is looked up by its title next, so it gets half a second of frames to appear
        // first.
        RunFor(host, TimeSpan.FromSeconds(0.5));
        var pointer = Pointer.Find(Title) ?? throw new InvalidOperationException("the window was not found");
        ReachTheHub(host, pointer);
        var prefabs = PrefabManager.Instance;

        // A record deer: heavier and better scored than any rival's.
        long pid = AccountManager.Instance.PID;
        // The hunt is written straight to the running server's store instead of being played, and
        // must be there before the board opens. Later steps rely on its values: 1001 is the animal
        // looked for among the rows, and 2001 the bow the last kill popup must show.
        run.Server.Game.Store.Commit(new PlayerChange(pid).Hunt(new StoredHunt(1001, 99_999, 4, 2001, (byte)EShotType.HeartShot, 812, 37.25f, 3, 12_480, 8)));
        RankingManager.Instance.ClearRankRefreshTime();

        Tap(host, pointer, prefabs.panelMainLobby!.btnAnimalRanking!.Rect);
        var board = prefabs.panelPopupRankingAnimal!;
        // Being active is not enough: a panel still animating could move its buttons away from the
        // rectangle a tap is aimed at, and the rows arrive separately from the panel.
        StepUntil(host, () => board._activeSelf && board.IsStopAnimation && board.m_objListObject!.ActiveSelf && board.AnimalRowCount > 0, "the stage's top rankers");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        // The row list can hold inactive rows, so only active ones count. First throws if the deer
        // is missing, which fails the test here and not at a later tap.
        var deer = board.AnimalList!.Rows.Select(r => r.SceneObject.GetComponent<UISlotRankingAnimal>()!).First(r => r.SceneObject.ActiveSelf && r.AnimalID == 1001);
        // The player's record leads the deer: the top ranker's row is the own one.
        Assert.True(deer.m_PlayerInfo!.m_objMyBg!.ActiveSelf);
        WindowFrames.Save(host, "animal-ranking.png");

        // The deer's hunters, the player first with the record kill.
        Tap(host, pointer, deer.m_btnRanking!.Rect);
        var list = prefabs.panelPopupRankingAnimalInfo!;
        StepUntil(host, () => list._activeSelf && list.IsStopAnimation && list.m_objUserList!.ActiveSelf && list.MyPosition == 0, "the deer's hunters");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        // Kept for two taps, on the score and on the bow, because the hunters' list stays open
        // beneath both popups.
        var mine = list.Rows.First(r => r.SceneObject.ActiveSelf && r.Record?.PID == pid);
        WindowFrames.Save(host, "animal-ranking-hunters.png");

        Tap(host, pointer, mine.m_btnPoint!.Rect);
        var kill = prefabs.panelPopupRankingAnimalKillSrcoreInfo!;
        StepUntil(host, () => kill._activeSelf && kill.IsStopAnimation, "the kill");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        // The unit comes from the same localization table as the label, so the check does not
        // depend on the language in use.
        Assert.Equal("124.8" + LocalizeUtility.Localize("InGameResultKg"), kill.m_lableWeight!.Text);
        Assert.Equal("A+", kill.m_labelQuality!.Text);
        WindowFrames.Save(host, "animal-ranking-kill.png");
        Tap(host, pointer, kill.m_btnCancel!.Rect);
        // The next tap goes to the same row underneath, so the popup has to be gone before it.
        StepUntil(host, () => !kill._activeSelf, "the kill to close");

        Tap(host, pointer, mine.m_btnBow!.Rect);
        var bow = prefabs.panelPopupRankingAnimalKillInfo!;
        StepUntil(host, () => bow._activeSelf && bow.IsStopAnimation, "the bow of the kill");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        Assert.Equal(2001, bow.m_bowDetailInfo!.BowID);
        WindowFrames.Save(host, "animal-ranking-bow.png");
        Tap(host, pointer, bow.m_btnCancel!.Rect);
        StepUntil(host, () => !bow._activeSelf, "the bow to close");
        list.OnBackButton();
        StepUntil(host, () => !list._activeSelf && board._activeSelf, "back on the board");

        // The compete tab: the worldwide list with the player's row.
        var tabs = board.m_ToggleController!.ListToggles;
        // The second toggle is tapped by position; the wait that follows confirms it was the right
        // one, by requiring the Duel state.
        Tap(host, pointer, tabs[1]!.SceneObject.GetComponent<Widget>()!.Rect);
        StepUntil(host, () => board.MainToggleState == PanelPopupRankingAnimal.RankingAnimalTypes.Duel && board.m_objListObject!.ActiveSelf && board.DuelRowCount > 0,
            "the compete list");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        // Rivals' scores are not controlled here, so any place will do as long as the player has
        // one.
        Assert.True(board.MyDuelPosition >= 0);
        WindowFrames.Save(host, "animal-ranking-compete.png");
        board.OnBackButton();
        StepUntil(host, () => !board._activeSelf, "the board to close");

        // A campaign's final ranking as the lobby queue hands it over: the player fifth, a rank that earns a reward.
        var result = new CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo
        {
            EventQuestCampaignID = 1,
            PrevSeasonRankingRecordInfos = Enumerable.Range(1, 12).Select(i => new CPrevSeasonRankingRecordInfo
            {
                PID = i == 5 ? pid : -100_000 - i, Rank = i, Score = 600 - 20 * i, RankingType = ERankingType.EventQuestCampaign,
                RankingProfileInfo = new CPlayerRankingProfileInfo { NickName = "Rival " + i, Level = (short)(10 + i), CountryCode = "DE" },
            }).ToList(),
        };
        // Data is set before the popup plays, with no server involved. The records run from rank 1
        // with 580 points to rank 12 with 360, and the rivals carry negative PIDs to stay apart
        // from the player, who takes rank 5 with 500.
        var final = prefabs.panelPopupEventQuestRankingResult!;
        final.SetData(result);
        UIPopupPanelManager.PlayPopup(final, false, UIPopupLevel.Bottom);
        StepUntil(host, () => final._activeSelf && final.IsStopAnimation, "the final ranking");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        Assert.True(final.objExistReward!.ActiveSelf);
        // Positions count from zero, so rank 5 is position 4.
        Assert.Equal(4, final.MyPosition);
        WindowFrames.Save(host, "event-quest-result.png");
        Tap(host, pointer, final.btnClose!.Rect);
        StepUntil(host, () => !final._activeSelf, "the final ranking to close");
        // Checked last, so that faults recorded during any of the screens above fail the test.
        Assert.Empty(run.Faults);
    }

    /// <summary>
    /// Steps the game from boot to an idle hub, consenting to the play terms whenever they appear
    /// on the way. The loop condition relies on its order: the lobby panel is read only once the
    /// phase manager exists and reports Main.
    /// </summary>
    private static void ReachTheHub(Host host, Pointer pointer)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!(PhaseManager.Instance_noneCreate?.CurrentPhase == Phase.Main && PrefabManager.Instance.panelMainLobby!.IsMainActive
                 && !LobbyManager.Instance.IsLoadingStage))
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for the hub (phase {PhaseManager.Instance_noneCreate?.CurrentPhase})");
            host.Step();
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            // Checked on each pass, so if one tap does not close the terms, the next pass taps
            // again.
            if (terms?.SceneObject.ActiveSelf == true && terms.IsStopAnimation)
            {
                RunFor(host, TimeSpan.FromSeconds(0.5));
                Tap(host, pointer, terms.btnConsentAllstart!.Rect);
            }
        }
        RunFor(host, TimeSpan.FromSeconds(1.5));
    }

    /// <summary>
    /// Takes a rectangle in UI coordinates and converts its centre to window coordinates. Frames
    /// are stepped between move, press and release so the game sees each as a separate state; sent
    /// together, they could fall within one frame.
    /// </summary>
    private static void Tap(Host host, Pointer pointer, Runtime.Rendering.ScreenRect rect)
    {
        Vector2 at = UiScreen.ToScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        pointer.MoveTo(at.X, at.Y);
        RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Down();
        RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Up();
        RunFor(host, TimeSpan.FromSeconds(0.15));
    }

    /// <summary>
    /// Measures wall-clock time, not frames, so the number of steps varies with the machine.
    /// </summary>
    private static void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
        {
            host.Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Tests the condition before stepping, so one that already holds returns at once. On timeout,
    /// the text in what tells which wait failed.
    /// </summary>
    private static void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what}");
            host.Step();
        }
    }
}
