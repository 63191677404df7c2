using Game.Core.Phases;
using Game.Field.Animals;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Shared;

namespace Game.Match.Phases;

/// <summary>
/// The solo match's ready phase: joins the stage the lobby shows and waits, under the blocker, for the server to ask
/// the field to get ready (the network layer prepares the field and moves on to the play phase).
/// </summary>
public sealed class PhaseInGameReady : PhaseBase
{
    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(1, 0);
        var loading = PrefabManager.Instance.panelInGameLoading;
        loading?.SetStage(RoundManager.Instance.CurrStageID);
        UIPopupPanelManager.Play(loading, UIPopupLevel.Bottom);
        // A solo join names no stage: the server hunts on the stage of the chosen lure, the ground behind the lobby.
        QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Solo, 0);
        AnimalManager.Instance.StartExcapeLobbyAnimal();
    }

    protected override void OnLeave()
    {
    }
}
