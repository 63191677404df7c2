using System.Globalization;
using Runtime.Logging;

namespace Runtime.Storage;

/// <summary>Moves a file (or a directory where a file belongs) that cannot be used out of the way under a free name beside it, so nothing overwrites or deletes it.</summary>
public static class FileAside
{
    /// <summary>The new path ("name.damaged-20260101-120000", with "-2", "-3" when taken), or none when the move failed.</summary>
    public static string? Move(string path, DateTime utcNow)
    {
        string stamp = path + ".damaged-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt < 100; attempt++)
        {
            string target = attempt == 1 ? stamp : stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            try
            {
                // A directory in the file's place (made by hand or by another program) goes aside the same way.
                if (Directory.Exists(path))
                {
                    Directory.Move(path, target);
                }
                else
                {
                    File.Move(path, target, overwrite: false);
                }

                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                // Taken between the look and the move: try the next name.
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{Path.GetFileName(path)} could not be moved aside: {fault.Message}");
                return null;
            }
        }

        return null;
    }
}
