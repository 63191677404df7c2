using System.Numerics;
using Game.Core.Singletons;

namespace Game.Field.Lobby;

/// <summary>
/// How a weapon's template stands on the equipment showcase: the turn from its held pose (Euler degrees) that fronts
/// its broad face to the showcase camera, so the spin about the upright shows the weapon rather than its edge. The
/// archer's hand ignores it.
/// </summary>
public sealed class ShowcasePose : MonoBehaviourObject
{
    public Vector3 m_Rotation;

    public Quaternion Rotation => Runtime.Maths.Rotations.Euler(m_Rotation);
}
