namespace VARN.Engine.NetworkCommon;

/// <summary>What reading one WebSocket message gave: a whole frame, the end of the connection, or why it was refused.</summary>
public readonly record struct CFrameRead(CFrameRead.EKind Kind, byte[]? Frame, string Reason)
{
    public enum EKind
    {
        /// <summary>One whole frame, exactly as long as its length field says.</summary>
        Frame,
        /// <summary>The peer closed the connection (its reason, if it gave one).</summary>
        Closed,
        /// <summary>A message that is not a frame (too short, text, or not the length it claims); it was read past and dropped.</summary>
        Malformed,
        /// <summary>A frame longer than the connection may buffer; the connection must end.</summary>
        TooLarge,
    }

    public static CFrameRead Whole(byte[] frame) => new(EKind.Frame, frame, "");
    public static CFrameRead Closed(string reason) => new(EKind.Closed, null, reason);
    public static CFrameRead Malformed(string reason) => new(EKind.Malformed, null, reason);
    public static CFrameRead TooLarge(string reason) => new(EKind.TooLarge, null, reason);
}
