using Game.Core.Singletons;
using Runtime.Scene;

namespace Game.Field.Lobby;

/// <summary>The anchors of a map preset: where the archer stands and shoots, its strafe band, the escape courses and the spawn points.</summary>
public sealed class BasePreset : MonoBehaviourObject
{
    /// <summary>Full width of the archer's sideways band, centred on the start point.</summary>
    public float MoveAbleX = 5f;

    /// <summary>Where the archer is placed at a match's start, and the lobby's anchor.</summary>
    public Transform? SpawnPoint;

    /// <summary>The shooting spot the run-in ends at, and the centre of the strafe band.</summary>
    public Transform? StartPoint;

    public Transform? CourseParent;
    public Transform? SpawnParent;
    public Transform? ObjectParent;
}
