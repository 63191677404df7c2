using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Runtime.Scene;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Lobby;

// The hub's tutorial routine, restarted on every activation: it picks the step the player has reached, prepares the
// hub for it (what shows, whether the compete button is open, the booster strip) and points the overlay at the
// widget to press next. It ends once the target is set; the pressed target and the screen it opens go on from there.
public sealed partial class PanelMainLobby
{
    /// <summary>Restarts the tutorial routine.</summary>
    public void SetTutorial() => UtilCoroutine.PlayCoroutine(ref m_tutorialRoutine, TutorialRoutine(), this);

    /// <summary>True while the tutorial routine runs.</summary>
    public bool IsTutorialRunning => m_tutorialRoutine is { IsDone: false };

    /// <summary>A booster press while the booster step is still to do; it completes the step when the hub guides it.</summary>
    public void OnClickBoosterItem()
    {
        if (m_TutorialStep != Step.BoosterItem)
            return;
        UIPopupPanelManager.Instance.HideTutorial();
        AccountManager.Instance.SetTutorialStep(Step.BoosterItem, true);
        SetTutorial();
    }

    public void RefreshConsumItem() => m_ConsumItem?.RefreshConsumItem();

    /// <summary>Where a booster won flies to; the hub itself without a strip.</summary>
    public Vector3 GetPosBossterItem(int itemID) => m_ConsumItem?.GetPosBossterItem(itemID) ?? HubPosition;

    /// <summary>Whether the booster strip shows.</summary>
    public bool IsConsumItemShown => m_ConsumItem is not null && m_ConsumItem.SceneObject.ActiveSelf;

    /// <summary>True when the championship ranking season runs.</summary>
    public static bool CheckChampionship() => RankingManager.Instance.IsRunningRankingSeason(Vendrel.Shared.ERankingType.Championship);

    private static bool ToDo(Step step) => AccountManager.Instance.ValidCheckTutorial(step, false);

    private static bool IsNext(Step step) => AccountManager.Instance.ValidCheckTutorial(step, true);

    private static void Complete(Step step) => AccountManager.Instance.SetTutorialStep(step, true);

    private static bool IsRankUpShown => PrefabManager.Instance.panelPopupRankingChampionShipRankUp is { _activeSelf: true };

    private IEnumerator TutorialRoutine()
    {
        m_TutorialStep = Step.None;
        GameObjectUtility.SafeSetActive(m_objPlayEffect, false);
        GameObjectUtility.SafeSetActive(m_objDuelPlayEffect, false);
        var account = AccountManager.Instance;

        if (ToDo(Step.CharacterChoice))
        {
            m_TutorialStep = Step.CharacterChoice;
        }
        else if (ToDo(Step.Championship))
        {
            while (IsRankUpShown)
                yield return null;
            if (CheckChampionship())
            {
                m_TutorialStep = Step.Championship;
            }
            else
            {
                Complete(Step.Championship);
                m_TutorialStep = Step.LureChange;
            }
        }
        else if (ToDo(Step.LureChange))
        {
            m_TutorialStep = Step.LureChange;
        }
        else if (ToDo(Step.SoloMode2))
        {
            m_TutorialStep = Step.SoloMode2;
        }
        else if (ToDo(Step.Championship2))
        {
            while (IsRankUpShown)
                yield return null;
            if (CheckChampionship())
            {
                m_TutorialStep = Step.Championship2;
            }
            else
            {
                Complete(Step.Championship2);
                CheckLureLevelUp();
            }
        }
        else if (ToDo(Step.LureLevelUp))
        {
            CheckLureLevelUp();
        }
        else if (ToDo(Step.EventQuest))
        {
            if (QuestManager.Instance.IsActiveEventQuest())
            {
                m_TutorialStep = Step.EventQuest;
            }
            else if (account.IsUnlockDuel())
            {
                Complete(Step.EventQuest);
                m_TutorialStep = Step.CompeteMode;
            }
        }
        else if (ToDo(Step.CompeteMode))
        {
            if (account.IsUnlockDuel())
                m_TutorialStep = Step.CompeteMode;
            else
                GameObjectUtility.SafeSetActive(m_objPlayEffect, true);
        }
        else if (ToDo(Step.ChestOpen))
        {
            if (CheckTutorialChestOpen())
            {
                m_TutorialStep = Step.ChestOpen;
            }
            else
            {
                m_TutorialStep = Step.BoosterItem;
                Complete(Step.ChestOpen);
            }
        }
        else if (ToDo(Step.BoosterItem))
        {
            m_TutorialStep = Step.BoosterItem;
        }
        else if (IsNext(Step.DuelModeBoosterItem))
        {
            GameObjectUtility.SafeSetActive(m_objDuelPlayEffect, true);
        }
        else if (IsNext(Step.DuelModeBoosterItemEnd))
        {
            Complete(Step.DuelModeBoosterItemEnd);
        }

        if (m_TutorialStep == Step.None)
        {
            ShowWithoutTutorial();
            m_tutorialRoutine = null;
            yield break;
        }

        PrepareForStep();
        while (IsDuelUnlockPlaying)
            yield return null;
        ShowBoosterStrip(m_TutorialStep > Step.ChestOpen);
        var popups = UIPopupPanelManager.Instance;
        if (m_TutorialStep == Step.CharacterChoice)
            popups.PlayCharacterSelect();
        else
            popups.PlayTutorial();
        while (IsInOrOutAnimationPlaying)
            yield return null;

        SetTargets();
        if (m_TutorialStep == Step.CompeteMode && !m_isDuelUnlock)
        {
            // The step moved on to the compete button while targeting, and the button still has the look chosen for
            // the earlier step: it is posed again, and unlocked, before the overlay points at it.
            SetBottomContents(true, false);
            while (IsDuelUnlockPlaying)
                yield return null;
            if (m_isDuelUnlock)
                Target(m_btnDuelPlay?.SceneObject, SubStep.CompeteMode);
        }
        m_tutorialRoutine = null;
    }

