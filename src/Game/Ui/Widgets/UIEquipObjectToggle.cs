using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>The equipment tab: a new mark while a new bow waits, else the count of bows that can level up.</summary>
public sealed class UIEquipObjectToggle : UIObjectToggle
{
    public SceneObject? m_objNew;
    public SceneObject? m_objUpgradeCount;
    public Label? m_labelUpgradeCount;

    /// <summary>[bool new, int upgradable count].</summary>
    public override void SetData(object[]? arg)
    {
        if (arg is not { Length: >= 2 } || arg[0] is not bool isNew || arg[1] is not int count)
            return;
        GameObjectUtility.SafeSetActive(m_objNew, isNew);
        GameObjectUtility.SafeSetActive(m_objUpgradeCount, !isNew && count > 0);
        GameObjectUtility.SafeText(m_labelUpgradeCount, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
