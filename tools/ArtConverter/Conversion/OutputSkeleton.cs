using ArtConverter.Formats;

namespace ArtConverter.Conversion;

/// <summary>The bones of an output model: names, parents (-1 at the top, parents before children) and the rest pose in model space.</summary>
public sealed class OutputSkeleton
{
    public OutputSkeleton(SkeletonDefinition definition, IReadOnlyList<Rigid> restWorld)
    {
        if (definition.Names.Count != restWorld.Count)
        {
            throw new InvalidDataException($"skeleton {definition.Id} has {definition.Names.Count} bones, the mesh {restWorld.Count}");
        }

        Names = definition.Names;
        Parents = definition.Parents;
        RestWorld = restWorld;
        RestLocal = ToLocal(restWorld);
    }

    public IReadOnlyList<string> Names { get; }

    public IReadOnlyList<int> Parents { get; }

    public IReadOnlyList<Rigid> RestWorld { get; }

    public IReadOnlyList<Rigid> RestLocal { get; }

    public int Count => Names.Count;

    public int IndexOf(string bone)
    {
        for (int i = 0; i < Names.Count; i++)
        {
            if (Names[i] == bone)
            {
                return i;
            }
        }

        throw new InvalidDataException($"the skeleton has no bone {bone}");
    }

    /// <summary>Model-space poses as poses relative to each bone's parent.</summary>
    public Rigid[] ToLocal(IReadOnlyList<Rigid> world)
    {
        var local = new Rigid[world.Count];
        for (int i = 0; i < world.Count; i++)
        {
            local[i] = Parents[i] < 0 ? world[i] : world[Parents[i]].Inverse().Then(world[i]);
        }

        return local;
    }
}
