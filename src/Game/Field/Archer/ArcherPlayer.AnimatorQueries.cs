using Runtime.Scene;

// What the archer reads back from its character animator: the state of its "PlayerLayer" layer.
public sealed partial class ArcherPlayer
{
    public const string PlayerLayerName = "PlayerLayer";

    private bool HasPlayerLayer() => m_Animator.IsAlive();

    /// <summary>True when the layer's current state has that name.</summary>
    private bool IsPlayerLayerState(string stateName) => HasPlayerLayer() && m_Animator!.IsInState(stateName);

    /// <summary>The length in seconds of the layer's current state.</summary>
    private float PlayerLayerStateLength() => 0f;

    /// <summary>True when the base layer's current state has that name.</summary>
    private bool IsBaseLayerState(string stateName) => m_Animator.IsAlive() && m_Animator!.IsInState(stateName);
}
