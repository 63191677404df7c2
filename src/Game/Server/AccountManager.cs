/// <summary>The player's state, filled from server notifications and cleared at logout.</summary>
public sealed partial class AccountManager : Singleton<AccountManager>
{
    /// <summary>The player id; 0 while nobody is logged in.</summary>
    public long PID { get; private set; }

    /// <summary>Counts one entry into the lobby.</summary>
    public void IncreaseHomeEnterCount()
    {
    }

    /// <summary>Clears the per-match state: the shared random sequence, and (with isAll) the rest.</summary>
    public void GameClear(bool isAll) => Utility.ClearRandomValue();

    /// <summary>Remembers the loadout before a match.</summary>
    public void SetPrevItem()
    {
    }
}
