using System.Globalization;
using Vendrel.Protocol;

namespace Game.Server.Account;

/// <summary>Nickname and the profile records the server sends whole.</summary>
public sealed partial class AccountManager
{
    /// <summary>Takes the nickname; a player without one is shown by player id.</summary>
    public void SetNickNameInfo(GS2CProtocolData.CNotifyNickNameInfo packet)
    {
        m_NickName = packet.NickName ?? string.Empty;
        m_NickNameChangeCount = packet.ChangedCnt;
        m_NickNameChangeableTime = packet.ChangeableTime;
        m_isNickNameInfo = true;
        if (string.IsNullOrEmpty(m_NickName))
            m_NickName = m_PID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True when no wait is set, or the wait has passed in server time.</summary>
    public bool IsNickNameChangeAble() =>
        m_NickNameChangeableTime is not { } time || time <= Server.ServerTime;

    public void SetRankingCareersInfo(GS2CProtocolData.CNotifyProfileRankingCareersInfo? packet) => m_RankingCareersInfo = packet;

    public void SetCompeteMathInfo(GS2CProtocolData.CNotifyCompeteMatchRecordInfo? packet) => m_CompeteMatchInfo = packet;
}
