using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Lobby;

/// <summary>The four places of the compete waiting room: where each player stands, and the camera that draws the place while one does.</summary>
public sealed class LobbySquadInfo : MonoBehaviourObject
{
    public readonly SceneObject?[] m_objCharacterCams = new SceneObject?[4];
    public readonly Transform?[] m_trCharacterPoses = new Transform?[4];

    /// <summary>Each place's picture, drawn by its camera while a player stands there.</summary>
    public readonly RenderTexture?[] m_texRenders = new RenderTexture?[4];

    public const int RenderWidth = 256;
    public const int RenderHeight = 256;

    public RenderTexture? GetReadySquadTexture(int index) => index is >= 0 and < 4 ? m_texRenders[index] : null;

    public void InitReadySquad()
    {
        foreach (var place in m_objCharacterCams)
            GameObjectUtility.SafeSetActive(place, false);
    }

    /// <summary>The place of slot 0 to 3; none otherwise.</summary>
    public Transform? GetReadySquadPos(int index) => index is >= 0 and < 4 ? m_trCharacterPoses[index] : null;

    public void SetVisibleReadySquad(int index)
    {
        if (index is >= 0 and < 4)
            GameObjectUtility.SafeSetActive(m_objCharacterCams[index], true);
    }
}
