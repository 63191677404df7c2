/*
 * Carries arrays, lists and dictionaries as an int32 count followed by their elements, and hands
 * byte arrays whole to the writer and reader. Write and Read do the work directly through the
 * element codecs, while EmitWrite and EmitRead build expression trees for compiled code; where a
 * codec has both forms, they must agree byte for byte. CPreparedType creates these codecs once the
 * element codecs exist. Element loops run between the reader's EnterNested and ExitNested, which
 * have to stay paired.
 */
using System.Linq.Expressions;

namespace VARN.Engine.NetworkCommon;

/// <summary>Arrays: int32 count (0 when absent), then each element.</summary>
internal sealed class CArrayCodec<TElement> : CValueCodec<TElement[]?>
{
    private readonly CValueCodec<TElement> m_Element;

    /// <summary>
    /// The codec arrives untyped because CPreparedType builds it by reflection. One for a type
    /// other than TElement fails this cast while the type is being prepared, before any data moves.
    /// </summary>
    public CArrayCodec(CValueCodec element) => m_Element = (CValueCodec<TElement>)element;

    /// <summary>
    /// An empty or absent array is its count alone. For int[][], the outer array passes 4 to the
    /// reader as the least size of each inner array.
    /// </summary>
    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, TElement[]? value)
    {
        // Null is written just like an empty array, so the difference is lost: Read returns an
        // empty array for both.
        if (value is null)
        {
            writer.WriteInt32(0);
            return;
        }
        // The count goes first because Read has to size the array before taking an element. Three
        // ints take 4 + 3 * 4 = 16 bytes.
        writer.WriteInt32(value.Length);
        foreach (var item in value)
            m_Element.Write(writer, item);
    }

    public override TElement[]? Read(CByteReader reader)
    {
        var array = new TElement[reader.ReadArrayCount(m_Element.MinWireSize)];
        // The nesting level is entered even when the count is zero, unlike in the list codec;
        // EmitRead does the same.
        reader.EnterNested();
        for (int i = 0; i < array.Length; i++)
            array[i] = m_Element.Read(reader);
        reader.ExitNested();
        return array;
    }

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner)
    {
        // The tree uses the array several times, so the value expression is evaluated once into a
        // local. Variables in a tree are told apart by object and not by name, so arrays inside
        // arrays can each have one called "array".
        var array = Expression.Variable(typeof(TElement[]), "array");
        // The lambda runs once, while the tree is built, and supplies the loop body; it is not
        // called per element.
        return Expression.Block(new[] { array },
            Expression.Assign(array, value),
            Expression.IfThenElse(Expression.Equal(array, Expression.Constant(null, typeof(TElement[]))),
                CCodecEmit.WriteCount(writer, Expression.Constant(0)),
                Expression.Block(
                    CCodecEmit.WriteCount(writer, Expression.ArrayLength(array)),
                    CCodecEmit.For(Expression.ArrayLength(array),
                        i => m_Element.EmitWrite(writer, Expression.ArrayIndex(array, i), inliner)))));
    }

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner)
    {
        var array = Expression.Variable(typeof(TElement[]), "array");
        // This is a call expression, not a number: each place it stood in the tree would read from
        // the input again. It is used once, as the array bound, and the loop takes its end from
        // the array's length.
        var count = Expression.Call(reader, typeof(CByteReader).GetMethod(nameof(CByteReader.ReadArrayCount))!, Expression.Constant(m_Element.MinWireSize));
        // ArrayAccess yields an element that can be assigned, which ArrayIndex does not. The last
        // expression, the array, is the value of the block.
        return Expression.Block(typeof(TElement[]), new[] { array },
            Expression.Assign(array, Expression.NewArrayBounds(typeof(TElement), count)),
            CCodecEmit.Nested(reader, CCodecEmit.For(Expression.ArrayLength(array),
                i => Expression.Assign(Expression.ArrayAccess(array, i), m_Element.EmitRead(reader, inliner)))),
            array);
    }
}

