namespace VARN.Engine.NetworkCommon;

/// <summary>Encoder and decoder of one type's values, built once per type description.</summary>
internal abstract class CValueCodec
{
    /// <summary>The fewest bytes one value takes on the wire; bounds collection counts against the bytes left.</summary>
    public abstract int MinWireSize { get; }

    public abstract void WriteBoxed(CByteWriter writer, object? value);

    public abstract object? ReadBoxed(CByteReader reader);
}

/// <summary>Typed codec, so fields of value types travel without boxing.</summary>
internal abstract class CValueCodec<T> : CValueCodec
{
    public abstract void Write(CByteWriter writer, T value);

    public abstract T Read(CByteReader reader);

    public override void WriteBoxed(CByteWriter writer, object? value) => Write(writer, value is null ? default! : (T)value);

    public override object? ReadBoxed(CByteReader reader) => Read(reader);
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
