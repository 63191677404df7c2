using VARN.ReferenceTable;

namespace Game.Tests.Data;

/// <summary>The sample tables of data/sample, read from the repository as the packer reads them.</summary>
internal static class SampleTables
{
    private static readonly Lazy<List<KeyValuePair<string, string>>> s_Texts = new(() => CRefSourceFolder.Read(Folder));

    public static string Folder => Path.Combine(RepositoryRoot(), "data", "sample");

    public static IReadOnlyList<KeyValuePair<string, string>> Texts => s_Texts.Value;

    /// <summary>A fresh registry (not the shared singleton) holding the sample set.</summary>
    public static CReferenceManager Load()
    {
        var manager = new CReferenceManager();
        var result = manager.LoadTables(Texts);
        Assert.True(result.IsSuccess, result.ToString());
        return manager;
    }

    public static string Text(string table) => Texts.Single(t => t.Key == table).Value;

    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
