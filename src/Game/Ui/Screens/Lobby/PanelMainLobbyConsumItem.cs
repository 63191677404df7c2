using System.Numerics;
using Game.Core.Singletons;
using Game.Data.Manager;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Vendrel.Shared;
using Effect = Vendrel.Shared.EConsumableItemEffectType;

namespace Game.Ui.Screens.Lobby;

/// <summary>The hub's booster strip: one toggle button per booster kind the tables hold, in the rows' order.</summary>
public sealed class PanelMainLobbyConsumItem : MonoBehaviourObject
{
    public const float CellSize = 84f;

    // Each kind's built-in picture, shown until the item's own icon arrives.
    private static readonly (Effect Kind, string Icon)[] s_kinds =
    [
        (Effect.WeightIncrease, "weight"),
        (Effect.LureAnimalSpawn, "lure"),
        (Effect.Rader, "radar"),
        (Effect.FurRankUpgrade, "star"),
        (Effect.BaseDamageIncrese, "fire"),
        (Effect.InfraredRay, "infrared"),
        (Effect.AnimalSpeedDecrease, "slow"),
    ];

    public Grid? m_gridConsumItem;
    public List<UIConsumItemInfo> m_listBoosterItems = new();
    public List<UIConsumItemInfo> m_listInGameItems = new();

    /// <summary>The strip: its buttons in a row, the strip as wide as the buttons shown.</summary>
    public static PanelMainLobbyConsumItem Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var strip = UiFactory.Add<Widget>(parent, "ConsumItem").Place(anchor, position, new Vector2(s_kinds.Length * (CellSize + UiTheme.SpaceS), CellSize));
        var consum = strip.SceneObject.AddComponent<PanelMainLobbyConsumItem>();
        var row = UiFactory.Add<Widget>(strip.Transform, "Grid").Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(CellSize));
        var grid = row.SceneObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(CellSize + UiTheme.SpaceS, CellSize + UiTheme.SpaceS);
        grid.Sort = static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
        grid.FitToContent = true;
        consum.m_gridConsumItem = grid;
        foreach (var (kind, icon) in s_kinds)
            consum.m_listBoosterItems.Add(UIConsumItemInfo.Build(row.Transform, kind, icon, new Vector2(CellSize)));
        return consum;
    }

    /// <summary>How wide the shown buttons are, for what sits after them.</summary>
    public float ShownWidth => m_gridConsumItem?.Items.Count is > 0 and var count ? count * (CellSize + UiTheme.SpaceS) : 0f;

    /// <summary>Shows a button for each booster row, bound to the row; the in-game items never show in the lobby.</summary>
    public void OnInConsumItem()
    {
        HideBoosterItem();
        var rows = DataManager.Instance.GetConsumBoosterItemList();
        if (rows is not null)
        {
            foreach (var row in rows)
            {
                var button = m_listBoosterItems.Find(item => (int)item.m_EffectType == row.EffectType);
                if (button is null)
                    continue;
                button.SceneObject.SetActive(true);
                button.SetData(row);
            }
        }
        HideInGameItem();
        m_gridConsumItem?.Reposition();
        if (m_shopButton is not null)
            m_shopButton.Position = new Vector2(ShownWidth + 20, CellSize / 2);
    }

    /// <summary>A button placed right after the shown boosters (the way to the booster goods of the shop).</summary>
    public void SetTrailingButton(Widget button)
    {
        m_shopButton = button;
        button.AnchorMin = UiAnchor.TopLeft;
        button.AnchorMax = UiAnchor.TopLeft;
        button.Pivot = UiAnchor.Centre;
    }

    private Widget? m_shopButton;

    public void RefreshConsumItem()
    {
        foreach (var button in m_listBoosterItems)
            if (button.SceneObject.ActiveSelf)
                button.RefreshItem();
    }

    /// <summary>Where a booster won flies to: its button, else the in-game button of that item, else the strip.</summary>
    public Vector3 GetPosBossterItem(int itemID)
    {
        var button = m_listBoosterItems.Find(item => item.ConsumItemID == itemID) ?? m_listInGameItems.Find(item => item.ConsumItemID == itemID);
        return button?.ScreenPosition ?? (SceneObject.GetComponent<Widget>() is { } self ? new Vector3(self.Rect.Centre, 0) : Transform.Position);
    }

    public void HideBoosterItem()
    {
        foreach (var button in m_listBoosterItems)
            button.SceneObject.SetActive(false);
    }

    public void HideInGameItem()
    {
        foreach (var button in m_listInGameItems)
            button.SceneObject.SetActive(false);
    }
}
