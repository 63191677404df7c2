using Runtime.Timing;

namespace Runtime.Animation;

/// <summary>The live animators and clip players of the run, moved on once per frame after the frame hooks.</summary>
internal sealed class AnimationRegistry
{
    public List<Animator> Animators { get; } = new();

    public List<LegacyAnimation> Players { get; } = new();

    public void Advance(TimeState time)
    {
        // Indexed loops: a hook or event may add or remove players while they run.
        for (int i = 0; i < Animators.Count; i++)
        {
            Animator animator = Animators[i];
            animator.Advance(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDelta : time.Delta);
        }

        for (int i = 0; i < Players.Count; i++)
        {
            LegacyAnimation player = Players[i];
            player.Advance(player.UseUnscaledTime ? time.UnscaledDelta : time.Delta);
        }
    }
}
