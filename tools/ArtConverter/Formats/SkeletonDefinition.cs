using System.Xml.Linq;

namespace ArtConverter.Formats;

/// <summary>The named bones of a source skeleton in the order meshes and clips index them (depth first), each with its parent (-1 at the top).</summary>
public sealed record SkeletonDefinition(string Id, IReadOnlyList<string> Names, IReadOnlyList<int> Parents)
{
    public int IndexOf(string bone)
    {
        int index = Names.ToList().IndexOf(bone);
        return index >= 0 ? index : throw new InvalidDataException($"skeleton {Id} has no bone {bone}");
    }

    /// <summary>Reads the standard skeleton <paramref name="id"/> from a skeletons file.</summary>
    public static SkeletonDefinition Read(string xml, string id)
    {
        XElement root = XElement.Parse(xml);
        XElement standard = root.Elements("standard_skeleton").FirstOrDefault(e => (string?)e.Attribute("id") == id)
            ?? throw new InvalidDataException($"no standard skeleton {id}");
        var names = new List<string>();
        var parents = new List<int>();
        foreach (XElement bone in standard.Elements("bone"))
        {
            Walk(bone, -1, names, parents);
        }

        return new SkeletonDefinition(id, names, parents);
    }

    private static void Walk(XElement bone, int parent, List<string> names, List<int> parents)
    {
        int index = names.Count;
        names.Add((string?)bone.Attribute("name") ?? throw new InvalidDataException("a bone has no name"));
        parents.Add(parent);
        foreach (XElement child in bone.Elements("bone"))
        {
            Walk(child, index, names, parents);
        }
    }
}
