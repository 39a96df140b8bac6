namespace Orvalis.Data;

/// <summary>Synchronous download of a config copy, for the debug tools only.</summary>
internal static class RemoteFile
{
    private const long kMaxBytes = 16L * 1024 * 1024;

    // Default handler: the server's certificate is checked by the platform's standard rules.
    private static readonly HttpClient _client = new()
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = kMaxBytes,
    };

    public static byte[] Download(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"\"{url}\" is not an http or https address.", nameof(url));
        return Task.Run(() => _client.GetByteArrayAsync(uri)).GetAwaiter().GetResult();
    }
}
