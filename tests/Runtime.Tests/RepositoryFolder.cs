namespace Runtime.Tests;

/// <summary>Finds the checked-out repository above the test binaries, for tests that read committed files.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    public static string Assets => Path.Combine(Root, "assets");

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
