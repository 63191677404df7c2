using EquipTypes = CommonDefine.EquipTypes;

// The equipment, perk and collection screens until that subsystem builds them. Their preparing calls accept any
// item id above 0 and keep it.

public sealed class PanelPopup1PropLicencePerk : PendingScreen;

/// <summary>A licence perk whose new values wait to be kept or discarded.</summary>
public sealed class PanelPopup2PropLicencePerk : PendingDisplayScreen
{
    public PanelPopupLicense.LicenceData? Data { get; private set; }

    public void SetData(PanelPopupLicense.LicenceData? data) => Data = data;
}

/// <summary>The characters and costumes popup.</summary>
public sealed class PanelPopupCharacter : PendingScreen
{
    public int Redraws { get; private set; }

    public void RefreshItem(int type, int id) => Redraws++;

    public bool IsOutCheck() => true;
}

/// <summary>The licence perk screen.</summary>
public sealed class PanelPopupLicense : PendingScreen
{
    /// <summary>A licence perk row with the player's record of it.</summary>
    public sealed class LicenceData
    {
        public VARN.ReferenceTable.CRefLicensePerk? infoPerk;
        public Vendrel.Shared.CLicensePerkInfo? dataGained;
    }
}
