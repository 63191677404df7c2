using System.Text.Json;

namespace Runtime.Assets;

/// <summary>One component of a stored object: a registered type name and its fields as a JSON object.</summary>
public sealed class ComponentDescription
{
    public string Type { get; set; } = "";

    /// <summary>Field name to value, in the text forms stored data uses; none leaves every field at its default.</summary>
    public JsonElement? Data { get; set; }
}
