using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Drawing a draw list: each camera's 3D pass, then the interface.</summary>
public sealed partial class RaylibBackend
{
    private void Render(Rendering.DrawList list)
    {
        DrawWorld(list);
        _ui?.Draw(list.Ui, RL.GetRenderWidth(), RL.GetRenderHeight());
    }
}
