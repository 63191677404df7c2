namespace Game.Server.Account;

/// <summary>What the account needs of the screens and the data manager, bound by whoever owns them.</summary>
public interface IAccountClient
{
    /// <summary>Refreshes the coin and cash labels of the top bars.</summary>
    void RefreshCost();

    /// <summary>Refreshes the level displays of the top bars.</summary>
    void RefreshLevel(bool isPopupRefresh);

    /// <summary>Closes the tutorial popup at once when it is showing.</summary>
    void CloseTutorialPopup();

    /// <summary>Refreshes the equipment badge of the lobby's bottom menu after a later bow list.</summary>
    void RefreshBowItem();

    /// <summary>Refreshes the lobby character after a later character or costume list.</summary>
    void RefreshCharacter();

    /// <summary>Refreshes the booster strip of the lobby or the compete match screen after a later consumable list.</summary>
    void RefreshConsumItem();

    /// <summary>Refreshes the lobby's lure display after a later animal lure list.</summary>
    void RefreshAnimalLureInfo();

    /// <summary>Marks the reference data as not loaded, so the next login loads it again.</summary>
    void ClearDataManager();
}
