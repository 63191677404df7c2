using System.Buffers;

namespace VARN.Engine.NetworkCommon;

public sealed partial class CMessage
{
    /// <summary>
    /// Serialises straight into a frame with the header's room left in front, then compresses when large enough,
    /// then encrypts when the class asks for it; the header is written when the frame is handed out.
    /// </summary>
    public void FromProtocolData(IProtocolData? protocolData, byte[]? sharedKey)
    {
        if (protocolData is null)
            return;
        m_Header.ProtocolID = protocolData.ProtocolID;
        m_Header.SequenceNum = CProtocolMethodManager.IsUnReSendableProtocol(protocolData.ProtocolID) ? UnReSendableSequenceNum : 0;
        if (protocolData.IsEncrypt)
            m_Header.AddOption(EOption.Encrypt);
        if (protocolData.IsProtoBuf)
            m_Header.AddOption(EOption.ProtoBuf);

        var writer = CBinaryConverter.ThreadWriter();
        writer.Skip(FrameHeaderSize);
        CBinaryConverter.WriteBody(writer, protocolData);
        var body = writer.WrittenSpan[FrameHeaderSize..];
        bool compress = protocolData.CompressibleSize > 0 && body.Length >= protocolData.CompressibleSize;
        if (compress)
        {
            m_Header.AddOption(EOption.Compress);
            body = CCompressor.Wrap(body);
        }
        if (m_Header.IsExistOption(EOption.Encrypt))
        {
            if (sharedKey is null || sharedKey.Length == 0)
                throw new InvalidOperationException("Failed ProtocolData to Message - Invalid SharedKey");
            var cipher = CBodyCipher.For(sharedKey);
            var frame = new byte[FrameHeaderSize + CBodyCipher.EncryptedLength(body.Length)];
            cipher.Encrypt(body, frame.AsSpan(FrameHeaderSize));
            m_Frame = frame;
        }
        else if (compress)
        {
            var frame = new byte[FrameHeaderSize + body.Length];
            body.CopyTo(frame.AsSpan(FrameHeaderSize));
            m_Frame = frame;
        }
        else
        {
            m_Frame = writer.ToArray();
        }
    }

    /// <summary>Decrypts, unwraps and reads the body as the class of the id's registered handler.</summary>
    public IProtocolData? ToProtocolData(byte[]? sharedKey) => Open(sharedKey, null);

    /// <summary>As <see cref="ToProtocolData(byte[])"/>, read as a given class (the server's side).</summary>
    public IProtocolData? ToProtocolData(byte[]? sharedKey, CPreparedType preparedType) => Open(sharedKey, preparedType);

    /// <summary>The body undone where it lies: decrypted and unwrapped into pooled buffers, read, and the buffers handed back.</summary>
    private IProtocolData? Open(byte[]? sharedKey, CPreparedType? preparedType)
    {
        if (BodyLength == 0)
            return null;
        byte[]? plain = null;
        byte[]? unwrapped = null;
        try
        {
            var body = new ArraySegment<byte>(m_Frame!, FrameHeaderSize, BodyLength);
            if (m_Header.IsExistOption(EOption.Encrypt))
            {
                if (sharedKey is null || sharedKey.Length == 0)
                    throw new InvalidOperationException("Failed Message to ProtocolData - Invalid SecretKey");
                plain = ArrayPool<byte>.Shared.Rent(body.Count);
                body = new ArraySegment<byte>(plain, 0, CBodyCipher.For(sharedKey).Decrypt(body, plain));
            }
            if (m_Header.IsExistOption(EOption.Compress))
                body = CCompressor.Unwrap(body, out unwrapped);
            bool isProtoBuf = m_Header.IsExistOption(EOption.ProtoBuf);
            return preparedType is null
                ? CBinaryConverter.Deserialize(body, ProtocolID, isProtoBuf)
                : CBinaryConverter.Deserialize(body, preparedType, isProtoBuf);
        }
        finally
        {
            if (plain is not null)
                ArrayPool<byte>.Shared.Return(plain);
            if (unwrapped is not null)
                ArrayPool<byte>.Shared.Return(unwrapped);
        }
    }
}
