/*
 * Runs each flight as a coroutine: show the visual at its start, hold, move, mark the arrival,
 * call back, wait out the arrival effect and free the routine's slot. OnLateFrame watches those
 * slots and closes the overlay once none is running, or cuts everything when the target is gone.
 * HideEffect is the single reset that both ways out share, and it also runs when the overlay is
 * disabled. Completion callbacks are removed as they are taken, so what is left in their
 * dictionary shows which flights never reported.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Curves;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Economy;
using Game.Fx;
using Runtime.Timing;
using EffectType = Game.Core.CommonDefine.EffectDirectionType;

namespace Game.Ui.Screens.Rewards;

// The flights themselves, the end of every frame's check, and the reset.
public sealed partial class PanelEffectDirection
{
    /// <summary>Seconds between a visual's start and its move, so the start point is seen.</summary>
    public const float StartHold = 0.1f;

    /// <summary>
    /// One sprite of a burst. Sprite 0 leaves at once on the exact path and its arrival completes
    /// the burst; the others leave 0.05 to 0.3 seconds later from scattered points, so the stream
    /// looks loose.
    /// </summary>
    private IEnumerator CurrencyFlight(EffectDirectionInfo info, EffectType type, int index, Vector3 start, Vector3 dest, List<Routine?> routines, int slot)
    {
        if (index > 0)
        {
            yield return new WaitSeconds(Utility.RandomRange(0.05f, 0.3f));
            // The factor 100 turns the bounds of 0.05 into 5 screen points either way.
            start.X += Utility.GetRandomDonut(-0.05f, 0.05f, true) * 100f;
            start.Y += Utility.GetRandomDonut(-0.05f, 0.05f, true) * 100f;
            dest.X += Utility.GetRandomDonut(-0.05f, 0.05f, true) * 100f;
        }
        PlayOnce(CommonDefine.UISoundType.EffectMoveCurrency);
        info.StartMove(start);
        yield return new WaitSeconds(StartHold);
        yield return Move(info, start, dest);
        info.MoveEnd(dest, false);
        // Looked up without removal, because it runs for each sprite that lands; the completion
        // below runs for the burst as a whole.
        if (m_dicMoveEndCallback.TryGetValue(type, out var moveEnd))
            Utility.SafeInvoke(moveEnd);
        if (index == 0)
            TakeComplete(type);
        if (info.EffectEndTime > 0)
            yield return new WaitSeconds(info.EffectEndTime);
        info.EffectMove?.SceneObject.SetActive(false);
        // The slot is emptied, not removed, so the indices held by other flights stay valid.
        routines[slot] = null;
    }

    private IEnumerator ItemFlight(EffectDirectionInfo info, int slot, Vector3 start, Vector3 dest)
    {
        PlayOnce(CommonDefine.UISoundType.EffectMoveItem);
        info.StartMove(start);
        yield return new WaitSeconds(StartHold);
        yield return Move(info, start, dest);
        info.MoveEnd(dest, true);
        TakeComplete(EffectType.ItemIcon);
        if (info.EffectEndTime > 0)
            yield return new WaitSeconds(info.EffectEndTime);
        m_itemRoutines[slot] = null;
    }

    /// <summary>
    /// The experience star or the chest. There is just one such routine at a time, so a field takes
    /// the place of a slot list.
    /// </summary>
    private IEnumerator SingleFlight(EffectDirectionInfo info, EffectType type, Vector3 start, Vector3 dest)
    {
        if (type == EffectType.VictroyChest)
            PlayOnce(CommonDefine.UISoundType.EffectMoveChest);
        info.StartMove(start);
        yield return new WaitSeconds(StartHold);
        yield return Move(info, start, dest);
        info.MoveEnd(dest, true);
        if (m_dicMoveEndCallback.TryGetValue(type, out var moveEnd))
            Utility.SafeInvoke(moveEnd);
        TakeComplete(type);
        if (info.EffectEndTime > 0)
            yield return new WaitSeconds(info.EffectEndTime);
        m_singleRoutine = null;
    }

    // Eased across, linear down: the path curves.
    private IEnumerator Move(EffectDirectionInfo info, Vector3 start, Vector3 dest)
    {
        // With no mover or no duration the flight still takes one frame, and the caller then goes
        // straight to MoveEnd at the destination.
        if (info.EffectMove is not { } node || m_EffectMoveTime <= 0)
        {
            yield return null;
            yield break;
        }
        // Progress runs from 0 to 1 whatever the duration: a move time of 0.5 gives speed 2, so
        // after 0.125 seconds t is 0.25 and y has covered a quarter of its way. The last step may
        // stop short of the end, and MoveEnd receives the exact destination.
        float t = 0f, speed = 1f / m_EffectMoveTime;
        while (t <= 1f)
        {
            float x = Equations.ChangeFloat(t, start.X, dest.X - start.X, 1f, info.MoveType);
            node.Position = new Vector2(x, start.Y + (dest.Y - start.Y) * t);
            yield return null;
            t += TimeHelper.CheckDeltaTime * speed;
        }
    }

    private void TakeComplete(EffectType type)
    {
        // Removed before it is invoked, so the callback cannot run twice and may register a new
        // one for the same type.
        if (!m_dicCompleteCallback.Remove(type, out var complete))
            return;
        Utility.SafeInvoke(complete);
    }

    private static void PlayOnce(CommonDefine.UISoundType sound)
    {
        var audio = AudioManager.Instance;
        // Sprites of one burst start close together; a sound still playing is not started again.
        if (!audio.IsPlaying(sound))
            audio.PlaySound(sound, false);
    }

    protected override void OnLateFrame()
    {
        if (m_Target is null || !m_Target.ActiveInHierarchy)
        {
            // The target went mid-flight: its flights are cut.
            HideEffect();
            SceneObject.SetActive(false);
            return;
        }
        if (RunningFlights > 0)
            return;
        // Completions no flight has taken, such as one for a type that has no visual. The loop
        // runs over a snapshot because a callback may change the dictionary.
        foreach (var complete in m_dicCompleteCallback.Values.ToList())
            Utility.SafeInvoke(complete);
        // Emptied before HideEffect, which would otherwise take a leftover coin or cash entry for
        // a cut flight and settle the balance again.
        m_dicCompleteCallback.Clear();
        HideEffect();
        SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HideEffect();
    }

    public void Clear() => HideEffect();

    /// <summary>
    /// Stops and hides every flight and forgets the target. Coin or cash whose completion was never called would
    /// leave the top bar on the old balance for good, so the bars are settled on the new one.
    /// </summary>
    public void HideEffect()
    {
        // Must be read before the dictionary is cleared below. A key still present means that
        // currency's completion has not run.
        bool currencyCut = m_dicCompleteCallback.ContainsKey(EffectType.Coin) || m_dicCompleteCallback.ContainsKey(EffectType.Cash);
        foreach (var info in m_listEffectDirections.Concat(m_listCoinEffects).Concat(m_listCashEffects).Concat(m_listItemEffects))
            info.Init();
        StopAll(m_coinRoutines);
        StopAll(m_cashRoutines);
        StopAll(m_itemRoutines);
        // With the waiting lists gone, an icon that arrives later finds no entry and is ignored.
        foreach (var waiting in m_dicItemAssetIDs.Values)
            waiting.Clear();
        m_dicItemAssetIDs.Clear();
        m_dicCompleteCallback.Clear();
        m_dicMoveEndCallback.Clear();
        m_Target = null;
        SetDepth(m_OriPanelDepth);
        StopAllRoutines();
        m_singleRoutine = null;
        // Comes last, when the overlay's own state is already reset.
        if (currencyCut)
            RewardManager.SettleCurrency();
    }

    private void StopAll(List<Routine?> routines)
    {
        foreach (var routine in routines)
            if (routine is not null)
                StopRoutine(routine);
        // Slots count from 0 again for the next burst, so this is only right once the routines
        // that hold indices are stopped.
        routines.Clear();
    }
}
