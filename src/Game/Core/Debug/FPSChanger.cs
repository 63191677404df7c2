/*
 * Applies one of a few frame-rate targets by index, starting with 60 at awake and cycling through
 * the list on ChangeFPS.
 */
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Platform;

namespace Game.Core.Debug;

/// <summary>Debug switch of the frame-rate target between a few fixed values.</summary>
public sealed class FPSChanger : MonoSingleton<FPSChanger>
{
    public readonly int[] FPSs = { 45, 50, 55, 60 };
    /// <summary>
    /// -1 means nothing is applied yet, which lets the first SetFPS call through for any valid
    /// index.
    /// </summary>
    public int m_selectedIndex = -1;

    public int SelectedFps => m_selectedIndex >= 0 ? FPSs[m_selectedIndex] : 0;

    public string OverlayText => Utility.SafeStringFormat("Selected FPS : {0} ", SelectedFps);

    protected override void OnAwake() => SetFPS(3);

    public void SetFPS(int index)
    {
        if (index == m_selectedIndex || index < 0 || index >= FPSs.Length)
            return;
        m_selectedIndex = index;
        AppSettings.TargetFrameRate = FPSs[index];
    }

    /// <summary>
    /// Wraps from the last entry to the first: index 3 (60) goes to 0 (45).
    /// </summary>
    public void ChangeFPS() => SetFPS((m_selectedIndex + 1) % FPSs.Length);
}
