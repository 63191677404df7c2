/// <summary>The shop's state and purchases; for now the reset that logout calls and the data load's configuration step.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    /// <summary>Stops the shop's routines and drops its store state; none is kept yet.</summary>
    public void Clear()
    {
    }

    /// <summary>The shop reads no configuration of its own at data load.</summary>
    public void LoadData()
    {
    }
}
