/// <summary>The 3D scene behind the lobby.</summary>
public sealed partial class LobbyManager : MonoObjectSingleton<LobbyManager>
{
    private CommonDefine.GameStateTypes m_gameState = CommonDefine.GameStateTypes.None;
    private CommonDefine.GameStateTypes m_prevGameState = CommonDefine.GameStateTypes.None;

    public CommonDefine.GameStateTypes GameStateType => m_gameState;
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
}
