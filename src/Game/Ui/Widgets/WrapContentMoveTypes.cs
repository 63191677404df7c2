namespace Game.Ui.Widgets;

/// <summary>Where a scrolled-to item of a recycling list ends up in the view.</summary>
public enum WrapContentMoveTypes
{
    Center = 0,
    LeftorTop = 1,
    RightorBottom = 2,
}
