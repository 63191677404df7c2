/*
 * Fills the lobby with background animals and takes them away again. CreateLobbyAnimal draws up
 * made-up spawn records and hands them to a RoundManager coroutine; SpawnLobbyAnimal registers a
 * record under its spawn id and requests the model, and OnCallbackLobbyAnimal turns the loaded
 * model into an animal. The dictionary holds what was asked for, the list what has arrived, so
 * ClearLobbyAnimal must empty both.
 */
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Match;
using Game.Server.Account;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Field.Animals;

// The background animals of the 3D lobby: a few of the player's lures wandering the lobby map, sent off when a match starts.
public sealed partial class AnimalManager
{
    /// <summary>
    /// Ids run up from here, so three animals get 1000, 1001 and 1002; they are cast to short.
    /// </summary>
    private const int LobbySpawnIDBase = 1000;
    private const int LobbyAnimalHP = 1000;
    private const int DefaultLobbyCount = 2;

    public Routine? m_CreateLobbyAnimalCoroutine;
    public Dictionary<int, AnimalSpawnData> m_dicLobbyAnimal = new();
    public List<Animal> m_listLobbyAnimal = new();

    /// <summary>Places a few of the player's lures in the lobby, when the table switches them on.</summary>
    public void CreateLobbyAnimal()
    {
        if (!IsLobbyBackgroundAnimalOn)
            return;
        int min = LobbyBackgroundAnimalAmountMin;
        int max = LobbyBackgroundAnimalAmountMax;
        // A maximum of 0, or a minimum of 3 with a maximum of 2, gives the default of two.
        int count = max < 1 || max < min ? DefaultLobbyCount : EngineRandom.Range(min, max);
        var lures = AccountManager.Instance.GetAnimalLureList();
        var records = new List<CSpawnedAnimalInfo>(count);
        for (int i = 0; i < count; i++)
        {
            // Lures may repeat between animals; a player without any gets animal id 1.
            int animalID = lures is { Count: > 0 } ? lures[EngineRandom.Range(0, lures.Count)].ItemID : 1;
            records.Add(new CSpawnedAnimalInfo { SpawnID = (short)(LobbySpawnIDBase + i), AnimalID = animalID, HP = LobbyAnimalHP });
        }
        // Must come before the new coroutine: it stops the old one and frees the spawn ids, which
        // start at 1000 each time and would otherwise be skipped as already present.
        ClearLobbyAnimal();
        UtilCoroutine.PlayCoroutine(ref m_CreateLobbyAnimalCoroutine, RoundManager.Instance.LoadLobbyAnimals(records), this);
    }

    /// <summary>As a field spawn, keyed by the spawn id; a spawn id already present is skipped.</summary>
    public void SpawnLobbyAnimal(SpawnInfo? spawnPoint, CSpawnedAnimalInfo? record, Transform? parent, bool isRandom)
    {
        if (spawnPoint is null || record is null || m_dicLobbyAnimal.ContainsKey(record.SpawnID)
            || DataManager.Instance.GetAnimalRef(record.AnimalID) is not { } row)
            return;
        // Registered before the request, because the callback finds its spawn by this key.
        m_dicLobbyAnimal[record.SpawnID] = new AnimalSpawnData { parent = parent, spawnData = spawnPoint, data = record, animalInfo = row, isRandom = isRandom };
        m_scriptMainLoader.GetAnimal(OnCallbackLobbyAnimal, record.AnimalID, row.ArtAssetID ?? string.Empty, record.SpawnID, EventSkinOf(row, record));
    }

    public void OnCallbackLobbyAnimal(bool isDefault, string name, int id, SceneObject? instance, int key)
    {
        if (instance is null)
            return;
        // The lobby was cleared, or its place went, while the model loaded.
        if (!m_dicLobbyAnimal.TryGetValue(key, out var spawn) || spawn.parent is { IsDestroyed: true })
        {
            // No list holds this instance yet, so a later clear could not remove it.
            SceneObject.Destroy(instance);
            return;
        }
        if (MakeAnimal(instance, name) is not { } animal)
            return;
        animal._transform.SetParent(spawn.parent, keepWorld: true);
        animal.SetSpawnPointInfo(spawn.spawnData);
        // The spawn point is never null here, as SpawnLobbyAnimal turns such spawns away.
        animal.SetSpawnData(spawn.animalInfo, spawn.spawnData!.GetPos(spawn.isRandom, isMatchDraw: false), spawn.data, AnimalLoadTypes.Lobby);
        m_listLobbyAnimal.Add(animal);
    }

    /// <summary>
    /// Reaches just the animals that have arrived; one still loading is not in the list.
    /// </summary>
    public void StartExcapeLobbyAnimal()
    {
        foreach (var animal in m_listLobbyAnimal)
            if (animal.IsAlive())
                animal.GameStartExcape(LobbyBackgroundAnimalEscapeMoveSpeed);
    }

    public void ClearLobbyAnimal()
    {
        UtilCoroutine.ClearCoroutine(ref m_CreateLobbyAnimalCoroutine, this);
        foreach (var animal in m_listLobbyAnimal)
            if (animal.IsAlive())
                SceneObject.Destroy(animal.SceneObject);
        m_listLobbyAnimal.Clear();
        m_dicLobbyAnimal.Clear();
        // The showcase models load through this same loader, so their pending requests are
        // affected too.
        m_scriptMainLoader.Clear(false);
    }
}
