/*
 * Checks the equipment screen and the popups reached from it: bow list, country arrows, bow
 * level-up with its reveal, part level-up and the perk list. A test first fills the account
 * through Own, MarkNew or a notification, then calls Open, which also opens the lobby. From there
 * it clicks widgets, steps the game and compares the screen, the sent requests and the notices;
 * server answers are handed in as a notification followed by its acknowledgement. The language,
 * the panels and the managers are static, so the class joins the GameState collection and Dispose
 * resets the language.
 */
using Game.Core;
using Game.Equipment;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Lobby;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;
using Outcome = Game.Equipment.BowLevelUpRule.Outcome;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The equipment screen over the sample tables: Canada (1) has bows 2001 and 2002, Kenya (2) bows 2003 and 2004;
/// bow 2001's level 2 asks 10 cards and 300 coins, level 3 20 cards; its limb (part 3001) asks 5 cards and 400 coins
/// for level 2.
/// </summary>
[Collection(GameState.Name)]
public class EquipScreenTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    /// <summary>
    /// The language outlives a test because it is static, so it goes back to English after each
    /// one, including those that never changed it.
    /// </summary>
    public void Dispose()
    {
        SetLanguage("English");
        Runtime.Ui.Text.Fonts.ResetLanguage();
        m_run.Dispose();
    }

    /// <summary>
    /// The current language and the culture held by UIUtility are separate settings. Changing only
    /// the first would leave UIUtility on the previous language's culture.
    /// </summary>
    private static void SetLanguage(string language)
    {
        Runtime.Localization.LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = Runtime.Localization.LocalizationManager.CurrentCulture;
    }

    private static PanelEquip Equip => LobbyRun.Prefabs.panelEquip!;

    /// <summary>
    /// Replaces the bow list as a whole and fixes the cash at 100, so only coins and bows vary
    /// between tests. Call it before Open, which draws from the account.
    /// </summary>
    private void Own(int coins, params CBowInfo[] bows)
    {
        m_run.Money(coins, 100);
        m_run.Account.SetBowInfos(bows.ToList<CBowInfo?>());
    }

    /// <summary>
    /// Marks a bow as new in both places that record it, the item's flag and the saved list. The
    /// bows must already be in the account, so Own comes first; an unknown ID fails on the null
    /// item.
    /// </summary>
    private void MarkNew(params int[] bows)
    {
        foreach (int id in bows)
            m_run.Account.GetBowEquipment(id)!.IsNew = true;
        m_run.Account.SaveNewItem(EquipTypes.Bow, false, bows.ToList());
    }

    /// <summary>
    /// The lobby is opened here and not in a constructor, which leaves a test room to prepare the
    /// account beforehand.
    /// </summary>
    private PanelEquip Open()
    {
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.PlayPopupEquipItem();
        m_run.Step(3);
        Assert.True(Equip.SceneObject.ActiveSelf);
        return Equip;
    }

    /// <summary>
    /// Finds the one active slot of a bow in the country now listed; a bow of another country makes
    /// Single throw.
    /// </summary>
    private static UISlotBowInfo Row(int bowID) => Equip.m_listBowSlots.Single(s => s.SceneObject.ActiveSelf && s.BowID == bowID);

    /// <summary>
    /// Some widgets react through a Button and others through an EventListener, so the handler is
    /// taken from whichever is present, the Button first. It is invoked directly without stepping
    /// the game, so callers step themselves when the effect needs it.
    /// </summary>
    private static void Click(Component target)
    {
        if (target.SceneObject.GetComponent<Button>() is { } button)
            button.OnClick!.Invoke();
        else
            target.SceneObject.GetComponent<EventListener>()!.onClick!.Invoke();
    }

    [Fact]
    public void TheBowTabListsTheCountrysBowsWithTheirMarksAndCountsAndSelectingANewBowClearsOnlyItsMark()
    {
        // Bow 2001 can level up, as its 12 cards and the 1000 coins cover the 10 and 300 asked.
        // Bow 2002 has no cards, and bow 2003 belongs to the other country.
        Own(1000, Records.Bow(2001, 1, 12, attached: true), Records.Bow(2002, 1, 0), Records.Bow(2003, 1, 0));
        MarkNew(2002, 2003);
        var equip = Open();

        Assert.Equal((1, 2001), (equip.m_SelectCountryID, equip.m_SelectBowID));
        Assert.True(Row(2001).m_objEquipped!.ActiveSelf && Row(2001).m_objSelect!.ActiveSelf && !Row(2001).m_objLock!.ActiveSelf);
        Assert.True(!Row(2002).m_objLock!.ActiveSelf && Row(2002).m_objNew!.ActiveSelf && !Row(2002).m_objEquipped!.ActiveSelf);
        var country = equip.m_CountrySlotInfo!;
        // Bow 2001 has its cards and bow 2002 is new here; bow 2003 is new in the next country.
        Assert.Equal("2", country.m_labelCurrCount!.Text);
        // The right arrow carries a count because of bow 2003 in the next country; no country lies
        // to the left of the first.
        Assert.True(country.m_objRightCount!.ActiveSelf);
        Assert.False(country.m_objLeftCount!.ActiveSelf);
        Assert.False(equip.m_btnEquip!.SceneObject.ActiveSelf, "the bow is attached");
        Assert.True(equip.scriptBtnUpgrade!.SceneObject.ActiveSelf);

        Row(2002).OnClickFunction();
        Assert.Equal(2002, equip.m_SelectBowID);
        Assert.False(Row(2002).m_objNew!.ActiveSelf);
        // Only the selected bow leaves the saved list. The country's count falls from 2 to 1
        // because bow 2001 still has its cards.
        Assert.Equal(new[] { 2003 }, m_run.Account.GetEquipNewItems(EquipTypes.Bow));
        Assert.Equal("1", country.m_labelCurrCount.Text);
        Assert.True(equip.m_btnEquip.SceneObject.ActiveSelf, "an unlocked bow not attached can be equipped");
        Assert.False(equip.scriptBtnUpgrade.SceneObject.ActiveSelf);
        Assert.True(equip.m_objNoUpgrade!.ActiveSelf);

        RequestLayerGame.Press(equip.m_btnEquip);
        Assert.Equal(2002, m_run.Requests.Sent<CAttachBowReq>()!.BowID);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void EveryBowsNameEndsBeforeItsSlotsMark(string language)
    {
        // Set before Open so that the labels are drawn in the tested language from the start.
        SetLanguage(language);
        Own(1000, Records.Bow(2001, 1, 0, attached: true));
        var equip = Open();
        var seen = new List<int>();
        for (int country = 0; country < 2; country++)
        {
            if (country > 0)
            {
                RequestLayerGame.Press(equip.m_CountrySlotInfo!.m_btnRight);
                m_run.Step(2);
            }
            // Forces the layout now, as the rectangles compared below must belong to the texts and
            // slots just shown.
            UiScreen.LayOutNow();
            foreach (var slot in equip.m_listBowSlots.Where(s => s.SceneObject.ActiveSelf))
            {
                // Bow 2001 is owned and attached and the other three are not owned, so each row
                // shows exactly one of the two marks. Single fails if a row has neither or both.
                var mark = new[] { slot.m_objLock, slot.m_objEquipped }.Single(m => m!.ActiveSelf)!.GetComponent<Widget>()!;
                var name = Game.Tests.Ui.Layout.TextAudit.Drawn(slot.m_labelName!);
                // Compares the right end of the drawn text, not of the label's box, with the
                // mark's left edge; touching is allowed.
                Assert.True(name.Right <= mark.Rect.X, $"{slot.m_labelName!.Text} ends at {name.Right:0}, under its mark at {mark.Rect.X:0}");
                seen.Add(slot.BowID);
            }
        }
        // Guards against loops that checked too little: each of the four bows must have been
        // measured exactly once.
        Assert.Equal(new[] { 2001, 2002, 2003, 2004 }, seen.Order());
    }

    [Fact]
    public void TheCountryArrowTellsTheScreenWhichListsTheNextCountrysBowsOnItsDefaultBow()
    {
        Own(1000, Records.Bow(2001, 1, 0, attached: true));
        var equip = Open();

        RequestLayerGame.Press(equip.m_CountrySlotInfo!.m_btnRight);
        m_run.Step(2);

        Assert.Equal(2, equip.m_SelectCountryID);
        // The attached bow is in the first country, so the selection falls on 2003 even though it
        // is not owned.
        Assert.Equal(2003, equip.m_SelectBowID);
        Assert.Equal(new[] { 2003, 2004 }, equip.m_listBowSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.BowID).OrderBy(id => id));
        // The second country is the last one, so there is nothing further to the right.
        Assert.False(equip.m_CountrySlotInfo.m_btnRight!.SceneObject.ActiveSelf);
        // Bows not owned show the lock and no equipped mark.
        Assert.True(Row(2004).m_objLock!.ActiveSelf && !Row(2004).m_objEquipped!.ActiveSelf);
        Assert.False(equip.m_btnEquip!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Level 2 asks for 10 cards. With 9 one is missing, and the singular text takes no number,
    /// which the 0 in that case stands for; with 5 the plural text is filled with 10 - 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(9, "Common_UpgradeCard", 0)]
    [InlineData(5, "Common_UpgradeCards", 5)]
    public void MissingCardsShowTheNoUpgradeMarkWhoseTapSaysHowManyAreMissing(int cards, string term, int missing)
    {
        Own(1000, Records.Bow(2001, 1, cards, attached: true));
        var equip = Open();

        Assert.False(equip.scriptBtnUpgrade!.SceneObject.ActiveSelf);
        Assert.True(equip.m_objNoUpgrade!.ActiveSelf);
        // Calls the handler with a price that the 1000 coins would cover, so the missing cards
        // alone decide: a tooltip appears and the level-up popup stays shut.
        equip.OnClickUpgradeButton(ECostType.Coin, 300);
        string expected = missing == 0 ? LocalizeUtility.Localize(term) : LocalizeUtility.LocalizeFormat(term, missing);
        Assert.Equal(expected, equip.m_NoUpgradeToolTip!.Text);
        Assert.Null(LobbyRun.Prefabs.panelPopupBowLevelUp is { } popup && popup.SceneObject.ActiveSelf ? popup : null);
    }

    /// <summary>
    /// The bow asks for 10 cards and 300 coins at level 1, so 9 cards and 299 coins are each one
    /// short while the other amount suffices. Level 5 is the last, and no cards or coins lead
    /// further.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 1000, Outcome.Ready)]
    [InlineData(1, 9, 1000, Outcome.TooFewCards)]
    [InlineData(1, 12, 299, Outcome.TooLittleCurrency)]
    [InlineData(5, 400, 100000, Outcome.MaxLevel)]
    public void TheLevelUpChecksCardsThenThePriceAndSendsOnlyWhenBothAllow(short level, int cards, int coins, Outcome outcome)
    {
        Own(coins, Records.Bow(2001, level, cards, attached: true));
        m_run.OpenLobby();
        // The rule is asked on its own before the popup opens, so a wrong outcome can be told
        // apart from a wrong display.
        Assert.Equal(outcome, BowLevelUpRule.Check(2001, m_run.Account));

        UIPopupPanelManager.Instance.PlayPopupBowLevelUp(2001, UIPopupLevel.Bottom, true, false);
        m_run.Step(3);
        var popup = LobbyRun.Prefabs.panelPopupBowLevelUp!;
        Assert.True(popup.SceneObject.ActiveSelf);
        if (outcome == Outcome.MaxLevel)
        {
            Assert.True(popup.m_objFullUpgrade!.ActiveSelf);
            Assert.False(popup.m_btnUpgradeOn!.SceneObject.ActiveSelf || popup.m_btnUpgradeOff!.SceneObject.ActiveSelf);
            return;
        }
        // Too few cards swap the button for its off version, while too few coins keep the normal
        // button and are reported only after the click.
        var shown = outcome == Outcome.TooFewCards ? popup.m_btnUpgradeOff! : popup.m_btnUpgradeOn!;
        Assert.True(shown.SceneObject.ActiveSelf);
        Click(shown);
        m_run.Step(2);
        Assert.Equal(outcome == Outcome.Ready ? 1 : 0, m_run.Requests.SentCount<CLevelUpBowReq>());
        var notice = m_run.Requests.Notice?.NoticeType;
        // The cast gives the switch a nullable type, so that the Ready case can expect no notice
        // at all.
        Assert.Equal(outcome switch { Outcome.TooFewCards => NoticeType.CardAmountCaughtShort, Outcome.TooLittleCurrency => NoticeType.CostCaughtShort, _ => (NoticeType?)null },
            notice);
    }

    [Fact]
    public void TheRevealReadsTheAccountAsTheNotificationLeftItWhenTheAcknowledgementIsHandled()
    {
        Own(1000, Records.Bow(2001, 1, 12, attached: true));
        var equip = Open();
        UIPopupPanelManager.Instance.PlayPopupBowLevelUp(2001, UIPopupLevel.Bottom, true, false);
        m_run.Step(3);
        Click(LobbyRun.Prefabs.panelPopupBowLevelUp!.m_btnUpgradeOn!);
        Assert.Equal(2001, m_run.Requests.Sent<CLevelUpBowReq>()!.BowID);

        // Level 2 costs 10 of the 12 cards, which leaves 2. The notification puts this into the
        // account before the acknowledgement, which names only the bow, opens the reveal.
        m_run.Answer(new CNotifyBowInfos { BowInfos = new() { Records.Bow(2001, 2, 2, attached: true) } });
        m_run.Answer(new CLevelUpBowAck { BowID = 2001 });
        m_run.Step(2);

        var reveal = LobbyRun.Prefabs.panelPopupBowLevelUpdirect!;
        Assert.True(reveal.SceneObject.ActiveSelf);
        Assert.False(LobbyRun.Prefabs.panelPopupBowLevelUp!.SceneObject.ActiveSelf);
        Assert.Equal(("1", 2), (reveal.m_labelLevel!.Text, reveal.m_targetLevel));
        // The account already holds 2 cards at level 2, yet the reveal has to start from the state
        // before: 2 + 10 = 12 cards out of 10, then 2 out of the 20 for level 3. The row behind it
        // already shows the new level.
        Assert.Equal((12, 10, 2, 20), (reveal.m_CurrAmount, reveal.m_CurrAmountMax, reveal.m_NextAmount, reveal.m_NextAmountMax));
        Assert.Equal("2", Row(2001).m_labelLevel!.Text);

        // The first call brings the reveal to its end state, and only the second one closes it and
        // returns to the equipment screen.
        reveal.OnClickReveal();
        m_run.Step(2);
        Assert.True(reveal.IsFinished);
        Assert.Equal(("", "2", "2 / 20"), (reveal.m_labelLevel.Text, reveal.m_labelNextLevel!.Text, reveal.m_BowInfo!.m_labelLevelCount!.Text));
        reveal.OnClickReveal();
        m_run.Step(30);
        Assert.False(reveal.SceneObject.ActiveSelf);
        Assert.True(equip.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both cases have exactly the 5 cards the limb asks for, so the coins decide: 1000 cover the
    /// price of 400 and 100 do not.
    /// </summary>
    [Theory]
    [InlineData(5, 1000, true)]
    [InlineData(5, 100, false)]
    public void APartLevelsUpForItsCardsAndPriceAndTheSlotsReadTheNotification(int cards, int coins, bool affordable)
    {
        Own(coins, Records.Bow(2001, 1, 0, attached: true));
        // Parts reach the account through a notification, since Own sets only bows and money. It
        // goes in before Open so that the slots are drawn with it.
        m_run.Answer(new CNotifyBowPartsInfos { BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 1, CardAmount = cards } } });
        var equip = Open();
        Click(equip.scriptBowParts[0]);
        m_run.Step(2);
        // The slot at index 0 leads to the selected part type 1, so the two numbers are not
        // interchangeable.
        Assert.Equal((PanelEquip.EquipStateType.BowPerk, 1), (equip.m_CurrStateType, equip.m_selectedPartsType));
        Assert.True(equip.scriptBtnBowUpgrade!.SceneObject.ActiveSelf);
        Assert.True(equip.scriptParts[1].IsLocked, "the sight is not owned");

        Click(equip.scriptBtnBowUpgrade);
        m_run.Step(2);
        if (!affordable)
        {
            Assert.Equal(NoticeType.CostCaughtShort, m_run.Requests.Notice!.NoticeType);
            Assert.Equal(0, m_run.Requests.SentCount<CLevelUpBowPartsReq>());
            return;
        }
        Assert.Equal(3001, m_run.Requests.Sent<CLevelUpBowPartsReq>()!.BowPartsID);
        // The 5 cards are used up, so the part stands at level 2 with none left and the upgrade
        // button has to give way to the no-upgrade mark.
        m_run.Answer(new CNotifyBowPartsInfos { BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 2, CardAmount = 0 } } });
        m_run.Answer(new CLevelUpBowPartsAck { BowPartsID = 3001 });
        m_run.Step(2);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Equip_PartLevel", 2), equip.scriptSelected!.labelLv!.Text);
        Assert.False(equip.scriptBtnBowUpgrade.SceneObject.ActiveSelf);
        Assert.True(equip.objBowNoUpgrade!.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheScreenAndTheNextOpeningStartsFromTheAttachedBowOnTheBowTab()
    {
        Own(1000, Records.Bow(2001, 1, 0, attached: true), Records.Bow(2002, 1, 0));
        var equip = Open();
        // Changes both the selected bow and the tab before leaving, so the reopened screen can
        // pass only by starting over from the attached bow 2001 and the bow tab.
        Row(2002).OnClickFunction();
        Click(equip.scriptBowParts[0]);
        m_run.Step(2);

        equip.OnBackButton();
        m_run.Step(30);
        Assert.False(equip.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive, "the hub shows again");
        Assert.Equal(CommonDefine.MainStateTypes.Main, PanelMainBottomMenu.MainStateType);

        UIPopupPanelManager.Instance.PlayPopupEquipItem();
        m_run.Step(3);
        Assert.Equal((PanelEquip.EquipStateType.Bow, 2001), (equip.m_CurrStateType, equip.m_SelectBowID));
    }

    /// <summary>
    /// Owning the limb changes only the lock: the list of perks and their ranges must be the same
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAllPerksListShowsEveryPerkOfThePartsGroupWithItsRangeAndALockedPartShowsItsLock(bool owned)
    {
        Own(1000, Records.Bow(2001, 1, 0, attached: true));
        if (owned)
            m_run.Answer(new CNotifyBowPartsInfos { BowPartsInfos = new() { new CBowPartsInfo { BowPartsID = 3001, Level = 1 } } });
        var equip = Open();
        Click(equip.scriptBowParts[0]);
        m_run.Step(2);
        RequestLayerGame.Press(equip.btnShowAllPerks);
        m_run.Step(30);

        var popup = LobbyRun.Prefabs.panelPopupAllPerksType!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(new[] { 4001, 4002, 4003, 4004 }, popup.m_listData.Select(p => p.ID));
        Assert.Equal(!owned, popup.objLocked!.ActiveSelf);
        // Reads only the rows that are switched on, each as its name with the lowest and highest
        // value, so hidden rows cannot satisfy the checks below.
        var shown = popup.SceneObject.GetComponentsInChildren<UIObjectBowPerkStat>().Where(r => r.SceneObject.ActiveSelf)
            .Select(r => (r.labelName!.Text, r.labelMin!.Text, r.labelMax!.Text)).ToList();
        Assert.Contains((LocalizeUtility.Localize("BowPerk_Damage"), "1%", "5%"), shown);
        Assert.Contains((LocalizeUtility.Localize("BowPerk_Range"), "1%", "4%"), shown);
    }
}
