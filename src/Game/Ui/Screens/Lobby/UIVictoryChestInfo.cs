using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using OpenType = CommonDefine.CompeteChestOpenType;

/// <summary>
/// One compete chest slot of the lobby: empty, locked (tap to unlock, or its cash price while another unlocks),
/// unlocking with its countdown, ready to open, or queued. A chest just won waits scaled away until its fly-in ends.
/// </summary>
public sealed class UIVictoryChestInfo : MonoBehaviourObject
{
    public byte m_SlotIndex;
    private Sprite? m_back;
    private Sprite? m_chest;
    private Label? m_state;
    private Label? m_detail;
    private OpenType m_shown;
    private DateTime m_unlockTime;
    private int m_secondsShown = -1;

    public OpenType ShownType => m_shown;

    public string StateText => m_state?.Text ?? "";

    public Vector2 ChestScale => m_chest?.Scale ?? Vector2.One;

    /// <summary>The slot's centre on screen, where a chest flies to and an opening starts from.</summary>
    public Vector3 ScreenPosition => m_back is null ? Transform.Position : new Vector3(m_back.Rect.Centre, 0);

    public static UIVictoryChestInfo Build(Transform parent, byte slot, Vector2 position, Vector2 size)
    {
        var back = UiFactory.Add<Sprite>(parent, "ChestSlot" + slot).Place(UiAnchor.TopLeft, position, size);
        back.CornerRadius = UiTheme.RadiusM;
        back.OutlineWidth = UiTheme.OutlineWidth;
        back.Depth = UiTheme.ContentDepth;
        var slotInfo = back.SceneObject.AddComponent<UIVictoryChestInfo>();
        slotInfo.m_SlotIndex = slot;
        slotInfo.m_back = back;
        slotInfo.m_chest = UiFactory.Icon(back.Transform, "Chest", GameIcons.Chest, size.Y * 0.52f).Place(UiAnchor.Top, new Vector2(0, 8), new Vector2(size.Y * 0.52f));
        slotInfo.m_state = UiFactory.Text(back.Transform, "State", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold)
            .StretchWidth(1, 22, -22, 4, 4);
        slotInfo.m_state.Overflow = TextOverflow.Shrink;
        slotInfo.m_detail = UiFactory.Text(back.Transform, "Detail", "", UiTheme.CaptionSize - 3, UiTheme.TextMuted).StretchWidth(1, 18, -4, 4, 4);
        slotInfo.m_detail.Overflow = TextOverflow.Shrink;
        var button = back.SceneObject.AddComponent<Button>();
        button.Look = null;
        button.OnClick = slotInfo.OnClick;
        slotInfo.Show(OpenType.None, null);
        return slotInfo;
    }

    /// <summary>Redraws the slot from its record; a locked chest in <paramref name="prevSlotEmpty"/> waits scaled away for its fly-in.</summary>
    public void RefreshCompeteChest(byte prevSlotEmpty)
    {
        var info = ChestManager.Instance.GetSlotVictoryChestInfo(m_SlotIndex);
        var type = info is { IsChestInfo: true } ? info.OpenType : OpenType.None;
        if (type == OpenType.Unlocking && info!.UnlockTime <= DataManager.ServerNow())
            type = OpenType.Unlock;
        Show(type, info);
        if (type == OpenType.Lock && prevSlotEmpty != 0 && prevSlotEmpty == m_SlotIndex && m_chest is not null)
        {
            // The empty look until the chest arrives.
            m_chest.Scale = Vector2.Zero;
            GameObjectUtility.SafeText(m_state, LocalizeUtility.Localize("Lobby_ChestEmpty"));
        }
    }

    /// <summary>The chest that flew here has arrived: it pops into the slot.</summary>
    public void OnCompleteEffectMove()
    {
        if (m_chest is null)
            return;
        var info = ChestManager.Instance.GetSlotVictoryChestInfo(m_SlotIndex);
        Show(info is { IsChestInfo: true } ? info.OpenType : OpenType.None, info);
        m_chest.Scale = new Vector2(0.2f);
        Tween.Scale(m_chest, Vector2.One, 0.35f, Easing.OutBack);
    }

