/*
 * Mirrors the benchmark record in types that MessagePack can serialize by integer key, so that
 * both serializers are given the same values.
 */
using MessagePack;

namespace Bench;

/// <summary>The benchmark record as MessagePack-CSharp wants it: integer keys, the same fields and values.</summary>
[MessagePackObject]
public sealed class NetBenchPackedRecord
{
    [Key(0)] public long PlayerID;
    [Key(1)] public string? Nickname;
    [Key(2)] public DateTime Stamp;
    [Key(3)] public int Level;
    [Key(4)] public List<NetBenchPackedItem> Items = new();

    /// <summary>
    /// ToList builds the items at once, so the mapping is not repeated during serialization. The
    /// strings are shared with the source record. A field added to the record has to be added here
    /// and given a key of its own.
    /// </summary>
    public static NetBenchPackedRecord From(NetBenchRecord record) => new()
    {
        PlayerID = record.PlayerID, Nickname = record.Nickname, Stamp = record.Stamp, Level = record.Level,
        Items = record.Items.Select(i => new NetBenchPackedItem
        {
            ItemID = i.ItemID, Amount = i.Amount, Name = i.Name, IsNew = i.IsNew, Kind = i.Kind, Weight = i.Weight,
        }).ToList(),
    };
}

/// <summary>One item of <see cref="NetBenchPackedRecord"/>.</summary>
[MessagePackObject]
public sealed class NetBenchPackedItem
{
    [Key(0)] public int ItemID;
    [Key(1)] public long Amount;
    [Key(2)] public string? Name;
    [Key(3)] public bool IsNew;
    [Key(4)] public byte Kind;
    [Key(5)] public float Weight;
}
