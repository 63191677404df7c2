namespace Game.Core.Phases;

/// <summary>A phase with nothing to do on init, enter or leave.</summary>
public abstract class QuietPhase : PhaseBase
{
    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
    }

    protected override void OnLeave()
    {
    }
}
