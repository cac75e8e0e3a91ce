/*
 * Serves a form body as a read-only, forward-only stream for an HTTP upload. ToContent wraps the
 * stream in a StreamContent and fills in its headers, after which the content pulls the bytes
 * through Read. The text is encoded once, by whichever of PrepareHeaders, Length or Read comes
 * first, and the read position then only moves forward, so each send needs a new instance.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Zelvo.Core.Transport;

/// <summary>The form body as the upload stream of a POST; the text is sent as it stands, as UTF-8.</summary>
public class CustomUrlStream : Stream
{
    private readonly string _postData;
    private MemoryStream? _memoryStream;

    public CustomUrlStream(string? postData) => _postData = string.IsNullOrEmpty(postData) ? "" : postData;

    /// <summary>Called before the headers go out: sets the form content type and encodes the body.</summary>
    public void PrepareHeaders(HttpContentHeaders headers)
    {
        headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        _memoryStream ??= new MemoryStream(Encoding.UTF8.GetBytes(_postData), writable: false);
        // Counted in bytes, not characters: "é" counts 2. StreamContent cannot work out the length
        // itself, because CanSeek is false.
        headers.ContentLength = _memoryStream.Length;
    }

    public HttpContent ToContent()
    {
        var content = new StreamContent(this);
        PrepareHeaders(content.Headers);
        return content;
    }

    private MemoryStream Body => _memoryStream ??= new MemoryStream(Encoding.UTF8.GetBytes(_postData), writable: false);

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => Body.Length;

    public override long Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Body.Read(buffer, offset, count);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotImplementedException();

    public override void SetLength(long value) => throw new NotImplementedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotImplementedException();

    public override void Flush() => throw new NotImplementedException();

    protected override void Dispose(bool disposing)
    {
        // Disposing the StreamContent disposes this stream too, and with it the encoded body; if
        // nothing was encoded yet there is nothing to release.
        if (disposing)
            _memoryStream?.Dispose();
        base.Dispose(disposing);
    }
}
