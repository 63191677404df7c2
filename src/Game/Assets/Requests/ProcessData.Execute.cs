using Game.Ui;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Scene;

namespace VARNAssets;

// Answering: every callback waiting for a resource gets the asset (or none) and is removed.
public sealed partial class ProcessData
{
    /// <summary>
    /// Serves the callbacks waiting for <paramref name="res_name"/> in the fixed kind order; a callback added for
    /// the same name while the list is served is served too.
    /// </summary>
    public void Execute(string res_name, object? asset)
    {
        Serve(listCallbackAnis, res_name, e => e.callback(e.file_name, asset as AnimationClip));
        Serve(listCallbackGameObjects, res_name, e => e.callback(false, e.file_name, asset as SceneObject));
        Serve(listCallbackImages, res_name, e => e.callback(false, e.file_name, asset as Texture));
        Serve(listCallbackSounds, res_name, e => e.callback(e.file_name, asset as AudioClip));
        Serve(listCallbackScene, null, e => e.callback(e.file_name));
        Serve(listCallbackAtlas, res_name, e =>
        {
            if (asset is SceneObject template)
                e.callback(template.GetComponent<UIAtlas>());
        });
        Serve(listCallbackText, res_name, e => e.callback((asset as TextAsset)?.Text));
        Serve(listCallbackMaterial, res_name, e => e.callback(false, e.file_name, asset as MaterialAsset));
    }

    // Scans again from the start after each call; a null name serves every element.
    private static void Serve<T>(List<CallbackData<T>>? list, string? res_name, Action<CallbackData<T>> call)
        where T : Delegate
    {
        if (list is null)
            return;
        for (int i = 0; i < list.Count;)
        {
            var element = list[i];
            if (res_name is not null && element.res_name != res_name)
            {
                i++;
                continue;
            }

            list.RemoveAt(i);
            try
            {
                call(element);
            }
            catch (Exception fault)
            {
                Log.Error($"an asset callback for {element.file_name} failed: {fault}");
            }

            i = 0;
        }
    }
}
