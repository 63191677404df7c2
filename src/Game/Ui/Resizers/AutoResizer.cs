/*
 * Compares the window's size each frame with the last one fitted and, when it differs, multiplies
 * the scale captured at the first fit by a clamped ratio, so repeated fits do not compound.
 */
using System.Numerics;
using Game.Core.Singletons;

namespace Game.Ui.Resizers;

/// <summary>Scales its object with the screen's shape, growing and shrinking only when allowed; re-fits whenever the window's size changes.</summary>
public sealed class AutoResizer : MonoBehaviourObject
{
    public bool isSizeUp;
    public bool isSizeDown;
    private int m_screenWidth;
    private int m_screenHeight;
    private Vector3 m_defaultScale;
    private bool m_hasDefault;

    public static float ScaleFor(float ratio, bool sizeUp, bool sizeDown)
    {
        // With a reference of 1.5, a ratio of 2 gives about 1.33, kept only with sizeUp; a ratio
        // of 1.2 gives 0.8, raised to 1 without sizeDown.
        float x = ratio / ScreenRatio.Reference;
        if (x > 1 && !sizeUp)
            x = 1;
        if (x < 1 && !sizeDown)
            x = 1;
        return x;
    }

    protected override void OnFrame() => UpdateSize();

    public void UpdateSize()
    {
        var (width, height) = ScreenRatio.Size;
        if (width <= 0 || height <= 0 || (width == m_screenWidth && height == m_screenHeight))
            return;
        m_screenWidth = width;
        m_screenHeight = height;
        if (!m_hasDefault)
        {
            m_defaultScale = Transform.LocalScale;
            m_hasDefault = true;
        }

        Transform.LocalScale = m_defaultScale * ScaleFor(ScreenRatio.Of(width, height), isSizeUp, isSizeDown);
    }
}
