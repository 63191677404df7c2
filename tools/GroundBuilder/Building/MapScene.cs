/*
 * Turns a ground's recipe, relief and clearings into the JSON scene that is written to disk. Build
 * scatters plants and rocks from one seeded random sequence, has Plant turn each accepted spot
 * into a stored object, and fills the caller's shade collection, which the lightmap bake reads
 * afterwards. It then lists the root objects in a fixed order that the lightmap entry depends on.
 * Material and TowardSun serve the same recipe outside the scene, for the material file and the
 * bake.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Assets.Loaders;
using Game.Assets.Scripts;
using Game.Core;
using Game.Core.Utilities;
using GroundBuilder.Baking;
using GroundBuilder.Catalogue;
using Runtime.Assets.Models;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using static GroundBuilder.Building.Stored;

namespace GroundBuilder.Building;

/// <summary>
/// The scene of a hunting ground: its look (sky, fog, sun), its ground (height field tagged for arrows, walkable for
/// animals, textured through the map loader), its trees, rocks and undergrowth, and the map loader's data.
/// </summary>
public static class MapScene
{
    /// <summary>
    /// Names the material file, the terrain's material and the map loader's texture entry, so all
    /// three must share this value.
    /// </summary>
    public const string GroundMaterial = "ground";
    /// <summary>
    /// Names the height file and is what both the collider and the terrain refer to, so hits and
    /// the drawn surface come from the same samples.
    /// </summary>
    public const string GroundHeights = "heights";

    /// <summary>The ground's baked lightmap: a texture of its own bundle, named for its ground.</summary>
    public static string LightmapName(GroundRecipe recipe) => recipe.Map + "_lightmap";

    /// <summary>The scene; every plant and rock placed adds the shapes it shades the ground with to <paramref name="shades"/>.</summary>
    public static JsonObject Build(GroundRecipe recipe, Relief relief, Clearings clearings, Func<string, ModelSidecar> sidecar, ICollection<Shade> shades)
    {
        // Seeded apart from the relief, which uses the bare seed: 11 becomes 87109 here.
        // Positions, scales and yaws share this one sequence, so an added, removed or reordered
        // draw shifts whatever is placed after it.
        var random = new Random(recipe.Seed * 7919);
        var trees = new List<JsonObject>();
        var rocks = new List<JsonObject>();
        var decor = new List<JsonObject>();
        foreach (Scatter scatter in recipe.Plants)
        {
            // Read once per entry, before the loop, so a model the lookup cannot find stops the
            // build even when its count is 0.
            ModelSidecar model = sidecar(scatter.Model);
            // Gives up after 60 tries per wanted item, so tight clearings yield fewer items rather
            // than an endless loop: 14 rocks get at most 840 tries. Rejected spots count as tries
            // because the loop's step runs on continue too.
            for (int i = 0, placed = 0, tries = 0; placed < scatter.Count && tries < scatter.Count * 60; tries++)
            {
                // The vector's Y is the world z. The range stays inside the height field, which
                // spans -80 to 80 in x and -40 to 120 in z.
                var at = new Vector2(Between(random, -75, 75), Between(random, -30, 114));
                // Trees and rocks count as tall and must also stay out of the view cone and off
                // the escape courses; undergrowth only avoids the shooting spot and the spawn
                // points. A rejected spot has used two draws but no number in the names.
                if (!clearings.IsOpen(at, scatter.Kind != ScatterKind.Decor))
                    continue;
                float scale = Between(random, scatter.MinScale, scatter.MaxScale);
                float yaw = Between(random, 0, 360);
                string name = $"{scatter.Model} ({++i})";
                // Left out only after its draws, so the rest of the ground keeps its layout.
                if (clearings.InLobbyView(at))
                {
                    // Counts towards the quota although nothing is added; otherwise the loop would
                    // draw a replacement and move everything after it. The name's number is used
                    // up as well, so the names can skip one.
                    placed++;
                    continue;
                }

                Vector3 position = relief.On(at.X, at.Y) - new Vector3(0, 0.05f, 0);
                (scatter.Kind switch { ScatterKind.Tree => trees, ScatterKind.Rock => rocks, _ => decor })
                    .Add(Plant(name, scatter, model, position, yaw, scale));
                // Shades use the position and scale as placed, but not the yaw. Items left out
                // above never get here, so they cast none.
                foreach (Shade shade in PlantShades.Of(scatter, model, position, scale))
                    shades.Add(shade);
                placed++;
            }
        }

        return new JsonObject
        {
            ["objects"] = new JsonArray(
                Object("Environment", components: [Component(nameof(SceneEnvironment), new JsonObject
                {
                    [nameof(SceneEnvironment.AmbientColour)] = Text(recipe.Ambient),
                    [nameof(SceneEnvironment.Fog)] = true,
                    [nameof(SceneEnvironment.FogColour)] = Text(recipe.Fog),
                    [nameof(SceneEnvironment.FogDensity)] = Float(recipe.FogDensity),
                    [nameof(SceneEnvironment.SkyTopColour)] = Text(recipe.SkyTop),
                    [nameof(SceneEnvironment.SkyHorizonColour)] = Text(recipe.SkyHorizon),
                })]),
                Sun(recipe),
                Ground(recipe),
                // The ground wears the baked light; its path is its place among the roots (the third).
                Object("Lightmaps", components: [Component(nameof(SceneAssetBundleLightmaps), new JsonObject
                {
                    [nameof(SceneAssetBundleLightmaps.m_RendererInfo)] = Keyed([new JsonObject
                    {
                        // Counted from 0: Environment, Sun, Ground. A root inserted before Ground
                        // would point the lightmap at another object unless this changes too.
                        [nameof(SceneAssetBundleLightmaps.RendererInfo.renderer)] = "2",
                        [nameof(SceneAssetBundleLightmaps.RendererInfo.lightmapIndex)] = 0,
                    }]),
                    [nameof(SceneAssetBundleLightmaps.m_LightingMode)] = nameof(LightmapsMode.NonDirectional),
                    [nameof(SceneAssetBundleLightmaps.m_Lightmaps)] = Keyed([LightmapName(recipe)]),
                })]),
                Object("Trees", children: trees),
                Object("Rocks", children: rocks),
                Object("Undergrowth", children: decor),
                Object("MapData", components: [Component(nameof(AssetBundleEtcData), new JsonObject
                {
                    [nameof(AssetBundleEtcData.objAttached)] = Keyed([GroundMaterial]),
                    [nameof(AssetBundleEtcData.ScriptData)] = Encryption.ZipDataOneFile(new JsonObject
                    {
                        [loaderMap.KEYWORD_MAPTEX] = new JsonObject { [GroundMaterial] = new JsonObject { ["_MainTex"] = recipe.GroundTexture } },
                        [loaderMap.KEYWORD_BGM] = recipe.Music,
                        [loaderMap.KEYWORD_AMB] = recipe.Ambience,
                    }.ToJsonString()),
                })])),
        };
    }

    /// <summary>The ground's material: tiled, tinted for the ground, its texture set by name once it arrives.</summary>
    public static JsonObject Material(GroundRecipe recipe) => new()
    {
        ["shader"] = "Lit",
        ["colour"] = Text(recipe.GroundTint),
        ["textureScale"] = Text(new Vector2(30, 30)),
    };

    /// <summary>The way to the sun, from the sun's turn in the scene (it shines along its forward direction).</summary>
    public static Vector3 TowardSun(GroundRecipe recipe) => -Vector3.Transform(Vector3.UnitZ, Runtime.Maths.Rotations.Euler(recipe.SunPitch, recipe.SunYaw, 0));

    private static JsonObject Sun(GroundRecipe recipe)
    {
        var sun = Object("Sun", components: [Component(nameof(Light), new JsonObject
        {
            [nameof(Light.Colour)] = Text(recipe.Sun),
            [nameof(Light.Intensity)] = Float(1.05f),
        })]);
        // Set here because Object writes only a yaw. The same pitch and yaw feed TowardSun, so the
        // baked shade agrees with the light in the scene.
        sun["rotation"] = new JsonArray(Float(recipe.SunPitch), Float(recipe.SunYaw), Float(0));
        return sun;
    }

    /// <summary>
    /// Placed at the relief's origin because the height field counts from its own corner: world (0,
    /// 0) lies 80 m in x and 40 m in z from it. Without the offset the ground would not line up
    /// with the plants, whose heights are sampled at world points.
    /// </summary>
    private static JsonObject Ground(GroundRecipe recipe) => Object("Ground", Relief.Origin, tag: CommonDefine.Tag_Ground, layer: CommonDefine.Layer_GroundObject,
        components:
        [
            Component(nameof(Collider), new JsonObject { [nameof(Collider.Shape)] = nameof(ColliderShape.HeightField), [nameof(Collider.HeightField)] = GroundHeights }),
            Component(nameof(Terrain), new JsonObject { [nameof(Terrain.HeightField)] = GroundHeights, [nameof(Terrain.SharedMaterials)] = Keyed([GroundMaterial]) }),
            Component(nameof(NavMeshSurface), new JsonObject
            {
                [nameof(NavMeshSurface.CellSize)] = Float(1f),
                [nameof(NavMeshSurface.AgentRadius)] = Float(0.6f),
                [nameof(NavMeshSurface.Size)] = Text(new Vector2(3, 3)),
            }),
        ]);

    // A trunk stops arrows and walkers, its crown only shows a leaf effect; a rock stops both; undergrowth is looks only.
    private static JsonObject Plant(string name, Scatter scatter, ModelSidecar model, Vector3 position, float yaw, float scale)
    {
        var parts = new List<JsonObject> { Component(nameof(ModelPlacement), new JsonObject { [nameof(ModelPlacement.Model)] = scatter.Model }) };
        var children = new List<JsonObject>();
        Vector3 min = model.Bounds.Min, max = model.Bounds.Max;
        // Sizes below are those of the unscaled model; the scale is written once, on the root
        // object.
        float height = max.Y - min.Y;
        // Undergrowth has no case, so it keeps just its model: no collider, no obstacle, no
        // children.
        switch (scatter.Kind)
        {
            case ScatterKind.Tree:
                parts.Add(Component(nameof(NavMeshObstacle), new JsonObject { [nameof(NavMeshObstacle.Radius)] = Float(0.8f) }));
                // Covers the lower 60% of the tree: at a height of 10 the capsule is 6 high and
                // centred at 3. The radius is fixed, not taken from the model.
                children.Add(Object("Trunk", tag: CommonDefine.tag_Tree, layer: CommonDefine.Layer_Tree, components:
                [
                    Component(nameof(Collider), new JsonObject
                    {
                        [nameof(Collider.Shape)] = nameof(ColliderShape.Capsule),
                        [nameof(Collider.Radius)] = Float(0.3f),
                        [nameof(Collider.Height)] = Float(height * 0.6f),
                        [nameof(Collider.Centre)] = Text(new Vector3(0, height * 0.3f, 0)),
                    }),
                ]));
                // For a model 10 high and 5 across, the sphere is centred at 7 with radius 2, so
                // it reaches from 5 to 9 and overlaps the top of the trunk.
                children.Add(Object("Crown", tag: CommonDefine.tag_Leaf, layer: CommonDefine.Layer_Leaf, components:
                [
                    Component(nameof(Collider), new JsonObject
                    {
                        [nameof(Collider.Shape)] = nameof(ColliderShape.Sphere),
                        [nameof(Collider.IsTrigger)] = true,
                        [nameof(Collider.Radius)] = Float(MathF.Max(max.X - min.X, max.Z - min.Z) * 0.4f),
                        [nameof(Collider.Centre)] = Text(new Vector3(0, height * 0.7f, 0)),
                    }),
                ]));
                break;
            case ScatterKind.Rock:
                // Shrinks the bounds to 85% on each axis: a 2 by 1 by 3 rock gets a box of 1.7 by
                // 0.85 by 2.55 and an obstacle radius of 1.275, half its longer ground side.
                Vector3 size = (max - min) * 0.85f;
                parts.Add(Component(nameof(NavMeshObstacle), new JsonObject { [nameof(NavMeshObstacle.Radius)] = Float(MathF.Max(size.X, size.Z) * 0.5f) }));
                // The centre is that of the full bounds with X negated: bounds from -1 to 3 in x
                // give a centre of -1, while y and z keep their sign.
                parts.Add(Component(nameof(Collider), new JsonObject
                {
                    [nameof(Collider.Shape)] = nameof(ColliderShape.Box),
                    [nameof(Collider.Size)] = Text(size),
                    [nameof(Collider.Centre)] = Text(new Vector3(-(min.X + max.X) / 2, (min.Y + max.Y) / 2, (min.Z + max.Z) / 2)),
                }));
                break;
        }

        // A rock's collider sits on the root, so the root carries the tag and layer. A tree's are
        // on its trunk and crown, and its root has none.
        bool rock = scatter.Kind == ScatterKind.Rock;
        return Object(name, position, yaw, scale, tag: rock ? "Wall" : null, layer: rock ? CommonDefine.Layer_Wall : null, components: parts, children: children);
    }

    /// <summary>
    /// Takes exactly one draw per call, which the repeatable layout relies on; equal bounds still
    /// use up the draw.
    /// </summary>
    private static float Between(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
