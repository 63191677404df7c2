/*
 * Plays the level-up popup from the server's experience messages to the last tap. Rise is the
 * common path: it reports a starting level, opens the lobby so that level counts as shown, reports
 * the higher level and opens the popup. Tap and Settle then move through the levels, and the tests
 * look at the level text, the rewards, the sound and the hunting ground popup that may follow.
 * Each tap needs a Settle before the next one, since taps during the animation are ignored.
 */
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Account.LevelUp;

using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Account;

/// <summary>The level-up popup walks the new levels one tap at a time; a newly unlocked hunting ground follows it.</summary>
[Collection(GameState.Name)]
public class LevelUpTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Looked up on every use, so the tests hold no reference of their own to the popup.
    /// </summary>
    private static PanelPopupAccountLevelUp LevelUp => PrefabManager.Instance.panelPopupAccountLevelUp!;

    private static PanelPopupStageUnlock StageUnlock => PrefabManager.Instance.panelPopupStageUnlock!;

    /// <summary>
    /// The account learns its level and highest stage only through this message, just as it would
    /// from the server.
    /// </summary>
    private void Exp(short level, int exp, int maxStage) => m_run.Answer(new CNotifyExpInfo { Level = level, Exp = exp, MaxUnlockStageID = maxStage });

    // The player stood at one level (shown), then the server told of a higher one.
    private void Rise(short from, short to, int fromStage = 1, int toStage = 1)
    {
        // The lobby has to open between the two messages: it makes the starting level the one last
        // shown. Rising from 3 to 6 then leaves 4, 5 and 6 to present.
        Exp(from, 0, fromStage);
        m_run.OpenLobby();
        Exp(to, 0, toStage);
        UIPopupPanelManager.PlayPopup(LevelUp, false, UIPopupLevel.Middle);
        Settle();
    }

    // Lets the popup's animation finish.
    private void Settle() => m_run.Step(40);

    private static void Tap() => RequestLayerGame.Press(LevelUp.m_btnClaim);

    /// <summary>
    /// The rows cover several levels, a single one, and no rise at all, where the popup still shows
    /// the current level once before it closes.
    /// </summary>
    [Theory]
    [InlineData(3, 6, new[] { 4, 5, 6 })]
    [InlineData(1, 2, new[] { 2 })]
    [InlineData(4, 4, new[] { 4 })]
    public void EachTapShowsTheNextLevelAndTheTapAfterTheLastCloses(short from, short to, int[] shown)
    {
        Rise(from, to);
        foreach (int level in shown)
        {
            Assert.True(LevelUp.SceneObject.ActiveSelf);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), LevelUp.m_labelLevel!.Text);
            Tap();
            // Waits out the animation after the tap, including the last one, which closes the
            // popup.
            Settle();
        }
        Assert.False(LevelUp.SceneObject.ActiveSelf);
        // After the last level the account must no longer report a pending level-up, or the popup
        // would come again.
        Assert.False(m_run.Account.IsLevelUp());
    }

    [Fact]
    public void TheLevelUpPlaysAShippedChimeOfItsOwnNotTheBowsRelease()
    {
        Rise(1, 2);
        var clip = LevelUp.m_clipLevelUp;
        Assert.NotNull(clip);
        Assert.NotNull(clip.Encoded);
        // The folder part of the clip's name tells a bow sound from the popup's own.
        Assert.DoesNotContain("bow/", clip.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void ATapWhileTheNextLevelStillAnimatesIsIgnored()
    {
        Rise(3, 6);
        Tap();
        // The popup starts at 4 and the first tap moves it to 5. This second tap falls into the
        // animation; if it counted, the label would read 6.
        Tap();
        Settle();
        Assert.Equal("5", LevelUp.m_labelLevel!.Text);
    }

    /// <summary>
    /// Each row rises by one level, so the first page already shows the rewards of the level
    /// reached. The rows differ in the number of rewards, so slots without a reward must not be
    /// listed.
    /// </summary>
    [Theory]
    [InlineData(4, 5, new[] { "x1,000", "x35", "x1" })]
    [InlineData(5, 6, new[] { "x1,200", "x40" })]
    public void ALevelShowsItsRewardsFromTheLevelTable(short from, short to, string[] counts)
    {
        Rise(from, to);
        Assert.Equal(counts, LevelUp.ShownRewards.Select(slot => slot.CountText));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ANewHuntingGroundFollowsTheLevelUpWithTheLuresThePlayerOwns(bool ownsLure, int cards)
    {
        // Two lures are owned, but only 1004 belongs to stage 2, the ground being unlocked, so one
        // card is expected and 1001 must stay out.
        if (ownsLure)
            m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = new() { Records.Lure(1001), Records.Lure(1004, stage: 2) } });
        // Raises the highest stage from 1 to 2 together with the level, which is what makes the
        // second popup follow.
        Rise(4, 5, 1, 2);
        Tap();
        Settle();
        Assert.False(LevelUp.SceneObject.ActiveSelf);
        Assert.True(StageUnlock.SceneObject.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("Stage_RockyRidge"), StageUnlock.StageNameText);
        // Without a lure for the new ground the popup still appears, only with no cards.
        Assert.Equal(cards, StageUnlock.ShownSlots.Count());
        if (ownsLure)
            Assert.Equal(1004, StageUnlock.ShownSlots.Single().AnimalID);

        RequestLayerGame.Press(StageUnlock.m_btnClaim);
        Settle();
        Assert.False(StageUnlock.SceneObject.ActiveSelf);
        // Claiming must clear the pending unlock as well as close the popup.
        Assert.False(m_run.Account.IsUnlockStage());
    }

    [Fact]
    public void ALevelUpWithoutANewHuntingGroundOpensNothingAfter()
    {
        // The stages keep their default of 1 on both sides, so only the level rises.
        Rise(2, 3);
        Tap();
        Settle();
        Assert.False(LevelUp.SceneObject.ActiveSelf);
        Assert.False(StageUnlock.SceneObject.ActiveSelf);
    }
}
