using EquipTypes = CommonDefine.EquipTypes;

/// <summary>One archer of the field or the waiting room: who it is, its display slot and its loadout.</summary>
public sealed class ArcherPlayer
{
    public long PID;
    public string NickName = string.Empty;
    public int Level;
    public int Trophy;
    public string FacebookID = string.Empty;
    public string CountryCode = string.Empty;
    public CommonDefine.AITypes AIType;

    /// <summary>The archer's display slot (0 for the own archer in the waiting room).</summary>
    public int m_Slot;

    public Dictionary<EquipTypes, List<BaseEquipment>> Equipment { get; private set; } = new();

    /// <summary>True once its models and equipment are loaded; loading here takes no time.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Copies a given loadout into the archer, then loads its models and equipment.</summary>
    public void IngameEquipLoad(Dictionary<EquipTypes, List<BaseEquipment>>? equipments)
    {
        if (equipments is not null)
            Equipment = new Dictionary<EquipTypes, List<BaseEquipment>>(equipments);
        IsLoaded = true;
    }

    internal void Init(int slot, long pid, string name, int level, int trophy, string? facebookid, string? countryCode,
        Dictionary<EquipTypes, List<BaseEquipment>>? equipment, CommonDefine.AITypes aitype)
    {
        m_Slot = slot;
        PID = pid;
        NickName = string.IsNullOrEmpty(name) ? pid.ToString(System.Globalization.CultureInfo.InvariantCulture) : name;
        Level = level;
        Trophy = trophy;
        FacebookID = facebookid ?? string.Empty;
        CountryCode = countryCode ?? string.Empty;
        AIType = aitype;
        IsLoaded = false;
        if (equipment is not null)
            Equipment = equipment;
    }
}
