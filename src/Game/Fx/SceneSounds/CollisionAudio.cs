using Runtime.Audio;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Fx.SceneSounds;

/// <summary>Plays an effect sound when its body first touches a collider carrying the tag (a ball by default).</summary>
public sealed class CollisionAudio : Behaviour, ICollisionHandler
{
    public AudioClip? audioClip;
    public string checktag = "ball";

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other is { } other && !other.IsDestroyed && other.SceneObject.Tag == checktag)
            AudioManager.Instance.PlayAudioClip(audioClip, AudioType.Effect);
    }
}
