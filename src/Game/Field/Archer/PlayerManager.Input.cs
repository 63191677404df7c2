/*
 * Turns input events into actions of the player's own archer and runs the shot as a sequence of
 * steps. SetShotStep is the centre: Ready may slow time, Shot spends items and prepares the arrow
 * and its path, ArrowFly sends it off, and None resets the shot. Shot has to come before ArrowFly,
 * because the flight works on what SetShotInfo stored. The item flags set for the turn are also
 * read when a flight ends.
 */
using System.Numerics;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Server.Requests;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Field.Archer;

// The bus listeners of the own archer: shot steps, turns, tilts and side steps reach it through here.
public sealed partial class PlayerManager
{
    private const float SlowItemTimeScale = 0.3f;

    public ShotSteps m_ShotStep;
    public bool m_isSlowItemUse;
    public bool m_isXRayItemUse;

    public bool IsShotReady => m_ShotStep == ShotSteps.Ready;
    public bool IsShotArrow => m_ShotStep is ShotSteps.Shot or ShotSteps.ArrowFly;

    public void InitEvent() => SetEvents(true);

    public void ClearEvent() => SetEvents(false);

    /// <summary>
    /// Adding and removing share this list, so a listener put here is also taken off by ClearEvent.
    /// </summary>
    private void SetEvents(bool add)
    {
        EventManager.SetEvent_MovePlayer(MovePlayer, add);
        EventManager.SetEvent_MoveAnimationPlayer(MoveAnimationPlayer, add);
        EventManager.SetEvent_ShotStep(SetShotStep, add);
        EventManager.SetEvent_RotationPlayer(YRotatePlayer, add);
    }

    /// <summary>The in-match items in use this turn; the turn's first released shot spends one of each.</summary>
    private readonly List<int> m_inMatchItemsToSpend = new();

    /// <summary>
    /// This is the live list, not a copy: it empties when the shot is released.
    /// </summary>
    public IReadOnlyList<int> InMatchItemsToSpend => m_inMatchItemsToSpend;

    public void SetUseConsumItem(bool isSlow, bool isXray, IEnumerable<int>? inMatchItemIDs = null)
    {
        m_isSlowItemUse = isSlow;
        m_isXRayItemUse = isXray;
        // The old items are dropped before the new ones are copied, so a null argument leaves none
        // to spend.
        m_inMatchItemsToSpend.Clear();
        if (inMatchItemIDs is not null)
            m_inMatchItemsToSpend.AddRange(inMatchItemIDs);
    }

    /// <summary>The server takes the items the shot used; the turn's later shots use them at no further cost.</summary>
    private void SpendInMatchItems()
    {
        foreach (int itemID in m_inMatchItemsToSpend)
            QELNetworkManager.Instance.SendNotifyUsedConsumableItemInfo(itemID);
        // Emptying the list makes the next shot send nothing, while m_isSlowItemUse stays set and
        // slows time again at the next Ready.
        m_inMatchItemsToSpend.Clear();
    }

    public void SetShotStep(ShotSteps step, bool isEvent)
    {
        // Repeating the current step does nothing; otherwise a second Shot would clone another
        // arrow.
        if (step == m_ShotStep)
            return;
        m_ShotStep = step;
        m_MyCharacter?.SetShotStep(step, isEvent);
        var animals = AnimalManager.Instance;
        switch (step)
        {
            case ShotSteps.Ready:
                if (m_isSlowItemUse)
                    SetSlowItem(true);
                break;
            case ShotSteps.Shot:
                SpendInMatchItems();
                // Normal time must come before SetShotInfo, which sets the flight's own time
                // scale; the other order would wipe it out.
                SetSlowItem(false);
                SetShotInfo(m_MyCharacter);
                animals.ClearXrayAnimal();
                break;
            case ShotSteps.ArrowFly:
                SetArrowMove();
                break;
            case ShotSteps.None:
                // Time and animal speed are restored here too, since a shot dropped midway does
                // not reach SetArrowMoveFinish.
                TimeHelper.NormalTime();
                animals.ClearAimAnimals(true);
                ClearArrowInfo();
                animals.SetSlowAnimals(1f);
                break;
        }
    }

    public void SetSlowItem(bool isSlow)
    {
        if (isSlow)
            TimeHelper.SlowTime(SlowItemTimeScale, 0f, 1f);
        else
            TimeHelper.NormalTime();
    }

    public void MovePlayer(Vector2 _delta) => m_MyCharacter?.MovePlayer(_delta);

    public void MoveAnimationPlayer(float _delta)
    {
        if (m_ShotStep == ShotSteps.None)
            m_MyCharacter?.MoveAnimationPlayer(_delta);
    }

    public void YRotatePlayer(float _value, bool isAnimation) => m_MyCharacter?.YRotatePlayer(_value, isAnimation);

    /// <summary>The camera's pitch while zoomed in, as the bow's tilt.</summary>
    public void XRotatePlayer(float _value, float max)
    {
        // Tilting is taken only in Ready, whereas YRotatePlayer turns the archer in any step.
        if (m_ShotStep == ShotSteps.Ready && m_MyCharacter is { } archer)
            archer.XRotatePlayer(ArcherYaw.PitchToTilt(_value, max));
    }

    public void SetAutoFindAnimal(float _value) => m_MyCharacter?.SetAutoFindAnimal(_value);

    public float GetCharacterRotY() => m_MyCharacter?.GetCharacterEulerY() ?? 0f;

    public bool IsReloadingPlayer() => m_MyCharacter?.IsReloading ?? false;

    public bool IsPlayerRunning() => m_MyCharacter?.IsRunning() ?? false;

    public void InputUpdate()
    {
    }
}
