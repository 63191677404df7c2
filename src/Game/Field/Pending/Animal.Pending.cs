using System.Numerics;
using VARN.ReferenceTable;
using Vendrel.Shared;

// What the match screens read of an animal: its row, its spawn record's weight and fur, and where its head is.
public sealed partial class Animal
{
    public CRefAnimal? m_RefAnimal;
    public int m_FurRank;
    public bool m_bEventChampionshipAnimal;
    private float m_weight;

    public int AnimalID => m_RefAnimal?.AnimalID ?? 0;
    public string AnimalName => m_RefAnimal?.Name ?? string.Empty;
    public EAnimalRarity AnimalRarity => (EAnimalRarity)(m_RefAnimal?.Rarity ?? 0);

    /// <summary>Kilograms.</summary>
    public float Weight => m_weight;

    /// <summary>The head's point in the field, where the marker floats.</summary>
    public Vector3 HeadPos => _position + new Vector3(0, 1.6f, 0);

    /// <summary>Takes the server's record of the animal.</summary>
    public void SetSpawnInfo(CSpawnedAnimalInfo info)
    {
        m_SpawnID = info.SpawnID;
        m_RefAnimal = DataManager.Instance.GetAnimalRef(info.AnimalID);
        m_FurRank = info.FurRank;
        m_weight = info.Weight / 100f;
        m_bEventChampionshipAnimal = info.IsEventChampionshipAnimal;
        SetHPInfo(info.HP);
    }
}
