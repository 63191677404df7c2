using static Vendrel.Protocol.GS2CProtocolData;

// Bow parts, perk draws and licence perks.
public sealed partial class QELNetworkManager
{
    public void OnNotifyBowPartsInfo(CNotifyBowPartsInfos message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnLevelUpBowPartsAck(CLevelUpBowPartsAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnNotifyLicensePerkInfo(CNotifyLicensePerkInfos message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnUnlockLicensePerkAck(CUnlockLicensePerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnChangeLicensePerkAck(CChangeLicensePerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnSaveChangedLicensePerkAck(CSaveChangedLicensePerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnDiscardChangedLicensePerkAck(CDiscardChangedLicensePerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnDrawBowPerkAck(CDrawBowPerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnSaveBowPerkAck(CSaveBowPerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }

    public void OnDiscardBowPerkAck(CDiscardBowPerkAck message)
    {
        // Filled in with the bow-part and licence-perk requests.
    }
}
