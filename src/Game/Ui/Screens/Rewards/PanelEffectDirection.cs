/*
 * Takes the requests for flights and keeps the state they share. Each Show method goes through the
 * same order: reject a missing target, Activate, SetTarget, then start a coroutine per visual and
 * record it in a routine list or field. Activate has to come first because waking an idle overlay
 * resets the target, callbacks and slots. Item icons are loaded apart from the flight, so a copy
 * may already be moving when OnCompleteIcon gives it a picture.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Vendrel.Shared;
using EffectType = Game.Core.CommonDefine.EffectDirectionType;

namespace Game.Ui.Screens.Rewards;

/// <summary>
/// The fly-to overlay, shown above the screen its flights belong to: coins and cash fly in bursts of pooled
/// sprites, items one icon each, a chest or the experience star alone. It calls the target's callbacks on arrival and
/// hides itself when every flight is over, or at once when its target goes.
/// </summary>
public sealed partial class PanelEffectDirection : UIPopupPanel
{
    /// <summary>The overlay's own depth, above which the target screen's depth is added.</summary>
    public const int TemplateDepth = 100;

    public Panel? m_Panel;
    /// <summary>
    /// Visuals for single flights, found by type and flown directly, without copies.
    /// </summary>
    public readonly List<EffectDirectionInfo> m_listEffectDirections = new();
    public EffectDirectionInfo? m_baseItemEffect;
    public EffectDirectionInfo? m_baseCoinEffect;
    public int m_CoinEffectCount = 10;
    public EffectDirectionInfo? m_baseCashEffect;
    public int m_CashEffectCount = 10;

    private SceneObject? m_Target;
    /// <summary>
    /// One completion per type: a later request of the same type replaces one that has not run yet.
    /// </summary>
    private readonly Dictionary<EffectType, Action> m_dicCompleteCallback = new();
    /// <summary>
    /// Runs at each arrival of its type and stays registered until HideEffect clears it.
    /// </summary>
    private readonly Dictionary<EffectType, Action> m_dicMoveEndCallback = new();
    /// <summary>
    /// Shared by all flights and set by the latest request. Move reads it as the movement begins,
    /// so a sprite still waiting or holding takes the newer value.
    /// </summary>
    private float m_EffectMoveTime;
    private int m_OriPanelDepth = TemplateDepth;
    private readonly List<EffectDirectionInfo> m_listCoinEffects = new();
    private readonly List<EffectDirectionInfo> m_listCashEffects = new();
    private readonly List<EffectDirectionInfo> m_listItemEffects = new();
    /// <summary>
    /// One slot per flight started since the last reset; an emptied slot is a finished flight.
    /// Flights write to their slot by index, so entries must not be removed while any of them runs.
    /// </summary>
    private readonly List<Routine?> m_coinRoutines = new();
    private readonly List<Routine?> m_cashRoutines = new();
    private readonly List<Routine?> m_itemRoutines = new();
    /// <summary>
    /// Item copies still without a picture, by asset ID. Several copies can wait for one icon.
    /// </summary>
    private readonly Dictionary<string, List<EffectDirectionInfo>> m_dicItemAssetIDs = new();
    private Routine? m_singleRoutine;

    /// <summary>The screen the flights belong to; null when idle.</summary>
    public SceneObject? Target => m_Target;

    /// <summary>Flights still under way (each coin or cash sprite counts once).</summary>
    public int RunningFlights => Running(m_coinRoutines) + Running(m_cashRoutines) + Running(m_itemRoutines) + (m_singleRoutine.Runs() ? 1 : 0);

    /// <summary>The visuals moving now, for tests and screenshots.</summary>
    public IEnumerable<EffectDirectionInfo> MovingVisuals =>
        m_listCoinEffects.Concat(m_listCashEffects).Concat(m_listItemEffects).Concat(m_listEffectDirections)
            .Where(e => e.IsUseEffect && e.EffectMove is { } move && move.SceneObject.ActiveSelf);

    public int CoinPoolSize => m_listCoinEffects.Count;

    public void ShowCoinEffectDirection(SceneObject? target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time, Action? onMoveEnd) =>
        Burst(EffectType.Coin, m_baseCoinEffect, m_listCoinEffects, m_coinRoutines, m_CoinEffectCount, target, startPos, destPos, onComplete, time, onMoveEnd);

    public void ShowCashEffectDirection(SceneObject? target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time, Action? onMoveEnd) =>
        Burst(EffectType.Cash, m_baseCashEffect, m_listCashEffects, m_cashRoutines, m_CashEffectCount, target, startPos, destPos, onComplete, time, onMoveEnd);

    /// <summary>
    /// Without an asset ID or a target nothing starts, and onComplete is neither kept nor called.
    /// </summary>
    public void ShowItemEffectDirection(EItemType itemtype, int itemID, SceneObject? target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time)
    {
        string assetID = RewardManager.Instance.GetRewardAssetID(itemtype, itemID);
        if (string.IsNullOrEmpty(assetID) || target is null)
            return;
        // The copy is put on the waiting list before the icon is requested, so even an immediate
        // answer finds it.
        var copy = StartItem(target, startPos, destPos, onComplete, time, assetID);
        if (copy is not null)
            RewardManager.Instance.GetRewardIcon(itemtype, assetID, OnCompleteIcon);
    }

    public void ShowHuntingTokenEffectDirection(SceneObject? target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time)
    {
        const string assetID = "IconHuntingPoint";
        if (target is null)
            return;
        // OnCompleteIcon ignores a null asset, so the pass icon is put in its place here and the
        // token does not fly without a picture.
        if (StartItem(target, startPos, destPos, onComplete, time, assetID) is not null)
            ResourceManager.GetRewardIcon(assetID, (isDefault, name, kind, asset) => OnCompleteIcon(isDefault, name, kind, asset ?? Runtime.Ui.Drawing.SpriteCatalog.FindTexture(GameIcons.Pass)));
    }

    public void ShowEffectDirection(EffectType type, SceneObject? target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time)
    {
        if (target is null)
            return;
        Activate();
        // Registered before the visual is looked up. For a type without one, nothing flies, and
        // OnLateFrame runs the completion once no other flight is under way.
        SetTarget(type, target, onComplete, time, null);
        var visual = m_listEffectDirections.Find(e => e.EffectType == type);
        if (visual is null)
            return;
        // The visual and the routine field serve one flight, so a new single flight cuts the one
        // before it. Its completion, if of another type, stays registered until the overlay
        // finishes.
        if (m_singleRoutine is not null)
            StopRoutine(m_singleRoutine);
        m_singleRoutine = StartRoutine(SingleFlight(visual, type, startPos, destPos));
    }

    /// <summary>An icon arrived: every copy waiting for it shows it; a later answer for the same icon is not applied.</summary>
    public void OnCompleteIcon(bool isDefault, string name, AssetEnum type, object? obj)
    {
        // A null answer leaves the copies waiting, so a later answer with a picture can still
        // serve them.
        if (obj is null || !m_dicItemAssetIDs.TryGetValue(name, out var waiting))
            return;
        foreach (var copy in waiting)
            if (copy.TexIcon is not null)
                copy.TexIcon.Texture = obj as Runtime.Rendering.Texture;
        waiting.Clear();
        m_dicItemAssetIDs.Remove(name);
    }

    /// <summary>
    /// Starts count sprites towards one target. All share the callbacks of their type, and the
    /// index decides which of them leads and completes.
    /// </summary>
    private void Burst(EffectType type, EffectDirectionInfo? model, List<EffectDirectionInfo> pool, List<Routine?> routines, int count,
        SceneObject? target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time, Action? onMoveEnd)
    {
        if (target is null || model is null)
            return;
        Activate();
        SetTarget(type, target, onComplete, time, onMoveEnd);
        for (int i = 0; i < count; i++)
        {
            // The pool grows only as far as needed: the first burst of 10 makes 10 copies, and the
            // next one reuses them.
            while (pool.Count <= i)
                pool.Add(model.Copy());
            // The slot has to exist before the flight starts, since the coroutine clears it by
            // index. A second burst of 10 during the first gets slots 10 to 19.
            routines.Add(null);
            int slot = routines.Count - 1;
            routines[slot] = StartRoutine(CurrencyFlight(pool[i], type, i, startPos, destPos, routines, slot));
        }
    }

    /// <summary>
    /// Starts one item flight and returns its copy, or null when there is no item model.
    /// </summary>
    private EffectDirectionInfo? StartItem(SceneObject target, Vector3 startPos, Vector3 destPos, Action? onComplete, float time, string assetID)
    {
        if (m_baseItemEffect is null)
            return null;
        Activate();
        SetTarget(EffectType.ItemIcon, target, onComplete, time, null);
        // Read after Activate, which may have emptied the list; an index taken earlier could point
        // past its end.
        int index = m_itemRoutines.Count;
        var copy = m_listItemEffects.Find(e => !e.IsUseEffect);
        if (copy is null)
        {
            copy = m_baseItemEffect.Copy();
            m_listItemEffects.Add(copy);
        }
        // Marked before the flight starts, so the search above passes over this copy when another
        // item is requested.
        copy.IsUseEffect = true;
        m_itemRoutines.Add(null);
        m_itemRoutines[index] = StartRoutine(ItemFlight(copy, index, startPos, destPos));
        if (!m_dicItemAssetIDs.TryGetValue(assetID, out var waiting))
            m_dicItemAssetIDs[assetID] = waiting = new List<EffectDirectionInfo>();
        waiting.Add(copy);
        return copy;
    }

    private void Activate()
    {
        if (SceneObject.ActiveSelf)
            return;
        // Clears what an earlier run left behind. An overlay already active is left alone, so new
        // flights join those under way.
        HideEffect();
        SceneObject.SetActive(true);
    }

    /// <summary>Keeps the first target while flights run; the overlay sits just above the target screen.</summary>
    private void SetTarget(EffectType type, SceneObject? target, Action? onComplete, float time, Action? onMoveEnd)
    {
        m_EffectMoveTime = time;
        if (type == EffectType.None)
        {
            m_dicCompleteCallback.Clear();
            m_dicMoveEndCallback.Clear();
        }
        else
        {
            // A null callback does not remove one registered earlier for the same type.
            if (onComplete is not null)
                m_dicCompleteCallback[type] = onComplete;
            if (onMoveEnd is not null)
                m_dicMoveEndCallback[type] = onMoveEnd;
        }
        if (target is null)
        {
            m_Target = null;
            SetDepth(m_OriPanelDepth);
        }
        else if (m_Target is null)
        {
            m_Target = target;
            // A target screen at depth 20 puts an overlay with a resting depth of 100 at 120. A
            // target without a popup panel leaves the depth as it is.
            if (target.GetComponent<UIPopupPanel>() is { } screen)
                SetDepth(screen.CalculatePanelDepth + m_OriPanelDepth);
        }
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    private void SetDepth(int depth)
    {
        if (m_Panel is not null)
            m_Panel.Depth = depth;
    }

    private static int Running(List<Routine?> routines) => routines.Count(r => r.Runs());
}
