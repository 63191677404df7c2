using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Client-to-server messages: login, account settings and client notices.</summary>
public static partial class C2GSProtocolData
{
    /// <summary>Log in to the game server with the stored credentials and device data; the facade fills three of the record's fields.</summary>
    [ProtocolData(C2GSProtocol.LoginReq, isEncrypt: true)]
    public sealed class CLoginReq : CProtocolData<CLoginReq>
    {
        public CLoginInfo? LoginInfo;
    }

    /// <summary>Change the push notification level.</summary>
    [ProtocolData(C2GSProtocol.ChangePushConfigReq)]
    public sealed class CChangePushConfigReq : CProtocolData<CChangePushConfigReq>
    {
        public EPushConfigLevel PushConfigLevel;
    }

    /// <summary>Ask which game account, if any, is linked to a games-platform or social account.</summary>
    [ProtocolData(C2GSProtocol.CheckInterlockedPlatformReq, isEncrypt: true)]
    public sealed class CCheckInterlockedPlatformReq : CProtocolData<CCheckInterlockedPlatformReq>
    {
        public EPlatformType PlatformType;
        public string? PlatformID;
    }

    /// <summary>Link the current game account to a games-platform or social account.</summary>
    [ProtocolData(C2GSProtocol.InterlockPlatformReq, isEncrypt: true)]
    public sealed class CInterlockPlatformReq : CProtocolData<CInterlockPlatformReq>
    {
        public EPlatformType PlatformType;
        public string? PlatformID;
        public string? NickName;
        public string? FacebookLastName;
    }

    /// <summary>Change the nickname.</summary>
    [ProtocolData(C2GSProtocol.ChangeNickNameReq)]
    public sealed class CChangeNickNameReq : CProtocolData<CChangeNickNameReq>
    {
        public string? NickName;
    }

    /// <summary>Ask for another player's profile (this client never sends it).</summary>
    [ProtocolData(C2GSProtocol.SearchOpponentProfileReq)]
    public sealed class CSearchOpponentProfileReq : CProtocolData<CSearchOpponentProfileReq>
    {
        public long PID;
    }

    /// <summary>A tutorial step was completed.</summary>
    [ProtocolData(C2GSProtocol.NotifyCompletedTutorialInfo)]
    public sealed class CNotifyCompletedTutorialInfo : CProtocolData<CNotifyCompletedTutorialInfo>
    {
        public ETutorialStep TutorialStep;
    }

    /// <summary>Allow or refuse targeted advertising (this client never sends it).</summary>
    [ProtocolData(C2GSProtocol.AllowTargetedAdReq)]
    public sealed class CAllowTargetedAdReq : CProtocolData<CAllowTargetedAdReq>
    {
        public bool IsAllow;
    }

    /// <summary>Ask the server to apply a development cheat of kind CheatKey with text argument CheatData (this client never sends it).</summary>
    [ProtocolData(C2GSProtocol.NotifyCheatInfo)]
    public sealed class CNotifyCheatInfo : CProtocolData<CNotifyCheatInfo>
    {
        public ECheatKey CheatKey;
        public string? CheatData;
    }
}
