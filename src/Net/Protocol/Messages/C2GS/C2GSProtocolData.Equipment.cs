using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Client-to-server messages: bows, bow parts, lures, items, characters and licence perks.</summary>
public static partial class C2GSProtocolData
{
    /// <summary>Equip a bow.</summary>
    [ProtocolData(C2GSProtocol.AttachBowReq)]
    public sealed class CAttachBowReq : CProtocolData<CAttachBowReq>
    {
        public int BowID;
    }

    /// <summary>Level up a bow.</summary>
    [ProtocolData(C2GSProtocol.LevelUpBowReq)]
    public sealed class CLevelUpBowReq : CProtocolData<CLevelUpBowReq>
    {
        public int BowID;
    }

    /// <summary>Level up a bow part.</summary>
    [ProtocolData(C2GSProtocol.LevelUpBowPartsReq)]
    public sealed class CLevelUpBowPartsReq : CProtocolData<CLevelUpBowPartsReq>
    {
        public int BowPartsID;
    }

    /// <summary>Draw new perk candidates for a perk slot of a bow part; IsMultiDraw asks for several candidates at once.</summary>
    [ProtocolData(C2GSProtocol.DrawBowPerkReq)]
    public sealed class CDrawBowPerkReq : CProtocolData<CDrawBowPerkReq>
    {
        public bool IsMultiDraw;
        public int BowPartsID;
        public byte Slot;
    }

    /// <summary>Choose the animal lure to hunt with.</summary>
    [ProtocolData(C2GSProtocol.AttachAnimalReq)]
    public sealed class CAttachAnimalReq : CProtocolData<CAttachAnimalReq>
    {
        public int AnimalID;
    }

    /// <summary>Level up an animal lure.</summary>
    [ProtocolData(C2GSProtocol.LevelUpLureReq)]
    public sealed class CLevelUpLureReq : CProtocolData<CLevelUpLureReq>
    {
        public int AnimalID;
    }

    /// <summary>Switch one consumable (booster) item on or off for the next matches.</summary>
    [ProtocolData(C2GSProtocol.ToggleConsumableItemReq)]
    public sealed class CToggleConsumableItemReq : CProtocolData<CToggleConsumableItemReq>
    {
        public int ItemID;
        public bool IsToggleOn;
    }

    /// <summary>Choose the playing character.</summary>
    [ProtocolData(C2GSProtocol.AttachCharacterReq)]
    public sealed class CAttachCharacterReq : CProtocolData<CAttachCharacterReq>
    {
        public int CharID;
    }

    /// <summary>Put on a costume.</summary>
    [ProtocolData(C2GSProtocol.AttachCostumeReq)]
    public sealed class CAttachCostumeReq : CProtocolData<CAttachCostumeReq>
    {
        public int CostumeID;
    }

    /// <summary>Buy a character.</summary>
    [ProtocolData(C2GSProtocol.PurchaseCharacterReq)]
    public sealed class CPurchaseCharacterReq : CProtocolData<CPurchaseCharacterReq>
    {
        public int CharID;
    }

    /// <summary>Buy a costume.</summary>
    [ProtocolData(C2GSProtocol.PurchaseCostumeReq)]
    public sealed class CPurchaseCostumeReq : CProtocolData<CPurchaseCostumeReq>
    {
        public int CostumeID;
    }

    /// <summary>Unlock a licence perk.</summary>
    [ProtocolData(C2GSProtocol.UnlockLicensePerkReq)]
    public sealed class CUnlockLicensePerkReq : CProtocolData<CUnlockLicensePerkReq>
    {
        public int PerkID;
    }

    /// <summary>Roll new values for a licence perk; IsMultiple rolls several times at once.</summary>
    [ProtocolData(C2GSProtocol.ChangeLicensePerkReq)]
    public sealed class CChangeLicensePerkReq : CProtocolData<CChangeLicensePerkReq>
    {
        public int PerkID;
        public bool IsMultiple;
    }

    /// <summary>Keep the newly rolled licence perk values.</summary>
    [ProtocolData(C2GSProtocol.SaveChangedLicensePerkReq)]
    public sealed class CSaveChangedLicensePerkReq : CProtocolData<CSaveChangedLicensePerkReq>
    {
        public int PerkID;
    }

    /// <summary>Discard the newly rolled licence perk values.</summary>
    [ProtocolData(C2GSProtocol.DiscardChangedLicensePerkReq)]
    public sealed class CDiscardChangedLicensePerkReq : CProtocolData<CDiscardChangedLicensePerkReq>
    {
        public int PerkID;
    }

    /// <summary>Switch several consumable items on or off at once.</summary>
    [ProtocolData(C2GSProtocol.ToggleConsumableItemsReq)]
    public sealed class CToggleConsumableItemsReq : CProtocolData<CToggleConsumableItemsReq>
    {
        public List<int>? ItemIDs;
        public bool IsToggleOn;
    }

    /// <summary>Keep the drawn perk candidate at an index for a bow part.</summary>
    [ProtocolData(C2GSProtocol.SaveBowPerkReq)]
    public sealed class CSaveBowPerkReq : CProtocolData<CSaveBowPerkReq>
    {
        public int BowPartsID;
        public byte Index;
    }

    /// <summary>Discard the drawn perk candidates of a bow part.</summary>
    [ProtocolData(C2GSProtocol.DiscardBowPerkReq)]
    public sealed class CDiscardBowPerkReq : CProtocolData<CDiscardBowPerkReq>
    {
        public int BowPartsID;
    }

    /// <summary>Choose the default character (first character choice).</summary>
    [ProtocolData(C2GSProtocol.ChooseDefaultCharacterReq)]
    public sealed class CChooseDefaultCharacterReq : CProtocolData<CChooseDefaultCharacterReq>
    {
        public int CharacterID;
    }
}
