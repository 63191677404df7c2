/*
 * Drives CReferenceManager with a few hand-written rows, so the rules of registering and finding
 * hold apart from the sample data. A test makes its own manager, has the catalog parse a short
 * text ("##" between rows, ";" between columns), and hands the rows to a Regist method whose bool
 * answer it checks. The singleton test joins the GameState collection, so it does not run in
 * parallel with the other tests of that collection.
 */
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class RegistryTests
{
    /// <summary>
    /// Parses with the named table's own parser, so another table's name yields rows of a foreign
    /// type. Text that fails to parse stops the test here with the parser's error.
    /// </summary>
    private static List<object> Rows(string table, string text)
    {
        Assert.True(CReferenceManager.Catalog[table].TryParse(text, out var rows, out var error), error?.ToString());
        return rows;
    }

    [Fact]
    public void Every_table_is_empty_before_any_load()
    {
        var manager = new CReferenceManager();
        Assert.Empty(manager.GetRefStages());
        Assert.Null(manager.FindRefStage(1));
        Assert.Null(manager.FindRefMode(1));
        Assert.All(RegistryReflection.TableNames, t => Assert.Equal(0, RegistryReflection.KeyCount(manager, t)));
    }

    [Fact]
    public void Registering_an_empty_or_missing_list_answers_false_and_changes_nothing()
    {
        var manager = new CReferenceManager();
        Assert.True(manager.RegistRefStage(Rows("RefStage", "5;S;i;1;1;m;1;1")));
        // Kept to compare by reference: a refused list must leave the same collection in place,
        // not an equal copy.
        var before = manager.GetRefStages();
        Assert.False(manager.RegistRefStage([]));
        Assert.False(manager.RegistRefStage(null!));
        Assert.False(manager.RegistRefMode([]));
        Assert.Same(before, manager.GetRefStages());
    }

    [Fact]
    public void A_duplicate_key_answers_false_and_keeps_the_previous_table()
    {
        var manager = new CReferenceManager();
        Assert.True(manager.RegistRefStage(Rows("RefStage", "1;A;i;1;1;m;1;1")));
        // Both rows carry key 5, so the whole list is refused: key 1 still answers and 5 was not
        // half added.
        Assert.False(manager.RegistRefStage(Rows("RefStage", "5;B;i;1;1;m;1;1##5;C;i;1;1;m;1;1")));
        Assert.Equal("A", manager.FindRefStage(1)!.StageName);
        Assert.Null(manager.FindRefStage(5));
    }

    [Fact]
    public void Grouped_registration_keeps_rows_of_a_key_in_file_order()
    {
        var manager = new CReferenceManager();
        Assert.True(manager.RegistRefMode(Rows("RefMode", "5;1;0;1;1;1##7;1;0;1;1;1##5;3;0;2;2;2")));
        // The row keys run 5, 7, 5. Key 5 keeps the place of its first row, and its later row
        // joins that group.
        Assert.Equal([5, 7], manager.GetRefModes().Keys);
        Assert.Equal([1, 3], manager.FindRefMode(5)!.Select(m => m.ModeID));
    }

    [Fact]
    public void A_row_of_another_table_answers_false()
    {
        var manager = new CReferenceManager();
        Assert.False(manager.RegistRefStage(Rows("RefCountry", "1;ca;C;2001")));
        Assert.False(manager.RegistRefStage([null!]));
        Assert.Empty(manager.GetRefStages());
    }

    [Fact]
    public void Lookups_hand_out_the_stored_objects()
    {
        var manager = new CReferenceManager();
        Assert.True(manager.RegistRefMode(Rows("RefMode", "5;1;0;1;1;1")));
        Assert.Same(manager.FindRefMode(5), manager.GetRefModes()[5]);
    }
}

[Collection(GameState.Name)]
public sealed class RegistrySingletonTests
{
    [Fact]
    public void The_registry_is_one_instance_for_the_run()
        => Assert.Same(CReferenceManager.Instance, CReferenceManager.Instance);
}
