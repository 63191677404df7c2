using EquipTypes = CommonDefine.EquipTypes;

// The equipment, perk and collection screens until that subsystem builds them. Their preparing calls accept any
// item id above 0 and keep it.

/// <summary>The animal book.</summary>
public sealed class PanelAnimalBook : PendingScreen
{
    public (int Stage, int Animal) Selected { get; private set; }
    public int Redraws { get; private set; }

    public void SetSelectStageAnimal(int stageID, int animalID) => Selected = (stageID, animalID);

    public void RefreshStageSlot() => Redraws++;

    public void RefreshUI(int animalID, bool isEquipped, bool isLevelUp) => Redraws++;
}

public sealed class PanelPopup1PropLicencePerk : PendingScreen;

/// <summary>A licence perk whose new values wait to be kept or discarded.</summary>
public sealed class PanelPopup2PropLicencePerk : PendingDisplayScreen
{
    public PanelPopupLicense.LicenceData? Data { get; private set; }

    public void SetData(PanelPopupLicense.LicenceData? data) => Data = data;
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

/// <summary>The lure upgrade popup.</summary>
public sealed class PanelPopupLureUpgrade : PendingScreen
{
    public int AnimalID { get; private set; }
    public int NextUpgrades { get; private set; }

    public bool SetAnimalLureInfo(int animalID)
    {
        AnimalID = animalID;
        return animalID > 0;
    }

    public void SetNextUpgradeInfo() => NextUpgrades++;
}

/// <summary>The lure level-up result.</summary>
public sealed class PanelPopupLureUpgradedirect : PendingScreen
{
    public int AnimalID { get; private set; }

    public bool SetAnimalLureInfo(int animalID)
    {
        AnimalID = animalID;
        return animalID > 0;
    }

    public bool IsOutCheck() => true;
}
