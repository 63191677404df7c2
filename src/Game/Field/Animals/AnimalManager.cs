using Game.Core.Singletons;
using Game.Data.Manager;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// Owns every animal: the field's hunt, the showcase models of the screens and the lobby's background animals.
/// Spawns from the server's records, answers the field's questions, applies hits and reports the kill, alarms the
/// herd and arms the escape deadline.
/// </summary>
public sealed partial class AnimalManager : MonoSingleton<AnimalManager>
{
    public List<Animal> m_listAnimals = new();
    public Animal? m_AimAnimal;
    public Animal? m_XrayAnimal;

    /// <summary>Every animal has been alarmed this round; the match warns of the time-out.</summary>
    public bool m_isAllDetect;

    public IAnimalLoader m_scriptMainLoader = new TemplateAnimalLoader();

    /// <summary>This round's kill was reported; the field takes no further hit until the next round.</summary>
    public bool m_isRoundKill;

    /// <summary>The escape deadline in real seconds since start-up; 0 while not armed.</summary>
    public float m_fExcapeEndTime;

    public readonly RaycastHit[] m_hitResults = new RaycastHit[1];
    public Dictionary<int, AnimalSpawnData> m_dicSpawnData = new();
    public int m_SpawnIndex;

    /// <summary>Game time at which the first-idle grace ends; 0 while not started.</summary>
    public float m_FirstIdleIgnoreTime;

    private Transform? m_transSelf;

    public Animal? AimAnimal => m_AimAnimal;
    public float ExcapeEndTime => m_fExcapeEndTime;
    public bool IsAllDetect => m_isAllDetect;
    public Transform TransSelf => m_transSelf.IsAlive() ? m_transSelf! : m_transSelf = Transform;

    /// <summary>The fine physics step is held while any ragdoll falls.</summary>
    public RagdollPhysicsStep FallPhysics { get; } = new();

    /// <summary>One spawn waiting for its model.</summary>
    public sealed class AnimalSpawnData
    {
        public Transform? parent;
        public SpawnInfo? spawnData;
        public Vendrel.Shared.CSpawnedAnimalInfo? data;
        public VARN.ReferenceTable.CRefAnimal? animalInfo;
        public bool isRandom;
    }

    public void Initialize() => ClearAll();

    public void ClearAll()
    {
        ClearLoaded();
        m_scriptMainLoader.ClearPool();
    }

    /// <summary>The end of a match: the round flags, the lobby and showcase animals, the field, and the field's model requests.</summary>
    public void ClearLoaded()
    {
        ResetRoundFlags();
        ClearLobby(true);
        ClearInGame();
        m_scriptMainLoader.Clear(true);
    }

    /// <summary>The start of a hunting round (and a report of no kill): the round flags and the lobby's animals.</summary>
    public void Clear()
    {
        ResetRoundFlags();
        ClearLobby(true);
    }

    public void StartRound() => ResetRoundFlags();

    private void ResetRoundFlags()
    {
        m_isAllDetect = false;
        m_fExcapeEndTime = 0f;
        m_isRoundKill = false;
    }

    /// <summary>Forgets the field: load keys, grace time, aim and x-ray, and every field animal, destroyed last to first.</summary>
    public void ClearInGame()
    {
        m_SpawnIndex = 0;
        m_FirstIdleIgnoreTime = 0f;
        m_isRoundKill = false;
        m_AimAnimal = null;
        m_XrayAnimal = null;
        for (int i = m_listAnimals.Count - 1; i >= 0; i--)
            if (m_listAnimals[i].IsAlive())
                SceneObject.Destroy(m_listAnimals[i].SceneObject);
        m_listAnimals.Clear();
        m_dicSpawnData.Clear();
    }

    public void InitEvent()
    {
    }

    public void ClearEvent()
    {
    }

    public int LobbyBackgroundAnimalAmountMin { get; private set; } = 2;
    public int LobbyBackgroundAnimalAmountMax { get; private set; } = 4;
    public int LobbyBackgroundAnimalEscapeMoveSpeed { get; private set; } = 3;
    public bool IsLobbyBackgroundAnimalOn { get; private set; }

    public void LoadData()
    {
        var data = DataManager.Instance;
        int min = data.GetCommonConfig<int>("LobbyBackgroundAnimalAmountMin");
        int max = data.GetCommonConfig<int>("LobbyBackgroundAnimalAmountMax");
        int speed = data.GetCommonConfig<int>("LobbyBackgroundAnimalEscapeMoveSpeed");
        if (min > 0)
            LobbyBackgroundAnimalAmountMin = min;
        if (max > 0)
            LobbyBackgroundAnimalAmountMax = max;
        if (speed > 0)
            LobbyBackgroundAnimalEscapeMoveSpeed = speed;
        IsLobbyBackgroundAnimalOn = data.GetCommonConfig<int>("LobbyBackgroundAnimalOnOff") == 1;
    }
}
