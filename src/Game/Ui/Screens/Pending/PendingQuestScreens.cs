// The pass, quest and event screens until that subsystem builds them.

public sealed class PanelPopupEvent : PendingScreen;

public sealed class PanelPopupEventQuest : PendingScreen;

/// <summary>The event quest details of one campaign.</summary>
public sealed class PanelPopupEventQuestDetailInfo : PendingScreen
{
    public int CampaignID { get; private set; }
    public int Redraws { get; private set; }

    public bool SetEventQuestCampaignID(int id, bool isDirect)
    {
        CampaignID = id;
        return id > 0;
    }

    public void RefreshData() => Redraws++;
}

public sealed class PanelPopupEQMilestoneRewards : PendingScreen;

public sealed class PanelPopupEventQuestReward : PendingScreen;

public sealed class PanelPopupEventQuestRankingResult : PendingScreen;

/// <summary>The hunting pass screen.</summary>
public sealed class PanelPopupQuest : PendingScreen
{
    public IReadOnlyList<byte>? NewTiers { get; private set; }
    public int Redraws { get; private set; }

    public void RefreshHuntingPass(bool isServer, IReadOnlyList<byte>? tiers)
    {
        NewTiers = tiers;
        Redraws++;
    }
}
