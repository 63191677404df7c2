/*
 * Sends the equipment, booster and nickname requests and handles the server's answers to them.
 * Most requests pass through SendIconLater, which raises the blocker and then hands the message to
 * the network manager; the bulk booster switch raises its icon at once instead. Nothing is changed
 * locally when a request leaves. The answer handlers pass the error code to Acknowledge and
 * refresh a screen only when it returns true, using the ids carried by the answer. The single
 * booster switch handles its result itself, because it also moves the tutorial on or ends it.
 */
using Game.Core.Phases;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using VARN.Engine.NetClient;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Server.Requests;

// Equipping and buying bows, characters, costumes and lures, levelling bows and lures, switching boosters and the
// nickname. A success only refreshes the open screens: the changed values come in the notifications.
public sealed partial class QELNetworkManager
{
    public void SendAttachBowReq(int bowID) => SendIconLater(new CAttachBowReq { BowID = bowID });

    public void SendAttachCharacterReq(int characterID) => SendIconLater(new CAttachCharacterReq { CharID = characterID });

    public void SendPurchaseCharacterReq(int characterID) => SendIconLater(new CPurchaseCharacterReq { CharID = characterID });

    public void SendAttachCostumerReq(int costumeID) => SendIconLater(new CAttachCostumeReq { CostumeID = costumeID });

    public void SendPurchaseCostumeReq(int costumeID) => SendIconLater(new CPurchaseCostumeReq { CostumeID = costumeID });

    public void SendLevelUpLureReq(int animalID) => SendIconLater(new CLevelUpLureReq { AnimalID = animalID });

    public void SendLevelUpBowReq(int bowID) => SendIconLater(new CLevelUpBowReq { BowID = bowID });

    /// <summary>
    /// Switches one booster; unlike the bulk switch, its answer can move the tutorial.
    /// </summary>
    public void SendToggleConsumableItemReq(int itemID, bool isToggleOn) =>
        SendIconLater(new CToggleConsumableItemReq { ItemID = itemID, IsToggleOn = isToggleOn });

    public void SendChangeNickNameReq(string name) => SendIconLater(new CChangeNickNameReq { NickName = name });

    /// <summary>Switches every owned booster on or off; nothing is sent when none is in the other state.</summary>
    public void SendToggleConsumableItemsReq(bool isToggleOn)
    {
        // Asks for the boosters in the opposite state: switching on (true) passes false and gets
        // those now off, so boosters already in the wanted state are left out of the request.
        var items = AccountManager.Instance.GetConsumeItemsToggle(!isToggleOn);
        // The pattern fails for a null list as well as an empty one, so both end here before a
        // blocker is raised.
        if (items is not { Count: > 0 })
            return;
        SendToggleConsumableItemsAck(items, isToggleOn);
    }

    /// <summary>Sends the switch of the listed boosters (the name is the one the screens know).</summary>
    public void SendToggleConsumableItemsAck(List<int> items, bool isToggleOn)
    {
        // The caller's list is sent as given; the check for an empty one is in
        // SendToggleConsumableItemsReq, so a direct caller must make its own.
        RaiseBlockerIconAtOnce();
        CNetworkManager.Instance.SendProtocol(new CToggleConsumableItemsReq { ItemIDs = items, IsToggleOn = isToggleOn });
    }

    public void OnAttachBowAck(CAttachBowAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.ChangeEquipItem(EquipTypes.Bow, message.BowID);
    }

    public void OnAttachCharacterAck(CAttachCharacterAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.ChangeEquipItem(EquipTypes.Character, message.CharID);
    }

    public void OnPurchaseCharacterAck(CPurchaseCharacterAck message)
    {
        // A bought character goes to the screens through the same call as an equipped one.
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.ChangeEquipItem(EquipTypes.Character, message.CharID);
    }

    public void OnAttachCostumeAck(CAttachCostumeAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.ChangeEquipItem(EquipTypes.Costume, message.CostumeID);
    }

    public void OnPurchaseCostumeAck(CPurchaseCostumeAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.ChangeEquipItem(EquipTypes.Costume, message.CostumeID);
    }

    public void OnLevelUpLureAck(CLevelUpLureAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.RefreshAnimalLure(message.AnimalID, false, true);
    }

    public void OnLevelUpBowAck(CLevelUpBowAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.RefreshBowLevelUp();
    }

    public void OnChangeNickNameAck(CChangeNickNameAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.RefreshPlayerProfile(true);
    }

    /// <summary>
    /// The result of Acknowledge is dropped because a success has no follow-up here.
    /// </summary>
    public void OnToggleConsumableItemsAck(CToggleConsumableItemsAck message) => Acknowledge(message.ErrorCode);

    public void OnToggleConsumableItemAck(CToggleConsumableItemAck message)
    {
        LowerBlocker();
        var account = AccountManager.Instance;
        // Read once, before either branch changes the step; it holds only in the main menu and for
        // steps up to and including ChestOpen.
        bool inBoosterTutorial = PhaseManager.Instance.IsMainMenu() && account.TutorialStep <= Step.ChestOpen;
        if (message.ErrorCode != Vendrel.Shared.EErrorCode.SUCCESS)
        {
            // A refused switch abandons the booster tutorial rather than leaving the player stuck in it.
            if (inBoosterTutorial)
            {
                UIPopupPanelManager.Instance.HideTutorial();
                account.SetTutorialStep(Step.Max, true);
            }
            // Shown for every refusal, in or out of the tutorial.
            ShowErrorNotice(message.ErrorCode, null);
            return;
        }
        if (!inBoosterTutorial)
            return;
        // The step is stored before the lobby's SetTutorial runs; if OpenScreen returns null, that
        // call is skipped but the step stays advanced.
        account.SetTutorialStep(Step.BoosterItem, true);
        PrefabManager.Instance.OpenScreen<PanelMainLobby>()?.SetTutorial();
    }

    private void SendIconLater(VARN.Engine.NetworkCommon.IProtocolData message)
    {
        // The blocker goes up before the message leaves, so the answer's handler finds it already
        // raised.
        RaiseBlockerIconLater();
        CNetworkManager.Instance.SendProtocol(message);
    }
}
