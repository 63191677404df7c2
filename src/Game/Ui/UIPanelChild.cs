using Runtime.Ui;

namespace Game.Ui;

/// <summary>One toolkit panel of a screen with the depth it was designed at.</summary>
public sealed class UIPanelChild
{
    public Panel? panel;
    public int oridepth = -1;
}
