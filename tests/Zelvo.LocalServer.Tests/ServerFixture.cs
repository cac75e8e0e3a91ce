using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.Tests;

/// <summary>A server in a fresh data folder on a free loopback port, with a clock that only moves when told.</summary>
public sealed class ServerFixture : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    private readonly int changesPerSnapshot;

    public ServerFixture(string? dataDir = null, int changesPerSnapshot = World.WorldStore.DefaultChangesPerSnapshot)
    {
        this.changesPerSnapshot = changesPerSnapshot;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "zelvo-server-tests", Guid.NewGuid().ToString("N"));
        Clock = new MovableClock(Start);
        Host = NewHost();
        BaseAddress = Host.Start(DataDir);
    }

    public string DataDir { get; }

    public MovableClock Clock { get; }

    public LocalServerHost Host { get; private set; }

    public Uri BaseAddress { get; private set; }

    public GameClient NewClient() => new(BaseAddress);

    /// <summary>Stops the server and starts a new one on the same folder, as after a restart of the game.</summary>
    public void Restart()
    {
        AssertEveryChangeMarked();
        Host.Stop();
        Host = NewHost();
        BaseAddress = Host.Start(DataDir);
    }

    /// <summary>Every test's requests double as a check that each change was marked, and so was saved.</summary>
    private LocalServerHost NewHost() => new(new LocalServerSettings { DeveloperCalls = true }, Clock) { CheckChangeMarks = true, ChangesPerSnapshot = changesPerSnapshot };

    private void AssertEveryChangeMarked() =>
        Assert.True(Host.UnmarkedChanges.Count == 0, "changed the world without marking it: " + string.Join(", ", Host.UnmarkedChanges.Distinct()));

    public void Dispose()
    {
        Host.Stop();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }

        AssertEveryChangeMarked();
    }
}

/// <summary>A game client's view of the server: form posts with a cookie jar, replies read as JSON.</summary>
public sealed class GameClient : IDisposable
{
    private readonly HttpClient http;

    public GameClient(Uri baseAddress)
    {
        Cookies = new CookieContainer();
        http = new HttpClient(new HttpClientHandler { CookieContainer = Cookies }) { BaseAddress = baseAddress, Timeout = TimeSpan.FromSeconds(30) };
    }

    public CookieContainer Cookies { get; }

    public async Task<Reply> Post(string path, string body = " ")
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await http.PostAsync(path, content);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<Reply> Get(string path)
    {
        using var response = await http.GetAsync(path);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A GET with the reply's content type, for files.</summary>
    public async Task<(int Status, string? Type, string Text)> GetRaw(string path)
    {
        using var response = await http.GetAsync(path);
        return ((int)response.StatusCode, response.Content.Headers.ContentType?.MediaType, await response.Content.ReadAsStringAsync());
    }

    public Task<Reply> GuestLogin(string device, string language = "en") =>
        Post("users/login", $"data[User][unique_id]={device}&data[User][language]={language}");

    public Task<Reply> Login(string user, string password, string language = "en") =>
        Post("users/login", $"data[User][username]={Uri.EscapeDataString(user)}&data[User][password]={Uri.EscapeDataString(password)}&data[User][language]={language}&data[User][remember_me]=0");

    public void Dispose() => http.Dispose();
}

public sealed record Reply(int Status, string Text)
{
    public JObject Json => JObject.Parse(Text);

    public string? Outcome => (string?)Json["status"];

    public JObject User => (JObject)Json["userInfo"]!["User"]!;

    public JToken Data => Json["data"]!;

    /// <summary>A refusal: HTTP 200, "fail", a message and no data key.</summary>
    public void AssertRefused()
    {
        Assert.Equal(200, Status);
        Assert.Equal("fail", Outcome);
        Assert.False(string.IsNullOrWhiteSpace((string?)Json["message"]));
        Assert.False(Json.ContainsKey("data"), "a refusal carries no data: " + Text);
    }

    public Reply AssertSuccess()
    {
        Assert.True(Status == 200 && Outcome == "success", Text);
        return this;
    }
}
