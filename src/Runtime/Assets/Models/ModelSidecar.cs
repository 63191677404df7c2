using System.Text.Json;

namespace Runtime.Assets.Models;

/// <summary>What a built-in model promises beside its meshes: bounds, clips, materials, attachment points and tagged hit shapes (the JSON file next to a .glb).</summary>
public sealed record ModelSidecar
{
    /// <summary>The version of the layout written by this code; older or newer files are refused.</summary>
    public const int CurrentFormat = 1;

    public int Format { get; init; } = CurrentFormat;

    /// <summary>"animal", "character", "weapon", "plant" or "rock".</summary>
    public string Kind { get; init; } = "";

    /// <summary>The rest pose's box in model space (metres).</summary>
    public ModelBounds Bounds { get; init; } = new(default, default);

    public IReadOnlyList<ModelMaterialInfo> Materials { get; init; } = [];

    public IReadOnlyList<ModelClipInfo> Clips { get; init; } = [];

    public IReadOnlyList<ModelAttachment> Attachments { get; init; } = [];

    public IReadOnlyList<ModelHitShape> Shapes { get; init; } = [];

    public ModelClipInfo? FindClip(string name) => Clips.FirstOrDefault(c => c.Name == name);

    public ModelAttachment? FindAttachment(string name) => Attachments.FirstOrDefault(a => a.Name == name);

    /// <summary>Reads and checks a sidecar; a malformed or inconsistent file is an <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static ModelSidecar Parse(string json)
    {
        ModelSidecar? sidecar;
        try
        {
            sidecar = JsonSerializer.Deserialize<ModelSidecar>(json, ModelSidecarJson.Options);
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException("model sidecar is not readable: " + fault.Message, fault);
        }
        catch (NotSupportedException fault)
        {
            throw new InvalidDataException("model sidecar is not readable: " + fault.Message, fault);
        }

        if (sidecar is null)
        {
            throw new InvalidDataException("model sidecar is empty");
        }

        ModelSidecarCheck.Validate(sidecar);
        return sidecar;
    }

    public string ToJson()
    {
        ModelSidecarCheck.Validate(this);
        return ModelSidecarJson.Write(this);
    }
}
