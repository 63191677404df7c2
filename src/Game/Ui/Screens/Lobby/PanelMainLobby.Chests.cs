using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;

namespace Game.Ui.Screens.Lobby;

// The compete chest slots and the supply chest, and the chest a compete match just won flying into its slot.
public sealed partial class PanelMainLobby
{
    public void RefreshCompeteChest(byte prevSlotEmpty)
    {
        foreach (var slot in m_liseVictoryChest)
            slot?.RefreshCompeteChest(prevSlotEmpty);
    }

    public void RefreshDuelChest() => m_DuelChest?.RefreshDuelChest();

    /// <summary>Where a chest opening starts: the slot's place; zero for a slot without a widget.</summary>
    public Vector3 GetLobbyChestPos(byte slot) => m_liseVictoryChest.Find(widget => widget.m_SlotIndex == slot)?.ScreenPosition ?? Vector3.Zero;

    /// <summary>Draws the slots; after a compete match the first new chest waits empty for its fly-in.</summary>
    public void SetLobbyChest()
    {
        byte prevSlot = 0;
        EffectDirectionTargetInfo? target = null;
        if (PhaseManager.Instance.IsLastPhaseInGameDuel(false, true) && AccountManager.Instance.ValidPrevVictoryChest() is { Count: > 0 } won)
        {
            var widget = m_liseVictoryChest.Find(slot => slot is not null && won.Contains(slot.m_SlotIndex));
            if (widget is not null)
            {
                prevSlot = widget.m_SlotIndex;
                target = new EffectDirectionTargetInfo
                {
                    EffectType = CommonDefine.EffectDirectionType.VictroyChest,
                    StartPos = HubPosition,
                    DestPos = widget.ScreenPosition,
                };
            }
        }
        RefreshCompeteChest(prevSlot);
        RefreshDuelChest();
        if (target is not null)
            UtilCoroutine.PlayCoroutine(ref m_postMatchRoutine, PostMatchEffect(prevSlot, target), this);
        else
            UtilCoroutine.ClearCoroutine(ref m_postMatchRoutine, this);
    }

    // After the hub's intro and the tutorial routine: the day's hunting tokens fly to the pass button, the chest to its slot.
    private IEnumerator PostMatchEffect(byte prevEmptySlot, EffectDirectionTargetInfo target)
    {
        while (IsInOrOutAnimationPlaying)
            yield return null;
        while (m_tutorialRoutine is { IsDone: false })
            yield return null;
        var rewards = RewardManager.Instance;
        if (AccountManager.Instance.ValidPrevHuntingToken())
        {
            Vector3 pass = m_btnHuntingPass is { } button
                ? new Vector3(button.Rect.Centre, 0)
                : PrefabManager.Instance.panelMainTopInfo?.ProfilePos ?? HubPosition;
            rewards.StartHuntingTokenEffect(HubPosition, pass, SceneObject, null);
        }
        rewards.StartEffect((int)target.EffectType, target.StartPos, target.DestPos, SceneObject,
            () => m_liseVictoryChest.Find(slot => slot.m_SlotIndex == prevEmptySlot)?.OnCompleteEffectMove());
        m_postMatchRoutine = null;
    }
}
