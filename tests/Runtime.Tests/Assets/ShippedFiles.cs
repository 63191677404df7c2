using Runtime.Assets;

namespace Runtime.Tests.Assets;

/// <summary>Where the shipped art lies after the build, and where the game's texts lie in the repository.</summary>
internal static class ShippedFiles
{
    public static string Builtin(string relativePath) =>
        Path.Combine(AppContext.BaseDirectory, BuiltinResources.FolderName, relativePath);

    public static string Repository(string relativePath)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
                return Path.Combine(folder.FullName, relativePath);
        }

        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
