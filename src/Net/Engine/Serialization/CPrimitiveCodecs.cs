/*
 * Provides the codecs for single values: primitives, enums, nullables and strings. For picks a
 * primitive codec by type code, and enum and nullable codecs wrap another codec and delegate to
 * it. Each codec works directly through Write and Read or supplies expression trees for compiled
 * code. Primitives and enums can also offer EmitPut and EmitGet, which address a buffer by offset,
 * so that CFieldRun can group neighbouring fixed-width fields into one block.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace VARN.Engine.NetworkCommon;

/// <summary>Codecs of the primitive values, one per width.</summary>
internal static class CPrimitiveCodecs
{
    /// <summary>
    /// The name completes method names such as WriteInt32 and ReadInt32, so it must match the
    /// writer and reader exactly. Codes not listed, including Object and String, give null, and the
    /// caller has to handle that.
    /// </summary>
    public static CValueCodec? For(TypeCode code) => code switch
    {
        TypeCode.Boolean => new CPrimitiveCodec<bool>(1, "Boolean"),
        TypeCode.Char => new CPrimitiveCodec<char>(2, "Char"),
        TypeCode.SByte => new CPrimitiveCodec<sbyte>(1, "SByte"),
        TypeCode.Byte => new CPrimitiveCodec<byte>(1, "Byte"),
        TypeCode.Int16 => new CPrimitiveCodec<short>(2, "Int16"),
        TypeCode.UInt16 => new CPrimitiveCodec<ushort>(2, "UInt16"),
        TypeCode.Int32 => new CPrimitiveCodec<int>(4, "Int32"),
        TypeCode.UInt32 => new CPrimitiveCodec<uint>(4, "UInt32"),
        TypeCode.Int64 => new CPrimitiveCodec<long>(8, "Int64"),
        TypeCode.UInt64 => new CPrimitiveCodec<ulong>(8, "UInt64"),
        TypeCode.Single => new CPrimitiveCodec<float>(4, "Single"),
        TypeCode.Double => new CPrimitiveCodec<double>(8, "Double"),
        TypeCode.Decimal => new CPrimitiveCodec<decimal>(16, "Decimal"),
        TypeCode.DateTime => new CPrimitiveCodec<DateTime>(8, "DateTime"),
        _ => null,
    };
}

/// <summary>A primitive: the writer's and reader's own method of its width, called straight from compiled code.</summary>
internal sealed class CPrimitiveCodec<T> : CValueCodec<T>
{
    private readonly MethodInfo m_WriteMethod;
    private readonly MethodInfo m_ReadMethod;
    /// <summary>
    /// The static offset-based methods; either may be null, and then the codec does not take part
    /// in fixed runs.
    /// </summary>
    private readonly MethodInfo? m_PutMethod;
    private readonly MethodInfo? m_GetMethod;
    private readonly Action<CByteWriter, T> m_Write;
    private readonly Func<CByteReader, T> m_Read;

    public CPrimitiveCodec(int minWireSize, string name)
    {
        MinWireSize = minWireSize;
        // The parameter type selects the exact overload. This method and the read method are
        // required, as the delegates below are made from them.
        m_WriteMethod = typeof(CByteWriter).GetMethod("Write" + name, new[] { typeof(T) })!;
        m_ReadMethod = typeof(CByteReader).GetMethod("Read" + name, Type.EmptyTypes)!;
        const BindingFlags Static = BindingFlags.NonPublic | BindingFlags.Static;
        m_PutMethod = typeof(CByteWriter).GetMethod("Put" + name, Static);
        m_GetMethod = typeof(CByteReader).GetMethod("Get" + name, Static);
        // These delegates take the writer or reader as their first argument, so one codec serves
        // many of them and no value goes through a reflection call.
        m_Write = m_WriteMethod.CreateDelegate<Action<CByteWriter, T>>();
        m_Read = m_ReadMethod.CreateDelegate<Func<CByteReader, T>>();
    }

    public override int MinWireSize { get; }

    /// <summary>
    /// Zero makes CFieldRun treat the field as varying, so both methods must exist for a width to
    /// be reported. After a one-byte lead, a fixed int lies at offset 1 and a fixed long at offset
    /// 5, giving a run of 13 bytes.
    /// </summary>
    internal override int FixedWireSize => m_PutMethod is null || m_GetMethod is null ? 0 : MinWireSize;

    public override void Write(CByteWriter writer, T value) => m_Write(writer, value);

    public override T Read(CByteReader reader) => m_Read(reader);

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner) =>
        Expression.Call(writer, m_WriteMethod, value);

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner) => Expression.Call(reader, m_ReadMethod);

    /// <summary>
    /// Valid only when FixedWireSize is above zero; otherwise the method may be null. The same
    /// holds for EmitGet.
    /// </summary>
    internal override Expression EmitPut(Expression buffer, Expression offset, Expression value) =>
        Expression.Call(m_PutMethod!, buffer, offset, value);

    internal override Expression EmitGet(Expression data, Expression offset) => Expression.Call(m_GetMethod!, data, offset);
}

/// <summary>An enumeration carried as its underlying integer in its own width.</summary>
internal sealed class CEnumCodec<TEnum, TUnderlying> : CValueCodec<TEnum>
    where TEnum : struct, Enum
    where TUnderlying : struct
{
    private readonly CValueCodec<TUnderlying> m_Inner;

    public CEnumCodec(CValueCodec inner) => m_Inner = (CValueCodec<TUnderlying>)inner;

    public override int MinWireSize => m_Inner.MinWireSize;

    /// <summary>
    /// Reinterprets the enum's bits as its integer without boxing. This needs TUnderlying to have
    /// the enum's exact width, which CPreparedType ensures by passing Enum.GetUnderlyingType.
    /// </summary>
    public override void Write(CByteWriter writer, TEnum value) =>
        m_Inner.Write(writer, Unsafe.As<TEnum, TUnderlying>(ref value));

    public override TEnum Read(CByteReader reader)
    {
        var raw = m_Inner.Read(reader);
        // The integer is reinterpreted as it stands, with no lookup among the enum's named
        // members.
        return Unsafe.As<TUnderlying, TEnum>(ref raw);
    }

    /// <summary>
    /// Trees use an ordinary conversion to the integer where Write reinterprets memory; the
    /// resulting value is the same.
    /// </summary>
    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner) =>
        m_Inner.EmitWrite(writer, Expression.Convert(value, typeof(TUnderlying)), inliner);

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner) =>
        Expression.Convert(m_Inner.EmitRead(reader, inliner), typeof(TEnum));

    /// <summary>
    /// Passing on the inner width lets enum fields join fixed runs beside plain integers.
    /// </summary>
    internal override int FixedWireSize => m_Inner.FixedWireSize;

    internal override Expression EmitPut(Expression buffer, Expression offset, Expression value) =>
        m_Inner.EmitPut(buffer, offset, Expression.Convert(value, typeof(TUnderlying)));

    internal override Expression EmitGet(Expression data, Expression offset) =>
        Expression.Convert(m_Inner.EmitGet(data, offset), typeof(TEnum));
}

/// <summary>A nullable value: flag byte 1 when absent, else 0 and the value.</summary>
internal sealed class CNullableCodec<T> : CValueCodec<T?>
    where T : struct
{
    private readonly CValueCodec<T> m_Inner;

    public CNullableCodec(CValueCodec inner) => m_Inner = (CValueCodec<T>)inner;

    /// <summary>
    /// An absent value is the flag alone. An int? takes 1 byte when absent and 1 + 4 = 5 when
    /// present.
    /// </summary>
    public override int MinWireSize => 1;

    public override void Write(CByteWriter writer, T? value)
    {
        if (value is not { } present)
        {
            writer.WriteByte(1);
            return;
        }
        writer.WriteByte(0);
        m_Inner.Write(writer, present);
    }

    /// <summary>
    /// Flag 1 ends the value at once; with any other result the inner codec reads on from the next
    /// byte.
    /// </summary>
    public override T? Read(CByteReader reader) => reader.ReadFlag() == 1 ? null : m_Inner.Read(reader);

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner)
    {
        // The flag test and the value both need the nullable, so its expression is evaluated once
        // into this local.
        var held = Expression.Variable(typeof(T?), "held");
        // The HasValue branch has already proved a value is there, so GetValueOrDefault fetches it
        // without the second check that Value would make. Nullable<int> serves only to supply the
        // member names.
        return Expression.Block(new[] { held },
            Expression.Assign(held, value),
            Expression.IfThenElse(Expression.Property(held, nameof(Nullable<int>.HasValue)),
                Expression.Block(
                    CCodecEmit.WriteFlag(writer, 0),
                    m_Inner.EmitWrite(writer, Expression.Call(held, typeof(T?).GetMethod(nameof(Nullable<int>.GetValueOrDefault), Type.EmptyTypes)!), inliner)),
                CCodecEmit.WriteFlag(writer, 1)));
    }

    /// <summary>
    /// Both branches of a condition must have the same type, hence the conversion of the inner
    /// value to T?. The default of T? is null, and only the chosen branch runs, so an absent value
    /// reads nothing after its flag.
    /// </summary>
    internal override Expression EmitRead(Expression reader, CCodecInliner inliner) =>
        Expression.Condition(CCodecEmit.IsAbsent(reader),
            Expression.Default(typeof(T?)),
            Expression.Convert(m_Inner.EmitRead(reader, inliner), typeof(T?)));
}

/// <summary>Texts as an int32 UTF-8 byte count and the bytes.</summary>
internal sealed class CStringCodec : CValueCodec<string?>
{
    /// <summary>
    /// The byte count is present even for an empty text.
    /// </summary>
    public override int MinWireSize => 4;

    /// <summary>
    /// Null is passed on unchanged, so WriteString decides how an absent text looks on the wire.
    /// </summary>
    public override void Write(CByteWriter writer, string? value) => writer.WriteString(value);

    public override string? Read(CByteReader reader) => reader.ReadString();

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner) =>
        Expression.Call(writer, typeof(CByteWriter).GetMethod(nameof(CByteWriter.WriteString))!, value);

    /// <summary>
    /// Compiled code calls the same ReadString as Read, so a change to the text format belongs in
    /// the reader and writer, not here.
    /// </summary>
    internal override Expression EmitRead(Expression reader, CCodecInliner inliner) =>
        Expression.Call(reader, typeof(CByteReader).GetMethod(nameof(CByteReader.ReadString))!);
}
