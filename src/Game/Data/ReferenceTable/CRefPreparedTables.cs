namespace VARN.ReferenceTable;

/// <summary>Tables parsed and built aside, not yet swapped in: each table's map or error, in the order given.</summary>
internal sealed record CRefPreparedTables(CRefTableInfo[] Tables, object?[] Maps, CRefLoadError?[] Errors, CRefLoadError? Twice);
