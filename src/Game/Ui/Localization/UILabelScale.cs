using Runtime.Scene;

namespace Game.Ui.Localization;

/// <summary>The label scale the last applied interface font asked for.</summary>
public sealed class UILabelScale : Behaviour
{
    /// <summary>One language's label size factor.</summary>
    public sealed record UiLabelScaleFactor(string localName = "", int FontSize = 1);

    public static float ms_scaleFactor = 1f;

    public UiLabelScaleFactor[] arrScaleFactor = [];
}
