/*
 * Pairs a bow's server record with its reference row and derives the level row from both. The two
 * Init overloads cover an owned bow, built from a record, and a bow known only from the reference
 * table; each sets the record and the row before calling SetLevel, which reads them. A reference
 * data reload comes in through RefreshRefData and repeats the lookups by ItemID.
 */
using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>A bow with its level row; its stats come from the server's stat block, else the level row, else built-ins.</summary>
public sealed partial class BowEquipment : BaseEquipment
{
    /// <summary>
    /// Used when there is neither a stat block nor a level row, as for a bow made from its
    /// reference row alone.
    /// </summary>
    private const float DefaultDrawTime = 0.7f;
    private const float DefaultAccuracy = 0.25f;
    private const float DefaultReloadTime = 0.5f;

    public BowEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Bow;
    }

    /// <summary>The server's record; none when not owned.</summary>
    public CBowInfo? BowInfo { get; private set; }

    public CRefBow? RefData { get; private set; }

    /// <summary>The level group row of the bow's current level.</summary>
    public CRefBowLevelGroup? RefLevelGroup { get; private set; }

    public EBowRarity Rarity => RefData is null ? EBowRarity.Common : (EBowRarity)RefData.Rarity;
    public string BowName => RefData?.Name ?? "";
    public string AssetID => RefData?.AssetID ?? "";
    public int Level => BowInfo?.Level ?? 0;
    public int CountryID => RefData?.CountryID ?? 0;
    public int MagazineCnt => RefData?.MagazineCnt ?? 1;
    public CBowInfo.CStatInfo? BowStat => BowInfo?.StatInfo;

    /// <summary>
    /// The level row holds ten-thousandths, so 7000 gives 0.7, while the stat block's value is
    /// taken undivided. Accuracy and ReloadTime follow the same rule.
    /// </summary>
    public float DrawTime => BowStat?.DrawTime ?? (RefLevelGroup is null ? DefaultDrawTime : RefLevelGroup.DrawTime / 10000f);
    public float Accuracy => BowStat?.Accuracy ?? (RefLevelGroup is null ? DefaultAccuracy : RefLevelGroup.Accuracy / 10000f);
    public float ReloadTime => BowStat?.ReloadTime ?? (RefLevelGroup is null ? DefaultReloadTime : RefLevelGroup.ReloadTime / 10000f);
    public float Range => BowStat?.Range ?? 0f;
    public float DamageReducedOutOfRange => BowStat?.DamageReducedOutOfRange ?? 1f;

    public void Init(CBowInfo? info)
    {
        if (info is null)
            return;
        ItemID = info.BowID;
        BowInfo = info;
        IsAttach = info.IsAttached;
        Amount = info.CardAmount;
        // A record at level 0 can still carry cards, and the bow then stays locked.
        IsUnLock = info.Level > 0;
        RefData = CReferenceManager.Instance.FindRefBow(ItemID);
        SetLevel();
    }

    public void Init(CRefBow? row)
    {
        if (row is null)
            return;
        IsAttach = false;
        IsUnLock = false;
        Amount = 0;
        // Without a record, SetLevel finds no level row and Level reads 0.
        BowInfo = null;
        RefData = row;
        ItemID = row.BowID;
        SetLevel();
    }

    public void UpdateData(CBowInfo? info)
    {
        // A record of another bow is ignored, so an update never changes which bow this is.
        if (info is not null && info.BowID == ItemID)
            Init(info);
    }

    /// <summary>The level row of the record's level, capped at the bow's highest level; none when not owned.</summary>
    public void SetLevel()
    {
        // Reset first, so that an early return leaves no row from an earlier level.
        RefLevelGroup = null;
        if (RefData is null || BowInfo is null || BowInfo.Level <= 0)
            return;
        // With a record level of 12 and a MaxLevel of 10, the row of level 10 is used, though
        // Level still reads 12.
        RefLevelGroup = DataManager.Instance.GetBowLevelGroupRef(RefData.LevelGroupID, Math.Min(BowInfo.Level, RefData.MaxLevel));
    }

    public bool IsMaxLevel() => RefData is not null && (BowInfo?.Level ?? 0) >= RefData.MaxLevel;

    protected override void RefreshRefData()
    {
        // The reloaded row may name another level group or maximum, so the level row must be
        // looked up after it.
        RefData = CReferenceManager.Instance.FindRefBow(ItemID);
        SetLevel();
    }

    public override void Clear()
    {
        base.Clear();
        BowInfo = null;
        RefData = null;
        RefLevelGroup = null;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        // Record and rows are shared with the source, not cloned. An origin of another kind passes
        // on only the base fields.
        if (origin is BowEquipment bow)
        {
            BowInfo = bow.BowInfo;
            RefData = bow.RefData;
            RefLevelGroup = bow.RefLevelGroup;
        }
    }
}
