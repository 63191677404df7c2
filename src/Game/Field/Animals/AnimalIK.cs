using Runtime.Scene;

/// <summary>Leg IK of a showcase model, keeping its feet on the ground; field and lobby animals drop it.</summary>
public sealed class AnimalIK : Behaviour
{
    public bool m_isEnabled;

    protected override void OnCreate() => SetEnable(true);

    public void SetEnable(bool is_enable) => m_isEnabled = is_enable;
}
