namespace VARN.Engine.NetworkCommon;

public sealed partial class CMessage
{
    /// <summary>Option bits of a message, one byte on the wire.</summary>
    [Flags]
    public enum EOption : byte
    {
        None = 0,
        Encrypt = 1,
        Compress = 2,
        NoData = 4,
        ProtoBuf = 8,
        All = 255,
    }

    /// <summary>Sequence number, protocol id and option bits; held inside its message, so a message is one object.</summary>
    public struct CHeader
    {
        public const int Size = 13;

        public long SequenceNum;
        public EProtocolID ProtocolID;
        public EOption Option;

        public void AddOption(EOption bits) => Option |= bits;

        public void RemoveOption(EOption bits) => Option &= ~bits;

        public readonly bool IsExistOption(EOption bits) => (Option & bits) == bits;
    }
}
