using Game.Match;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Animals;

// The visibility pass: only animals near enough to see keep their leg IK.
public sealed partial class AnimalManager
{
    private const float VisibilityFarClip = 60f;

    /// <summary>Measures the first 60 units of the camera's view into the round's planes; the camera's far distance is put back.</summary>
    public void CheckFrustum(Camera camera)
    {
        float far = camera.FarClip;
        camera.FarClip = VisibilityFarClip;
        var planes = RoundManager.Instance.m_arrCamPlanes;
        camera.CalculateFrustumPlanes(planes);
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && animal.HP > 0)
                animal.CheckIKEnable(planes);
        camera.FarClip = far;
    }
}
