using System.Globalization;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Assets.Versions;

/// <summary>The folder of downloaded version files, each written whole before it is used.</summary>
public static class VersionFiles
{
    /// <summary>What <see cref="EnsureFolder"/> found.</summary>
    public enum FolderState
    {
        Ready,

        /// <summary>A file stood where the folder belongs; it was moved aside and the folder made.</summary>
        Repaired,

        /// <summary>The folder cannot be made; downloads cannot be kept.</summary>
        Failed,
    }

    public static string Folder => Path.Combine(DataFolders.Data, "Version");

    public static string PathOf(string fileName) => Path.Combine(Folder, Path.GetFileName(fileName));

    /// <summary>True when the kept file is there to read; anything but a regular file in its place is moved aside.</summary>
    public static bool Exists(string fileName) => KeptFile.IsReadable(PathOf(fileName));

    /// <summary>
    /// Writes the file through a temporary name, so a crash never leaves half a file under the real one. Anything but a
    /// regular file standing in its place (a directory, a named pipe) is moved aside (never deleted); when the write
    /// fails, the temporary file goes.
    /// </summary>
    public static void Write(string fileName, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        string target = PathOf(fileName);
        if (KeptFile.KindOf(target) is var kind and not (KeptFile.Kind.Missing or KeptFile.Kind.Regular)
            && KeptFile.MoveAside(target, kind) is null)
            throw new IOException($"{KeptFile.Describe(kind)} stands where {fileName} belongs and cannot be moved aside");
        string temp = target + ".part";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be deleted: {fault.Message}");
        }
    }

    /// <summary>Removes a kept file, say one that no longer opens; false when it could not be removed.</summary>
    public static bool Delete(string fileName)
    {
        try
        {
            File.Delete(PathOf(fileName));
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"version file {fileName} could not be deleted: {fault.Message}");
            return false;
        }
    }

    /// <summary>
    /// Makes sure the folder exists. A file in its place (left by a crash or by hand) is moved aside to a free name,
    /// never deleted; <paramref name="detail"/> names where it went, or why the folder cannot be made.
    /// </summary>
    public static FolderState EnsureFolder(out string detail)
    {
        detail = "";
        string folder = Folder;
        try
        {
            if (Directory.Exists(folder))
                return FolderState.Ready;
            var state = FolderState.Ready;
            if (File.Exists(folder))
            {
                detail = FreeName(folder);
                File.Move(folder, detail);
                Log.Warning($"a file stood where the version folder belongs; it was moved to {detail}");
                state = FolderState.Repaired;
            }

            Directory.CreateDirectory(folder);
            return state;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            detail = fault.Message;
            Log.Error($"the version folder {folder} cannot be made: {fault.Message}");
            return FolderState.Failed;
        }
    }

    private static string FreeName(string path)
    {
        for (int n = 1; ; n++)
        {
            string candidate = path + ".moved-" + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(candidate) && !Directory.Exists(candidate))
                return candidate;
        }
    }
}
