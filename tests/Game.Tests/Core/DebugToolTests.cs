/*
 * Checks the frame rate tools and the deep copy helper. The first tests read the rate that
 * FPSChanger leaves in the static AppSettings and the means that FpsSampler works out from its
 * latest samples. The main copy test changes the source after copying, which shows whether
 * anything is still shared.
 */
using Game.Core.Debug;
using Game.Core.Utilities;
using Runtime.Platform;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class DebugToolTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void FpsChangerStartsAt60AndWraps()
    {
        var changer = FPSChanger.Instance;
        Assert.Equal(60, AppSettings.TargetFrameRate);
        Assert.Equal("Selected FPS : 60 ", changer.OverlayText);
        // One step on from 60 wraps to index 0, which is 45.
        changer.ChangeFPS();
        Assert.Equal(0, changer.m_selectedIndex);
        Assert.Equal(45, AppSettings.TargetFrameRate);
        AppSettings.TargetFrameRate = 30;
        // Zero leaves the current rate alone, so 30 stays.
        changer.SetFPS(0);
        Assert.Equal(30, AppSettings.TargetFrameRate);
    }

    [Fact]
    public void RunningMeansDropTheirOldestSamples()
    {
        var sampler = new FpsSampler();
        for (int i = 0; i < 100; i++)
        {
            sampler.AddFrame(10f);
            sampler.TakeSample();
        }
        sampler.AddFrame(110f);
        sampler.TakeSample();
        // After 100 samples of 10 and one of 110, the last 100 average (99 * 10 + 110) / 100 = 11
        // and the last 10 average (90 + 110) / 10 = 20.
        Assert.Equal(11f, sampler.Average100, 3);
        Assert.Equal(20f, sampler.Average10, 3);
    }
}

public class DeepCopyTests
{
    private sealed class Loadout
    {
        public string Name = "";
        public List<int> Ids = new();
        public Dictionary<string, int[]> Slots = new();
        private int m_secret = 3;
        public int Secret => m_secret;
        public void SetSecret(int value) => m_secret = value;
    }

    [Fact]
    public void CopyIsDeepAndKeepsPrivateFields()
    {
        var source = new Loadout { Name = "bow", Ids = { 1, 2 }, Slots = { ["a"] = new[] { 5 } } };
        source.SetSecret(9);
        var copy = (Loadout)Utility.CopyClassRecursive(source)!;
        source.Ids.Add(3);
        source.Slots["a"][0] = 6;
        Assert.Equal("bow", copy.Name);
        Assert.Equal(new[] { 1, 2 }, copy.Ids);
        Assert.Equal(5, copy.Slots["a"][0]);
        Assert.Equal(9, copy.Secret);
    }

    [Fact]
    public void EmptyArrayAndNullCopyToNull()
    {
        // An empty array comes back as null and not as an empty copy, so callers must expect null
        // there; a plain number comes back as itself.
        Assert.Null(Utility.CopyClassRecursive(Array.Empty<int>()));
        Assert.Null(Utility.CopyClassRecursive(null));
        Assert.Equal(5, Utility.CopyClassRecursive(5));
    }
}
