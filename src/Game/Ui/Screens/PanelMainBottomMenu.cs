/*
 * Draws the lobby's five tabs and keeps them in step with the screen shown. A tap runs from the
 * toggle through OnTab to UIPopupPanelManager.MoveMainPanel. SetMainPanel works the other way: it
 * records the tab, marks its toggle and opens the tab's popup. The two paths share m_isSwitching,
 * which keeps a mark set by code from being taken for a tap.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Text;
using MainStateTypes = CommonDefine.MainStateTypes;

/// <summary>The lobby's bottom tab bar: the hub, the shop, equipment, licences and the clan (locked).</summary>
public sealed class PanelMainBottomMenu : UIPopupPanel
{
    public const int DesignDepth = 20;
    public const float Height = 96f;

    private readonly Dictionary<MainStateTypes, Toggle> m_tabs = new();
    /// <summary>
    /// True only while SetMainPanel sets a toggle itself. OnTab then ignores the change, which
    /// would otherwise call MoveMainPanel again.
    /// </summary>
    private bool m_isSwitching;

    /// <summary>The tab shown now.</summary>
    public MainStateTypes CurrentTab { get; private set; } = MainStateTypes.Main;

    public static PanelMainBottomMenu Build()
    {
        var screen = UiFactory.Screen<PanelMainBottomMenu>(DesignDepth);
        var band = UiFactory.Add<Sprite>(screen.Transform, "Bar").StretchWidth(1, Height);
        band.Colour = UiTheme.Band;
        band.BlocksTouches = true;
        var edge = UiFactory.Add<Sprite>(band.Transform, "Edge").StretchWidth(0, 2);
        edge.Colour = UiTheme.OutlineStrong.WithAlpha(0.55f);
        edge.Depth = 1;
        var tabs = UiFactory.Add<Widget>(band.Transform, "Tabs").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(5 * 170, Height));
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
            // These variables are new in each round, so the handler below keeps its own type and
            // not that of the last entry.
            var (type, icon, term) = entries[i];
            var tab = Tab(tabs.Transform, type.ToString(), icon, term, i);
            tab.IsLocked = type == MainStateTypes.Clan;
            if (tab.IsLocked)
                tab.Widget!.Alpha = 0.45f;
            // Only a change to on is passed on; a tab being turned off must not ask for a move.
            tab.OnChanged = on =>
            {
                if (on)
                    screen.OnTab(type);
            };
            screen.m_tabs[type] = tab;
        }
        // Matches the starting value of CurrentTab, and has to come after the loop that fills
        // m_tabs.
        screen.m_tabs[MainStateTypes.Main].Set(true, false);
        return screen;
    }

    /// <summary>Switches the lobby to a tab: the hub, or the screen of the tab over it.</summary>
    public void SetMainPanel(MainStateTypes type)
    {
        // Set before the toggle and the popups, so code they call already reads the new tab. A
        // type without a tab still becomes current and leaves the marks alone.
        CurrentTab = type;
        if (m_tabs.TryGetValue(type, out var tab))
        {
            m_isSwitching = true;
            tab.Set(true, true);
            m_isSwitching = false;
        }
        var popups = UIPopupPanelManager.Instance;
        // Main and Clan have no case, so they open no popup; for Main the hub is the screen
        // itself.
        switch (type)
        {
            case MainStateTypes.Shop:
                popups.PlayPopupShop();
                break;
            case MainStateTypes.Item:
                popups.PlayPopupEquipItem();
                break;
            case MainStateTypes.License:
                popups.PlayPopupLicense();
                break;
        }
    }

    /// <summary>Redraws the equipment tab's new-item mark; the mark comes with the equipment screens.</summary>
    public void RefreshEquipButton()
    {
    }

    /// <summary>Closes the menu with its outro and says how long that takes.</summary>
    public float StartMainBottomOutro()
    {
        Out(false);
        // Gives 1 when there is no outro animation, so a caller that waits for it still gets a
        // time above zero.
        return OutroAnimation?.Length ?? 1f;
    }

    private void OnTab(MainStateTypes type)
    {
        if (!m_isSwitching)
            UIPopupPanelManager.Instance.MoveMainPanel(type);
    }

    private static Toggle Tab(Runtime.Scene.Transform parent, string name, string icon, string term, int index)
    {
        // Cells start every 170 units and are 160 wide: index 2 spans 345 to 505 and index 3
        // starts at 515. Five of them fill the 850 wide row Build makes, so a sixth tab needs a
        // wider row.
        var cell = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Left, UiAnchor.Left, new Vector2(index * 170 + 5, 0), new Vector2(160, Height - 14));
        cell.Colour = Colour.Clear;
        cell.CornerRadius = UiTheme.RadiusM;
        cell.Depth = UiTheme.ContentDepth;
        var on = UiFactory.Fill(cell.Transform, "On", UiTheme.SurfaceRaised, UiTheme.RadiusM);
        on.OutlineWidth = UiTheme.OutlineWidth;
        on.OutlineColour = UiTheme.OutlineStrong;
        on.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(cell.Transform, "Icon", icon, 40).Place(UiAnchor.Top, new Vector2(0, 8), new Vector2(40));
        var label = UiFactory.Text(cell.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold)
            .StretchWidth(1, 26, -6);
        label.Overflow = TextOverflow.Shrink;
        label.Localized(term);
        var toggle = cell.SceneObject.AddComponent<Toggle>();
        // All the tabs share one group number, which makes them a single choice; the On fill made
        // above marks the chosen one.
        toggle.Group = 1;
        toggle.Mark = on;
        return toggle;
    }
}
