using VARN.ReferenceTable;

// The card filled from the animal's table row alone, for an animal the player may not own (a ranking's animal).
public sealed partial class UIAnimalInfo
{
    public void SetAnimalInfo(CRefAnimal? row, int level, int cardAmount, bool isAttached, bool isUpgradeVisible)
    {
        if (row is null)
            return;
        Lure = null;
        m_isUpgradeVisible = isUpgradeVisible;
        m_AssetID = row.IconID ?? string.Empty;
        if (m_icon is not null && GameIcons.ForAsset(m_AssetID) is { } icon)
            m_icon.SpriteName = icon;
        GameObjectUtility.SafeText(m_name, LocalizeUtility.Localize(row.Name));
        GameObjectUtility.SafeText(m_level, level > 0 ? LocalizeUtility.LocalizeFormat("Common_LevelNum", UIUtility.GetNumberChange(level)) : string.Empty);
        var next = DataManager.Instance.GetAnimalLureLevelRef(row.LureLevelGroupID, level + 1);
        int needed = next?.CardAmount ?? 0;
        m_isUpgradeAble = isAttached && next is not null && level < row.LureMaxLevel && cardAmount >= needed;
        GameObjectUtility.SafeText(m_cards, needed > 0 ? $"{UIUtility.GetNumberChange(cardAmount)} / {UIUtility.GetNumberChange(needed)}" : "MAX");
        GameObjectUtility.SafeValue(m_cardBar, needed > 0 ? Math.Min(1f, cardAmount / (float)needed) : 1f);
        // Without a lure level there is no card progress to show.
        GameObjectUtility.SafeSetActive(m_cards?.SceneObject, level > 0);
        GameObjectUtility.SafeSetActive(m_cardBar?.SceneObject, level > 0);
        GameObjectUtility.SafeSetActive(m_objChallenge, false);
        RefreshVisibleUpgrade();
    }
}
