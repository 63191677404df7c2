using Game.Core;

namespace Game.Server.Items;

/// <summary>One item the game shows or uses: the server's record of the player's copy paired with its reference row.</summary>
public abstract partial class BaseEquipment
{
    protected BaseEquipment()
    {
        Register(this);
    }

    /// <summary>Id of the item in its kind's reference table.</summary>
    public int ItemID { get; protected set; }

    public CommonDefine.EquipTypes EquipType { get; protected set; }

    /// <summary>Equipped; for consumables, switched on for the next match.</summary>
    public bool IsAttach { get; protected set; }

    /// <summary>Owned and usable.</summary>
    public bool IsUnLock { get; protected set; }

    /// <summary>Cards or items held; 1 for owned characters and costumes, 0 when not owned.</summary>
    public int Amount { get; protected set; }

    /// <summary>Carries a new mark; the account state sets it.</summary>
    public bool IsNew { get; set; }

    /// <summary>Looks the reference row up again after a reload of the reference data.</summary>
    protected virtual void RefreshRefData()
    {
    }

    public virtual void Clear()
    {
        Amount = 0;
        IsNew = false;
        IsAttach = false;
        IsUnLock = false;
        ItemID = 0;
        EquipType = CommonDefine.EquipTypes.None;
    }

    public virtual bool IsCompletion() => IsUnLock;

    public virtual bool IsNotHaveItem() => !IsUnLock && Amount <= 0;

    public virtual void UpdateData(bool isAttach) => IsAttach = isAttach;

    public virtual void UpdateData(int amount) => Amount = amount;

    public virtual void UpdateData(int amount, bool isAttach)
    {
        Amount = amount;
        IsAttach = isAttach;
    }

    public virtual void UpdateData(int amount, bool isAttach, bool isUnlock)
    {
        Amount = amount;
        IsAttach = isAttach;
        IsUnLock = isUnlock;
    }

    public virtual void Init(int item_id, bool isUnlock, int amount, bool is_equiped)
    {
        ItemID = item_id;
        IsUnLock = isUnlock;
        IsAttach = is_equiped;
        Amount = amount;
    }

    public virtual void Copy(BaseEquipment origin)
    {
        ItemID = origin.ItemID;
        IsUnLock = origin.IsUnLock;
        EquipType = origin.EquipType;
        IsAttach = origin.IsAttach;
        Amount = origin.Amount;
        IsNew = origin.IsNew;
    }
}
