/*
 * Gives a test its own uniquely named folder under the system's temporary path and deletes it with
 * all its content on Dispose.
 */
namespace Net.Tests.Zip;

/// <summary>A temporary folder for one test, removed afterwards.</summary>
internal sealed class ZipTestFolder : IDisposable
{
    public ZipTestFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "zip-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Write(string relativePath, string text)
    {
        string path = Path.Combine(Root, relativePath);
        // Creates missing parent folders first, because WriteAllText doesn't, so callers can pass
        // paths like "src/sub/Bow.ref".
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
