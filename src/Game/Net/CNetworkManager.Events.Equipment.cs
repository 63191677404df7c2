/*
 * Routes messages about bows, bow parts, animals, lures, consumables, characters, costumes and
 * perks to their subscribers. A private handler is bound to its message id by attribute and does
 * one thing: invoke the delegate property that takes the same payload type. Inventory
 * notifications and replies to actions are kept apart, and nothing here merges a reply into an
 * earlier list. Subscribers therefore own the equipment state and must combine both kinds
 * themselves. The work happens on the thread that calls the handler, with no switch to another
 * one.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of bows, lures, characters, costumes, consumables and perks: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    /// <summary>
    /// The delegate holds a reference to its target, so a subscriber stays reachable as long as the
    /// manager does unless it removes itself with -=. Short-lived screens need to detach when they
    /// close.
    /// </summary>
    public Action<CNotifyBowInfos>? NotifyBowInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyBowInfos)]
    private void _OnNotifyBowInfos(CNotifyBowInfos protocolData) => NotifyBowInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Carries no link to the request that caused it. If several attach requests are outstanding,
    /// their replies all come through this one property, and the subscriber has to tell them apart
    /// by the payload.
    /// </summary>
    public Action<CAttachBowAck>? AttachBowAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachBowAck)]
    private void _OnAttachBowAck(CAttachBowAck protocolData) => AttachBowAckEvent?.Invoke(protocolData);

    public Action<CLevelUpBowAck>? LevelUpBowAckEvent { get; set; }

    /// <summary>
    /// Returns only after the last subscriber has returned, so slow work in a subscriber holds up
    /// whatever called this handler.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.LevelUpBowAck)]
    private void _OnLevelUpBowAck(CLevelUpBowAck protocolData) => LevelUpBowAckEvent?.Invoke(protocolData);

    public Action<CNotifyBowPartsInfos>? NotifyBowPartsInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyBowPartsInfos)]
    private void _OnNotifyBowPartsInfos(CNotifyBowPartsInfos protocolData) => NotifyBowPartsInfosEvent?.Invoke(protocolData);

    public Action<CLevelUpBowPartsAck>? LevelUpBowPartsAckEvent { get; set; }

    /// <summary>
    /// The method name is spelt Parst while the id, payload type and property say Parts. The
    /// attribute carries the message id, so text searches for LevelUpBowPartsAck find the attribute
    /// and property but not this method name.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.LevelUpBowPartsAck)]
    private void _OnLevelUpBowParstAck(CLevelUpBowPartsAck protocolData) => LevelUpBowPartsAckEvent?.Invoke(protocolData);

    public Action<CNotifyAnimalInfos>? NotifyAnimalInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyAnimalInfos)]
    private void _OnNotifyAnimalInfos(CNotifyAnimalInfos protocolData) => NotifyAnimalInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Detaching needs an equal delegate: -= with a method name works, but -= with a newly written
    /// lambda removes nothing, so keep the lambda in a variable if it must be removed later.
    /// </summary>
    public Action<CAttachAnimalAck>? AttachAnimalAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachAnimalAck)]
    private void _OnAttachAnimalAck(CAttachAnimalAck protocolData) => AttachAnimalAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Level-up replies use the name Lure, while the list and attach messages beside it use Animal;
    /// look under both words when following this feature.
    /// </summary>
    public Action<CLevelUpLureAck>? LevelUpLureAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.LevelUpLureAck)]
    private void _OnLevelUpLureAck(CLevelUpLureAck protocolData) => LevelUpLureAckEvent?.Invoke(protocolData);

    public Action<CNotifyConsumableItemInfos>? NotifyConsumableItemInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyConsumableItemInfos)]
    private void _OnNotifyConsumableItemInfos(CNotifyConsumableItemInfos protocolData) => NotifyConsumableItemInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Answers the single-item toggle. The names differ by one letter from
    /// ToggleConsumableItemsAckEvent, which has its own id and payload type, so a subscriber to one
    /// never receives the other through these handlers.
    /// </summary>
    public Action<CToggleConsumableItemAck>? ToggleConsumableItemAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ToggleConsumableItemAck)]
    private void _OnToggleConsumableItemAck(CToggleConsumableItemAck protocolData) => ToggleConsumableItemAckEvent?.Invoke(protocolData);

    public Action<CNotifyCharacterInfos>? NotifyCharacterInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCharacterInfos)]
    private void _OnNotifyCharacterInfos(CNotifyCharacterInfos protocolData) => NotifyCharacterInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Costumes arrive apart from characters, and no order between the two is enforced here, so a
    /// subscriber that joins them must cope with either list coming first.
    /// </summary>
    public Action<CNotifyCostumeInfos>? NotifyCostumeInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCostumeInfos)]
    private void _OnNotifyCostumeInfos(CNotifyCostumeInfos protocolData) => NotifyCostumeInfosEvent?.Invoke(protocolData);

    public Action<CAttachCharacterAck>? AttachCharacterAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachCharacterAck)]
    private void _OnAttachCharacterAck(CAttachCharacterAck protocolData) => AttachCharacterAckEvent?.Invoke(protocolData);

    public Action<CAttachCostumeAck>? AttachCostumeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AttachCostumeAck)]
    private void _OnAttachCostumeAck(CAttachCostumeAck protocolData) => AttachCostumeAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Separate from AttachCharacterAckEvent: a purchase reply does not raise the attach event, so
    /// buying and equipping need their own subscriptions.
    /// </summary>
    public Action<CPurchaseCharacterAck>? PurchaseCharacterAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseCharacterAck)]
    private void _OnPurchaseCharacterAck(CPurchaseCharacterAck protocolData) => PurchaseCharacterAckEvent?.Invoke(protocolData);

    public Action<CPurchaseCostumeAck>? PurchaseCostumeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseCostumeAck)]
    private void _OnPurchaseCostumeAck(CPurchaseCostumeAck protocolData) => PurchaseCostumeAckEvent?.Invoke(protocolData);

    public Action<CNotifyLicensePerkInfos>? NotifyLicensePerkInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyLicensePerkInfos)]
    private void _OnNotifyLicensePerkInfos(CNotifyLicensePerkInfos protocolData) => NotifyLicensePerkInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Adding the same method twice makes it run twice per message, and one -= then removes a
    /// single entry, leaving the other. Pair each subscription with one removal.
    /// </summary>
    public Action<CUnlockLicensePerkAck>? UnlockLicensePerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.UnlockLicensePerkAck)]
    private void _OnUnlockLicensePerkAck(CUnlockLicensePerkAck protocolData) => UnlockLicensePerkAckEvent?.Invoke(protocolData);

    /// <summary>
    /// A perk change has three distinct replies: this one for the change, and one each for saving
    /// and discarding it. The manager does not track which step is pending, so that state belongs
    /// to the subscriber.
    /// </summary>
    public Action<CChangeLicensePerkAck>? ChangeLicensePerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeLicensePerkAck)]
    private void _OnChangeLicensePerkAck(CChangeLicensePerkAck protocolData) => ChangeLicensePerkAckEvent?.Invoke(protocolData);

    public Action<CSaveChangedLicensePerkAck>? SaveChangedLicensePerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SaveChangedLicensePerkAck)]
    private void _OnSaveChangedLicensePerkAck(CSaveChangedLicensePerkAck protocolData) => SaveChangedLicensePerkAckEvent?.Invoke(protocolData);

    public Action<CDiscardChangedLicensePerkAck>? DiscardChangedLicensePerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DiscardChangedLicensePerkAck)]
    private void _OnDiscardChangedLicensePerkAck(CDiscardChangedLicensePerkAck protocolData) => DiscardChangedLicensePerkAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Plural counterpart of the single-item toggle reply; when editing, check the id, payload type
    /// and property together, because swapping just one of the two names is easy to overlook.
    /// </summary>
    public Action<CToggleConsumableItemsAck>? ToggleConsumableItemsAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ToggleConsumableItemsAck)]
    private void _OnToggleConsumableItemsAck(CToggleConsumableItemsAck protocolData) => ToggleConsumableItemsAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Bow perks have their own draw, save and discard replies, independent of the license perk
    /// ones, so a handler written for one family does not see the other.
    /// </summary>
    public Action<CDrawBowPerkAck>? DrawBowPerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DrawBowPerkAck)]
    private void _OnDrawBowPerkAck(CDrawBowPerkAck protocolData) => DrawBowPerkAckEvent?.Invoke(protocolData);

    public Action<CSaveBowPerkAck>? SaveBowPerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SaveBowPerkAck)]
    private void _OnSaveBowPerkAck(CSaveBowPerkAck protocolData) => SaveBowPerkAckEvent?.Invoke(protocolData);

    public Action<CDiscardBowPerkAck>? DiscardBowPerkAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DiscardBowPerkAck)]
    private void _OnDiscardBowPerkAck(CDiscardBowPerkAck protocolData) => DiscardBowPerkAckEvent?.Invoke(protocolData);

    public Action<CChooseDefaultCharacterAck>? ChooseDefaultCharacterAckEvent { get; set; }

    /// <summary>
    /// Raises only this event and not AttachCharacterAckEvent, so code that refreshes the shown
    /// character on attach must listen here as well if it should react to the default choice.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.ChooseDefaultCharacterAck)]
    private void _OnChooseDefaultCharacterAck(CChooseDefaultCharacterAck protocolData) => ChooseDefaultCharacterAckEvent?.Invoke(protocolData);
}
