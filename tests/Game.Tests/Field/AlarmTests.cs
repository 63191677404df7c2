/*
 * Checks how animals notice a missed arrow, pass the alarm on and start to flee. The constructor
 * lays out a meadow and an escape course for every test; the tests then spawn animals and either
 * ask one animal directly or go through the manager, which alarms the whole herd. Alert and hit
 * clips must play out before an animal runs, so those tests step frames at 60 to the second
 * between the trigger and the check.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Ui;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class AlarmTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public AlarmTests()
    {
        AnimalRig.Meadow(120);
        AnimalRig.Course(new Vector3(0, 0, 60), new Vector3(40, 0, 60));
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Each failing row breaks one limit only: 45 lies beyond the 30 of the flight plus the range
    /// of 10, and 11 lies beyond 10 to the side.
    /// </summary>
    [Theory]
    [InlineData(35f, 4f, true)]
    [InlineData(45f, 4f, false)]
    [InlineData(35f, 11f, false)]
    public void AMissAlarmsTheFieldWhenAnAnimalNearItsLineNoticesIt(float fromArcher, float fromLine, bool isAlarmed)
    {
        // The arrow flew along +Z from the archer and landed 30 units away; the animal's range is 10.
        var at = new Vector3(fromLine, 0, MathF.Sqrt(fromArcher * fromArcher - fromLine * fromLine));
        // X is the distance from the arrow's line and Z follows from Pythagoras, so the straight
        // distance to the archer is fromArcher: 35 and 4 give a Z of about 34.8.
        var deer = AnimalRig.Spawn(at);
        // This one stands 100 units from the archer, far outside the range, so it can only be
        // alerted by the field-wide alarm.
        var bystander = AnimalRig.Spawn(new Vector3(-60, 0, 80), 2);

        AnimalRig.Animals.CheckDetect(Vector3.Zero, new Vector3(0, 0, 30), Vector3.Zero);

        var expected = isAlarmed ? AnimalState.Detected : AnimalState.IdleWalk;
        Assert.Equal((expected, expected), (deer.State, bystander.State));
        Assert.Equal(isAlarmed, AnimalRig.Animals.IsAllDetect);
    }

    [Fact]
    public void OnlyAStandingOrWalkingAnimalNoticesAndOnlyOnce()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        Assert.True(deer.CheckDetect(3f));
        Assert.False(deer.CheckDetect(3f));

        // The flag from the first notice would make the next check fail by itself; clearing it
        // leaves the running state as the only reason.
        deer.m_isDected = false;
        deer.PlayAnimation(AnimalState.ExcapeRun);
        Assert.False(deer.CheckDetect(3f));
    }

    [Fact]
    public void AnAnimalAlreadyRunningOrAlertedOrDeadIgnoresTheAlarm()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        Assert.True(deer.OnDetect());
        Assert.False(deer.OnDetect());

        deer.PlayAnimation(AnimalState.ExcapeRun);
        Assert.False(deer.OnDetect());

        // Back in a state that accepts the alarm, the animal can now refuse it only because its
        // hit points are zero.
        deer.PlayAnimation(AnimalState.IdleWalk);
        deer.m_HP = 0;
        Assert.False(deer.OnDetect());
    }

    [Fact]
    public void AnAlertedAnimalFleesWhenItsAlertClipEnds()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        AnimalRig.Animals.OnAllDetect();
        Assert.Equal(AnimalState.Detected, deer.State);
        Assert.Contains($"SetDetect({deer.SpawnID})", UIPopupPanelManager.Instance.ScreenRefreshes);

        // One second is enough for the alert clip to end, and its end is what starts the run.
        m_run.Step(60);

        Assert.Equal(AnimalState.ExcapeRun, deer.State);
        Assert.Equal(0, deer.m_NearCoruse);
    }

    [Fact]
    public void InTheFirstTutorialMatchAnAlertedAnimalStaysUnlessTheRoundIsOver()
    {
        FieldRun.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        deer.OnDetect();
        m_run.Step(60);
        Assert.Equal(AnimalState.Detected, deer.State);

        m_run.Players.m_isRoundEnd = true;
        // An animal that is already alerted refuses a second alarm, so the state is put back
        // before OnDetect is called again.
        deer.m_AnimalState = AnimalState.IdleWalk;
        deer.OnDetect();
        m_run.Step(60);
        Assert.Equal(AnimalState.ExcapeRun, deer.State);
    }

    [Fact]
    public void AHitAnimalThatIsNotAlarmedFleesTwoSecondsAfterItsHitClip()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        deer.OnHit(false, true, 30, deer._position, Vector3.UnitZ);
        Assert.Equal((AnimalState.Hit, 70f, true), (deer.State, deer.HP, deer.m_isLeg));

        // The clip (0.6 s), then 2 s.
        m_run.Step(150);
        // 150 frames are 2.5 s, just short of the 2.6 s of clip and delay; the next 30 bring it to
        // 3 s.
        Assert.Equal(AnimalState.Hit, deer.State);
        m_run.Step(30);
        Assert.Equal(AnimalState.ExcapeRun, deer.State);
    }

    [Fact]
    public void TheManagerAlarmsTheHerdAfterEveryHit()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        var other = AnimalRig.Spawn(new Vector3(-30, 0, 40), 2);

        // Unlike the animal's own OnHit, the manager's call alerts the struck animal as well, so
        // it ends in Detected and not in Hit. With 30 damage it survives, and the round goes on.
        AnimalRig.Animals.OnHit(deer, (int)CommonDefine.HitTypes.Chest, false, 30, 20f, deer._position, Vector3.UnitZ);

        Assert.Equal((AnimalState.Detected, AnimalState.Detected), (deer.State, other.State));
        Assert.False(m_run.Players.m_isRoundEnd);
    }
}
