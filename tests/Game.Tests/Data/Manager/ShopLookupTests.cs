/*
 * Checks the shop lookups over small replacement tables: which sections are valid, which pass
 * image shows, what a curation reset costs and which daily offers are found. LoadShop fixes the
 * server time and the unlocked stage before it loads the tables, and the base class puts the clock
 * back after each test.
 */
using Game.Data.Manager;
using Game.Server.Account;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class ShopLookupTests : SampleDataManager
{
    /// <summary>
    /// Beside the open first row, each row tries one condition: 2 starts on June 2, 3 ended on May
    /// 31, 4 closes with a 0 and 5 needs stage 3. At noon on June 1 row 2 is still expected to be
    /// valid, so a future start does not rule a section out.
    /// </summary>
    private const string Sections =
        "1;Now;;;3;1;4;0;2026-01-01 00:00:00;2026-12-31 23:59:59;1;;;;;1##"
        + "2;Tomorrow;;;8;1;2;0;2026-06-02 00:00:00;2026-12-31 23:59:59;1;;;;;1##"
        + "3;Over;;;1;1;1;0;2026-01-01 00:00:00;2026-05-31 23:59:59;1;;;;;1##"
        + "4;Off;;;2;1;3;0;2026-01-01 00:00:00;2026-12-31 23:59:59;1;;;;;0##"
        + "5;Late stage;;;4;1;5;0;2026-01-01 00:00:00;2026-12-31 23:59:59;3;;;;;1";

    /// <summary>
    /// Pass 101 stands first but goes on sale after 102, so finding 102 on June 1 shows that the
    /// dates decide and not the row order alone.
    /// </summary>
    private const string Products =
        "101;Tomorrow;;pass_tomorrow;10;1;0;2026-06-02 00:00:00;2026-12-31 23:59:59;7;3;0;;0;8;0;1##"
        + "102;Now;;pass_now;10;1;0;2026-06-01 00:00:00;2026-06-01 12:00:00;7;3;0;;0;8;0;1##"
        + "103;Coins;;coins;7;1;0;2026-01-01 00:00:00;2026-12-31 23:59:59;7;2;50;;0;1;0;1000";

    private DataManager LoadShop(DateTime now)
    {
        DataManager.ServerNow = () => now;
        // AccountManager is a singleton that Dispose leaves as it is, so each load sets the stage
        // back to 1.
        AccountManager.Instance.SetLevelInfo(new Vendrel.Protocol.GS2CProtocolData.CNotifyExpInfo { MaxUnlockStageID = 1 });
        return LoadSample(("RefShopSection", Sections), ("RefShopProduct", Products));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void Sections_are_valid_when_on_unlocked_and_not_past_their_end(int id, bool valid)
    {
        var data = LoadShop(new DateTime(2026, 6, 1, 12, 0, 0));

        Assert.Equal(valid, data.IsValidSection(Refs.FindRefShopSection(id)));
        Assert.False(data.IsValidSection(null));
    }

    [Fact]
    public void A_section_unlocks_with_the_players_stage()
    {
        // LoadShop sets stage 1, so stage 3 has to be set after it; the check then follows the new
        // stage without a reload.
        var data = LoadShop(new DateTime(2026, 6, 1));
        AccountManager.Instance.SetLevelInfo(new Vendrel.Protocol.GS2CProtocolData.CNotifyExpInfo { MaxUnlockStageID = 3 });

        Assert.True(data.IsValidSection(Refs.FindRefShopSection(5)));
    }

    /// <summary>
    /// Both passes are listed although 101 is not yet on sale on June 1, so the lookup by kind
    /// ignores dates. A kind without products gives an empty list, but an emptied table gives null,
    /// even without a reload.
    /// </summary>
    [Fact]
    public void Sections_by_type_and_products_by_kind()
    {
        var data = LoadShop(new DateTime(2026, 6, 1));

        Assert.Equal(2, data.GetSectionInfo(EShopSectionType.DailyOffer)!.ID);
        Assert.Null(data.GetSectionInfo(EShopSectionType.Cash));
        Assert.Equal([101, 102], data.GetShopProductRef(EItemType.ProPass)!.Select(p => p.ID));
        Assert.Empty(data.GetShopProductRef(EItemType.Chest)!);
        EmptyTable("RefShopProduct");
        Assert.Null(data.GetShopProductRef(EItemType.Coin));
    }

    /// <summary>
    /// Both ends of a sale window are included: 102 still counts at 12:00:00, its last second, and
    /// one second later no pass is on sale, which gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 12:00:00", "pass_now")]
    [InlineData("2026-06-01 12:00:01", "")]
    [InlineData("2026-06-02 00:00:00", "pass_tomorrow")]
    [InlineData("2025-01-01 00:00:00", "")]
    public void The_pro_pass_image_is_of_the_first_pass_on_sale_at_the_server_time(string now, string asset)
    {
        var data = LoadShop(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(asset, data.GetPropassAssetID());
    }

    /// <summary>
    /// The price is 10 + (3 - left) * 5 with a floor of zero: 1 left gives 20, and 255 left would
    /// give -1250 without the floor.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(2, 15)]
    [InlineData(1, 20)]
    [InlineData(0, 25)]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    [InlineData(255, 0)]
    public void Curation_reset_prices_rise_as_resets_run_out_and_never_go_negative(int left, int price)
    {
        var data = LoadSample(("RefShopConfig", "CurationRefreshInitialPrice;10##CurationRefreshIncreasePrice;5##CurationRefreshMaxCount;3"));

        Assert.Equal(price, data.GetCurationResetCost((byte)left));
    }

    /// <summary>
    /// The null entry put in beforehand shows that the list is cleared before it is filled, and a
    /// failed lookup leaves it empty instead of keeping the earlier rows.
    /// </summary>
    [Fact]
    public void Daily_offers_of_a_stage()
    {
        var data = LoadSample();
        var result = new List<CRefDailyOfferGroup> { null! };

        Assert.True(data.GetDailyOfferGroup(result, 2, 1));
        Assert.Equal([7001, 1001], result.Select(r => r.ItemID));
        Assert.False(data.GetDailyOfferGroup(result, 99, 1));
        Assert.Empty(result);
        Assert.False(data.GetDailyOfferGroup(null, 2, 1));
    }
}
