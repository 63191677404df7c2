using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens;

/// <summary>
/// The gift box: one row per gift in box order (soonest expiry first), each claimed on its own; the received
/// popup shows what came, and once it closes the currencies and items fly to the top bar.
/// </summary>
public sealed class PanelPopupRewardBox : UIPopupPanel
{
    public enum PopupRewardType { News = 0, RewardBox = 1 }

    private const float TopBarHeight = 88f;
    private const float ListWidth = 1120f;

    public UIObjectToggleController? m_ToggleController;
    private ScrollView? m_scvRewardBox;
    private Transform? m_gridRewardBox;
    private SceneObject? m_objEmpty;
    private readonly List<UIRewardBoxInfo> m_listRewardBoxInfo = new();

    private PopupRewardType m_PopupRewardType = PopupRewardType.RewardBox;
    private Routine? m_claim;

    /// <summary>The gift whose rewards are to fly last.</summary>
    public CGiftInfo? EffectGift { get; private set; }

    /// <summary>How often the list of gifts was rebuilt or refreshed.</summary>
    public int ListRebuilds { get; private set; }

    public PopupRewardType Tab => m_PopupRewardType;

    public bool IsEmptyShown => m_objEmpty is { ActiveSelf: true };

    /// <summary>The rows showing gifts, top to bottom.</summary>
    public IEnumerable<UIRewardBoxInfo> ShownRows => m_listRewardBoxInfo.Where(row => row._activeSelf).OrderBy(row => row.Transform.SiblingIndex);

