/*
 * Runs the character and costume screen end to end through a LobbyRun: a test prepares the account
 * and the money, opens the screen from the hub, clicks its widgets, steps the game and then checks
 * the widgets, the sent requests and the preview archer. The test also plays the server, reading a
 * request back with Sent and handing notifications and acknowledgements in with Answer. Clicks
 * take effect over a few steps, so checks on panels and requests follow a Step call. The clock and
 * the managers are static, which is why the class joins the GameState collection and Dispose puts
 * the clock back.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Equipment;
using Game.Field.Archer;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The character screen reached from the hub's character button: buying inside and outside the sale and discount
/// windows, equipping, the costume arrows and their try-on, and leaving.
/// </summary>
[Collection(GameState.Name)]
public class CharacterScreenTests : IDisposable
{
    // Jack is free and always on sale; Amara costs 1000 coins in March only, 15 percent off from the 10th to the 20th.
    private const string Characters =
        "5001;1;1;Character_Jack;Character_Jack_Desc;char_jack;hair_jack;ctrl_archer;1;icon_char_jack;1;1;5;1;0;2;2026-01-01 00:00:00;2027-12-31 23:59:59;0;0;;##"
        + "5002;2;1;Character_Amara;Character_Amara_Desc;char_amara;hair_amara;ctrl_archer;2;icon_char_amara;2;0;0;1;1000;3;2026-03-01 00:00:00;2026-03-31 23:59:59;3;15;2026-03-10 00:00:00;2026-03-20 23:59:59";

    /// <summary>
    /// xUnit builds the class anew for each test case, so a case starts with its own run and
    /// Dispose ends it.
    /// </summary>
    private readonly LobbyRun m_run = new();
    /// <summary>
    /// The default moment lies inside both the sale and the discount window, so a test that leaves
    /// it alone sees Amara for sale at 1000 less 15 percent, which is 850 coins.
    /// </summary>
    private DateTime m_now = new(2026, 3, 15, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Loads the table, the clock and the owned items before the lobby opens, so the hub and the
    /// lobby archer start from this data. Jack (5001) and costume 6001 are owned and attached;
    /// Amara (5002) is not owned unless a test adds her.
    /// </summary>
    public CharacterScreenTests()
    {
        m_run.Requests.LoadSample(("RefCharacter", Characters));
        // The lambda reads the field at each call rather than a value taken now, so a test can
        // still move the time by assigning m_now.
        DataManager.ServerNow = () => m_now;
        m_run.Account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true) });
        m_run.Account.SetCostumeInfos(new List<CCostumeInfo?> { Records.Costume(6001, attached: true) });
        m_run.OpenLobby();
    }

    public void Dispose()
    {
        // The delegate set by the constructor holds on to this test instance. Left in place, it
        // would give later tests this test's frozen time.
        DataManager.ServerNow = static () => VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
        m_run.Dispose();
    }

    private static PanelPopupCharacter Screen => LobbyRun.Prefabs.panelPopupCharacter!;

    /// <summary>
    /// Opens the screen the way a player does and needs the lobby that the constructor opened. The
    /// assertion makes a screen that failed to open show up here and not as a puzzling row lookup
    /// later.
    /// </summary>
    private PanelPopupCharacter Open()
    {
        m_run.Hub.m_btnCharacter!.Click();
        m_run.Step(3);
        Assert.True(Screen.SceneObject.ActiveSelf);
        return Screen;
    }

    /// <summary>
    /// Single throws when no active slot or more than one carries the ID, so a lookup also proves
    /// that the character is listed exactly once. Inactive slots are passed over, whatever ID they
    /// still hold.
    /// </summary>
    private static UISlotCharacterInfo Row(int characterID) =>
        Screen.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == characterID);

    /// <summary>
    /// ActiveInHierarchy makes a widget under a hidden parent count as not shown, even when its own
    /// flag is on. Null counts as not shown too.
    /// </summary>
    private static bool Shown(Runtime.Scene.Component? widget) => widget is not null && widget.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The same rule for fields that hold a scene object directly instead of a component.
    /// </summary>
    private static bool Shown(Runtime.Scene.SceneObject? target) => target is not null && target.ActiveInHierarchy;

    [Fact]
    public void TheScreenOpensOnTheEquippedCharacterWithItsSkillAndTheEquippedMarkOnThePreview()
    {
        var screen = Open();

        Assert.Equal(5001, screen.m_SelectCharacterID);
        Assert.Equal(LocalizeUtility.Localize("Character_Jack"), screen.m_labelName!.Text);
        // The line under the name is the skill's text and not Character_Jack_Desc; the expected
        // value is built with effect type HuntCoinAmountIncrease and amount 5.
        Assert.Equal(CommonDefine.GetCharacterEffect(ECharacterEffectType.HuntCoinAmountIncrease, 5), screen.m_labelCharacterDesc!.Text);
        Assert.True(Shown(screen.m_btnCharacterEquipped));
        Assert.False(Shown(screen.m_btnCharacterEquip));
        Assert.False(Shown(screen.m_btnCharacterBuy));
        Assert.True(Row(5001).m_objEquipped!.ActiveSelf);
        Assert.True(Row(5002).m_objLock!.ActiveSelf);
        var preview = CostumeManager.Instance.CostumePlayer!;
        // The preview wears the attached character and the attached costume together, as the
        // constructor set them in the account.
        Assert.Equal((5001, 6001), (preview.GetEquippedCharacterID(), preview.GetEquippedCostumeID()));
    }

    [Fact]
    public void ACharacterWithoutASkillShowsTheNoSkillLine()
    {
        var screen = Open();
        Row(5002).OnClickFunction();

        Assert.True(Shown(screen.m_objCharacterNoSkill));
        Assert.False(Shown(screen.m_labelCharacterDesc));
    }

    // The sale window and the discount window both include their ends.
    public static TheoryData<string, bool, int, bool> BuyWindows => new()
    {
        { "2026-02-28 23:59:59", false, 0, false },
        { "2026-03-01 00:00:00", true, 1000, false },
        { "2026-03-09 23:59:59", true, 1000, false },
        { "2026-03-10 00:00:00", true, 850, true },
        { "2026-03-20 23:59:59", true, 850, true },
        { "2026-03-21 00:00:00", true, 1000, false },
        { "2026-03-31 23:59:59", true, 1000, false },
        { "2026-04-01 00:00:00", false, 0, false },
    };

    /// <summary>
    /// The cases stand one second apart on either side of each window's edge. At 2026-03-09
    /// 23:59:59 the price is still 1000; one second later it is 1000 - 150 = 850.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuyWindows))]
    public void ACharacterIsBoughtOnlyInItsSaleWindowAndAtItsDiscountInsideTheDiscountWindow(string now, bool onSale, int charged, bool discounted)
    {
        // Parse returns a time of unspecified kind; SpecifyKind marks it as UTC without shifting
        // the hour. It is set before Open so that the screen is drawn for the tested moment.
        m_now = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // 5000 coins cover both 1000 and 850, so the cost check cannot be what stops the purchase.
        m_run.Money(coin: 5000, cash: 0);
        var screen = Open();
        Row(5002).OnClickFunction();

        // The buy button and the not-for-sale mark exclude each other, and equipping is not
        // offered in either case because Amara is not owned.
        Assert.Equal(onSale, Shown(screen.m_btnCharacterBuy));
        Assert.Equal(!onSale, Shown(screen.m_objCharacterBuyNot));
        Assert.False(Shown(screen.m_btnCharacterEquip));
        // Outside the sale window there is no button to read, so the charged and discounted values
        // of those cases are not used.
        if (!onSale)
            return;
        var buy = screen.m_btnCharacterBuy!;
        Assert.Equal((ECostType.Coin, charged), (buy.CostType, buy.Cost));
        Assert.Equal(discounted, Shown(buy.m_objSale));
        // The tag carries the percentage and the undiscounted price, while the button's own cost
        // is the reduced one.
        if (discounted)
            Assert.Equal(("-15%", UIUtility.GetNumberChange(1000)), (buy.m_labelSalePer!.Text, buy.m_labelSaleOriCost!.Text));

        buy.Click();
        m_run.Step(2);
        Assert.Equal(5002, m_run.Requests.Sent<CPurchaseCharacterReq>()!.CharID);
    }

    /// <summary>
    /// At the default time the price is 850, so the two amounts sit just below it and exactly on
    /// it. A check against the full 1000 would refuse both, which is why the 850 case proves that
    /// the discount counts.
    /// </summary>
    [Theory]
    [InlineData(849, false)]
    [InlineData(850, true)]
    public void TheCostCheckUsesTheDiscountedPriceAndTooLittleShowsTheNoticeInsteadOfSending(long coins, bool sent)
    {
        m_run.Money(coin: coins, cash: 0);
        var screen = Open();
        Row(5002).OnClickFunction();

        screen.m_btnCharacterBuy!.Click();
        m_run.Step(2);

        Assert.Equal(sent ? 1 : 0, m_run.Requests.SentCount<CPurchaseCharacterReq>());
        // The pattern is false for a missing notice, for a hidden one and for one of another type,
        // so a sent purchase must come without a visible CostCaughtShort notice.
        Assert.Equal(!sent, m_run.Requests.Notice is { SceneObject.ActiveSelf: true, NoticeType: NoticeType.CostCaughtShort });
        Assert.True(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnOwnedCharacterIsEquippedThroughTheServerAndTheAnswerRedrawsTheScreenAndThePreview()
    {
        // Replaces the constructor's list before the screen opens; with 5002 owned but not
        // attached, her row offers equipping instead of buying.
        m_run.Account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true), Records.Character(5002) });
        var screen = Open();
        Row(5002).OnClickFunction();
        Assert.True(Shown(screen.m_btnCharacterEquip));
        Assert.False(Shown(screen.m_btnCharacterBuy));
        Assert.False(Shown(screen.m_objCharacterBuyNot));

        RequestLayerGame.Press(screen.m_btnCharacterEquip);
        m_run.Step(2);
        Assert.Equal(5002, m_run.Requests.Sent<CAttachCharacterReq>()!.CharID);

        // The notification goes in first because it carries the whole list with the attached mark
        // moved to 5002. The acknowledgement names only the character, so the redraw that follows
        // it has to find the account already changed.
        m_run.Answer(new CNotifyCharacterInfos { CharacterInfos = new List<CCharacterInfo> { Records.Character(5001), Records.Character(5002, attached: true) } });
        m_run.Answer(new CAttachCharacterAck { CharID = 5002 });
        m_run.Step(2);

        Assert.True(Shown(screen.m_btnCharacterEquipped));
        Assert.False(Shown(screen.m_btnCharacterEquip));
        Assert.True(Row(5002).m_objEquipped!.ActiveSelf);
        Assert.False(Row(5001).m_objEquipped!.ActiveSelf);
        Assert.Equal(5002, CostumeManager.Instance.CostumePlayer!.GetEquippedCharacterID());
    }

    [Fact]
    public void TheCostumeArrowsWrapAndEachCostumeIsTriedOnAsAnArcherOfItsOwnKeptForTheNextVisit()
    {
        var screen = Open();
        RequestLayerGame.Press(screen.m_btnChangeCoustum);
        m_run.Step();
        Assert.Equal(PanelPopupCharacter.StateType.Costume, screen.m_CurrStateType);
        // Two costumes are on offer, so the index runs from 0 to a last index of 1.
        Assert.Equal((6001, 0, 1), (screen.m_SelectCostume, screen.m_SelectCostumeIndex, screen.m_CostumeLastIndex));
        // Kept to compare by reference later: coming back to this costume must bring back the same
        // archer object.
        var classic = CostumeManager.Instance.CostumePlayer!;

        // Left from index 0 wraps round to the last index, 1, which is costume 6002.
        RequestLayerGame.Press(screen.m_btnCostimeLeft);
        Assert.Equal((6002, 1), (screen.m_SelectCostume, screen.m_SelectCostumeIndex));
        var winter = CostumeManager.Instance.CostumePlayer!;
        Assert.NotSame(classic, winter);
        Assert.Equal((5001, 6002), (winter.GetEquippedCharacterID(), winter.GetEquippedCostumeID()));
        Assert.Equal(6002, winter.ShownCostume!.ItemID);
        Assert.Equal(LocalizeUtility.Localize("Costume_JackWinterCamo"), screen.m_labelCostumeName!.Text);
        Assert.True(Shown(screen.m_btnCostumeBuy), "a costume not owned is for purchase");

        // Right from the last index wraps to 0. The archer shown is the first one again, switched
        // on while the other is switched off, so neither is rebuilt.
        RequestLayerGame.Press(screen.m_btnCostumeRight);
        Assert.Equal((6001, 0), (screen.m_SelectCostume, screen.m_SelectCostumeIndex));
        Assert.Same(classic, CostumeManager.Instance.CostumePlayer);
        Assert.True(Shown(screen.m_btnCostumeEquipped));
        Assert.True(classic.SceneObject.ActiveSelf);
        Assert.False(winter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACostumeIsBoughtAndEquippedThroughTheServer()
    {
        // With no coins at all, the purchase has only the cash to draw on.
        m_run.Money(coin: 0, cash: 500);
        var screen = Open();
        RequestLayerGame.Press(screen.m_btnChangeCoustum);
        // Moves from index 0 to index 1, the costume 6002 that is not owned yet.
        RequestLayerGame.Press(screen.m_btnCostumeRight);

        screen.m_btnCostumeBuy!.Click();
        m_run.Step(2);
        Assert.Equal(6002, m_run.Requests.Sent<CPurchaseCostumeReq>()!.CostumeID);

        // Both costumes are now owned and neither is passed as attached, so the button for 6002
        // has to change from buying to equipping.
        m_run.Answer(new CNotifyCostumeInfos { CostumeInfos = new List<CCostumeInfo> { Records.Costume(6001), Records.Costume(6002) } });
        m_run.Answer(new CPurchaseCostumeAck { CostumeID = 6002 });
        m_run.Step(2);
        Assert.True(Shown(screen.m_btnCostumeEquip));
        Assert.False(Shown(screen.m_btnCostumeBuy));

        RequestLayerGame.Press(screen.m_btnCostumeEquip);
        m_run.Step(2);
        Assert.Equal(6002, m_run.Requests.Sent<CAttachCostumeReq>()!.CostumeID);
    }

    [Fact]
    public void BackLeavesTheCostumesForTheCharactersThenTheScreenWhichPutsTheRealGearBackOnTheLobbyArcher()
    {
        var screen = Open();
        RequestLayerGame.Press(screen.m_btnChangeCoustum);
        RequestLayerGame.Press(screen.m_btnCostumeRight);
        // While the costumes are open, going back must not leave the screen, and this check says
        // so before the key is pressed.
        Assert.False(screen.IsOutCheck());

        m_run.Requests.Layer.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step(3);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.Equal(PanelPopupCharacter.StateType.Character, screen.m_CurrStateType);
        Assert.True(Shown(screen.m_wrapCharacter));

        m_run.Requests.Layer.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step(3);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive);
        // The archers built for trying on are dropped on leaving. The lobby's own archer is read
        // from PlayerManager and must wear the attached 6001, not the 6002 that was only tried on.
        Assert.Empty(CostumeManager.Instance.KeptPlayers);
        var lobbyArcher = PlayerManager.Instance.m_MyCharacter!;
        Assert.Equal((5001, 6001), (lobbyArcher.GetEquippedCharacterID(), lobbyArcher.GetEquippedCostumeID()));
        Assert.Equal(6001, lobbyArcher.ShownCostume!.ItemID);
    }

    [Fact]
    public void LeavingTheScreenMarksEveryCharacterSeenAndClearsTheHubsBadge()
    {
        // A new character is recorded twice, as a flag on the item and as an ID in the saved list.
        // The test fills in both and later checks that both are cleared.
        m_run.Account.CreateEquipItem(EquipTypes.Character, true, Records.Character(5002));
        m_run.Account.SaveNewItem(EquipTypes.Character, false, new List<int> { 5002 });
        // The lobby was opened in the constructor, before this item existed, so the hub has to be
        // told to redraw its badge.
        UIPopupPanelManager.Instance.RefreshCharacter();
        Assert.True(m_run.Hub.m_objCharacterNew!.Dot.SceneObject.ActiveSelf);
        Assert.Equal(1, m_run.Account.GetEquipNewItemCount(EquipTypes.Character));
        var screen = Open();

        // Row 5002 is never clicked, so it is the leaving itself that clears the mark.
        screen.ClickBackButton();
        m_run.Step(3);

        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.False(m_run.Account.GetCharacterEquipItem(5002)!.IsNew);
        Assert.Equal(0, m_run.Account.GetEquipNewItemCount(EquipTypes.Character));
        Assert.False(m_run.Hub.m_objCharacterNew!.Dot.SceneObject.ActiveSelf);
    }
}
