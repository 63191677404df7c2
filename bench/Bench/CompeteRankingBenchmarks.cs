using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Theme;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using VARN.ReferenceTable;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Bench;

/// <summary>
/// The compete hunting screen's own work in a frame, headless: the screen shown with four ranking rows, and in every
/// frame one player's round end, which sets that row's badge, records its score, re-ranks the rows and starts their
/// rank marks, then the whole interface's frame. The goal is well under 2 ms a frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CompeteRankingBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;
    private const int Frames = 240;
    private const int TargetA = 1001;
    private const int TargetB = 1003;

    private FakeClock _clock = null!;
    private PanelInGameSquad _screen = null!;
    private readonly CNotifyHuntingRoundEndInfo[] _ends = new CNotifyHuntingRoundEndInfo[4];
    private int _round;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _ = new Host(new HeadlessBackend(), _clock);
        CommonDefine.DefineLayers();
        CommonDefine.Initialize();
        var loaded = CReferenceManager.Instance.LoadTables(DataTables.Sample());
        if (!loaded.IsSuccess)
            throw new InvalidOperationException(loaded.ToString());
        GameIcons.Register();
        ScreenTemplates.RegisterAll();
        LocalizationTerms.EnsureInitialized();
        var prefabs = new SceneObject(nameof(PrefabManager)).AddComponent<PrefabManager>();
        var root = new SceneObject("UIRoot");
        root.Transform.SetParent(prefabs.Transform, keepWorld: false);
        prefabs.m_tfParent = root.Transform;
        prefabs.UI2DCamera = root.Transform;
        new SceneObject(nameof(UIPopupPanelManager)).AddComponent<UIPopupPanelManager>().Init();

        _screen = PrefabManager.Instance.panelInGameSquad!;
        UIPopupPanelManager.Play(_screen, UIPopupLevel.Bottom);
        Step();
        _screen.m_AnimalLureTargetA = TargetA;
        _screen.m_AnimalLureTargetB = TargetB;
        for (int i = 0; i < _screen.m_listPlayerInfos.Count; i++)
        {
            var row = _screen.m_listPlayerInfos[i];
            row.m_PID = -(i + 1);
            row.SetActive(true);
            _ends[i] = new CNotifyHuntingRoundEndInfo { PID = row.m_PID, HuntRound = 1, SpawnID = 101 };
        }
        _screen.SortRank(true);
        // Every text the rows will show exists before measuring.
        RoundFrames();
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    /// <summary>One frame with a round end; each call runs 240, the scores rising so the places keep changing.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void RoundFrames()
    {
        for (int i = 0; i < Frames; i++)
        {
            var end = _ends[i % _ends.Length];
            end.AnimalID = (i & 1) == 0 ? TargetA : TargetB;
            end.Score = 100 + (_round * 37 + i * 53) % 5000;
            _screen.SetResultPacket(end);
            Step();
        }
        _round++;
    }

    private void Step()
    {
        _clock.Advance(FrameSeconds);
        Host.Current!.Step();
    }
}
