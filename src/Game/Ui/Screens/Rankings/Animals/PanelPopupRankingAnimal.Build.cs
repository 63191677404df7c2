/*
 * Makes the widgets of the animal rankings popup and keeps the ones that its callbacks drive
 * later. While Build goes along it collects one list of objects per main tab, and Tabs turns each
 * list into what a toggle switches on. Both ranking lists sit in one shared list area, so a single
 * object hides them while a request runs. Bind comes last, because it attaches callbacks to the
 * controllers and lists made before it.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.Animals;

// The board's template: the two tabs along the top, under them the stage picker or the compete sub-tabs, then the
// list area (the top-ranker list or the compete list with its pinned row) and the loading mark in its place.
public sealed partial class PanelPopupRankingAnimal
{
    private const float ListWidth = 880f;
    /// <summary>
    /// The visible list is exactly five rows high; further rows are reached by scrolling.
    /// </summary>
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float TabHeight = 52f;
    private const float HeadHeight = 64f;
    /// <summary>
    /// The height used up above the list: 52 for the tabs and 64 for the head, with one SpaceS
    /// between the two and another between the head and the list. Changing either height moves the
    /// list and the loading text and resizes the window with it.
    /// </summary>
    private const float ListTop = TabHeight + HeadHeight + 2 * UiTheme.SpaceS;

    private RankingList? m_animalList;
    private RankingList? m_duelList;

    public UIObjectToggleController? m_ToggleController { get; private set; }
    private UIObjectToggleController? m_DuelToggleController;
    public SceneObject? m_objLoading { get; private set; }
    public SceneObject? m_objListObject { get; private set; }
    private UIStageSlotInfo? m_StageSlotInfo;
    /// <summary>
    /// The wrap and pinned-row properties read through the lists, so they are null until Build has
    /// made them.
    /// </summary>
    public CustomUIWrapContent? m_wrapAnimal => m_animalList?.Wrap;
    public CustomUIWrapContent? m_wrapDuelPlayer => m_duelList?.Wrap;
    public FixedScrollObject? m_objMy => m_duelList?.Fixed;
    public UISlotRankPlayerInfo? m_SlotMy { get; private set; }
    public RankingList? AnimalList => m_animalList;
    public RankingList? DuelList => m_duelList;

    public static PanelPopupRankingAnimal Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingAnimal>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListTop + ListHeight + 110), "");
        window.Frame.Position = new Vector2(0, 40);
        window.Title.Localized("RankingAnimal_Title");
        var body = window.Body.Transform;

        var animalTab = new List<SceneObject?>();
        var duelTab = new List<SceneObject?>();
        screen.m_StageSlotInfo = UIStageSlotInfo.Build(body, "StageSlot", ListWidth);
        screen.m_StageSlotInfo.SceneObject.GetComponent<Widget>()!.Place(UiAnchor.Top, new Vector2(0, TabHeight + UiTheme.SpaceS), new Vector2(ListWidth, HeadHeight));
        screen.m_StageSlotInfo.m_Parent = screen.SceneObject;
        animalTab.Add(screen.m_StageSlotInfo.SceneObject);
        var duelHead = UiFactory.Add<Widget>(body, "DuelHead").Place(UiAnchor.Top, new Vector2(0, TabHeight + UiTheme.SpaceS), new Vector2(ListWidth, HeadHeight));
        // The sub-tabs get empty object lists, so they switch only their own marks: both show the
        // same compete list, which is filled with other records instead of being swapped.
        screen.m_DuelToggleController = Tabs(duelHead.Transform, "DuelTabs", Vector2.Zero,
            [("Global", GameIcons.Trophy, "RankingAnimal_TabGlobal", new()), ("Local", GameIcons.Trophy, "RankingAnimal_TabLocal", new())]);
        duelTab.Add(duelHead.SceneObject);

        // The list area is a parent above both groups, so loading can hide it as a whole while the
        // toggles keep their own say over which group is on.
        var area = UiFactory.Add<Widget>(body, "ListObject").Stretch(0, ListTop, 0, 0);
        screen.m_objListObject = area.SceneObject;
        var animalGroup = UiFactory.Group(area.Transform, "AnimalList");
        screen.m_animalList = new RankingList(animalGroup.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) =>
            {
                // A top ranker's row shows the score alone.
                var row = UISlotRankingAnimal.Build(parent, name, ListWidth);
                GameObjectUtility.SafeSetActive(row.m_PlayerInfo?.m_labelTrophyCount?.SceneObject, false);
                return row.SceneObject.GetComponent<Widget>()!;
            });
        animalTab.Add(animalGroup.SceneObject);
        var duelGroup = UiFactory.Group(area.Transform, "DuelList");
        screen.m_duelList = new RankingList(duelGroup.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => DuelRow(parent, name).SceneObject.GetComponent<Widget>()!);
        // The pinned row comes from the same method as the list rows and so looks like them, but
        // it is not one of the recycled rows: ActiveDuelSlot fills it, not UpdateDuelSlot.
        screen.m_SlotMy = DuelRow(screen.m_duelList.Pinned.Transform, "My");
        duelTab.Add(duelGroup.SceneObject);

        var loading = UiFactory.Text(body, "Loading", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("RankingAnimal_Loading");
        // The list area begins ListTop below the top of the body, so its centre lies half of
        // ListTop below the body's centre, and the text goes there. It hangs on the body and not
        // on the list area, which is hidden exactly while the text is shown.
        loading.Place(UiAnchor.Centre, new Vector2(0, ListTop / 2), new Vector2(ListWidth - 80, 60));
        screen.m_objLoading = loading.SceneObject;
        // The tabs come last, once the objects each one shows are made.
        screen.m_ToggleController = Tabs(body, "Tabs", Vector2.Zero,
            [("Animal", GameIcons.Deer, "RankingAnimal_TabAnimal", animalTab), ("Duel", GameIcons.Trophy, "RankingAnimal_TabDuel", duelTab)]);
        screen.Bind();
        return screen;
    }

    // A compete row shows the trophies alone: its score label would only ever read 0.
    private static UISlotRankPlayerInfo DuelRow(Transform parent, string name)
    {
        var row = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(parent, name, ListWidth);
        GameObjectUtility.SafeSetActive(row.m_labelPoint?.SceneObject, false);
        if (row.m_labelTrophyCount is { } trophies)
        {
            trophies.FontSize = UiTheme.BodySize;
            trophies.Colour = RankingLook.Ink;
        }
        return row;
    }

    // A row of tabs, each switching on its mark and the objects listed for it.
    private static UIObjectToggleController Tabs(Transform parent, string name, Vector2 position,
        (string Name, string Icon, string Term, List<SceneObject?> Shown)[] entries)
    {
        Stack row = UiFactory.Row(parent, name, UiTheme.GapItems);
        row.Widget.Place(UiAnchor.Top, position, new Vector2(ListWidth, TabHeight));
        var controller = row.SceneObject.AddComponent<UIObjectToggleController>();
        for (int i = 0; i < entries.Length; i++)
        {
            var cell = UiFactory.Add<Sprite>(row.Transform, entries[i].Name).Place(UiAnchor.Left, Vector2.Zero, new Vector2(220, TabHeight));
            cell.Colour = UiTheme.SurfaceSunken;
            cell.CornerRadius = UiTheme.RadiusM;
            cell.Depth = UiTheme.ContentDepth;
            var on = UiFactory.SelectedMark(cell.Transform);
            Stack line = UiFactory.Row(cell.Transform, "Line", UiTheme.GapItems);
            line.MainAlignment = StackAlignment.Centre;
            UiFactory.Icon(line.Transform, "Icon", entries[i].Icon, 28);
            UiFactory.Line(line.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(entries[i].Term);
            var toggle = cell.SceneObject.AddComponent<UIObjectToggle>();
            // The index is cast straight to RankingAnimalTypes or DuelState in the callbacks, so
            // the order of the entries must match the enum values: Animal 0 and Duel 1, Global 0
            // and Local 1.
            toggle.m_ToggleIndex = i;
            toggle.m_listOnObjects.Add(on.SceneObject);
            // The objects are copied out of the caller's list here, so anything added to that list
            // after this call would not be switched by the tab.
            toggle.m_listOnObjects.AddRange(entries[i].Shown);
            // Each tab starts off, with its mark and objects hidden, until a ResetToggle call
            // picks one.
            toggle.OnToggle(false);
            controller.AddToggle(toggle);
        }
        controller.Bind();
        return controller;
    }
}
