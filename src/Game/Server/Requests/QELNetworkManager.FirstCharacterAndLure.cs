using Game.Core;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Server.Requests;

// The first character choice and equipping a lure move the tutorial on whatever the server answers: a refusal
// cannot hold the player at the choice, so a server that refuses every choice still lets the tutorial go on.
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

    /// <summary>A refusal shows nothing and moves on as a success does, keeping the characters the player has.</summary>
    public void OnChooseDefaultCharacterAck(CChooseDefaultCharacterAck message)
    {
        LowerBlocker();
        var account = AccountManager.Instance;
        if (message.ErrorCode == EErrorCode.SUCCESS)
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

    /// <summary>The tutorial's lure step is done by the attempt; a refusal then shows its notice and rebuilds nothing.</summary>
    public void OnAttachAnimalAck(CAttachAnimalAck message)
    {
        var account = AccountManager.Instance;
        if (account.TutorialStep <= Step.Championship)
        {
            account.SetTutorialStep(Step.LureChange, true);
            UIPopupPanelManager.Instance.HideTutorial();
        }
        if (Acknowledge(message.ErrorCode))
            LobbyManager.Instance.LoadingStageWait(CommonDefine.LoadStageWating.AttachAnimalLure);
    }
}
