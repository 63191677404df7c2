/// <summary>The shop's state and purchases; for now only the configuration step the data load calls.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    /// <summary>The shop reads no configuration of its own at data load.</summary>
    public void LoadData()
    {
    }
}
