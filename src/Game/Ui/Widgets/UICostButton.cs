using Runtime.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;

/// <summary>A price button: the cost's icon and amount (or "free"), reporting the kind and amount when clicked.</summary>
public class UICostButton : MonoBehaviourObject
{
    protected TextureWidget? m_texCostIcon;
    protected Sprite? m_sprCostIcon;
    protected Label? m_labelCost;
    protected Label? m_labelFree;
    private Action<ECostType, int>? m_CallBack;
    private ECostType m_CostType;
    private int m_Cost;

    public ECostType CostType => m_CostType;

    public int Cost => m_Cost;

    /// <summary>Hands the button its parts; any may be missing.</summary>
    public void SetParts(Sprite? icon, Label? cost, Label? free, TextureWidget? texture = null)
    {
        m_sprCostIcon = icon;
        m_labelCost = cost;
        m_labelFree = free;
        m_texCostIcon = texture;
    }

    protected override void OnCreate() => EventListener.Get(SceneObject).onClick = OnClick;

    public void SetCostButton(ECostType type, int cost, Action<ECostType, int>? callback = null)
    {
        m_CallBack = callback;
        m_CostType = type;
        m_Cost = cost;
        Show(type, UIUtility.GetNumberChange(cost));
    }

    /// <summary>A shop row's price; a real-money product shows the store's price text.</summary>
    public void SetCostButton(CRefShopProduct? refShop, Action<ECostType, int>? callback = null, string? storePrice = null)
    {
        m_CallBack = callback;
        if (refShop is null)
            return;
        m_CostType = (ECostType)refShop.CostType;
        m_Cost = refShop.CostAmount;
        Show(m_CostType, m_CostType == ECostType.IAP ? storePrice ?? "" : UIUtility.GetNumberChange(m_Cost));
    }

    private void OnClick() => m_CallBack?.Invoke(m_CostType, m_Cost);

    private void Show(ECostType type, string costText)
    {
        if (m_Cost == 0 && m_labelFree is not null)
        {
            GameObjectUtility.SafeText(m_labelFree, LocalizeUtility.Localize("Common_Free"));
            GameObjectUtility.SafeSetActive(m_labelFree, true);
            GameObjectUtility.SafeSetActive(m_texCostIcon, false);
            GameObjectUtility.SafeSetActive(m_sprCostIcon, false);
            GameObjectUtility.SafeSetActive(m_labelCost, false);
            return;
        }

        GameObjectUtility.SafeSetActive(m_labelFree, false);
        if (type == ECostType.IAP)
        {
            GameObjectUtility.SafeSetActive(m_texCostIcon, false);
            GameObjectUtility.SafeSetActive(m_sprCostIcon, false);
        }
        else if (m_sprCostIcon is not null)
        {
            m_sprCostIcon.SpriteName = UIUtility.GetCostIconName(type);
            GameObjectUtility.SafeSetActive(m_sprCostIcon, true);
        }

        if (m_labelCost is not null)
        {
            m_labelCost.Text = costText;
            GameObjectUtility.SafeSetActive(m_labelCost, true);
        }
    }
}
