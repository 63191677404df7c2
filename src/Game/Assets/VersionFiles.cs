using Runtime.Storage;

/// <summary>The folder of downloaded version files, each written whole before it is used.</summary>
public static class VersionFiles
{
    public static string Folder => Path.Combine(DataFolders.Data, "Version");

    public static string PathOf(string fileName) => Path.Combine(Folder, Path.GetFileName(fileName));

    public static bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Writes the file through a temporary name, so a crash never leaves half a file under the real one.</summary>
    public static void Write(string fileName, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        string target = PathOf(fileName);
        string temp = target + ".part";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, target, overwrite: true);
    }
}
