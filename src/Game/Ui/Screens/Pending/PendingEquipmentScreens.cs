// The equipment, perk and collection screens until that subsystem builds them. Their preparing calls accept any
// item id above 0 and keep it.

/// <summary>The characters and costumes popup.</summary>
public sealed class PanelPopupCharacter : PendingScreen
{
    public int Redraws { get; private set; }

    public void RefreshItem(int type, int id) => Redraws++;

    public bool IsOutCheck() => true;
}
