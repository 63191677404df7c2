/*
 * Checks which calls an animal carries and that being hit starts the right one. One test walks
 * through every row of the animal table, spawns it and looks for its hit call among the sounds the
 * run has started. The other registers a template with its own clips before spawning, then asks
 * the sound table for species it does not know.
 */
using System.Numerics;
using Game.Field.Animals;
using Game.Fx;
using Runtime.Assets;
using Runtime.Audio;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class AnimalCallTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public AnimalCallTests() => AnimalRig.Meadow();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void EverySpeciesOfTheTablesSpawnsWithShippedCallsAndCallsWhenHit()
    {
        var rows = VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values.ToList();
        Assert.NotEmpty(rows);
        var point = AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(2, 0, 2));
        short spawnID = 1;
        foreach (var row in rows)
        {
            // One damage out of 1000 hit points keeps the animal alive, so the hit call is the one
            // to expect. The counter gives each species its own spawn ID at the shared point.
            var animal = AnimalRig.Spawn(point, spawnID++, hp: 1000, animalID: row.AnimalID);
            var calls = animal.ListAnimalSound!;
            foreach (var type in new[] { AnimalSoundTypes.Hit, AnimalSoundTypes.Die })
                Assert.True(calls[(int)type] is { LengthSeconds: > 0.1f, Encoded.Length: > 0 }, $"{row.ArtAssetID} has no {type} call");

            animal.OnHit(false, false, 1, animal._position, Vector3.UnitZ);
            Assert.Contains(calls[(int)AnimalSoundTypes.Hit]!.Name, m_run.Sounds.Started);
        }
    }

    [Fact]
    public void ATemplateKeepsTheCallsItNamesAndASpeciesWithoutShippedCallsStaysSilent()
    {
        var own = new List<AudioClip?> { new("own:hit", 1f), new("own:die", 1f) };
        var row = VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals()[AnimalRig.DeerID];
        // The template has to be registered before the spawn that loads it. Its clips must come
        // through unchanged instead of being replaced from the sound table.
        Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID!), () =>
        {
            var deer = AnimalRig.StoredDeer();
            deer.GetComponent<BaseAnimal>()!.m_listAnimalSound = own;
            return deer;
        });
        var animal = AnimalRig.Spawn(AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(2, 0, 2)));
        Assert.Equal(["own:hit", "own:die"], animal.ListAnimalSound!.Select(clip => clip!.Name));

        // An unknown species and a missing name must neither throw nor yield a clip.
        Assert.All(GameSoundTable.AnimalSounds("animal_unicorn"), Assert.Null);
        Assert.All(GameSoundTable.AnimalSounds(null), Assert.Null);
    }
}
