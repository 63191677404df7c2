using Game.Core;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using VARN.Engine.NetClient;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Server.Requests;

// The first character choice and equipping a lure move the tutorial on; a refused request must not, or the
// tutorial would skip a step the player never made.
public sealed partial class QELNetworkManager
{
    public void SendChooseDefaultCharacterReq(int selectCharID)
    {
        RaiseBlockerIconLater();
        CNetworkManager.Instance.SendProtocol(new CChooseDefaultCharacterReq { CharacterID = selectCharID });
    }

    public void SendAttachAnimalReq(int animalID)
    {
        RaiseBlockerIconLater();
        CNetworkManager.Instance.SendProtocol(new CAttachAnimalReq { AnimalID = animalID });
    }

    public void OnChooseDefaultCharacterAck(CChooseDefaultCharacterAck message)
    {
        // A refusal leaves the choice open, so the player can choose again.
        if (!Acknowledge(message.ErrorCode))
            return;
        var account = AccountManager.Instance;
        account.RemoveCharacterInfo(message.RemovedCharacterID, message.RemovedCostumeIDs);
        account.SetTutorialStep(Step.CharacterChoice, true);
        if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Main)
        {
            PhaseManager.Instance.MovePhaseMain();
            return;
        }
        PlayerManager.Instance.CreateLobbyPlayer();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
    }

    public void OnAttachAnimalAck(CAttachAnimalAck message)
    {
        if (!Acknowledge(message.ErrorCode))
            return;
        var account = AccountManager.Instance;
        if (account.TutorialStep <= Step.Championship)
        {
            account.SetTutorialStep(Step.LureChange, true);
            UIPopupPanelManager.Instance.HideTutorial();
        }
        LobbyManager.Instance.LoadingStageWait(CommonDefine.LoadStageWating.AttachAnimalLure);
    }
}
