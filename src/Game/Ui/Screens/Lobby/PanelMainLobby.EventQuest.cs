using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;

// The hub's event quest card: the newest running campaign, opening its detail screen straight away.
public sealed partial class PanelMainLobby
{
    public UIObjectSimpleEventQuestInfo? m_EventQuestInfo;

    private void BuildEventQuestCard(Transform hub)
    {
        m_EventQuestInfo = UIObjectSimpleEventQuestInfo.Build(hub, "EventQuest", UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL + 64, 230));
        m_EventQuestInfo.SetCallback(data => UIPopupPanelManager.Instance.PlayPopupEventQuest(data.CampaignID, true));
    }

    // The weekly campaigns are reset as the card is drawn.
    private void RefreshEventQuest()
    {
        var quests = QuestManager.Instance;
        quests.CheckNeedResetWeeklyEventQuest();
        if (m_EventQuestInfo is null)
            return;
        var campaigns = quests.GetEventQuests(true);
        if (campaigns.Count == 0)
            m_EventQuestInfo.Clear();
        else
            m_EventQuestInfo.SetData(campaigns[0]);
    }
}
