/*
 * Runs the target-animal vote and the room's emoji button in a game fed by server messages:
 * RequestRun delivers the messages, steps the frames and records what the client sends. The card
 * order, the bar's value and its full span are checked straight on LureVoteRules, with no popup
 * open. The popup tests start from OpenVote, then click cards or deliver further messages and read
 * the state back from the popup's widgets. Screens and players sit in shared singletons, so the
 * class belongs to the GameState collection, whose tests xUnit does not run side by side.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Field.Archer;
using Game.Server.Items;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Match;

/// <summary>The target-animal vote's rules and popup: card order, one vote, avatars and marks, the countdown bar; emojis sent from the room.</summary>
[Collection(GameState.Name)]
public sealed class CompeteVoteTests : IDisposable
{
    /// <summary>
    /// OpenVote hands this out as the vote's expiration. The test of the vote's close sends its own
    /// deadline, read from the server's clock.
    /// </summary>
    private static readonly DateTime s_Deadline = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly RequestRun m_run = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from freshly loaded
    /// sample data.
    /// </summary>
    public CompeteVoteTests() => m_run.LoadSample();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Builds the lure from a server record carrying a level, which is what makes it count as
    /// unlocked in the sort.
    /// </summary>
    private static AnimalLureEquipment Owned(int id, short level)
    {
        var item = new AnimalLureEquipment();
        item.Init(Records.Lure(id, level), false);
        return item;
    }

    /// <summary>
    /// Builds the lure from the animal's data row alone, with no record and so no level. The sort
    /// places it behind the ones made by Owned, whatever its rarity.
    /// </summary>
    private static AnimalLureEquipment Fresh(int id)
    {
        var item = new AnimalLureEquipment();
        item.Init(DataManager.Instance.GetAnimalRef(id));
        return item;
    }

    /// <summary>Unlocked first by level; then rarity, then the higher id (1010 Legendary, 1003 Rare, 1001 and 1002 Common).</summary>
    [Theory]
    [InlineData(new[] { 1010, 1001, 1002 }, new short[] { 0, 3, 5 }, new[] { 1002, 1001, 1010 })]
    [InlineData(new[] { 1001, 1002, 1003 }, new short[] { 0, 0, 0 }, new[] { 1003, 1002, 1001 })]
    [InlineData(new[] { 1001, 1002, 1003 }, new short[] { 2, 2, 0 }, new[] { 1002, 1001, 1003 })]
    public void Cards_are_ordered_unlocked_then_by_level_rarity_and_id(int[] ids, short[] levels, int[] expected)
    {
        // A level of 0 in the row means the lure is not owned. In the first row 1010 is fresh and
        // comes last although it is Legendary, while 1002 at level 5 goes before 1001 at level 3.
        // In the third row the levels of 1001 and 1002 tie at 2, so the higher id leads.
        var items = ids.Select((id, i) => levels[i] > 0 ? Owned(id, levels[i]) : Fresh(id));
        Assert.Equal(expected, LureVoteRules.Sort(items).Select(item => item.ItemID));
    }

    /// <summary>Vote mode spans the configured vote time; a span of 0 (a deadline already reached) is a full bar, never a division by zero.</summary>
    [Theory]
    [InlineData(20, 20, 0f)]
    [InlineData(5, 20, 0.75f)]
    [InlineData(0.5, 0, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(-1, 10, 1f)]
    public void The_countdown_bar_fills_as_the_time_runs_out(double remaining, double span, float expected)
    {
        float value = LureVoteRules.BarValue(remaining, span);
        // Floating-point 0 / 0 gives NaN instead of throwing, so the row (0, 0) would show a
        // missing guard here.
        Assert.False(float.IsNaN(value));
        // The bar shows the part already used: 5 of 20 seconds left gives 1 - 5/20 = 0.75. With -1
        // of 10 left the same sum would give 1.1, so the expected 1 also pins the upper limit.
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// The vote time comes in milliseconds and the span in seconds, so 20000 gives 20. A vote time
    /// of 0, or any other mode, falls back to the remaining time of 3, and the bar then starts
    /// empty, as 1 - 3/3 is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 20000, 3, 20)]
    [InlineData(true, 0, 3, 3)]
    [InlineData(false, 20000, 3, 3)]
    public void The_full_span_is_the_vote_time_only_in_vote_mode(bool voteMode, double voteMs, double remaining, double expected) =>
        Assert.Equal(expected, LureVoteRules.FullSpan(voteMode, voteMs, remaining));

    /// <summary>
    /// The player gets lures for 1001 and 1002 but none for 1003, so the third votable animal comes
    /// up as a locked card. Nothing here opens the popup: the notice of votable animals does, and
    /// the check on ActiveSelf makes a failure show up here and not in the tests that build on it.
    /// </summary>
    private PanelPopupInGameSquadLureSelect OpenVote()
    {
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = new() { Records.Lure(1001, 2), Records.Lure(1002, 1) } });
        var room = PrefabManager.Instance.panelInGameReadySquad!;
        UIPopupPanelManager.Play(room, UIPopupLevel.Bottom);
        m_run.Answer(new CNotifyVotableCompeteTargetAnimalInfos { DicVotableTargetAnimalID = new() { [1001] = true, [1002] = true, [1003] = true }, ExpirationTime = s_Deadline });
        var vote = PrefabManager.Instance.panelPopupInGameSquadLureSelect!;
        Assert.True(vote.SceneObject.ActiveSelf);
        return vote;
    }

    [Fact]
    public void Only_a_card_with_a_lure_votes_and_only_once()
    {
        var vote = OpenVote();
        // The list fixes the cards' places for the index lookups below. Levels 2, 1 and none give
        // the order 1001, 1002, 1003.
        var cards = vote.ShownSlots.ToList();
        Assert.Equal(new[] { 1001, 1002, 1003 }, cards.Select(c => c.ItemID));
        Assert.True(cards[2].IsLock);

        cards[2].m_LureInfo!.m_collider!.Click();
        Assert.Null(m_run.Sent<CVoteCompeteTargetAnimalReq>());

        cards[1].m_LureInfo!.m_collider!.Click();
        Assert.Equal(1002, m_run.Sent<CVoteCompeteTargetAnimalReq>()!.TargetAnimalID);
        // The checks on the mark, the countdown text and the blocked cards follow the server's
        // answer, not the click.
        m_run.Answer(new CVoteCompeteTargetAnimalAck { TargetAnimalID = 1002 });
        Assert.Equal("InGameReadyPvpCompeteWaitingTime", vote.CountdownTerm);
        Assert.True(cards[1].m_LureInfo!.m_objSelect!.ActiveSelf);
        Assert.All(cards, c => Assert.False(c.m_LureInfo!.IsClickable));
        // This card has a lure and could have been voted for earlier, so a count still at 1 shows
        // that the vote already cast is what stops it.
        cards[0].m_LureInfo!.m_collider!.Click();
        Assert.Equal(1, m_run.SentCount<CVoteCompeteTargetAnimalReq>());
    }

    [Fact]
    public void Voters_sit_under_their_card_and_the_chosen_cards_carry_A_and_B()
    {
        var vote = OpenVote();
        var players = PlayerManager.Instance;
        // The first argument becomes 1, 2 and 3 for the player ids 31, 32 and 33.
        foreach (long pid in new long[] { 31, 32, 33 })
            players.RegisterPlayerOpponetInfo((int)(pid - 30), pid, "P" + pid, 3, 10, "", "KR", null, CommonDefine.AITypes.None);

        // Three voters share card 1001, with the own player first, and one stands under 1003. That
        // makes four avatars, and the order within the list decides who sits where under the card.
        var votes = new Dictionary<int, List<long>> { [1001] = new() { RequestRun.OwnPID, 31, 32 }, [1003] = new() { 33 } };
        m_run.Answer(new CNotifyVotedCompeteTargetAnimalInfos { DicVotedTargetAnimalID = votes });
        // A repeated notice with the choice moves nobody.
        m_run.Answer(new CNotifyVotedCompeteTargetAnimalInfos { DicVotedTargetAnimalID = votes, ChosenTargetAnimalIDs = new() { 1003, 1001 } });

        // Entries of the list that are not in use are inactive and must be left out. ToDictionary
        // throws on a repeated key, so a player given a second avatar by the repeated notice would
        // fail here.
        var users = vote.m_listSelectUsers.Where(u => u._activeSelf).ToDictionary(u => u.PID, u => u.m_widget!.Position);
        Assert.Equal(4, users.Count);
        var first = vote.ShownSlots.Single(s => s.ItemID == 1001);
        Assert.Equal(new System.Numerics.Vector2(first.SlotX, vote.m_SelectUserPos1), users[RequestRun.OwnPID]);
        Assert.Equal(vote.m_SelectUserPos2, users[31].Y);
        // Y grows downwards, so the larger value is the lower place.
        Assert.True(users[32].Y > users[31].Y, "a third voter sits below the second, not over it");
        Assert.Equal(vote.ShownSlots.Single(s => s.ItemID == 1003).SlotX, users[33].X);
        Assert.True(vote.m_listSelectUsers.Single(u => u.PID == RequestRun.OwnPID).m_objMy!.ActiveSelf);

        // The marks follow the order of the chosen ids, not the number of votes: 1003 is named
        // first and gets A, 1001 second and gets B. The unchosen 1002 is checked for A.
        Assert.True(vote.ShownSlots.Single(s => s.ItemID == 1003).m_LureInfo!.m_objSelectA!.ActiveSelf);
        Assert.True(first.m_LureInfo!.m_objSelectB!.ActiveSelf);
        Assert.False(vote.ShownSlots.Single(s => s.ItemID == 1002).m_LureInfo!.m_objSelectA!.ActiveSelf);
    }

    /// <summary>The vote's close with a deadline already past: the bar stands full, the text at zero.</summary>
    [Fact]
    public void A_vote_closed_at_its_deadline_shows_a_full_bar()
    {
        var vote = OpenVote();
        // The deadline equals the server's clock at this moment, so no time is left by the time
        // the frames below have run.
        m_run.Answer(new CNotifyCompeteTargetAnimalVotingCompetedInfo { ExpirationTime = VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime });
        m_run.Step(3);
        Assert.Equal("InGameReadyPvpCompeteWaitingAddTime", vote.CountdownTerm);
        Assert.Equal(1f, vote.m_pbTime!.Value);
        Assert.All(vote.ShownSlots, c => Assert.False(c.m_LureInfo!.IsClickable));
    }

    /// <summary>
    /// Every emoji tapped goes, however quick the taps: the second replaces the own bubble's picture and restarts its
    /// two seconds, the list closing each time.
    /// </summary>
    [Fact]
    public void Every_emoji_tapped_goes_and_the_next_replaces_the_bubble()
    {
        m_run.Answer(new CNotifyNickNameInfo { NickName = "Robin" });
        var room = PrefabManager.Instance.panelInGameReadySquad!;
        UIPopupPanelManager.Play(room, UIPopupLevel.Bottom);
        m_run.Step(3);
        var button = room.m_btnEmoji!;
        var bubble = room.m_MyPlayerInfo!.m_objEmoji!;

        button.OnClickFunction();
        button.m_listSlots[0].OnClickFunction();
        Assert.False(button.m_isVisibleSlots);
        // Thirty frames are half a second at 60 frames a second, well inside the first bubble's
        // two seconds, so the second tap meets a bubble that is still showing.
        m_run.Step(30);
        double firstOff = bubble.m_AutoOffTime;
        button.OnClickFunction();
        button.m_listSlots[1].OnClickFunction();
        m_run.Step();

        Assert.Equal(new[] { button.m_listSlots[0].m_EmojiID, button.m_listSlots[1].m_EmojiID }, m_run.Client.Sent.OfType<CNotifySendEmojiInfo>().Select(e => e.EmojiID));
        Assert.Equal(EmojiPictures.ForEmoji(button.m_listSlots[1].m_EmojiID), bubble.SpriteName);
        Assert.True(bubble.SceneObject.ActiveSelf);
        // The second tap came half a second after the first, so the switch-off time must move by
        // that much. Had the second tap kept the old timer, the difference would be 0.
        Assert.Equal(firstOff + 0.5, bubble.m_AutoOffTime, 2);
        Assert.False(button.m_isVisibleSlots);
    }
}
