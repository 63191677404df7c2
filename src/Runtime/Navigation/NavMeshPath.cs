using System.Numerics;

namespace Runtime.Navigation;

/// <summary>A computed way: its corners from start to end, and whether it reaches the destination.</summary>
public sealed class NavMeshPath
{
    internal List<Vector3> CornerList { get; } = new();

    public IReadOnlyList<Vector3> Corners => CornerList;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    public void ClearCorners()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            float total = 0;
            for (int i = 1; i < CornerList.Count; i++)
            {
                total += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            }

            return total;
        }
    }

    internal void CopyFrom(NavMeshPath other)
    {
        CornerList.Clear();
        CornerList.AddRange(other.CornerList);
        Status = other.Status;
    }
}
