using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;
using Effect = Vendrel.Shared.EConsumableItemEffectType;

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

    public static PanelMainLobbyConsumItem Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var strip = UiFactory.Add<Widget>(parent, "ConsumItem").Place(anchor, position, new Vector2(CellSize, CellSize));
        var consum = strip.SceneObject.AddComponent<PanelMainLobbyConsumItem>();
        var grid = strip.SceneObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(CellSize + UiTheme.SpaceS, CellSize + UiTheme.SpaceS);
        grid.Sort = static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
        grid.FitToContent = true;
        consum.m_gridConsumItem = grid;
        foreach (var (kind, icon) in s_kinds)
            consum.m_listBoosterItems.Add(UIConsumItemInfo.Build(strip.Transform, kind, icon, new Vector2(CellSize)));
        return consum;
    }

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
    }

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
