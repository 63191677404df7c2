using Game.Data.Manager;
using Game.Economy;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Tests.Economy;

/// <summary>The lobby's chest widgets: an unlock counting down to its ready face, and the supply chest's three faces.</summary>
[Collection(GameState.Name)]
public class LobbyChestWidgetTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();
    private DateTime m_clock = s_now;

    public LobbyChestWidgetTests()
    {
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
            m_clock = m_clock.AddSeconds(HeadlessGame.FrameSeconds);
            m_run.Step();
        }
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
        Assert.Equal(UIUtility.GetNumberChange(1), slots[0].OpenNowPrice);
        Assert.False(slots[1].IsUnlockButtonShown);
        Assert.Equal(UIUtility.GetNumberChange(60), slots[1].OpenNowPrice);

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

        m_run.Hub.RefreshCompeteChest(2);
        Assert.Equal(OpenType.None, slot.ShownType);
        Assert.Equal(System.Numerics.Vector2.Zero, slot.ChestScale);

        slot.OnCompleteEffectMove();
        Seconds(0.25);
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
        Assert.Equal(OpenType.None, slot.ShownType);

        // The slot's own press area: the one button of the slot without a look of its own.
        slot.SceneObject.GetComponentsInChildren<Runtime.Ui.Widgets.Button>().Single(button => button.Look is null).Click();
        m_run.Step(3);

        var prefabs = LobbyRun.Prefabs;
        Assert.True(prefabs.panelPopupChestInfo!.SceneObject.ActiveSelf || prefabs.panelPopupChestInfoAll!.SceneObject.ActiveSelf, "the chest's contents show");
    }

    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 2)]
    public void TheSupplyChestShowsItsChargesOrTheCountdownToTheNextChargeOrTheReset(byte ready, bool recharging, int face)
    {
        m_run.Answer(new CNotifySupplyChestInfo { SupplyChestInfo = new CSupplyChestInfo { ChestID = 9004 } });
        m_run.OpenLobby();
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
            Runtime.Localization.LocalizationManager.CurrentLanguage = "German";
            m_run.Step(3);
            Assert.Equal("", slot.NameText);
        }
        finally
        {
            Runtime.Localization.LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
