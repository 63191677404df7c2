/*
 * Drives the two licence re-roll popups inside a simulated lobby, with every server message
 * supplied by the test. A case first puts a perk record into the account through Own, then opens
 * the popup on it, triggers a roll or feeds the acknowledgement directly, and steps frames until
 * the reveal clip has run. The checks read the popup's labels, marks and buttons, and the requests
 * recorded by the run. Both popups are reached through static prefabs, so the record has to be set
 * before a popup is played, and anything changed on a popup has to be put back.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Equipment;
using Game.Tests.Data;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Components;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Licence;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using MenuState = Game.Equipment.LicencePerkRules.MenuState;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The re-roll popups over the sample perks 8001 (hunting coins 1 to 10, 200 coins a roll, 10 % off a multiple
/// roll of "LicensePerk_MultipleRollCnt" 10) and 8002 (Rare weight: chance 100 to 1000, weight 100 to 500, 300 coins).
/// </summary>
[Collection(GameState.Name)]
public class LicenceRerollTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one starts with its own run
    /// and Dispose ends it. The shared collection keeps these cases from running in parallel with
    /// others that use the same static game state.
    /// </summary>
    private readonly LobbyRun m_run = new();

    public LicenceRerollTests()
    {
        // 5000 coins cover the dearest roll used here, the multiple one at 1800. A case about a
        // shortage has to lower the money itself.
        m_run.Money(5000, 500);
        m_run.Level(5);
    }

    public void Dispose() => m_run.Dispose();

    private static PanelPopup1PropLicencePerk One => LobbyRun.Prefabs.panelPopup1PropLicencePerk!;
    private static PanelPopup2PropLicencePerk Two => LobbyRun.Prefabs.panelPopup2PropLicencePerk!;

    /// <summary>
    /// Builds a perk record as the server would send it. The pair pattern matches only a non-null
    /// temp, so leaving temp out gives a record without TempValuesInfo, which means no rolled pair
    /// is waiting for a decision.
    /// </summary>
    private static CLicensePerkInfo Perk(int id, int value1, int? value2 = null, (int, int)? temp = null) => new()
    {
        PerkID = id,
        Value1 = value1,
        Value2 = value2,
        TempValuesInfo = temp is var (t1, t2) ? new CLicensePerkInfo.CTempValuesInfo { Value1 = t1, Value2 = t2 } : null,
    };

    /// <summary>
    /// Sends the perk under stage 1, where both sample perks belong, and then pairs its reference
    /// row with the record found in the account. The message has to go first, because dataGained is
    /// looked up in the account and not taken from the argument.
    /// </summary>
    private PanelPopupLicense.LicenceData Own(CLicensePerkInfo perk)
    {
        m_run.Answer(new CNotifyLicensePerkInfos { DicLicensePerkInfos = new() { [1] = new() { perk } } });
        return new PanelPopupLicense.LicenceData { infoPerk = VARN.ReferenceTable.CReferenceManager.Instance.FindRefLicensePerk(perk.PerkID), dataGained = m_run.Account.FindLicencePerk(perk.PerkID) };
    }

    private PanelPopup1PropLicencePerk OpenOne(int value)
    {
        // The target is set before the popup is played, so that it opens on this perk; the steps
        // then give it time to become active.
        One.m_targetData = Own(Perk(8001, value));
        UIPopupPanelManager.PlayPopup(One, false, UIPopupLevel.Bottom);
        m_run.Step(3);
        Assert.True(One.SceneObject.ActiveSelf);
        return One;
    }

    private PanelPopup2PropLicencePerk OpenTwo(CLicensePerkInfo perk)
    {
        Two.SetData(Own(perk));
        UIPopupPanelManager.PlayPopup(Two, false, UIPopupLevel.Bottom);
        m_run.Step(3);
        Assert.True(Two.SceneObject.ActiveSelf);
        return Two;
    }

    /// <summary>
    /// Looks at the button's parent, since the whole group around the button is what gets hidden.
    /// ActiveInHierarchy also turns false when an object further up is inactive, and a missing
    /// button or parent counts as not shown.
    /// </summary>
    private static bool Shown(UICostButton? button) => button?.Transform.Parent?.SceneObject.ActiveInHierarchy ?? false;

    /// <summary>
    /// Counts sixty steps to the second and rounds up, so the wait never falls short: 0.51 seconds
    /// is 30.6 frames and becomes 31 steps.
    /// </summary>
    private void Seconds(float seconds) => m_run.Step((int)Math.Ceiling(seconds * 60));

    [Fact]
    public void TheButtonsPriceOneRollAndTheDiscountedMultipleRoll()
    {
        var popup = OpenOne(4);
        Assert.Equal((ECostType.Coin, 200), (popup.scriptBtnDraw!.CostType, popup.scriptBtnDraw.Cost));
        // Ten rolls at 200 coins make 2000, and the 10 % discount leaves 1800.
        Assert.Equal(1800, popup.scriptBtnDrawMultiple!.Cost);
        Assert.Equal(LocalizeUtility.LocalizeFormat("LicensePerkDraw10", 10), popup.labelDrawMultiple!.Text);
        Assert.Equal(("1", "10", "4"), (popup.labelMinValue!.Text, popup.labelMaxValue!.Text, popup.labelCurrValue!.Text));
        // The bar measures the place within the range and not the share of the maximum: (4 - 1) /
        // (10 - 1) = 3 / 9.
        Assert.Equal(3 / 9f, popup.progress!.Value, 4);

        RequestLayerGame.Press(popup.scriptBtnDrawMultiple.SceneObject.GetComponent<GameButton>());
        Assert.Equal((8001, true), (m_run.Requests.Sent<CChangeLicensePerkReq>()!.PerkID, m_run.Requests.Sent<CChangeLicensePerkReq>()!.IsMultiple));
    }

    [Fact]
    public void WithoutAMultipleRollCountTheMultipleRollIsNotOfferedAtAllRatherThanForFree()
    {
        // Rebuilds the config table without the roll count row. The ";" after the key limits the
        // match to that exact key, so a longer key with the same beginning would stay. The table
        // has to be loaded before the popup opens and reads the count.
        string config = string.Join("##", SampleTables.Text("RefCommonConfig").Split("##").Where(r => !r.StartsWith(LicencePerkRules.MultipleRollCountKey + ";", StringComparison.Ordinal)));
        m_run.Requests.LoadSample(("RefCommonConfig", config));
        var popup = OpenOne(4);

        Assert.Equal(0, popup.RollCount);
        Assert.True(Shown(popup.scriptBtnDraw));
        Assert.False(Shown(popup.scriptBtnDrawMultiple), "no rolls to sell");
    }

    [Fact]
    public void AFullyUpgradedPerkOffersNoRoll()
    {
        // 10 is the top of the perk's range, so no roll could improve it and both buttons go.
        var popup = OpenOne(10);
        Assert.False(Shown(popup.scriptBtnDraw) || Shown(popup.scriptBtnDrawMultiple));
    }

    [Fact]
    public void EachRolledValueShowsInTurnMarkedAgainstTheBestSoFarAndTheKeptValueStaysAtTheEnd()
    {
        var popup = OpenOne(4);
        popup.OnClickDraw(true, ECostType.Coin, 1800);
        // The reveal plays as many turns as the acknowledgement has values, three here, whatever
        // the configured count of ten says. The record already holds the kept value 8.
        m_run.Answer(new CChangeLicensePerkAck { PerkID = 8001, IsMultiple = true, RandomValues = new() { 5, 3, 8 }, LicensePerkInfo = Perk(8001, 8) });
        m_run.Step();
        Assert.True(popup.IsRevealing);

        float clip = popup.aniDraw!.Length;
        var seen = new List<(string, bool, bool)>();
        for (int turn = 0; turn < 3; turn++)
        {
            // The first wait ends just after the roll event inside the first clip. Each later wait
            // is one whole clip, so every sample falls at the same place, shortly after the next
            // value has been written.
            Seconds(turn == 0 ? PanelPopup1PropLicencePerk.RollEventTime + 0.05f : clip);
            seen.Add((popup.labelCurrValue!.Text, popup.objValueUp!.ActiveSelf, popup.objValueDown!.ActiveSelf));
            // A click while the values play is not a new roll.
            popup.OnClickDraw(false, ECostType.Coin, 200);
        }
        // Each value is compared with the best so far, starting from the owned 4: 5 beats 4, 3
        // loses to 5, and 8 beats 5.
        Assert.Equal(new[] { ("5", true, false), ("3", false, true), ("8", true, false) }, seen);
        Assert.Equal(1, m_run.Requests.SentCount<CChangeLicensePerkReq>());

        Seconds(clip);
        Assert.False(popup.IsRevealing);
        Assert.Equal("8", popup.labelCurrValue!.Text);
        Assert.Equal(CommonDefine.COLOR_LICENCE_VALUE_NORMAL, popup.labelCurrValue.Colour);
        Assert.False(popup.objValueUp!.ActiveSelf || popup.objValueDown!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARollAnimationWithoutItsEventStillEndsTheRevealAtTheClipsEnd(bool multiple)
    {
        var popup = OpenOne(4);
        // Without the event track nothing calls OnEventAnimation during the clip, so the reveal
        // has only the clip's end to finish on.
        popup.aniDrawEvents = null;
        try
        {
            // In the multiple case the last rolled value is 2 while the record keeps 6. The final
            // label therefore proves that the kept value is shown and not the last one rolled.
            var values = multiple ? new List<int> { 6, 2 } : new List<int> { 6 };
            m_run.Answer(new CChangeLicensePerkAck { PerkID = 8001, IsMultiple = multiple, RandomValues = values, LicensePerkInfo = Perk(8001, 6) });
            Seconds(values.Count * popup.aniDraw!.Length + 0.1f);
            Assert.False(popup.IsRevealing, "the reveal ended");
            Assert.Equal("6", popup.labelCurrValue!.Text);
        }
        finally
        {
            // The popup hangs on the static prefabs, so the track is put back even when an
            // assertion fails; otherwise a later use of the popup could run without its event.
            popup.aniDrawEvents = new ClipEventTrack().At(PanelPopup1PropLicencePerk.RollEventTime, popup.OnEventAnimation);
        }
    }

    [Fact]
    public void TooLittleCoinSendsNothingAndTheNoticeLeadsToTheShop()
    {
        // Replaces the constructor's money: 100 coins are less than the 200 of a single roll.
        m_run.Money(100, 0);
        var popup = OpenOne(4);
        popup.OnClickDraw(false, ECostType.Coin, 200);
        m_run.Step();
        Assert.Equal(0, m_run.Requests.SentCount<CChangeLicensePerkReq>());
        m_run.Requests.ConfirmNotice();
        m_run.Step(40);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(LobbyRun.Prefabs.panelShop!.SceneObject.ActiveSelf);
    }

    [Theory]
    // Rolled against the current 300 and 200: both better, both worse, a tie, a mix.
    [InlineData(400, 300, true, false)]
    [InlineData(100, 100, false, true)]
    [InlineData(300, 200, true, true)]
    [InlineData(900, 150, true, true)]
    public void ARollIsRevealedAndThenOffersSaveOrDiscardByItsValuesAndTheBackKeyWaits(int temp1, int temp2, bool save, bool discard)
    {
        var popup = OpenTwo(Perk(8002, 300, 200));
        Assert.Equal(MenuState.Draw, popup.m_menuState);
        Assert.Equal("?", popup.afterData1.labelCurrValue!.Text);
        Assert.Equal(("3%", "2%"), (popup.beforeData1.labelCurrValue!.Text, popup.beforeData2.labelCurrValue!.Text));
        Assert.True(popup.btnClose!.SceneObject.ActiveSelf && popup.objRootDraw!.ActiveSelf);

        popup.OnClickDraw(ECostType.Coin, 300);
        Assert.False(m_run.Requests.Sent<CChangeLicensePerkReq>()!.IsMultiple);
        // The rolled pair arrives as temporary values while Value1 and Value2 stay at 300 and 200.
        // Nothing is replaced until the player saves.
        m_run.Answer(new CChangeLicensePerkAck { PerkID = 8002, RandomValues = new() { temp1, temp2 }, LicensePerkInfo = Perk(8002, 300, 200, (temp1, temp2)) });
        m_run.Step();
        Assert.False(popup.btnClose.SceneObject.ActiveSelf || popup.btnSave!.SceneObject.ActiveSelf || popup.btnDiscard!.SceneObject.ActiveSelf,
            "nothing can be pressed during the reveal");
        Seconds(popup.aniDraw!.Length);

        Assert.False(popup.IsRevealing);
        Assert.Equal(LicencePerkRules.Shown(temp1, 0.01f) + "%", popup.afterData1.labelCurrValue.Text);
        // Save needs at least one better value or a tie, discard at least one worse value or a
        // tie. With 900 and 150 against 300 and 200 the first is better and the second worse, so
        // both are offered. A button that is not offered gives way to its disabled picture.
        Assert.Equal((save, !save), (popup.btnSave!.SceneObject.ActiveSelf, popup.objDisabledSave!.ActiveSelf));
        Assert.Equal((discard, !discard), (popup.btnDiscard!.SceneObject.ActiveSelf, popup.objDisabledDiscard!.ActiveSelf));
        popup.OnBackButton();
        m_run.Step(2);
        Assert.True(popup.SceneObject.ActiveSelf, "a pending result must be settled");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SavingOrDiscardingInTheDrawModeShowsTheKeptValuesAndOffersTheNextRoll(bool keep)
    {
        var popup = OpenTwo(Perk(8002, 300, 200));
        m_run.Answer(new CChangeLicensePerkAck { PerkID = 8002, RandomValues = new() { 500, 100 }, LicensePerkInfo = Perk(8002, 300, 200, (500, 100)) });
        Seconds(popup.aniDraw!.Length + 0.1f);
        // The server sends its perk map again before each answer: the popup reads the account's new records.
        var settled = keep ? Perk(8002, 500, 100) : Perk(8002, 300, 200);
        // This has to precede the save or discard answer, which makes the popup read the account
        // again; with the old record still there it would find the pending pair.
        m_run.Answer(new CNotifyLicensePerkInfos { DicLicensePerkInfos = new() { [1] = new() { settled } } });
        if (keep)
        {
            RequestLayerGame.Press(popup.btnSave);
            Assert.Equal(8002, m_run.Requests.Sent<CSaveChangedLicensePerkReq>()!.PerkID);
            m_run.Answer(new CSaveChangedLicensePerkAck { PerkID = 8002, LicensePerkInfo = Perk(8002, 500, 100) });
        }
        else
        {
            RequestLayerGame.Press(popup.btnDiscard);
            Assert.Equal(8002, m_run.Requests.Sent<CDiscardChangedLicensePerkReq>()!.PerkID);
            m_run.Answer(new CDiscardChangedLicensePerkAck { PerkID = 8002 });
        }
        m_run.Step();

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(MenuState.Draw, popup.ShownState);
        Assert.Equal(keep ? ("5%", "1%") : ("3%", "2%"), (popup.beforeData1.labelCurrValue!.Text, popup.beforeData2.labelCurrValue!.Text));
        Assert.Equal(("?", "?"), (popup.afterData1.labelCurrValue!.Text, popup.afterData2.labelCurrValue!.Text));
        Assert.True(popup.btnClose!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, EErrorCode.SUCCESS)]
    [InlineData(false, EErrorCode.SUCCESS)]
    [InlineData(true, EErrorCode.INVALID)]
    public void RolledValuesPendingAtANewLoginComeUpAtHomeAndTheirPopupClosesOnceSettled(bool keep, EErrorCode code)
    {
        // The pending pair has to be in the account before the move to the home phase, whose queue
        // looks for it. 600 beats 300 and 100 loses to 200, so both buttons are expected.
        m_run.Answer(new CNotifyLicensePerkInfos { DicLicensePerkInfos = new() { [1] = new() { Perk(8002, 300, 200, (600, 100)) } } });
        PhaseManager.Instance.MovePhaseMain();
        m_run.Step(4);

        var popup = Two;
        Assert.True(popup.SceneObject.ActiveSelf, "the home queue shows the pending roll");
        Assert.Equal(MenuState.ApplyOrDiscard, popup.m_menuState);
        Assert.False(popup.btnClose!.SceneObject.ActiveSelf);
        Assert.Equal("6%", popup.afterData1.labelCurrValue!.Text);
        Assert.True(popup.btnSave!.SceneObject.ActiveSelf && popup.btnDiscard!.SceneObject.ActiveSelf);

        RequestLayerGame.Press(keep ? popup.btnSave : popup.btnDiscard);
        // A refused save carries no record, so the handling of the answer must cope with a null
        // LicensePerkInfo.
        if (keep)
            m_run.Answer(new CSaveChangedLicensePerkAck { ErrorCode = code, PerkID = 8002, LicensePerkInfo = code == EErrorCode.SUCCESS ? Perk(8002, 600, 100) : null });
        else
            m_run.Answer(new CDiscardChangedLicensePerkAck { ErrorCode = code, PerkID = 8002 });
        m_run.Step();
        if (code != EErrorCode.SUCCESS)
        {
            Assert.True(popup.SceneObject.ActiveSelf, "the refusal is told first");
            m_run.Requests.ConfirmNotice();
        }
        m_run.Step(30);

        Assert.False(popup.SceneObject.ActiveSelf);
        // Success leaves nothing to settle. After a refusal the popup closes as well, but the
        // account still holds the pending roll.
        Assert.Equal(code != EErrorCode.SUCCESS, m_run.Account.GetLicencePerkToExecute() is not null);
    }
}
