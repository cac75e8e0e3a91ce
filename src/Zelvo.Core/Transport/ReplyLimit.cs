namespace Zelvo.Core.Transport;

/// <summary>
/// The most a reply or a download may carry, far above any real one: a body past it is refused as it arrives, never
/// read into memory whole.
/// </summary>
public static class ReplyLimit
{
    public static int MaxBytes { get; set; } = 32 << 20;

    /// <summary>The whole body, or null when it passes the limit (said by its length or found while reading).</summary>
    public static async Task<byte[]?> ReadAsync(HttpContent content, CancellationToken token)
    {
        var limit = MaxBytes;
        if (content.Headers.ContentLength is { } declared && declared > limit)
            return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit)
                return null;
            body.Write(buffer, 0, read);
        }

        return body.ToArray();
    }
}
