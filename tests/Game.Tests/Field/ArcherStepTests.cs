using AniState = Game.Field.Archer.ArcherPlayer.AniState;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ArcherStepTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(AniState.MoveRight)]
    [InlineData(AniState.InGameReady)]
    public void TheArchersWalkAndRunStepOnEveryFootfall(AniState state)
    {
        var archer = m_run.OwnArcher();
        archer.PlayAnimation(state);
        // A second: two footfalls of the walk, three of the run (after the fade into it).
        m_run.Step(60);
        int steps = m_run.Sounds.Started.Count(name => name.StartsWith("step:", StringComparison.Ordinal));
        Assert.True(steps >= 2, $"{steps} steps");
    }
}
