using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Scene;

namespace Game.Ui.Widgets;

/// <summary>A page dot: its lit or its dim look.</summary>
public sealed class PageOnOff : MonoBehaviourObject
{
    public SceneObject? objOn;
    public SceneObject? objOff;

    public void SetOn(bool isOn)
    {
        GameObjectUtility.SafeSetActive(objOn, isOn);
        GameObjectUtility.SafeSetActive(objOff, !isOn);
    }

    public void SetOff(bool isOff) => SetOn(!isOff);
}
