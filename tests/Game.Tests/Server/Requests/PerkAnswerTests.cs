/*
 * Plays the server's side of drawing, keeping and discarding bow perks and licence perks, and
 * checks the account data and the callbacks after each answer. A test sends a request through the
 * request layer, then feeds in the matching answer by hand, so it decides both the error code and
 * the moment of arrival. Bow perk tests rely on the part set up in the constructor and start from
 * a pending draw. The account and popups are singletons that outlive a test, so the class sits in
 * the shared collection and disposes its run each time.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class PerkAnswerTests : IDisposable
{
    /// <summary>
    /// Stands for a refusal in these tests; what matters is that it is not SUCCESS.
    /// </summary>
    private const EErrorCode Refused = EErrorCode.COMMON_NOT_ENOUGH_CASH;
    private readonly RequestRun m_run = new();

    public PerkAnswerTests()
    {
        // The tables come first: the notification names only part 3001, while the tests look the
        // part up by bow 2001 and type 1.
        m_run.LoadSample();
        // Bow part 3001 is the limb (type 1) of bow 2001.
        m_run.Answer(new CNotifyBowPartsInfos { BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 1 } } });
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so an assertion made after a notification sees the account's
    /// present data and not an object held from before.
    /// </summary>
    private CBowPartsInfo Part => m_run.Account.GetBowPartsData(2001, 1)!.dataParts!;

    /// <summary>
    /// Leaves part 3001 with an unanswered choice on slot 2 between perks 41 and 42, the starting
    /// point of the keep and discard tests.
    /// </summary>
    private void Draw()
    {
        m_run.Requests.SendDrawBowPerkReq(true, 3001, 2);
        m_run.Answer(new CDrawBowPerkAck
        {
            BowPartsID = 3001,
            Slot = 2,
            DrawBowPerkInfos = new() { new() { PerkID = 41, PerkValue = 5, Index = 0 }, new() { PerkID = 42, PerkValue = 9, Index = 1 } },
        });
    }

    [Fact]
    public void ADrawIsKeptPendingAndADiscardClearsItBeforeTheScreenHears()
    {
        var heard = new List<string>();
        var requests = m_run.Requests;
        requests.OnDrawBowPerkCallback += (part, slot, perks) => heard.Add($"draw {part} {slot} {perks.Count}");
        // Reads the part while the callback runs, so the recorded text shows whether the draw was
        // already cleared when the screen was told.
        requests.OnDiscardBowPerkCallback += code => heard.Add($"discard {code} pending {Part.DrawBowPerkSlot is not null}");

        Draw();
        Assert.Equal((byte)2, Part.DrawBowPerkSlot);
        Assert.Equal(new[] { 41, 42 }, Part.DrawBowPerkInfos!.Select(p => p.PerkID));
        Assert.NotNull(m_run.Account.GetBowPerkToExecute());

        requests.SendDiscardBowPerkReq(3001);
        m_run.Answer(new CDiscardBowPerkAck { BowPartsID = 3001 });

        Assert.Equal(new[] { "draw 3001 2 2", "discard SUCCESS pending False" }, heard);
        // With the draw discarded, the account no longer offers a perk that awaits a decision.
        Assert.Null(m_run.Account.GetBowPerkToExecute());
    }

    [Theory]
    [InlineData("keep")]
    [InlineData("discard")]
    public void ARefusedKeepOrDiscardLeavesTheDrawPendingAndPassesTheCodeOnlyOnceConfirmed(string action)
    {
        Draw();
        var heard = new List<EErrorCode>();
        var requests = m_run.Requests;
        requests.OnSaveBowPerkCallback += heard.Add;
        requests.OnDiscardBowPerkCallback += heard.Add;

        if (action == "keep")
        {
            requests.SendSaveBowPerkReq(3001, 1);
            m_run.Answer(new CSaveBowPerkAck { ErrorCode = Refused, BowPartsID = 3001 });
        }
        else
        {
            requests.SendDiscardBowPerkReq(3001);
            m_run.Answer(new CDiscardBowPerkAck { ErrorCode = Refused, BowPartsID = 3001 });
        }

        // The refusal has arrived but its notice is still open, so the callbacks must stay silent
        // until OK is pressed.
        Assert.Empty(heard);
        Assert.Equal((byte)2, Part.DrawBowPerkSlot);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        m_run.ConfirmNotice();
        Assert.Equal(new[] { Refused }, heard);
        // Confirming passes the code on but does not drop the draw, so the player can still
        // choose.
        Assert.Equal((byte)2, Part.DrawBowPerkSlot);
    }

    [Fact]
    public void AKeptPerkIsToldAtOnceAndArrivesWithTheNextPartsNotification()
    {
        Draw();
        var heard = new List<EErrorCode>();
        m_run.Requests.OnSaveBowPerkCallback += heard.Add;

        m_run.Requests.SendSaveBowPerkReq(3001, 1);
        m_run.Answer(new CSaveBowPerkAck { BowPartsID = 3001 });
        // A success opens no notice to wait for, so the callback runs as soon as the answer
        // arrives.
        Assert.Equal(new[] { EErrorCode.SUCCESS }, heard);

        m_run.Answer(new CNotifyBowPartsInfos
        {
            BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 1, BowPerkInfos = new() { new() { PerkID = 42, PerkValue = 9, Slot = 2 } } } },
        });
        // The notification's part carries no draw, and taking it over clears the pending one while
        // perk 42 settles in slot 2.
        Assert.Null(Part.DrawBowPerkSlot);
        Assert.Equal(42, m_run.Account.GetBowPartsData(2001, 1)!.GetPerkData(2)!.PerkID);
    }

    [Fact]
    public void LicencePerksAreReplacedByTheNotificationAndUpdatedBySuccessfulAnswersOnly()
    {
        var account = m_run.Account;
        var requests = m_run.Requests;
        m_run.Answer(new CNotifyLicensePerkInfos { DicLicensePerkInfos = new() { [1] = new() { new CLicensePerkInfo { PerkID = 8001, Value1 = 3 } } } });

        requests.SendUnlockLicensePerkReq(8002);
        m_run.Answer(new CUnlockLicensePerkAck { PerkID = 8002, LicensePerkInfo = new CLicensePerkInfo { PerkID = 8002, Value1 = 1, Value2 = 1 } });
        Assert.Equal(new[] { 8001, 8002 }, account.GetLicencePerk(1)!.Select(p => p.PerkID));

        // The temporary values mark a reroll still to be kept or discarded; the same object is
        // sent with a refusal and then with a success, so only the code differs.
        var rerolled = new CLicensePerkInfo { PerkID = 8002, Value1 = 1, Value2 = 1, TempValuesInfo = new() { Value1 = 7, Value2 = 9 } };
        requests.SendChangeLicensePerkReq(8002, false);
        m_run.Answer(new CChangeLicensePerkAck { ErrorCode = Refused, PerkID = 8002, LicensePerkInfo = rerolled });
        Assert.Null(account.GetLicencePerkToExecute());
        requests.SendChangeLicensePerkReq(8002, false);
        m_run.Answer(new CChangeLicensePerkAck { PerkID = 8002, LicensePerkInfo = rerolled });
        Assert.Single(account.GetLicencePerkToExecute()!);

        requests.SendDiscardChangedLicensePerkReq(8002);
        m_run.Answer(new CDiscardChangedLicensePerkAck { ErrorCode = Refused, PerkID = 8002 });
        Assert.Single(account.GetLicencePerkToExecute()!);
        // Answers the same discard request a second time, now with success, and only this one
        // removes the pending reroll.
        m_run.Answer(new CDiscardChangedLicensePerkAck { PerkID = 8002 });
        Assert.Null(account.GetLicencePerkToExecute());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARefusedLicenceKeepOrDiscardIsShownWhenNoPopupListens(bool popupListens, bool noticeShown)
    {
        var requests = m_run.Requests;
        if (popupListens)
        {
            // An empty handler is enough: being subscribed is what keeps the notice from opening.
            requests.OnSaveChangedLicensePerkCallback += _ => { };
            requests.OnDiscardChangedLicensePerkCallback += _ => { };
        }

        requests.SendSaveChangedLicensePerkReq(8002);
        m_run.Answer(new CSaveChangedLicensePerkAck { ErrorCode = Refused, PerkID = 8002 });
        Assert.Equal(noticeShown, m_run.Notice is not null);
        // Closes the notice of the refused keep, so the last check sees only what the discard
        // brings up.
        m_run.Popups.CloseAll();

        requests.SendDiscardChangedLicensePerkReq(8002);
        m_run.Answer(new CDiscardChangedLicensePerkAck { ErrorCode = Refused, PerkID = 8002 });
        Assert.Equal(noticeShown, m_run.Notice is not null);
    }
}
