using Game.Assets;
using Game.Core.Singletons;
using Game.Rankings;
using Game.Server.Items;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

/// <summary>The game's one view over the reference tables: sorted views, lookups, costs and typed configuration values.</summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    private bool m_isLoadTable;

    private readonly List<CRefCountry> m_listCountry = new();
    private readonly List<CRefStage> m_listStage = new();
    private readonly Dictionary<int, List<CRefBow>> m_dicBowInfos = new();
    private readonly Dictionary<int, List<CRefAnimal>> m_dicStageAnimalInfos = new();
    private readonly List<CRefGameItem> m_listConsumItems = new();
    private readonly List<CRefHuntingPass> m_listHuntingPass = new();
    private readonly List<byte> m_listHuntingPassShortCut = new();
    private readonly Dictionary<int, CRefHuntingPassRewardSubstitute> m_dicHuntingPassRewardSubstitute = new();
    private readonly int m_HuntingPassCharIndex;
    private readonly int m_HuntingPassCostumeIndex;
    private readonly List<CRefCharacter> m_listCharacters = new();
    private readonly Dictionary<int, List<CRefCostume>> m_dicCostumes = new();
    private readonly List<RoadMapData> m_listRoadMapData = new();

    // Scratch lists the event-quest condition parser fills for its callers, who read them right after the call.
    public static readonly List<EAnimalRarity> s_listAnimalRarities = new();
    public static readonly List<int> s_listAnimalIDs = new();
    public static readonly List<int> s_listStageIDs = new();
    public static readonly List<EShotType> s_listShotTypes = new();

    /// <summary>
    /// Where the archive bytes come from (the downloaded archive when newer, else the built-in one). None loads
    /// nothing and rebuilds the views from what the registry already holds.
    /// </summary>
    public static Func<byte[]?> ArchiveSource { get; set; } = ResourceManager.GetCacheData;

    /// <summary>The estimate of server time that sale windows are tested against.</summary>
    public static Func<DateTime> ServerNow { get; set; } = static () => VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime;

    public DataManager()
    {
        m_HuntingPassCharIndex = 0;
        m_HuntingPassCostumeIndex = 10000;
    }

    private static CReferenceManager Refs => CReferenceManager.Instance;

    public bool IsLoadTable() => m_isLoadTable;

    /// <summary>Marks the data not loaded so the next title sequence loads again; the views stay until then.</summary>
    public void Clear()
    {
        m_isLoadTable = false;
        s_listAnimalRarities.Clear();
        s_listAnimalIDs.Clear();
        s_listStageIDs.Clear();
        s_listShotTypes.Clear();
    }

    /// <summary>Swaps in the reference data again while items exist, then lets every live item re-read its rows.</summary>
    public void ReloadReferenceData()
    {
        Clear();
        Load();
        BaseEquipment.RefreshEquipmentData();
    }

    /// <summary>The main camera's far clipping distance; a missing, unreadable or non-positive value gives 300.</summary>
    public float GetCameraFar()
    {
        float far = GetCommonConfig<float>("MainCameraFar");
        return far > 0f ? far : 300f;
    }
}
