/*
 * Checks that SetInGameTempInfoData puts the equipped bow's values into four camera and aim times,
 * and that Clear brings the saved ones back. The archer must be owned before that call.
 */
namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class TuningTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void AMatchTakesTheBowsTimesAndClearGivesBackAllFour()
    {
        var tuning = m_run.Tuning;
        m_run.OwnArcher();
        tuning.SetInGameTempInfoData();
        Assert.Equal((1.2f, 1.2f, 0.9f, 0.4f), (tuning.ZoomInMainCamTime, tuning.ZoomInPlayerCamTime, tuning.ZoomOutTIme, tuning.AimBonusWaitingTime));

        tuning.Clear();
        Assert.Equal((0.7f, 0.7f, 0.5f, 0.25f), (tuning.ZoomInMainCamTime, tuning.ZoomInPlayerCamTime, tuning.ZoomOutTIme, tuning.AimBonusWaitingTime));
    }

    [Fact]
    public void AMatchWithoutABowKeepsTheSavedTimes()
    {
        var tuning = m_run.Tuning;
        // Passing no bow leaves the call nothing to take, so it must not zero the times.
        m_run.OwnArcher(FieldRun.Loadout(bow: null));
        tuning.SetInGameTempInfoData();
        Assert.Equal((0.7f, 0.7f, 0.5f, 0.25f), (tuning.ZoomInMainCamTime, tuning.ZoomInPlayerCamTime, tuning.ZoomOutTIme, tuning.AimBonusWaitingTime));
    }
}
