/*
 * Checks the lookup methods against known rows of the sample set: single keys, grouped keys, text
 * keys and small integer keys. Most tests read the manager held in the field; the key order test
 * builds its own from shuffled sample rows, because a file already in key order could not tell
 * insertion order from sorting.
 */
using System.Globalization;
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class SampleLookupTests
{
    /// <summary>
    /// xUnit makes a new instance of the class per test, so this registry is loaded anew for each
    /// one.
    /// </summary>
    private readonly CReferenceManager m_Tables = SampleTables.Load();

    [Fact]
    public void Single_key_tables_find_their_record_or_none()
    {
        var deer = m_Tables.FindRefAnimal(1001);
        Assert.NotNull(deer);
        Assert.Equal("Animal_WhitetailDeer", deer.Name);
        Assert.Same(deer, m_Tables.GetRefAnimals()[1001]);
        Assert.Null(m_Tables.FindRefAnimal(999_999));
        Assert.Equal(1, m_Tables.FindRefStage(1)!.CountryID);
        Assert.Null(m_Tables.FindRefStage(0));
    }

    [Fact]
    public void Grouped_tables_keep_each_group_in_file_order()
    {
        var modes = m_Tables.FindRefMode(1);
        Assert.NotNull(modes);
        Assert.Equal([1, 3], modes.Select(m => m.ModeID));
        var weights = m_Tables.FindRefAnimalWeightGroup(1001)!;
        Assert.Equal([3, 2, 1], weights.Select(w => w.WeightRank));
        Assert.Null(m_Tables.FindRefMode(42));
    }

    // The sample files are sorted by key: their rows are put out of key order, so sorted keys would show.
    [Fact]
    public void Keys_enumerate_in_the_order_of_their_first_row()
    {
        var modes = Rows("RefMode");
        var animals = Rows("RefAnimal").AsEnumerable().Reverse().ToArray();
        // The fixed indexes below need six mode rows, and reversing the animals proves something
        // with at least two.
        Assert.True(modes.Length >= 6 && animals.Length >= 2, "the sample tables have rows to reorder");
        var tables = new CReferenceManager();
        // In the shuffled modes the row keys start 3, 1, 3, 2, so by first appearance the keys
        // must enumerate as 3, 1, 2.
        var result = tables.LoadTables([
            KeyValuePair.Create("RefMode", Join([modes[4], modes[0], modes[5], modes[2], modes[1], modes[3]])),
            KeyValuePair.Create("RefAnimal", Join(animals)),
        ]);
        Assert.True(result.IsSuccess, result.ToString());

        Assert.Equal([3, 1, 2], tables.GetRefModes().Keys);
        Assert.Equal(animals.Select(row => int.Parse(row.Split(';')[0], CultureInfo.InvariantCulture)), tables.GetRefAnimals().Keys);
    }

    /// <summary>
    /// Trims the line breaks around rows and drops empty pieces, so Join can reassemble the rows in
    /// another order without a stray separator.
    /// </summary>
    private static string[] Rows(string table) =>
        SampleTables.Text(table).Split("##").Select(row => row.Trim()).Where(row => row.Length > 0).ToArray();

    private static string Join(IEnumerable<string> rows) => string.Join("##", rows);

    [Fact]
    public void Text_keys_match_exactly_and_case_sensitively()
    {
        Assert.Equal("300", m_Tables.FindRefCommonConfig("MainCameraFar")!.Value);
        Assert.Null(m_Tables.FindRefCommonConfig("maincamerafar"));
        // A null key answers null like an unknown one, where a plain Dictionary lookup would
        // throw.
        Assert.Null(m_Tables.FindRefCommonConfig(null!));
        Assert.NotNull(m_Tables.FindRefFTUEOpponentProfile("US"));
    }

    [Fact]
    public void Byte_and_short_keyed_tables_answer_by_their_own_key_type()
    {
        Assert.Equal(10, m_Tables.GetRefHuntingPasss().Count);
        Assert.Equal((byte)5, m_Tables.FindRefHuntingPass(5)!.TierNo);
        Assert.NotNull(m_Tables.FindRefClanLocation(124));
        Assert.Equal(3, m_Tables.FindRefCardCurationRarity(1)!.Count);
    }
}
