using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// Up to three rewards in a row: the fixed rewards of a stop, a league's season reward, or the options of a choice
/// (then the entries are picked from). Each entry is an icon with its amount and a selection mark.
/// </summary>
public class UIBaseTrophyRewardItem : MonoBehaviourObject
{
    public const int EntryCount = 3;
    public const float EntrySize = 76f;

    public Stack? m_gridReward;
    public readonly List<UIBaseRewardItemInfo> m_listRewardItemInfos = new();
    protected bool m_isPickRewardItem;
    protected readonly Dictionary<int, ItemDataInfo> m_dicItemInfos = new();
    private readonly string?[] m_assets = new string?[EntryCount];

    public bool IsPickRewardItem => m_isPickRewardItem;

    /// <summary>
    /// The row of entries as a widget of type <typeparamref name="T"/> on a box sized by its content (clear for none),
    /// with a title line above the row when <paramref name="title"/> is asked for.
    /// </summary>
    public static T Build<T>(Transform parent, string name, Colour box, float entrySize = EntrySize, bool title = false)
        where T : UIBaseTrophyRewardItem, new()
    {
        Sprite frame = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        frame.Colour = box;
        frame.CornerRadius = UiTheme.RadiusM;
        frame.Depth = UiTheme.ContentDepth;
        Stack column = UiFactory.Flow(frame, StackAxis.Vertical, UiTheme.GapTight, box.A > 0 ? new Insets(UiTheme.SpaceS) : default);
        column.FitContent = true;
        column.CrossAlignment = StackAlignment.Centre;
        var item = frame.SceneObject.AddComponent<T>();
        if (title)
            item.m_TitleLine = UiFactory.Line(frame.Transform, "Title", "", UiTheme.CaptionSize, UiTheme.TextMuted, FontWeight.Bold);
        Stack row = UiFactory.Row(frame.Transform, "Grid", UiTheme.GapItems);
        row.FitContent = true;
        row.Widget.Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        item.m_gridReward = row;
        for (int i = 0; i < EntryCount; i++)
            item.m_listRewardItemInfos.Add(Entry(row.Transform, "Entry" + i, entrySize, item, i));
        item.OnAwake();
        item.EmptyReward();
        return item;
    }

    /// <summary>The title line over the row, when the widget was built with one.</summary>
    protected Label? m_TitleLine;

    private static UIBaseRewardItemInfo Entry(Transform parent, string name, float size, UIBaseTrophyRewardItem owner, int index)
    {
        Sprite cell = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size));
        cell.Colour = UiTheme.SurfaceSunken;
        cell.CornerRadius = UiTheme.RadiusS;
        cell.OutlineWidth = UiTheme.OutlineWidth;
        cell.OutlineColour = UiTheme.Outline;
        cell.Depth = UiTheme.ContentDepth;
        var icon = UiFactory.Add<TextureWidget>(cell.Transform, "Icon").Stretch(8, 4, 8, 22);
        icon.PreserveAspect = true;
        icon.Depth = UiTheme.ContentDepth + 1;
        var count = UiFactory.Text(cell.Transform, "Count", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 22, -2, 2, 2);
        count.Overflow = TextOverflow.Shrink;
        count.ShadowColour = UiTheme.Shadow;
        count.Depth = UiTheme.ContentDepth + 2;
        var select = UiFactory.Fill(cell.Transform, "Select", UiTheme.Accent.WithAlpha(0.16f), UiTheme.RadiusS);
        select.OutlineWidth = 3;
        select.OutlineColour = UiTheme.Accent;
        select.Depth = UiTheme.ContentDepth + 3;
        var tick = UiFactory.Icon(select.Transform, "Tick", GameIcons.Check, 22).Place(UiAnchor.TopRight, new Vector2(-2, 2), new Vector2(22));
        tick.Colour = UiTheme.Accent;
        tick.Depth = UiTheme.ContentDepth + 4;
        cell.SceneObject.AddComponent<Button>().OnClick = () => owner.OnClickEntry(index);
        return new UIBaseRewardItemInfo { ObjItem = cell.SceneObject, TexReward = icon, LabelRewardCount = count, ObjSelect = select.SceneObject };
    }

    public virtual void OnAwake()
    {
    }

    /// <summary>A touch on an entry; only a choice takes it.</summary>
    protected virtual void OnClickEntry(int index)
    {
    }

    public virtual void EmptyReward()
    {
        foreach (var entry in m_listRewardItemInfos)
            entry.SetActive(false);
        m_dicItemInfos.Clear();
        m_isPickRewardItem = false;
    }

    /// <summary>Holds the item at a position (keeping one already held there) and shows it.</summary>
    public virtual void SetRewardInfo(int index, EItemType type, int itemID, int amount)
    {
        if (!m_dicItemInfos.TryGetValue(index, out var item))
            m_dicItemInfos[index] = item = new ItemDataInfo(type, itemID, amount);
        ShowItem(index, item);
    }

    /// <summary>Replaces the row with up to three columns; a column of type 0 is absent.</summary>
    public virtual void SetRewardInfo(bool isPickRewardItem, EItemType type1, int itemID1, int amount1, EItemType type2, int itemID2, int amount2,
        EItemType type3, int itemID3, int amount3)
    {
        EmptyReward();
        m_isPickRewardItem = isPickRewardItem;
        if ((byte)type1 != 0)
            m_dicItemInfos[0] = new ItemDataInfo(type1, itemID1, amount1);
        if ((byte)type2 != 0)
            m_dicItemInfos[1] = new ItemDataInfo(type2, itemID2, amount2);
        if ((byte)type3 != 0)
            m_dicItemInfos[2] = new ItemDataInfo(type3, itemID3, amount3);
        foreach (var (index, item) in m_dicItemInfos)
            ShowItem(index, item);
    }

    public ItemDataInfo? GetItemInfoIndex(int index) => m_dicItemInfos.GetValueOrDefault(index);

    public void SetPickRewardItem(bool isPick) => m_isPickRewardItem = isPick;

    /// <summary>Where entry <paramref name="index"/>'s icon is, for the fly-in; the widget's own place past the entries.</summary>
    public Vector3 GetRewardItemPos(int index) =>
        index >= 0 && index < m_listRewardItemInfos.Count && m_listRewardItemInfos[index].TexReward is { } texture
            ? texture.Transform.Position
            : Transform.Position;

    private void ShowItem(int index, ItemDataInfo item)
    {
        if (index < 0 || index >= m_listRewardItemInfos.Count || item.ItemType == EItemType.None)
            return;
        var entry = m_listRewardItemInfos[index];
        if (entry.ObjItem is null)
            return;
        entry.SetSelect(false);
        bool currency = item.ItemType is EItemType.Coin or EItemType.Cash;
        if (!currency && item.ItemID <= 0)
            return;
        entry.SetActive(true);
        GameObjectUtility.SafeText(entry.LabelRewardCount, currency
            ? UIUtility.GetNumberChange(item.Amount)
            : string.Format(UIUtility.CultureInfo, "x{0}", UIUtility.GetNumberChange(item.Amount)));
        string asset = RewardManager.Instance.GetRewardAssetID(item.ItemType, item.ItemID);
        int slot = Math.Min(index, EntryCount - 1);
        m_assets[slot] = asset;
        RewardManager.Instance.GetRewardIcon(item.ItemType, asset, (_, name, _, loaded) =>
        {
            if (loaded is Texture texture && m_assets[slot] == name && slot < m_listRewardItemInfos.Count && m_listRewardItemInfos[slot].TexReward is { } target)
                target.Texture = texture;
        });
    }
}
