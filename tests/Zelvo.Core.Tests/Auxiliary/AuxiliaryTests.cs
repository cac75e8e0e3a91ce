/*
 * Tests the helpers around the core: the main-thread queue, the worker downloader and its cache,
 * request encryption, zip unpacking, picture checks and test symbols. The server exists before the
 * run because the run needs its address, and the server then takes over the run's clock. Game
 * frames pass only when a test drives them, so callbacks queued for the main thread need further
 * frames to arrive.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Zelvo.Core.Config.Build;
using Zelvo.Core.State.Routines;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Tests.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Auxiliary;

public sealed class DebugSymbols : TestSymbols
{
    public bool verboseNetwork;
    /// <summary>
    /// A non-zero number that must not count as a flag: with only this set, IsEnable stays false.
    /// </summary>
    public int level = 3;
}

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class AuxiliaryTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly CoreRun run;

    public AuxiliaryTests()
    {
        run = new CoreRun(server.BaseUrl);
        server.Clock = run.Clock;
    }

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
    }

    /// <summary>
    /// Returns the bytes and status handed to the callback, or null if none came within twenty real
    /// seconds.
    /// </summary>
    private (byte[], int)? Download(string url)
    {
        (byte[], int)? result = null;
        DotNetRequestSender.Instance.DownloadFile(url, (b, s) => result = (b, s));
        // The worker thread is real; game time stands still while it works.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (result == null && DateTime.UtcNow < until)
        {
            // Waits up to 50 ms for the workers to finish, then runs frames, because the callback
            // is delivered on the main thread and would not arrive without them.
            SpinWait.SpinUntil(() => Loom.numThreads == 0, 50);
            run.Driver.Frames();
        }

        return result;
    }

    [Fact]
    public void AQueuedCallRunsOnTheFirstFrameHalfASecondLater()
    {
        var ranAt = -1.0;
        var start = run.Driver.Engine.Time.Time;
        Loom.QueueOnMainThread(() => ranAt = run.Driver.Engine.Time.Time, 0.5f);
        run.Driver.Seconds(1);

        // The upper bound allows one frame at 60 per second, about 0.517 s in all, plus rounding.
        // A call that never ran leaves ranAt at -1 and falls below the range.
        Assert.InRange(ranAt - start, 0.5, 0.5 + 1.0 / 60 + 1e-6);
    }

    [Fact]
    public void TheWorkerDownloaderCachesVersionedFilesAndReportsFailuresOnTheMainThread()
    {
        server.Route = r => r.Path == "/clips/goal" ? new Reply(200, "clip") : new Reply(500, "no");
        var ok = Download(server.BaseUrl + "clips/goal?4");
        var failed = Download(server.BaseUrl + "clips/missing?4");
        run.Driver.Frames(2);

        Assert.Equal(("clip", 200), (Encoding.UTF8.GetString(ok!.Value.Item1), ok.Value.Item2));
        // The cache key is the whole address, including the ?4 version.
        Assert.NotNull(EzFileCache.Read(server.BaseUrl + "clips/goal?4"));
        // A 500 reaches the callback as no bytes and status 0, not as the server's body and code.
        Assert.Equal((0, 0), (failed!.Value.Item1.Length, failed.Value.Item2));
        Assert.Contains(run.Lines, l => l.Contains("URL : " + server.BaseUrl + "clips/missing?4", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEncryptedBodyCarriesUserCipherAndHash()
    {
        var body = Encoding.UTF8.GetBytes("a=1&b=2");
        var text = SecurityHelper.EncryptRequestData("u7", "0123456789abcdef0123456789abcdef", 3, body);

        // The vector is the MD5 of the text "23757" (3 * 7919), used as 32 hex characters and not
        // as 16 raw bytes. That implies a 256-bit block, which AES does not offer, hence the
        // reference Rijndael.
        var vector = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes((3 * 7919).ToString(System.Globalization.CultureInfo.InvariantCulture)))));
        var cipher = ReferenceRijndael.EncryptCbc(body, Encoding.UTF8.GetBytes("0123456789abcdef0123456789abcdef"), vector);
        // The hash covers the plain body, not the cipher.
        Assert.Equal("id=u7&d=" + Convert.ToBase64String(cipher) + "&hash=" + Convert.ToHexStringLower(MD5.HashData(body)), text);
        Assert.Equal(new byte[2], HttpWebRequestSender.EncryptPostData("x"));
    }

    [Fact]
    public void AnArchiveUnpacksInOrderAndRefusesTwoEntriesOfOneName()
    {
        Assert.Equal(["b.txt", "a/c.bin"], ZipHelper.Instance.UnPack(Zip("b.txt", "a/c.bin")).Keys);
        Assert.Equal("content of b.txt", Encoding.UTF8.GetString(ZipHelper.Instance.UnPack(Zip("b.txt"))["b.txt"]));
        // ZipArchive lets two entries share a name when writing, so the refusal has to come from
        // UnPack.
        Assert.Throws<ArgumentException>(() => ZipHelper.Instance.UnPack(Zip("x", "x")));
        Assert.ThrowsAny<InvalidDataException>(() => ZipHelper.Instance.UnPack([1, 2, 3]));
    }

    [Fact]
    public void OnlyThePlaceholderCountsAsABogusPicture()
    {
        Assert.True(TextureBogusExtensions.isBogus(null));
        Assert.True(TextureBogusExtensions.isBogus(TextureBogusExtensions.Placeholder()));
        using var bitmap = new SkiaSharp.SKBitmap(8, 8);
        bitmap.Erase(SkiaSharp.SKColors.Green);
        Assert.False(TextureBogusExtensions.isBogus(new Zelvo.Engine.Resources.Picture(SkiaSharp.SKImage.FromBitmap(bitmap), "real")));
        Assert.StartsWith("new byte[] {137,80,78,71,", TextureBogusExtensions.asPNGDeclaration(TextureBogusExtensions.Placeholder()), StringComparison.Ordinal);
    }

    [Fact]
    public void TestSymbolsAreOnWhenAnyFlagIs()
    {
        Assert.False(new TestSymbols().IsEnable);
        Assert.False(new DebugSymbols().IsEnable);
        Assert.True(new DebugSymbols { verboseNetwork = true }.IsEnable);
    }

    private static byte[] Zip(params string[] names)
    {
        using var memory = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because that is when its
        // central directory is written.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var name in names)
            {
                // Disposed on each pass, since an archive in Create mode allows only one open
                // entry at a time.
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write("content of " + name);
            }
        }

        return memory.ToArray();
    }
}