    public static PanelPopupRewardBox Build()
    {
        var screen = UiFactory.Screen<PanelPopupRewardBox>();
        var root = screen.Transform;
        var backdrop = UiFactory.Fill(root, "Backdrop", UiTheme.Background.WithAlpha(0.96f));
        backdrop.BlocksTouches = true;

        var tabs = UiFactory.Row(root, "Tabs", UiTheme.GapItems);
        tabs.MainAlignment = StackAlignment.Centre;
        tabs.Widget.StretchWidth(0, 56, TopBarHeight + UiTheme.SpaceS);
        screen.m_ToggleController = tabs.SceneObject.AddComponent<UIObjectToggleController>();
        screen.m_ToggleController.AddToggle(Toggle(tabs.Transform, PopupRewardType.News, "RewardBox_TabNews"));
        screen.m_ToggleController.AddToggle(Toggle(tabs.Transform, PopupRewardType.RewardBox, "RewardBox_TabGifts"));
        screen.m_ToggleController.Bind();
        screen.m_ToggleController.SetCallback(toggle => screen.OnSelectTab((PopupRewardType)toggle.ToggleIndex));

        float top = TopBarHeight + 56 + 2 * UiTheme.SpaceS;
        var view = UiFactory.Add<Panel>(root, "List").Place(UiAnchor.Top, UiAnchor.Top, new Vector2(0, top), new Vector2(ListWidth, 720 - top - UiTheme.SpaceM));
        var list = UiFactory.ScrollList(view, "Rows", StackAxis.Vertical, new Vector2(0, 12), UiTheme.GapItems, new Insets(0, UiTheme.SpaceXS));
        list.Flow.CrossAlignment = StackAlignment.Centre;
        screen.m_scvRewardBox = list.Scroll;
        screen.m_gridRewardBox = list.Content.Transform;

        var empty = UiFactory.Pill(root, "Empty", UiTheme.Surface, UiTheme.PadBanner);
        empty.Widget.Place(UiAnchor.Centre, new Vector2(0, 40), Vector2.Zero);
        UiFactory.Icon(empty.Transform, "Icon", GameIcons.Mail, 40);
        UiFactory.Line(empty.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("RewardBox_Empty");
        screen.m_objEmpty = empty.SceneObject;
        empty.SceneObject.SetActive(false);
        screen.SetActive(false);
        return screen;
    }

    private static UIObjectToggle Toggle(Transform parent, PopupRewardType tab, string term)
    {
        var (cell, on) = UiFactory.OutlinedTab(parent, tab.ToString(), new Vector2(220, 56), term);
        // A locked tab is dimmed under a padlock, as the other locked tabs of the game are.
        var locked = UiFactory.Fill(cell.Transform, "Locked", UiTheme.SurfaceSunken.WithAlpha(0.75f), UiTheme.RadiusM);
        locked.Depth = UiTheme.ContentDepth + 3;
        // It dims the caption under it on purpose.
        locked.AllowOverlap = true;
        locked.SceneObject.SetActive(false);
        var padlock = UiFactory.Icon(cell.Transform, "Lock", GameIcons.Lock, 26).Place(UiAnchor.Right, new Vector2(-12, 0), new Vector2(26));
        padlock.Depth = UiTheme.ContentDepth + 4;
        padlock.SceneObject.SetActive(false);
        var toggle = cell.SceneObject.AddComponent<UIObjectToggle>();
        toggle.m_ToggleIndex = (int)tab;
        toggle.m_listOnObjects.Add(on.SceneObject);
        toggle.m_listLockObjects.Add(locked.SceneObject);
        toggle.m_listLockObjects.Add(padlock.SceneObject);
        toggle.OnToggle(false);
        return toggle;
    }

    protected override void OnIn(bool isFirstCall)
    {
        UtilCoroutine.ClearCoroutine(ref m_claim, this);
        m_ToggleController?.SetLockToggle((int)PopupRewardType.News, true);
        m_ToggleController?.ResetToggle((int)PopupRewardType.RewardBox, true);
    }

    protected override void OnOut(bool isCloseAll) => m_scvRewardBox?.ResetPosition();

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    /// <summary>Choosing the gifts tab drops the expired gifts and builds the list anew; the news tab has nothing.</summary>
    public void OnSelectTab(PopupRewardType type)
    {
        m_PopupRewardType = type;
        if (type != PopupRewardType.RewardBox)
            return;
        RewardManager.Instance.ValidCheckGiftInfo();
        MakeList();
    }

    private void MakeList()
    {
        m_listRewardBoxInfo.RemoveAll(row => !row.SceneObject.IsAlive());
        foreach (var row in m_listRewardBoxInfo)
            row.Free();
        ShowGifts(reuseByGift: false);
        m_scvRewardBox?.ResetPosition();
    }

    /// <summary>Redraws the rows after the box changed: a row keeps its gift, new gifts take free rows.</summary>
    public void RefreshRewardList()
    {
        foreach (var row in m_listRewardBoxInfo)
            row.SetActive(false);
        ShowGifts(reuseByGift: true);
    }

    // Each gift at its place in the box order, so the stack shows them in that order.
    private void ShowGifts(bool reuseByGift)
    {
        ListRebuilds++;
        if (m_gridRewardBox is null)
            return;
        var gifts = RewardManager.Instance.ListGiftBoxInfo;
        GameObjectUtility.SafeSetActive(m_objEmpty, gifts.Count == 0);
        int index = 0;
        var used = new HashSet<UIRewardBoxInfo>();
        foreach (var gift in gifts)
        {
            if (gift is null)
                continue;
            var row = (reuseByGift ? m_listRewardBoxInfo.Find(r => r.GiftID == gift.GiftID && !used.Contains(r)) : null)
                ?? m_listRewardBoxInfo.Find(r => r.GiftID == 0 && !used.Contains(r))
                ?? NewRow();
            used.Add(row);
            row.SetActive(true);
            row.SetRewardBox(gift, index++);
        }
        // The list is longer than its view: its length is its rows'.
        if (m_gridRewardBox.SceneObject.GetComponent<Widget>() is { } content)
            content.Size = new Vector2(0, index * (UIRewardBoxInfo.Height + UiTheme.GapItems) + 2 * UiTheme.SpaceXS);
    }

    private UIRewardBoxInfo NewRow()
    {
        var row = UIRewardBoxInfo.Build(m_gridRewardBox!, "Row", ListWidth - 2 * UiTheme.SpaceS);
        m_listRewardBoxInfo.Add(row);
        return row;
    }

    /// <summary>Once the received popup has closed, the gift's currencies and items fly to the top bar.</summary>
    public void StartRequireEffect(CGiftInfo? gift)
    {
        if (gift is null || !SceneObject.ActiveSelf)
            return;
        EffectGift = gift;
        UtilCoroutine.PlayCoroutine(ref m_claim, Claimed(gift), this);
    }

    private IEnumerator Claimed(CGiftInfo gift)
    {
        if (gift.RewardInfos is not { Count: > 0 } rewards)
            yield break;
        while (PrefabManager.Instance.panelPopupRewardBoxGet is { _activeSelf: true })
            yield return null;
        var list = new List<RequireRewardInfo>();
        foreach (var reward in rewards)
        {
            if (reward is null)
                continue;
            if (RequireRewardInfo.IsFlyingKind(reward.ItemType))
                list.Add(new RequireRewardInfo(reward.ItemType, reward.ItemID));
            else if (reward.ItemType == EItemType.Package && VARN.ReferenceTable.CReferenceManager.Instance.FindRefShopPackageItem(reward.ItemID) is { } rows)
                list.AddRange(rows.Where(r => r is not null).Select(r => new RequireRewardInfo((EItemType)r.ItemType, r.ItemID)));
        }
        m_claim = null;
        RewardManager.Instance.StartWaitChestItemEffect(list);
    }

    public override void OnUpdate()
    {
        foreach (var row in m_listRewardBoxInfo)
            if (row._activeSelf)
                row.RefreshClaim();
    }
}
