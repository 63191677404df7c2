using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>Marks an object built from a stored description or a registered builder, so copies can be built.</summary>
public sealed class TemplateSource : Component
{
    public ObjectDescription? Description { get; internal set; }

    /// <summary>Where the description's names were looked up; a copy looks them up there again.</summary>
    public IAssetSource? Assets { get; internal set; }

    /// <summary>The builder of a code-made template (<see cref="Templates.Register"/>); none for a stored one.</summary>
    public Func<SceneObject>? Builder { get; internal set; }
}
