using Runtime.Assets;
using Runtime.Scene;

namespace VARNAssets;

/// <summary>Reads the script data a template carries onto a copy of it.</summary>
public static class AssetIOUtil
{
    /// <summary>
    /// Whether the template carries script data for its copy. The copy is built from the same description, so it
    /// already holds the data; a template without any gets no scripted copy.
    /// </summary>
    public static bool CheckScriptData(SceneObject template, SceneObject copy) =>
        !string.IsNullOrEmpty(template.GetComponent<TemplateSource>()?.Data) && copy.GetComponent<TemplateSource>() is not null;
}
