using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Turns its node to face a target every frame.</summary>
public sealed class LookAt : Behaviour
{
    public Transform? target;

    protected internal override void OnFrame()
    {
        if (target is not null && !target.IsDestroyed)
        {
            Transform.LookAt(target);
        }
    }
}
