/*
 * Feeds small texts to CsvReader.ReadRows and compares the resulting rows and fields, covering
 * quoting, line endings, a leading byte order mark and a choice of separator.
 */
using Runtime.Localization;

namespace Runtime.Tests.Localization;

public class CsvReaderTests
{
    /// <summary>
    /// An empty line gives a row with one empty field, while a final line break adds no row. Quotes
    /// have meaning only at the start of a field, and a carriage return without a line feed stays
    /// in the text.
    /// </summary>
    public static TheoryData<string, char, string[][]> Texts => new()
    {
        { "a,b\nc,d", ',', [["a", "b"], ["c", "d"]] },
        { "a,b\r\nc,d\r\n", ',', [["a", "b"], ["c", "d"]] },
        { "\uFEFFKey,En\nx,\"one, two\"", ',', [["Key", "En"], ["x", "one, two"]] },
        { "x,\"line one\nline two\"", ',', [["x", "line one\nline two"]] },
        { "x,\"say \"\"hi\"\"\"", ',', [["x", "say \"hi\""]] },
        { "x,a \"quoted\" word", ',', [["x", "a \"quoted\" word"]] },
        { "x,,\n\ny,", ',', [["x", "", ""], [""], ["y", ""]] },
        { "x;a,b;c", ';', [["x", "a,b", "c"]] },
        { "x\tcarriage\rinside", '\t', [["x", "carriage\rinside"]] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void RowsAndFieldsAreSplitAsWritten(string text, char separator, string[][] expected)
    {
        var rows = CsvReader.ReadRows(text, separator);

        Assert.Equal(expected.Select(row => row.ToList()).ToList(), rows);
    }

    [Fact]
    public void AQuoteCannotBeTheSeparator() =>
        Assert.Throws<ArgumentException>(() => CsvReader.ReadRows("a", '"'));
}
