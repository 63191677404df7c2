using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Screens.Chests;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// One compete chest slot of the lobby, in one of four faces: empty; locked (its stage and unlock time, tap to
/// unlock, or while another unlocks its open-now price and, for a pro-pass holder, the reserve button; reserved);
/// unlocking with its countdown and falling open-now price; ready to open. A chest just won waits scaled away until
/// its fly-in ends, then grows into the slot.
/// </summary>
public sealed partial class UIVictoryChestInfo : UIChestInfo
{
    public const float TextureScaleTime = 0.5f;

    public byte m_SlotIndex;
    private Sprite? m_back;
    private Label? m_labelTime;
    private Label? m_labelUnlockingTime;
    private Label? m_labelReady;
    private SceneObject? m_objNone, m_objLock, m_objUnlock, m_objOpen;
    private UICostButton? m_LockOpenCost;
    private UICostButton? m_OpenCost;
    private GameButton? m_btnTapUnlock;
    private GameButton? m_btnQueue;
    private SceneObject? m_btnQueued;
    private CompeteChestInfo? m_ChestInfo;
    private OpenType m_shown;
    private Routine? m_countdown;
    private Routine? m_growth;
    private CompeteChestInfo? m_named;
    private Action? m_showStageName;

    public OpenType ShownType => m_shown;

    /// <summary>What the face says: the countdown while unlocking, the unlock time while locked, the ready text, or empty.</summary>
    public string StateText => m_shown switch
    {
        OpenType.Unlocking => m_labelUnlockingTime?.Text ?? "",
        OpenType.Lock or OpenType.Queue => m_labelTime?.Text ?? "",
        OpenType.Unlock => m_labelReady?.Text ?? "",
        _ => LocalizeUtility.Localize("Lobby_ChestEmpty"),
    };

    public Vector2 ChestScale => m_texChest?.Scale ?? Vector2.One;

    /// <summary>The open-now price shown, or null when none is.</summary>
    public string? OpenNowPrice => m_OpenCost is { } unlocking && unlocking.SceneObject.ActiveInHierarchy ? unlocking.AmountText
        : m_LockOpenCost is { } locked && locked.SceneObject.ActiveInHierarchy ? locked.AmountText : null;

    public GameButton? TapUnlockButton => m_btnTapUnlock;

    public bool IsUnlockButtonShown => m_btnTapUnlock?.SceneObject.ActiveInHierarchy ?? false;
    public bool IsQueueButtonShown => m_btnQueue?.SceneObject.ActiveInHierarchy ?? false;
    public bool IsQueuedShown => m_btnQueued?.ActiveInHierarchy ?? false;

    /// <summary>The slot's centre on screen, where a chest flies to and an opening starts from.</summary>
    public Vector3 ScreenPosition => m_back is null ? Transform.Position : new Vector3(m_back.Rect.Centre, 0);

