namespace VARN.Engine.NetworkCommon;

/// <summary>Turns protocol data into body bytes and back: public fields in declaration order, no names or tags.</summary>
public static class CBinaryConverter
{
    [ThreadStatic]
    private static CByteWriter? t_Writer;

    public static byte[] Serialize(IProtocolData? protocolData)
    {
        if (protocolData is null)
            throw new ArgumentNullException(nameof(protocolData), "protocolData is null");
        try
        {
            var preparedType = protocolData.PreparedType ?? CProtocolMethodManager.GetOrAddPreparedType(protocolData.GetType());
            var writer = t_Writer ??= new CByteWriter(1024);
            writer.Clear();
            preparedType.Codec.WriteBoxed(writer, protocolData);
            return writer.ToArray();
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
        var method = CProtocolMethodManager.FindProtocolMethod(protocolID)
            ?? throw new InvalidOperationException("protocolMethod is null - " + CProtocolMethodManager.IdText(protocolID));
        if (method.ParameterPreparedType is null)
            return null;
        return Deserialize(bytes, method.ParameterPreparedType, isProtoBuf);
    }

    /// <summary>Reads a body as the given class; the server side, which has no handlers in the registry, uses this.</summary>
    public static IProtocolData? Deserialize(byte[] bytes, CPreparedType preparedType, bool isProtoBuf = false)
    {
        try
        {
            if (isProtoBuf)
                throw new NotSupportedException("Protocol Buffers bodies are not supported");
            var reader = new CByteReader(bytes);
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
