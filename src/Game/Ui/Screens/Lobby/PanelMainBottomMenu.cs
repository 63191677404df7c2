/*
 * Builds the lobby's row of tabs and moves the player between the hub and the tab screens. Every
 * switch ends in OnToggle, the toggle controller's callback: it closes what the old tab showed,
 * records the old and new tab in the two static fields, then opens the new one. OnIn clears
 * leftovers and selects the tab held in MainStateType, so the callback has to be registered by
 * Build before the menu is shown. The hub itself appears through ShowMain, which is handed to the
 * home announcements as their callback.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Lobby;
using Game.Quests;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using MainStateTypes = Game.Core.CommonDefine.MainStateTypes;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The lobby's bottom tabs: the hub (Main), the shop, equipment, licences and the clan (locked). Choosing Main runs
/// the queued home announcements and then shows the hub.
/// </summary>
public sealed class PanelMainBottomMenu : UIPopupPanel
{
    public const int DesignDepth = 20;
    public const float Height = 96f;
    /// <summary>
    /// Five tabs of 170 make a row 850 wide, centred in the band.
    /// </summary>
    private const float TabWidth = 170f;

    /// <summary>The tab selected now and the one before; they outlive the menu while the lobby stays open.</summary>
    public static MainStateTypes MainStateType = MainStateTypes.Main;
    public static MainStateTypes PrevStateType = MainStateTypes.Main;

    public UIObjectToggleController? m_ToggleController;
    /// <summary>
    /// A thin strip on the band, shown with the hub and hidden while the shop, equipment or licence
    /// tab is open.
    /// </summary>
    public SceneObject? m_objRootB;
    public SceneObject? m_objFree;

    public static PanelMainBottomMenu Build()
    {
        // A menu built anew belongs to a new main scene: it starts on the home tab, whatever the last one was left on.
        MainStateType = PrevStateType = MainStateTypes.Main;
        var screen = UiFactory.Screen<PanelMainBottomMenu>(DesignDepth);
        var band = UiFactory.Add<Sprite>(screen.Transform, "Bar").StretchWidth(1, Height);
        band.Colour = UiTheme.Band;
        band.BlocksTouches = true;
        var edge = UiFactory.Add<Sprite>(band.Transform, "Edge").StretchWidth(0, 2);
        edge.Colour = UiTheme.OutlineStrong.WithAlpha(0.55f);
        edge.Depth = 1;
        screen.m_objRootB = UiFactory.Add<Widget>(band.Transform, "RootB").StretchWidth(0, 6).SceneObject;
        var tabs = UiFactory.Add<Widget>(band.Transform, "Tabs").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(5 * TabWidth, Height));
        screen.m_ToggleController = tabs.SceneObject.AddComponent<UIObjectToggleController>();
        (MainStateTypes Type, string Icon, string Term)[] entries =
        [
            (MainStateTypes.Shop, GameIcons.Shop, "Menu_Shop"),
            (MainStateTypes.Item, GameIcons.Equipment, "Menu_Equip"),
            (MainStateTypes.Main, GameIcons.Home, "Menu_Main"),
            (MainStateTypes.License, GameIcons.Licence, "Menu_License"),
            (MainStateTypes.Clan, GameIcons.Clan, "Menu_Clan"),
        ];
        for (int i = 0; i < entries.Length; i++)
        {
            var (type, icon, term) = entries[i];
            var tab = Tab(tabs.Transform, type, icon, term, i);
            screen.m_ToggleController.AddToggle(tab);
            if (type == MainStateTypes.Shop)
            {
                // The shop tab alone carries this badge; SettingFreeReward decides whether it
                // shows.
                var free = UiFactory.Badge(tab.Transform, "Free", 24);
                free.Count.Text = "!";
                screen.m_objFree = free.Dot.SceneObject;
            }
        }
        screen.m_ToggleController.Bind();
        // OnToggle is reached only through this callback; without it, selecting a tab would open
        // no screen.
        screen.m_ToggleController.SetCallback(screen.OnToggle);
        screen.m_ToggleController.SetLockToggle((int)MainStateTypes.Clan, true);
        return screen;
    }

    /// <summary>Selects a tab, which opens it.</summary>
    public void SetMainPanel(MainStateTypes type) => m_ToggleController?.ResetToggle((int)type, true);

    /// <summary>Where a tab's button is on screen, for rewards that fly to it.</summary>
    public Vector3 GetPosBtn(int type) => m_ToggleController?.GetPosToggle(type) ?? Transform.Position;

    /// <summary>The equipment tab's badge: a new bow, else how many bows can level up.</summary>
    public void RefreshEquipButton()
    {
        var account = AccountManager.Instance;
        // The values go by position: first whether there is a new bow, then the upgrade count. Two
        // new bows and three that can level up send true and 3; both are passed on, and the toggle
        // picks what to show.
        m_ToggleController?.SetDataIndex((int)MainStateTypes.Item,
            [account.GetEquipNewItemCount(CommonDefine.EquipTypes.Bow) > 0, account.GetBowUpgradeAbleItemCount()]);
    }

    /// <summary>
    /// Covers the equipment badge only; the shop's free badge is worked out again when the Main tab
    /// opens.
    /// </summary>
    public void RefreshData() => RefreshEquipButton();

    /// <summary>Plays the menu's outro and says how long it takes (1 without one).</summary>
    public float StartMainBottomOutro()
    {
        Out(false);
        return OutroAnimation?.Length ?? 1f;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // No tab is assumed to be the open one: each type from Main up to, but not including, Max
        // is closed before one is selected.
        for (var type = MainStateTypes.Main; type < MainStateTypes.Max; type++)
            ClosePopup(type);
        // The state is set to None before the tab is selected, because opening Main sets it to
        // MainLobby; the other way round, None would overwrite that.
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.None, false);
        QuestManager.Instance.LoadEventQuestProcessStatus();
        SetMainPanel(MainStateType);
    }

    protected override void OnOut(bool isCloseAll)
    {
        // With both fields back on Main, the next OnIn selects the home tab instead of the one the
        // menu was left on.
        MainStateType = MainStateTypes.Main;
        PrevStateType = MainStateTypes.Main;
    }

    // A popup over the menu closed: back on the home tab, the announcements run again.
    public override void OnFocus()
    {
        base.OnFocus();
        // This doesn't go through OpenPopup, so the game state and the badges stay as they are. On
        // another tab nothing runs, as ShowMain would bring up the hub there.
        if (MainStateType == MainStateTypes.Main)
            DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.Home, ShowMain, DisplayPopupManager.CheckPositionSub.None);
    }

    private void OnToggle(UIObjectToggle toggle)
    {
        // Must come before MainStateType changes, since it closes the tab being left. Going from
        // Shop to Item closes the shop's screen, stores Shop as previous and Item as current, then
        // opens equipment. The first selection after Build goes from Main to Main, so both fields
        // stay equal.
        ClosePopup(MainStateType);
        PrevStateType = MainStateType;
        MainStateType = (MainStateTypes)toggle.ToggleIndex;
        OpenPopup(MainStateType);
    }

    private static void ClosePopup(MainStateTypes type)
    {
        switch (type)
        {
            // The hub is a panel of its own and is switched inactive, not closed like the other
            // tabs' screens. Types without a case, such as Clan, have nothing to close.
            case MainStateTypes.Main:
                PrefabManager.Instance.panelMainLobby?.OnMainActive(false, false);
                break;
            case MainStateTypes.Shop:
            case MainStateTypes.Item:
            case MainStateTypes.License:
                // The tab's screen goes with the tab, or it would stay over the hub or under the next tab's screen.
                UIPopupPanelManager.Instance.CloseTopInfoScreens();
                break;
        }
    }

    private void OpenPopup(MainStateTypes type)
    {
        var popups = UIPopupPanelManager.Instance;
        switch (type)
        {
            case MainStateTypes.Main:
                // The free badge is worked out here, so an offer taken in the shop is reflected
                // once the player returns to the home tab.
                SettingFreeReward();
                GameObjectUtility.SafeSetActive(m_objRootB, true);
                LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.MainLobby, false);
                DisplayPopupManager.Instance.ExecuteDisplayingPopups(DisplayPopupManager.CheckPosition.Home, ShowMain, DisplayPopupManager.CheckPositionSub.None);
                break;
            case MainStateTypes.Shop:
                GameObjectUtility.SafeSetActive(m_objRootB, false);
                popups.PlayPopupShop();
                break;
            case MainStateTypes.Item:
                GameObjectUtility.SafeSetActive(m_objRootB, false);
                popups.PlayPopupEquipItem();
                break;
            case MainStateTypes.License:
                GameObjectUtility.SafeSetActive(m_objRootB, false);
                popups.PlayPopupLicense();
                break;
            default:
                // A type without a screen, such as Clan, brings the strip back and leaves early,
                // skipping the refreshes below.
                GameObjectUtility.SafeSetActive(m_objRootB, true);
                return;
        }
        // Runs after any tab with a case above has opened, so the player info and the equipment
        // badge are up to date on each switch.
        PrefabManager.Instance.panelMainTopInfo?.RefreshPlayerInfo();
        RefreshEquipButton();
    }

    /// <summary>
    /// The lobby panel is looked up when the callback runs, not when it is handed over; if there is
    /// none by then, nothing happens.
    /// </summary>
    private static void ShowMain() => PrefabManager.Instance.panelMainLobby?.ShowMain();

    /// <summary>The free badge: a daily offer is running and nothing of it was taken yet.</summary>
    private void SettingFreeReward() =>
        GameObjectUtility.SafeSetActive(m_objFree, AccountManager.Instance.GetDailyOfferData().rewardedInfo is { Count: 0 });

    public bool IsFreeBadgeShown => GameObjectUtility.IsSafeActvie(m_objFree);

    private static UIObjectToggle Tab(Transform parent, MainStateTypes type, string icon, string term, int index)
    {
        // Each cell is 160 wide with a gap of 5 on either side. Main, at index 2, spans 345 to 505
        // of the row's 850, which puts it exactly in the middle.
        var cell = UiFactory.Add<Sprite>(parent, type.ToString()).Place(UiAnchor.Left, UiAnchor.Left, new Vector2(index * TabWidth + 5, 0), new Vector2(TabWidth - 10, Height - 14));
        cell.Colour = Colour.Clear;
        cell.CornerRadius = UiTheme.RadiusM;
        cell.Depth = UiTheme.ContentDepth;
        var on = UiFactory.SelectedMark(cell.Transform);
        UiFactory.Icon(cell.Transform, "Icon", icon, 40).Place(UiAnchor.Top, new Vector2(0, 8), new Vector2(40));
        var label = UiFactory.Text(cell.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 26, -6);
        label.Overflow = TextOverflow.Shrink;
        label.Localized(term);
        var padlock = UiFactory.Icon(cell.Transform, "Lock", GameIcons.Lock, 26).Place(UiAnchor.TopRight, new Vector2(-10, 6), new Vector2(26));
        // One above the dimming layer, so the padlock stays bright while the icon and caption
        // beneath are dimmed.
        padlock.Depth = UiTheme.ContentDepth + 3;
        var dim = UiFactory.Fill(cell.Transform, "Dim", UiTheme.SurfaceSunken.WithAlpha(0.45f), UiTheme.RadiusM);
        dim.Depth = UiTheme.ContentDepth + 2;

        // The equipment tab gets a toggle type with room for its two badges; it is returned as the
        // base type, so Build treats all tabs alike.
        UIObjectToggle toggle;
        if (type == MainStateTypes.Item)
        {
            var equip = cell.SceneObject.AddComponent<UIEquipObjectToggle>();
            equip.m_objNew = UiFactory.Badge(cell.Transform, "New", 24).Dot.SceneObject;
            var count = UiFactory.Badge(cell.Transform, "UpgradeCount", 26);
            equip.m_objUpgradeCount = count.Dot.SceneObject;
            equip.m_labelUpgradeCount = count.Count;
            toggle = equip;
        }
        else
        {
            toggle = cell.SceneObject.AddComponent<UIObjectToggle>();
        }
        // The index is the enum value, not the tab's place in the row: OnToggle casts it back to a
        // tab type, and the calls that select, lock or update a tab pass the same value.
        toggle.m_ToggleIndex = (int)type;
        toggle.m_listOnObjects.Add(on.SceneObject);
        toggle.m_listLockObjects.Add(padlock.SceneObject);
        toggle.m_listLockObjects.Add(dim.SceneObject);
        // Every tab starts switched off; the selected one is turned on later, through
        // SetMainPanel.
        toggle.OnToggle(false);
        return toggle;
    }
}