    protected override void OnFrame()
    {
        if (m_shown != OpenType.Unlocking)
            return;
        int left = (int)Math.Ceiling((m_unlockTime - DataManager.ServerNow()).TotalSeconds);
        if (left == m_secondsShown)
            return;
        m_secondsShown = left;
        if (left > 0)
        {
            GameObjectUtility.SafeText(m_state, UIUtility.GetTimeString(left, true));
            return;
        }
        // The countdown ended: the hub redraws its chests.
        PrefabManager.Instance.OpenScreen<PanelMainLobby>()?.RefreshCompeteChest(0);
    }

    private void Show(OpenType type, CompeteChestInfo? info)
    {
        m_shown = type;
        m_secondsShown = -1;
        if (m_back is null || m_chest is null)
            return;
        m_chest.Scale = Vector2.One;
        m_chest.SpriteName = GameIcons.Chest;
        bool isEmpty = type == OpenType.None;
        m_back.Colour = isEmpty ? UiTheme.SurfaceSunken.WithAlpha(0.6f) : UiTheme.SurfaceRaised.WithAlpha(0.92f);
        m_back.OutlineColour = type == OpenType.Unlock ? UiTheme.Accent : UiTheme.Outline;
        m_chest.Alpha = isEmpty ? 0.25f : 1f;
        string grade = info?.RefChest?.Name is { Length: > 0 } name ? LocalizeUtility.Localize(name) : "";
        (string state, string detail) = type switch
        {
            OpenType.Lock when IsAnotherUnlocking() => (UIUtility.GetNumberChange(info?.RefCompeteChest?.OpenCost ?? 0), LocalizeUtility.Localize("Lobby_ChestOpenNow")),
            OpenType.Lock => (LocalizeUtility.Localize("Lobby_ChestUnlock"), grade),
            OpenType.Unlocking => ("", grade),
            OpenType.Unlock => (LocalizeUtility.Localize("Lobby_ChestOpen"), grade),
            OpenType.Queue => (LocalizeUtility.Localize("Lobby_ChestQueued"), grade),
            _ => (LocalizeUtility.Localize("Lobby_ChestEmpty"), ""),
        };
        if (type == OpenType.Unlocking)
            m_unlockTime = info!.UnlockTime;
        GameObjectUtility.SafeText(m_state, state);
        GameObjectUtility.SafeText(m_detail, detail);
        if (m_state is not null)
            m_state.Colour = type == OpenType.Unlock ? UiTheme.Accent : UiTheme.TextPrimary;
    }

    private bool IsAnotherUnlocking()
    {
        foreach (var slot in ChestManager.Instance.CompeteChestSlots)
            if (slot.Slot != m_SlotIndex && slot.OpenType == OpenType.Unlocking)
                return true;
        return false;
    }

    // An empty slot says how chests are won; a chest is unlocked, opened, or shown with its contents.
    private void OnClick()
    {
        var hub = PrefabManager.Instance.OpenScreen<PanelMainLobby>();
        var info = ChestManager.Instance.GetSlotVictoryChestInfo(m_SlotIndex);
        switch (m_shown)
        {
            case OpenType.None:
                hub?.SetToolTip(LocalizeUtility.Localize("Lobby_WinDuelsGetBag"));
                break;
            case OpenType.Lock when !IsAnotherUnlocking():
                QELNetworkManager.Instance.SendUnlockCompeteChestReq(m_SlotIndex);
                break;
            case OpenType.Unlock:
                AccountManager.Instance.SetPrevCurrecny();
                QELNetworkManager.Instance.SendOpenCompeteChestReq(m_SlotIndex, false);
                break;
            default:
                ChestManager.Instance.OpenChestInfoPopup(info?.ChestID ?? 0);
                break;
        }
    }
}
