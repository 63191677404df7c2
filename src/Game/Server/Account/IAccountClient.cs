/// <summary>What the account needs of the screens and the data manager, bound by whoever owns them.</summary>
public interface IAccountClient
{
    /// <summary>Refreshes the coin and cash labels of the top bars.</summary>
    void RefreshCost();

    /// <summary>Refreshes the level displays of the top bars.</summary>
    void RefreshLevel(bool isPopupRefresh);

    /// <summary>Closes the tutorial popup at once when it is showing.</summary>
    void CloseTutorialPopup();

    /// <summary>Marks the reference data as not loaded, so the next login loads it again.</summary>
    void ClearDataManager();
}
