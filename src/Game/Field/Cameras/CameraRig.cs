using System.Numerics;
using Game.Core;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Cameras;

/// <summary>
/// Builds the camera rig as the field's scene holds it: the manager's object with the camera clips and the look-at,
/// the animation root below it, the main camera below that, and the player camera, which draws the archer over the
/// field with its own lens.
/// </summary>
public static class CameraRig
{
    public const string RootName = "CameraRoot";
    public const string MainCameraName = "Main Camera";
    public const string PlayerCameraName = "Player Camera";

    /// <summary>The rig on the camera manager (the one already made, else a new one); fills in only what it lacks.</summary>
    public static CameraManager Build()
    {
        var manager = CameraManager.Instance_noneCreate;
        SceneObject rig;
        if (manager is null)
        {
            // Built asleep, so the manager wakes with its cameras in place.
            rig = new SceneObject(nameof(CameraManager));
            rig.SetActive(false);
            manager = rig.AddComponent<CameraManager>();
        }
        else
        {
            rig = manager.SceneObject;
        }
        if (manager.m_Camera.IsAlive())
            return manager;

        var root = Child(RootName, rig.Transform);
        var main = Child(MainCameraName, root).SceneObject.AddComponent<Camera>();
        (main.FieldOfView, main.FarClip, main.ClearsToSky, main.Depth) = (TempInfoManager.Instance.MainCamFOVMax, 300f, true, 0);
        main.CullingMask = ~PlayerLayers;
        // The radial blur of the shot and the kill runs over the field's own view only.
        main.PostProcessing = true;
        main.SceneObject.AddComponent<AudioListener>();

        var player = Child(PlayerCameraName, main.Transform).SceneObject.AddComponent<Camera>();
        (player.FieldOfView, player.FarClip, player.ClearsColour, player.Depth) = (TempInfoManager.Instance.PlayerCamFOVMax, 300f, false, 1);
        player.CullingMask = PlayerLayers;
        player.Transform.LocalPosition = PlayerCameraOffset;
        var follower = player.SceneObject.AddComponent<CameraFOVUpdate>();
        (follower.m_Target, follower.m_DestTarget, follower.Enabled) = (main, player, false);

        var animation = rig.GetComponent<Runtime.Animation.LegacyAnimation>() ?? rig.AddComponent<Runtime.Animation.LegacyAnimation>();
        foreach (var clip in CameraStandInClips.All)
            animation.AddClip(clip);
        animation.UseUnscaledTime = false;

        manager.m_Camera = main;
        manager.m_PlayerCamera = player;
        manager.m_CameraRoot = root;
        manager.m_Animation = animation;
        manager.m_CameraLookAt = rig.GetComponent<CameraLookAt>() ?? rig.AddComponent<CameraLookAt>();
        manager.m_clipShot = CameraStandInClips.Shot;
        if (rig.ActiveSelf)
            manager.ReadSceneCameras();
        else
            rig.SetActive(true);
        return manager;
    }

    // Up, right and back of the main camera: its narrower lens frames the archer's bow hand at the edge of the aim
    // while the field's lens zooms, instead of the archer's head filling the view.
    private static readonly Vector3 PlayerCameraOffset = new(0.3f, 0.2f, -0.7f);

    // The archer and the arrow on its bow are drawn by the player camera alone.
    private static int PlayerLayers => Layers.GetMask(CommonDefine.Layer_Player, CommonDefine.Layer_Arrow);

    private static Transform Child(string name, Transform parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        return child.Transform;
    }
}
