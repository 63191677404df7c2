namespace LocalServer.Data;

/// <summary>One sample table as text rows of cells: rows split at "##", cells at ";", no header, no quoting.</summary>
public sealed class RefTable
{
    private RefTable(string name, IReadOnlyList<RefRow> rows)
    {
        Name = name;
        Rows = rows;
    }

    public string Name { get; }
    public IReadOnlyList<RefRow> Rows { get; }

    /// <summary>Reads the source text; the line break after each "##" and the file's last one are layout, not data.</summary>
    public static RefTable Parse(string name, string text)
    {
        if (text.EndsWith("\r\n", StringComparison.Ordinal))
            text = text[..^2];
        else if (text.EndsWith('\n'))
            text = text[..^1];
        var rows = new List<RefRow>();
        if (text.Length == 0)
            return new RefTable(name, rows);
        var pieces = text.Split("##");
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (i > 0 && piece.StartsWith("\r\n", StringComparison.Ordinal))
                piece = piece[2..];
            else if (i > 0 && piece.StartsWith('\n'))
                piece = piece[1..];
            if (piece.Length == 0)
                throw new RefDataException(name, i + 1, "is empty");
            if (piece.Contains('\n') || piece.Contains('\r'))
                throw new RefDataException(name, i + 1, "holds a line break inside a cell");
            rows.Add(new RefRow(name, i + 1, piece.Split(';')));
        }
        return new RefTable(name, rows);
    }

    /// <summary>Name-value configuration rows as a map (the first row of a key wins).</summary>
    public IReadOnlyDictionary<string, string> AsConfig()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in Rows)
            values.TryAdd(row.Text(0), row.Text(1));
        return values;
    }
}
