using VARN.Engine.NetworkCommon;
using VARN.Engine.Utility;

namespace VARN.ReferenceTable;

public sealed partial class CReferenceManager
{
    /// <summary>Loads an archive held in memory; true when every entry was skipped or registered.</summary>
    public bool Load(byte[] bytesFileData) => LoadArchive(bytesFileData).IsSuccess;

    /// <summary>Loads an archive file; only a path ending exactly in ".refs" is opened.</summary>
    public bool Load(string refsFilePath)
    {
        if (string.IsNullOrEmpty(refsFilePath) || !refsFilePath.EndsWith(".refs", StringComparison.Ordinal))
            return Remember(CRefLoadResult.Failure("the archive path must end in \".refs\"")).IsSuccess;
        string? error = null;
        foreach (string password in ArchivePasswords())
        {
            if (CFileCompressor.ExtractToDataStrings(refsFilePath, password, out var tables, out error))
                return LoadTables(tables).IsSuccess;
        }
        return Remember(CRefLoadResult.Failure(error ?? "the archive cannot be read")).IsSuccess;
    }

    /// <summary>
    /// Loads an archive held in memory with the shared archive password, reporting what failed. The built-in copy
    /// was packed by the build with its own password, which is tried next, so it opens whatever the settings say.
    /// </summary>
    public CRefLoadResult LoadArchive(byte[] bytesFileData)
    {
        if (TakeReadAhead(bytesFileData) is { } ready)
            return ready.Tables is { } tables ? Install(tables) : Remember(ready.Failure!);
        CRefLoadResult? result = null;
        foreach (string password in ArchivePasswords())
        {
            result = LoadArchive(bytesFileData, password);
            // Only an archive that did not open is worth another password; a bad table stays the answer.
            if (result.IsSuccess || result.Error?.Table is not null)
                return result;
        }
        return result!;
    }

    private static IEnumerable<string> ArchivePasswords()
    {
        string configured = CSharedSettings.Current.ArchivePassword;
        yield return configured;
        if (configured != CSharedSettings.BuiltinArchivePassword)
            yield return CSharedSettings.BuiltinArchivePassword;
    }

    /// <summary>Loads an archive held in memory with the password given (packers and tests), reporting what failed.</summary>
    public CRefLoadResult LoadArchive(byte[] bytesFileData, string password)
    {
        if (bytesFileData is null || bytesFileData.Length == 0)
            return Remember(CRefLoadResult.Failure("the archive is empty"));
        if (!CFileCompressor.ExtractToDataStrings(bytesFileData, password, out var tables, out string? error))
            return Remember(CRefLoadResult.Failure(error ?? "the archive cannot be read"));
        return LoadTables(tables);
    }

    /// <summary>
    /// Loads table texts by table name, in order. Every table is parsed and built aside first, the tables side by side
    /// on the thread pool (each one's first load also compiles its row parser); only when all of them succeed are they
    /// swapped in, so a failed load leaves every table as it was. The failure reported is the first in the given
    /// order. Tables not named keep their contents.
    /// </summary>
    public CRefLoadResult LoadTables(IEnumerable<KeyValuePair<string, string>> tableTexts) => Install(Prepare(tableTexts));

    /// <summary>Parses and builds the tables aside, touching none of the installed ones; safe off the main thread.</summary>
    private static CRefPreparedTables Prepare(IEnumerable<KeyValuePair<string, string>> tableTexts)
    {
        var texts = tableTexts as IReadOnlyCollection<KeyValuePair<string, string>> ?? tableTexts.ToList();
        using var noCollection = new CRefNoCollectionScope(texts.Sum(t => (long)(t.Value?.Length ?? 0)));
        var known = new List<(CRefTableInfo Table, string Text)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        CRefLoadError? twice = null;
        foreach (var (name, text) in texts)
        {
            if (!s_Catalog.TryGetValue(name, out var table))
                continue;
            if (!seen.Add(name))
            {
                // Tables before it may still fail first.
                twice = new CRefLoadError(name, 0, null, "the table appears twice");
                break;
            }
            known.Add((table, text ?? ""));
        }

        var maps = new object?[known.Count];
        var errors = new CRefLoadError?[known.Count];
        Parallel.For(0, known.Count, i =>
        {
            if (!known[i].Table.TryLoad(known[i].Text, out maps[i], out errors[i]))
                errors[i] ??= new CRefLoadError(known[i].Table.Name, 0, null, "the table did not load");
        });
        return new CRefPreparedTables(known.Select(k => k.Table).ToArray(), maps, errors, twice);
    }

    /// <summary>Swaps prepared tables in when every one of them loaded; else reports the first failure and keeps the old ones.</summary>
    private CRefLoadResult Install(CRefPreparedTables prepared)
    {
        foreach (var error in prepared.Errors)
        {
            if (error is not null)
                return Remember(CRefLoadResult.Failure(error));
        }
        if (prepared.Twice is not null)
            return Remember(CRefLoadResult.Failure(prepared.Twice));
        for (int i = 0; i < prepared.Tables.Length; i++)
            prepared.Tables[i].Install(this, prepared.Maps[i]!);
        return Remember(CRefLoadResult.Success(prepared.Tables.Length));
    }

    private CRefLoadResult Remember(CRefLoadResult result)
    {
        LastLoadResult = result;
        return result;
    }
}
