/*
 * Supplies the other benchmarks with table texts, as pairs of table name and text, and with the
 * column types needed to parse them. The sample set is read from the repository, which is found by
 * walking up from the running program. The large set repeats one row per table under generated
 * keys.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using VARN.ReferenceTable;

namespace Bench;

/// <summary>Table texts for the data benchmarks: the sample folder, and a generated set of 200,000 rows.</summary>
internal static class DataTables
{
    public static List<KeyValuePair<string, string>> Sample()
        => CRefSourceFolder.Read(Path.Combine(RepositoryRoot(), "data", "sample"));

    /// <summary>200,000 rows over a wide mixed table, a wide int table and a text-keyed table.</summary>
    public static List<KeyValuePair<string, string>> Large()
    {
        var sample = Sample().ToDictionary(t => t.Key, t => t.Value);
        // Dividing by 10 makes bow level rows share keys: ids 10 to 19 all get key 1, while 1 to 9
        // get key 0.
        return
        [
            new("RefAnimal", Repeat(FirstRow(sample["RefAnimal"]), 50_000, id => id.ToString(CultureInfo.InvariantCulture))),
            new("RefBowLevelGroup", Repeat(FirstRow(sample["RefBowLevelGroup"]), 100_000, id => (id / 10).ToString(CultureInfo.InvariantCulture))),
            new("RefCommonConfig", Repeat("Setting;12345", 50_000, id => "Setting_" + id.ToString(CultureInfo.InvariantCulture))),
        ];
    }

    /// <summary>The column types of a table's record, in column order, for the plain loop.</summary>
    public static Type[] ColumnTypes(string table)
    {
        // The record class is the table name with a "C" in front; a name without such a class
        // fails here.
        var type = typeof(IReferenceTable).Assembly.GetType("VARN.ReferenceTable.C" + table)!;
        // Reflection promises no order, so properties are sorted by metadata token to follow their
        // declaration, which must match the column order.
        return type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(p => p.MetadataToken).Select(p => p.PropertyType).ToArray();
    }

    private static string FirstRow(string text)
    {
        int end = text.IndexOf("##", StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }

    /// <summary>
    /// Swaps the first cell for a generated key: "7;a;b" with count 2 and plain ids gives
    /// "1;a;b##2;a;b". The row must contain a semicolon, or the slice throws.
    /// </summary>
    private static string Repeat(string row, int count, Func<int, string> key)
    {
        string rest = row[row.IndexOf(';')..];
        var text = new StringBuilder(count * (row.Length + 8));
        for (int i = 1; i <= count; i++)
        {
            if (i > 1)
                text.Append("##");
            text.Append(key(i)).Append(rest);
        }
        return text.ToString();
    }

    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
