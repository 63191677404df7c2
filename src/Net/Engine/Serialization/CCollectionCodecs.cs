namespace VARN.Engine.NetworkCommon;

/// <summary>Arrays: int32 count (0 when absent), then each element.</summary>
internal sealed class CArrayCodec<TElement> : CValueCodec<TElement[]?>
{
    private readonly CValueCodec<TElement> m_Element;

    public CArrayCodec(CValueCodec element) => m_Element = (CValueCodec<TElement>)element;

    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, TElement[]? value)
    {
        if (value is null)
        {
            writer.WriteInt32(0);
            return;
        }
        writer.WriteInt32(value.Length);
        foreach (var item in value)
            m_Element.Write(writer, item);
    }

    public override TElement[]? Read(CByteReader reader)
    {
        int count = reader.ReadCount();
        if (count < 0)
            throw new CProtocolFormatException("negative array length " + count);
        reader.CheckCount(count, m_Element.MinWireSize);
        var array = new TElement[count];
        reader.EnterNested();
        for (int i = 0; i < count; i++)
            array[i] = m_Element.Read(reader);
        reader.ExitNested();
        return array;
    }
}

/// <summary>Byte arrays, copied in one block.</summary>
internal sealed class CByteArrayCodec : CValueCodec<byte[]?>
{
    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, byte[]? value)
    {
        writer.WriteInt32(value?.Length ?? 0);
        if (value is not null)
            writer.WriteBytes(value);
    }

    public override byte[]? Read(CByteReader reader)
    {
        int count = reader.ReadCount();
        if (count < 0)
            throw new CProtocolFormatException("negative array length " + count);
        reader.CheckCount(count, 1);
        return reader.ReadBytes(count);
    }
}

/// <summary>Lists: int32 count, then each element; an absent list reads back empty.</summary>
internal sealed class CListCodec<TElement> : CValueCodec<List<TElement>?>
{
    private readonly CValueCodec<TElement> m_Element;

    public CListCodec(CValueCodec element) => m_Element = (CValueCodec<TElement>)element;

    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, List<TElement>? value)
    {
        if (value is null)
        {
            writer.WriteInt32(0);
            return;
        }
        writer.WriteInt32(value.Count);
        foreach (var item in value)
            m_Element.Write(writer, item);
    }

    public override List<TElement>? Read(CByteReader reader)
    {
        int count = reader.ReadCount();
        if (count <= 0)
            return new List<TElement>();
        reader.CheckCount(count, m_Element.MinWireSize);
        var list = new List<TElement>(count);
        reader.EnterNested();
        for (int i = 0; i < count; i++)
            list.Add(m_Element.Read(reader));
        reader.ExitNested();
        return list;
    }
}

/// <summary>Dictionaries: int32 count, then key and value per entry in the dictionary's own order.</summary>
internal sealed class CDictionaryCodec<TKey, TValue> : CValueCodec<Dictionary<TKey, TValue>?>
    where TKey : notnull
{
    private readonly CValueCodec<TKey> m_Key;
    private readonly CValueCodec<TValue> m_Value;

    public CDictionaryCodec(CValueCodec key, CValueCodec value)
    {
        m_Key = (CValueCodec<TKey>)key;
        m_Value = (CValueCodec<TValue>)value;
    }

    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, Dictionary<TKey, TValue>? value)
    {
        if (value is null)
        {
            writer.WriteInt32(0);
            return;
        }
        writer.WriteInt32(value.Count);
        foreach (var pair in value)
        {
            m_Key.Write(writer, pair.Key);
            m_Value.Write(writer, pair.Value);
        }
    }

    public override Dictionary<TKey, TValue>? Read(CByteReader reader)
    {
        int count = reader.ReadCount();
        if (count <= 0)
            return new Dictionary<TKey, TValue>();
        reader.CheckCount(count, m_Key.MinWireSize + m_Value.MinWireSize);
        var dictionary = new Dictionary<TKey, TValue>(count);
        reader.EnterNested();
        for (int i = 0; i < count; i++)
        {
            var key = m_Key.Read(reader) ?? throw new CProtocolFormatException("absent dictionary key");
            dictionary.Add(key, m_Value.Read(reader));
        }
        reader.ExitNested();
        return dictionary;
    }
}
