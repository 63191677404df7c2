using Runtime.Ui;

namespace Runtime.Scene;

internal sealed partial class World
{
    /// <summary>The interface of the run: widgets, input routing, tweens, draw list.</summary>
    public UiSystem Ui { get; } = new();
}
