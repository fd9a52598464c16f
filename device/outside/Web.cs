using System.Text;

namespace Device;

public interface IWeb
{
    /// <summary>The body, on a later frame. None after a network or HTTP error, which is never an exception.</summary>
    Task<byte[]?> GetAsync(string address);
}

public static class WebExtensions
{
    public static async Task<string?> GetTextAsync(this IWeb web, string address) =>
        await web.GetAsync(address) is { } body ? Encoding.UTF8.GetString(body) : null;

    public static async Task<PixelTexture?> GetTextureAsync(this IWeb web, string address)
    {
        if (await web.GetAsync(address) is not { } body) return null;
        var picture = PictureFiles.Decode(body);
        if (picture is null) Log.Warning($"{address} is no picture.");
        return picture;
    }
}

/// <summary>Real requests for real hosts. Those to reserved example hosts stay on this machine, which serves two of them.</summary>
sealed class DesktopWeb : IWeb
{
    const string ExportPath = "/export/";
    const int LargestBodyBytes = 32 << 20;
    static readonly string[] ReservedDomains = [".example.com", ".example.net", ".example.org", ".example", ".invalid", ".test"];

    static readonly Lazy<HttpClient> client = new(() =>
        new() { Timeout = TimeSpan.FromSeconds(10), MaxResponseContentBufferSize = LargestBodyBytes });

    public async Task<byte[]?> GetAsync(string address)
    {
        Journal.Write("system", "get", address);
        await Wait.NextFrame();
        if (!Phone.Profile.Online || !Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme is not ("http" or "https")) return null;
        return ReservedDomains.Any($".{uri.Host}".EndsWith) ? Serve(uri) : await Download(uri);
    }

    /// <summary>The path of a <see cref="Uri"/> is still escaped and has no ".." left, so it cannot climb out of the folder.</summary>
    static byte[]? Serve(Uri uri)
    {
        var path = uri.Host switch
        {
            "house-ads.example.com" => $"house_ads{uri.AbsolutePath}",
            "texts.example.com" when uri.AbsolutePath.StartsWith(ExportPath) => $"lang/{uri.AbsolutePath[ExportPath.Length..]}",
            _ => null,
        };
        return path is not null && AssetFiles.Has(path) ? Encoding.UTF8.GetBytes(AssetFiles.Read(path)) : null;
    }

    static async Task<byte[]?> Download(Uri uri)
    {
        try
        {
            return await client.Value.GetByteArrayAsync(uri);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            Log.Warning($"The request to {uri.Host} failed: {error.Message}");
            return null;
        }
    }
}
