using Game.Core;
using Game.Equipment;
using Runtime.Rendering;

namespace Game.Ui.Screens.Equipment.Licence;

/// <summary>The colours of a rolled licence value: above, below or equal to what it is compared with.</summary>
public static class LicenceValueColours
{
    public static Colour Of(LicencePerkRules.Mark mark) => mark switch
    {
        LicencePerkRules.Mark.Up => CommonDefine.COLOR_LICENCE_VALUE_UP,
        LicencePerkRules.Mark.Down => CommonDefine.COLOR_LICENCE_VALUE_DOWN,
        _ => CommonDefine.COLOR_LICENCE_VALUE_NORMAL,
    };
}
