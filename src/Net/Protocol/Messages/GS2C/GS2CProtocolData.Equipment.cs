using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: bows, bow parts, lures, items, characters and licence perks.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>The owned bows with their levels, cards and stats.</summary>
    [ProtocolData(GS2CProtocol.NotifyBowInfos)]
    public sealed class CNotifyBowInfos : CProtocolData<CNotifyBowInfos>
    {
        public List<CBowInfo>? BowInfos;
    }

    /// <summary>Answer to equipping a bow.</summary>
    [ProtocolData(GS2CProtocol.AttachBowAck)]
    public sealed class CAttachBowAck : CProtocolData<CAttachBowAck>
    {
        public EErrorCode ErrorCode;
        public int BowID;
    }

    /// <summary>Answer to a bow level-up.</summary>
    [ProtocolData(GS2CProtocol.LevelUpBowAck)]
    public sealed class CLevelUpBowAck : CProtocolData<CLevelUpBowAck>
    {
        public EErrorCode ErrorCode;
        public int BowID;
    }

    /// <summary>The owned bow parts with their perks.</summary>
    [ProtocolData(GS2CProtocol.NotifyBowPartsInfos)]
    public sealed class CNotifyBowPartsInfos : CProtocolData<CNotifyBowPartsInfos>
    {
        public List<CBowPartsInfo>? BowPartsInfos;
    }

    /// <summary>Answer to a bow-part level-up.</summary>
    [ProtocolData(GS2CProtocol.LevelUpBowPartsAck)]
    public sealed class CLevelUpBowPartsAck : CProtocolData<CLevelUpBowPartsAck>
    {
        public EErrorCode ErrorCode;
        public int BowPartsID;
    }

    /// <summary>The owned animal lures (animals) with levels, cards and hunting records.</summary>
    [ProtocolData(GS2CProtocol.NotifyAnimalInfos)]
    public sealed class CNotifyAnimalInfos : CProtocolData<CNotifyAnimalInfos>
    {
        public List<CAnimalInfo>? AnimalInfos;
    }

    /// <summary>Answer to choosing the animal lure.</summary>
    [ProtocolData(GS2CProtocol.AttachAnimalAck)]
    public sealed class CAttachAnimalAck : CProtocolData<CAttachAnimalAck>
    {
        public EErrorCode ErrorCode;
        public int AnimalID;
    }

    /// <summary>Answer to an animal lure level-up.</summary>
    [ProtocolData(GS2CProtocol.LevelUpLureAck)]
    public sealed class CLevelUpLureAck : CProtocolData<CLevelUpLureAck>
    {
        public EErrorCode ErrorCode;
        public int AnimalID;
    }

    /// <summary>The owned consumable items with amounts, on or off state and effect values.</summary>
    [ProtocolData(GS2CProtocol.NotifyConsumableItemInfos)]
    public sealed class CNotifyConsumableItemInfos : CProtocolData<CNotifyConsumableItemInfos>
    {
        public List<CConsumableItemInfo>? ConsumableItemInfos;
    }

    /// <summary>Answer to switching one consumable item.</summary>
    [ProtocolData(GS2CProtocol.ToggleConsumableItemAck)]
    public sealed class CToggleConsumableItemAck : CProtocolData<CToggleConsumableItemAck>
    {
        public EErrorCode ErrorCode;
        public int ItemID;
    }

    /// <summary>The owned characters with the costume each wears.</summary>
    [ProtocolData(GS2CProtocol.NotifyCharacterInfos)]
    public sealed class CNotifyCharacterInfos : CProtocolData<CNotifyCharacterInfos>
    {
        public List<CCharacterInfo>? CharacterInfos;
    }

    /// <summary>The owned costumes.</summary>
    [ProtocolData(GS2CProtocol.NotifyCostumeInfos)]
    public sealed class CNotifyCostumeInfos : CProtocolData<CNotifyCostumeInfos>
    {
        public List<CCostumeInfo>? CostumeInfos;
    }

    /// <summary>Answer to choosing the character.</summary>
    [ProtocolData(GS2CProtocol.AttachCharacterAck)]
    public sealed class CAttachCharacterAck : CProtocolData<CAttachCharacterAck>
    {
        public EErrorCode ErrorCode;
        public int CharID;
    }

    /// <summary>Answer to putting on a costume.</summary>
    [ProtocolData(GS2CProtocol.AttachCostumeAck)]
    public sealed class CAttachCostumeAck : CProtocolData<CAttachCostumeAck>
    {
        public EErrorCode ErrorCode;
        public int CostumeID;
    }

    /// <summary>Answer to buying a character.</summary>
    [ProtocolData(GS2CProtocol.PurchaseCharacterAck)]
    public sealed class CPurchaseCharacterAck : CProtocolData<CPurchaseCharacterAck>
    {
        public EErrorCode ErrorCode;
        public int CharID;
    }

    /// <summary>Answer to buying a costume.</summary>
    [ProtocolData(GS2CProtocol.PurchaseCostumeAck)]
    public sealed class CPurchaseCostumeAck : CProtocolData<CPurchaseCostumeAck>
    {
        public EErrorCode ErrorCode;
        public int CostumeID;
    }

    /// <summary>The licence perks, grouped by perk group id.</summary>
    [ProtocolData(GS2CProtocol.NotifyLicensePerkInfos)]
    public sealed class CNotifyLicensePerkInfos : CProtocolData<CNotifyLicensePerkInfos>
    {
        public Dictionary<int, List<CLicensePerkInfo>>? DicLicensePerkInfos;
    }

    /// <summary>Answer to unlocking a licence perk.</summary>
    [ProtocolData(GS2CProtocol.UnlockLicensePerkAck)]
    public sealed class CUnlockLicensePerkAck : CProtocolData<CUnlockLicensePerkAck>
    {
        public EErrorCode ErrorCode;
        public int PerkID;
        public CLicensePerkInfo? LicensePerkInfo;
    }

    /// <summary>Answer to rolling a licence perk: the rolled values and the perk's new state.</summary>
    [ProtocolData(GS2CProtocol.ChangeLicensePerkAck)]
    public sealed class CChangeLicensePerkAck : CProtocolData<CChangeLicensePerkAck>
    {
        public EErrorCode ErrorCode;
        public int PerkID;
        public bool IsMultiple;
        public List<int>? RandomValues;
        public CLicensePerkInfo? LicensePerkInfo;
    }

    /// <summary>Answer to keeping rolled licence perk values.</summary>
    [ProtocolData(GS2CProtocol.SaveChangedLicensePerkAck)]
    public sealed class CSaveChangedLicensePerkAck : CProtocolData<CSaveChangedLicensePerkAck>
    {
        public EErrorCode ErrorCode;
        public int PerkID;
        public CLicensePerkInfo? LicensePerkInfo;
    }

    /// <summary>Answer to discarding rolled licence perk values.</summary>
    [ProtocolData(GS2CProtocol.DiscardChangedLicensePerkAck)]
    public sealed class CDiscardChangedLicensePerkAck : CProtocolData<CDiscardChangedLicensePerkAck>
    {
        public EErrorCode ErrorCode;
        public int PerkID;
    }

    /// <summary>Answer to switching several consumable items.</summary>
    [ProtocolData(GS2CProtocol.ToggleConsumableItemsAck)]
    public sealed class CToggleConsumableItemsAck : CProtocolData<CToggleConsumableItemsAck>
    {
        public EErrorCode ErrorCode;
        public List<int>? ItemIDs;
    }

    /// <summary>Answer to drawing bow perks: the candidates drawn for the slot.</summary>
    [ProtocolData(GS2CProtocol.DrawBowPerkAck)]
    public sealed class CDrawBowPerkAck : CProtocolData<CDrawBowPerkAck>
    {
        public EErrorCode ErrorCode;
        public int BowPartsID;
        public byte Slot;
        public List<CBowPartsInfo.CDrawBowPerkInfo>? DrawBowPerkInfos;
    }

    /// <summary>Answer to keeping a drawn bow perk.</summary>
    [ProtocolData(GS2CProtocol.SaveBowPerkAck)]
    public sealed class CSaveBowPerkAck : CProtocolData<CSaveBowPerkAck>
    {
        public EErrorCode ErrorCode;
        public int BowPartsID;
        public byte Index;
    }

    /// <summary>Answer to discarding drawn bow perks.</summary>
    [ProtocolData(GS2CProtocol.DiscardBowPerkAck)]
    public sealed class CDiscardBowPerkAck : CProtocolData<CDiscardBowPerkAck>
    {
        public EErrorCode ErrorCode;
        public int BowPartsID;
    }

    /// <summary>Answer to choosing the default character, with a character and costumes removed in exchange.</summary>
    [ProtocolData(GS2CProtocol.ChooseDefaultCharacterAck)]
    public sealed class CChooseDefaultCharacterAck : CProtocolData<CChooseDefaultCharacterAck>
    {
        public EErrorCode ErrorCode;
        public int CharacterID;
        public int? RemovedCharacterID;
        public List<int>? RemovedCostumeIDs;
    }
}
