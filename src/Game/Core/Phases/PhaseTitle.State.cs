namespace Game.Core.Phases;

public sealed partial class PhaseTitle
{
    /// <summary>The title sequence's states in order; the title screen picks its loading texts by these values.</summary>
    public enum State
    {
        None = -1,
        TitleIntro = 0,
        ResouceServerCheck = 1,
        ForceUpdateApp = 2,
        RecommendUpdateApp = 3,
        FacebookInit = 4,
        GoogelePlayGameInit = 5,
        GameServerLogin = 6,
        CheckAssetLoadState = 7,
        Complete = 9,
    }

    public delegate void VoidDelegate();

    /// <summary>One state with its enter, per-frame and leave actions (each may be absent).</summary>
    public sealed class StateData
    {
        public State state;
        public VoidDelegate? inDelegate;
        public VoidDelegate? updateDelegate;
        public VoidDelegate? outDelegate;
    }
}
