/*
 * Checks how RefTable splits a table's text into rows and cells, and what StartingStateReader
 * builds from a folder of such tables. The first tests parse short texts in memory; the others
 * read the sample folder or a temporary one with tables left out. Broken or missing data must end
 * in a RefDataException whose message begins with the table's name, and a server start must fail
 * on it before the player database exists.
 */
using LocalServer;
using LocalServer.Data;
using LocalServer.Storage;

namespace Net.Tests.LocalServer;

/// <summary>The server's own reader of the sample tables, and the starting state it builds from them.</summary>
public class SampleTableTests
{
    /// <summary>
    /// The row mark is ## and a line break after it is only layout, so the third text gives three
    /// rows on a single line. An empty text gives no rows, not one empty row.
    /// </summary>
    [Theory]
    [InlineData("1;a##\n2;b", 2)]
    [InlineData("1;a##\r\n2;b\r\n", 2)]
    [InlineData("1;a##2;b##3;c\n", 3)]
    [InlineData("", 0)]
    public void Rows_split_at_the_row_mark_and_the_layout_line_breaks_are_dropped(string text, int rows)
    {
        var table = RefTable.Parse("RefTest", text);

        Assert.Equal(rows, table.Rows.Count);
        if (rows > 1)
            Assert.Equal(("2", "b"), (table.Rows[1].Text(0), table.Rows[1].Text(1)));
    }

    /// <summary>
    /// A mark at the very end opens a second row with nothing in it, hence row 2 in the first case.
    /// Without a mark the line break falls inside row 1.
    /// </summary>
    [Theory]
    [InlineData("1;a##", "RefTest row 2 is empty")]
    [InlineData("1;a##\n##2;b", "RefTest row 2 is empty")]
    [InlineData("1;a\n2;b", "RefTest row 1 holds a line break")]
    public void A_broken_table_names_its_row(string text, string message)
    {
        var error = Assert.Throws<RefDataException>(() => RefTable.Parse("RefTest", text));

        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void Cells_read_as_integers_name_the_column_when_wrong()
    {
        var row = RefTable.Parse("RefTest", "7;x;-3").Rows[0];

        // The row has three cells; index 5 lies past them and reads as 0 or empty text instead of
        // throwing.
        Assert.Equal((7, -3, 0, ""), (row.Int(0), row.Int(2), row.Int(5), row.Text(5)));
        var error = Assert.Throws<RefDataException>(() => row.Int(1));
        // Messages count from 1, so cell index 1 is reported as column 2.
        Assert.Equal("RefTest row 1 column 2: 'x' is not an integer", error.Message);
    }

    [Fact]
    public void The_sample_tables_give_the_documented_starting_state()
    {
        var start = StartingStateReader.Read(new RefFolder(new LocalServerOptions().ReferenceFolder));

        Assert.Equal((2001, 5001, 6001, 1), (start.BowID, start.CharacterID, start.CostumeID, start.StageID));
        Assert.Equal(new[] { new StartingAnimal(1001, 5), new StartingAnimal(1002, 5) }, start.Animals);
        Assert.Equal(((short)1, (byte)1, 100L), (start.Level, start.FirstPassTierID, start.FirstPassTierTokens));
        Assert.Equal((3, 12), (start.NickNameMinLength, start.NickNameMaxLength));
        Assert.Equal(72, start.BowStats.Find(2002, 5)!.MinDamage);
        // A level the table does not have gives null, not an exception.
        Assert.Null(start.BowStats.Find(2001, 99));
    }

    [Fact]
    public void A_missing_table_stops_the_start_with_its_name()
    {
        using var folder = new TempFolder();
        // With the common settings present, reading gets past them and stops at the bow table.
        File.WriteAllText(Path.Combine(folder.Path, "RefCommonConfig.ref"), "DefaultBowID;2001##\nTutorialCharacterID;5001");

        var error = Assert.Throws<RefDataException>(() => StartingStateReader.Read(new RefFolder(folder.Path)));

        Assert.StartsWith("RefBow is missing", error.Message);
    }

    [Fact]
    public async Task A_server_without_its_tables_refuses_to_start_before_creating_its_database()
    {
        using var tables = new TempFolder();
        using var data = new TempFolder();

        var error = await Assert.ThrowsAsync<RefDataException>(() =>
            LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, ReferenceFolder = tables.Path, DataFolder = data.Path }));

        Assert.StartsWith("RefCommonConfig is missing", error.Message);
        // The missing file shows that the tables are read before the player store is created.
        Assert.False(File.Exists(Path.Combine(data.Path, PlayerStore.FileName)));
    }
}
