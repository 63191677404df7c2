// What the data manager reads of the player's state before the full account state exists.
public sealed partial class AccountManager
{
    /// <summary>The highest stage the player has unlocked.</summary>
    public int m_MaxUnlockStageID = 1;
}
