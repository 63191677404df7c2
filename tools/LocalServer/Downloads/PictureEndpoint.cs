using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Downloads;

/// <summary>
/// Serves the profile pictures of the server's own players and computer opponents under "/pictures/{name}": plain
/// PNG names from the "pictures" folder of a download folder. The client fetches them from this loopback address.
/// </summary>
public static class PictureEndpoint
{
    public const string Prefix = "/pictures/";
    public const string Folder = "pictures";

    public static void Map(WebApplication app, IReadOnlyList<string> folders) =>
        app.MapGet(Prefix + "{name}", (HttpContext context, string name) => ServeAsync(context, folders, name));

    /// <summary>The address of a picture on a server answering at <paramref name="baseUrl"/>.</summary>
    public static string AddressOf(string baseUrl, string name) => baseUrl.TrimEnd('/') + Prefix + name;

    private static async Task ServeAsync(HttpContext context, IReadOnlyList<string> folders, string name)
    {
        string? path = IsPictureName(name)
            ? folders.Select(folder => Path.Combine(folder, Folder, name)).FirstOrDefault(File.Exists)
            : null;
        if (path is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        byte[] bytes = await File.ReadAllBytesAsync(path, context.RequestAborted);
        context.Response.ContentType = "image/png";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }

    private static bool IsPictureName(string name) =>
        name == Path.GetFileName(name) && !name.StartsWith('.') && !name.Contains('\\')
        && name.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
}
