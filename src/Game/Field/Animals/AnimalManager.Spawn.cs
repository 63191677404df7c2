using Game.Data.Manager;
using Game.Fx;
using Game.Ui;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Field.Animals;

// The field's spawns: a load key per record, the model from the loader, then the animal placed at its spawn point.
public sealed partial class AnimalManager
{
    /// <summary>Asks the loader for the record's model; the animal is set up when the model arrives.</summary>
    public void SpawnAnimal(SpawnInfo? spawnPoint, CSpawnedAnimalInfo? record, Transform? parent, bool isRandom)
    {
        if (spawnPoint is null || record is null || DataManager.Instance.GetAnimalRef(record.AnimalID) is not { } row)
            return;
        int key = m_SpawnIndex - 1;
        m_dicSpawnData[key] = new AnimalSpawnData { parent = parent, spawnData = spawnPoint, data = record, animalInfo = row, isRandom = isRandom };
        m_SpawnIndex = key;
        m_scriptMainLoader.GetAnimal(OnCallbackAnimal, record.AnimalID, row.ArtAssetID ?? string.Empty, key, EventSkinOf(row, record));
    }

    private static string EventSkinOf(VARN.ReferenceTable.CRefAnimal row, CSpawnedAnimalInfo record) =>
        record.IsEventChampionshipAnimal ? row.ArtAssetID_Event ?? string.Empty : string.Empty;

    public void OnCallbackAnimal(bool isDefault, string name, int id, SceneObject? instance, int key)
    {
        if (instance is null)
            return;
        // The field was cleared, or its place went, while the model loaded.
        if (!m_dicSpawnData.TryGetValue(key, out var spawn) || spawn.parent is { IsDestroyed: true })
        {
            SceneObject.Destroy(instance);
            return;
        }
        var animal = MakeAnimal(instance, name);
        if (animal is null)
            return;
        animal._transform.SetParent(spawn.parent, keepWorld: true);
        animal.SetSpawnPointInfo(spawn.spawnData);
        var position = spawn.spawnData!.GetPos(spawn.isRandom);
        animal.SetSpawnData(spawn.animalInfo, position, spawn.data, AnimalLoadTypes.Ingame);
        m_listAnimals.Add(animal);
        UIPopupPanelManager.Instance.SetAnimal(animal);
    }

    /// <summary>
    /// The instance's animal, linked to its template data; none for an instance without that data. A template that
    /// names no calls gets its species' built-in ones (<paramref name="artAssetId"/> is the art it was loaded as).
    /// </summary>
    private static Animal? MakeAnimal(SceneObject instance, string artAssetId)
    {
        if (instance.GetComponent<BaseAnimal>() is not { } data)
            return null;
        if (instance.GetComponent<ModelPlacement>()?.Model is { } model)
            AnimalTemplate.Dress(instance, model);
        if (data.m_listAnimalSound.Count == 0)
            data.m_listAnimalSound = GameSoundTable.AnimalSounds(artAssetId);
        var animal = instance.GetComponent<Animal>() ?? instance.AddComponent<Animal>();
        animal.BaseAnimalInfo = data;
        return animal;
    }

    /// <summary>Readies the models of a round's records ahead of their spawn.</summary>
    public void PreloadSpawnList(List<CSpawnedAnimalInfo>? list)
    {
        if (list is { Count: > 0 })
            m_scriptMainLoader.GetAnimals(null, list);
    }

    public bool IsPreloadComplete() => m_scriptMainLoader.IsLoadComplete();

    public void DestroySpawnAnimal(Animal? animal)
    {
        if (animal is null)
            return;
        m_listAnimals.Remove(animal);
        if (animal.IsAlive())
            SceneObject.Destroy(animal.SceneObject);
    }
}
