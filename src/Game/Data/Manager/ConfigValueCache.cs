using System.Runtime.CompilerServices;

namespace Game.Data.Manager;

/// <summary>
/// One configuration table's values, converted once per loaded table: each key's text with its int, byte and float
/// readings. A getter costs one lookup; a table swapped in by a later load is converted again on first use.
/// </summary>
internal sealed class ConfigValueCache<TRow>
    where TRow : class
{
    private readonly Func<Dictionary<string, TRow>> m_Table;
    private readonly Func<TRow, string?> m_Text;
    private Dictionary<string, TRow>? m_ConvertedFrom;
    private Dictionary<string, Entry> m_Values = new(StringComparer.Ordinal);

    public ConfigValueCache(Func<Dictionary<string, TRow>> table, Func<TRow, string?> text)
    {
        m_Table = table;
        m_Text = text;
    }

    /// <summary>The key's value as <typeparamref name="T"/>, exactly as <see cref="DataManager.ToType{T}"/> reads its text.</summary>
    public T? Get<T>(string key)
    {
        var table = m_Table();
        if (!ReferenceEquals(table, m_ConvertedFrom))
            Convert(table);
        if (key is null || !m_Values.TryGetValue(key, out var entry))
            return DataManager.ToType<T>(null);
        if (typeof(T) == typeof(int))
            return Unsafe.As<int, T>(ref entry.Int);
        if (typeof(T) == typeof(byte))
            return Unsafe.As<byte, T>(ref entry.Byte);
        if (typeof(T) == typeof(float))
            return Unsafe.As<float, T>(ref entry.Float);
        return DataManager.ToType<T>(entry.Text);
    }

    private void Convert(Dictionary<string, TRow> table)
    {
        var values = new Dictionary<string, Entry>(table.Count, StringComparer.Ordinal);
        foreach (var (key, row) in table)
        {
            string? text = m_Text(row);
            values[key] = new Entry(text, DataManager.ToType<int>(text), DataManager.ToType<byte>(text), DataManager.ToType<float>(text));
        }
        m_Values = values;
        m_ConvertedFrom = table;
    }

    private struct Entry
    {
        public string? Text;
        public int Int;
        public byte Byte;
        public float Float;

        public Entry(string? text, int number, byte small, float real)
        {
            Text = text;
            Int = number;
            Byte = small;
            Float = real;
        }
    }
}
