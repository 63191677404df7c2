namespace VARN.Engine.NetworkCommon;

/// <summary>
/// How much a receiver holds of messages that arrived ahead of their turn: how far past the last handled number, and
/// how many bytes in all. A peer that goes beyond it is broken or hostile, and its connection is closed.
/// </summary>
public sealed record CHoldWindow(int MaxMessages, int MaxBytes)
{
    /// <summary>The library's settings as they are now.</summary>
    public static CHoldWindow FromSettings() => new(CNetSettings.MaxHeldRecvMessages, CNetSettings.MaxHeldRecvBytes);

    /// <summary>Whether one more message may be held, the held ones taking <paramref name="heldBytes"/> already.</summary>
    public bool Admits(long sequenceNum, long lastHandled, long heldBytes, int size) =>
        sequenceNum - lastHandled <= MaxMessages && heldBytes + size <= MaxBytes;
}
