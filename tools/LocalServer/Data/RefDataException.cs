namespace LocalServer.Data;

/// <summary>A sample table the server cannot start from: names the table and, when known, the row.</summary>
public sealed class RefDataException : Exception
{
    public RefDataException(string table, int row, string problem)
        : base($"{table} row {row} {problem}")
    {
    }

    public RefDataException(string table, string problem)
        : base($"{table} {problem}")
    {
    }
}
