namespace VARN.Engine.NetworkCommon;

public sealed partial class CMessage
{
    /// <summary>Serialises, then compresses when large enough, then encrypts when the class asks for it.</summary>
    public void FromProtocolData(IProtocolData? protocolData, byte[]? sharedKey)
    {
        if (protocolData is null)
            return;
        m_Header ??= new CHeader();
        m_Header.ProtocolID = protocolData.ProtocolID;
        m_Header.SequenceNum = CProtocolMethodManager.IsUnReSendableProtocol(protocolData.ProtocolID) ? UnReSendableSequenceNum : 0;
        if (protocolData.IsEncrypt)
            m_Header.AddOption(EOption.Encrypt);
        if (protocolData.IsProtoBuf)
            m_Header.AddOption(EOption.ProtoBuf);

        var body = CBinaryConverter.Serialize(protocolData);
        if (protocolData.CompressibleSize > 0 && body.Length >= protocolData.CompressibleSize)
        {
            m_Header.AddOption(EOption.Compress);
            body = CCompressor.Compress(body);
        }
        if (m_Header.IsExistOption(EOption.Encrypt))
        {
            if (sharedKey is null || sharedKey.Length == 0)
                throw new InvalidOperationException("Failed ProtocolData to Message - Invalid SharedKey");
            body = CEncryptor.Encrypt(sharedKey, body);
        }
        m_Data = body;
    }

    /// <summary>Decrypts, unwraps and reads the body as the class of the id's registered handler.</summary>
    public IProtocolData? ToProtocolData(byte[]? sharedKey)
    {
        var body = OpenBody(sharedKey);
        return body is null ? null : CBinaryConverter.Deserialize(body, ProtocolID, m_Header!.IsExistOption(EOption.ProtoBuf));
    }

    /// <summary>As <see cref="ToProtocolData(byte[])"/>, read as a given class (the server's side).</summary>
    public IProtocolData? ToProtocolData(byte[]? sharedKey, CPreparedType preparedType)
    {
        var body = OpenBody(sharedKey);
        return body is null ? null : CBinaryConverter.Deserialize(body, preparedType, m_Header!.IsExistOption(EOption.ProtoBuf));
    }

    private byte[]? OpenBody(byte[]? sharedKey)
    {
        if (m_Header is null)
            throw new InvalidOperationException("Failed Message to ProtocolData - Invalid Header");
        if (m_Data is null || m_Data.Length == 0)
            return null;
        var body = m_Data;
        if (m_Header.IsExistOption(EOption.Encrypt))
        {
            if (sharedKey is null || sharedKey.Length == 0)
                throw new InvalidOperationException("Failed Message to ProtocolData - Invalid SecretKey");
            body = CEncryptor.Decrypt(sharedKey, body);
        }
        if (m_Header.IsExistOption(EOption.Compress))
            body = CCompressor.Decompress(body);
        return body;
    }
}
