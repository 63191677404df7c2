using Game.Core;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.Engine.NetClient;
using Vendrel.Shared;

namespace Game.Ui.Widgets;

/// <summary>The shop's buy button: not buyable outside the sale window, and a struck-out full price with the percent off during a discount.</summary>
public sealed class UIBuyButton : UICostButton
{
    public SceneObject? m_objBuy;
    public SceneObject? m_objBuyNot;
    public SceneObject? m_objSale;
    public Label? m_labelSaleOriCost;
    public Label? m_labelSalePer;

    /// <summary>The server's time now; the sale and discount windows are read against it.</summary>
    public Func<DateTime> Now { get; set; } = () => CNetworkManager.Instance.ServerTime;

    public void SetBuyButton(Action<ECostType, int>? callback, ECostType costType, int cost, CommonDefine.SalePolicy salePolicy, string? saleStartTime,
        string? saleEndtime, CommonDefine.SalePolicy discountPolicy = CommonDefine.SalePolicy.None, int discountRate = 0, string? discountStartTime = "",
        string? discountEndTime = "")
    {
        DateTime now = Now();
        if (!SaleWindow.IsValid(salePolicy, saleStartTime, saleEndtime, now))
        {
            GameObjectUtility.SafeSetActive(m_objBuy, false);
            GameObjectUtility.SafeSetActive(m_objSale, false);
            GameObjectUtility.SafeSetActive(m_objBuyNot, true);
            return;
        }

        GameObjectUtility.SafeSetActive(m_objBuyNot, false);
        GameObjectUtility.SafeSetActive(m_objBuy, true);
        if (SaleWindow.IsValid(discountPolicy, discountStartTime, discountEndTime, now))
        {
            GameObjectUtility.SafeSetActive(m_objSale, true);
            GameObjectUtility.SafeText(m_labelSalePer, string.Format(System.Globalization.CultureInfo.InvariantCulture, "-{0}%", discountRate));
            GameObjectUtility.SafeText(m_labelSaleOriCost, UIUtility.GetNumberChange(cost));
            cost = DiscountedCost(cost, discountRate);
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_objSale, false);
        }

        SetCostButton(costType, cost, callback);
    }

    /// <summary>The price after a discount, in single precision, halves rounded away from zero.</summary>
    public static int DiscountedCost(int cost, int discountRate) => (int)MathF.Round((100 - discountRate) / 100f * cost, MidpointRounding.AwayFromZero);
}
