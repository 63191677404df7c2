using Game.Core;
using Runtime.Physics;
using Runtime.Scene;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Field.Archer;

/// <summary>
/// Body zones from the hit shapes an arrow's line passes, nearest first: the first head, leg or chest shape fixes
/// the main zone, and heart, lung and brain shapes add their bits on top.
/// </summary>
public static class HitZones
{
    public const string Tag_Head = "Head";
    public const string Tag_Leg = "Leg";
    public const string Tag_Chest = "Chest";
    public const string Tag_Untagged = "Untagged";
    public const string Tag_Heart = "Heart";
    public const string Tag_Lung = "Lung";
    public const string Tag_Brain = "Brain";

    /// <summary>The zone bits of the hits, sorted by distance here so the result never depends on the cast's order.</summary>
    public static int Resolve(Span<RaycastHit> hits)
    {
        SortByDistance(hits);
        int result = 0;
        bool hasPrimary = false;
        foreach (var hit in hits)
        {
            string tag = hit.Collider.SceneObject.Tag;
            switch (tag)
            {
                case Tag_Heart:
                    result |= (int)(HitTypes.Heart | HitTypes.Chest);
                    continue;
                case Tag_Lung:
                    result |= (int)(HitTypes.Lung | HitTypes.Chest);
                    continue;
                case Tag_Brain:
                    result |= (int)(HitTypes.Brain | HitTypes.Head);
                    continue;
            }
            if (hasPrimary)
                continue;
            HitTypes primary = tag switch
            {
                Tag_Head => HitTypes.Head,
                Tag_Leg => HitTypes.Leg,
                Tag_Chest or Tag_Untagged or "" => HitTypes.Chest,
                _ => HitTypes.None,
            };
            if (primary == HitTypes.None)
                continue;
            hasPrimary = true;
            result |= (int)primary;
        }
        if (!CommonDefine.CheckHit(result, HitTypes.Head) && !CommonDefine.CheckHit(result, HitTypes.Leg))
            result |= (int)HitTypes.Chest;
        return result;
    }

    /// <summary>The obstacle kind of a collider that is not on the animal layer, by its tag.</summary>
    public static int ObstacleOf(Collider collider) => collider.SceneObject.Tag switch
    {
        "Ground" => (int)HitTypes.Ground,
        "Wall" => (int)HitTypes.Wall,
        "Tree" => (int)HitTypes.Tree,
        _ => (int)HitTypes.Obstacle,
    };

    /// <summary>Stable insertion sort: equal distances keep the cast's order. Hit lists are a handful long.</summary>
    private static void SortByDistance(Span<RaycastHit> hits)
    {
        for (int i = 1; i < hits.Length; i++)
        {
            var current = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > current.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = current;
        }
    }
}
