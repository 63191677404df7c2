using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Ui.Screens.Rankings;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Bench;

/// <summary>
/// A ranking list of 100,000 players with 12 rows in view, scrolled for 600 frames from the middle of the list and
/// back: a frame of the whole interface with ranking rows wrapping and being bound to their records as they go.
/// The stretch is shown once before measuring (a row's numbers are made the first time it shows); then no frame
/// should allocate.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RankingListBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;
    private const int Players = 100_000;
    private const int VisibleRows = 12;
    private const float Width = 760;
    private const int Frames = 600;
    private const float Speed = 37f;

    private static readonly string[] s_countries = { "de", "fr", "jp", "us", "kr", "ca" };

    private FakeClock _clock = null!;
    private ScrollView _scroll = null!;
    private CRankingRecordInfo[] _records = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _ = new Host(new HeadlessBackend(), _clock);
        _records = Enumerable.Range(0, Players).Select(i => new CRankingRecordInfo
        {
            PID = -(i + 1),
            RankingType = ERankingType.WinPoint,
            Rank = i + 1,
            Score = (Players - i) * 3,
            RankingProfileInfo = new CPlayerRankingProfileInfo { Level = (short)(1 + i % 60), NickName = "Hunter " + i, CountryCode = s_countries[i % s_countries.Length] },
        }).ToArray();
        var list = new RankingList(null!, "Ranking", Vector2.Zero, new Vector2(Width, VisibleRows * RankingLook.RowHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(parent, name, Width).SceneObject.GetComponent<Widget>()!);
        _scroll = list.Scroll;
        list.Wrap.onInitializeItem = (row, _, index) => row.GetComponent<UISlotRankPlayerInfo>()!.SetRankPlayerInfo(_records[index]);
        Step();
        list.Wrap.ResetContents(Players);
        Step();
        _scroll.ScrollTo(new Vector2(0, Players / 2 * RankingLook.RowHeight));
        for (int i = 0; i < 10; i++)
            Step();
        // Down the stretch and back up, so the texts it shows exist before measuring.
        ScrolledFrame();
        ScrolledFrame();
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    /// <summary>One scrolled frame; each call runs 600 down the stretch or back up it, turn about.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void ScrolledFrame()
    {
        for (int i = 0; i < Frames; i++)
        {
            _scroll.MoveRelative(new Vector2(0f, -_direction * Speed));
            Step();
        }
        _direction = -_direction;
    }

    private void Step()
    {
        _clock.Advance(FrameSeconds);
        Host.Current!.Step();
    }
}
