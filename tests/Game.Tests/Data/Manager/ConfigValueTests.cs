/*
 * Checks how configuration text becomes a typed value, first through the static DataManager.ToType
 * and then through the getters that each read one configuration table. Text that does not parse
 * gives the type's default instead of an exception, so a caller cannot tell a bad value from a
 * real zero. The later tests replace single tables to cover refilled tables, rows without a value
 * and the fallback of the camera distance.
 */
using Game.Data.Manager;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class ConfigValueTests : SampleDataManager
{
    /// <summary>
    /// Outer spaces and a sign are accepted. A decimal point, a thousands comma, an exponent or a
    /// number too large for int makes the whole text read as 0, so "2.5" does not become 2.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("1.0", 0)]
    [InlineData("2.5", 0)]
    [InlineData("1,000", 0)]
    [InlineData("1e3", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("99999999999", 0)]
    public void Int_text_reads_whole_numbers_only(string? text, int expected) => Assert.Equal(expected, DataManager.ToType<int>(text));

    /// <summary>
    /// Values out of range are neither wrapped nor clamped: 300 gives 0, not 44 or 255.
    /// </summary>
    [Theory]
    [InlineData("300", 0)]
    [InlineData("255", 255)]
    [InlineData("-1", 0)]
    [InlineData(" 3", 3)]
    public void Byte_text_outside_the_range_reads_zero(string text, int expected) => Assert.Equal((byte)expected, DataManager.ToType<byte>(text));

    /// <summary>
    /// The comma is a thousands separator whatever the machine's culture, so "1,000.5" is 1000.5.
    /// "1e999" exceeds the float range and must read 0, not infinity.
    /// </summary>
    [Theory]
    [InlineData("1.0", 1f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("-2.5e1", -25f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("abc", 0f)]
    [InlineData("1e999", 0f)]
    [InlineData(null, 0f)]
    public void Float_text_reads_invariant_decimals(string? text, float expected) => Assert.Equal(expected, DataManager.ToType<float>(text));

    [Fact]
    public void String_text_is_the_value_itself_and_other_types_read_their_default()
    {
        Assert.Equal(" a,b ", DataManager.ToType<string>(" a,b "));
        Assert.Null(DataManager.ToType<string>(null));
        // A type without a conversion gives its default even for readable text.
        Assert.Equal(0L, DataManager.ToType<long>("5"));
    }

    [Fact]
    public void Each_getter_reads_its_own_table()
    {
        var data = LoadSample();

        Assert.Equal(3, data.GetCommonConfig<int>("UnlockDuelUserLevel"));
        Assert.Equal(2.5f, data.GetBowConfig<float>("StatGraph_Max_HeartShot"));
        Assert.Equal(3000f, data.GetCompeteConfig<float>("DelayTimeAfterMatchCompleteMS"));
        Assert.Equal("HuntingPass_Season_1", data.GetHuntingPassConfig<string>("HuntingPass_SeasonLabel"));
        Assert.Equal((byte)1, data.GetQuestConfig<byte>("ProPass_PurchasePopup_ShowSetup"));
        Assert.Equal(30000, data.GetRankingConfig<int>("WinPointRanking_ListUpdateMinIntervalMS"));
        Assert.Equal(5, data.GetShopConfig<int>("CurationRefreshMaxCount"));
        Assert.Equal(9005, data.GetTutorialConfig<int>("ChestTutorial_ChestID"));
        // A missing key would read 0, so a value above zero is enough to show that the key was
        // found.
        Assert.True(data.GetBowPartsPerkConfig<int>("BowPerkSingleDrawCashPrice") > 0);
        Assert.True(data.GetTrophyLeagueConfig<int>("TrophyLeagueSeasonLengthMinute") > 0);
        // A key is read from its own table only.
        Assert.Equal((byte)0, data.GetHuntingPassConfig<byte>("ProPass_PurchasePopup_ShowSetup"));
        // Keys are case-sensitive.
        Assert.Equal(0, data.GetCommonConfig<int>("unlockdueluserlevel"));
        Assert.Null(data.GetCommonConfig<string>("NoSuchKey"));
    }

    [Fact]
    public void A_table_loaded_again_is_read_again_without_reloading_the_manager()
    {
        var data = LoadSample(("RefCommonConfig", "UnlockDuelUserLevel;3##MainCameraFar;0.5"));
        // Reading one key as int and as string before the refill means that a value remembered for
        // either type would show up as stale below.
        Assert.Equal((3, 0.5f, "3"), (data.GetCommonConfig<int>("UnlockDuelUserLevel"), data.GetCommonConfig<float>("MainCameraFar"), data.GetCommonConfig<string>("UnlockDuelUserLevel")));

        // Only the registry is refilled, without a call to Load, so the getters have to notice the
        // new table themselves. The unreadable "x" must give 0, not the earlier 0.5.
        FillRegistry(("RefCommonConfig", "UnlockDuelUserLevel;7##MainCameraFar;x"));

        Assert.Equal((7, 0f, (byte)7), (data.GetCommonConfig<int>("UnlockDuelUserLevel"), data.GetCommonConfig<float>("MainCameraFar"), data.GetCommonConfig<byte>("UnlockDuelUserLevel")));
    }

    [Fact]
    public void A_row_with_only_its_name_reads_as_none_or_zero()
    {
        // Neither row has a semicolon, so there is no value column to read.
        var data = LoadSample(("RefCommonConfig", "SupportURL##UnlockDuelUserLevel"));

        Assert.Null(data.GetCommonConfig<string>("SupportURL"));
        Assert.Equal(0, data.GetCommonConfig<int>("UnlockDuelUserLevel"));
    }

    /// <summary>
    /// Any positive number is taken as it is, with 0.5 and 1200 both kept. Zero, negative and
    /// unreadable values give 300.
    /// </summary>
    [Theory]
    [InlineData("0", 300f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("far", 300f)]
    [InlineData("-5", 300f)]
    [InlineData("1200", 1200f)]
    public void The_camera_far_plane_falls_back_to_300(string value, float expected)
    {
        var data = LoadSample(("RefCommonConfig", "MainCameraFar;" + value));

        Assert.Equal(expected, data.GetCameraFar());
    }

    [Fact]
    public void A_missing_camera_far_key_gives_300()
    {
        var data = LoadSample(("RefCommonConfig", "Other;1"));

        Assert.Equal(300f, data.GetCameraFar());
    }
}
