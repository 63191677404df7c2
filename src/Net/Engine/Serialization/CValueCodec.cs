using System.Linq.Expressions;

namespace VARN.Engine.NetworkCommon;

/// <summary>Encoder and decoder of one type's values, built once per type description.</summary>
internal abstract class CValueCodec
{
    /// <summary>The fewest bytes one value takes on the wire; bounds collection counts against the bytes left.</summary>
    public abstract int MinWireSize { get; }

    public abstract void WriteBoxed(CByteWriter writer, object? value);

    public abstract object? ReadBoxed(CByteReader reader);

    /// <summary>Bytes every value takes when that never varies (primitives, enumerations), else 0.</summary>
    internal virtual int FixedWireSize => 0;

    /// <summary>For a fixed width: code that puts the value at an offset of room already taken.</summary>
    internal virtual Expression EmitPut(Expression buffer, Expression offset, Expression value) =>
        throw new NotSupportedException("not of a fixed width");

    /// <summary>For a fixed width: code that gets the value at an offset of bytes already taken.</summary>
    internal virtual Expression EmitGet(Expression data, Expression offset) =>
        throw new NotSupportedException("not of a fixed width");

    /// <summary>Code that writes <paramref name="value"/> in place, for a class's compiled writer; by default a call to this codec.</summary>
    internal abstract Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner);

    /// <summary>Code that reads one value in place, for a class's compiled reader; by default a call to this codec.</summary>
    internal abstract Expression EmitRead(Expression reader, CCodecInliner inliner);

    /// <summary>Builds now whatever this codec would otherwise build on its first value.</summary>
    internal virtual void CompileAhead()
    {
    }
}

/// <summary>Typed codec, so fields of value types travel without boxing.</summary>
internal abstract class CValueCodec<T> : CValueCodec
{
    public abstract void Write(CByteWriter writer, T value);

    public abstract T Read(CByteReader reader);

    public override void WriteBoxed(CByteWriter writer, object? value) => Write(writer, value is null ? default! : (T)value);

    public override object? ReadBoxed(CByteReader reader) => Read(reader);

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner) =>
        Expression.Call(Expression.Constant(this, typeof(CValueCodec<T>)), typeof(CValueCodec<T>).GetMethod(nameof(Write))!, writer, value);

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner) =>
        Expression.Call(Expression.Constant(this, typeof(CValueCodec<T>)), typeof(CValueCodec<T>).GetMethod(nameof(Read))!, reader);
}

/// <summary>A type the format cannot carry: fails only when a value of it is actually written or read.</summary>
internal sealed class CUnsupportedCodec<T> : CValueCodec<T>
{
    private readonly string m_Text;

    public CUnsupportedCodec(string text) => m_Text = text;

    public override int MinWireSize => 1;

    public override void Write(CByteWriter writer, T value) => throw new NotSupportedException(m_Text);

    public override T Read(CByteReader reader) => throw new NotSupportedException(m_Text);
}
