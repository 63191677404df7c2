namespace VARN.Engine.NetworkCommon;

/// <summary>Turns protocol data into body bytes and back: public fields in declaration order, no names or tags.</summary>
public static class CBinaryConverter
{
    // A writer kept past a message this large is let go, so one huge message does not pin its buffer for good.
    private const int KeptWriterCapacity = 1024 * 1024;

    [ThreadStatic]
    private static CByteWriter? t_Writer;

    [ThreadStatic]
    private static CByteReader? t_Reader;

    public static byte[] Serialize(IProtocolData? protocolData)
    {
        if (protocolData is null)
            throw new ArgumentNullException(nameof(protocolData), "protocolData is null");
        var writer = ThreadWriter();
        WriteBody(writer, protocolData);
        return writer.ToArray();
    }

    /// <summary>The thread's writer, emptied; bodies and frames are built in it before their one array is made.</summary>
    internal static CByteWriter ThreadWriter()
    {
        var writer = t_Writer;
        if (writer is null || writer.Buffer.Length > KeptWriterCapacity)
            t_Writer = writer = new CByteWriter(1024);
        writer.Clear();
        return writer;
    }

    /// <summary>Writes the message as a class value with its own description, failing with the message's name.</summary>
    internal static void WriteBody(CByteWriter writer, IProtocolData protocolData)
    {
        try
        {
            var preparedType = protocolData.PreparedType ?? CProtocolMethodManager.GetOrAddPreparedType(protocolData.GetType());
            preparedType.Codec.WriteBoxed(writer, protocolData);
        }
        catch (Exception e)
        {
            Console.Out.WriteLine($"ProtocolID : {protocolData.ProtocolID} Exception : {e.Message}");
            throw new InvalidOperationException(
                $"Failed to serialize: {protocolData.GetType().Name}. exception: {e.Message}\r\n{e.StackTrace}", e);
        }
    }

    /// <summary>Reads a body as the parameter class of the handler registered for the id.</summary>
    public static IProtocolData? Deserialize(byte[]? bytes, EProtocolID protocolID, bool isProtoBuf)
    {
        if (bytes is null)
            throw new ArgumentNullException(nameof(bytes));
        return Deserialize(new ArraySegment<byte>(bytes), protocolID, isProtoBuf);
    }

    internal static IProtocolData? Deserialize(ArraySegment<byte> body, EProtocolID protocolID, bool isProtoBuf)
    {
        var method = CProtocolMethodManager.FindProtocolMethod(protocolID)
            ?? throw new InvalidOperationException("protocolMethod is null - " + CProtocolMethodManager.IdText(protocolID));
        if (method.ParameterPreparedType is null)
            return null;
        return Deserialize(body, method.ParameterPreparedType, isProtoBuf);
    }

    /// <summary>Reads a body as the given class; the server side, which has no handlers in the registry, uses this.</summary>
    public static IProtocolData? Deserialize(byte[] bytes, CPreparedType preparedType, bool isProtoBuf = false) =>
        Deserialize(new ArraySegment<byte>(bytes), preparedType, isProtoBuf);

    /// <summary>Reads a body where it lies, with the thread's reader.</summary>
    internal static IProtocolData? Deserialize(ArraySegment<byte> body, CPreparedType preparedType, bool isProtoBuf)
    {
        // A read started from inside another read (a constructor that reads a body) gets a reader of its own.
        var reader = t_Reader ?? new CByteReader(Array.Empty<byte>());
        t_Reader = null;
        try
        {
            if (isProtoBuf)
                throw new NotSupportedException("Protocol Buffers bodies are not supported");
            reader.Reset(body.Array!, body.Offset, body.Count);
            var data = preparedType.Codec.ReadBoxed(reader) as IProtocolData;
            if (reader.IsDataMissing)
                data?.DataMissing();
            return data;
        }
        catch (Exception e)
        {
            throw new CProtocolFormatException(
                $"Failed to deserialize: {preparedType.Type.Name}. isProtoBuf : {isProtoBuf} exception: {e.Message}\r\n{e.StackTrace}");
        }
        finally
        {
            // Let go of the body, which may be a pooled buffer.
            reader.Reset(Array.Empty<byte>(), 0, 0);
            t_Reader = reader;
        }
    }

    /// <summary>Writes one value by its description.</summary>
    public static void Write(CByteWriter? writer, object? value, CPreparedType? preparedType)
    {
        if (writer is null)
            throw new ArgumentNullException(nameof(writer), "writer is null");
        if (preparedType is null)
            throw new ArgumentNullException(nameof(preparedType), "preparedType is null");
        preparedType.Codec.WriteBoxed(writer, value);
    }

    /// <summary>Reads one value by its description; running out of bytes sets <paramref name="isDataMissing"/>.</summary>
    public static object? Read(CByteReader? reader, CPreparedType? preparedType, ref bool isDataMissing)
    {
        if (reader is null)
            throw new ArgumentNullException(nameof(reader), "reader is null");
        if (preparedType is null)
            throw new ArgumentNullException(nameof(preparedType), "preparedType is null");
        var value = preparedType.Codec.ReadBoxed(reader);
        isDataMissing |= reader.IsDataMissing;
        return value;
    }
}
