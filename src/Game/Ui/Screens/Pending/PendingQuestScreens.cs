// The pass, quest and event screens until that subsystem builds them.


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
