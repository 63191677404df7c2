using Game.Fx;
using Runtime.Scene;

namespace Game.Field.Archer;

/// <summary>Receiver of the character's and the bow's clip events.</summary>
public sealed class PlayerAnimationEvent : Behaviour
{
    public void OnEventWalkStart() => AudioManager.Instance.PlayPlayerWalkSound();

    public void OnEventShot()
    {
    }
}
