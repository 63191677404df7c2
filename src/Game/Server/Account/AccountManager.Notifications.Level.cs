using Game.Core;
using Vendrel.Protocol;

namespace Game.Server.Account;

/// <summary>Level, experience and unlocked stages, with what the player has already been shown.</summary>
public sealed partial class AccountManager
{
    /// <summary>Takes the level; the first notification also counts as shown, later ones leave a level-up to show.</summary>
    public void SetLevelInfo(GS2CProtocolData.CNotifyExpInfo packet)
    {
        m_MaxUnlockStageID = packet.MaxUnlockStageID;
        m_Level = packet.Level;
        m_Exp = packet.Exp;
        if (!m_isLevel)
        {
            m_isLevel = true;
            m_PrevUnlockStageID = m_MaxUnlockStageID;
            RefreshLevel();
            return;
        }

        Client.RefreshLevel(false);
    }

    public bool IsUnlockDuel() => m_Level >= CommonDefine.UnlockDuelUserLevel;

    public bool IsLevelUp() => m_PrevLevel != m_Level;

    /// <summary>The level shown to the player catches up with the real one.</summary>
    public void RefreshLevel()
    {
        m_PrevLevel = m_Level;
        m_PrevExp = m_Exp;
        Client.RefreshLevel(true);
    }

    /// <summary>True while a newly unlocked stage has not been shown.</summary>
    public bool IsUnlockStage() => m_PrevUnlockStageID != m_MaxUnlockStageID;

    public void RefreshUnlockStage() => m_PrevUnlockStageID = m_MaxUnlockStageID;
}
