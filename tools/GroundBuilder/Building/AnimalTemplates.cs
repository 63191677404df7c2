/*
 * Builds the JSON object tree that describes one animal species, ready to be stored as a template.
 * Build maps a species recipe onto a single root object with five components, using the Object,
 * Component, Float and Keyed helpers imported from Stored. Property names come from nameof on the
 * runtime types, so renaming a member there also changes the stored key.
 */
using System.Text.Json.Nodes;
using Game.Assets.Loaders;
using Game.Assets.Scripts;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Animals;
using GroundBuilder.Catalogue;
using Runtime.Navigation;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using static GroundBuilder.Building.Stored;

namespace GroundBuilder.Building;

/// <summary>
/// The template of a species: its model placed with materials of its own and hit shapes on the animal layer, its
/// agent, the designer's animal data, a shadow, and the animal loader's data (the body texture to fetch, the event
/// skin it carries).
/// </summary>
public static class AnimalTemplates
{
    /// <summary>
    /// The caller supplies bodyPath, which is stored as the animal's renderer reference. WalkSpeed
    /// feeds both the agent's speed and the idle walk, so the two agree.
    /// </summary>
    public static JsonObject Build(SpeciesRecipe species, string bodyPath)
    {
        // The agent's radius grows with the species' scale (scale 2 gives 0.9), while the shadow's
        // 0.7 is stored unscaled. The escape walk is 0.6 of the run: a run speed of 5 stores 3.
        // ScriptData is JSON turned to text and passed through ZipDataOneFile; its texture map is
        // keyed by the same material name that comes first in objAttached, so change both
        // together.
        var root = Object(species.AssetName, scale: species.Scale, layer: CommonDefine.Layer_Animal, components:
        [
            Component(nameof(ModelPlacement), new JsonObject
            {
                [nameof(ModelPlacement.OwnMaterials)] = true,
                [nameof(ModelPlacement.HitShapeLayer)] = CommonDefine.Layer_Animal,
                [nameof(ModelPlacement.Model)] = species.Model,
            }),
            Component(nameof(NavMeshAgent), new JsonObject
            {
                [nameof(NavMeshAgent.Speed)] = Float(species.WalkSpeed),
                [nameof(NavMeshAgent.Radius)] = Float(0.45f * species.Scale),
                [nameof(NavMeshAgent.StoppingDistance)] = Float(0.2f),
            }),
            Component(nameof(BaseAnimal), new JsonObject
            {
                [nameof(BaseAnimal.m_Renderer)] = bodyPath,
                [nameof(BaseAnimal.m_NavMeshAgent)] = "0",
                [nameof(BaseAnimal.m_DetectRange)] = Float(species.DetectRange),
                [nameof(BaseAnimal.m_IdleWalkSpeed)] = Float(species.WalkSpeed),
                [nameof(BaseAnimal.m_ExcapeWalkSpeed)] = Float(species.RunSpeed * 0.6f),
                [nameof(BaseAnimal.m_ExcapeRunSpeed)] = Float(species.RunSpeed),
            }),
            Component(nameof(BlobShadow), new JsonObject { [nameof(BlobShadow.Radius)] = Float(0.7f) }),
            Component(nameof(AssetBundleEtcData), new JsonObject
            {
                [nameof(AssetBundleEtcData.objLists)] = Keyed(["0"]),
                [nameof(AssetBundleEtcData.ScriptData)] = Encryption.ZipDataOneFile(new JsonObject
                {
                    [LoaderData.KEYWORD_MAPTEX] = new JsonObject { [species.Material] = new JsonObject { ["_MainTex"] = species.BodyTexture } },
                }.ToJsonString()),
                [nameof(AssetBundleEtcData.objAttached)] = Keyed([species.Material, species.EventSkin]),
            }),
        ]);
        return root;
    }
}
