/*
 * Sends single profile requests after a login and checks three things for each: the answer's code,
 * the messages around it and what the store then holds. A change that is accepted sends its
 * notification as well as the answer; a refused one sends the answer alone and leaves the store as
 * it was. Tests that need a player with a past, such as earlier name changes or a set amount of
 * cash, write it through the store before the request.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The nickname and push-level requests of the login road: their rules, and state sent before the answer.</summary>
[Collection("Registry")]
public class ProfileRequestTests
{
    /// <summary>
    /// Length is judged after trimming, and 3 to 12 characters are allowed: "Abc" and the 12
    /// letters of "TwelveLetter" pass, while "Ab" and the 13 of "ThirteenChars" do not. Characters
    /// that are not allowed give INVALID instead of a length code.
    /// </summary>
    [Theory]
    [InlineData("Robin", EErrorCode.SUCCESS)]
    [InlineData("  Robin  ", EErrorCode.SUCCESS)]
    [InlineData("Abc", EErrorCode.SUCCESS)]
    [InlineData("Ab", EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT)]
    [InlineData("", EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT)]
    [InlineData("TwelveLetter", EErrorCode.SUCCESS)]
    [InlineData("ThirteenChars", EErrorCode.PROFILE_NICK_NAME_IS_TOO_LONG)]
    [InlineData("Élodie🏹", EErrorCode.SUCCESS)]
    // Broken UTF-8 arrives as U+FFFD; control characters would break a log line or a terminal.
    [InlineData("Rob\uFFFDin", EErrorCode.INVALID)]
    [InlineData("Rob\0in", EErrorCode.INVALID)]
    [InlineData("Rob\rin", EErrorCode.INVALID)]
    [InlineData("Rob\nin", EErrorCode.INVALID)]
    [InlineData("Rob\u001b[2Jin", EErrorCode.INVALID)]
    [InlineData("Rob\uD83Cin", EErrorCode.INVALID)]
    // Marks that reorder or hide text would let a name pass for another; the joiners of emoji sequences stay.
    [InlineData("Rob\u202Ein", EErrorCode.INVALID)]
    [InlineData("Rob\u200Bin", EErrorCode.INVALID)]
    [InlineData("Ro👩\u200D👧", EErrorCode.SUCCESS)]
    [InlineData("Rob\u2028in", EErrorCode.INVALID)]
    [InlineData("Rob\u00ADin", EErrorCode.INVALID)]
    [InlineData("Rob\U000E0041in", EErrorCode.INVALID)]
    // A name that shows blank is as short as a name of spaces.
    [InlineData("\u3164\u3164\u3164\u3164", EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT)]
    [InlineData("\uFFA0\uFFA0\uFFA0\uFFA0", EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT)]
    [InlineData("\u2800\u2800\u2800\u2800", EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT)]
    public async Task A_nickname_change_follows_the_length_rules(string name, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Counted after the login, so the messages taken from here on belong to the nickname
        // request alone.
        int from = loop.Received.Count;

        loop.Client.SendProtocol(new CChangeNickNameReq { NickName = name });
        var ack = await loop.WaitForAsync<CChangeNickNameAck>(from);

        Assert.Equal(expected, ack.ErrorCode);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        var answers = loop.Received.Skip(from).ToList();
        if (expected == EErrorCode.SUCCESS)
        {
            // The new name comes before the answer, so the answer's handler already sees it.
            var nick = Assert.IsType<CNotifyNickNameInfo>(answers[0]);
            // The client is told the trimmed name, so "  Robin  " comes back as "Robin", and the
            // first change sets the count to 1.
            Assert.Equal((name.Trim(), 1), (nick.NickName, nick.ChangedCnt));
            Assert.Equal(2, answers.Count);
            Assert.Equal(name.Trim(), stored.NickName);
        }
        else
        {
            // A refusal sends its answer and no notification, and the stored name stays as it was
            // for the new player.
            Assert.Single(answers);
            Assert.Equal("", stored.NickName);
        }
    }

    [Fact]
    public async Task The_same_nickname_again_is_refused()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        loop.Client.SendProtocol(new CChangeNickNameReq { NickName = "Robin" });
        // The first change must be finished before the second is sent, or there would be no equal
        // name to refuse.
        await loop.WaitForAsync<CChangeNickNameAck>();
        int from = loop.Received.Count;

        loop.Client.SendProtocol(new CChangeNickNameReq { NickName = "Robin" });

        Assert.Equal(EErrorCode.PROFILE_NICK_NAME_IS_SAME, (await loop.WaitForAsync<CChangeNickNameAck>(from)).ErrorCode);
    }

    /// <summary>
    /// The columns are earlier changes, cash held, cash paid and the expected code. The first
    /// change is free, the second costs 100, the fourth 200, and after 30 changes the price has
    /// stopped at 500, so 499 is just too little.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0, EErrorCode.SUCCESS)]
    [InlineData(1, 1000, 100, EErrorCode.SUCCESS)]
    [InlineData(3, 1000, 200, EErrorCode.SUCCESS)]
    [InlineData(30, 1000, 500, EErrorCode.SUCCESS)]
    [InlineData(30, 499, 0, EErrorCode.COMMON_NOT_ENOUGH_CASH)]
    public async Task A_nickname_change_after_the_first_costs_cash_up_to_the_tables_maximum(int changes, long cash, long paid, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        var store = loop.Server.Game.Store;
        // Each call counts as one change, which is what raises the price. The names differ from
        // each other and from "Robin", so the request is not refused as the same name.
        for (int i = 0; i < changes; i++)
            store.SetNickName(login.PID, "Before" + i);
        var before = store.Load(login.PID)!;
        // Only the cash is replaced; coins and tokens are written back as loaded, because Money
        // sets all three.
        store.Commit(new global::LocalServer.Storage.PlayerChange(login.PID).Money(before.Coin, cash, before.LicenseToken));
        // The server reads the player afresh on each request; a new login is not needed.
        int from = loop.Received.Count;

        loop.Client.SendProtocol(new CChangeNickNameReq { NickName = "Robin" });
        var ack = await loop.WaitForAsync<CChangeNickNameAck>(from);

        Assert.Equal(expected, ack.ErrorCode);
        var after = store.Load(login.PID)!;
        // In the refused row the paid amount is 0, so this also checks that a refusal takes no
        // cash.
        Assert.Equal(cash - paid, after.Cash);
        // After a refusal the last seeded name must remain: 30 changes end with "Before29".
        Assert.Equal(expected == EErrorCode.SUCCESS ? "Robin" : "Before" + (changes - 1), after.NickName);
    }

    /// <summary>
    /// The value 9 is cast in to stand for a level the server does not accept.
    /// </summary>
    [Theory]
    [InlineData(EPushConfigLevel.PushOff, EErrorCode.SUCCESS)]
    [InlineData((EPushConfigLevel)9, EErrorCode.INVALID)]
    public async Task A_push_level_is_stored_and_echoed(EPushConfigLevel level, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        int from = loop.Received.Count;

        loop.Client.SendProtocol(new CChangePushConfigReq { PushConfigLevel = level });
        var ack = await loop.WaitForAsync<CChangePushConfigAck>(from);

        // The answer repeats the level that was asked for even when it is refused, so the code
        // alone tells whether it was taken.
        Assert.Equal((expected, level), (ack.ErrorCode, ack.PushConfigLevel));
        var stored = loop.Server.Game.Store.Load(login.PID)!.PushConfigLevel;
        // A refused level leaves the new player's starting value, PushOn.
        Assert.Equal(expected == EErrorCode.SUCCESS ? level : EPushConfigLevel.PushOn, stored);
        // The notification must be there on success and absent on refusal; comparing the two
        // booleans checks both.
        Assert.Equal(expected == EErrorCode.SUCCESS, loop.Received.Skip(from).OfType<CNotifyPushConfigInfo>().Any());
    }
}
