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

        OutputMesh bodyMesh = MeshConversion.Convert(recipe.Name, body, space, TextureBaker.Bake(package, recipe.Texture), new MeshBinding.OwnWeights());
        if (recipe.Zones is { } zones)
        {
            // Fitted before props join the body's mesh: antlers are no part of the head.
            model.Shapes.AddRange(HitShapeFitter.Fit(bodyMesh, skeleton, zones));
        }

        var parts = new Dictionary<string, OutputMesh>(StringComparer.Ordinal);
        AddPart(parts, bodyMesh);
        foreach (PropRecipe prop in recipe.Props ?? [])
        {
            PmdPropPoint point = body.FindPropPoint(prop.PropPoint) ?? throw new InvalidDataException($"{recipe.Mesh} has no prop point {prop.PropPoint}");
            int bone = point.Bone == PmdPropPoint.NoBone ? 0 : point.Bone;
            Rigid placement = point.Bone == PmdPropPoint.NoBone ? point.Local : body.RestStates[bone].Then(point.Local);
            OutputTexture texture = parts.TryGetValue(prop.Texture.Name, out OutputMesh? same) ? same.Texture : TextureBaker.Bake(package, prop.Texture);
            AddPart(parts, MeshConversion.Convert(Path.GetFileName(prop.Mesh), package.Mesh(prop.Mesh), space, texture, new MeshBinding.HeldBy(bone, placement)));
        }

        model.Meshes.AddRange(parts.Values);
        foreach (ClipCut cut in recipe.Clips)
        {
            model.Clips.Add(ClipBaker.Bake(cut, package.Clip(cut.Source), skeleton, space));
        }

        foreach (AttachmentRecipe attachment in recipe.Attachments ?? [])
        {
            PmdPropPoint point = body.FindPropPoint(attachment.PropPoint) ?? throw new InvalidDataException($"{recipe.Mesh} has no prop point {attachment.PropPoint}");
            Rigid local = space.Pose(point.Local);
            string bone = point.Bone == PmdPropPoint.NoBone ? skeleton.Names[0] : skeleton.Names[point.Bone];
            model.Attachments.Add(new ModelAttachment(attachment.Name, bone, local.Translation, local.Rotation));
        }

        foreach (NodeRecipe node in recipe.Nodes ?? [])
        {
            model.Nodes.Add(new OutputNode(node.Name, node.ParentJoint, space.Pose(node.Local)));
        }

        return model;
    }

    public static OutputModel Static(SourcePackage package, StaticRecipe recipe)
    {
        var space = new OutputSpace(recipe.Scale);
        var model = new OutputModel(recipe.Name, recipe.Kind);
        model.Meshes.Add(MeshConversion.Convert(recipe.Name, package.Mesh(recipe.Mesh), space, TextureBaker.Bake(package, recipe.Texture), new MeshBinding.Unskinned(Rigid.Identity)));
        return model;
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
