using System.Numerics;
using Game.Field.Lobby;

namespace Game.Match;

// What the field keeps on the round for the camera and the map: the view's planes and the drifting clouds.
public sealed partial class RoundManager
{
    /// <summary>The six planes of the camera's near view, filled by the animals' visibility pass.</summary>
    public readonly Plane[] m_arrCamPlanes = new Plane[6];

    /// <summary>The map's clouds; hidden when the round manager wakes, shown and hidden with the round's objects.</summary>
    public CloudController? m_CloudController;
}