    // The hub's look for the step chosen: what shows and whether the compete button is open.
    private void PrepareForStep()
    {
        if (m_TutorialStep > Step.LureLevelUp)
            RefreshEventQuest();
        else
            GameObjectUtility.SafeSetActive(m_objEventQuestInfo, false);
        if (m_TutorialStep > Step.CharacterChoice)
        {
            RefreshRankSeasonInfo(true);
            SetVisibleTrophyRoadMap(true);
            RefreshTrophyLeagueRankInfo();
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_objChampionship, false);
            GameObjectUtility.SafeSetActive(m_btnChampionship?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_btnChampionshipOff?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_objWinpoint, false);
            GameObjectUtility.SafeSetActive(m_btnWinpoint?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_btnWinpointOff?.SceneObject, false);
            SetVisibleTrophyRoadMap(false);
        }
        SetBottomContents(m_TutorialStep == Step.CompeteMode, m_TutorialStep < Step.EventQuest);
    }

    private void ShowWithoutTutorial()
    {
        SetBottomContents(false, false);
        RefreshRankSeasonInfo(true);
        SetVisibleTrophyRoadMap(true);
        RefreshTrophyLeagueRankInfo();
        ShowBoosterStrip(!ToDo(Step.BoosterItem));
        RefreshEventQuest();
    }

    private void ShowBoosterStrip(bool isShown)
    {
        if (m_ConsumItem is null)
            return;
        m_ConsumItem.SceneObject.SetActive(isShown);
        if (isShown)
            m_ConsumItem.OnInConsumItem();
    }

    // Each rule sees the step as the rules before it left it.
    private void SetTargets()
    {
        if (m_TutorialStep == Step.Championship && !SetTutorialChampionship(Step.Championship))
        {
            Complete(Step.Championship);
            m_TutorialStep = Step.LureChange;
        }
        if (m_TutorialStep == Step.LureChange)
            SetAnimalLureChange();
        if (m_TutorialStep == Step.SoloMode2)
            Target(m_btnPlay?.SceneObject, SubStep.SoloMode);
        if (m_TutorialStep == Step.Championship2 && !SetTutorialChampionship(Step.Championship2))
        {
            Complete(Step.Championship2);
            if (!CheckLureLevelUp())
                UIPopupPanelManager.Instance.HideTutorial();
        }
        if (m_TutorialStep == Step.LureLevelUp)
            Target(m_AnimalLureInfo?.SceneObject, SubStep.LureLevelUpLobby);
        if (m_TutorialStep == Step.CompeteMode && m_isDuelUnlock)
            Target(m_btnDuelPlay?.SceneObject, SubStep.CompeteMode);
        if (m_TutorialStep == Step.ChestOpen && !SetTutorialChestOpen())
            Complete(Step.Max);
        if (m_TutorialStep == Step.BoosterItem)
            SetUseBoosterItem();
        if (m_TutorialStep == Step.EventQuest)
        {
            if (m_EventQuestInfo is { } card && card.SceneObject.ActiveInHierarchy)
            {
                Target(card.SceneObject, SubStep.EventQuest);
            }
            else
            {
                Complete(Step.EventQuest);
                UIPopupPanelManager.Instance.HideTutorial();
            }
        }
    }

    private static void Target(SceneObject? target, SubStep step) =>
        UIPopupPanelManager.Instance.SetTutorialTarget(target, (int)step, null);

    /// <summary>Points at the championship button while the season runs; false when it does not.</summary>
    private bool SetTutorialChampionship(Step step)
    {
        if (!CheckChampionship())
            return false;
        Target(m_btnChampionship?.SceneObject, step == Step.Championship ? SubStep.Championship : SubStep.Championship2);
        return true;
    }

    // The configured lure when it is owned and open; otherwise the play button guides the next solo hunt. A skipped
    // lure change is completed here: the way back from a hunt moves the guide on only from the lure change, so left
    // undone it would send the player to the play button after every hunt, with the rest of the hub locked.
    private void SetAnimalLureChange()
    {
        int id = DataManager.Instance.GetTutorialConfig<int>("1stChampionship_Example2AnimalID");
        if (AccountManager.Instance.GetAnimalLureEquipItem(id) is { IsUnLock: true })
        {
            Target(m_AnimalLureInfo?.SceneObject, SubStep.LureChangeLobby);
            return;
        }
        Complete(Step.LureChange);
        m_TutorialStep = Step.SoloMode2;
    }

    /// <summary>The lure step when a lure can level up, else the event quest or the compete step; false when none applies.</summary>
    private bool CheckLureLevelUp()
    {
        GameObjectUtility.SafeSetActive(m_objPlayEffect, true);
        var account = AccountManager.Instance;
        if (account.GetAnimalLureUpgradeAble() > 0)
        {
            m_TutorialStep = Step.LureLevelUp;
            return true;
        }
        Complete(Step.LureLevelUp);
        if (QuestManager.Instance.IsActiveEventQuest())
        {
            m_TutorialStep = Step.EventQuest;
            return true;
        }
        if (account.IsUnlockDuel())
        {
            Complete(Step.EventQuest);
            m_TutorialStep = Step.CompeteMode;
            return true;
        }
        return false;
    }

    private UIVictoryChestInfo? TutorialChestSlot => m_liseVictoryChest.FirstOrDefault(s => s is not null && s.m_SlotIndex == 1);

    /// <summary>The tutorial chest waits in slot 1, locked, unlocking or open, and the hub has that slot.</summary>
    private bool CheckTutorialChestOpen() =>
        ChestManager.Instance.GetSlotVictoryChestInfo(1) is { IsTutorialChest: true } chest
        && chest.OpenType is CommonDefine.CompeteChestOpenType.Lock or CommonDefine.CompeteChestOpenType.Unlocking or CommonDefine.CompeteChestOpenType.Unlock
        && TutorialChestSlot is not null;

    private bool SetTutorialChestOpen()
    {
        if (!CheckTutorialChestOpen())
            return false;
        var chest = ChestManager.Instance.GetSlotVictoryChestInfo(1)!;
        Target(TutorialChestSlot!.SceneObject, chest.OpenType == CommonDefine.CompeteChestOpenType.Lock ? SubStep.ChestUnlockLobby : SubStep.ChestOpenLobby);
        return true;
    }

    private void SetUseBoosterItem()
    {
        if (AccountManager.Instance.GetConsumeItemAble())
            Target(m_ConsumItem?.SceneObject, SubStep.BoosterItem);
        else
            Complete(Step.Max);
    }
}
