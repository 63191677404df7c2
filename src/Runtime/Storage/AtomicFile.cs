/*
 * Writes the text to a uniquely named temporary file beside the target, then renames that file
 * over the target. If a step fails, the temporary file is deleted as far as possible and the
 * exception goes on to the caller.
 */
namespace Runtime.Storage;

/// <summary>Writes a whole file so that readers see either the old or the new content, never a half-written one.</summary>
internal static class AtomicFile
{
    public static void WriteAllText(string path, string content, bool ownerOnly)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        // Kept in the target's own folder so the move is a rename within one file system, not a
        // copy.
        string temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            // Set at creation, so the content never sits under wider permissions; the rename keeps
            // this mode.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var stream = new FileStream(temporary, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(content);
                writer.Flush();
                // The bytes must reach the disk before the rename, or a crash could leave the
                // target's name on incomplete content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        // Failures here are swallowed so that the caller's rethrow still reports the first fault.
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
