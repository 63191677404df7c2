using Game.Match;
using Runtime.Scene;

namespace Game.Tests.Match;

/// <summary>The ground's unload handshake, which every next load of a ground waits for.</summary>
[Collection(GameState.Name)]
public class GroundUnloadTests : IDisposable
{
    private const string Ground = "unload_test_ground";
    private readonly HeadlessGame m_game = new();

    public GroundUnloadTests()
    {
        Scenes.Register(Ground, _ => new SceneObject("GroundTerrain"));
        Scenes.Load(Ground, LoadMode.Additive);
        m_game.Step();
        Assert.True(RoundManager.Instance.SceneLoaded(Scenes.Find(Ground)));
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUnloadEndsWhetherTheGroundIsStillThereOrWentWithItsBundleFirst(bool goneFirst)
    {
        var rounds = RoundManager.Instance;
        if (goneFirst)
        {
            // As at logout, when the asset manager's clear takes the ground's bundle and its scene with it.
            Scenes.Unload(Ground);
            m_game.Step();
            Assert.Null(Scenes.Find(Ground));
        }

        rounds.UnLoadRound();
        m_game.Step(4);

        Assert.False(rounds.IsUnloadingGround);
        Assert.Null(Scenes.Find(Ground));
        Assert.Null(SceneObject.Find("GroundTerrain"));
    }
}
