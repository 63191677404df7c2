using System.Numerics;
using Runtime.Scene;

// The fly-to effects the lobby starts: a chest flying to its slot, the hunting tokens flying to the pass button.
public sealed partial class RewardManager
{
    /// <summary>Seconds an icon takes to fly to its target.</summary>
    public float m_EffectTime = 1f;

    /// <summary>A fly-to effect of the kind from start to destination under the target; nothing without a target.</summary>
    public void StartEffect(int type, Vector3 start, Vector3 destination, SceneObject? target, Action? complete)
    {
        if (target is null)
            return;
        UIPopupPanelManager.Instance.ShowEffectDirection((CommonDefine.EffectDirectionType)type, target, start, destination, complete, m_EffectTime);
    }

    /// <summary>The hunting token fly-to effect; nothing without a target.</summary>
    public void StartHuntingTokenEffect(Vector3 start, Vector3 destination, SceneObject? target, Action? complete)
    {
        if (target is null)
            return;
        UIPopupPanelManager.Instance.ShowHuntingTokenEffectDirection(target, start, destination, complete, m_EffectTime);
    }
}
