using Runtime.Scene;

// What the lobby scene asks of the archers beyond its own one.
public sealed partial class PlayerManager
{
    /// <summary>Hides the other players' archers (a match's opponents left in the scene).</summary>
    public void HideOpponent()
    {
        foreach (var archer in m_dicOpponetInfos.Values)
            if (archer.IsAlive())
                archer.SetActive(false);
    }
}
