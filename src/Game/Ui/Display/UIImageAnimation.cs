namespace Game.Ui.Display;

/// <summary>The same in-line drawing of a particle system, under the name the image-sequence effects carry.</summary>
public sealed class UIImageAnimation : UIParticle
{
}
