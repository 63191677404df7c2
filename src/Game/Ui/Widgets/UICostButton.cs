using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Widgets;

/// <summary>
/// A price button: the cost's icon and amount (or "free", or the store's price text), reporting the kind and amount
/// when clicked; disabled while the request it sends waits for its answer.
/// </summary>
public class UICostButton : MonoBehaviourObject
{
    protected TextureWidget? m_texCostIcon;
    protected Sprite? m_sprCostIcon;
    protected Label? m_labelCost;
    protected Label? m_labelFree;
    private Button? m_button;
    private Action<ECostType, int>? m_CallBack;
    private ECostType m_CostType;
    private int m_Cost;

    public ECostType CostType => m_CostType;

    public int Cost => m_Cost;

    /// <summary>What the amount label shows now.</summary>
    public string AmountText => m_labelCost?.Text ?? "";

    /// <summary>Told of a click as well as the price's own callback (the lobby's pills use only this).</summary>
    public Action? OnClick { get; set; }

    /// <summary>The pill's background, for placing it and finding it on screen.</summary>
    public Widget? Widget => SceneObject.GetComponent<Widget>();

    public bool IsEnabled
    {
        get => m_button?.IsEnabled ?? true;
        set
        {
            if (m_button is not null)
                m_button.IsEnabled = value;
            if (m_labelCost is not null)
                m_labelCost.Alpha = value ? 1f : 0.55f;
        }
    }

    /// <summary>A price pill as large as what it says: the currency's icon and the amount.</summary>
    public static UICostButton Build(Transform parent, string name, float fontSize, ButtonStyle style = ButtonStyle.Neutral) =>
        Build<UICostButton>(parent, name, fontSize, style);

    public static T Build<T>(Transform parent, string name, float fontSize, ButtonStyle style = ButtonStyle.Neutral)
        where T : UICostButton, new()
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.Header, new Insets(UiTheme.SpaceS, 2), UiTheme.GapTight);
        pill.Widget.Depth = UiTheme.ContentDepth + 2;
        var button = pill.SceneObject.AddComponent<Button>();
        button.Look = UiTheme.Look(style);
        var cost = pill.SceneObject.AddComponent<T>();
        cost.m_button = button;
        cost.m_sprCostIcon = UiFactory.Icon(pill.Transform, "Icon", GameIcons.Cash, fontSize + 2);
        cost.m_sprCostIcon.Depth = UiTheme.ContentDepth + 3;
        cost.m_labelCost = UiFactory.Line(pill.Transform, "Amount", "", fontSize, UiTheme.TextPrimary, FontWeight.Bold);
        cost.m_labelCost.Depth = UiTheme.ContentDepth + 3;
        cost.m_labelFree = UiFactory.Line(pill.Transform, "Free", "", fontSize, UiTheme.TextPrimary, FontWeight.Bold);
        cost.m_labelFree.Depth = UiTheme.ContentDepth + 3;
        cost.m_labelFree.SceneObject.SetActive(false);
        button.OnClick = cost.Clicked;
        return cost;
    }

    /// <summary>Hands the button its parts; any may be missing.</summary>
    public void SetParts(Sprite? icon, Label? cost, Label? free, TextureWidget? texture = null)
    {
        m_sprCostIcon = icon;
        m_labelCost = cost;
        m_labelFree = free;
        m_texCostIcon = texture;
    }

    protected override void OnCreate()
    {
        // On a button it clicks through the button, which also knows when it is disabled; a bare widget listens itself.
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            m_button ??= button;
            button.OnClick = Clicked;
        }
        else
            EventListener.Get(SceneObject).onClick = Clicked;
    }

    /// <summary>The lobby's price: the currency and the amount, with no callback of its own.</summary>
    public void SetCost(ECostType type, long amount)
    {
        m_CostType = type;
        m_Cost = (int)Math.Clamp(amount, 0, int.MaxValue);
        Show(type, UIUtility.GetNumberChange(amount), showFree: false);
    }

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
        // A store product's table price is 0: it shows the store's price text, never "free".
        if (m_CostType == ECostType.IAP)
            Show(m_CostType, storePrice ?? ShopManager.Instance.Store.PriceText(refShop), showFree: false);
        else
            Show(m_CostType, UIUtility.GetNumberChange(m_Cost));
    }

    /// <summary>Clicks the button as a touch would; nothing while it is disabled.</summary>
    public void Click()
    {
        if (m_button is not null)
            m_button.Click();
        else
            Clicked();
    }

    private void Clicked()
    {
        OnClick?.Invoke();
        m_CallBack?.Invoke(m_CostType, m_Cost);
    }

    private void Show(ECostType type, string costText, bool showFree = true)
    {
        if (showFree && m_Cost == 0 && m_labelFree is not null)
        {
            // A term, so the word follows a later change of language.
            m_labelFree.Localized("Common_Free");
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
