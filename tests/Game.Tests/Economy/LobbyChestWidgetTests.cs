/*
 * Feeds chest notifications to a headless lobby and checks what its chest widgets then show: face,
 * text, price, picture and scale. Server time is read from m_clock, which starts at s_now and
 * moves only through Seconds; a plain m_run.Step draws frames with time standing still. Most tests
 * therefore answer a notification, step once and read the widget, while those about countdowns or
 * growth go through Seconds. The chest manager is a shared singleton and is cleared before and
 * after each test.
 */
using Game.Assets;
using Game.Data.Manager;
using Game.Economy;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Rendering;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Tests.Economy;

/// <summary>The lobby's chest widgets: an unlock counting down to its ready face, the supply chest's three faces, and the chest pictures both show.</summary>
[Collection(GameState.Name)]
public class LobbyChestWidgetTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();
    private DateTime m_clock = s_now;

    public LobbyChestWidgetTests()
    {
        // The lambda reads the field at each call, so moving m_clock is enough to move server
        // time. This runs after the field initialisers, so the run already exists when its clock
        // is replaced.
        DataManager.ServerNow = () => m_clock;
        ChestManager.Instance.Clear();
    }

    public void Dispose()
    {
        ChestManager.Instance.Clear();
        m_run.Dispose();
    }

    private void Seconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / HeadlessGame.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the frame is stepped, so each frame sees its own time. A
            // single jump would skip the moments between, such as the one where a countdown
            // reaches zero.
            m_clock = m_clock.AddSeconds(HeadlessGame.FrameSeconds);
            m_run.Step();
        }
    }

    // What the reward manager answers for a chest icon.
    private static Texture? ChestIcon(string assetID)
    {
        object? answer = null;
        // Only answers given during the call are caught. If there are several, the last one wins,
        // and one that is not a texture comes back as null.
        RewardManager.Instance.GetRewardIcon(EItemType.Chest, assetID, (_, _, _, asset) => answer = asset);
        return answer as Texture;
    }

    // A picture unlike any chest icon, to tell one answer from another.
    private static Texture Picture(string name) =>
        Texture.FromEncoded(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "builtin", "icons", "coin.png")), name)!;

    [Fact]
    public void AnEmptySlotHidesItsPictureAndAChestShowsTheIconTheRewardManagerAnswersForIt()
    {
        m_run.OpenLobby();
        // Slot numbers start at 1 while the widget list starts at 0, so Slot = 1 is read back as
        // slots[0].
        m_run.Answer(new CNotifyCompeteChestInfos
        {
            CompeteChestInfos = new()
            {
                new CCompeteChestInfo { Slot = 1, ChestID = 9001 },
                new CCompeteChestInfo { Slot = 2, ChestID = 9003, OpenTime = s_now.AddMinutes(5) },
            },
        });
        m_run.Step();
        var slots = m_run.Hub.m_liseVictoryChest;

        var wooden = ChestIcon("icon_chest_wooden");
        Assert.NotNull(wooden);
        // Compares references, not pixels: the slot has to hold the very texture the reward
        // manager hands out.
        Assert.Same(wooden, slots[0].ChestTexture);
        Assert.Same(ChestIcon("icon_chest_gold"), slots[1].ChestTexture);
        Assert.All(slots.Skip(2), empty =>
        {
            Assert.Equal(OpenType.None, empty.ShownType);
            Assert.Null(empty.ChestTexture);
        });
    }

    [Fact]
    public void ASlotWhoseChestChangedDropsTheLateAnswerForTheChestBefore()
    {
        m_run.OpenLobby();
        m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = 9001 } } });
        m_run.Step();
        m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = 9003 } } });
        m_run.Step();
        var slot = m_run.Hub.m_liseVictoryChest[0];
        var gold = slot.ChestTexture;
        Assert.Same(ChestIcon("icon_chest_gold"), gold);

        // Plays the answer for chest 9001 arriving after 9003 took the slot. The icon name tells
        // them apart: it is not the current chest's, so the picture stays.
        slot.OnChestIcon(false, "icon_chest_wooden", AssetEnum.None, Picture("late wooden"));
        Assert.Same(gold, slot.ChestTexture);

        // Has the current chest's icon name but is a new object, which proves that a matching
        // answer does replace the picture.
        var fresh = Picture("gold again");
        slot.OnChestIcon(false, "icon_chest_gold", AssetEnum.None, fresh);
        Assert.Same(fresh, slot.ChestTexture);
    }

    [Fact]
    public void TheSupplyChestShowsTheIconTheRewardManagerAnswersForItsRowAndDropsALateOne()
    {
        // Sent before the lobby opens, so the widget already has chest 9004 when it is first
        // shown.
        m_run.Answer(new CNotifySupplyChestInfo { SupplyChestInfo = new CSupplyChestInfo { ChestID = 9004, RechargedCnt = 1 } });
        m_run.OpenLobby();
        var supply = m_run.Hub.m_DuelChest!;
        string assetID = DataManager.Instance.GetChestRef(9004)!.IconID!;
        var icon = ChestIcon(assetID);
        Assert.NotNull(icon);
        // Needed because Assert.All passes on an empty list, which would make the checks below
        // prove nothing.
        Assert.NotEmpty(supply.ChestTextures);
        Assert.All(supply.ChestTextures, picture => Assert.Same(icon, picture));

        supply.OnChestIcon(false, "icon_chest_wooden", AssetEnum.None, Picture("late wooden"));
        Assert.All(supply.ChestTextures, picture => Assert.Same(icon, picture));

        // A matching name with no picture is accepted as well and clears the textures, unlike the
        // late answer above, which is ignored.
        supply.OnChestIcon(false, assetID, AssetEnum.None, null);
        Assert.All(supply.ChestTextures, Assert.Null);
    }

    [Fact]
    public void AnUnlockCountsDownWithAFallingPriceAndAtZeroEverySlotRedrawsWithTheChestReady()
    {
        m_run.OpenLobby();
        m_run.Answer(new CNotifyCompeteChestInfos
        {
            CompeteChestInfos = new()
            {
                new CCompeteChestInfo { Slot = 1, ChestID = 9001, OpenTime = s_now.AddSeconds(2) },
                new CCompeteChestInfo { Slot = 2, ChestID = 9001 },
            },
        });
        var slots = m_run.Hub.m_liseVictoryChest;
        m_run.Step();
        Assert.Equal(OpenType.Unlocking, slots[0].ShownType);
        // With two seconds left the price is 1, against 60 for the same chest in slot 2, whose
        // unlocking has not begun. While slot 1 unlocks, slot 2 offers that price in place of its
        // unlock button.
        Assert.Equal(UIUtility.GetNumberChange(1), slots[0].OpenNowPrice);
        Assert.False(slots[1].IsUnlockButtonShown);
        Assert.Equal(UIUtility.GetNumberChange(60), slots[1].OpenNowPrice);

        // Runs 0.6 seconds past the end of the unlock. Slot 2 must change too, although no new
        // notification arrives: its button returns and its price goes.
        Seconds(2.6);
        Assert.Equal(OpenType.Unlock, slots[0].ShownType);
        Assert.Equal(LocalizeUtility.Localize("Lobby_ChestOpen"), slots[0].StateText);
        Assert.True(slots[1].IsUnlockButtonShown);
        Assert.Null(slots[1].OpenNowPrice);
    }

    [Fact]
    public void AChestJustWonWaitsEmptyForItsFlyInThenGrowsIntoItsLockedFace()
    {
        m_run.OpenLobby();
        m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 2, ChestID = 9001 } } });
        var slot = m_run.Hub.m_liseVictoryChest[1];

        // Takes the slot number, not the list index: 2 is the widget at index 1. The slot then
        // looks empty, at scale zero, until OnCompleteEffectMove reports the landing.
        m_run.Hub.RefreshCompeteChest(2);
        Assert.Equal(OpenType.None, slot.ShownType);
        Assert.Equal(System.Numerics.Vector2.Zero, slot.ChestScale);

        slot.OnCompleteEffectMove();
        Seconds(0.25);
        // A quarter of a second in, the chest is about half grown; by 0.6 seconds it must be at
        // exactly full size.
        Assert.InRange(slot.ChestScale.X, 0.3f, 0.7f);
        Seconds(0.35);
        Assert.Equal(System.Numerics.Vector2.One, slot.ChestScale);
        Assert.Equal(OpenType.Lock, slot.ShownType);
    }

    [Fact]
    public void ATapOnAChestStillFlyingInShowsWhatIsInsideNotTheEmptySlotsHint()
    {
        m_run.OpenLobby();
        m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = 9001 } } });
        var slot = m_run.Hub.m_liseVictoryChest[0];
        m_run.Hub.RefreshCompeteChest(1);
        // The slot looks just like an empty one here, so the tap has to be answered from the chest
        // data and not from the shown face.
        Assert.Equal(OpenType.None, slot.ShownType);

        // The slot's own press area: the one button of the slot without a look of its own.
        slot.SceneObject.GetComponentsInChildren<Runtime.Ui.Widgets.Button>().Single(button => button.Look is null).Click();
        m_run.Step(3);

        var prefabs = LobbyRun.Prefabs;
        // Either contents popup counts, as the test does not depend on which one this chest uses.
        Assert.True(prefabs.panelPopupChestInfo!.SceneObject.ActiveSelf || prefabs.panelPopupChestInfoAll!.SceneObject.ActiveSelf, "the chest's contents show");
    }

    /// <summary>
    /// No charge gives face 0 with a countdown, one charge gives face 1, and three give face 2 with
    /// the number in its text.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 2)]
    public void TheSupplyChestShowsItsChargesOrTheCountdownToTheNextChargeOrTheReset(byte ready, bool recharging, int face)
    {
        m_run.Answer(new CNotifySupplyChestInfo { SupplyChestInfo = new CSupplyChestInfo { ChestID = 9004 } });
        m_run.OpenLobby();
        // Sent with the lobby already open, so the check covers a refresh of the live widget and
        // not just its first drawing.
        m_run.Answer(new CNotifySupplyChestInfo
        {
            SupplyChestInfo = new CSupplyChestInfo
            {
                ChestID = 9004,
                RechargedCnt = ready,
                NextRechargingTime = recharging ? s_now.AddMinutes(30) : null,
                NextResetTime = s_now.AddHours(12),
            },
        });
        m_run.Step();

        var supply = m_run.Hub.m_DuelChest!;
        Assert.Equal(face, supply.Face);
        string expected = face switch
        {
            0 => UIUtility.GetTimeString(recharging ? 30 * 60 : 12 * 3600, false),
            1 => LocalizeUtility.Localize("Lobby_ChestOpen"),
            _ => LocalizeUtility.LocalizeFormat("Lobby_ChestReady", UIUtility.GetNumberChange(ready)),
        };
        Assert.Equal(expected, supply.StateText);
    }

    [Fact]
    public void AChestThatBeganUnlockingKeepsItsNameHiddenAfterALanguageChange()
    {
        m_run.OpenLobby();
        m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = 9001, UnlockStageID = 1 } } });
        m_run.Step();
        var slot = m_run.Hub.m_liseVictoryChest[0];
        // Guards the later checks: the name has to be there while the chest is locked, or finding
        // it empty would mean nothing.
        Assert.NotEqual("", slot.NameText);

        m_run.Answer(new CNotifyCompeteChestInfos
        {
            CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = 9001, UnlockStageID = 1, OpenTime = s_now.AddMinutes(5) } },
        });
        m_run.Step();
        Assert.Equal(OpenType.Unlocking, slot.ShownType);
        Assert.Equal("", slot.NameText);

        try
        {
            // A language change makes texts get localized again, which must not bring back the
            // name hidden by the unlocking.
            Runtime.Localization.LocalizationManager.CurrentLanguage = "German";
            m_run.Step(3);
            Assert.Equal("", slot.NameText);
        }
        finally
        {
            // The language is static and would carry over into later tests, so it is put back even
            // when an assertion fails.
            Runtime.Localization.LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
