namespace VARN.ReferenceTable;

/// <summary>Why a reference load failed: the table, the 1-based row and the column where it did, when known.</summary>
public sealed record CRefLoadError(string? Table, int Row, string? Column, string Reason)
{
    public override string ToString()
    {
        var text = new System.Text.StringBuilder();
        if (Table is not null)
            text.Append("table ").Append(Table);
        if (Row > 0)
            text.Append(text.Length > 0 ? ", " : "").Append("row ").Append(Row.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Column is not null)
            text.Append(text.Length > 0 ? ", " : "").Append("column ").Append(Column);
        if (text.Length > 0)
            text.Append(": ");
        return text.Append(Reason).ToString();
    }
}
