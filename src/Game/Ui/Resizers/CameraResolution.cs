using System.Numerics;
using Game.Core.Singletons;
using Runtime.Rendering;

namespace Game.Ui.Resizers;

/// <summary>
/// Fits a camera to the screen's shape: a taller screen (or a width-based option) widens the view, and the camera
/// shifts so the chosen edge stays put. The fit works from the camera's designed view and place, so a later fit for
/// a new window size replaces the earlier one instead of adding to it.
/// </summary>
public sealed class CameraResolution : MonoBehaviourObject
{
    public enum CameraOption
    {
        UP = 0,
        DOWN = 1,
        LEFT = 2,
        RIGHT = 3,
        CENTER = 4,
        WIDTH_BASE_CENTER = 5,
        WIDTH_BASE_UP = 6,
    }

    public CameraOption cameraOption = CameraOption.CENTER;
    private int m_screenWidth;
    private int m_screenHeight;
    private float m_defaultFov;
    private Vector3 m_defaultPosition;
    private bool m_hasDefaults;

    /// <summary>The field of view and the shift from the designed place for a screen ratio.</summary>
    public static (float Fov, Vector3 Shift) Fit(CameraOption option, float ratio, float baseFov)
    {
        bool stretch = option is CameraOption.WIDTH_BASE_UP or CameraOption.WIDTH_BASE_CENTER || ratio > ScreenRatio.Reference;
        float fov = stretch ? ratio / ScreenRatio.Reference * baseFov : baseFov;
        float vertical = (ratio * ScreenRatio.DEFAULT_SCREEN_HEIGHT - 1440f) / fov;
        float horizontal = (ratio * ScreenRatio.DEFAULT_SCREEN_WIDTH - 960f) / fov;
        Vector3 shift = option switch
        {
            CameraOption.UP or CameraOption.WIDTH_BASE_UP => new Vector3(0, -vertical, 0),
            CameraOption.DOWN => new Vector3(0, vertical, 0),
            CameraOption.LEFT => new Vector3(-horizontal, 0, 0),
            CameraOption.RIGHT => new Vector3(horizontal, 0, 0),
            _ => Vector3.Zero,
        };
        return (fov, shift);
    }

    protected override void OnCreate() => UpdateCamera();

    // The window may change size at any time; fit again before the frame is drawn.
    protected override void OnLateFrame() => UpdateCamera();

    public void UpdateCamera()
    {
        var (width, height) = ScreenRatio.Size;
        if (width <= 0 || height <= 0 || (width == m_screenWidth && height == m_screenHeight))
            return;
        if (SceneObject.GetComponent<Camera>() is not { } camera)
            return;

        // The size is recorded here too, so the first frame does not fit again what the wake just fitted.
        m_screenWidth = width;
        m_screenHeight = height;
        if (!m_hasDefaults)
        {
            m_defaultFov = camera.FieldOfView;
            m_defaultPosition = Transform.Position;
            m_hasDefaults = true;
        }

        var (fov, shift) = Fit(cameraOption, ScreenRatio.Of(width, height), m_defaultFov);
        camera.FieldOfView = fov;
        Transform.Position = m_defaultPosition + shift;
    }
}
