/*
 * Checks how table text turns into records when the load succeeds, and what a later load does to
 * tables already there. Load is the common path: it feeds one table's text to a new
 * CReferenceManager, insists on success and returns the manager for its Find and Get methods to be
 * queried. Tests that expect a failure or need several loads call LoadTables or LoadArchive
 * themselves. Together they fix the rules for splitting, missing cells, flags, blanks, culture and
 * replacement.
 */
using System.Globalization;
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class LoaderRowTests
{
    private static CReferenceManager Load(string table, string text)
    {
        var manager = new CReferenceManager();
        var result = manager.LoadTables([KeyValuePair.Create(table, text)]);
        // The result text serves as the assertion message, so a broken row shows its table, row
        // and column.
        Assert.True(result.IsSuccess, result.ToString());
        return manager;
    }

    [Fact]
    public void Rows_split_at_double_hash_and_cells_at_semicolon()
    {
        var manager = Load("RefUserLevel", "1;0;1##2;100;2");
        Assert.Equal([1, 2], manager.GetRefUserLevels().Keys);
        Assert.Equal(100, manager.FindRefUserLevel(2)!.TotalEXP);
        Assert.Equal(2, manager.FindRefUserLevel(2)!.UserLevelUpRewardGroup);
    }

    /// <summary>
    /// In the first case row 2 repeats key 1 and row 3 has x for a number, and row 3 is reported.
    /// With x replaced by 2 the duplicate in row 2 is reported instead. So conversion errors
    /// anywhere in the table come before the key check.
    /// </summary>
    [Theory]
    [InlineData("1;0;1##1;5;1##x;0;1", 3, "UserLevel")]
    [InlineData("1;0;1##1;5;1##2;0;1", 2, "UserLevel")]
    public void A_cell_that_does_not_convert_outranks_a_duplicate_key_before_it(string text, int row, string column)
    {
        var manager = new CReferenceManager();
        var result = manager.LoadTables([KeyValuePair.Create("RefUserLevel", text)]);
        Assert.False(result.IsSuccess);
        Assert.Equal((row, column), (result.Error!.Row, result.Error.Column));
        Assert.Empty(manager.GetRefUserLevels());
    }

    [Fact]
    public void Missing_cells_keep_defaults_and_surplus_cells_are_ignored()
    {
        // Row 5 has only its key, so both other columns stay 0; row 6 has two cells more than the
        // record has columns, and 3 and 4 are dropped.
        var manager = Load("RefSpawnNormal", "5##6;1;2;3;4");
        var shortRow = manager.FindRefSpawnNormal(5)!;
        Assert.Equal((0, 0), (shortRow.AnimalCountGroupID, shortRow.AnimalSpawnGroupID));
        var longRow = manager.FindRefSpawnNormal(6)!;
        Assert.Equal((1, 2), (longRow.AnimalCountGroupID, longRow.AnimalSpawnGroupID));
    }

    [Fact]
    public void A_short_bow_row_leaves_the_later_columns_at_zero()
    {
        // The row has ten cells and the tenth is MaxLevel, so the columns declared after it get no
        // cell. A short row is thus no error, and a forgotten cell shows up as zero.
        var bow = Load("RefBow", "2001;1;Bow_A;Bow_A_Desc;1;1;1;bow_a;icon_bow_a;5").FindRefBow(2001)!;
        Assert.Equal(5, bow.MaxLevel);
        Assert.Equal((0, 0, 0, 0), (bow.Zoom, bow.MagazineCnt, bow.LevelGroupID, bow.PartSlotAmount));
    }

    [Fact]
    public void Text_and_date_columns_without_a_cell_are_absent_and_earliest()
    {
        var popup = Load("RefEventPopup", "1;2;3").FindRefEventPopup(1)!;
        // Null tells a missing cell from one that is present but blank; the date column, which
        // cannot be null, gets DateTime.MinValue instead.
        Assert.Null(popup.EventName);
        Assert.Equal(DateTime.MinValue, popup.EventStartTime);
    }

    [Fact]
    public void An_empty_configuration_text_is_one_setting_with_an_empty_name_and_no_value()
    {
        var setting = Assert.Single(Load("RefCommonConfig", "").GetRefCommonConfigs());
        Assert.Equal("", setting.Key);
        Assert.Null(setting.Value.Value);
    }

    /// <summary>
    /// Setting names are compared exactly, so these are not duplicates; two settings named alike in
    /// every letter would fail the load.
    /// </summary>
    [Fact]
    public void Settings_differing_in_letter_case_are_two_settings()
    {
        var manager = Load("RefCommonConfig", "Key;1##key;2");
        Assert.Equal("1", manager.FindRefCommonConfig("Key")!.Value);
        Assert.Equal("2", manager.FindRefCommonConfig("key")!.Value);
    }

    /// <summary>
    /// The cell is parsed as an integer, with blanks allowed, and compared with zero: 2 and -1
    /// therefore count as set.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("0", false)]
    [InlineData("-1", true)]
    [InlineData(" 1 ", true)]
    public void Flags_read_any_non_zero_integer_as_true(string cell, bool expected)
        => Assert.Equal(expected, Load("RefChest", "1;n;i;1;1;" + cell).FindRefChest(1)!.IsDivisionBonusAppliedToLureCard);

    [Fact]
    public void Numbers_allow_surrounding_blanks_while_text_keeps_them()
    {
        // The first cell is a number and its blanks are ignored, giving key 7, while the second is
        // text and keeps them. The line break stays in the third cell, since line ends do not
        // separate rows.
        var row = Load("RefAIProfileDummy", " 7 ; 7 ;\nX").FindRefAIProfileDummy(7)!;
        Assert.Equal(" 7 ", row.Name);
        Assert.Equal("\nX", row.CountryCode);
    }

    /// <summary>
    /// These cultures differ from the invariant one in decimal sign, date order or calendar, so
    /// parsing that used the current culture would misread or reject the cells below.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Decimals_and_dates_read_the_same_under_any_culture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var league = Load("RefTrophyLeague", "1;L;1;E;10000;1000;0;0;3;0.25").FindRefTrophyLeague(1)!;
            Assert.Equal(0.25f, league.GuaranteedAverageRank);
            // The comma groups thousands and the point marks the decimals, giving 1234.5; under
            // German rules the two signs would swap roles.
            var matching = Load("RefCompeteMatchmaking", "1;150;1,234.5").FindRefCompeteMatchmaking(1)!;
            Assert.Equal(1234.5f, matching.SuppressAverageRank);
            // One cell is year first and the other month first; 12/31 can only be read as month
            // and day.
            var popup = Load("RefEventPopup", "1;2;3;N;2026-03-04 05:06:07;12/31/2026 23:00:00").FindRefEventPopup(1)!;
            Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), popup.EventStartTime);
            Assert.Equal(new DateTime(2026, 12, 31, 23, 0, 0), popup.EventEndTime);
        }
        finally
        {
            // The culture belongs to the thread that runs the test, so it is put back even when an
            // assertion throws.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Entries_of_unknown_tables_are_skipped()
    {
        var manager = new CReferenceManager();
        var result = manager.LoadTables([KeyValuePair.Create("RefNoSuchTable", "garbage;;##"), KeyValuePair.Create("RefCountry", "1;ca;C;2001")]);
        Assert.True(result.IsSuccess, result.ToString());
        // Only the country table is counted; the unknown entry is passed over before its text is
        // parsed, so its malformed rows cause no error.
        Assert.Equal(1, result.TableCount);
        Assert.NotNull(manager.FindRefCountry(1));
    }

    [Fact]
    public void An_archive_without_entries_loads_and_changes_nothing()
    {
        const string password = "Empty0123456789Passw";
        var manager = Load("RefCountry", "1;ca;C;2001");
        byte[] archive = VARN.Engine.Utility.CFileCompressor.CompressDataStrings([], password, new DateTime(2026, 1, 1));
        var result = manager.LoadArchive(archive, password);
        Assert.True(result.IsSuccess, result.ToString());
        // Zero tables still counts as success, so a caller that needs data has to look at
        // TableCount and not only at IsSuccess.
        Assert.Equal(0, result.TableCount);
        Assert.NotNull(manager.FindRefCountry(1));
    }

    [Fact]
    public void A_later_load_replaces_only_the_tables_it_holds()
    {
        var manager = Load("RefStage", "1;S;i;1;1;m;1;1");
        Assert.True(manager.LoadTables([KeyValuePair.Create("RefCountry", "1;ca;C;2001")]).IsSuccess);
        Assert.NotNull(manager.FindRefStage(1));
        // The new text replaces the whole stage table and is not merged into it, so stage 1
        // disappears although nothing removed it by name.
        Assert.True(manager.LoadTables([KeyValuePair.Create("RefStage", "2;S;i;1;1;m;1;1")]).IsSuccess);
        Assert.Null(manager.FindRefStage(1));
        Assert.NotNull(manager.FindRefStage(2));
    }

    [Fact]
    public void Archives_are_accepted_only_under_an_exact_refs_extension()
    {
        var manager = new CReferenceManager();
        // The extension is compared with its letter case, so an upper-case one is refused like a
        // different one.
        Assert.False(manager.Load("/nowhere/1.REFS"));
        Assert.False(manager.Load("/nowhere/1.zip"));
        // An empty array selects the byte overload, which reports failure by returning false and
        // not by throwing.
        Assert.False(manager.Load(new byte[0]));
        Assert.False(manager.LastLoadResult!.IsSuccess);
    }
}
