namespace Game.Server.Items;

/// <summary>
/// An item held as one copy or none (a character, a costume): owned with the server's record, or only shown with its
/// reference row.
/// </summary>
public abstract class SingleCopyEquipment<TRow, TInfo> : BaseEquipment
    where TRow : class
    where TInfo : class
{
    public TRow? RefData { get; private set; }

    /// <summary>The server's record; none when not owned.</summary>
    protected TInfo? Record { get; private set; }

    protected abstract TRow? FindRow(int itemID);

    protected abstract int RowID(TRow row);

    /// <summary>The owned copy, worn as the server's record says.</summary>
    protected void InitOwned(TInfo info, int itemID, bool isAttached)
    {
        IsUnLock = true;
        Amount = 1;
        ItemID = itemID;
        IsAttach = isAttached;
        RefData = FindRow(ItemID);
        Record = info;
    }

    /// <summary>An item the player does not own; nothing happens for an unknown id.</summary>
    public void Init(int itemID)
    {
        var row = FindRow(itemID);
        if (row is not null)
            Init(row);
    }

    public void Init(TRow? row)
    {
        if (row is null)
            return;
        IsAttach = false;
        IsUnLock = false;
        Amount = 0;
        RefData = row;
        Record = null;
        ItemID = RowID(row);
    }

    protected override void RefreshRefData() => RefData = FindRow(ItemID);

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        Record = null;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is SingleCopyEquipment<TRow, TInfo> same)
        {
            RefData = same.RefData;
            Record = same.Record;
        }
    }
}
