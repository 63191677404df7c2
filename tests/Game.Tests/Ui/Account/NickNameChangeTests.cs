/*
 * Drives the nickname popup against a RequestRun, which holds the account, records what the client
 * sends and lets a test play the server. Show puts the account in a given state, opens the popup
 * and returns it; the tests then press its buttons, set the field through Type and read the step,
 * the notices and the button states. The popup goes from Start to NameChange to ReConfirm, and a
 * request leaves only after the name has been entered twice. NickNameRules and the shipped word
 * list are also tested directly, without the popup. The managers are static singletons, so the
 * class joins the GameState collection, whose tests do not run in parallel.
 */
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Account;
using Game.Ui.Theme;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Ui.Screens.Account.PanelPopupProfileChange.NickNameChangeStep;

namespace Game.Tests.Ui.Account;

/// <summary>The nickname popup on the sample tables (3 to 12 characters, 100 + 50 per change, at most 500): price, typing rules, word list and the server's answers.</summary>
[Collection(GameState.Name)]
public class NickNameChangeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each data row, so every row gets its own run
    /// and Dispose ends it.
    /// </summary>
    private readonly RequestRun m_run = new();

    public NickNameChangeTests()
    {
        m_run.LoadSample();
        // Enough for any price here, since the sample tables cap it at 500; a test about a
        // shortage has to lower it before pressing the price button.
        m_run.Account.SetCash(10_000);
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Feeds the account through the same notification the server sends, so the change count
    /// decides between the free step and the price. The popup is read only after two frames.
    /// </summary>
    private PanelPopupProfileChange Show(int changes, DateTime? changeableTime = null)
    {
        m_run.Account.SetNickNameInfo(new CNotifyNickNameInfo { NickName = "Ranger", ChangedCnt = changes, ChangeableTime = changeableTime });
        UIPopupPanelManager.Instance.PlayPopupNickNameChange();
        m_run.Step(2);
        var popup = PrefabManager.Instance.panelPopupProfileChange!;
        Assert.True(popup._activeSelf);
        // Swaps in a two-word list, so the refusal tests do not depend on what the shipped list
        // holds.
        popup.Filter = new ProfanityFilter(["badword", "scheiße"]);
        return popup;
    }

    /// <summary>
    /// Assigns the whole text at once: a second call replaces the first entry instead of adding to
    /// it, and the field's own folding rules still run.
    /// </summary>
    private static void Type(PanelPopupProfileChange popup, string text) => popup.m_Input!.Text = text;

    private static bool Active(GameButton? button) => button!.SceneObject.ActiveSelf;

    /// <summary>
    /// No change made yet costs 0. After that the price is start + increment * (changes - 1): 20
    /// changes give 100 + 50 * 19 = 1050, which a maximum of 500 cuts to 500. A maximum of 0 means
    /// no cap, which is how the uncapped figure is obtained.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1, 100, 50, 500, 100, 100)]
    [InlineData(3, 100, 50, 500, 200, 200)]
    [InlineData(20, 100, 50, 500, 1050, 500)]
    [InlineData(20, 100, 50, 0, 1050, 1050)]
    public void APriceGrowsWithEachChangeAndStopsAtTheTablesMaximum(int changes, int start, int increment, int max, int uncapped, int cost)
    {
        Assert.Equal(uncapped, NickNameRules.Cost(changes, start, increment, 0));
        Assert.Equal(cost, NickNameRules.Cost(changes, start, increment, max));
    }

    /// <summary>
    /// With the sample tables 3 changes cost 100 + 50 * 2 = 200, and 40 changes would cost 2050 but
    /// stop at 500. Exactly one of the free and pay steps is visible, and the common step stays
    /// hidden until a button is pressed.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 100)]
    [InlineData(3, false, 200)]
    [InlineData(40, false, 500)]
    public void TheFirstStepShowsTheFreeChangeOrTheCappedPrice(int changes, bool free, int cost)
    {
        var popup = Show(changes);
        Assert.Equal(Step.Start, popup.Step);
        Assert.Equal((free, !free, false), (popup.m_FreeStep!.ActiveSelf, popup.m_PayStep!.ActiveSelf, popup.m_CommonStep!.ActiveSelf));
        Assert.Equal(cost, popup.Cost);
        if (!free)
            Assert.Equal(UIUtility.GetNumberChange(cost), popup.m_labelChangeCost!.Text);
    }

    /// <summary>
    /// A leading blank empties the field, while a run of blanks inside the name becomes one space.
    /// The length is judged after folding: "R    o" becomes "R o", which is 3 characters and just
    /// enough. U+3164, U+2800 and U+FFA0 look empty without being ordinary spaces, and the rows
    /// expect them to be treated as blanks.
    /// </summary>
    [Theory]
    [InlineData("Ro", "Ro", false)]
    [InlineData("Rob", "Rob", true)]
    [InlineData(" Robin", "", false)]
    [InlineData("Ro  b", "Ro b", true)]
    [InlineData("R    o", "R o", true)]
    [InlineData("\u3164Robin", "", false)]
    [InlineData("\u2800Robin", "", false)]
    [InlineData("Ro\u3164\uFFA0b", "Ro b", true)]
    public void TheFieldFoldsBlanksAndContinueNeedsTheMinimumLength(string typed, string shown, bool canContinue)
    {
        var popup = Show(0);
        RequestLayerGame.Press(popup.m_btnFree);
        Assert.Equal(Step.NameChange, popup.Step);
        Assert.Equal(12, popup.m_Input!.MaxLength);
        Type(popup, typed);
        Assert.Equal(shown, popup.m_Input.Text);
        Assert.Equal((canContinue, !canContinue), (Active(popup.m_btnContinue), Active(popup.m_objNoContinue)));
        // The confirm pair belongs to the retyping step, so neither its enabled nor its disabled
        // form may show yet.
        Assert.False(Active(popup.m_btnConfirm) || Active(popup.m_objNoConfirm));
    }

    /// <summary>
    /// The first three rows match in any case, across a dot, and with ß equal to SS. The others
    /// hold no listed word but get the same notice and the same emptied field, and the popup stays
    /// on the typing step.
    /// </summary>
    [Theory]
    [InlineData("xBadWordx")]
    [InlineData("Bad.word")]
    [InlineData("SCHEISSE")]
    // Characters no name may hold: what broken UTF-8 arrives as, NUL, a terminal's escape and marks that reorder or hide text.
    [InlineData("Rob\uFFFDin")]
    [InlineData("Rob\0in")]
    [InlineData("Rob\u001b[2Jin")]
    [InlineData("Rob\u202Ein")]
    [InlineData("Rob\u200Bin")]
    [InlineData("Rob\u00ADin")]
    [InlineData("Rob\U000E0041in")]
    public void ANameHoldingAListedWordIsRefusedAndTheFieldEmptied(string typed)
    {
        var popup = Show(0);
        RequestLayerGame.Press(popup.m_btnFree);
        Type(popup, typed);
        popup.m_btnContinue!.Click();
        Assert.Equal(Step.NameChange, popup.Step);
        Assert.Equal(LocalizeUtility.Localize("Profile_NickName_InvalidName"), popup.WarningText);
        Assert.Equal("", popup.m_Input!.Text);
        Assert.True(Active(popup.m_objNoContinue));
    }

    /// <summary>
    /// Blanks can neither be stripped nor trusted as separators: "Miss Lutz" must pass although
    /// joining its words forms a listed one, while a word spread out letter by letter must still be
    /// caught.
    /// </summary>
    [Theory]
    // Innocent names whose words only meet a listed word across the blank between them.
    [InlineData("Miss Lutz", false)]
    [InlineData("Cass Hitman", false)]
    [InlineData("Bas Hitter", false)]
    [InlineData("Robin Hood", false)]
    [InlineData("Tess Hitchens", false)]
    // Listed words, plain or disguised: any case, inside a word, spread letter by letter, dotted, with look-alike digits.
    [InlineData("Big SHIT hunter", true)]
    [InlineData("Bullshitter", true)]
    [InlineData("s h i t", true)]
    [InlineData("S h.i-t", true)]
    [InlineData("sh.it", true)]
    [InlineData("f u c k er", true)]
    [InlineData("Sh1t", true)]
    [InlineData("$lut", true)]
    [InlineData("Scheiße", true)]
    public void TheShippedWordListCatchesDisguisedWordsAndPassesInnocentNames(string name, bool refused)
    {
        // A nearly empty list would let the innocent rows pass without proving anything.
        Assert.True(ProfanityFilter.Shipped.Count > 10);
        Assert.Equal(refused, ProfanityFilter.Shipped.HasBadWord(name));
    }

    /// <summary>
    /// Follows a paid change from the price button to the closed popup. The account already has one
    /// change, so the price is 100.
    /// </summary>
    [Fact]
    public void TheRetypedNameMustMatchExactlyThenGoesToTheServerWhoseAnswerRefreshesTheProfile()
    {
        var popup = Show(1);
        RequestLayerGame.Press(popup.m_btnChangCost);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Profile_NickName_Cost", "100"), popup.WarningText);
        Type(popup, "Robin");
        RequestLayerGame.Press(popup.m_btnContinue);
        // Continue keeps the first entry in NickName and empties the field, so the player has to
        // type the name again rather than confirm what is already there.
        Assert.Equal((Step.ReConfirm, "Robin", ""), (popup.Step, popup.NickName, popup.m_Input!.Text));
        Assert.Equal(LocalizeUtility.Localize("Profile_NickName_ReEnter"), popup.NoticeText);

        // Differs only in the case of one letter, which is enough to keep confirm disabled.
        Type(popup, "robin");
        Assert.True(Active(popup.m_objNoConfirm));
        Type(popup, "Robin");
        Assert.True(Active(popup.m_btnConfirm));
        RequestLayerGame.Press(popup.m_btnConfirm);
        Assert.Equal("Robin", m_run.Sent<CChangeNickNameReq>()!.NickName);

        // The notification with the new name and count comes before the acknowledgement; the
        // frames after it give the popup time to close.
        m_run.Answer(new CNotifyNickNameInfo { NickName = "Robin", ChangedCnt = 2 });
        m_run.Answer(new CChangeNickNameAck { ErrorCode = EErrorCode.SUCCESS, NickName = "Robin" });
        m_run.Step(30);
        Assert.False(popup._activeSelf);
        Assert.Equal("Robin", m_run.Account.NickName);
    }

    /// <summary>
    /// Each code is answered after a full, valid entry, so the refusal comes from the server and
    /// not from the popup's own checks. The notice text is looked up as "Error_" plus the numeric
    /// code.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT)]
    [InlineData(EErrorCode.PROFILE_NICK_NAME_IS_TOO_LONG)]
    [InlineData(EErrorCode.PROFILE_REMAIN_NICK_NAME_CHANGEABLE_TIME)]
    [InlineData(EErrorCode.PROFILE_NICK_NAME_IS_SAME)]
    public void ARefusalShowsItsNoticeAndKeepsThePopup(EErrorCode code)
    {
        var popup = Show(0);
        RequestLayerGame.Press(popup.m_btnFree);
        Type(popup, "Robin");
        RequestLayerGame.Press(popup.m_btnContinue);
        Type(popup, "Robin");
        RequestLayerGame.Press(popup.m_btnConfirm);
        m_run.Answer(new CChangeNickNameAck { ErrorCode = code });
        Assert.NotNull(m_run.Notice);
        Assert.Equal(LocalizeUtility.Localize("Error_" + (int)code), m_run.Notice!.BodyText);
        Assert.True(popup._activeSelf);
    }

    [Fact]
    public void WithoutTheCashThePriceShowsTheShortageNotice()
    {
        // One below the price of 100 for a second change, so the press must leave the popup on its
        // first step.
        m_run.Account.SetCash(99);
        var popup = Show(1);
        RequestLayerGame.Press(popup.m_btnChangCost);
        Assert.Equal(Step.Start, popup.Step);
        Assert.Equal(NoticeType.CostCaughtShort, m_run.Notice!.NoticeType);
    }

    [Fact]
    public void WhileTheWaitRunsTheProfileTellsHowLongItHasLeft()
    {
        // The end of the wait is counted from the account's server time, not from the test
        // machine's clock. While it lies ahead, the profile's button shows a tooltip with the
        // remaining time instead of opening the change popup.
        m_run.Account.SetNickNameInfo(new CNotifyNickNameInfo { NickName = "Ranger", ChangedCnt = 1, ChangeableTime = m_run.Account.Server.ServerTime.AddHours(5) });
        UIPopupPanelManager.Instance.PlayPopupPlayerProfile();
        m_run.Step(2);
        var profile = PrefabManager.Instance.panelPopupProfile!;
        RequestLayerGame.Press(profile.m_Detail!.m_btnNickNameChange);
        Assert.False(PrefabManager.Instance.panelPopupProfileChange!._activeSelf);
        Assert.True(profile.m_Detail.m_ToolTip!.SceneObject.ActiveSelf);
        Assert.Contains("5", profile.m_Detail.m_ToolTip.Text);
    }
}
