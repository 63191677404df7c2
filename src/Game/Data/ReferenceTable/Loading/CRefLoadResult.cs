namespace VARN.ReferenceTable;

/// <summary>The outcome of one reference load: success with the number of tables replaced, or the error that stopped it.</summary>
public sealed class CRefLoadResult
{
    private CRefLoadResult(CRefLoadError? error, int tableCount)
    {
        Error = error;
        TableCount = tableCount;
    }

    public bool IsSuccess => Error is null;

    /// <summary>Why the load failed; none on success.</summary>
    public CRefLoadError? Error { get; }

    /// <summary>Tables replaced by a successful load (entries of unknown tables are not counted).</summary>
    public int TableCount { get; }

    public static CRefLoadResult Success(int tableCount) => new(null, tableCount);

    public static CRefLoadResult Failure(CRefLoadError error) => new(error, 0);

    public static CRefLoadResult Failure(string reason) => new(new CRefLoadError(null, 0, null, reason), 0);

    public override string ToString() => Error?.ToString() ?? "loaded " + TableCount + " tables";
}
