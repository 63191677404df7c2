using System.Numerics;
using ArtConverter.Catalogue;
using ArtConverter.Formats;
using Runtime.Assets.Models;

namespace ArtConverter.Conversion;

/// <summary>Puts recipes together from the source package into output models.</summary>
public static class ModelBuilder
{
    public static OutputModel Skinned(SourcePackage package, SkinnedRecipe recipe)
    {
        var space = new OutputSpace(recipe.Scale);
        PmdModel body = package.Mesh(recipe.Mesh);
        SkeletonDefinition definition = package.Skeleton(recipe.Skeleton.File, recipe.Skeleton.Id);
        var skeleton = new OutputSkeleton(definition, [.. body.RestStates.Select(space.Pose)]);
        var model = new OutputModel(recipe.Name, recipe.Kind) { Skeleton = skeleton };

        RgbaImage bodyImage = TextureBaker.Image(package, recipe.Texture);
        OutputMesh bodyMesh = MeshConversion.Convert(recipe.Name, body, space, TextureBaker.Encode(recipe.Texture, bodyImage), new MeshBinding.OwnWeights());
        if (recipe.Zones is { } zones)
        {
            // Fitted before props join the body's mesh: antlers are no part of the head.
            model.Shapes.AddRange(HitShapeFitter.Fit(bodyMesh, skeleton, zones));
        }

        var parts = new Dictionary<string, OutputMesh>(StringComparer.Ordinal);
        if (recipe.SplitSkin)
        {
            (OutputMesh clothing, OutputMesh skin) = SkinSplit.Split(bodyMesh, bodyImage);
            AddPart(parts, clothing);
            AddPart(parts, skin);
        }
        else
        {
            AddPart(parts, bodyMesh);
        }

        foreach (PropRecipe prop in recipe.Props ?? [])
        {
            PmdPropPoint point = body.FindPropPoint(prop.PropPoint) ?? throw new InvalidDataException($"{recipe.Mesh} has no prop point {prop.PropPoint}");
            int bone = point.Bone == PmdPropPoint.NoBone ? 0 : point.Bone;
            Rigid placement = point.Bone == PmdPropPoint.NoBone ? point.Local : body.RestStates[bone].Then(point.Local);
            OutputTexture texture = parts.TryGetValue(prop.Texture.Name, out OutputMesh? same) ? same.Texture : TextureBaker.Bake(package, prop.Texture);
            AddPart(parts, MeshConversion.Convert(Path.GetFileName(prop.Mesh), package.Mesh(prop.Mesh), space, texture, new MeshBinding.HeldBy(bone, placement)));
        }

        model.Meshes.AddRange(parts.Values);
        foreach (AttachmentRecipe attachment in recipe.Attachments ?? [])
        {
            PmdPropPoint point = body.FindPropPoint(attachment.PropPoint) ?? throw new InvalidDataException($"{recipe.Mesh} has no prop point {attachment.PropPoint}");
            Rigid local = space.Pose(point.Local);
            string bone = point.Bone == PmdPropPoint.NoBone ? skeleton.Names[0] : skeleton.Names[point.Bone];
            model.Attachments.Add(new ModelAttachment(attachment.Name, bone, local.Translation, local.Rotation));
        }

        foreach (NodeRecipe node in recipe.Nodes ?? [])
        {
            Rigid pose = space.Pose(node.RestPose);
            Rigid local = node.ParentJoint is null ? pose : skeleton.RestWorld[skeleton.IndexOf(node.ParentJoint)].Inverse().Then(pose);
            model.Nodes.Add(new OutputNode(node.Name, node.ParentJoint, local));
        }

        HashSet<string> seen = SeenJoints(model, skeleton);
        foreach (ClipCut cut in recipe.Clips)
        {
            model.Clips.Add(ClipBaker.Bake(cut, package.Clip(cut.Source), skeleton, space, seen.Contains));
        }

        return model;
    }

    public static OutputModel Static(SourcePackage package, StaticRecipe recipe)
    {
        var space = new OutputSpace(recipe.Scale);
        var model = new OutputModel(recipe.Name, recipe.Kind);
        PmdModel mesh = package.Mesh(recipe.Mesh);
        OutputTexture texture = TextureBaker.Bake(package, recipe.Texture);
        if (recipe.Spin is not { } spin)
        {
            model.Meshes.Add(MeshConversion.Convert(recipe.Name, mesh, space, texture, new MeshBinding.Unskinned(Rigid.Identity)));
            return model;
        }

        // A spinning model is held whole by one joint named after it: players that animate only skins can turn it too.
        model.Skeleton = new OutputSkeleton(new SkeletonDefinition(recipe.Name, [recipe.Name], [-1]), [Rigid.Identity]);
        model.Meshes.Add(MeshConversion.Convert(recipe.Name, mesh, space, texture, new MeshBinding.HeldBy(0, Rigid.Identity)));
        model.Clips.Add(Hold(recipe.Name, "idle"));
        model.Clips.Add(SpinAboutZ(recipe.Name, spin));
        return model;
    }

