using System.Numerics;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field.Lobby;
using Runtime.Scene;

namespace Game.Match;

// What the field keeps on the round for the camera and the map: the view's planes, the drifting clouds, and which
// scene new objects go into while the ground shows.
public sealed partial class RoundManager
{
    /// <summary>The six planes of the camera's near view, filled by the animals' visibility pass.</summary>
    public readonly Plane[] m_arrCamPlanes = new Plane[6];

    /// <summary>The map's clouds; hidden when the round manager wakes, shown and hidden with the round's objects.</summary>
    public CloudController? m_CloudController;

    protected override void OnAwake() => GameObjectUtility.SafeSetActive(m_CloudController, false);

    // A ground that carries its own cloud layer lends it to the round while it is loaded.
    private void TakeCloudLayer(SceneObject[] roots)
    {
        if (m_CloudController.IsAlive())
            return;
        m_CloudController = null;
        foreach (var root in roots)
            if ((m_CloudController = root.GetComponentInChildren<CloudController>(includeInactive: true)) is not null)
                return;
    }

    private void ForgetGroundCloudLayer()
    {
        if (m_CloudController.IsAlive() && m_AddScene is not null && ReferenceEquals(m_CloudController!.SceneObject.Scene, m_AddScene))
            m_CloudController = null;
    }

    // Objects made while the ground shows belong to it and go when it is unloaded; hidden, new ones go into the main scene.
    private void SetActiveScene(bool isGround)
    {
        var scene = isGround ? m_AddScene : Scenes.Find(SplashPanel.MainSceneName);
        if (scene is not null)
            Scenes.SetActiveScene(scene);
    }
}
