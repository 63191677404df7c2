using Runtime.Audio;
using Runtime.Scene;

namespace Game.Match;

/// <summary>The component on a root object of a ground scene that carries the ground's ambience.</summary>
public sealed class BaseRound : Behaviour
{
    public AudioClip? m_clipAMB;

    public AudioClip? GetAMB() => m_clipAMB;
}
