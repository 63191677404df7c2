using State = Game.Core.CommonDefine.PopupTopInfoState;

namespace Game.Ui;

/// <summary>One state of the popup top bar: which screen it stands over and what it offers there.</summary>
public sealed class PanelPopupTopData
{
    public State State;
    public bool IsVisibleBack = true;
    public bool IsCurrencyClickAble = true;
    public bool IsTopButtonClickAble = true;

    /// <summary>The bar's depth offset when this state was recorded.</summary>
    public int Depth;
}
