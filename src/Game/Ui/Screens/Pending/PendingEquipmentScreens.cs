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

/// <summary>The characters and costumes popup.</summary>
public sealed class PanelPopupCharacter : PendingScreen
{
    public int Redraws { get; private set; }

    public void RefreshItem(int type, int id) => Redraws++;

    public bool IsOutCheck() => true;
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
