using System.Text;

namespace LocalServer.Data;

/// <summary>The folder of sample tables the server reads its starting values from (`Ref<Table>.ref` files).</summary>
public sealed class RefFolder
{
    public RefFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>The table named without its "Ref" prefix and extension, e.g. "CommonConfig".</summary>
    public RefTable Read(string table)
    {
        string name = "Ref" + table;
        string file = System.IO.Path.Combine(Path, name + ".ref");
        if (!File.Exists(file))
            throw new RefDataException(name, $"is missing: no file {file}");
        return RefTable.Parse(name, File.ReadAllText(file, Encoding.UTF8));
    }
}
