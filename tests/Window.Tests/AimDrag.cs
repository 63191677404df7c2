using System.Numerics;
using Game.Core.Timing;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Runtime.Input;
using Runtime.Scene;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Window.Tests;

/// <summary>
/// The aiming touch as the hunting screen reads it, for a field without that screen: a press draws the bow, the
/// finger's offset from its anchor (on a leash of <see cref="Threshold"/> pixels) turns the archer and pitches the
/// camera, slowed by the second zoom, and lifting the finger shoots.
/// </summary>
internal sealed class AimDrag : Behaviour
{
    public float Threshold = 60f;

    /// <summary>Degrees a second at a full leash.</summary>
    public float Gain = 14f;

    private Vector2 _anchor;
    private Vector2 _current;
    private bool _down;

    protected override void OnFrame()
    {
        if (Touches.Count > 0)
        {
            Vector2 at = Touches.Get(0).Position;
            if (!_down)
            {
                _down = true;
                _anchor = _current = at;
                if (PlayerManager.Instance.m_ShotStep == ShotSteps.None && !CameraManager.Instance.IsCameraViewMove)
                    EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, true);
                return;
            }
            _current = at;
            Vector2 offset = _current - _anchor;
            if (offset.Length() > Threshold)
                _anchor = _current - Vector2.Normalize(offset) * Threshold;
        }
        else if (_down)
        {
            _down = false;
            if (PlayerManager.Instance.m_ShotStep == ShotSteps.Ready)
                EventManager.ExcuteEvent_ShotStep(ShotSteps.Shot, true);
        }
    }

    protected override void OnLateFrame()
    {
        if (!_down || PlayerManager.Instance.m_ShotStep != ShotSteps.Ready)
            return;
        var cameras = CameraManager.Instance;
        float rate = cameras.DuplicationMoveRate;
        float k = rate > 0f ? TempInfoManager.Instance.DuplicationCamRotationSpeedMax * rate : 1f;
        Vector2 offset = _current - _anchor;
        float step = TimeHelper.CheckDeltaTime;
        // Screen y grows downwards: a finger moving down looks down.
        EventManager.ExcuteEvent_CameraRotation(k * offset.Y / Threshold * step * Gain);
        EventManager.ExcuteEvent_RotationPlayer(k * offset.X / Threshold * step * Gain, false);
        AnimalManager.Instance.CheckAnimalAim(Vector3.Zero, out _);
    }
}
