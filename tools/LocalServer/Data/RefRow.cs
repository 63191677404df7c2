using System.Globalization;

namespace LocalServer.Data;

/// <summary>One row of a sample table; typed reads name the table, row and column when a cell is wrong.</summary>
public sealed class RefRow
{
    private readonly string[] m_Cells;

    internal RefRow(string table, int number, string[] cells)
    {
        Table = table;
        Number = number;
        m_Cells = cells;
    }

    public string Table { get; }
    /// <summary>1-based, in file order.</summary>
    public int Number { get; }

    /// <summary>A missing trailing cell reads as empty, as the loader's defaults do.</summary>
    public string Text(int column) => column < m_Cells.Length ? m_Cells[column] : "";

    public int Int(int column)
    {
        var cell = Text(column);
        if (cell.Length == 0)
            return 0;
        if (!int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new RefDataException(Table, Number, $"column {column + 1}: '{cell}' is not an integer");
        return value;
    }

    public bool Flag(int column) => Int(column) != 0;
}
