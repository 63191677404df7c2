/*
 * Drives the lobby hub through a LobbyRun and checks what the panel shows or sends. Tests put
 * account state in place with server notifications, open the lobby, step frames where an effect
 * needs them, then read hub properties, widgets or the request that went out. Notifications sent
 * before OpenLobby test the first drawing, and those sent afterwards test that an open hub follows
 * the change. The constructor pins the server clock to s_now, so countdowns and day checks give
 * fixed results. The managers and Settings are shared statics, which is why the class belongs to
 * the GameState collection and its tests do not run beside others of that collection.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Runtime.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Tests.Ui.Lobby;

/// <summary>The hub shows what the account holds: the compete lock, the lure card and badge, chests, mail and characters, boosters.</summary>
[Collection(GameState.Name)]
public class LobbyHubTests : IDisposable
{
    /// <summary>
    /// Chest, pass and claim times are offsets from this moment. The lure badge tests also rely on
    /// its day, 15, being the stored day that counts as today, so moving the date means changing
    /// their numbers too.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so LobbyRun has finished its loading
    /// when this clock is put in place.
    /// </summary>
    public LobbyHubTests() => DataManager.ServerNow = static () => s_now;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory gets its own
    /// LobbyRun and ends it here.
    /// </summary>
    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Looked up at each read rather than kept, so a test sees whichever hub the prefab manager
    /// holds at that moment.
    /// </summary>
    private PanelMainLobby Hub => m_run.Hub;

    /// <summary>
    /// Sends the given lures as one notification. StageID is fixed at 1, which is the stage the
    /// book test expects back in its selection.
    /// </summary>
    private void Lures(params (int ID, short Level, int Cards, bool Attached)[] lures) =>
        m_run.Answer(new CNotifyAnimalInfos
        {
            AnimalInfos = lures.Select(l => new CAnimalInfo { AnimalID = l.ID, LureLevel = l.Level, CardAmount = l.Cards, IsAttached = l.Attached, StageID = 1 }).ToList(),
        });

    /// <summary>
    /// Sends only the boosters named. Kinds left out, such as 7003, still get a button on the
    /// strip, with amount 0 and the switch off.
    /// </summary>
    private void Boosters(params (int ID, int Amount, bool On)[] items) =>
        m_run.Answer(new CNotifyConsumableItemInfos
        {
            ConsumableItemInfos = items.Select(i => new CConsumableItemInfo { ItemID = i.ID, ItemAmount = i.Amount, ToggleOn = i.On }).ToList(),
        });

    /// <summary>
    /// Levels 2 and 3 sit on either side of the unlock level, and 9 shows the lock stays open well
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(9, true)]
    public void TheCompeteButtonIsLockedBelowTheUnlockLevelAndThenStartsAMatch(short level, bool unlocked)
    {
        m_run.Level(level);
        m_run.OpenLobby();
        m_run.Step(2);

        Assert.Equal(unlocked, Hub.IsDuelUnlock);
        Assert.Equal(LocalizeUtility.LocalizeFormat("MainDuelLock", CommonDefine.UnlockDuelUserLevel), Hub.m_labelUnlockDuel!.Text);
        // The button is pressed in the locked case too. Comparing the phase with the expected flag
        // then proves both that level 2 stays in the lobby and that level 3 moves on to the duel's
        // ready phase.
        Hub.m_btnDuelPlay!.Click();
        Assert.Equal(unlocked, PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.InGameDuelReady);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void TheCompeteHintNamesTheTablesLevelAndGoesOnceItIsReached(short level, bool shown)
    {
        m_run.Level(level);
        m_run.OpenLobby();
        m_run.Step(2);
        Assert.Equal(shown, Hub.IsCompeteHintShown);
        // The text is checked even where the hint is hidden. The literal 3 pins the level in the
        // sample data, so a changed table value fails here.
        Assert.Equal(LocalizeUtility.LocalizeFormat("Lobby_CompeteHint", 3), Hub.CompeteHintText);
    }

    [Fact]
    public void TheUnlockClipPoseIsTheLockedLookAtItsStartAndTheOpenLookAtItsEnd()
    {
        m_run.Level(2);
        m_run.OpenLobby();
        m_run.Step(2);
        // The same sprite is read before and after the clip: alpha 1 is the locked look and 0 the
        // open one.
        var shade = Hub.m_trBottomContents!.Find("Lock")!.Find("Shade")!.SceneObject.GetComponent<Runtime.Ui.Widgets.Sprite>()!;
        Assert.Equal(1f, shade.Alpha);

        m_run.Level(5);
        // The level has already risen to 5, but the hub counts as locked until the clip this call
        // starts has finished. Touches are blocked for the same time, and 90 frames are enough for
        // both to end.
        Hub.SetBottomContents(true, false);
        Assert.True(Hub.IsDuelUnlockPlaying);
        Assert.False(Hub.IsDuelUnlock);
        Assert.True(m_run.Requests.Popups.IsTouchDefenceOn);
        m_run.Step(90);
        Assert.True(Hub.IsDuelUnlock);
        Assert.False(m_run.Requests.Popups.IsTouchDefenceOn);
        Assert.Equal(0f, shade.Alpha);
    }

    [Fact]
    public void TheLureCardShowsTheEquippedLureAndOpensTheBookOnTheLureThatCanLevelUp()
    {
        // Lure 1001 is equipped but its 2 cards are too few to level up, while 1002 has 40 and is
        // not equipped. The card must show the first and the book must open on the second.
        Lures((1001, 1, 2, true), (1002, 1, 40, false));
        m_run.OpenLobby();
        var card = Hub.m_AnimalLureInfo!;
        Assert.Equal(LocalizeUtility.Localize("Animal_WhitetailDeer"), card.NameText);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", "1"), card.LevelText);
        Assert.False(card.IsUpgradeAble);

        Hub.m_btnMoveAnimalLureUpgrade!.Click();
        var book = LobbyRun.Prefabs.panelAnimalBook!;
        Assert.True(book.SceneObject.ActiveSelf);
        // The book takes the lure's own stage for the hub's stage 0.
        Assert.Equal((1, 1002), book.Selected);
    }

    /// <summary>
    /// One lure, 1001 with 40 cards, can level up, so the current count is 1. At level 9 a stored
    /// day 15 and count 1 match today and hide the badge; a stored day 14 makes it a new day, and a
    /// stored count 0 is below 1, so either one shows it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, true)]
    [InlineData(9, 15, 1, false)]
    [InlineData(9, 14, 1, true)]
    [InlineData(9, 15, 0, true)]
    public void TheLureBadgeShowsAtLowLevelsOnANewDayOrWhenMoreLuresCanLevelUp(short level, int storedDay, int storedCount, bool shown)
    {
        m_run.Level(level);
        // Both values are stored before the lobby opens, so the hub's first drawing already
        // compares against them.
        Settings.SetInt(PanelMainLobby.AnimalLureNewInfoDayKey, storedDay);
        Settings.SetInt(PanelMainLobby.AnimalLureNewInfoCountKey, storedCount);
        Lures((1001, 1, 40, true));
        m_run.OpenLobby();
        Assert.Equal(shown, Hub.IsAnimalLureNewInfoShown);
    }

    [Fact]
    public void OpeningTheLureCardRemembersTheDayAndTheBadgeGoesUntilMoreLuresCanLevelUp()
    {
        m_run.Level(9);
        Lures((1001, 1, 40, true));
        m_run.OpenLobby();
        Assert.True(Hub.IsAnimalLureNewInfoShown);
        // Passing true stores today's day and the current count as seen, here 15 and 1. Passing
        // false, as below, only works out the badge again from what is stored.
        Hub.RefreshAnimalLureNewInfo(true);
        Assert.Equal((15, 1), (Settings.GetInt(PanelMainLobby.AnimalLureNewInfoDayKey), Settings.GetInt(PanelMainLobby.AnimalLureNewInfoCountKey)));
        Hub.RefreshAnimalLureNewInfo(false);
        Assert.False(Hub.IsAnimalLureNewInfoShown);
        // The day is unchanged, but two lures can now level up against a stored count of 1, so the
        // badge returns.
        Lures((1001, 1, 40, true), (1002, 1, 40, false));
        Hub.RefreshAnimalLureNewInfo(false);
        Assert.True(Hub.IsAnimalLureNewInfoShown);
    }

    [Fact]
    public void MailAndCharacterBadgesCountWhatIsWaiting()
    {
        m_run.OpenLobby();
        Assert.False(Hub.m_objPostNew!.Dot.SceneObject.ActiveSelf);
        // No frame is stepped after this notification, so the open hub has to update the mail
        // badge while handling it. The character badge must stay off, since gifts do not count
        // towards it.
        m_run.Answer(new CNotifyGiftInfos { GiftInfos = new() { new CGiftInfo { GiftID = 1 }, new CGiftInfo { GiftID = 2 } } });
        Assert.True(Hub.m_objPostNew.Dot.SceneObject.ActiveSelf);
        Assert.Equal("2", Hub.m_objPostNew.Count.Text);
        Assert.False(Hub.m_objCharacterNew!.Dot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ChestSlotsShowTheirChestsStateAndAnEmptySlotExplainsHowChestsAreWon()
    {
        m_run.OpenLobby();
        // Each slot covers one state: no open time is locked, 90 minutes ahead is unlocking, one
        // minute ago is unlocked, and slot 4, left out of the list, is empty.
        m_run.Answer(new CNotifyCompeteChestInfos
        {
            CompeteChestInfos = new()
            {
                new CCompeteChestInfo { Slot = 1, ChestID = 9001 },
                new CCompeteChestInfo { Slot = 2, ChestID = 9002, OpenTime = s_now.AddMinutes(90) },
                new CCompeteChestInfo { Slot = 3, ChestID = 9001, OpenTime = s_now.AddMinutes(-1) },
            },
        });
        var slots = Hub.m_liseVictoryChest;
        Assert.Equal([OpenType.Lock, OpenType.Unlocking, OpenType.Unlock, OpenType.None], slots.Select(s => s.ShownType));
        // The countdown text is read after a frame. The pinned clock does not move, so the full 90
        // * 60 = 5400 seconds are still left.
        m_run.Step();
        Assert.Equal(UIUtility.GetTimeString(90 * 60, true), slots[1].StateText);

        Assert.False(Hub.m_ToolTip!.IsShowing);
        slots[3].SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        Assert.True(Hub.m_ToolTip.IsShowing);
        Assert.Equal(LocalizeUtility.Localize("Lobby_WinDuelsGetBag"), Hub.m_ToolTip.Text);
        // Nothing closes the tooltip here; it has to go by itself within 200 frames.
        m_run.Step(200);
        Assert.False(Hub.m_ToolTip.IsShowing);
    }

    [Fact]
    public void TheBoosterStripShowsEveryBoosterKindInTheRowsOrderWithItsAmountAndSwitch()
    {
        Boosters((7001, 3, true), (7002, 0, false));
        m_run.OpenLobby();
        Assert.True(Hub.IsConsumItemShown);
        // Sorting by object name with an ordinal comparison gives the row order without relying on
        // the order of the list, and the filter drops buttons that are not in use.
        var shown = Hub.m_ConsumItem!.m_listBoosterItems.Where(b => b.SceneObject.ActiveSelf).OrderBy(b => b.SceneObject.Name, StringComparer.Ordinal).ToList();
        Assert.Equal([7001, 7002, 7003], shown.Select(b => b.ConsumItemID));
        Assert.Equal([(3, true), (0, false), (0, false)], shown.Select(b => (b.m_Amount, b.isToggle)));
    }

    // A count below zero is the server's word: taken, logged as a balance below zero is, and shown as it stands; a
    // booster with none left shows its off look whatever its switch says.
    [Theory]
    [InlineData(-2, true)]
    [InlineData(0, false)]
    public void ABoosterWithNoneLeftShowsItsCountOffAndACountBelowZeroIsLogged(int amount, bool logged)
    {
        var lines = new List<string>();
        // A named local function lets the same handler be removed again in the finally block.
        void Heard(string message, string stack, Runtime.Logging.LogKind kind) => lines.Add(message);
        Runtime.Logging.Log.MessageReceived += Heard;
        // The log event is static, so the handler must come off even when a step throws; otherwise
        // it would go on collecting lines from later tests.
        try
        {
            Boosters((7001, 3, true));
            m_run.OpenLobby();
            // The booster starts with 3 and its switch on, then drops while the hub is open. The
            // switch is still sent as on, so the off look below can only come from the amount.
            Boosters((7001, amount, true));
        }
        finally
        {
            Runtime.Logging.Log.MessageReceived -= Heard;
        }

        var button = Hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == 7001);
        // The account keeps the count unclamped: -2 is stored as -2, and the button and its off
        // label show that same number.
        Assert.Equal(amount, m_run.Account.GetConsumeItem(7001)!.Amount);
        Assert.Equal((amount, false), (button.m_Amount, button.isToggle));
        Assert.True(button.m_objOff!.ActiveSelf);
        Assert.False(button.m_objOn!.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(amount), button.m_labelOffCount!.Text);
        Assert.Equal(logged, lines.Contains($"a consumable notice with a negative count (item 7001, count {amount})"));
    }

    // The strip lies over the lobby's scene, bright sky or dark trees: the count of a switched-on booster keeps a
    // contrast of at least 4.5 to 1 against its look over either.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASwitchedOnBoostersCountReadsOverAnySceneBehindTheStrip(float sceneBehind)
    {
        Boosters((7001, 3, true));
        m_run.OpenLobby();
        var button = Hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == 7001);
        Assert.True(button.m_objOn!.ActiveSelf);

        // The sprite behind the count may be partly transparent, so the colour a player sees
        // depends on the scene. It is blended with white (1) and black (0), the two extremes,
        // before the contrast is measured.
        var fill = button.m_objOn.GetComponent<Runtime.Ui.Widgets.Sprite>()!.Colour;
        var look = new Runtime.Rendering.Colour(Over(fill.R, fill.A, sceneBehind), Over(fill.G, fill.A, sceneBehind), Over(fill.B, fill.A, sceneBehind));
        double contrast = Contrast(button.m_labelCount!.Colour, look);
        Assert.True(contrast >= 4.5, $"the count's contrast is {contrast:0.00} to 1");
    }

    /// <summary>
    /// Blends one channel over what lies behind it: a channel of 0.5 at alpha 0.8 over white gives
    /// 0.5 * 0.8 + 1 * 0.2 = 0.6, and over black 0.4.
    /// </summary>
    private static float Over(float channel, float alpha, float behind) => channel * alpha + behind * (1 - alpha);

    /// <summary>
    /// Gives the contrast ratio of two colours whose channels run from 0 to 1. Taking the larger
    /// luminance on top makes the argument order irrelevant: white and black give 1.05 / 0.05 = 21,
    /// equal colours give 1.
    /// </summary>
    private static double Contrast(Runtime.Rendering.Colour a, Runtime.Rendering.Colour b)
    {
        // Channels are turned from their encoded values into linear light first, since the
        // luminance weights only hold for linear values.
        static double Linear(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Runtime.Rendering.Colour c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void PressingABoosterSendsItsSwitchAndAnEmptyOneOnlyExplainsItself()
    {
        Boosters((7001, 3, false));
        m_run.OpenLobby();
        var buttons = Hub.m_ConsumItem!.m_listBoosterItems;
        var owned = buttons.Single(b => b.ConsumItemID == 7001);
        var empty = buttons.Single(b => b.ConsumItemID == 7003);

        empty.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        // This check has to come before the owned booster is pressed, because that press sends the
        // same kind of request.
        Assert.Null(m_run.Requests.Sent<C2GSProtocolData.CToggleConsumableItemReq>());
        Assert.True(Hub.m_ToolTipConsumItem!.SceneObject.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("Item_Radar"), Hub.m_ToolTipConsumItem.m_labelTitle!.Text);

        owned.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        var sent = m_run.Requests.Sent<C2GSProtocolData.CToggleConsumableItemReq>();
        // The request carries the wanted state, not the current one: the switch was off, so it
        // asks for on. The notification below then plays the server's reply.
        Assert.Equal((7001, true), (sent!.ItemID, sent.IsToggleOn));
        Boosters((7001, 3, true));
        Assert.True(owned.isToggle);
    }

    /// <summary>
    /// Both cases press something with nothing to hand out or already held, which brings up the
    /// tooltip; booster 7001 uses the consumable tooltip and the empty fourth chest slot uses the
    /// other one.
    /// </summary>
    [Theory]
    [InlineData("booster")]
    [InlineData("chest")]
    public void AHubTooltipDrawsItsWordsOverItsBubble(string shown)
    {
        Boosters((7001, 3, false));
        m_run.OpenLobby();
        Runtime.Scene.SceneObject tip;
        if (shown == "booster")
        {
            Hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == 7001).SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
            tip = Hub.m_ToolTipConsumItem!.SceneObject;
        }
        else
        {
            Hub.m_liseVictoryChest[3].SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
            tip = Hub.m_ToolTip!.SceneObject;
        }
        m_run.Step();

        // Widgets are listed in drawing order, so a higher index lies on top. FindIndex gives -1
        // for a bubble that is not drawn, which is why that is checked before the labels are
        // compared with it.
        var order = Runtime.Ui.UiScreen.DrawOrder().Select(o => o.Widget).ToList();
        int bubble = order.FindIndex(w => ReferenceEquals(w.SceneObject, tip));
        var words = tip.GetComponentsInChildren<Runtime.Ui.Widgets.Label>().Where(l => !string.IsNullOrEmpty(l.Text)).ToList();
        Assert.True(bubble >= 0, "the tooltip is drawn");
        Assert.NotEmpty(words);
        Assert.All(words, label => Assert.True(order.IndexOf(label) > bubble, $"\"{label.Text}\" is drawn under its bubble"));
    }

    [Fact]
    public void ABoostersOwnIconTakesThePlaceOfItsKindsPicture()
    {
        Boosters((7001, 3, false));
        m_run.OpenLobby();
        // The icon does not have to be there when the hub opens; it gets five frames to arrive.
        m_run.Step(5);
        var button = Hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == 7001);
        var icon = Assert.Single(button.m_texIcons);
        Assert.True(icon.SceneObject.ActiveInHierarchy && icon.Texture is not null, "the item's icon arrived");
        // Collects the names of widgets under the button that hold a texture or a sprite frame.
        // Only the icon may be left, so a kind picture that still had its frame would show up as a
        // second name.
        var pictures = button.SceneObject.GetComponentsInChildren<Runtime.Ui.Widget>()
            .Where(w => w is Runtime.Ui.Widgets.TextureWidget { Texture: not null } or Runtime.Ui.Widgets.Sprite { CurrentFrame: not null })
            .Select(w => w.SceneObject.Name);
        Assert.Equal([icon.SceneObject.Name], pictures);
    }

    [Fact]
    public void WhileTheBoosterStepIsStillToDoTheStripHides()
    {
        // Below the compete level the hub guides no step yet, and the boosters wait for their own step.
        m_run.Level(1);
        // LobbyRun starts with the tutorial step at Max, so the step is set back here, before the
        // hub opens and decides about the strip.
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.EventQuest, false);
        m_run.OpenLobby();
        Assert.False(Hub.IsConsumItemShown);
    }

    [Fact]
    public void ThePassButtonShowsTheRunningSeasonOrTheClaimBlockWhileRewardsWait()
    {
        // No tier is unlocked yet, so nothing waits to be claimed and the running look wins. The
        // bar is 40 of 100 tokens, which is 0.4.
        m_run.Answer(new CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 1, UnlockTierID = 0, HuntingToken = 40 },
            NextHuntingToken = 100,
            HuntingPassTierInfos = new(),
        });
        m_run.Answer(new CNotifyHuntingPassSeasonInfo
        {
            HuntingPassSeasonInfo = new CHuntingPassSeasonInfo { SeasonNum = 1, State = EHuntingPassSeasonState.Running, StartTime = s_now.AddDays(-3), EndTime = s_now.AddDays(4) },
            RewardEndTime = s_now.AddDays(6),
        });
        m_run.OpenLobby();
        Assert.Equal(PanelMainLobby.PassLook.Running, Hub.HuntingPassLook);
        Assert.Equal("40 / 100", Hub.m_labelHuntingPassCount!.Text);
        Assert.Equal(0.4f, Hub.m_pbHuntingPass!.Value, 3);

        // Unlocking tier 2 with nothing claimed leaves two rewards, so the open hub changes to the
        // claim look without a frame being stepped.
        m_run.Answer(new CNotifyHuntingPassManagingInfo { HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 1, UnlockTierID = 2 } });
        Assert.Equal(PanelMainLobby.PassLook.Claim, Hub.HuntingPassLook);
        Assert.Equal("2", Hub.m_objClaimCount!.Count.Text);
    }

    // Rewards wait (tier 2 unlocked, nothing claimed); the claim period ends in an hour, or ended before the hub opened
    // while the server still says the season runs. The button redraws once for that end, never over and over.
    [Theory]
    [InlineData(3600, false)]
    [InlineData(-10, true)]
    public void TheClaimCountdownRefreshesTheButtonOnceAtItsEnd(int rewardEndSeconds, bool refreshedOnce)
    {
        m_run.Answer(new CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 1, UnlockTierID = 2 },
            NextHuntingToken = 100,
            HuntingPassTierInfos = new(),
        });
        m_run.Answer(new CNotifyHuntingPassSeasonInfo
        {
            HuntingPassSeasonInfo = new CHuntingPassSeasonInfo { SeasonNum = 1, State = EHuntingPassSeasonState.Running, EndTime = s_now.AddDays(4) },
            RewardEndTime = s_now.AddSeconds(rewardEndSeconds),
        });
        m_run.OpenLobby();
        Assert.Equal(PanelMainLobby.PassLook.Claim, Hub.HuntingPassLook);
        var tier = Hub.m_labelClaimHuntingPassNextTier!;

        // The marker text shows whether a redraw happened, because a redraw writes the label
        // again. It is set a second time below to catch any redraw after the first one.
        tier.Text = "drawn before";
        m_run.Step(120);
        Assert.Equal(refreshedOnce, tier.Text != "drawn before");
        tier.Text = "drawn before";
        // With the clock pinned, the end stays ten seconds past in one case and an hour ahead in
        // the other, so neither gives a reason to draw again in these 300 frames.
        m_run.Step(300);
        Assert.Equal("drawn before", tier.Text);
    }
}
