using ArtConverter.Conversion;
using ArtConverter.Formats;

namespace ArtConverter.Catalogue;

/// <summary>A mesh propped onto a body at one of its prop points and held by that point's bone.</summary>
public sealed record PropRecipe(string Mesh, TextureRecipe Texture, string PropPoint);

/// <summary>A prop point of the body published as an attachment point under another name.</summary>
public sealed record AttachmentRecipe(string Name, string PropPoint);

/// <summary>A named empty node that follows a joint (or the root): its pose is given at rest in the model's own source space.</summary>
public sealed record NodeRecipe(string Name, string? ParentJoint, Rigid RestPose);

/// <summary>An animal's body zones: the bones whose vertices make the head and the body, and bone chains (joint to joint) along the neck and each leg.</summary>
public sealed record BodyZones(IReadOnlyList<string> Head, IReadOnlyList<string> Body, IReadOnlyList<string> Neck, IReadOnlyList<IReadOnlyList<string>> Legs);

/// <summary>A rigged model: its mesh, skeleton, texture, clips, props and what its sidecar carries; <c>SplitSkin</c> gives the body's bare skin a material of its own.</summary>
public sealed record SkinnedRecipe(
    string Name,
    string Kind,
    string Mesh,
    (string File, string Id) Skeleton,
    TextureRecipe Texture,
    float Scale,
    IReadOnlyList<ClipCut> Clips,
    IReadOnlyList<PropRecipe>? Props = null,
    BodyZones? Zones = null,
    IReadOnlyList<AttachmentRecipe>? Attachments = null,
    IReadOnlyList<NodeRecipe>? Nodes = null,
    bool SplitSkin = false);

/// <summary>An unrigged model: a plant, a rock, or an arrow; <paramref name="Spin"/> names a clip that turns it once a second about its length (on a joint of its own), next to a still "idle".</summary>
public sealed record StaticRecipe(string Name, string Kind, string Mesh, TextureRecipe Texture, float Scale, string? Spin = null);

/// <summary>
/// A weapon whose source art has no skeleton of its own that the archer's shot drives: one rigid joint holds the whole
/// mesh, turned and moved by <paramref name="Placement"/> (source space) into the frame the grip expects, and every
/// clip of <paramref name="Clips"/> holds it still with the cut's events, so the bow's machine plays it as it plays a bow.
/// </summary>
public sealed record RigidWeaponRecipe(string Name, string Mesh, TextureRecipe Texture, float Scale, string Joint, Rigid Placement, IReadOnlyList<ClipCut> Clips, IReadOnlyList<NodeRecipe> Nodes);
