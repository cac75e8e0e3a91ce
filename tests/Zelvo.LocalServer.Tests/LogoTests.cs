using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

public sealed class LogoTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task SavedLogoIsWhatEveryoneLoadsAndTheVersionRises()
    {
        using var owner = server.NewClient();
        var me = (await owner.GuestLogin("device-logo")).AssertSuccess().User;
        var before = (await owner.Post("Teamlogos/loadTeamLogoLayout", "")).AssertSuccess().Data;
        Assert.Equal("team_logo", (string?)JObject.Parse((string)before["layout_data"]!)["layout_type"]);

        var layout = "{\"version\":1,\"layout_type\":\"team_logo\",\"base_color_index\":2,\"items\":[{\"item_id\":\"badge_02\",\"item_type\":\"badge\",\"color\":\"#112233FF\"}]}";
        (await owner.Post("Teamlogos/saveTeamLogoLayout", "layoutData=" + Uri.EscapeDataString(layout))).AssertSuccess();
        (await owner.Post("Teamlogos/saveTeamLogoLayout", "layoutData=" + Uri.EscapeDataString("{\"version\":1}"))).AssertRefused();
        (await owner.Post("Teamlogos/saveTeamLogoLayout", "layoutData=not json")).AssertRefused();

        using var viewer = server.NewClient();
        await viewer.GuestLogin("device-viewer");
        var seen = (await viewer.Post("Teamlogos/publicTeamLogoLayout", $"userId={me["id"]}")).AssertSuccess().Data;
        Assert.Equal(JToken.Parse(layout).ToString(), JToken.Parse((string)seen["layout_data"]!).ToString());
        Assert.Equal((int)before["layout_version"]! + 1, (int)seen["layout_version"]!);
        Assert.Equal(server.Clock.UnixNow(), (int)seen["updated_at"]!);
    }

    [Fact]
    public async Task FacesAreSavedOnlyForOwnPlayers()
    {
        using var client = server.NewClient();
        var me = (await client.GuestLogin("device-face")).AssertSuccess().User;
        var mine = server.Host.Inspect(w => w.Players.First(p => p.ClubId == (long)me["team_id"]!).Id);
        var other = server.Host.Inspect(w => w.Players.First(p => p.ClubId != (long)me["team_id"]!).Id);
        var face = Uri.EscapeDataString("{\"version\":1,\"layout_type\":\"player_face\",\"base_color_index\":1,\"items\":[]}");
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={mine}&layoutData={face}")).AssertSuccess();
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={other}&layoutData={face}")).AssertRefused();
        var row = (await client.Post("Userplayerlogos/getUserplayerLogoLayout", $"userplayerId={mine}")).AssertSuccess().Data;
        Assert.Equal(1, (int)JObject.Parse((string)row["layout_data"]!)["base_color_index"]!);
    }
}
