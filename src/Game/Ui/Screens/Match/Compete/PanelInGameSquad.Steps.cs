// The compete screen's side of the shot steps: the ranking gives the view up while the player draws and comes
// back once the shot is over or the draw is cancelled.
public sealed partial class PanelInGameSquad
{
    public override void SetShotStepNone(bool isEvent)
    {
        base.SetShotStepNone(isEvent);
        if (isEvent)
            SetVisiblePlayerInfos(true);
    }

    public override void SetShotStepReady()
    {
        base.SetShotStepReady();
        SetVisiblePlayerInfos(false);
    }

    public override void SetShotReadyCancel()
    {
        base.SetShotReadyCancel();
        SetVisiblePlayerInfos(true);
    }
}
