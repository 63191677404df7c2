using Runtime.Scene;

namespace Runtime.Audio;

/// <summary>The ears of the scene (on the camera): 3D sounds fade and pan by where they are from it.</summary>
public sealed class AudioListener : Behaviour
{
    internal override void OnLive() => World.Current.Audio.Listeners.Add(this);

    internal override void OnUnlive() => World.Current.Audio.Listeners.Remove(this);
}
