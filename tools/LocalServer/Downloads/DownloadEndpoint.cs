using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer;

/// <summary>
/// Serves the downloadable files under "/files/{name}": the packed reference archive, the asset list, the
/// localisation file (<see cref="LocalisationDownload"/>) and any other file of the folders. Only plain names are served.
/// </summary>
public static class DownloadEndpoint
{
    public const string Prefix = "/files/";
    /// <summary>The localisation file's name, "&lt;version&gt;.zip".</summary>
    public static string LocalisationFile => LocalisationDownload.Name;

    public static void Map(WebApplication app, IReadOnlyList<string> folders)
    {
        app.MapGet(Prefix + "{name}", (string name) => Serve(folders, name));
    }

    private static IResult Serve(IReadOnlyList<string> folders, string name)
    {
        if (name != Path.GetFileName(name) || name.StartsWith('.'))
            return Results.NotFound();
        if (LocalisationDownload.Serve(name) is { } localisation)
            return Results.Bytes(localisation, "application/zip");
        var path = Find(folders, name);
        return path is null ? Results.NotFound() : Results.Bytes(File.ReadAllBytes(path), "application/octet-stream");
    }

    private static string? Find(IReadOnlyList<string> folders, string name)
    {
        foreach (string folder in folders)
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>The folders next to the server's binaries where the build puts the files.</summary>
    public static IReadOnlyList<string> DefaultFolders => new[]
    {
        Path.Combine(AppContext.BaseDirectory, "downloads"),
        Path.Combine(AppContext.BaseDirectory, "builtin", "refs"),
    };

}
