using Game.Ui;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace VARNAssets;

// The callback of each request kind; the asset manager always passes false as is-default.
public delegate void delegateImageLoading(bool is_default, string name, Texture? img);

public delegate void delegateGameObjectLoading(bool is_default, string name, SceneObject? obj);

public delegate void delegateSoundLoading(string name, AudioClip? clip);

public delegate void delegateAniLoading(string name, AnimationClip? clip);

public delegate void delegateAtlasLoading(UIAtlas? atlas);

public delegate void delegateTextLoading(string? data);

/// <summary>Called with the requested name once the scene is in (or could not be loaded).</summary>
public delegate void delegateSceneLoading(string data);

public delegate void delegateMaterialLoading(bool is_default, string name, MaterialAsset? mat);
