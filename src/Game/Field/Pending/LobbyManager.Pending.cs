using Runtime.Rendering;

// What the match screens read of the lobby scene.
public sealed partial class LobbyManager
{
    /// <summary>The lobby scene is in its in-game state.</summary>
    public bool IsInGameState => GameState is CommonDefine.GameStateTypes.InGame or CommonDefine.GameStateTypes.InGameSquad;

    /// <summary>The part of the showcase camera's picture a widget of that size shows; the whole picture without one.</summary>
    public ScreenRect GetRenderTexture(float width, float height) => new(0, 0, 1, 1);
}
