/*
 * Checks that a load with bad input fails as a whole, says where, and leaves the tables in force
 * untouched. Archive and WithGoodTables build archives in which valid tables stand before the
 * broken one, and Cases pairs them with the expected place and reason. The main test loads each
 * case into a manager that already holds the sample tables, then compares references taken before
 * and after. Further tests cover the error's wording, which of several errors is reported, and
 * recovery by a later good load.
 */
using System.Text;
using VARN.Engine.Utility;
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class BadInputTests
{
    private const string Password = "Test0123456789Passwd";
    private static readonly DateTime s_Time = new(2026, 1, 1);

    /// <summary>
    /// Takes a list of pairs and not a dictionary, so that a case can put two entries for the same
    /// table into one archive.
    /// </summary>
    private static byte[] Archive(params (string Name, string Text)[] tables)
        => CFileCompressor.CompressDataStrings(tables.Select(t => KeyValuePair.Create(t.Name, t.Text)), Password, s_Time);

    /// <summary>Good tables first, so that a half-done load would show in them.</summary>
    private static (string, string)[] WithGoodTables(params (string, string)[] bad)
        => [("RefCountry", "7;xx;Country_X;2001"), ("RefStage", "70;S;i;7;1;m;1;1"), .. bad];

    /// <summary>
    /// The columns are the label, the archive, the expected table, row and column, and a fragment
    /// of the reason. Rows and their cells are named as the parser sees them: rows count from 1,
    /// and a null table with row 0 marks a failure of the archive itself, not of a cell.
    /// </summary>
    public static TheoryData<string, byte[], string?, int, string?, string> Cases()
    {
        byte[] good = Archive(WithGoodTables(("RefUserLevel", "1;0;1##2;100;2")));
        // A trailing ## opens one more row: "1;0;1##2;100;2##" has an empty third row, so the
        // expected place is row 3 and its first column. In the same way #### encloses an empty row
        // 2.
        return new TheoryData<string, byte[], string?, int, string?, string>
        {
            { "a cell that is not a number", Archive(WithGoodTables(("RefUserLevel", "1;0;1##2;lots;2"))), "RefUserLevel", 2, "TotalEXP", "'lots' is not a whole number" },
            { "a byte cell out of range", Archive(WithGoodTables(("RefHuntCoinReward", "1;256;20"))), "RefHuntCoinReward", 1, "Rarity", "outside the range of byte" },
            { "a negative byte", Archive(WithGoodTables(("RefHuntCoinReward", "1;-1;20"))), "RefHuntCoinReward", 1, "Rarity", "outside the range of byte" },
            { "a flag written as a word", Archive(WithGoodTables(("RefChest", "1;n;i;1;1;true"))), "RefChest", 1, "IsDivisionBonusAppliedToLureCard", "'true' is not a whole number" },
            { "a bad date", Archive(WithGoodTables(("RefEventPopup", "1;1;1;N;someday"))), "RefEventPopup", 1, "EventStartTime", "not a date and time" },
            { "a trailing double hash", Archive(WithGoodTables(("RefUserLevel", "1;0;1##2;100;2##"))), "RefUserLevel", 3, "UserLevel", "empty row" },
            { "a trailing double hash in a text-keyed table", Archive(WithGoodTables(("RefShopConfig", "A;1##"))), "RefShopConfig", 2, "Name", "empty row" },
            { "an empty row between rows", Archive(WithGoodTables(("RefUserLevel", "1;0;1####2;100;2"))), "RefUserLevel", 2, "UserLevel", "empty row" },
            { "a duplicate key in a single-key table", Archive(WithGoodTables(("RefUserLevel", "1;0;1##2;100;2##1;5;5"))), "RefUserLevel", 3, "UserLevel", "duplicate key '1'" },
            { "a duplicate setting name", Archive(WithGoodTables(("RefCommonConfig", "A;1##A;2"))), "RefCommonConfig", 2, "Name", "duplicate key 'A'" },
            { "a duplicate entry", Archive(WithGoodTables(("a/RefUserLevel", "1;0;1"), ("b/RefUserLevel", "2;0;1"))), null, 0, null, "two entries hold the table 'RefUserLevel'" },
            { "a wrong password", CFileCompressor.CompressDataStrings([KeyValuePair.Create("RefUserLevel", "1;0;1")], "Wrong0123456789Passw", s_Time), null, 0, null, "wrong password" },
            { "a truncated archive", good[..(good.Length - 30)], null, 0, null, "cannot" },
            { "a file that is no zip", Encoding.UTF8.GetBytes("1;0;1##2;100;2"), null, 0, null, "not a zip archive" },
            { "no bytes at all", [], null, 0, null, "the archive is empty" },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_fails_with_a_named_place_and_keeps_the_tables_in_force(
        string why, byte[] archive, string? table, int row, string? column, string reason)
    {
        var manager = SampleTables.Load();
        // Held by reference, so that the Assert.Same checks below notice even a replacement with
        // equal content.
        var stagesBefore = manager.GetRefStages();
        var levelsBefore = manager.GetRefUserLevels();

        var result = manager.LoadArchive(archive, Password);

        Assert.False(result.IsSuccess, why);
        var error = result.Error!;
        Assert.Equal((table, row, column), (error.Table, error.Row, error.Column));
        // Only a fragment is compared, because the full reason may carry details such as the
        // offending cell.
        Assert.Contains(reason, error.Reason);
        // The error text may end up in logs or on screen, so the archive password must not be part
        // of it.
        Assert.DoesNotContain(Password, error.ToString());
        // The overload that returns a bool must refuse the same bytes, and it runs before the
        // table checks so that they cover both attempts.
        Assert.False(manager.Load(archive), why);
        Assert.Same(stagesBefore, manager.GetRefStages());
        Assert.Same(levelsBefore, manager.GetRefUserLevels());
        // Country 7 comes from the good tables placed ahead of the bad one; finding it would mean
        // that part of the failed load was published.
        Assert.Null(manager.FindRefCountry(7));
        Assert.False(manager.LastLoadResult!.IsSuccess);
    }

    [Fact]
    public void The_error_text_names_table_row_and_column()
    {
        // The second row's second cell is x, hence row 2 and TotalEXP, the second column of
        // RefUserLevel.
        var result = new CReferenceManager().LoadTables([KeyValuePair.Create("RefUserLevel", "1;0;1##2;x;2")]);
        Assert.Equal("table RefUserLevel, row 2, column TotalEXP: 'x' is not a whole number", result.ToString());
    }

    /// <summary>
    /// In the first case levels fails at row 2 while coins is good; in the second, levels is good
    /// and 256 overflows the byte at row 1. Both lists also hold a repeated RefUserLevel and a bad
    /// date further on, and neither may be reported.
    /// </summary>
    [Theory]
    [InlineData("RefUserLevel", 2, "1;0;1##2;lots;2", "1;1;5")]
    [InlineData("RefHuntCoinReward", 1, "1;0;1##2;100;2", "1;256;20")]
    public void Of_several_failing_tables_the_first_in_order_is_reported_and_a_repeated_table_after_them(
        string table, int row, string levels, string coins)
    {
        // The tables are parsed side by side; the answer must not depend on which finishes first.
        KeyValuePair<string, string>[] texts =
        [
            KeyValuePair.Create("RefCountry", "7;xx;Country_X;2001"),
            KeyValuePair.Create("RefUserLevel", levels),
            KeyValuePair.Create("RefHuntCoinReward", coins),
            KeyValuePair.Create("RefUserLevel", "1;0;1"),
            KeyValuePair.Create("RefEventPopup", "1;1;1;N;someday"),
        ];
        var manager = new CReferenceManager();

        var result = manager.LoadTables(texts);

        Assert.Equal((table, row), (result.Error!.Table, result.Error.Row));
        Assert.Null(manager.FindRefCountry(7));
        // The repeat now stands before the event table with the bad date and is reported instead
        // of it, so a repeat is ranked by its position in the list like other failures.
        var repeated = manager.LoadTables([texts[0], texts[3], texts[3], texts[4]]);
        Assert.Equal(("RefUserLevel", "the table appears twice"), (repeated.Error!.Table, repeated.Error.Reason));
    }

    [Fact]
    public void A_good_archive_after_a_bad_one_loads_normally()
    {
        var manager = new CReferenceManager();
        // The trailing ## makes an empty second row, so this load fails and leaves a failed result
        // that the next one must replace.
        Assert.False(manager.LoadArchive(Archive(("RefUserLevel", "1;0;1##")), Password).IsSuccess);
        var result = manager.LoadArchive(Archive(("RefUserLevel", "1;0;1")), Password);
        Assert.True(result.IsSuccess, result.ToString());
        Assert.Same(result, manager.LastLoadResult);
        Assert.NotNull(manager.FindRefUserLevel(1));
    }
}
