/*
 * Build assembles the pill, its icon, amount label and button, and keeps the last three in private
 * fields that the other members work through. SetCost then fills in icon and text, while the
 * caller wires OnClick and switches IsEnabled itself around a request. Until Build sets the fields
 * they are null: reads return defaults and writes do nothing.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Vendrel.Shared;

/// <summary>A lobby price pill: the currency's icon and the amount, as large as it says, disabled while its request is out.</summary>
public sealed class UIPriceButton : Behaviour
{
    private Sprite? m_icon;
    private Label? m_amount;
    private Button? m_button;

    public string AmountText => m_amount?.Text ?? "";

    public bool IsEnabled
    {
        get => m_button?.IsEnabled ?? false;
        set
        {
            if (m_button is not null)
                m_button.IsEnabled = value;
        }
    }

    public Action? OnClick
    {
        get => m_button?.OnClick;
        set
        {
            // Assigning replaces the button's handler, so a second assignment drops the first.
            if (m_button is not null)
                m_button.OnClick = value;
        }
    }

    public static UIPriceButton Build(Transform parent, string name, float fontSize)
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.Header, new Insets(UiTheme.SpaceS, 2), UiTheme.GapTight);
        pill.Widget.Depth = UiTheme.ContentDepth + 2;
        var cost = pill.SceneObject.AddComponent<UIPriceButton>();
        // The icon is sized 2 above the text: a fontSize of 20 gives 22.
        cost.m_icon = UiFactory.Icon(pill.Transform, "Icon", GameIcons.Cash, fontSize + 2);
        cost.m_icon.Depth = UiTheme.ContentDepth + 3;
        cost.m_amount = UiFactory.Line(pill.Transform, "Amount", "", fontSize, UiTheme.TextPrimary, FontWeight.Bold);
        cost.m_amount.Depth = UiTheme.ContentDepth + 3;
        cost.m_button = pill.SceneObject.AddComponent<Button>();
        cost.m_button.Look = UiTheme.Look(ButtonStyle.Neutral);
        return cost;
    }

    public void SetCost(ECostType type, long amount)
    {
        // Coin gets its own icon; every other cost type shows the cash one.
        if (m_icon is not null)
            m_icon.SpriteName = type == ECostType.Coin ? GameIcons.Coin : GameIcons.Cash;
        GameObjectUtility.SafeText(m_amount, UIUtility.GetNumberChange(amount));
    }
}
