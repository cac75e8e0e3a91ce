/*
 * Saves team logos and player faces through the server's API and reads them back, to check who
 * sees them, who may save them and what is taken out on the way. Layouts travel as JSON text
 * inside the JSON reply, so the tests parse them a second time before comparing. Player ids are
 * taken straight from the host's world, as the calls need one from the caller's own club and one
 * from another.
 */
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
        // Loaded before any save, so it shows that a new club already has a layout, and it gives
        // the version from which the rise is counted.
        var before = (await owner.Post("Teamlogos/loadTeamLogoLayout", "")).AssertSuccess().Data;
        Assert.Equal("team_logo", (string?)JObject.Parse((string)before["layout_data"]!)["layout_type"]);

        // The good save is followed by two that must be refused, so the checks below also show
        // that a refusal neither replaces the layout nor counts as a version.
        var layout = "{\"version\":1,\"layout_type\":\"team_logo\",\"base_color_index\":2,\"items\":[{\"item_id\":\"badge_02\",\"item_type\":\"badge\",\"color\":\"#112233FF\"}]}";
        (await owner.Post("Teamlogos/saveTeamLogoLayout", "layoutData=" + Uri.EscapeDataString(layout))).AssertSuccess();
        (await owner.Post("Teamlogos/saveTeamLogoLayout", "layoutData=" + Uri.EscapeDataString("{\"version\":1}"))).AssertRefused();
        (await owner.Post("Teamlogos/saveTeamLogoLayout", "layoutData=not json")).AssertRefused();

        using var viewer = server.NewClient();
        await viewer.GuestLogin("device-viewer");
        var seen = (await viewer.Post("Teamlogos/publicTeamLogoLayout", $"userId={me["id"]}")).AssertSuccess().Data;
        // Both sides are parsed and printed again so that spacing does not matter; the order of
        // the keys still does.
        Assert.Equal(JToken.Parse(layout).ToString(), JToken.Parse((string)seen["layout_data"]!).ToString());
        // With a version of 1 before, the viewer must see 2, although three saves were sent.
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
        // The same face is sent for both players, which leaves ownership as the one difference
        // between the accepted and the refused save.
        var face = Uri.EscapeDataString("{\"version\":1,\"layout_type\":\"player_face\",\"base_color_index\":1,\"items\":[]}");
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={mine}&layoutData={face}")).AssertSuccess();
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={other}&layoutData={face}")).AssertRefused();
        var row = (await client.Post("Userplayerlogos/getUserplayerLogoLayout", $"userplayerId={mine}")).AssertSuccess().Data;
        Assert.Equal(1, (int)JObject.Parse((string)row["layout_data"]!)["base_color_index"]!);
    }

    [Fact]
    public async Task ASavedFaceIsServedWithoutItsShirtAndItsKitDressesTheWholeSquad()
    {
        using var client = server.NewClient();
        var me = (await client.GuestLogin("device-kit")).AssertSuccess().User;
        // Two players are enough: the face is saved for the first, and the second shows whether
        // the kit reached the rest of the squad.
        var ids = server.Host.Inspect(w => w.Players.Where(p => p.ClubId == (long)me["team_id"]!).Select(p => p.Id).Take(2).ToList());
        const string kit = "{\"item_id\":\"Shirt3\",\"item_type\":\"Shirt\",\"color_index\":4}";
        // The shirt is sent twice, as an item within the face and as homeKit, so the test can tell
        // that it is removed from the one and kept from the other.
        var face = "{\"version\":1,\"layout_type\":\"player_face\",\"base_color_index\":0,\"items\":[{\"item_id\":\"Head1\",\"item_type\":\"Head\"}," + kit + "]}";
        (await client.Post("Userplayerlogos/savePlayerLogoLayout",
            $"userplayerId={ids[0]}&layoutData={Uri.EscapeDataString(face)}&homeKit={Uri.EscapeDataString(kit)}")).AssertSuccess();

        foreach (var id in ids)
        {
            var row = (await client.Post("Userplayerlogos/getUserplayerLogoLayout", $"userplayerId={id}")).AssertSuccess().Data;
            // The second player had no face saved, yet his layout must be free of a shirt too and
            // his kit equal to the one sent with the first.
            Assert.DoesNotContain(JObject.Parse((string)row["layout_data"]!)["items"]!, i => (string?)i["item_type"] == "Shirt");
            Assert.Equal(JToken.Parse(kit).ToString(), JToken.Parse((string)row["homekit"]!).ToString());
        }
    }
}
