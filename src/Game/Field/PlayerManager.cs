/// <summary>The archers of the field and the lobby; for now only the match housekeeping the account calls.</summary>
public sealed class PlayerManager : MonoSingleton<PlayerManager>
{
    /// <summary>Clears the players; with isClear also the player's own archer. No archers are kept yet.</summary>
    public void Clear(bool isClear)
    {
    }

    public void StartRound()
    {
    }

    public void EndGame()
    {
    }
}
