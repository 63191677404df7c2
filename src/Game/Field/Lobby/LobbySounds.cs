using Game.Fx;
using Game.Fx.SceneSounds;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Field.Lobby;

/// <summary>
/// The lobby's own sounds, made on each lobby visit and gone when it ends: the birdsong under the phase music, on the
/// ambience channel so the music's changes leave it alone, and stopped with the visit so a match hears only its ground.
/// </summary>
public static class LobbySounds
{
    public const string ObjectName = "LobbyAmbience";

    public static BGAPlayer Build(Transform parent)
    {
        var birds = new SceneObject(ObjectName);
        birds.Transform.SetParent(parent, keepWorld: false);
        var player = birds.AddComponent<BGAPlayer>();
        (player.m_AudioType, player.bgaAudioClip, player.isLoop, player.isStopWheneSceneOut) =
            (AudioType.AMB, GameSounds.Get(GameSoundTable.LobbyAmbience), true, true);
        return player;
    }
}
