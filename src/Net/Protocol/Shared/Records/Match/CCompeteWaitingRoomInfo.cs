namespace Vendrel.Shared;

/// <summary>The compete waiting room: when it closes and who waits in it.</summary>
public class CCompeteWaitingRoomInfo
{
    /// <summary>When the waiting room closes.</summary>
    public DateTime ExpirationTime;
    /// <summary>The players in the room.</summary>
    public List<CCompeteWaitingRoomInfo.CWaitingPlayerInfo>? WaitingPlayerInfos;

    /// <summary>A player waiting in the compete waiting room.</summary>
    public class CWaitingPlayerInfo
    {
        public long PID;
        public int Trophy;
        public string? NickName;
        public string? FacebookID;
        public short Level;
        public string? CountryCode;
        /// <summary>Place in the room.</summary>
        public byte Slot;
        /// <summary>A computer-controlled player.</summary>
        public bool IsAI;
        /// <summary>For an AI player, the player it came with; absent otherwise.</summary>
        public long? LinkedPlayerPID;
        public CCharacterInfo? AttachedCharacterInfo;
    }
}
