using Game.Core;

namespace Game.Server.Account;

/// <summary>What the account needs of the network facade and the request layer, bound by the request layer.</summary>
public interface IAccountServer
{
    /// <summary>The client's estimate of server time (the facade's <c>ServerTime</c>).</summary>
    DateTime ServerTime { get; }

    /// <summary>Tells the server that the player reached a tutorial step.</summary>
    void SendCompletedTutorialStep(CommonDefine.ClientTutorialStep step);

    /// <summary>Marks the coming connection loss as our own doing, so that it raises no notice.</summary>
    void SetChangeServer();

    /// <summary>Empties the request layer's result callbacks and stops its retention check-in.</summary>
    void ClearResultCallbacks();
}
