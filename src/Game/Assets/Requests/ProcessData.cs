/*
 * Collects what callers want from one bundle until it can be answered. AddCallback notes the
 * resource name and type in listResNames and queues the callback in the list for its delegate
 * type, which ListOf picks. Execute later serves and removes the callbacks that match a resource
 * name, CancelCallback withdraws one early, and IsExistDelegate tells whether anyone still waits.
 * The bundle object itself is held apart from the requests, through SetData and ClearBundle.
 */
using Game.Ui;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace VARNAssets;

/// <summary>The waiting requests of one bundle: the resources asked for, and one callback list per request kind.</summary>
public sealed partial class ProcessData
{
    public bool useAsyncLoad;
    public string bundleName = "";
    public string sourceBundleName = "";
    public AssetBundle? assetBundle;
    /// <summary>
    /// The type is part of the entry, so one name asked for as two types is listed twice.
    /// </summary>
    public readonly List<(string name, Type? type)> listResNames = new();
    /// <summary>
    /// This list and those below stay null until ListOf creates them for the first callback of
    /// their kind; readers must allow for null.
    /// </summary>
    public List<CallbackData<delegateAniLoading>>? listCallbackAnis;
    public List<CallbackData<delegateGameObjectLoading>>? listCallbackGameObjects;
    public List<CallbackData<delegateImageLoading>>? listCallbackImages;
    public List<CallbackData<delegateSoundLoading>>? listCallbackSounds;
    public List<CallbackData<delegateSceneLoading>>? listCallbackScene;
    public List<CallbackData<delegateAtlasLoading>>? listCallbackAtlas;
    public List<CallbackData<delegateTextLoading>>? listCallbackText;
    public List<CallbackData<delegateMaterialLoading>>? listCallbackMaterial;

    public ProcessData(string bundleName, string sourceBundleName, bool useAsyncLoad)
    {
        this.bundleName = bundleName;
        this.sourceBundleName = sourceBundleName;
        this.useAsyncLoad = useAsyncLoad;
    }

    /// <summary>One waiting callback: the resource it waits for and the whole name it was asked with.</summary>
    public sealed class CallbackData<T>(T callback, string res_name, string file_name)
        where T : Delegate
    {
        public T callback = callback;
        /// <summary>
        /// Execute and CancelCallback match on this name, while file_name is kept to be handed back
        /// to the callback or logged.
        /// </summary>
        public string res_name = res_name;
        public string file_name = file_name;
    }

    /// <summary>The asset type a request kind loads; none for scenes, which are loaded whole.</summary>
    public static Type? GetResType<T>()
        where T : Delegate
    {
        if (typeof(T) == typeof(delegateImageLoading))
            return typeof(Texture);
        if (typeof(T) == typeof(delegateGameObjectLoading))
            return typeof(SceneObject);
        if (typeof(T) == typeof(delegateSoundLoading))
            return typeof(AudioClip);
        if (typeof(T) == typeof(delegateAniLoading))
            return typeof(AnimationClip);
        if (typeof(T) == typeof(delegateAtlasLoading))
            return typeof(UIAtlas);
        if (typeof(T) == typeof(delegateTextLoading))
            return typeof(TextAsset);
        if (typeof(T) == typeof(delegateMaterialLoading))
            return typeof(MaterialAsset);
        return null;
    }

    /// <summary>
    /// Only stores the reference; a bundle held before is not unloaded here, which is the job of
    /// ClearBundle.
    /// </summary>
    public void SetData(AssetBundle? bundle) => assetBundle = bundle;

    /// <summary>Unloads the held bundle object (objects loaded from it stay alive) and forgets it.</summary>
    public void ClearBundle()
    {
        assetBundle?.Unload(false);
        assetBundle = null;
    }

    /// <summary>
    /// The resource is listed even when the callback is null, so something can be requested with
    /// nobody to be told.
    /// </summary>
    public void AddCallback<T>(T? callback, string res_name, string file_name)
        where T : Delegate
    {
        AddResName(res_name, GetResType<T>());
        if (callback is null)
            return;
        var list = ListOf<T>(create: true)!;
        // Delegates are equal when target and method are, so one method of one object waiting
        // twice for the same res_name is called once, with the file_name of its first request.
        if (!list.Exists(e => e.res_name == res_name && e.callback.Equals(callback)))
            list.Add(new CallbackData<T>(callback, res_name, file_name));
    }

    /// <summary>
    /// Needs a delegate equal to the one added. The resource stays in listResNames, and a null
    /// callback or a kind never asked for changes nothing.
    /// </summary>
    public void CancelCallback<T>(T? callback, string res_name)
        where T : Delegate
    {
        if (callback is not null)
            ListOf<T>(create: false)?.RemoveAll(e => e.res_name == res_name && e.callback.Equals(callback));
    }

    /// <summary>
    /// The pattern fails for a null list as well as an empty one. Resources listed without a
    /// callback do not count.
    /// </summary>
    public bool IsExistDelegate() =>
        listCallbackAnis is { Count: > 0 } || listCallbackGameObjects is { Count: > 0 } || listCallbackImages is { Count: > 0 }
        || listCallbackSounds is { Count: > 0 } || listCallbackScene is { Count: > 0 } || listCallbackAtlas is { Count: > 0 }
        || listCallbackText is { Count: > 0 } || listCallbackMaterial is { Count: > 0 };

    private void AddResName(string res_name, Type? type)
    {
        // A scene request has no type and skips this test, so a scene asked for twice is listed
        // twice.
        if (type is not null && listResNames.Contains((res_name, type)))
            return;
        listResNames.Add((res_name, type));
    }

    /// <summary>
    /// Finds the field that holds the callbacks of type T. With create true a missing list is made
    /// and stored in the field, so the result is not null; with false, null means that kind was
    /// never asked for. A new request kind needs an arm here, or this throws, and also its place in
    /// GetResType, IsExistDelegate and Execute.
    /// </summary>
    private List<CallbackData<T>>? ListOf<T>(bool create)
        where T : Delegate
    {
        object? list = typeof(T) switch
        {
            var t when t == typeof(delegateAniLoading) => create ? listCallbackAnis ??= new() : listCallbackAnis,
            var t when t == typeof(delegateGameObjectLoading) => create ? listCallbackGameObjects ??= new() : listCallbackGameObjects,
            var t when t == typeof(delegateImageLoading) => create ? listCallbackImages ??= new() : listCallbackImages,
            var t when t == typeof(delegateSoundLoading) => create ? listCallbackSounds ??= new() : listCallbackSounds,
            var t when t == typeof(delegateSceneLoading) => create ? listCallbackScene ??= new() : listCallbackScene,
            var t when t == typeof(delegateAtlasLoading) => create ? listCallbackAtlas ??= new() : listCallbackAtlas,
            var t when t == typeof(delegateTextLoading) => create ? listCallbackText ??= new() : listCallbackText,
            var t when t == typeof(delegateMaterialLoading) => create ? listCallbackMaterial ??= new() : listCallbackMaterial,
            _ => throw new ArgumentException(typeof(T).Name + " is not an asset request callback"),
        };
        // The lists share no common element type, hence the object variable; the cast holds
        // because each arm returns the list of the very delegate type it tested.
        return (List<CallbackData<T>>?)list;
    }
}
