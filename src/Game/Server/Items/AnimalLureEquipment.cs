using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>An animal lure with the player's best hunting record of that animal.</summary>
public sealed class AnimalLureEquipment : BaseEquipment
{
    public AnimalLureEquipment()
    {
        EquipType = CommonDefine.EquipTypes.AnimalLure;
    }

    /// <summary>The server's record; none when not owned.</summary>
    public CAnimalInfo? AnimalLureInfo { get; private set; }

    public CRefAnimal? RefData { get; private set; }

    /// <summary>The best score before the last update, until the result screens have shown the new one.</summary>
    public int PrevBestScore { get; private set; }

    public int Level => AnimalLureInfo?.LureLevel ?? 0;
    public string AnimalName => RefData?.Name ?? "";
    public EAnimalRarity Rarity => RefData is null ? EAnimalRarity.Common : (EAnimalRarity)RefData.Rarity;
    public EShotType HitShotType => AnimalLureInfo?.KilledShotType ?? EShotType.None;
    public int BowID => AnimalLureInfo?.BowID ?? 0;
    public int BestScore => AnimalLureInfo?.BestScore ?? 0;
    public int KillDamage => AnimalLureInfo?.KilledDamage ?? 0;
    public int KillCount => AnimalLureInfo?.KillCnt ?? 0;
    public int FurRank => AnimalLureInfo?.FurRank ?? 0;
    public float Distance => AnimalLureInfo?.Distance ?? 0f;

    /// <summary>Weight of the best kill in kilograms.</summary>
    public float Weight => AnimalLureInfo is null ? 0f : AnimalLureInfo.Weight / 100f;

    public int StageID => AnimalLureInfo?.StageID ?? 1;

    /// <summary>Takes the server's record; an update keeps the best score held so far as the previous one.</summary>
    public void Init(CAnimalInfo? info, bool isUpdate)
    {
        if (info is null)
            return;
        Init(info.AnimalID, info.LureLevel > 0, info.CardAmount, info.IsAttached);
        PrevBestScore = isUpdate ? AnimalLureInfo?.BestScore ?? 0 : info.BestScore;
        AnimalLureInfo = info;
        RefData = CReferenceManager.Instance.FindRefAnimal(ItemID);
    }

    public void Init(CRefAnimal? row)
    {
        if (row is null)
            return;
        Init(row.AnimalID, false, 0, false);
        AnimalLureInfo = null;
        RefData = row;
    }

    public void UpdateData(CAnimalInfo? info)
    {
        if (info is not null && info.AnimalID == ItemID)
            Init(info, true);
    }

    public void RefreshBestScore() => PrevBestScore = AnimalLureInfo?.BestScore ?? 0;

    protected override void RefreshRefData() => RefData = DataManager.Instance.GetAnimalRef(ItemID);

    public override void Clear()
    {
        base.Clear();
        AnimalLureInfo = null;
        RefData = null;
        PrevBestScore = 0;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is AnimalLureEquipment lure)
        {
            AnimalLureInfo = lure.AnimalLureInfo;
            RefData = lure.RefData;
            PrevBestScore = lure.PrevBestScore;
        }
    }
}
