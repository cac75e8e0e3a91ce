/*
 * Runs the download code against a local server and a temporary data folder, and checks what is
 * fetched, retried, cached and refused. A test sets the server's replies, starts a download
 * through HttpWebRequestSender, lets the run advance until the callback has come, and then
 * compares the result with the server's request list and the files on disk. The sender and
 * EzFileCache are reached through static members, so the tests share one collection and do not run
 * in parallel. Restart puts a new run on the same folder, to show what outlives a run.
 */
using SkiaSharp;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Engine.Resources;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Transport;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class DownloadTests : IDisposable
{
    private readonly LoopbackServer server = new();
    /// <summary>
    /// The new Guid gives each test a folder of its own, so no cached file from another test can
    /// answer for the server.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "zelvo-cache-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because Restart puts a new run in its place; Dispose ends whichever one is
    /// current.
    /// </summary>
    private CoreRun run;

    public DownloadTests()
    {
        run = Start();
    }

    public void Dispose()
    {
        server.Dispose();
        run.Dispose();
        // The folder goes last, when the run that uses it has been disposed of.
        Directory.Delete(data, recursive: true);
    }

    private CoreRun Start()
    {
        // The server must exist before the run, which needs its address, and it takes over the
        // clock of each new run.
        var next = new CoreRun(server.BaseUrl, data);
        server.Clock = next.Clock;
        return next;
    }

    /// <summary>Ends this run as the program does when it quits, and starts the next one on the same folder.</summary>
    private void Restart()
    {
        // Saving comes before Dispose, while the run still stands; the next run can then read the
        // saved preferences from the shared folder.
        run.Preferences.Save();
        run.Dispose();
        run = Start();
    }

    /// <summary>
    /// The result stays null until the callback comes, which keeps "no answer yet" apart from an
    /// answer whose text is null, such as (null, 404).
    /// </summary>
    private (string? Text, int Status) Text(string url)
    {
        (string?, int)? result = null;
        HttpWebRequestSender.Instance.DownloadText(url, (t, s) => result = (t, s));
        run.Until(() => result != null);
        return result!.Value;
    }

    /// <summary>
    /// Compares the path alone, so requests for different versions of one file are counted
    /// together.
    /// </summary>
    private int Served(string path) => server.Requests.Count(r => r.Path == path);

    [Fact]
    public void AVersionedTextIsFetchedOnceAndReadFromTheDeviceInTheNextRun()
    {
        // The reply repeats the query, question mark included, so the text itself tells which
        // version was served.
        server.Route = r => new Reply(200, "help v" + r.Query);
        Assert.Equal(("help v?135", 200), Text(server.BaseUrl + "static/help/texts?135"));
        var file = Path.Combine(EzFileCache.CashFolderPath, "static", "help", "texts");
        Assert.Equal("help v?135", File.ReadAllText(file));
        // The version is kept in the lookup under the path without its query, and the file name
        // does not carry it. That is why version 136 later overwrites the same file instead of
        // adding a second one.
        Assert.Equal(135, EzFileCache.LookUp["/static/help/texts"]);

        Restart();
        Assert.Equal(("help v?135", 200), Text(server.BaseUrl + "static/help/texts?135"));
        Assert.Equal(1, Served("/static/help/texts"));
        // A leading zero reads as the same version, so the same file serves it.
        Assert.Equal(("help v?135", 200), Text(server.BaseUrl + "static/help/texts?0135"));
        Assert.Equal(1, Served("/static/help/texts"));

        Assert.Equal(("help v?136", 200), Text(server.BaseUrl + "static/help/texts?136"));
        Assert.Equal(2, Served("/static/help/texts"));
        Assert.Equal("help v?136", File.ReadAllText(file));
    }

    /// <summary>The data folder holds one cache folder, named the same in every letter's case; the downloads an earlier
    /// version kept in "Cache" move into it and are read from there, with no second download.</summary>
    [Fact]
    public void TheDataFolderHoldsOneCacheFolderAndTakesUpTheOldOne()
    {
        server.Route = r => new Reply(200, "help v" + r.Query);
        Text(server.BaseUrl + "static/help/texts?7");
        Directory.CreateDirectory(Path.Combine(data, "cache"));
        File.WriteAllText(Path.Combine(data, "cache", "splash-English.png"), "splash");
        // The comparison ignores case so that a second folder named "Cache" would show up in the
        // list, while the expected name is still exact.
        Assert.Equal(["cache"], Directory.GetDirectories(data).Select(Path.GetFileName).Where(n => n!.Equals("cache", StringComparison.OrdinalIgnoreCase)));

        // An older folder: the downloads under "Cache", and where case is ignored the splash beside them.
        run.Preferences.Save();
        run.Dispose();
        // The detour through "old" is needed where the file system ignores case: there "cache" and
        // "Cache" are one name, and the folder could not be moved into place directly.
        Directory.Move(Path.Combine(data, "cache"), Path.Combine(data, "old"));
        Directory.Move(Path.Combine(data, "old", "downloads"), Path.Combine(data, "Cache"));
        File.Move(Path.Combine(data, "old", "splash-English.png"), Path.Combine(data, "Cache", "splash-English.png"));
        // This delete is not recursive, so it throws if anything besides the downloads and the
        // splash was left in the folder.
        Directory.Delete(Path.Combine(data, "old"));
        // The cache class is static and outlives the run, so it is told to forget before a new run
        // starts on the rearranged folder.
        EzFileCache.Forget();
        run = Start();

        Assert.Equal(("help v?7", 200), Text(server.BaseUrl + "static/help/texts?7"));
        Assert.Equal(1, Served("/static/help/texts"));
        Assert.Equal(["cache"], Directory.GetDirectories(data).Select(Path.GetFileName).Where(n => n!.Equals("cache", StringComparison.OrdinalIgnoreCase)));
        Assert.Equal("splash", File.ReadAllText(Path.Combine(data, "cache", "splash-English.png")));
    }

    [Fact]
    public void AnAddressWithoutAQueryIsNeverCached()
    {
        server.Route = _ => new Reply(200, "plain");
        Text(server.BaseUrl + "news/today");
        Text(server.BaseUrl + "news/today");

        Assert.Equal(2, Served("/news/today"));
        // The folder need not exist when nothing was cached, and enumerating a missing folder
        // throws, hence the check in front.
        Assert.False(Directory.Exists(EzFileCache.CashFolderPath) && Directory.EnumerateFiles(EzFileCache.CashFolderPath, "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void AWebPageInsteadOfTheFileGives404AndIsNotCached()
    {
        server.Route = _ => new Reply(200, "<html><body>maintenance</body></html>");
        // The server said 200, but the body is HTML, so the caller gets 404. The single request
        // shows that this is not retried.
        Assert.Equal((null, 404), Text(server.BaseUrl + "static/data?5"));
        Assert.Null(EzFileCache.Read(server.BaseUrl + "static/data?5"));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void AFetchThatFailsThreeTimesGives400AfterTwoWaitsOfOneSecond()
    {
        server.Route = _ => new Reply(500, "down");
        var start = run.Now;
        Assert.Equal((null, 400), Text(server.BaseUrl + "static/data?5"));

        Assert.Equal(3, server.Requests.Count);
        // Three tries have two waits between them, so two seconds is the least; the other 0.3
        // leaves room for the frames in which the exchanges run.
        Assert.InRange(run.Now - start, 2.0, 2.3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnusableCacheFileIsDroppedAndFetchedAgain(bool directoryInTheWay)
    {
        var png = Png();
        server.Route = _ => new Reply(Bytes: png);
        Picture(server.BaseUrl + "static/badge?7");
        // Read gives the path of the cached file, which the test then spoils in one of two ways: a
        // directory under that name, or only the first 20 bytes of the picture.
        var file = EzFileCache.Read(server.BaseUrl + "static/badge?7")!;
        File.Delete(file);
        if (directoryInTheWay)
            Directory.CreateDirectory(file);
        else
            File.WriteAllBytes(file, png[..20]);

        Assert.Equal(200, Picture(server.BaseUrl + "static/badge?7").Status);
        Assert.Equal(2, Served("/static/badge"));
        // Equal bytes show that the new download was written to the same path, even where a
        // directory stood.
        Assert.Equal(png, File.ReadAllBytes(file));
    }

    /// <summary>
    /// A real encoded picture of 3 by 2 pixels; the uneven sides let a test notice if width and
    /// height were swapped.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(3, 2);
        bitmap.Erase(SKColors.Red);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// Works as Text does, but through DownloadTexture, which has to decode the body before it can
    /// report 200.
    /// </summary>
    private (Picture? Picture, int Status) Picture(string url)
    {
        (Picture?, int)? result = null;
        HttpWebRequestSender.Instance.DownloadTexture(url, (p, s) => result = (p, s));
        run.Until(() => result != null);
        return result!.Value;
    }

    [Fact]
    public void APictureIsDecodedAndABodyThatIsNoPictureGives400UncachedAndUnretried()
    {
        var png = Png();
        server.Route = r => r.Path == "/award.png" ? new Reply(Bytes: png) : new Reply(200, "just text");
        (Picture?, int)? good = null, bad = null;
        HttpWebRequestSender.Instance.DownloadTexture(server.BaseUrl + "award.png?3", (p, s) => good = (p, s));
        HttpWebRequestSender.Instance.DownloadTexture(server.BaseUrl + "banner.png?3", (p, s) => bad = (p, s));
        // Both downloads are started before the run advances, so they are under way together, and
        // the wait ends only when both have answered.
        run.Until(() => good != null && bad != null);

        Assert.Equal(200, good!.Value.Item2);
        Assert.Equal(new SKSize(3, 2), good.Value.Item1!.Size);
        Assert.Equal((null, 400), bad!.Value);
        Assert.NotNull(EzFileCache.Read(server.BaseUrl + "award.png?3"));
        Assert.Null(EzFileCache.Read(server.BaseUrl + "banner.png?3"));
        // One request only: a body that cannot be decoded is not tried again, unlike a reply of
        // status 500, which is tried three times.
        Assert.Equal(1, Served("/banner.png"));
    }

    [Theory]
    [InlineData("file:///etc/hostname?1")]
    [InlineData("ftp://127.0.0.1/x?1")]
    [InlineData("not an address")]
    public void OnlyWebAddressesAreFetched(string url)
    {
        (byte[]?, int)? result = null;
        HttpWebRequestSender.Instance.DownloadFile(url, (b, s) => result = (b, s));
        // Even an address refused at once must not call back from inside DownloadFile; the answer
        // comes while the run advances.
        Assert.Null(result);
        run.Until(() => result != null);
        Assert.Equal((null, 400), result!.Value);
    }

    [Fact]
    public void ADownloadFarLargerThanAnyRealFileGives400UnreadUncachedAndUnretried()
    {
        // 40 << 20 is 41,943,040 bytes. A chunked reply announces no length, so the size shows
        // only as the body arrives.
        server.Script(new Reply(200, Bytes: new byte[40 << 20], Chunked: true));
        (byte[]? Bytes, int Status)? result = null;
        HttpWebRequestSender.Instance.DownloadFile(server.BaseUrl + "clips/huge.bytes?7", (b, s) => result = (b, s));
        run.Until(() => result != null);

        Assert.Equal((null, 400), result);
        Assert.Single(server.Requests);
        Assert.Null(EzFileCache.Read(server.BaseUrl + "clips/huge.bytes?7"));
        Assert.Contains(run.Lines, l => l.Contains("dropped unread", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/a/../../../etc/passwd")]
    [InlineData("/%2e%2e/%2e%2e/x")]
    [InlineData("/..\\..\\x")]
    [InlineData("/a/./b/")]
    public void CacheFilesStayInsideTheCacheFolder(string path)
    {
        // The separator at the end matters: without it a sibling folder whose name merely begins
        // like the cache folder's would pass as inside.
        var root = Path.GetFullPath(EzFileCache.CashFolderPath) + Path.DirectorySeparatorChar;
        var file = EzFileCache.Reform(path);
        // Reform may answer null, which is accepted here as having no cache file for the path.
        Assert.True(file == null || file.StartsWith(root, StringComparison.Ordinal), file);

        server.Route = _ => new Reply(200, "x");
        // The row's path already starts with a slash, so the one that ends the base address is cut
        // off.
        Text(server.BaseUrl.TrimEnd('/') + path + "?1");
        var outside = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(root, StringComparison.Ordinal) && !f.EndsWith(".json", StringComparison.Ordinal));
        Assert.Empty(outside);
    }

    [Fact]
    public void AfterClearingTheCacheTheNextVersionedFetchDownloadsAgain()
    {
        server.Route = _ => new Reply(200, "v");
        Text(server.BaseUrl + "static/data?9");
        EzFileCache.ClearAllCachedData();
        Text(server.BaseUrl + "static/data?9");

        Assert.Equal(2, Served("/static/data"));
        // The version is noted again after the second download, so clearing does not stop later
        // caching.
        Assert.Equal(9, EzFileCache.LookUp["/static/data"]);
    }

    /// <summary>
    /// The link takes the place of the file itself, of a folder above it, or, with the empty
    /// string, of the whole cache folder, since Path.Combine then returns the folder unchanged.
    /// </summary>
    [Theory]
    [InlineData("static/help/texts")]
    [InlineData("static/help")]
    [InlineData("")]
    public void ALinkOnTheWayToACacheFileIsNeitherReadNorWrittenThrough(string linked)
    {
        server.Route = r => new Reply(200, "help v" + r.Query);
        Text(server.BaseUrl + "static/help/texts?5");
        // Outside the cache a file stands where the link leads, as a cached reply would.
        var outside = data + "-outside";
        // This folder lies beside the data folder, so Dispose does not remove it and the finally
        // block must.
        Directory.CreateDirectory(Path.Combine(outside, "static", "help"));
        File.WriteAllText(Path.Combine(outside, "static", "help", "texts"), "outside");
        try
        {
            var at = Path.Combine(EzFileCache.CashFolderPath, linked);
            if (File.Exists(at))
                File.Delete(at);
            else
                Directory.Delete(at, recursive: true);
            File.CreateSymbolicLink(at.TrimEnd(Path.DirectorySeparatorChar), Path.Combine(outside, linked));
            // The new run meets the link already in place, with version 5 known from the run
            // before. Following the link would return "outside" without a request.
            Restart();

            Assert.Equal(("help v?5", 200), Text(server.BaseUrl + "static/help/texts?5"));
            Assert.Equal(2, Served("/static/help/texts"));
            Assert.Equal("outside", File.ReadAllText(Path.Combine(outside, "static", "help", "texts")));
            var file = EzFileCache.Read(server.BaseUrl + "static/help/texts?5")!;
            // A null LinkTarget shows that the cache now holds a real file and no longer a link.
            Assert.Null(new FileInfo(file).LinkTarget);
            Assert.Equal("help v?5", File.ReadAllText(file));

            // Emptying the cache takes a link in it away, not what it leads to.
            File.CreateSymbolicLink(Path.Combine(EzFileCache.CashFolderPath, "elsewhere"), outside);
            // Through the link this address leads to the outside file, so Drop could delete it;
            // the assertion below covers both this call and the clearing.
            EzFileCache.Drop(server.BaseUrl + "elsewhere/static/help/texts?5");
            EzFileCache.ClearAllCachedData();
            Assert.Equal("outside", File.ReadAllText(Path.Combine(outside, "static", "help", "texts")));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
