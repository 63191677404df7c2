/// <summary>The shop's state and purchases; for now only the reset that logout calls.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    /// <summary>Stops the shop's routines and drops its store state; none is kept yet.</summary>
    public void Clear()
    {
    }
}
