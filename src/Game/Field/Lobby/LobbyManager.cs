using Runtime.Scene;

/// <summary>The 3D scene behind the lobby.</summary>
public sealed partial class LobbyManager : MonoObjectSingleton<LobbyManager>
{
    // The showcase spots by kind (animal book, result, profile), made under the lobby until its scene places them.
    private readonly Dictionary<int, Transform> m_animalPos = new();

    private CommonDefine.GameStateTypes m_gameState = CommonDefine.GameStateTypes.None;
    private CommonDefine.GameStateTypes m_prevGameState = CommonDefine.GameStateTypes.None;

    public CommonDefine.GameStateTypes GameState => m_gameState;
    public CommonDefine.GameStateTypes PrevGameState => m_prevGameState;

    /// <summary>Switches the lobby scene's state when it differs from the current one, or when forced.</summary>
    public void SetGameState(CommonDefine.GameStateTypes type, bool isForce)
    {
        if (type == m_gameState && !isForce)
            return;
        m_prevGameState = m_gameState;
        m_gameState = type;
    }

    /// <summary>Clears the lobby animals, the bow showcase and the costume showcase; none are shown yet.</summary>
    public void ClearLobby(bool isAll)
    {
    }

    /// <summary>Where the showcase animal of a kind stands.</summary>
    public Transform GetAnimalPos(int type)
    {
        if (m_animalPos.TryGetValue(type, out var spot) && spot.IsAlive())
            return spot;
        spot = new SceneObject("AnimalPos" + type).Transform;
        spot.SetParent(_transform, keepWorld: false);
        m_animalPos[type] = spot;
        return spot;
    }

    /// <summary>The ready spot of a squad slot in the waiting room; none until the lobby scene provides it.</summary>
    public Transform? GetReadySquadPos(int slot) => m_readySquadPos.GetValueOrDefault(slot);

    /// <summary>Shows the ready set of a squad slot.</summary>
    public void SetVisibleReadySquad(int slot) => VisibleReadySquads.Add(slot);

    public HashSet<int> VisibleReadySquads { get; } = new();

    private readonly Dictionary<int, Transform> m_readySquadPos = new();

    /// <summary>Places the ready spot of a squad slot.</summary>
    public void SetReadySquadPos(int slot, Transform spot) => m_readySquadPos[slot] = spot;
}
