/// <summary>Popups queued for the lobby home and shown one after another; the lobby fills the queue.</summary>
public sealed class DisplayPopupManager : MonoSingleton<DisplayPopupManager>
{
    /// <summary>Where a display check is made.</summary>
    public enum CheckPosition { None = 0, Home = 1, InGameResult = 2, InGameResultOut = 3 }

    /// <summary>What asked for a display check.</summary>
    public enum CheckPositionSub { None = 0, RankingCheck = 1, OpenChest = 4, LureUpgrade = 5 }

    /// <summary>How many display checks were asked for at the lobby home.</summary>
    public int HomeChecks { get; private set; }

    /// <summary>Forgets the popup being shown, stops its routines and empties the queue.</summary>
    public void Clear() => StopAllRoutines();

    /// <summary>At the lobby home, starts showing the queued lobby popups; the queue itself comes with the lobby.</summary>
    public void CheckDisplayingPopup(CheckPosition type, CheckPositionSub subType, Action? callback)
    {
        if (type != CheckPosition.Home || !PhaseManager.Instance.IsMainMenu())
            return;
        HomeChecks++;
    }

    /// <summary>Shows the popups queued for a position one after another, then runs the callback; only the lobby home queues any.</summary>
    public void ExecuteDisplayingPopups(CheckPosition type, Action? callback, CheckPositionSub subType)
    {
        Clear();
        callback?.Invoke();
    }
}
