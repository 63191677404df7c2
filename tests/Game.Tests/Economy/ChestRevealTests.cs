/*
 * Plays the chest opening screen frame by frame and checks what a tap does at each moment. Open
 * brings up a lobby, hands ChestManager a chest and waits out the intro; the tests then alternate
 * taps with Seconds and read the card count, the clip, the hint and the grid. A tap reveals a
 * card, cuts a running clip short, or is remembered during the pause, depending on when it falls.
 * The waits are chosen to land just before or just after a change, so altering a clip or pause
 * length means working them out again.
 */
using Game.Economy;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens.Chests;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Economy;

/// <summary>The chest opening reveals a card per tap, pauses 0.3 s (and up to 1 s more) after each, then lays every card out.</summary>
[Collection(GameState.Name)]
public class ChestRevealTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public ChestRevealTests() => ChestManager.Instance.Clear();

    public void Dispose()
    {
        ChestManager.Instance.Clear();
        m_run.Dispose();
    }

    private static PanelPopupChestOpenDirect Screen => PrefabManager.Instance.panelPopupChestOpenDirect!;

    /// <summary>
    /// Turns seconds into a whole number of frames, rounded to the nearest, so checks are placed a
    /// little away from the exact moment of a change.
    /// </summary>
    private void Seconds(double seconds) => m_run.Step((int)Math.Round(seconds / HeadlessGame.FrameSeconds));

    private PanelPopupChestOpenDirect Open(params (EItemType Type, int ID, int Amount)[] rewards)
    {
        m_run.OpenLobby();
        ChestManager.Instance.OpenChestAck(new CChestRewardInfo
        {
            ChestID = 9001,
            ChestType = EChestType.Compete,
            RewardInfos = rewards.Select(r => new CRewardInfo { ItemType = r.Type, ItemID = r.ID, ItemAmount = r.Amount }).ToList(),
        });
        // The screen's intro, then the reveal waits for the first tap.
        Seconds(0.5);
        return Screen;
    }

    [Fact]
    public void OneCardIsRevealedByATapAndTheGridFollowsTheNextTapAfterThePause()
    {
        var screen = Open((EItemType.Coin, 0, 150));
        Assert.True(screen.IsTapHintShown);
        // The counter shows the cards still to reveal: 1 before the tap, 0 after it.
        Assert.Equal("1", screen.OpenCountText);

        screen.OnTap();
        // The tap is picked up by the running frames, so a couple of them pass before the result
        // is read.
        m_run.Step(2);
        Assert.Equal(1, screen.LastClip);
        Assert.Equal("0", screen.OpenCountText);
        Assert.False(screen.IsTapHintShown);
        Assert.Equal(UIUtility.GetNumberChange(150), screen.m_OpenCardDetailInfo!.AmountText);

        // The clip ends at 0.55 s; a tap in the 0.3 s pause after it lays the grid out 0.3 s after the pause ends.
        Seconds(0.7);
        // About 0.7 s after the first tap the clip is over (0.55 s) and the pause runs until 0.85
        // s, so this tap falls inside it.
        screen.OnTap();
        Seconds(0.4);
        // At about 1.1 s the grid is still empty, as it is due at 0.85 + 0.3 = 1.15 s. The next
        // 0.1 s passes that point, and the card is there.
        Assert.False(screen.IsAllCardOpen);
        Assert.Null(screen.GridCards.FirstOrDefault());
        Seconds(0.1);
        Assert.Single(screen.GridCards);
        Seconds(0.4);
        Assert.True(screen.IsAllCardOpen);
        Assert.True(screen.m_btnOk!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheChestStandsInTheMiddleOfTheScreenUntilTheFirstCardShowsBesideIt()
    {
        var screen = Open((EItemType.Coin, 0, 150), (EItemType.Cash, 0, 5));
        // Widget rectangles are valid only after a layout pass, so one is forced before they are
        // read.
        Runtime.Ui.UiScreen.LayOutNow();
        var chest = screen.Transform.Find("Chest")!.SceneObject.GetComponent<Runtime.Ui.Widget>()!;
        var backdrop = screen.Transform.Find("Backdrop")!.SceneObject.GetComponent<Runtime.Ui.Widget>()!;
        Assert.Equal(backdrop.Rect.Centre.X, chest.Rect.Centre.X, 1f);

        screen.OnTap();
        m_run.Step(2);
        // The card appeared and the chest moved since the last pass, so the layout has to run
        // again before the two are compared.
        Runtime.Ui.UiScreen.LayOutNow();
        var card = screen.m_OpenCardDetailInfo!.SceneObject.GetComponent<Runtime.Ui.Widget>()!;
        Assert.True(chest.Rect.X + chest.Rect.Width <= card.Rect.X, $"the chest {chest.Rect} stands clear of the card {card.Rect}");
    }

    [Fact]
    public void ATapDuringTheClipOnlyEndsItAndTheNextCardStillNeedsItsOwnTap()
    {
        var screen = Open((EItemType.Coin, 0, 150), (EItemType.Cash, 0, 5));
        screen.OnTap();
        m_run.Step(2);
        // Falls inside the clip and is used up by ending it, so no skip is left pending for the
        // next card.
        screen.OnTap();
        m_run.Step(2);
        Assert.False(screen.IsOpenCardSkip);
        // Waits past both pauses: were the second tap still remembered, the next card would have
        // been revealed by now.
        Seconds(3);
        Assert.Equal("1", screen.OpenCountText);
        Assert.Equal(1, screen.LastClip);
        Assert.True(screen.IsTapHintShown);
    }

    [Fact]
    public void WithoutATapTheHintComesBackAfterBothPausesAndLaterCardsUseTheSecondClip()
    {
        var screen = Open((EItemType.Coin, 0, 150), (EItemType.Cash, 0, 5), (EItemType.BowCard, 2001, 4));
        screen.OnTap();
        m_run.Step(2);
        // Clip 1 lasts 0.55 s; then 0.3 s, then up to 1 s more.
        Seconds(0.55 + 1.2);
        // The hint is due at 0.55 + 0.3 + 1 = 1.85 s. At about 1.75 s it is still hidden, and 0.2
        // s later it is back.
        Assert.False(screen.IsTapHintShown);
        Seconds(0.2);
        Assert.True(screen.IsTapHintShown);

        screen.OnTap();
        m_run.Step(2);
        // The first card plays clip 1 and a later one clip 2. One of the three cards is still to
        // come.
        Assert.Equal(2, screen.LastClip);
        Assert.Equal("1", screen.OpenCountText);
        Assert.False(screen.IsTapHintShown);
    }

    [Fact]
    public void ATapDuringThePauseWaitsAndRevealsTheNextCardNoEarlierThanThePauseEnds()
    {
        var screen = Open((EItemType.Coin, 0, 150), (EItemType.Cash, 0, 5));
        screen.OnTap();
        m_run.Step(2);
        // Ends the clip early, which starts the 0.3 s pause from here.
        screen.OnTap();
        m_run.Step(2);
        // The first tap ended the clip; the next tap, made in the 0.3 s pause, stays pending.
        screen.OnTap();
        Seconds(0.1);
        // Only 0.1 s into the pause the count has not moved, but the tap is held in
        // IsOpenCardSkip.
        Assert.Equal("1", screen.OpenCountText);
        Assert.True(screen.IsOpenCardSkip);
        Seconds(0.3);
        // At about 0.4 s the pause is over and the held tap has revealed the second card without
        // another one.
        Assert.Equal("0", screen.OpenCountText);
        Assert.Equal(2, screen.LastClip);
    }

    [Fact]
    public void TheBackKeyIsATapUntilTheGridIsUpAndThenClosesTheScreen()
    {
        var screen = Open((EItemType.Coin, 0, 150));
        screen.OnBackButton();
        m_run.Step(2);
        Assert.Equal("0", screen.OpenCountText);
        Assert.True(screen.SceneObject.ActiveSelf);

        Seconds(0.7);
        // Pressed during the pause after the clip, where it counts as the tap that brings the
        // grid.
        screen.OnBackButton();
        Seconds(1);
        Assert.True(screen.IsAllCardOpen);
        // A tap on the screen no longer closes it; OK and the back key do.
        screen.OnTap();
        Assert.True(screen.SceneObject.ActiveSelf);
        screen.OnBackButton();
        Assert.False(screen.SceneObject.ActiveSelf);
        // Closing through the back key must also release the chest in ChestManager, or the queue
        // would stay blocked.
        Assert.Equal(0, ChestManager.Instance.CurrOpenChestID);
    }

    [Fact]
    public void AJustWonLureCardCountsItsGaugeUpFromBeforeTheChest()
    {
        // Lure 1001 now holds 12 cards; the chest gave 5 of them.
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = new() { new CAnimalInfo { AnimalID = 1001, LureLevel = 1, CardAmount = 12, StageID = 1 } } });
        // The notice came first, so the stored amount already includes the chest's cards. The
        // gauge therefore starts at 12 - 5 = 7 and climbs to 12.
        var screen = Open((EItemType.AnimalCard, 1001, 5));
        screen.OnTap();
        m_run.Step(2);
        var card = screen.m_OpenCardDetailInfo!;
        Assert.True(card.IsCountingUp);
        Assert.StartsWith("7 / ", card.CountText);
        Seconds(3);
        Assert.StartsWith("12 / ", card.CountText);
    }
}