    /// <summary>Redraws the slot from its entry; a locked chest in <paramref name="prevSlotEmpty"/> waits scaled away for its fly-in.</summary>
    public void RefreshCompeteChest(byte prevSlotEmpty)
    {
        UtilCoroutine.ClearCoroutine(ref m_countdown, this);
        UtilCoroutine.ClearCoroutine(ref m_growth, this);
        SetScaleTexture(1f);
        m_ChestInfo = ChestManager.Instance.GetSlotVictoryChestInfo(m_SlotIndex);
        var chests = ChestManager.Instance;
        bool unlocking = chests.IsUnlockingChest();
        var face = OpenType.None;
        if (m_ChestInfo is { IsChestInfo: true } entry)
        {
            face = entry.OpenType;
            SetChestIcon(face == OpenType.None ? "" : entry.ChestAssetID);
            switch (face)
            {
                case OpenType.Lock or OpenType.Queue:
                    if (face == OpenType.Lock && prevSlotEmpty != 0 && prevSlotEmpty == m_SlotIndex)
                    {
                        SetScaleTexture(0f);
                        face = OpenType.None;
                    }
                    SetStageName(entry);
                    GameObjectUtility.SafeText(m_labelTime, UIUtility.GetTimeString(entry.OpenTotalSec, false));
                    ShowPrice(m_LockOpenCost, unlocking ? chests.CalculateCash(entry) : null);
                    break;
                case OpenType.Unlocking:
                    HideStageName();
                    if (SceneObject.ActiveInHierarchy)
                        UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(), this);
                    break;
                case OpenType.Unlock:
                    SetStageName(entry);
                    GameObjectUtility.SafeText(m_labelReady, LocalizeUtility.Localize("Lobby_ChestOpen"));
                    PlayReady();
                    break;
            }
        }
        else
        {
            SetChestIcon("");
            HideStageName();
        }
        ShowFace(face, unlocking);
    }

    /// <summary>The chest that flew here has arrived: it grows into the slot, then the slot shows its locked face.</summary>
    public void OnCompleteEffectMove() => UtilCoroutine.PlayCoroutine(ref m_growth, Growth(), this);

    protected override void OnEnable()
    {
        UtilCoroutine.ClearCoroutine(ref m_countdown, this);
        if (m_shown == OpenType.Unlock)
            PlayReady();
        else if (m_shown == OpenType.Unlocking && m_ChestInfo is not null)
            UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(), this);
    }

    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    // Every half second: the time left and the price it bears; at zero the chest is ready, a frame later every slot redraws.
    private IEnumerator Countdown()
    {
        var entry = m_ChestInfo;
        if (m_labelUnlockingTime is null || entry is null || m_OpenCost is null)
            yield break;
        while (true)
        {
            double left = (entry.UnlockTime - DataManager.ServerNow()).TotalSeconds;
            if (left > 0)
            {
                GameObjectUtility.SafeText(m_labelUnlockingTime, UIUtility.GetTimeString(Math.Ceiling(left), false));
                ShowPrice(m_OpenCost, ChestManager.Instance.CalculateCash(entry));
                yield return new WaitRealSeconds(0.5f);
                continue;
            }
            GameObjectUtility.SafeText(m_labelUnlockingTime, UIUtility.GetTimeString(0, false));
            ShowPrice(m_OpenCost, 0);
            yield return null;
            entry.SetUnlocked();
            m_countdown = null;
            PrefabManager.Instance.OpenScreen<PanelMainLobby>()?.RefreshCompeteChest(0);
            yield break;
        }
    }

    private IEnumerator Growth()
    {
        var entry = ChestManager.Instance.GetSlotVictoryChestInfo(m_SlotIndex);
        if (entry is null || entry.OpenType != OpenType.Lock)
        {
            SetScaleTexture(1f);
            yield break;
        }
        float t = 0f, speed = 1f / TextureScaleTime;
        while (t <= 1f)
        {
            SetScaleTexture(t);
            yield return null;
            t += TimeHelper.CheckDeltaTime * speed;
        }
        SetScaleTexture(1f);
        yield return null;
        m_growth = null;
        RefreshCompeteChest(0);
    }

    // A price that cannot be known (a missing row) is never shown, so it is never offered.
    private static void ShowPrice(UICostButton? button, int? price)
    {
        if (button is null)
            return;
        button.SceneObject.SetActive(price is not null);
        if (price is { } cash)
            button.SetCost(ECostType.Cash, cash);
        button.IsEnabled = !ChestManager.Instance.IsRequestPending;
    }

    // One callback per slot reading the entry shown now, so a language change never brings back an earlier face's name.
    private void SetStageName(CompeteChestInfo entry)
    {
        m_named = entry;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_showStageName ??= ShowStageName);
    }

    private void HideStageName()
    {
        m_named = null;
        SetChestName("");
    }

    private void ShowStageName()
    {
        string name = m_named is { } entry ? DataManager.Instance.GetStageRef(entry.UnlockStage)?.StageName ?? "" : "";
        SetChestName(name.Length > 0 ? LocalizeUtility.Localize(name) : "");
    }

    private void PlayReady()
    {
        if (m_texChest is null)
            return;
        Tween.Stop(m_texChest, TweenProperty.Scale);
        m_texChest.Scale = new Vector2(0.92f);
        Tween.Scale(m_texChest, Vector2.One, 0.6f, Easing.OutBack);
    }

    private void ShowFace(OpenType face, bool unlocking)
    {
        m_shown = face;
        GameObjectUtility.SafeSetActive(m_objNone, face == OpenType.None);
        GameObjectUtility.SafeSetActive(m_objLock, face is OpenType.Lock or OpenType.Queue);
        GameObjectUtility.SafeSetActive(m_objUnlock, face == OpenType.Unlocking);
        GameObjectUtility.SafeSetActive(m_objOpen, face == OpenType.Unlock);
        var chests = ChestManager.Instance;
        bool idle = !chests.IsRequestPending;
        GameObjectUtility.SafeSetActive(m_btnTapUnlock?.SceneObject, face == OpenType.Lock && !unlocking);
        GameObjectUtility.SafeSetActive(m_btnQueue?.SceneObject, face == OpenType.Lock && unlocking && chests.ValidQueueCompeteChest());
        GameObjectUtility.SafeSetActive(m_btnQueued, face == OpenType.Queue);
        if (m_btnTapUnlock is not null)
            m_btnTapUnlock.IsEnabled = idle;
        if (m_btnQueue is not null)
            m_btnQueue.IsEnabled = idle;
        if (SceneObject.GetComponent<Button>() is { } slot)
            slot.IsEnabled = idle;
        if (m_back is not null)
        {
            m_back.Colour = face == OpenType.None ? UiTheme.SurfaceSunken.WithAlpha(0.6f) : UiTheme.SurfaceRaised.WithAlpha(0.92f);
            m_back.OutlineColour = face == OpenType.Unlock ? UiTheme.Accent : UiTheme.Outline;
        }
    }

    // An empty slot says how chests are won; a ready chest opens; the others show what is inside. A chest still flying
    // in after a match is already the slot's (the tutorial guide lights the slot meanwhile): a tap takes it as it will show.
    private void OnClick()
    {
        var entry = ChestManager.Instance.GetSlotVictoryChestInfo(m_SlotIndex);
        var state = m_shown != OpenType.None ? m_shown : entry is { IsChestInfo: true } ? entry.OpenType : OpenType.None;
        if (entry is null || state == OpenType.None)
        {
            PrefabManager.Instance.OpenScreen<PanelMainLobby>()?.SetToolTip(LocalizeUtility.Localize("Lobby_WinDuelsGetBag"));
            return;
        }
        if (state == OpenType.Unlock)
            ChestManager.Instance.SendOpenCompeteChest(entry.Slot, false);
        else
            ChestManager.Instance.OpenVictoryChestInfoPopup(entry);
    }
}
