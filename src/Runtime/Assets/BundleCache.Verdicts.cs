using System.Globalization;
using Runtime.Storage;

namespace Runtime.Assets;

/// <summary>
/// The verdicts kept beside cached files: "this file, of this size and write time, matched its hash". A file whose
/// size or time differs is hashed again. A check made within <see cref="TimeGrain"/> of the file's write time is not
/// trusted later (a same-size rewrite inside one tick of a coarse file clock would keep the time), so such a file is
/// hashed once more on its next open.
/// </summary>
public sealed partial class BundleCache
{
    private const string VerdictExtension = ".checked";

    // Coarser than any file system clock the cache may sit on (FAT keeps two seconds).
    private static readonly TimeSpan TimeGrain = TimeSpan.FromSeconds(2);

    private static string VerdictOf(string file) => file + VerdictExtension;

    private static bool Vouched(string file, long length, DateTime written)
    {
        string verdict = VerdictOf(file);
        try
        {
            if (KeptFile.KindOf(verdict) != KeptFile.Kind.Regular)
                return false;
            string[] parts = File.ReadAllText(verdict).Split(' ');
            return parts.Length == 3
                && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long keptLength)
                && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long keptWritten)
                && long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out long checkedAt)
                && keptLength == length && keptWritten == written.Ticks && checkedAt - keptWritten >= TimeGrain.Ticks;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Hashes the whole file and keeps the verdict when it matches.</summary>
    private static bool Check(Stream stream, Hash128 hash, string file, long length, DateTime written)
    {
        DateTime checkedAt = DateTime.UtcNow;
        if (Hash128.Compute(stream) != hash)
            return false;
        KeepVerdict(file, length, written, checkedAt);
        return true;
    }

    private static void KeepVerdict(string file, long length, DateTime written, DateTime checkedAt)
    {
        string verdict = VerdictOf(file);
        string temporary = verdict + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            File.WriteAllText(temporary, string.Create(CultureInfo.InvariantCulture, $"{length} {written.Ticks} {checkedAt.Ticks}"));
            File.Move(temporary, verdict, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Without a verdict the file is only hashed again next time.
            TryDelete(temporary);
        }
    }

    private static void ForgetVerdict(string file) => TryDelete(VerdictOf(file));

    /// <summary>
    /// Marks a file as just used. The time set lies a grain in the past, so no later write can give the file that
    /// same time; a trusted verdict moves to the new time, any other is dropped.
    /// </summary>
    private static void Touch(string file)
    {
        var info = new FileInfo(file);
        bool vouched = Vouched(file, info.Length, info.LastWriteTimeUtc);
        DateTime now = DateTime.UtcNow;
        var stamp = new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc) - TimeGrain;
        File.SetLastWriteTimeUtc(file, stamp);
        if (vouched)
            KeepVerdict(file, info.Length, File.GetLastWriteTimeUtc(file), now);
        else
            ForgetVerdict(file);
    }

    /// <summary>Deletes one cached version and its verdict.</summary>
    private static bool DeleteVersion(string file)
    {
        bool deleted = TryDelete(file);
        ForgetVerdict(file);
        return deleted;
    }
}
