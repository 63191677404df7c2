using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Assets;

/// <summary>What the asset manager is asked to load for each kind of bundle request.</summary>
public static class AssetType
{
    /// <summary>
    /// The loaded type of a kind: a scene-object template, a texture, a scene (<see cref="SceneHandle"/>) or an audio
    /// clip; any value outside Map to BowPartsIcon loads as a template.
    /// </summary>
    public static Type GetType(AssetEnum type) => type switch
    {
        AssetEnum.Map => typeof(SceneHandle),
        AssetEnum.MapTex or AssetEnum.MapIcon or AssetEnum.AnimalTex or AssetEnum.AnimalIcon or AssetEnum.EventQuestBanner
            or AssetEnum.Offers or AssetEnum.TargetChampionship or AssetEnum.HuntingPass or AssetEnum.BowIcon
            or AssetEnum.BowPartsIcon => typeof(Texture),
        AssetEnum.MapAmbientSnd => typeof(AudioClip),
        _ => typeof(SceneObject),
    };
}
