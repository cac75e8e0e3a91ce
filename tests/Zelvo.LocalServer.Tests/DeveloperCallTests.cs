namespace Zelvo.LocalServer.Tests;

public sealed class DeveloperCallTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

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
        var before = server.Host.Inspect(w => (w.Managers.Single(m => m.ClubId == club).Experience, w.FindPlayer(player)!.Injury));

        server.Host.Settings.DeveloperCalls = false;
        (await client.Post(path, body(player))).AssertRefused();
        Assert.Equal(before, server.Host.Inspect(w => (w.Managers.Single(m => m.ClubId == club).Experience, w.FindPlayer(player)!.Injury)));

        server.Host.Settings.DeveloperCalls = true;
        (await client.Post(path, body(player))).AssertSuccess();
    }
}
