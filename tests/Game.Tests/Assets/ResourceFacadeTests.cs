/*
 * Exercises the static ResourceManager against the bundles that Stock publishes. A request is
 * answered through a callback: inside the call from memory or with a default, or with the real
 * asset once the rig has been stepped. Kept records sit in m_AssetBundleLoadObject and serve later
 * callers; volatile ones leave m_VolatileAssetBundleLoadObject once delivered or cancelled. As
 * these tables are static, the constructor and Dispose clear them, and the collection keeps the
 * tests from running beside others in it. Heard and Other play two separate callers, each with its
 * own list.
 */
using Game.Assets;
using Game.Assets.Scripts;
using Game.Core;
using Game.Core.Versioning;
using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Tests.Assets;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>The resource facade: built-in defaults first, one record per name, kept and volatile records, withdrawals.</summary>
[Collection(GameState.Name)]
public class ResourceFacadeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test closes the rig and puts a new one here; Dispose then closes
    /// whichever is current.
    /// </summary>
    private AssetRig m_rig = new();
    private readonly List<(bool IsDefault, string Name, object? Asset)> m_heard = new();
    private readonly List<(bool IsDefault, string Name, object? Asset)> m_other = new();

    public ResourceFacadeTests()
    {
        ResourceManager.Clear();
        Stock(m_rig);
    }

    private static void Stock(AssetRig rig)
    {
        // The trailing name is what a short request is looked up by: "Forest" leads to iconmap_a,
        // and "Spring" to eventquest_a, though the asset inside is called SpringSmall.
        // preset_forest has none and is asked for by its full name.
        rig.Bundles
            .Add("iconmap_a", 1, b => b.Add("Forest", AssetKind.Texture, AssetFixtures.Png(16, 8)), "Forest")
            .Add("eventquest_a", 1, b => b.Add("SpringSmall", AssetKind.Texture, AssetFixtures.Png(4, 4)), "Spring")
            .Add("preset_forest", 1, b => b.Add("Forest1", AssetKind.Preset, AssetFixtures.Utf8("""{"name":"Forest1"}""")));
        rig.Publish();
    }

    public void Dispose()
    {
        ResourceManager.Clear();
        m_rig.Dispose();
    }

    private void Heard(bool isDefault, string name, AssetEnum type, object? asset) => m_heard.Add((isDefault, name, asset));

    private void Other(bool isDefault, string name, AssetEnum type, object? asset) => m_other.Add((isDefault, name, asset));

    /// <summary>
    /// Loaded with the keep flag set, so repeated reads give the same object and can be compared
    /// with what a callback received.
    /// </summary>
    private static object DefaultStage => ResourceManager.Load("DefaultObject/UI/DefaultStage", true)!;

    private void Settle()
    {
        for (int i = 0; i < 20; i++)
            m_rig.Step();
    }

    [Fact]
    public void AnEmptyNameGetsTheDefaultOnceAndLoadsNothing()
    {
        // No step follows: the default is handed over inside the call, and neither a record nor a
        // manager callback may be left behind.
        ResourceManager.GetAnimalIcon("", Heard);
        var (isDefault, name, asset) = Assert.Single(m_heard);
        Assert.True(isDefault);
        Assert.Equal("", name);
        Assert.IsType<Texture>(asset);
        Assert.Empty(ResourceManager.m_AssetBundleLoadObject);
        Assert.Empty(m_rig.Manager.m_dicCallbackData);
    }

    [Fact]
    public void CallersOfOneNameShareItsRecordTheFirstGetsTheDefaultAndLaterOnesAreServedFromMemory()
    {
        ResourceManager.GetStageIcon("Forest", Heard);
        ResourceManager.GetStageIcon("Forest", Other);
        // Only the caller that opens the record gets the default at once; the second, joining it,
        // hears nothing until the texture is in.
        Assert.Equal([(true, "Forest", DefaultStage)], m_heard);
        Assert.Empty(m_other);

        Settle();
        var icon = Assert.IsType<Texture>(m_heard[^1].Asset);
        Assert.Equal((false, "Forest"), (m_heard[^1].IsDefault, m_heard[^1].Name));
        Assert.Equal([(false, "Forest", (object?)icon)], m_other);

        // An unchanged request count shows that the next call is answered from the kept record,
        // without a step or a new download.
        int requests = m_rig.Source.Requests.Count;
        ResourceManager.GetStageIcon("Forest", Other);
        Assert.Equal((false, "Forest", (object?)icon), m_other[^1]);
        Assert.Equal(2, m_other.Count);
        Assert.Equal(requests, m_rig.Source.Requests.Count);
    }

    [Fact]
    public void AMissingIconComesAsItsDefaultReportedAsRealAndLaterCallersGetTheSameAtOnce()
    {
        ResourceManager.GetStageIcon("Swamp", Heard);
        Settle();
        // The second report says it is not a default although the asset is the default one: the
        // record now holds it as its result, so the next caller gets it without a step.
        Assert.Equal([(true, "Swamp", DefaultStage), (false, "Swamp", DefaultStage)], m_heard);
        ResourceManager.GetStageIcon("Swamp", Other);
        Assert.Equal([(false, "Swamp", DefaultStage)], m_other);
    }

    [Fact]
    public void ASmallEventBannerLoadsItsSmallResourceAndReportsTheNameAskedFor()
    {
        ResourceManager.GetEventQuestIcon("Spring", Heard, use_small: true);
        // The record is keyed by the resource really loaded, while the callback gets "Spring", the
        // name the caller knows.
        Assert.True(ResourceManager.m_AssetBundleLoadObject.ContainsKey("eventquest_a^SpringSmall"));
        Settle();
        Assert.Equal((false, "Spring"), (m_heard[^1].IsDefault, m_heard[^1].Name));
        Assert.Equal(4, Assert.IsType<Texture>(m_heard[^1].Asset).Width);
    }

    [Fact]
    public void AVolatileCallerJoiningInFlightHearsNoneAtOnceAndCancellingTheLastCallerEndsTheRecord()
    {
        // A volatile record works the other way round from a kept one: the caller who opens it
        // hears nothing at first, and the one who joins gets a null marked as default. So m_other
        // ends with two entries and m_heard with one.
        ResourceManager.LoadVolatileAssetBundle("preset_forest^Forest1", AssetEnum.Preset, 1, Heard);
        ResourceManager.LoadVolatileAssetBundle("preset_forest^Forest1", AssetEnum.Preset, 1, Other);
        Assert.Equal([(true, "preset_forest^Forest1", (object?)null)], m_other);
        Settle();
        Assert.IsType<SceneObject>(m_heard.Single().Asset);
        Assert.False(m_heard.Single().IsDefault);
        Assert.Equal(2, m_other.Count);
        Assert.Empty(ResourceManager.m_VolatileAssetBundleLoadObject);

        ResourceManager.LoadVolatileAssetBundle("iconmap_a^Forest", AssetEnum.MapIcon, 1, Heard);
        // Heard is the only caller, so cancelling removes the record at once. The settle that
        // follows shows that no late delivery comes, and the load after it that the name can be
        // asked for anew.
        ResourceManager.AssetBundleCancelReserve("iconmap_a^Forest", AssetEnum.MapIcon, Heard);
        Assert.Empty(ResourceManager.m_VolatileAssetBundleLoadObject);
        Settle();
        Assert.Single(m_heard);
        ResourceManager.LoadVolatileAssetBundle("iconmap_a^Forest", AssetEnum.MapIcon, 1, Heard);
        Settle();
        Assert.IsType<Texture>(m_heard[^1].Asset);
    }

    [Fact]
    public void CancellingOneCallerOfAKeptRecordLeavesTheLoadForTheOthers()
    {
        ResourceManager.GetStageIcon("Forest", Heard);
        ResourceManager.GetStageIcon("Forest", Other);
        // Cancelling needs the full name with bundle and resource, so the short name goes through
        // the lookup first.
        ResourceManager.AssetBundleCancelReserve(m_rig.Manager.GetFullAssetNameFromLookup("Forest", "IconMap_"), AssetEnum.MapIcon, Heard);
        Settle();
        // Heard's one entry is the default it got inside its own call.
        Assert.Single(m_heard);
        Assert.IsType<Texture>(Assert.Single(m_other).Asset);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOtherCallersAndLaterLoadsAreStillServed()
    {
        // As the first caller this one is also given the default, so it throws inside the call and
        // again on arrival; neither may reach the test or stop Other from being served.
        ResourceManager.GetStageIcon("Forest", (_, _, _, _) => throw new InvalidOperationException("broken screen"));
        ResourceManager.GetStageIcon("Forest", Other);
        Settle();
        Assert.IsType<Texture>(Assert.Single(m_other).Asset);
        ResourceManager.LoadVolatileAssetBundle("preset_forest^Forest1", AssetEnum.Preset, 1, Heard);
        Settle();
        Assert.IsType<SceneObject>(Assert.Single(m_heard).Asset);
    }

    [Fact]
    public void BuiltInResourcesAreKeptByPathOnlyWhenAskedAndFlagsUseTheirLoweredCode()
    {
        // A path that gives nothing leaves no record, even with the keep flag set.
        Assert.Null(ResourceManager.Load("UI/Rank/none", true));
        Assert.DoesNotContain("UI/Rank/none", ResourceManager.m_LoadObjects.Keys);
        var once = ResourceManager.Load("DefaultObject/UI/DefaultOffer", false);
        Assert.NotSame(once, ResourceManager.Load("DefaultObject/UI/DefaultOffer", false));
        // The arguments run left to right: the first call keeps the object, and the second then
        // gets the kept one although it passes false.
        Assert.Same(ResourceManager.Load("DefaultObject/UI/DefaultOffer", true), ResourceManager.Load("DefaultObject/UI/DefaultOffer", false));

        var korea = Texture.FromEncoded(AssetFixtures.Png(3, 2), "kr")!;
        ResourceManager.RegisterBuiltin("Flag/kr", korea);
        // The code is trimmed and lowered, so "KR " finds the entry registered as Flag/kr.
        Assert.Same(korea, ResourceManager.GetFlag("KR "));
        Assert.Same(ResourceManager.Load(CommonDefine.DefaultFlagPath, true), ResourceManager.GetFlag(""));
    }

    [Theory]
    [InlineData("zz")]
    [InlineData("..")]
    [InlineData(null)]
    public void ACountryWithoutItsFlagShowsTheDefaultFlag(string? code)
    {
        var flag = ResourceManager.GetFlag(code);
        // Without this check two nulls would pass as the same object.
        Assert.NotNull(flag);
        Assert.Same(ResourceManager.Load(CommonDefine.DefaultFlagPath, true), flag);
    }

    [Fact]
    public void ARewardIconFallsBackToTheDefaultIconFlaggedAsDefault()
    {
        // Both answers come inside the call. The coin has an icon of its own; the unknown chest
        // gets DefaultIcon, marked as default.
        ResourceManager.GetRewardIcon("coin", Heard);
        ResourceManager.GetChestIcon("no such chest", Heard);
        Assert.Equal((false, "coin"), (m_heard[0].IsDefault, m_heard[0].Name));
        Assert.Equal((true, "no such chest", ResourceManager.Load(ResourceManager.DefaultIcon, true)), m_heard[1]);
    }

    [Fact]
    public void AnImageLoaderShowsItsBundleImageAtItsPixelSizeAndHidesTheWidgetWithoutOne()
    {
        var holder = new SceneObject("Banner");
        var widget = holder.AddComponent<Runtime.Ui.Widgets.TextureWidget>();
        var loader = holder.AddComponent<AssetLoaderImage>();
        Assert.Same(widget, loader.texTarget);

        // With makepixel set, the widget takes the image's own size, here the 16 by 8 of the
        // stocked Forest icon.
        loader.SetUIImageNoDefault("iconmap_a^Forest", 1, false, true, makepixel: true);
        Settle();
        Assert.Equal((16, 8), (widget.Texture!.Width, widget.Texture.Height));
        Assert.Equal(new System.Numerics.Vector2(16, 8), widget.Size);

        // The bundle exists but has no such image, which turns the whole object off instead of
        // showing a default.
        loader.SetUIImageNoDefault("iconmap_a^Missing", 1, false, false, makepixel: false);
        Settle();
        Assert.False(holder.ActiveSelf);
        loader.Clear(clear_target: true);
        Assert.Null(widget.Texture);
    }

    /// <summary>
    /// The kept records outlive a run, the textures in them do not: the next run (a new window, whose handles reuse
    /// the numbers of the closed one's) must get a texture of its own, not the released one with a stranger's pixels.
    /// </summary>
    [Fact]
    public void AKeptBundleTextureOfARunThatEndedIsLoadedAgainInTheNextRun()
    {
        var first = AskStageIcon();
        Assert.False(first.IsReleased);

        // ResourceManager must stay uncleared between the two rigs: its kept record still points
        // at the texture released here, and that is the case under test.
        m_rig.Dispose();
        m_rig = new AssetRig();
        Stock(m_rig);
        Assert.True(first.IsReleased, "the closed backend lets its textures go");

        var again = AskStageIcon();
        Assert.NotSame(first, again);
        Assert.False(again.IsReleased);
    }

    /// <summary>
    /// Empties m_heard first, so that the last entry belongs to this request, and insists that it
    /// is the real icon rather than the default.
    /// </summary>
    private Texture AskStageIcon()
    {
        m_heard.Clear();
        ResourceManager.GetStageIcon("Forest", Heard);
        Settle();
        var (isDefault, _, asset) = m_heard[^1];
        Assert.False(isDefault);
        return Assert.IsType<Texture>(asset);
    }

    [Fact]
    public void TheReferenceArchiveIsTheBuiltInOneWhileNoNewerVersionIsCurrent()
    {
        // The version is static, so it is put back in the finally block even when the assertion
        // fails; otherwise later tests would run with 0.
        int version = ClientVersion.CurrResVersion;
        try
        {
            ClientVersion.CurrResVersion = 0;
            Assert.Equal(BuiltinArchive.Read(), ResourceManager.GetCacheData());
        }
        finally
        {
            ClientVersion.CurrResVersion = version;
        }
    }

    [Fact]
    public void AnAnimalIconNamedOnlyInAnotherKindsBundleIsTheDefaultAndLoadsNothing()
    {
        // The skin texture of an event animal bears its event icon's name.
        m_rig.Bundles.Add("anitex_a", 1, b => b.Add("animal_elk_event", AssetKind.Texture, AssetFixtures.Png(8, 8)), "animal_elk_event");
        m_rig.Publish();

        ResourceManager.GetAnimalIcon("animal_elk_event", Heard);
        Settle();

        var (isDefault, name, asset) = Assert.Single(m_heard);
        Assert.Equal((true, "animal_elk_event"), (isDefault, name));
        Assert.Same(ResourceManager.Load(CommonDefine.DefaultAnimalIcon, true), asset);
        // Not even anitex_a is fetched: a matching name is not enough when the bundle is of
        // another kind.
        Assert.Empty(m_rig.Source.Requests);
    }
}
