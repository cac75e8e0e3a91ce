/*
 * Checks that developer calls work only when the server permits them, first by flipping the
 * setting on a server inside the test, then by starting the server as its own process with and
 * without the option.
 */
using Zelvo.LocalServer.Hosting;

namespace Zelvo.LocalServer.Tests;

public sealed class DeveloperCallTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The body is a function because the player's id is known only after a guest has signed in.
    /// </summary>
    public static TheoryData<string, Func<long, string>> Calls => new()
    {
        { "Users/debugAdjustUserExperience", _ => "delta=50" },
        { "Users/debugPromotionPreview", _ => "storeid=pack1&storename=myket" },
        { "Userplayers/debugInjure", player => $"userplayerId={player}&durationSeconds=600" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public async Task ADeveloperCallIsAnsweredOnlyWhileTheServerAllowsThemAndOtherwiseChangesNothing(string path, Func<long, string> body)
    {
        using var client = server.NewClient();
        var club = (long)(await client.GuestLogin("device-dev")).AssertSuccess().User["team_id"]!;
        var player = server.Host.Inspect(w => w.SquadOf(club).First().Id);
        // Experience and injury are what these calls could alter, so they are compared again after
        // the refusal.
        var before = server.Host.Inspect(w => (w.Managers.Single(m => m.ClubId == club).Experience, w.FindPlayer(player)!.Injury));

        server.Host.Settings.DeveloperCalls = false;
        (await client.Post(path, body(player))).AssertRefused();
        Assert.Equal(before, server.Host.Inspect(w => (w.Managers.Single(m => m.ClubId == club).Experience, w.FindPlayer(player)!.Injury)));

        server.Host.Settings.DeveloperCalls = true;
        (await client.Post(path, body(player))).AssertSuccess();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheServerRunAloneAnswersDeveloperCallsOnlyWhenItsOptionAsksForThem(bool asked)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zelvo-server-tests", Guid.NewGuid().ToString("N"));
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // Port 0 lets the system choose a free port, so the address must be read from the server's
        // output.
        foreach (var arg in new[] { typeof(LocalServerHost).Assembly.Location, "--port", "0", "--data-dir", folder }.Concat(asked ? ["--developer-calls"] : []))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        try
        {
            // The server must print its address on the first output line; without a match the
            // empty text makes the Uri constructor throw.
            var address = System.Text.RegularExpressions.Regex.Match(process.StandardOutput.ReadLine() ?? "", @"http://127\.0\.0\.1:\d+/").Value;
            using var client = new GameClient(new Uri(address));
            (await client.GuestLogin("device-alone")).AssertSuccess();
            var reply = await client.Post("Users/debugAdjustUserExperience", "delta=50");
            Assert.Equal(asked ? "success" : "fail", reply.Outcome);
        }
        finally
        {
            // The process must have ended before its data folder is deleted, as it may still hold
            // files open there.
            process.Kill();
            process.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }
}
