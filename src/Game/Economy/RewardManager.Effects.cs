using System.Numerics;
using Game.Core;
using Game.Ui;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Economy;

// Fly-to effects: the overlay's flights by kind, and the lobby's single flights (a chest to its slot, hunting tokens).
public sealed partial class RewardManager
{
    /// <summary>Seconds every move takes.</summary>
    public float m_EffectTime = 0.5f;

    public void StartCointEffect(Vector3 pos, Vector3 destPos, SceneObject? target, Action? moveEnd, Action? complete)
    {
        if (target is not null)
            UIPopupPanelManager.Instance.ShowCoinEffectDirection(target, pos, destPos, complete, m_EffectTime, moveEnd);
    }

    public void StartCashEffect(Vector3 pos, Vector3 destPos, SceneObject? target, Action? moveEnd, Action? complete)
    {
        if (target is not null)
            UIPopupPanelManager.Instance.ShowCashEffectDirection(target, pos, destPos, complete, m_EffectTime, moveEnd);
    }

    public void StartItemEffect(EItemType itemtype, int itemID, Vector3 pos, Vector3 destPos, SceneObject? target, Action? complete)
    {
        if (target is not null)
            UIPopupPanelManager.Instance.ShowItemEffectDirection(itemtype, itemID, target, pos, destPos, complete, m_EffectTime);
    }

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
