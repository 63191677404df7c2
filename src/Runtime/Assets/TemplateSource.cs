using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>Marks an object built from a stored description, so copies can be built and its data read.</summary>
public sealed class TemplateSource : Component
{
    public ObjectDescription? Description { get; internal set; }

    /// <summary>The text data the description carries; none when it has none.</summary>
    public string? Data => Description?.Data;
}
