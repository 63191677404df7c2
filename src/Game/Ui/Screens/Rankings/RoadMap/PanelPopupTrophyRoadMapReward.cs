using System.Numerics;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// The claim of a reached road-map reward: its item columns, a choice needing one option picked before the claim is
/// allowed. The claim goes once: its button waits for the answer; an error leaves the popup open with its picks,
/// so the same claim can be sent again.
/// </summary>
public sealed class PanelPopupTrophyRoadMapReward : UIPopupPanel
{
    private Stack? m_gridRewards;
    public List<UITrophyRoadMapRewardItem> m_listRewardItems { get; } = new();
    public GameButton? m_btnClaimDisiable { get; private set; }
    public GameButton? m_btnClaim { get; private set; }
    public GameButton? m_btnClose { get; private set; }
    private bool m_isPickRewardAble;
    private bool m_isWaiting;
    private int m_TrophyCount;

    public bool IsPickRewardAble => m_isPickRewardAble;
    public bool IsWaiting => m_isWaiting;
    public int TrophyCount => m_TrophyCount;

    public static PanelPopupTrophyRoadMapReward Build()
    {
        var popup = UiFactory.Popup<PanelPopupTrophyRoadMapReward>();
        var window = UiFactory.Window(popup.Transform, new Vector2(760, 430), "");
        window.Title.Localized("PanelPopupTrophyRoadMapReward_Title");
        popup.m_btnClose = UiFactory.RoundButton(window.Frame.Transform, "Close", GameIcons.Close, 52);
        popup.m_btnClose.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, (UiTheme.HeaderHeight - 52) / 2), new Vector2(52));
        popup.m_btnClose.OnClick = () => popup.OutNow(false);
        var body = window.Body.Transform;

        Stack column = UiFactory.Column(body, "Column", UiTheme.GapGroups);
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        column.CrossAlignment = StackAlignment.Centre;
        column.MainAlignment = StackAlignment.Centre;
        UiFactory.Line(column.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("PanelPopupTrophyRoadMapReward_Desc");
        popup.m_gridRewards = UiFactory.Row(column.Transform, "Rewards", UiTheme.GapGroups);
        popup.m_gridRewards.FitContent = true;
        popup.m_gridRewards.Widget.Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < UIBaseTrophyRewardItem.EntryCount; i++)
            popup.m_listRewardItems.Add(UIBaseTrophyRewardItem.Build<UITrophyRoadMapRewardItem>(popup.m_gridRewards.Transform, "Column" + i, UiTheme.SurfaceSunken, 88, title: true));

        popup.m_btnClaim = UiFactory.Button(body, "Claim", "", ButtonStyle.Primary).Localized("PanelPopupTrophyRoadMapReward_Claim");
        popup.m_btnClaim.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        popup.m_btnClaim.OnClick = popup.OnClickClaim;
        popup.m_btnClaimDisiable = UiFactory.Button(body, "ClaimDisabled", "", ButtonStyle.Neutral).Localized("PanelPopupTrophyRoadMapReward_Pick");
        popup.m_btnClaimDisiable.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        popup.m_btnClaimDisiable.IsEnabled = false;
        return popup;
    }

    /// <summary>Fills the popup with a stop's columns (column number to the items it offers).</summary>
    public void SetRewardItemInfo(int trophyCount, IReadOnlyDictionary<int, List<ItemDataInfo>> columns)
    {
        foreach (var item in m_listRewardItems)
        {
            item.EmptyReward();
            item.SetActive(false);
        }
        m_TrophyCount = trophyCount;
        m_isWaiting = false;
        foreach (var (column, items) in columns.OrderBy(c => c.Key))
        {
            if (items is not { Count: > 0 })
                continue;
            if (column >= m_listRewardItems.Count)
                break;
            if (column < 0)
                continue;
            m_listRewardItems[column].SetActive(true);
            m_listRewardItems[column].SetRoadMapRewardInfo(column, items);
        }
        SetRewardAble(m_listRewardItems.Where(i => i._activeSelf).All(i => i.IsRewardAble()));
    }

    public void SetRewardAble(bool able)
    {
        m_isPickRewardAble = able;
        GameObjectUtility.SafeSetActive(m_btnClaim?.SceneObject, able);
        GameObjectUtility.SafeSetActive(m_btnClaimDisiable?.SceneObject, !able);
        if (m_btnClaim is not null)
            m_btnClaim.IsEnabled = able && !m_isWaiting;
    }

    // The claim becomes allowed in the frame after the last pick; a pick only ever moves, so it stays allowed.
    public override void OnUpdate()
    {
        if (!m_isPickRewardAble && m_listRewardItems.Where(i => i._activeSelf).All(i => i.IsRewardAble()))
            SetRewardAble(true);
    }

    /// <summary>The picks the claim sends: choice column number (from 1) to the picked option's number (from 1).</summary>
    public Dictionary<byte, byte> PickedRewards()
    {
        var picks = new Dictionary<byte, byte>();
        foreach (var item in m_listRewardItems)
            if (item._activeSelf && item.IsPickRewardItem && item.ItemIndex >= 0 && item.SelectItemIndex >= 0)
                picks[(byte)(item.ItemIndex + 1)] = (byte)(item.SelectItemIndex + 1);
        return picks;
    }

    private void OnClickClaim()
    {
        if (!m_isPickRewardAble || m_isWaiting)
            return;
        m_isWaiting = true;
        if (m_btnClaim is not null)
            m_btnClaim.IsEnabled = false;
        AccountManager.Instance.SetPrevCurrecny();
        QELNetworkManager.Instance.SendRewardTrophyRoadmapReq(m_TrophyCount, PickedRewards());
    }

    /// <summary>The server refused the claim: the popup stays with its picks, and the claim may be sent again.</summary>
    public void OnClaimError()
    {
        m_isWaiting = false;
        if (m_btnClaim is not null)
            m_btnClaim.IsEnabled = m_isPickRewardAble;
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_isPickRewardAble = false;
        m_isWaiting = false;
    }
}
