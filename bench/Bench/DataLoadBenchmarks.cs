/*
 * Times the loading of reference tables, as texts and as a zipped archive, beside hand-written
 * parse loops that serve as yardsticks. Setup prepares the texts, the column types of each table
 * and a compressed archive for the chosen data set. Rows are separated by "##" and cells by a
 * semicolon. The loops return a running sum so that their parsing is used, while the loader
 * benchmarks return the table count and throw if a load fails.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using VARN.Engine.Utility;
using VARN.ReferenceTable;

namespace Bench;

/// <summary>
/// Reference loading against a plain split-and-parse loop over the same table texts, and against a span parse
/// that converts every cell the same way and keeps the same strings, the floor for a load.
/// </summary>
[MemoryDiagnoser]
public class DataLoadBenchmarks
{
    private const string Password = "Bench0123456789Passw";
    private List<KeyValuePair<string, string>> m_Tables = [];
    private Dictionary<string, Type[]> m_Types = [];
    private byte[] m_Archive = [];

    /// <summary>
    /// Only "sample" selects the sample folder; Setup answers every other value with the generated
    /// tables.
    /// </summary>
    [Params("sample", "200k rows")]
    public string Set { get; set; } = "sample";

    [GlobalSetup]
    public void Setup()
    {
        m_Tables = Set == "sample" ? DataTables.Sample() : DataTables.Large();
        // Looked up before measuring, so that reflection is not part of the timed loops.
        m_Types = m_Tables.ToDictionary(t => t.Key, t => DataTables.ColumnTypes(t.Key));
        m_Archive = CFileCompressor.CompressDataStrings(m_Tables, Password, new DateTime(2026, 1, 1));
    }

    [Benchmark(Baseline = true)]
    public long PlainSplitAndParse() => PlainLoop(m_Tables);

    /// <summary>The archive path's own baseline: the same unzip, then the plain loop.</summary>
    [Benchmark]
    public long UnzipThenPlainSplitAndParse()
    {
        if (!CFileCompressor.ExtractToDataStrings(m_Archive, Password, out var tables, out string? error))
            throw new InvalidOperationException(error);
        return PlainLoop(tables);
    }

    private long PlainLoop(IEnumerable<KeyValuePair<string, string>> tables)
    {
        long sum = 0;
        foreach (var (name, text) in tables)
        {
            var types = m_Types[name];
            foreach (string row in text.Split("##"))
            {
                string[] cells = row.Split(';');
                // Bounded by both lengths, so a short row ends early and surplus cells are
                // ignored.
                for (int i = 0; i < cells.Length && i < types.Length; i++)
                    sum += ParseSpanCell(types[i], cells[i]);
            }
        }
        return sum;
    }

    /// <summary>
    /// Walks the text by slicing, so only string columns allocate a copy. Its sum counts kept
    /// strings where the plain loop adds their lengths: with an int and a string column,
    /// "1;ab##2;cd" gives 1 + 2 + 2 = 5 here and 7 there, so the two totals should not be compared.
    /// </summary>
    [Benchmark]
    public long SpanParseKeepingStrings()
    {
        long sum = 0;
        var kept = new List<string>();
        foreach (var (name, text) in m_Tables)
        {
            var types = m_Types[name];
            ReadOnlySpan<char> rest = text;
            while (true)
            {
                // A negative index marks the last row, which has no separator after it; it is
                // parsed first and the loop ends below.
                int end = rest.IndexOf("##", StringComparison.Ordinal);
                var row = end < 0 ? rest : rest[..end];
                for (int i = 0; i < types.Length; i++)
                {
                    int stop = row.IndexOf(';');
                    var cell = stop < 0 ? row : row[..stop];
                    if (types[i] == typeof(string))
                        kept.Add(cell.ToString());
                    else
                        sum += ParseSpanCell(types[i], cell);
                    if (stop < 0)
                        break;
                    row = row[(stop + 1)..];
                }
                if (end < 0)
                    break;
                rest = rest[(end + 2)..];
            }
        }
        return sum + kept.Count;
    }

    [Benchmark]
    public int LoadTables()
    {
        // A new manager for each call, so that no load finds tables from the one before.
        var manager = new CReferenceManager();
        var result = manager.LoadTables(m_Tables);
        return result.IsSuccess ? result.TableCount : throw new InvalidOperationException(result.ToString());
    }

    [Benchmark]
    public int LoadArchiveWithUnzip()
    {
        var manager = new CReferenceManager();
        var result = manager.LoadArchive(m_Archive, Password);
        return result.IsSuccess ? result.TableCount : throw new InvalidOperationException(result.ToString());
    }

    /// <summary>One cell converted as the loader converts it.</summary>
    private static long ParseSpanCell(Type type, ReadOnlySpan<char> cell)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(int)) return int.Parse(cell, NumberStyles.Integer, culture);
        if (type == typeof(short)) return short.Parse(cell, NumberStyles.Integer, culture);
        if (type == typeof(byte)) return byte.Parse(cell, NumberStyles.Integer, culture);
        // Booleans are stored as numbers: "0" gives 0 and any other integer gives 1.
        if (type == typeof(bool)) return int.Parse(cell, NumberStyles.Integer, culture) != 0 ? 1 : 0;
        if (type == typeof(float)) return (long)float.Parse(cell, NumberStyles.Float | NumberStyles.AllowThousands, culture);
        if (type == typeof(DateTime)) return DateTime.Parse(cell, culture, DateTimeStyles.RoundtripKind).Ticks;
        // Strings need no conversion, so their length stands in for a value. Any type not listed
        // above also ends here, unparsed.
        return cell.Length;
    }
}
