using System.Globalization;
using Game.Assets.Scripts;
using Game.Data.Manager;
using Game.Field.Lobby;
using Runtime.Assets;
using Runtime.Scene;
using Runtime.Timing;
using VARN.ReferenceTable;
using VARNAssets;

namespace Game.Assets.Loaders;

// The animal preset: one of the stage's, drawn at random, placed in the map scene.
public sealed partial class loaderMap
{
    public const string TutorialPresetKey = "1stSingleGame_AnimalPreset";

    /// <summary>Loads and places one preset of the stage: the tutorial's configured one, else one drawn from the stage's count.</summary>
    public void LoadPreset(delegatePresetCallback? callback, CRefStage? stage_info, bool is_tutorial)
    {
        if (stage_info is null)
        {
            callback?.Invoke("", null);
            return;
        }

        // The engine's own generator: the preset is the client's choice, not part of the match's shared sequence.
        int number = is_tutorial
            ? DataManager.Instance.GetTutorialConfig<int>(TutorialPresetKey)
            : EngineRandom.Range(1, Math.Max(1, stage_info.PresetMaxCount) + 1);
        m_callbackPreset = callback;
        string preset = stage_info.MapAssetName + "Preset";
        m_targetPresetName = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}", preset, "^", preset, number);
        ResourceManager.LoadVolatileAssetBundle(m_targetPresetName, AssetEnum.Preset, (int)SaveFlag.Global, OnCallbackGameObject, true);
    }

    private void OnCallbackGameObject(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (is_default || name != m_targetPresetName)
            return;
        BasePreset? preset = null;
        if (obj is SceneObject template && Templates.Instantiate(template) is { } copy)
        {
            if (m_loadedScene is { IsLoaded: true } scene)
                Scenes.MoveToScene(copy, scene);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            preset = copy.GetComponent<BasePreset>();
            if (copy.GetComponent<AssetBundleEtcData>() is { } data)
            {
                m_listMapMaterials.AddRange(data.objAttached.OfType<Runtime.Rendering.Material>());
                DeserializeTexData(LoaderData.BaseTextures(LoaderData.Read(data.ScriptData, name)));
                SceneObject.DestroyImmediate(data);
                CheckCompleted();
            }
        }

        m_callbackPreset?.Invoke(m_targetPresetName, preset);
    }
}
