using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Fx;
using Game.Fx.SceneSounds;
using Game.Ui;
using Runtime.Audio;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Phase = Game.Core.CommonDefine.Phase;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The lobby's and the ground's sounds in the window on the real clock, against the local server in-process: the
/// hub sounds its birdsong, a hunt started with the play button hears the forest's owl and not the lobby, and giving
/// the hunt up brings the birds back. Saves sound-lobby-return.png, the hub after the hunt.
/// </summary>
[Collection(WindowCollection.Name)]
public class SceneSoundWindowTests
{
    private static AudioClip LobbyBirds => GameSounds.Get(GameSoundTable.LobbyAmbience)!;

    private static int LobbyBirdsongs() => SceneObject.FindObjectsOfType<AudioSource>().Count(source => source.IsPlaying && source.Clip == LobbyBirds);

    [WindowFact]
    public async Task TheLobbysBirdsongGivesWayToTheGroundsOwlForAHuntAndComesBackAfterIt()
    {
        await using var run = await LocalPlayerRun.StartAsync("sounds", LocalPlayerRun.PastTutorial with { RandomSeed = 7 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt sounds"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        EnterHub(host);
        var prefabs = PrefabManager.Instance;
        StepUntil(host, () => LobbyBirdsongs() == 1, "the lobby's birdsong");
        var owl = Assert.Single(SceneObject.FindObjectsOfType<AudioObject3D>());
        Assert.False(owl.m_3DAudioSource!.IsPlaying, "the owl keeps quiet in the lobby");

        RunFor(host, TimeSpan.FromSeconds(1));
        Tap(host, window, prefabs.panelMainLobby!.m_btnPlay!.Rect);
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGame && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the hunt");
        owl = Assert.Single(SceneObject.FindObjectsOfType<AudioObject3D>());
        StepUntil(host, () => owl.m_3DAudioSource!.IsPlaying, "the owl's call");
        Assert.Equal(0, LobbyBirdsongs());

        var screen = prefabs.panelInGame!;
        AnimalManager.Instance.m_isAllDetect = true;
        StepUntil(host, () => screen.m_btnGiveup!.SceneObject.ActiveInHierarchy, "the give-up button");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Tap(host, window, screen.m_btnGiveup!.Rect);
        StepUntil(host, () => IsLobby() && prefabs.panelMainLobby!.IsMainActive && !LobbyManager.Instance.IsLoadingStage, "the hub after the hunt");
        StepUntil(host, () => LobbyBirdsongs() == 1 && !owl.m_3DAudioSource!.IsPlaying, "the lobby's birdsong again, the owl quiet");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        Assert.Equal(1, LobbyBirdsongs());
        WindowFrames.Save(host, "sound-lobby-return.png");
        Assert.Empty(run.Faults);
    }
}
