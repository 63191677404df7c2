/*
 * Stands in for both the request layer and the screens, so that account tests need neither a
 * server nor a user interface. Each call the account makes only raises a counter or adds its
 * argument to a list, which a test reads afterwards; nothing is sent or drawn, and nothing is
 * reset between calls.
 */
using Game.Core;
using Game.Server.Account;

namespace Game.Tests.Server.Account;

/// <summary>Records what the account asks of the request layer and the screens; server time is set by hand.</summary>
public sealed class FakeAccountLinks : IAccountServer, IAccountClient
{
    /// <summary>
    /// The clock stands still until a test assigns a new value, which keeps day-change tests exact.
    /// </summary>
    public DateTime ServerTime { get; set; } = new(2026, 3, 10, 15, 30, 0, DateTimeKind.Utc);
    public List<CommonDefine.ClientTutorialStep> SentSteps { get; } = new();
    /// <summary>
    /// Holds one entry per call, in call order, so a test can check both the number of refreshes
    /// and their popup flag.
    /// </summary>
    public List<bool> LevelRefreshes { get; } = new();
    public int CostRefreshes { get; private set; }
    public int ChangeServerMarks { get; private set; }
    public int CallbackClears { get; private set; }
    public int DataClears { get; private set; }
    public int TutorialPopupCloses { get; private set; }
    public int BowRefreshes { get; private set; }
    public int CharacterRefreshes { get; private set; }
    public int ConsumRefreshes { get; private set; }
    public int LureRefreshes { get; private set; }

    public void SendCompletedTutorialStep(CommonDefine.ClientTutorialStep step) => SentSteps.Add(step);

    public void SetChangeServer() => ChangeServerMarks++;

    public void ClearResultCallbacks() => CallbackClears++;

    public void RefreshCost() => CostRefreshes++;

    public void RefreshLevel(bool isPopupRefresh) => LevelRefreshes.Add(isPopupRefresh);

    public void CloseTutorialPopup() => TutorialPopupCloses++;

    public void ClearDataManager() => DataClears++;

    public void RefreshBowItem() => BowRefreshes++;

    public void RefreshCharacter() => CharacterRefreshes++;

    public void RefreshConsumItem() => ConsumRefreshes++;

    public void RefreshAnimalLureInfo() => LureRefreshes++;
}
