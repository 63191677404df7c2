using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Downloads;

/// <summary>
/// Serves the downloadable files under "/files/{name}" and the bundles under "/files/{version}/{name}": the packed
/// reference archive, the asset list, the bundles, the localisation file (<see cref="LocalisationDownload"/>) and any
/// other file of the folders. Only plain names are served. Files go out in chunks with their length, so the
/// client's progress moves as they arrive.
/// </summary>
public static class DownloadEndpoint
{
    public const string Prefix = "/files/";
    /// <summary>The localisation file's name, "&lt;version&gt;.zip".</summary>
    public static string LocalisationFile => LocalisationDownload.Name;

    public static void Map(WebApplication app, IReadOnlyList<string> folders, DownloadSwitches switches)
    {
        app.MapGet(Prefix + "{name}", (HttpContext context, string name) => ServeAsync(context, folders, switches, null, name));
        app.MapGet(Prefix + "{version:int:min(0)}/{name}", (HttpContext context, int version, string name) =>
            ServeAsync(context, folders, switches, version, name));
    }

    private static async Task ServeAsync(HttpContext context, IReadOnlyList<string> folders, DownloadSwitches switches, int? version, string name)
    {
        string requested = version is null ? name : version.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + name;
        switches.Count(requested);
        byte[]? bytes = IsPlainName(name) ? Read(folders, version, name) : null;
        if (bytes is not null && switches.TakeReplacement(requested, out var replacement))
            bytes = replacement;
        if (bytes is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        if (switches.TakeFailure(requested))
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        if (switches.TakeDamage(requested) && bytes.Length > 0)
        {
            bytes = (byte[])bytes.Clone();
            // Three bytes apart, so the damage lands in what a reader checks (an entry's data), not only in a header
            // field it may ignore.
            for (int quarter = 1; quarter <= 3; quarter++)
                bytes[bytes.Length * quarter / 4] ^= 0x5A;
        }

        context.Response.ContentType = name == LocalisationFile ? "application/zip" : "application/octet-stream";
        context.Response.ContentLength = bytes.Length;
        int chunk = Math.Max(1, switches.ChunkBytes);
        for (int offset = 0; offset < bytes.Length; offset += chunk)
        {
            await context.Response.Body.WriteAsync(bytes.AsMemory(offset, Math.Min(chunk, bytes.Length - offset)), context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            if (switches.ChunkDelay > TimeSpan.Zero)
                await Task.Delay(switches.ChunkDelay, context.RequestAborted);
        }
    }

    private static bool IsPlainName(string name) => name == Path.GetFileName(name) && !name.StartsWith('.') && !name.Contains('\\');

    private static byte[]? Read(IReadOnlyList<string> folders, int? version, string name)
    {
        if (version is null && LocalisationDownload.Serve(name) is { } localisation)
            return localisation;
        return Find(folders, version, name) is { } path ? File.ReadAllBytes(path) : null;
    }

    private static string? Find(IReadOnlyList<string> folders, int? version, string name)
    {
        foreach (string folder in folders)
        {
            string path = version is null ? Path.Combine(folder, name) : Path.Combine(folder, version.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), name);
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
