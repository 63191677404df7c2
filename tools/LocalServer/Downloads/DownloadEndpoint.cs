using System.IO.Compression;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer;

/// <summary>
/// Serves the downloadable files under "/files/{name}": the packed reference archive, the asset list, and the
/// localisation table zipped on the way out (the client unzips its first entry). Only plain names are served.
/// </summary>
public static class DownloadEndpoint
{
    public const string Prefix = "/files/";
    public const string LocalisationFile = "localization.zip";

    public static void Map(WebApplication app, IReadOnlyList<string> folders)
    {
        app.MapGet(Prefix + "{name}", (string name) => Serve(folders, name));
    }

    private static IResult Serve(IReadOnlyList<string> folders, string name)
    {
        if (name != Path.GetFileName(name) || name.StartsWith('.'))
            return Results.NotFound();
        if (name == LocalisationFile)
        {
            var csv = Find(folders, "localization.csv");
            return csv is null ? Results.NotFound() : Results.Bytes(ZipOne("localization.csv", File.ReadAllBytes(csv)), "application/zip");
        }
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

    private static byte[] ZipOne(string entryName, byte[] content)
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = archive.CreateEntry(entryName).Open();
            entry.Write(content);
        }
        return stream.ToArray();
    }

    /// <summary>The folders next to the server's binaries where the build puts the files.</summary>
    public static IReadOnlyList<string> DefaultFolders => new[]
    {
        Path.Combine(AppContext.BaseDirectory, "downloads"),
        Path.Combine(AppContext.BaseDirectory, "builtin", "refs"),
    };

}
