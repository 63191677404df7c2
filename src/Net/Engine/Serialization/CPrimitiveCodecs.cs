using System.Runtime.CompilerServices;

namespace VARN.Engine.NetworkCommon;

/// <summary>Codecs of the primitive values, one per width.</summary>
internal static class CPrimitiveCodecs
{
    public static CValueCodec? For(TypeCode code) => code switch
    {
        TypeCode.Boolean => new BooleanCodec(),
        TypeCode.Char => new CharCodec(),
        TypeCode.SByte => new SByteCodec(),
        TypeCode.Byte => new ByteCodec(),
        TypeCode.Int16 => new Int16Codec(),
        TypeCode.UInt16 => new UInt16Codec(),
        TypeCode.Int32 => new Int32Codec(),
        TypeCode.UInt32 => new UInt32Codec(),
        TypeCode.Int64 => new Int64Codec(),
        TypeCode.UInt64 => new UInt64Codec(),
        TypeCode.Single => new SingleCodec(),
        TypeCode.Double => new DoubleCodec(),
        TypeCode.Decimal => new DecimalCodec(),
        TypeCode.DateTime => new DateTimeCodec(),
        _ => null,
    };

    private sealed class BooleanCodec : CValueCodec<bool>
    {
        public override int MinWireSize => 1;
        public override void Write(CByteWriter w, bool v) => w.WriteBoolean(v);
        public override bool Read(CByteReader r) => r.ReadBoolean();
    }

    private sealed class CharCodec : CValueCodec<char>
    {
        public override int MinWireSize => 2;
        public override void Write(CByteWriter w, char v) => w.WriteUInt16(v);
        public override char Read(CByteReader r) => (char)r.ReadUInt16();
    }

    private sealed class SByteCodec : CValueCodec<sbyte>
    {
        public override int MinWireSize => 1;
        public override void Write(CByteWriter w, sbyte v) => w.WriteByte((byte)v);
        public override sbyte Read(CByteReader r) => (sbyte)r.ReadByte();
    }

    private sealed class ByteCodec : CValueCodec<byte>
    {
        public override int MinWireSize => 1;
        public override void Write(CByteWriter w, byte v) => w.WriteByte(v);
        public override byte Read(CByteReader r) => r.ReadByte();
    }

    private sealed class Int16Codec : CValueCodec<short>
    {
        public override int MinWireSize => 2;
        public override void Write(CByteWriter w, short v) => w.WriteInt16(v);
        public override short Read(CByteReader r) => r.ReadInt16();
    }

    private sealed class UInt16Codec : CValueCodec<ushort>
    {
        public override int MinWireSize => 2;
        public override void Write(CByteWriter w, ushort v) => w.WriteUInt16(v);
        public override ushort Read(CByteReader r) => r.ReadUInt16();
    }

    private sealed class Int32Codec : CValueCodec<int>
    {
        public override int MinWireSize => 4;
        public override void Write(CByteWriter w, int v) => w.WriteInt32(v);
        public override int Read(CByteReader r) => r.ReadInt32();
    }

    private sealed class UInt32Codec : CValueCodec<uint>
    {
        public override int MinWireSize => 4;
        public override void Write(CByteWriter w, uint v) => w.WriteUInt32(v);
        public override uint Read(CByteReader r) => r.ReadUInt32();
    }

    private sealed class Int64Codec : CValueCodec<long>
    {
        public override int MinWireSize => 8;
        public override void Write(CByteWriter w, long v) => w.WriteInt64(v);
        public override long Read(CByteReader r) => r.ReadInt64();
    }

    private sealed class UInt64Codec : CValueCodec<ulong>
    {
        public override int MinWireSize => 8;
        public override void Write(CByteWriter w, ulong v) => w.WriteUInt64(v);
        public override ulong Read(CByteReader r) => r.ReadUInt64();
    }

    private sealed class SingleCodec : CValueCodec<float>
    {
        public override int MinWireSize => 4;
        public override void Write(CByteWriter w, float v) => w.WriteSingle(v);
        public override float Read(CByteReader r) => r.ReadSingle();
    }

    private sealed class DoubleCodec : CValueCodec<double>
    {
        public override int MinWireSize => 8;
        public override void Write(CByteWriter w, double v) => w.WriteDouble(v);
        public override double Read(CByteReader r) => r.ReadDouble();
    }

    private sealed class DecimalCodec : CValueCodec<decimal>
    {
        public override int MinWireSize => 16;
        public override void Write(CByteWriter w, decimal v) => w.WriteDecimal(v);
        public override decimal Read(CByteReader r) => r.ReadDecimal();
    }

    /// <summary>Ticks since 0001-01-01; the time-zone kind does not travel.</summary>
    private sealed class DateTimeCodec : CValueCodec<DateTime>
    {
        public override int MinWireSize => 8;
        public override void Write(CByteWriter w, DateTime v) => w.WriteInt64(v.Ticks);

        public override DateTime Read(CByteReader r)
        {
            long ticks = r.ReadInt64();
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
                throw new CProtocolFormatException("date ticks out of range: " + ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return new DateTime(ticks, DateTimeKind.Unspecified);
        }
    }
}

/// <summary>An enumeration carried as its underlying integer in its own width.</summary>
internal sealed class CEnumCodec<TEnum, TUnderlying> : CValueCodec<TEnum>
    where TEnum : struct, Enum
    where TUnderlying : struct
{
    private readonly CValueCodec<TUnderlying> m_Inner;

    public CEnumCodec(CValueCodec inner) => m_Inner = (CValueCodec<TUnderlying>)inner;

    public override int MinWireSize => m_Inner.MinWireSize;

    public override void Write(CByteWriter writer, TEnum value) => m_Inner.Write(writer, Unsafe.As<TEnum, TUnderlying>(ref value));

    public override TEnum Read(CByteReader reader)
    {
        var raw = m_Inner.Read(reader);
        return Unsafe.As<TUnderlying, TEnum>(ref raw);
    }
}

/// <summary>A nullable value: flag byte 1 when absent, else 0 and the value.</summary>
internal sealed class CNullableCodec<T> : CValueCodec<T?>
    where T : struct
{
    private readonly CValueCodec<T> m_Inner;

    public CNullableCodec(CValueCodec inner) => m_Inner = (CValueCodec<T>)inner;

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

    public override T? Read(CByteReader reader) => reader.ReadFlag() == 1 ? null : m_Inner.Read(reader);
}

/// <summary>Texts as an int32 UTF-8 byte count and the bytes.</summary>
internal sealed class CStringCodec : CValueCodec<string?>
{
    public override int MinWireSize => 4;

    public override void Write(CByteWriter writer, string? value) => writer.WriteString(value);

    public override string? Read(CByteReader reader) => reader.ReadString();
}
