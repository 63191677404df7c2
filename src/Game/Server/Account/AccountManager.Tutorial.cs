using Game.Core;
using Game.Platform;
using Game.Quests;
using Vendrel.Protocol;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Server.Account;

/// <summary>The tutorial step: set by the server's notification or advanced by the screens.</summary>
public sealed partial class AccountManager
{
    /// <summary>Takes the server's step; it is never sent back.</summary>
    public void SetTutorialStepInfo(GS2CProtocolData.CNotifyTutorialStepInfo packet)
    {
        m_isTutorial = true;
        byte step = (byte)packet.TutorialStep;
        if (step == 14)
            AdJustManager.Instance.TutorialComplete();
        SetTutorialStep(CommonDefine.GetClientTutorialStep(step), false);
    }

    /// <summary>Moves to a step; with isSendPacket a changed step is reported to the server.</summary>
    public void SetTutorialStep(Step step, bool isSendPacket)
    {
        Step previous = m_TutorialStep;
        m_TutorialStep = step;
        if (step == Step.Max)
            Client.CloseTutorialPopup();
        if (isSendPacket && step != previous)
            Server.SendCompletedTutorialStep(step);
    }

    public void ClearTutorial() => SetTutorialStep(Step.None, true);

    /// <summary>Whether a tutorial step is still due; with isPrevCheck only when the player stands right before it.</summary>
    public bool ValidCheckTutorial(Step step, bool isPrevCheck)
    {
        if (!isPrevCheck)
            return m_TutorialStep < step;
        return m_TutorialStep < step && (int)m_TutorialStep == Math.Max((int)step - 1, 0);
    }

    /// <summary>True on the steps where the lobby shows only the ranking results.</summary>
    public bool ValidCheckRankDisplay() => m_TutorialStep is Step.CharacterChoice or Step.SoloMode2;

    /// <summary>True while a tutorial step is about to run, so the lobby queues no popup.</summary>
    public bool ValidCheckDisPlayPopup() =>
        m_TutorialStep < Step.Championship2
        || (m_TutorialStep == Step.Championship2 && GetAnimalLureUpgradeAble() > 0)
        || (m_TutorialStep == Step.EventQuest && IsUnlockDuel())
        || (m_TutorialStep == Step.LureLevelUp && QuestManager.Instance.IsActiveEventQuest());
}
