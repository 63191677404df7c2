using System.Numerics;
using Game.Field.Animals;
using Runtime.Scene;

namespace Game.Tests.Field;

/// <summary>The camera's visibility pass: leg IK only on animals whose body lies in the first 60 units of the view.</summary>
[Collection(GameState.Name)]
public class VisibilityTests : IDisposable
{
    private readonly CameraRun m_run = new();

    public VisibilityTests()
    {
        AnimalRig.Meadow(150);
        m_run.Rig.SetPositionAndRotation(new Vector3(0, 1.5f, 0), Quaternion.Identity);
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>A field deer that holds leg IK, as a showcase model does.</summary>
    private static (Animal Deer, AnimalIK IK) DeerWithIK(Vector3 at, short spawnID)
    {
        var deer = AnimalRig.Spawn(at, spawnID);
        var ik = deer.SceneObject.AddComponent<AnimalIK>();
        deer.m_scriptIK = ik;
        return (deer, ik);
    }

    [Fact]
    public void OnlyBodiesInTheFirstSixtyUnitsOfTheViewKeepLegIKAndTheFarPlaneIsPutBack()
    {
        var (_, nearIK) = DeerWithIK(new Vector3(0, 0, 30), 1);
        var (_, farIK) = DeerWithIK(new Vector3(0, 0, 100), 2);
        var (_, behindIK) = DeerWithIK(new Vector3(0, 0, -20), 3);
        var (_, asideIK) = DeerWithIK(new Vector3(-80, 0, 20), 4);

        m_run.Run(0.12f);

        Assert.True(nearIK.m_isEnabled);
        Assert.Equal((false, false, false), (farIK.m_isEnabled, behindIK.m_isEnabled, asideIK.m_isEnabled));
        Assert.Equal(300f, m_run.Main.FarClip);
    }

    [Fact]
    public void ThePassRunsAtMostTenTimesASecondAndSkipsTheDead()
    {
        var (deer, ik) = DeerWithIK(new Vector3(0, 0, 30), 1);
        var (dead, deadIK) = DeerWithIK(new Vector3(0, 0, 40), 2);
        dead.m_HP = 0;
        deadIK.SetEnable(false);
        // A pass ran in the frame that passed 0.1 s of game time.
        m_run.Step(7);
        Assert.True(ik.m_isEnabled);

        AnimalRig.Place(deer, new Vector3(0, 0, -30), Vector3.UnitZ);
        m_run.Step(5);
        Assert.True(ik.m_isEnabled);
        m_run.Step(2);
        Assert.False(ik.m_isEnabled);
        Assert.False(deadIK.m_isEnabled);
    }
}
