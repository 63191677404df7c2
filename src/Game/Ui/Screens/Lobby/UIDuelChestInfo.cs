using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;

/// <summary>The lobby's supply chest: ready with its charges, or counting down to the next one.</summary>
public sealed class UIDuelChestInfo : MonoBehaviourObject
{
    private Sprite? m_back;
    private Label? m_state;
    private Label? m_detail;
    private CountBadge? m_charges;
    private DateTime? m_nextTime;
    private int m_secondsShown = -1;

    public string StateText => m_state?.Text ?? "";

    public static UIDuelChestInfo Build(Transform parent, Vector2 position, Vector2 size)
    {
        var back = UiFactory.Add<Sprite>(parent, "SupplyChest").Place(UiAnchor.TopLeft, position, size);
        back.Colour = UiTheme.Header.WithAlpha(0.92f);
        back.CornerRadius = UiTheme.RadiusM;
        back.OutlineWidth = UiTheme.OutlineWidth;
        back.OutlineColour = UiTheme.OutlineStrong.WithAlpha(0.7f);
        back.Depth = UiTheme.ContentDepth;
        var chest = back.SceneObject.AddComponent<UIDuelChestInfo>();
        chest.m_back = back;
        UiFactory.Icon(back.Transform, "Chest", GameIcons.Gift, size.Y * 0.5f).Place(UiAnchor.Top, new Vector2(0, 8), new Vector2(size.Y * 0.5f));
        chest.m_state = UiFactory.Text(back.Transform, "State", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 22, -22, 4, 4);
        chest.m_state.Overflow = TextOverflow.Shrink;
        chest.m_detail = UiFactory.Text(back.Transform, "Detail", "", UiTheme.CaptionSize - 3, UiTheme.TextMuted)
            .StretchWidth(1, 18, -4, 4, 4).Localized("Lobby_SupplyChest");
        chest.m_charges = UiFactory.Badge(back.Transform, "Charges");
        back.SceneObject.AddComponent<Button>().OnClick = chest.OnClick;
        return chest;
    }

    /// <summary>Redraws the supply chest from the chest state: its charges, or the countdown to the next charge (or the reset).</summary>
    public void RefreshDuelChest()
    {
        var info = ChestManager.Instance.SupplyChestInfo;
        int charges = info?.RechargedCnt ?? 0;
        m_charges?.Show(charges > 1 ? charges : 0);
        m_secondsShown = -1;
        m_nextTime = charges > 0 ? null : info?.NextRechargingTime ?? info?.NextResetTime;
        if (m_back is not null)
            m_back.OutlineColour = charges > 0 ? UiTheme.Accent : UiTheme.OutlineStrong.WithAlpha(0.5f);
        GameObjectUtility.SafeText(m_state, charges > 0 ? LocalizeUtility.Localize("Lobby_ChestOpen") : info is null ? "" : Countdown());
    }

    protected override void OnFrame()
    {
        if (m_nextTime is null)
            return;
        int left = (int)Math.Ceiling((m_nextTime.Value - DataManager.ServerNow()).TotalSeconds);
        if (left != m_secondsShown)
            GameObjectUtility.SafeText(m_state, Countdown());
    }

    private string Countdown()
    {
        int left = m_nextTime is { } next ? Math.Max(0, (int)Math.Ceiling((next - DataManager.ServerNow()).TotalSeconds)) : 0;
        m_secondsShown = left;
        return UIUtility.GetTimeString(left, true);
    }

    private void OnClick()
    {
        if (ChestManager.Instance.SupplyChestInfo is { RechargedCnt: > 0 })
        {
            AccountManager.Instance.SetPrevCurrecny();
            QELNetworkManager.Instance.SendOpenSupplyChestReq();
        }
        else if (ChestManager.Instance.SupplyChestInfo is { } info)
        {
            ChestManager.Instance.OpenChestInfoPopup(info.ChestID);
        }
    }
}
