using VARN.Engine.Utility;

namespace VARN.ReferenceTable;

/// <summary>
/// Reading an archive ahead on a worker while the title waits on the network: opened and parsed aside, it is swapped
/// in only by a later <see cref="LoadArchive(byte[])"/> of the very same bytes, on the caller's thread.
/// </summary>
public sealed partial class CReferenceManager
{
    private ReadAhead? m_ReadAhead;

    /// <summary>True while an archive read ahead is still being opened and parsed.</summary>
    public bool IsReadingAhead => m_ReadAhead is { Work.IsCompleted: false };

    /// <summary>Starts opening and parsing an archive on a worker; the installed tables stay as they are.</summary>
    public void ReadArchiveAhead(byte[]? bytesFileData)
    {
        if (bytesFileData is null || bytesFileData.Length == 0)
            return;
        byte[] bytes = bytesFileData;
        m_ReadAhead = new ReadAhead(bytes, Task.Run(() => PrepareArchive(bytes)));
    }

    /// <summary>The finished read-ahead of these bytes, once; null when there is none, it differs or it is not done.</summary>
    private (CRefPreparedTables? Tables, CRefLoadResult? Failure)? TakeReadAhead(byte[] bytesFileData)
    {
        var ahead = m_ReadAhead;
        m_ReadAhead = null;
        if (ahead is null || !ahead.Work.IsCompletedSuccessfully || !ahead.Bytes.AsSpan().SequenceEqual(bytesFileData))
            return null;
        return ahead.Work.Result;
    }

    /// <summary>As <see cref="LoadArchive(byte[])"/> tries the passwords, without installing anything.</summary>
    private static (CRefPreparedTables? Tables, CRefLoadResult? Failure) PrepareArchive(byte[] bytes)
    {
        CRefLoadResult? failure = null;
        foreach (string password in ArchivePasswords())
        {
            if (CFileCompressor.ExtractToDataStrings(bytes, password, out var tables, out string? error))
                return (Prepare(tables), null);
            failure = CRefLoadResult.Failure(error ?? "the archive cannot be read");
        }
        return (null, failure);
    }

    private sealed record ReadAhead(byte[] Bytes, Task<(CRefPreparedTables? Tables, CRefLoadResult? Failure)> Work);
}
