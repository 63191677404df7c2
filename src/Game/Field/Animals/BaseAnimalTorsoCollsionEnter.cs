using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>Tells the fallen animal when its torso first touches the ground.</summary>
public sealed class BaseAnimalTorsoCollsionEnter : Behaviour, ICollisionHandler
{
    public const string GroundTag = "Ground";

    public Action? m_callbackEnter;

    public void SetCallback(Action? action) => m_callbackEnter = action;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.OtherTag == GroundTag)
            m_callbackEnter?.Invoke();
    }
}
