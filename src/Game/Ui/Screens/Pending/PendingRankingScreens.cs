using Vendrel.Shared;

// The ranking, league and championship screens until that subsystem builds them.


/// <summary>The trophy road map.</summary>
public sealed class PanelPopupTrophyLeagueRoadMap : PendingScreen
{
    public (int Trophy, bool IsReward) LastSlot { get; private set; }

    public void RefreshSlot(int trophy, bool isReward) => LastSlot = (trophy, isReward);
}

public sealed class PanelPopupTrophyRoadMapReward : PendingScreen;
