using Runtime.Ui;

namespace Runtime.Scene;

internal sealed partial class World
{
    /// <summary>The live touch areas, for the UI hit test.</summary>
    public List<TouchArea> TouchAreas { get; } = new();
}
