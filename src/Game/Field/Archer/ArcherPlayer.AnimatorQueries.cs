using Runtime.Animation;
using Runtime.Scene;

namespace Game.Field.Archer;

// What the archer reads back from its character animator: the state of its "PlayerLayer" layer and of layer 0.
public sealed partial class ArcherPlayer
{
    public const string PlayerLayerName = "PlayerLayer";

    private int PlayerLayer() => m_Animator.IsAlive() ? m_Animator!.GetLayerIndex(PlayerLayerName) : -1;

    private bool HasPlayerLayer() => PlayerLayer() >= 0;

    /// <summary>True when the "PlayerLayer" layer's current state has that name.</summary>
    private bool IsPlayerLayerState(string stateName) =>
        PlayerLayer() is int layer and >= 0 && m_Animator!.GetCurrentAnimatorStateInfo(layer).IsName(stateName);

    /// <summary>The length in seconds of the "PlayerLayer" layer's current state.</summary>
    private float PlayerLayerStateLength() =>
        PlayerLayer() is int layer and >= 0 ? m_Animator!.GetCurrentAnimatorStateInfo(layer).Length : 0f;

    /// <summary>True when layer 0's current state has that name.</summary>
    private bool IsBaseLayerState(string stateName) =>
        m_Animator.IsAlive() && m_Animator!.LayerCount > 0 && m_Animator.GetCurrentAnimatorStateInfo(0).IsName(stateName);
}
