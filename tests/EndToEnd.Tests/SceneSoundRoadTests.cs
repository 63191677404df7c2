using Game.Field.Animals;
using Game.Field.Archer;
using Game.Fx;
using Game.Fx.SceneSounds;
using Game.Match;
using Game.Ui;
using Runtime.Audio;
using Runtime.Scene;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>
/// The lobby's birdsong and the ground's own call through a solo hunt and back against the local server: the lobby
/// sounds its birds, the match hears its ground (the forest's owl among its trees) and not the lobby, and the lobby's
/// birds come back after it.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class SceneSoundRoadTests
{
    private static AudioClip LobbyBirds => GameSounds.Get(GameSoundTable.LobbyAmbience)!;

    private static int LobbyBirdsongs() => SceneObject.FindObjectsOfType<AudioSource>().Count(source => source.IsPlaying && source.Clip == LobbyBirds);

    [Fact]
    public async Task The_lobbys_birdsong_gives_way_to_the_grounds_sounds_for_a_hunt_and_comes_back_after_it()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        game.PlayToLobby();
        var audio = AudioManager.Instance;
        game.StepUntil(() => LobbyBirdsongs() == 1, "the lobby's birdsong");
        // The lobby stands on the forest that the hunt uses; its owl keeps quiet until the hunt.
        var owl = Assert.Single(SceneObject.FindObjectsOfType<AudioObject3D>());
        Assert.Same(GameSounds.Get("ambience/owl"), owl.m_3DAudioSource!.Clip);
        Assert.False(owl.m_3DAudioSource.IsPlaying);

        game.Touch(PrefabManager.Instance.panelMainLobby!.m_btnPlay);
        game.StepUntil(() => game.Phase == Phase.InGame, "the play phase");
        var screen = PrefabManager.Instance.panelInGame!;
        game.StepUntil(() => PlayerManager.Instance.m_RemainTime != default && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the field start");
        owl = Assert.Single(SceneObject.FindObjectsOfType<AudioObject3D>());
        game.StepUntil(() => owl.m_3DAudioSource!.IsPlaying, "the owl's call");
        Assert.Equal(0, LobbyBirdsongs());
        Assert.Null(SceneObject.FindObjectOfType<BGAPlayer>());
        var groundAmbience = RoundManager.Instance.m_clipAMB ?? GameSounds.Get(GameSoundTable.DayAmbience);
        game.StepUntil(() => audio.IsPlaying(groundAmbience, AudioType.AMB), "the ground's ambience");

        AnimalManager.Instance.m_isAllDetect = true;
        game.StepUntil(() => screen.m_btnGiveup!.SceneObject.ActiveSelf, "the give-up button");
        game.Touch(screen.m_btnGiveup);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        game.StepUntil(() => LobbyBirdsongs() == 1 && !owl.m_3DAudioSource!.IsPlaying, "the lobby's birdsong again, the owl quiet");
        Assert.Null(game.Notice);
    }
}
