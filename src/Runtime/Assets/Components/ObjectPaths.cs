using System.Globalization;
using Runtime.Scene;

namespace Runtime.Assets.Components;

/// <summary>
/// Index paths to objects in stored data: "0/3/1" is the second child of the fourth child of the first root. A
/// backslash reads as a slash; an empty path, an index past the roots or children, or a part that is not a number
/// finds nothing.
/// </summary>
public static class ObjectPaths
{
    public static SceneObject? Find(IReadOnlyList<SceneObject?> roots, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string[] parts = path.Replace('\\', '/').Split('/');
        if (!TryIndex(parts[0], out int first) || first >= roots.Count || roots[first] is not { } found)
            return null;
        for (int i = 1; i < parts.Length; i++)
        {
            if (!TryIndex(parts[i], out int child) || child >= found.Transform.ChildCount)
                return null;
            found = found.Transform.GetChild(child).SceneObject;
        }

        return found;
    }

    /// <summary>The path of an object under one of the roots; null when it is under none of them.</summary>
    public static string? Of(IReadOnlyList<SceneObject?> roots, SceneObject target)
    {
        var indices = new List<int>();
        for (Transform at = target.Transform; ; at = at.Parent!)
        {
            int root = IndexOf(roots, at.SceneObject);
            if (root >= 0)
            {
                indices.Add(root);
                indices.Reverse();
                return string.Join('/', indices);
            }

            if (at.Parent is null)
                return null;
            indices.Add(at.SiblingIndex);
        }
    }

    private static int IndexOf(IReadOnlyList<SceneObject?> roots, SceneObject candidate)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (ReferenceEquals(roots[i], candidate))
                return i;
        }

        return -1;
    }

    private static bool TryIndex(string text, out int index) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out index);
}
