using Game.Core;

namespace Game.Server.Account;

/// <summary>The account's links before the request layer and the screens bind theirs: sends and shows nothing.</summary>
public sealed class DetachedAccountLinks : IAccountServer, IAccountClient
{
    public static readonly DetachedAccountLinks Instance = new();

    // Without a connection there is no estimate yet; the device's clock is the best guess of the server's.
    public DateTime ServerTime => DateTime.UtcNow;

    public void SendCompletedTutorialStep(CommonDefine.ClientTutorialStep step)
    {
    }

    public void SetChangeServer()
    {
    }

    public void ClearResultCallbacks()
    {
    }

    public void RefreshCost()
    {
    }

    public void RefreshLevel(bool isPopupRefresh)
    {
    }

    public void CloseTutorialPopup()
    {
    }

    public void RefreshBowItem()
    {
    }

    public void RefreshCharacter()
    {
    }

    public void RefreshConsumItem()
    {
    }

    public void RefreshAnimalLureInfo()
    {
    }

    public void ClearDataManager()
    {
    }
}
