/*
 * Plays the bow perk draw popup from opening to closing against a LobbyRun, which records the
 * requests the popup sends and feeds back the server's answers. A typical test gives the account a
 * part with OwnPart, shows the popup with Open, and sends and answers a draw with Draw. It then
 * picks the new or old perk and answers the save or discard request. The part must arrive before
 * Open, which hands the popup the account's current record of it. Popup and reference data are
 * reached through static members, so the tests share the GameState collection, which xunit does
 * not run in parallel with itself.
 */
using Game.Core.Phases;
using Game.Equipment;
using Game.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using VARN.ReferenceTable;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using DrawnPerk = Vendrel.Shared.CBowPartsInfo.CDrawBowPerkInfo;
using State = Game.Equipment.BowPerkDrawFlow.State;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The perk draw on the starting bow's limb (part 3001: two perk slots, perks 4001 damage, 4002 range, 4003 draw
/// speed, 4004 reload): choosing, the draw and its reveal, the result, keeping or discarding, and a draw left
/// pending at a new login.
/// </summary>
[Collection(GameState.Name)]
public class PerkDrawTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public PerkDrawTests() => m_run.Money(1000, 500);

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Read from the prefabs on each use, so a test that closes and reopens the popup works with
    /// whatever object the prefabs hold then.
    /// </summary>
    private static PanelPopupDrawBowPerk Popup => LobbyRun.Prefabs.panelPopupDrawBowPerk!;
    /// <summary>
    /// Looked up afresh on each access, so an assertion after an answer sees the account's present
    /// state and not a copy taken at opening.
    /// </summary>
    private AccountManager.CBowPartsData Part => m_run.Account.GetBowPartsData(2001, 1)!;

    /// <summary>
    /// Sends the whole part as a notification. The same helper sets up the starting perks and later
    /// plays the server's update after a kept perk; with no arguments the part arrives with an
    /// empty perk list.
    /// </summary>
    private void OwnPart(params CBowPartsInfo.CBowPerkInfo[] perks) =>
        m_run.Answer(new CNotifyBowPartsInfos { BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 1, BowPerkInfos = perks.ToList() } } });

    /// <summary>
    /// Values are in hundredths of a percent: 120 is shown as "1.2%", 250 as "2.5%" and 400 as
    /// "4%".
    /// </summary>
    private static CBowPartsInfo.CBowPerkInfo Perk(byte slot, int id, short value) => new() { Slot = slot, PerkID = id, PerkValue = value };

    /// <summary>
    /// The index is the perk's number within the draw, and it is what the save request sends back
    /// to name the perk to keep.
    /// </summary>
    private static DrawnPerk Drawn(byte index, int id, short value) => new() { Index = index, PerkID = id, PerkValue = value };

    /// <summary>
    /// The target part is set before the popup is played, because the popup picks its first state
    /// from it: choosing a slot, or the result of a pending draw. The steps give it frames to come
    /// up before the check.
    /// </summary>
    private PanelPopupDrawBowPerk Open()
    {
        Popup.m_targetData = Part;
        UIPopupPanelManager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        m_run.Step(3);
        Assert.True(Popup.SceneObject.ActiveSelf);
        return Popup;
    }

    /// <summary>
    /// Answers with the part and slot taken from the request itself, so the answer fits whichever
    /// slot the popup had selected. If the click sends no draw request, the helper fails here and
    /// not in a later assertion.
    /// </summary>
    private void Draw(bool multiple, params DrawnPerk[] drawn)
    {
        Popup.OnClickDraw(multiple, ECostType.Cash, multiple ? 160 : 20);
        var sent = m_run.Requests.Sent<CDrawBowPerkReq>()!;
        m_run.Answer(new CDrawBowPerkAck { BowPartsID = sent.BowPartsID, Slot = sent.Slot, DrawBowPerkInfos = drawn.ToList() });
        m_run.Step();
    }

    [Fact]
    public void ASingleDrawRevealsTheNewPerkBesideTheOldAndKeepingItReturnsToChoosingTheSameSlot()
    {
        OwnPart(Perk(1, 4001, 120));
        var popup = Open();
        Assert.Equal(State.DrawSelect, popup.m_state);
        // Slots count from 1 while scriptPerk counts from 0, so slot 1 is scriptPerk[0] and the
        // locked second slot is scriptPerk[1].
        Assert.Equal((byte)1, popup.m_flow.SelectedSlot);
        Assert.True(popup.IsDrawEnabled(false) && popup.IsDrawEnabled(true));
        Assert.Equal(LocalizeUtility.Localize("BowPerk_Damage"), popup.scriptCurrPerkSelected!.labelName!.Text);
        // The second slot is locked without a perk, and the third beyond the part's slots is hidden.
        Assert.True(popup.scriptPerk[1].IsLocked);
        Assert.False(popup.scriptPerk[2].SceneObject.ActiveSelf);

        Draw(false, Drawn(0, 4002, 250));
        Assert.Equal((false, 3001, (byte)1), (m_run.Requests.Sent<CDrawBowPerkReq>()!.IsMultiDraw, m_run.Requests.Sent<CDrawBowPerkReq>()!.BowPartsID,
            m_run.Requests.Sent<CDrawBowPerkReq>()!.Slot));
        // The answer alone does not show the result: the popup stays in the reveal, where the back
        // button is ignored, until it is skipped.
        Assert.Equal(State.Draw, popup.m_state);
        Assert.False(popup.btnClose!.SceneObject.ActiveSelf, "a draw under way must be finished");
        popup.OnBackButton();
        Assert.True(popup.SceneObject.ActiveSelf);
        RequestLayerGame.Press(popup.btnSkip);
        Assert.Equal(State.DrawResult, popup.m_state);
        Assert.Equal("2.5%", popup.scriptNewPerk!.labelStat!.Text);
        Assert.Equal("1.2%", popup.scriptCurrPerk!.labelStat!.Text);
        // The button that confirms stays hidden until one of the two perks has been picked.
        Assert.False(popup.btnSelectPerk!.SceneObject.ActiveSelf);

        popup.m_flow.Pick(BowPerkDrawFlow.Choice.New);
        popup.OnClickSelectPerk();
        Assert.Equal((byte)0, m_run.Requests.Sent<CSaveBowPerkReq>()!.Index);
        Assert.Equal(1, m_run.Requests.SentCount<CSaveBowPerkReq>());
        // The first save is still unanswered, so a second click must not send another; the count
        // stays at 1.
        popup.OnClickSelectPerk();
        Assert.Equal(1, m_run.Requests.SentCount<CSaveBowPerkReq>());

        // The kept perk arrives in the part's notification, before the acknowledgement.
        OwnPart(Perk(1, 4002, 250));
        m_run.Answer(new CSaveBowPerkAck { BowPartsID = 3001, Index = 0 });
        m_run.Step();
        // A draw made in this opening returns to choosing, with the slot still selected and now
        // showing the kept perk. A popup opened on a pending draw closes instead.
        Assert.Equal(State.DrawSelect, popup.m_state);
        Assert.Equal((byte)1, popup.m_flow.SelectedSlot);
        Assert.Equal(LocalizeUtility.Localize("BowPerk_Range"), popup.scriptPerk[0].labelName!.Text);
        Assert.Equal("2.5%", popup.scriptCurrPerkSelected!.labelStat!.Text);
    }

    [Fact]
    public void WithNoSlotHoldingAPerkBothDrawButtonsWaitAndNothingIsSentOrAsked()
    {
        OwnPart();
        var popup = Open();

        // Slot 0 means that no slot is selected, since real slots start at 1.
        Assert.Equal((byte)0, popup.m_flow.SelectedSlot);
        Assert.False(popup.IsDrawEnabled(false));
        Assert.False(popup.IsDrawEnabled(true));
        // The handlers are called directly, past the disabled buttons, so the refusal has to come
        // from OnClickDraw itself. The steps afterwards leave time for a late request or notice to
        // appear.
        popup.OnClickDraw(false, ECostType.Cash, 20);
        popup.OnClickDraw(true, ECostType.Cash, 160);
        m_run.Step(2);
        Assert.Equal(0, m_run.Requests.SentCount<CDrawBowPerkReq>());
        Assert.Null(m_run.Requests.Notice);
    }

    // The refused draw stays pending at the server and in the account: the popup goes on as after an answer, and
    // the next opening brings the result back to be settled.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedKeepOrDiscardGoesOnAsAnsweredAndTheNextOpeningShowsTheDrawAgain(bool keep)
    {
        OwnPart(Perk(1, 4001, 120));
        var popup = Open();
        Draw(false, Drawn(0, 4002, 250));
        popup.OnClickSkip();
        // Picking New makes the confirm click send a save, and picking Old makes it send a
        // discard, so the refusal below must be of the matching type.
        popup.m_flow.Pick(keep ? BowPerkDrawFlow.Choice.New : BowPerkDrawFlow.Choice.Old);
        popup.OnClickSelectPerk();
        if (keep)
            m_run.Answer(new CSaveBowPerkAck { ErrorCode = EErrorCode.INVALID, BowPartsID = 3001 });
        else
            m_run.Answer(new CDiscardBowPerkAck { ErrorCode = EErrorCode.INVALID, BowPartsID = 3001 });
        m_run.Step();
        // The refusal puts up a notice, which is confirmed before the popup is checked for having
        // gone on to choosing.
        m_run.Requests.ConfirmNotice();
        m_run.Step(2);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(State.DrawSelect, popup.m_state);
        Assert.Equal((byte)1, popup.m_flow.SelectedSlot);
        // The slot still shows the old perk's 120, while the account keeps slot 1 marked as
        // holding an unsettled draw.
        Assert.Equal("1.2%", popup.scriptCurrPerkSelected!.labelStat!.Text);
        Assert.Equal((byte?)1, Part.dataParts!.DrawBowPerkSlot);

        // Enough frames for the popup to close fully, so that the next Open is a real opening.
        // This time the part carries the pending draw, and the popup goes straight to the result.
        popup.Out(false);
        m_run.Step(30);
        Open();
        Assert.True(popup.m_flow.IsShowResultOnly);
        Assert.Equal(State.DrawResult, popup.m_state);
        Assert.Equal("2.5%", popup.scriptNewPerk!.labelStat!.Text);

        // Opened on the pending draw, a refused answer closes it as a settled one would.
        popup.m_flow.Pick(BowPerkDrawFlow.Choice.New);
        popup.OnClickSelectPerk();
        m_run.Answer(new CSaveBowPerkAck { ErrorCode = EErrorCode.INVALID, BowPartsID = 3001 });
        m_run.Step();
        m_run.Requests.ConfirmNotice();
        m_run.Step(30);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal((byte?)1, Part.dataParts!.DrawBowPerkSlot);
    }

    [Fact]
    public void AMultipleResultListsTheBestOfEachKindFirstAndOnlyThoseCanBeChosen()
    {
        OwnPart(Perk(1, 4001, 120));
        var popup = Open();
        // Two damage perks of 300 (the earlier is the best), a lower damage perk and one range perk.
        Draw(true, Drawn(0, 4001, 200), Drawn(1, 4001, 300), Drawn(2, 4002, 150), Drawn(3, 4001, 300));
        popup.OnClickSkip();

        Assert.Equal(State.DrawResult, popup.m_state);
        Assert.True(popup.objRootDrawMultipleResult!.ActiveSelf);
        Assert.False(popup.objRootCurrPerks!.ActiveSelf);
        // The nulls are header rows. Damage is won by index 1, since 300 beats 200 and the equal
        // index 3 came later, and range by index 2. The others follow the second header in draw
        // order, 0 before 3, although 3 has the higher value.
        Assert.Equal(new int?[] { null, 1, 2, null, 0, 3 }, popup.m_listDrawedBowPerk.Select(p => p is null ? (int?)null : p.Index));
        // The first of the best perks is already chosen when the result opens, so its 300 shows as
        // "3%" before any click.
        Assert.Equal((byte)1, popup.m_flow.ChosenIndex);
        Assert.Equal("3%", popup.scriptNewPerk!.labelStat!.Text);
        // The rows of the result twinkle once as it shows, then the light is gone.
        var rows = popup.m_dicPerkItems.Values.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Contains(rows, r => r.IsTwinkling);
        m_run.Step(60);
        Assert.DoesNotContain(rows, r => r.IsTwinkling || r.aniTwinkle!.SceneObject.ActiveSelf);

        // A refused choice returns false; the following choice of index 2 is accepted, and that
        // index goes out in the save request.
        Assert.False(popup.m_flow.ChooseDrawn(3), "a perk that is not the best of its kind");
        Assert.True(popup.m_flow.ChooseDrawn(2));
        popup.m_flow.Pick(BowPerkDrawFlow.Choice.New);
        popup.OnClickSelectPerk();
        Assert.Equal((byte)2, m_run.Requests.Sent<CSaveBowPerkReq>()!.Index);
    }

    [Fact]
    public void EveryDrawnPerkTheBestOfItsKindPutsTheSecondHeaderLast()
    {
        // The perks are passed with index 1 first and come out as 0, 1. Each is alone in its kind,
        // so nothing is left for the second header, which is still listed.
        var rows = BowPerkDrawFlow.ResultRows(new[] { Drawn(1, 4002, 10), Drawn(0, 4001, 10) }, CReferenceManager.Instance.FindRefBowPerk);
        Assert.Equal(new int?[] { null, 0, 1, null }, rows.Select(p => p is null ? (int?)null : p.Index));
    }

    [Fact]
    public void ADrawLeftPendingComesBackAtTheNextLoginAndKeepingItClosesThePopup()
    {
        // The pending draw arrives with the part itself: DrawBowPerkSlot names the slot and
        // DrawBowPerkInfos holds the drawn perks. No draw request is sent in this test.
        m_run.Answer(new CNotifyBowPartsInfos
        {
            BowPartsInfos = new()
            {
                new CBowPartsInfo
                {
                    BowPartsID = 3001, Level = 1, BowPerkInfos = new() { Perk(1, 4001, 120) }, DrawBowPerkSlot = 1,
                    DrawBowPerkInfos = new() { Drawn(0, 4003, 400) },
                },
            },
        });
        // Entering the main phase is what brings the popup up; the test never calls Open.
        PhaseManager.Instance.MovePhaseMain();
        m_run.Step(4);

        var popup = Popup;
        Assert.True(popup.SceneObject.ActiveSelf, "the home queue shows the pending draw");
        Assert.True(popup.m_flow.IsShowResultOnly);
        Assert.Equal(State.DrawResult, popup.m_state);
        Assert.True(popup.objRootDrawPerks!.ActiveSelf);
        Assert.Equal("4%", popup.scriptNewPerk!.labelStat!.Text);
        Assert.Equal("1.2%", popup.scriptCurrPerk!.labelStat!.Text);

        popup.m_flow.Pick(BowPerkDrawFlow.Choice.New);
        popup.OnClickSelectPerk();
        // This notification has no draw slot or drawn perks, so it clears the pending draw from
        // the account. That is why GetBowPerkToExecute finds nothing at the end.
        m_run.Answer(new CNotifyBowPartsInfos { BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 1, BowPerkInfos = new() { Perk(1, 4003, 400) } } } });
        m_run.Answer(new CSaveBowPerkAck { BowPartsID = 3001 });
        m_run.Step(30);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Null(m_run.Account.GetBowPerkToExecute());
    }
}
