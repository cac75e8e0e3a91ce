using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Http;

/// <summary>
/// A reply's JSON as UTF-8, written straight from its tree into pooled blocks, ready to be sent once the changes it saw
/// are on disk. Neither a text nor one large array is made for it, so a big reply (the office's is over 100 KB) leaves
/// no garbage in the collector's large-object heap; the blocks go back to the pool once sent.
/// </summary>
internal sealed class ReplyText : TextWriter
{
    private const int BlockSize = 16 * 1024;

    /// <summary>The most bytes one character takes in UTF-8 (a surrogate pair's four come in two calls).</summary>
    private const int MostPerChar = 4;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly List<byte[]> blocks = [];
    private readonly List<int> counts = [];
    private readonly Encoder encoder = Utf8.GetEncoder();
    private int used = BlockSize;

    private ReplyText()
    {
    }

    /// <summary>The bytes written so far.</summary>
    public long Length { get; private set; }

    public override Encoding Encoding => Utf8;

    /// <summary>The token's JSON, as <see cref="JToken.ToString(Formatting, JsonConverter[])"/> with no indentation writes it.</summary>
    public static ReplyText Of(JToken token)
    {
        var reply = new ReplyText();
        using (var json = new JsonTextWriter(reply) { Formatting = Formatting.None, CloseOutput = false })
        {
            token.WriteTo(json);
        }

        reply.Finish();
        return reply;
    }

    public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> chars)
    {
        while (!chars.IsEmpty)
        {
            if (used > BlockSize - MostPerChar)
            {
                NewBlock();
            }

            var block = blocks[^1];
            encoder.Convert(chars, block.AsSpan(used, BlockSize - used), flush: false, out var taken, out var made, out _);
            used += made;
            Length += made;
            chars = chars[taken..];
        }
    }

    /// <summary>The whole reply as text, for the test switches that rewrite it; the blocks go back to the pool.</summary>
    public string TakeText()
    {
        var bytes = new byte[Length];
        var at = 0;
        foreach (var (block, count) in Filled())
        {
            block.AsSpan(0, count).CopyTo(bytes.AsSpan(at));
            at += count;
        }

        Release();
        return Utf8.GetString(bytes);
    }

    /// <summary>Sends the reply as the response's body, with its length; the blocks go back to the pool after.</summary>
    public async Task SendTo(HttpResponse response)
    {
        response.ContentLength = Length;
        try
        {
            foreach (var (block, count) in Filled())
            {
                await response.Body.WriteAsync(block.AsMemory(0, count));
            }
        }
        finally
        {
            Release();
        }
    }

    /// <summary>A character left waiting by the encoder (half a surrogate pair) is written as what stands for it.</summary>
    private void Finish()
    {
        if (used > BlockSize - MostPerChar)
        {
            NewBlock();
        }

        encoder.Convert([], blocks[^1].AsSpan(used, BlockSize - used), flush: true, out _, out var made, out _);
        used += made;
        Length += made;
    }

    private void NewBlock()
    {
        if (blocks.Count > 0)
        {
            counts.Add(used);
        }

        blocks.Add(ArrayPool<byte>.Shared.Rent(BlockSize));
        used = 0;
    }

    private IEnumerable<(byte[] Block, int Count)> Filled()
    {
        for (var i = 0; i < blocks.Count; i++)
        {
            yield return (blocks[i], i < counts.Count ? counts[i] : used);
        }
    }

    private void Release()
    {
        foreach (var block in blocks)
        {
            ArrayPool<byte>.Shared.Return(block);
        }

        blocks.Clear();
        counts.Clear();
        used = BlockSize;
        Length = 0;
    }
}