    /// <summary>
    /// One joint holds the whole mesh; each clip keeps the timing and events of its cut of the source clip (a still
    /// clip of as many frames), so the weapon is played by the same machine and the same events as a drawn bow.
    /// </summary>
    public static OutputModel RigidWeapon(SourcePackage package, RigidWeaponRecipe recipe)
    {
        var space = new OutputSpace(recipe.Scale);
        var model = new OutputModel(recipe.Name, "weapon");
        PmdModel mesh = package.Mesh(recipe.Mesh);
        var skeleton = new OutputSkeleton(new SkeletonDefinition(recipe.Name, [recipe.Joint], [-1]), [Rigid.Identity]);
        model.Skeleton = skeleton;
        model.Meshes.Add(MeshConversion.Convert(recipe.Name, mesh, space, TextureBaker.Bake(package, recipe.Texture), new MeshBinding.HeldBy(0, recipe.Placement)));
        foreach (NodeRecipe node in recipe.Nodes)
        {
            model.Nodes.Add(new OutputNode(node.Name, node.ParentJoint, space.Pose(node.RestPose)));
        }

        foreach (ClipCut cut in recipe.Clips)
        {
            PsaAnimation source = package.Clip(cut.Source);
            var still = new PsaAnimation(1, source.FrameCount, [.. Enumerable.Repeat(Rigid.Identity, source.FrameCount)]);
            model.Clips.Add(ClipBaker.Bake(cut, still, skeleton, space));
        }

        return model;
    }

    private static OutputClip Hold(string node, string name) =>
        new(name, 1, Loop: true, [], [], [new RotationTrack(node, [0, 1], [Quaternion.Identity, Quaternion.Identity])]);

    // Three keys a turn: linear keys between rotations more than half a turn apart would take the short way back.
    private static OutputClip SpinAboutZ(string node, string name)
    {
        float[] times = [0, 1 / 3f, 2 / 3f, 1];
        Quaternion[] turns = [.. times.Select(t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * MathF.Tau))];
        for (int i = 1; i < turns.Length; i++)
        {
            turns[i] = Quaternion.Dot(turns[i - 1], turns[i]) < 0 ? -turns[i] : turns[i];
        }

        return new OutputClip(name, 1, Loop: true, [], [], [new RotationTrack(node, times, turns)]);
    }

    /// <summary>The joints whose pose shows: those that move vertices, hold a shape, an attachment or a node, and their ancestors. The rest (spare weapon and shield bones) need no keys.</summary>
    private static HashSet<string> SeenJoints(OutputModel model, OutputSkeleton skeleton)
    {
        var seen = new bool[skeleton.Count];
        foreach (OutputMesh mesh in model.Meshes)
        {
            for (int v = 0; v < mesh.Joints.Count; v++)
            {
                Joints4 j = mesh.Joints[v];
                Vector4 w = mesh.Weights[v];
                seen[j.A] |= w.X > 0;
                seen[j.B] |= w.Y > 0;
                seen[j.C] |= w.Z > 0;
                seen[j.D] |= w.W > 0;
            }
        }

        IEnumerable<string> named = model.Shapes.Select(s => s.Bone).Concat(model.Attachments.Select(a => a.Bone)).Concat(model.Nodes.Select(n => n.ParentJoint).OfType<string>());
        foreach (string bone in named)
        {
            seen[skeleton.IndexOf(bone)] = true;
        }

        for (int i = skeleton.Count - 1; i >= 0; i--)
        {
            if (seen[i] && skeleton.Parents[i] >= 0)
            {
                seen[skeleton.Parents[i]] = true;
            }
        }

        return [.. skeleton.Names.Where((_, i) => seen[i])];
    }

    // Meshes that share a texture share one primitive: fewer draw calls.
    private static void AddPart(Dictionary<string, OutputMesh> parts, OutputMesh mesh)
    {
        if (parts.TryGetValue(mesh.Texture.Name, out OutputMesh? existing))
        {
            existing.Append(mesh);
        }
        else
        {
            parts.Add(mesh.Texture.Name, mesh);
        }
    }
}