/// <summary>Byte arrays, copied in one block.</summary>
internal sealed class CByteArrayCodec : CValueCodec<byte[]?>
{
    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, byte[]? value) => writer.WriteByteArray(value);

    public override byte[]? Read(CByteReader reader) => reader.ReadByteArray();

    /// <summary>
    /// Calls the same writer method as Write, so both forms give the same bytes. The inliner goes
    /// unused because bytes contain no records.
    /// </summary>
    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner) =>
        Expression.Call(writer, typeof(CByteWriter).GetMethod(nameof(CByteWriter.WriteByteArray))!, value);

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner) =>
        Expression.Call(reader, typeof(CByteReader).GetMethod(nameof(CByteReader.ReadByteArray))!);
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
        int count = reader.ReadListCount(m_Element.MinWireSize);
        var list = new List<TElement>(count);
        // An empty list returns before entering a nesting level; EmitRead keeps this rule with its
        // test for a count above zero.
        if (count == 0)
            return list;
        reader.EnterNested();
        for (int i = 0; i < count; i++)
            list.Add(m_Element.Read(reader));
        reader.ExitNested();
        return list;
    }

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner)
    {
        var list = Expression.Variable(typeof(List<TElement>), "list");
        var count = Expression.Property(list, nameof(List<TElement>.Count));
        // Elements are fetched by position through the "Item" indexer where Write uses the
        // enumerator; the order is the same.
        return Expression.Block(new[] { list },
            Expression.Assign(list, value),
            Expression.IfThenElse(Expression.Equal(list, Expression.Constant(null, typeof(List<TElement>))),
                CCodecEmit.WriteCount(writer, Expression.Constant(0)),
                Expression.Block(
                    CCodecEmit.WriteCount(writer, count),
                    CCodecEmit.For(count, i => m_Element.EmitWrite(writer, Expression.Property(list, "Item", i), inliner)))));
    }

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner)
    {
        var list = Expression.Variable(typeof(List<TElement>), "list");
        // Capacity, test and loop all need the count, and a second ReadListCount call would
        // consume further input, so it is held in a variable.
        var count = Expression.Variable(typeof(int), "count");
        var add = typeof(List<TElement>).GetMethod(nameof(List<TElement>.Add))!;
        return Expression.Block(typeof(List<TElement>), new[] { list, count },
            Expression.Assign(count, Expression.Call(reader, typeof(CByteReader).GetMethod(nameof(CByteReader.ReadListCount))!,
                Expression.Constant(m_Element.MinWireSize))),
            Expression.Assign(list, Expression.New(typeof(List<TElement>).GetConstructor(new[] { typeof(int) })!, count)),
            Expression.IfThen(Expression.GreaterThan(count, Expression.Constant(0)),
                CCodecEmit.Nested(reader, CCodecEmit.For(count, _ => Expression.Call(list, add, m_Element.EmitRead(reader, inliner))))),
            list);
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
        // The order is whatever enumeration yields, so two dictionaries with equal entries can
        // produce different bytes.
        foreach (var pair in value)
        {
            m_Key.Write(writer, pair.Key);
            m_Value.Write(writer, pair.Value);
        }
    }

    public override Dictionary<TKey, TValue>? Read(CByteReader reader)
    {
        // An entry needs at least the smallest key plus the smallest value: for int keys and
        // string values, 4 + 4 = 8 bytes.
        int count = reader.ReadListCount(m_Key.MinWireSize + m_Value.MinWireSize);
        var dictionary = new Dictionary<TKey, TValue>(count);
        if (count == 0)
            return dictionary;
        reader.EnterNested();
        for (int i = 0; i < count; i++)
        {
            // A dictionary cannot hold a null key, so one read as null ends the read with a format
            // error. The key is taken before the value, as Write sends them.
            var key = m_Key.Read(reader) ?? throw new CProtocolFormatException("absent dictionary key");
            // Add throws on a repeated key, where the indexer would silently replace the earlier
            // value.
            dictionary.Add(key, m_Value.Read(reader));
        }
        reader.ExitNested();
        return dictionary;
    }
}
