namespace VARN.Engine.NetworkCommon;

/// <summary>
/// A stretch of a class's fields in wire order: either consecutive fixed-width fields, taken and checked as one
/// block, or a single field of varying width (text, record, collection).
/// </summary>
internal sealed class CFieldRun
{
    private CFieldRun(IReadOnlyList<(CPreparedField Field, int Offset)> fields, int size)
    {
        Fields = fields;
        Size = size;
    }

    /// <summary>The fields with their offsets from the start of the run; one field at offset 0 when the run varies.</summary>
    public IReadOnlyList<(CPreparedField Field, int Offset)> Fields { get; }

    /// <summary>Bytes of a fixed run; 0 for a field of varying width.</summary>
    public int Size { get; }

    public bool IsFixed => Size > 0;

    /// <summary>Splits the fields; <paramref name="lead"/> bytes (the record's flag) open the first fixed run.</summary>
    public static List<CFieldRun> Split(IEnumerable<CPreparedField> fields, int lead)
    {
        var runs = new List<CFieldRun>();
        var pending = new List<(CPreparedField, int)>();
        int size = lead;
        foreach (var field in fields)
        {
            int width = field.PreparedType.Codec.FixedWireSize;
            if (width > 0)
            {
                pending.Add((field, size));
                size += width;
                continue;
            }
            Close();
            runs.Add(new CFieldRun(new[] { (field, 0) }, 0));
        }
        Close();
        return runs;

        void Close()
        {
            if (size > 0)
                runs.Add(new CFieldRun(pending.ToArray(), size));
            pending.Clear();
            size = 0;
        }
    }
}
