using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Runtime.Assets;
using Runtime.Physics;
using Runtime.Scene;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Tests.Field;

/// <summary>
/// The rocky ridge as it ships, seen from its second start point: a low rise 51 m out hides the chest of an animal
/// grazing at the far corner of the third spawn's walk, 70 m away, while its back and head show above it. The aim cast
/// sees only animals; the arrow's line meets the rise.
/// </summary>
[Collection(GameState.Name)]
public class AimOverACrestTests : IDisposable
{
    private const int BighornSheepID = 1006;
    private readonly FieldRun m_run = new();

    public AimOverACrestTests()
    {
        AnimalRig.UseArt("deer");
        RoundManager.Instance.m_LoadSpawnData = true;
    }

    public void Dispose()
    {
        AnimalRig.Animals.m_scriptMainLoader = new TemplateAnimalLoader();
        RoundManager.Instance.m_LoadSpawnData = false;
        m_run.Dispose();
    }

    // Grazing spots of the ridge's third and second spawns, and whether an arrow at the chest reaches the animal.
    [Theory]
    [InlineData(25f, 63f, false)]
    [InlineData(2f, 32f, true)]
    public void The_animal_on_the_aim_line_is_aimed_at_and_a_line_the_arrow_cannot_pass_is_told(float x, float z, bool isClear)
    {
        var field = RidgeGround(out Vector3 corner);
        Vector3 Ground(float gx, float gz) => new(gx, corner.Y + field.SampleHeight(gx - corner.X, gz - corner.Z), gz);
        var prey = AnimalRig.Spawn(AnimalRig.SpawnPoint(Ground(x, z), new Vector3(0.1f, 0, 0.1f)), animalID: BighornSheepID);
        prey._rotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);
        m_run.Step();
        var eye = CameraManager.Instance.Transform;
        eye.Position = Ground(0.4f, -1.9f) + new Vector3(0, 1.8f, 0);
        Vector3 chest = prey.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest").Bounds.Centre;
        eye.LookAt(chest);

        PlayerManager.Instance.ClearArrowInfo();
        float distance = Vector3.Distance(eye.Position, chest);
        PlayerManager.Instance.GetHitInfo(eye.Position, eye.Forward, distance + 1f, out var hit, out _, out int result);
        Assert.True(isClear == result > 0, $"chest {chest.Y - Ground(x, z).Y:0.00} above ground, result {result} at {hit?.Distance:0.0} of {distance:0.0}");
        if (!isClear)
            Assert.True(result == (int)HitTypes.Ground && hit!.Value.Distance < distance - 10f, $"the line met {result} at {hit?.Distance:0.0} of {distance:0.0} m");

        // Behind the rise the animal is still the one under the aim, which the lens follows; only the line is told blocked.
        AnimalRig.Animals.CheckAnimalAim(Vector3.Zero, out var aimed);
        Assert.Same(prey, aimed);
        Assert.Same(prey, AnimalRig.Animals.AimAnimal);
        Assert.Equal(!isClear, AnimalRig.Animals.IsAimLineBlocked);
    }

    private static HeightField RidgeGround(out Vector3 corner)
    {
        string path = Path.Combine(Game.Tests.Data.SampleTables.RepositoryRoot(), "assets", "grounds", "map_rocky_ridge", "heights.heights");
        var field = HeightFieldFile.Read(File.ReadAllBytes(path));
        corner = new Vector3(-80, 0, -40);
        var ground = new SceneObject("Ridge") { Tag = "Ground", Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        ground.Transform.Position = corner;
        var collider = ground.AddComponent<Collider>();
        (collider.Shape, collider.HeightField) = (ColliderShape.HeightField, field);
        Vector2 low = new(corner.X, corner.Z);
        Vector2 high = low + new Vector2(field.Width, field.Depth);
        Runtime.Navigation.NavMesh.Data = new Runtime.Navigation.NavMeshBuilder(0.5f, 0.3f)
            .AddWalkable([low, new(high.X, low.Y), high, new(low.X, high.Y)])
            .OnGround(field, corner)
            .Build();
        return field;
    }
}
