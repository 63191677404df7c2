/*
 * Holds the details of the other linked player for the offer to switch. Build makes the screen
 * with default values, and InitData then fills them all in one call, so it has to run before they
 * are read.
 */
using Vendrel.Shared;

/// <summary>Offers to switch to the other player already linked to a platform account.</summary>
public sealed class PanelPopupLoginLink : UIPopupPanel
{
    public EPlatformType PlatformType { get; private set; }
    public int OtherPlayerLevel { get; private set; }
    public string OtherPlayerNickName { get; private set; } = string.Empty;
    public int OtherPlayerMaxUnlockStageID { get; private set; }
    public long OtherPlayerCoin { get; private set; }
    public long OtherPlayerCash { get; private set; }
    public int OtherPlayerTrophy { get; private set; }
    public long OtherPlayerLicenseToken { get; private set; }
    public UIPopupPanel? PrevPanel { get; private set; }

    public static PanelPopupLoginLink Build() => PendingScreen.Build<PanelPopupLoginLink>();

    /// <summary>
    /// Several neighbouring arguments share a type, such as coin and cash, so swapped values would
    /// still compile. A null nickname becomes an empty string.
    /// </summary>
    public void InitData(EPlatformType platformType, int otherPlayerLevel, string? otherPlayerNickName, int otherPlayerMaxUnlockStageID,
        long otherPlayerCoin, long otherPlayerCash, int otherPlayerTropyCount, long licenseToken, UIPopupPanel? prevPanel)
    {
        PlatformType = platformType;
        OtherPlayerLevel = otherPlayerLevel;
        OtherPlayerNickName = otherPlayerNickName ?? string.Empty;
        OtherPlayerMaxUnlockStageID = otherPlayerMaxUnlockStageID;
        OtherPlayerCoin = otherPlayerCoin;
        OtherPlayerCash = otherPlayerCash;
        OtherPlayerTrophy = otherPlayerTropyCount;
        OtherPlayerLicenseToken = licenseToken;
        // Only remembered here, neither closed nor reopened; null means there was none.
        PrevPanel = prevPanel;
    }
}
