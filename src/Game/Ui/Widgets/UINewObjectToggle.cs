using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>A tab with a new mark and a count of new things behind it.</summary>
public sealed class UINewObjectToggle : UIObjectToggle
{
    public SceneObject? m_objNew;
    public Label? m_labelNewCount;

    /// <summary>[int new count].</summary>
    public override void SetData(object[]? arg)
    {
        if (arg is not { Length: >= 1 } || arg[0] is not int count)
            return;
        GameObjectUtility.SafeSetActive(m_objNew, count > 0);
        GameObjectUtility.SafeText(m_labelNewCount, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
