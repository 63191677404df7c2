/*
 * Checks the two milestone popups of event quest campaign 1. Campaign feeds an unlocked tier and
 * points to QuestManager; the reward popup is then opened for one tier and claimed, while the
 * milestone popup gets the campaign data and places its pins and gauge. The claim follows request
 * and answer by hand, so the state in between can be checked. QuestManager is a singleton and is
 * cleared around each test.
 */
using Game.Data.Manager;
using Game.Quests;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Quests;
using VARN.ReferenceTable;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Quests;

/// <summary>The milestone popup's pins and gauge, and the reward popup's reveal and claim.</summary>
[Collection(GameState.Name)]
public class MilestoneRewardTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public MilestoneRewardTests()
    {
        m_run.LoadSample();
        QuestManager.Instance.Clear();
    }

    public void Dispose()
    {
        QuestManager.Instance.Clear();
        m_run.Dispose();
    }

    // Campaign 1's five tiers need 50, 100, 150, 250 and 400 points on top of each other.
    private QuestManager.EventQuestData Campaign(byte unlocked, int points)
    {
        m_run.Answer(new CNotifyEventQuestCampaignInfos
        {
            EventQuestCampaignInfos = new() { new() { CampaignID = 1, UnlockTierID = unlocked, EventQuestPoint = points, EndTime = DataManager.ServerNow().AddDays(1) } },
        });
        return QuestManager.Instance.GetEventQuest(1)!;
    }

    /// <summary>
    /// Steps long enough for the reveal to finish, so callers find the slots revealed and the claim
    /// button ready to click.
    /// </summary>
    private PanelPopupEventQuestReward ShowReward(byte tier)
    {
        var popup = PrefabManager.Instance.panelPopupEventQuestReward!;
        popup.SetData(CReferenceManager.Instance.FindRefEventQuestCampaign(1), tier);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Top);
        m_run.Step(240);
        return popup;
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS, false, 1)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH, true, 0)]
    [InlineData(EErrorCode.QUEST_NEED_TO_RESET_EVENT_QUEST_CAMPAIGN, true, 0)]
    public void OnlyAGrantedClaimFliesTheRewardsAndCloses(EErrorCode code, bool staysOpen, int directions)
    {
        Campaign(3, 20);
        var popup = ShowReward(3);
        // The tier gives two rewards, and the directing index has reached that count, which means
        // the reveal is over.
        Assert.Equal((2, 2), (popup.MaxCount, popup.DirectingIndex));
        // Slots with a negative real index hold no reward and are left out.
        Assert.All(popup.Slots.Where(s => s.RealIndex >= 0), s => Assert.True(s.IsRevealed));

        popup.btnClaim!.Click();
        Assert.Equal((1, 3), (m_run.Sent<CRewardEventMilestoneTierReq>()!.CampaignID, m_run.Sent<CRewardEventMilestoneTierReq>()!.TierID));
        Assert.False(popup.btnClaim.IsEnabled, "the claim waits for its answer");
        // A second click before the answer must not send the claim again.
        popup.btnClaim.Click();
        Assert.Equal(1, m_run.SentCount<CRewardEventMilestoneTierReq>());

        m_run.Answer(new CRewardEventMilestoneTierAck { ErrorCode = code, CampaignID = 1, TierID = 3 });
        m_run.Step(30);

        // Any refusal, whether for lack of cash or a campaign that needs a reset, leaves the popup
        // open and plays no reward flight.
        Assert.Equal(staysOpen, popup.SceneObject.ActiveSelf);
        Assert.Equal(directions, popup.RewardDirections);
        if (staysOpen)
            Assert.True(popup.btnClaim.IsEnabled, "a refused claim can be sent again");
    }

    /// <summary>
    /// The gauge has six equal parts, and its value is the reached tiers plus the share of the next
    /// one, over 6. With 0 tiers and 25 of 50 points it is 0.5 / 6 = 1/12; with 2 tiers and 75 of
    /// 150 it is 2.5 / 6. With all five reached it stands at 5/6, and the selection stays on the
    /// last pin, index 4.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0, 5, 1f / 12)]
    [InlineData(2, 75, 2, 5, 2.5f / 6)]
    [InlineData(5, 0, 4, 5, 5f / 6)]
    public void TheGaugeStandsBetweenTheReachedPinAndTheNext(byte unlocked, int points, int selected, int shownPins, float gauge)
    {
        var data = Campaign(unlocked, points);
        var popup = PrefabManager.Instance.panelPopupEQMilestoneRewards!;
        popup.SetData(data);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        m_run.Step(30);

        Assert.Equal(shownPins, popup.scriptRewardStep.Count(p => p.SceneObject.ActiveSelf));
        Assert.Same(popup.scriptRewardStep[selected], popup.ActivatedItem);
        Assert.Equal(gauge, popup.gaugeRewards!.Value, 3);
        var pin = popup.ActivatedItem!;
        // Exactly one of the two arrows is visible, chosen by whether the selected pin is
        // complete.
        Assert.Equal(pin.IsComplete, pin.objCompletedArrowIndicator!.ActiveSelf);
        Assert.Equal(!pin.IsComplete, pin.objArrowIndicator!.ActiveSelf);
    }
}
