/*
 * Checks the layout texts the server gives for club logos, player faces and shirts. Some tests
 * read the seeded world straight through server.Host.Inspect or call the seeded generators, others
 * ask through a GameClient as the game does. Allowed part ids come from the catalogue.json files
 * that Catalogue loads and Ids flattens. AssertDocument checks the form shared by logos and faces
 * and hands back the items, on which each test puts its own rules. xUnit builds a new instance,
 * and so a new ServerFixture, for each test case, so a kit saved in one cannot show up in another.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Emblems;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Tests;

/// <summary>The seeded world's logos, faces and kits, checked against the game's art catalogues in the assets folder.</summary>
public sealed class EmblemTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence, so a key that is added, missing or merely moved in an item fails the
    /// logo, face and kit tests alike.
    /// </summary>
    private static readonly string[] ItemKeys =
    [
        "item_id", "item_type", "x", "y", "z", "scale", "rotation", "color", "edge_color", "stroke", "has_mirror", "unique_id",
        "color_index", "scale_index", "y_index",
    ];

    /// <summary>
    /// These must parse as JSON floats: 1.0 passes and a bare 1 does not. The three index keys are
    /// left out because they are whole numbers.
    /// </summary>
    private static readonly string[] FloatKeys = ["x", "y", "z", "scale", "rotation", "stroke"];

    /// <summary>
    /// The order a face's items must keep. Parts may be absent, and Shirt is not listed, so a face
    /// that holds one fails the comparison.
    /// </summary>
    private static readonly string[] FaceOrder = ["Head", "Eyes", "Nose", "Lip", "Glasses", "Extra", "Eyebrows", "Hairs", "FacialHair"];

    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void EveryClubHasItsOwnLogoMadeOfTheGamesBadgesAndMotifs()
    {
        var logos = Catalogue("logos");
        var badges = Ids(logos["badges"]!);
        var motifs = Ids(logos["motifs"]!);
        var texts = server.Host.Inspect(w => w.Clubs.Select(Layouts.LogoOf).ToList());

        Assert.True(texts.Count >= 40, $"{texts.Count} clubs");
        Assert.Equal(texts.Count, texts.Distinct().Count());
        // Badge and main motif alone already tell every club apart.
        Assert.Equal(texts.Count, texts.Select(t => string.Join(",", ((JArray)JObject.Parse(t)["items"]!).Select(i => i["item_id"]))).Distinct().Count());
        foreach (var text in texts)
        {
            var items = AssertDocument(text, "team_logo");
            // The badge has to be item 0, since the loop below skips exactly one item and takes
            // the rest as motifs.
            Assert.Equal("badge", (string?)items[0]["item_type"]);
            Assert.Contains((string)items[0]["item_id"]!, badges);
            // A badge plus one or two motifs.
            Assert.InRange(items.Count, 2, 3);
            foreach (var motif in items.Skip(1))
            {
                Assert.Equal("motif", (string?)motif["item_type"]);
                Assert.Contains((string)motif["item_id"]!, motifs);
            }

            // Each unique_id equals the item's position, so three items carry 0, 1 and 2.
            Assert.Equal(Enumerable.Range(0, items.Count), items.Select(i => (int)i["unique_id"]!));
            // Eight upper-case hex digits; a six-digit or lower-case colour fails.
            Assert.All(items, i => Assert.Matches("^#[0-9A-F]{8}$", (string)i["color"]!));
        }
    }

    [Fact]
    public void SquadsAreDifferentPeopleWithoutShirtsOrHats()
    {
        var faces = Catalogue("faces");
        // Maps part type to item id to number of colours. A part without a "colors" array counts
        // as 0, which the colour check below has to allow for.
        var types = faces["collection"]!.ToDictionary(c => (string)c["type"]!, c => c["parts"]!.ToDictionary(p => (string)p["itemId"]!, p => (p["colors"] as JArray)?.Count ?? 0));
        var tones = ((JArray)faces["baseColors"]!).Count;
        // Grouped by club because faces need to differ only within a squad; the same face in two
        // clubs is accepted.
        var squads = server.Host.Inspect(w => w.Players.GroupBy(p => p.ClubId).Select(g => g.Select(Layouts.FaceOf).ToList()).ToList());

        foreach (var squad in squads)
        {
            Assert.Equal(squad.Count, squad.Distinct().Count());
            foreach (var text in squad)
            {
                var items = AssertDocument(text, "player_face");
                Assert.InRange((int)JObject.Parse(text)["base_color_index"]!, 0, tones - 1);
                var order = items.Select(i => (string)i["item_type"]!).ToList();
                // Filtering FaceOrder by the types present gives the expected list, so a
                // misplaced, repeated or unlisted part fails.
                Assert.Equal(FaceOrder.Where(order.Contains), order);
                // The first argument is the superset, so this demands the five named parts in
                // every face and leaves the other four optional.
                Assert.Subset(order.ToHashSet(), new[] { "Head", "Eyes", "Nose", "Lip", "Eyebrows" }.ToHashSet());
                foreach (var item in items)
                {
                    var colours = types[(string)item["item_type"]!][(string)item["item_id"]!];
                    // Five colours allow 0 to 4. With no colours, Max keeps the range at 0 to 0
                    // instead of 0 to -1.
                    Assert.InRange((int)item["color_index"]!, 0, Math.Max(0, colours - 1));
                    // The int is widened to float for the comparison, so y 2.0 with y_index 2
                    // passes and y 2.5 cannot.
                    Assert.Equal((float)item["y"]!, (int)item["y_index"]!);
                    Assert.Equal((float)item["scale"]!, (int)item["scale_index"]!);
                }
            }
        }

        // Hair, beards and glasses come and go across the world.
        var all = squads.SelectMany(s => s).ToList();
        // The quotes are part of the search, so only a whole value counts and not an id that
        // begins with the same word.
        Assert.Contains(all, f => !f.Contains("\"Hairs\""));
        Assert.Contains(all, f => f.Contains("\"FacialHair\""));
        Assert.Contains(all, f => f.Contains("\"Glasses\""));
    }

    [Fact]
    public async Task AClubsKitIsOneShirtOfTheArtAndTheSameWhereverItShows()
    {
        var shirts = Ids(Catalogue("faces")["collection"]!.First(c => (string?)c["type"] == "Shirt")["parts"]!);
        var kits = server.Host.Inspect(w => w.Clubs.Select(Layouts.KitOf).ToList());
        foreach (var kit in kits)
        {
            var item = JObject.Parse(kit);
            // A kit is one bare item without the version and items wrapper, so AssertDocument does
            // not fit and the keys are checked here.
            Assert.Equal(ItemKeys, item.Properties().Select(p => p.Name));
            Assert.Equal("Shirt", (string?)item["item_type"]);
            Assert.Contains((string)item["item_id"]!, shirts);
        }

        // Unlike logos, kits may repeat: 40 clubs need at least 21 different ones.
        Assert.True(kits.Distinct().Count() > kits.Count / 2, "kits vary between clubs");

        using var client = server.NewClient();
        var me = (await client.GuestLogin("device-kit")).AssertSuccess().User;
        var player = server.Host.Inspect(w => w.Players.First(p => p.ClubId == (long)me["team_id"]!).Id);
        // Reads the kit from the club inside the player's page and from the face layout reply, so
        // both can be compared as a pair.
        async Task<(string?, string?)> KitsShown(GameClient viewer) => (
            (string?)(await viewer.Post($"userplayers/index/{player}")).AssertSuccess().Data["Team"]!["homekit"],
            (string?)(await viewer.Post("Userplayerlogos/getUserplayerLogoLayout", $"userplayerId={player}")).AssertSuccess().Data["homekit"]);
        var seeded = await KitsShown(client);
        Assert.Equal(seeded.Item1, seeded.Item2);
        Assert.Contains(seeded.Item1, kits);

        // The game sends its canonical kit with a saved face; the squad shows it from then on, also after a restart.
        var chosen = new LayoutItem("Shirt4", "Shirt") { ColorIndex = 7 }.Write();
        // A save needs a face as well, so the player's present one is sent back. It is escaped
        // because the JSON travels inside a form body.
        var face = Uri.EscapeDataString(server.Host.Inspect(w => Layouts.FaceOf(w.FindPlayer(player)!)));
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={player}&layoutData={face}&homeKit={Uri.EscapeDataString(chosen)}")).AssertSuccess();
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={player}&layoutData={face}&homeKit=%23000000")).AssertRefused();
        (await client.Post("Userplayerlogos/savePlayerLogoLayout", $"userplayerId={player}&layoutData={face}&homeKit={Uri.EscapeDataString("{\"item_id\":\"Hat1\",\"item_type\":\"Hat\"}")}")).AssertRefused();
        // The two refused saves, a plain colour and a hat, come after the accepted one, so the
        // last check also shows that they did not overwrite it.
        server.Restart();
        using var again = server.NewClient();
        (await again.GuestLogin("device-kit")).AssertSuccess();
        Assert.Equal((chosen, chosen), await KitsShown(again));
    }

    [Fact]
    public async Task AGuestsClubShowsALogoAndItsPlayersFacesFromTheStart()
    {
        using var client = server.NewClient();
        var me = (await client.GuestLogin("device-new-logo")).AssertSuccess().User;
        var row = (await client.Post("Teamlogos/loadTeamLogoLayout", "")).AssertSuccess().Data;
        // AssertDocument returns the items, so one line checks both the form and that something is
        // drawn.
        Assert.NotEmpty(AssertDocument((string)row["layout_data"]!, "team_logo"));
        var squad = (JArray)(await client.Post("train")).AssertSuccess().Data["userPlayer"]!;
        var player = (long)squad[0]["id"]!;
        var info = (await client.Post($"userplayers/index/{player}")).AssertSuccess().Data;
        Assert.NotEmpty(AssertDocument((string)info["Userplayerlogo"]!["layout_data"]!, "player_face"));
        Assert.Equal((long)me["team_id"]!, (long)info["Team"]!["id"]!);
    }

    /// <summary>The game draws the same logo and kit for a seed; these are its drawings of clubs 302 and 310.</summary>
    [Theory]
    [InlineData(302, "badge11|#F28B2EFF|#FFFFFFFF|0.8;motif15|0.0|-8.0|1.0|1.04|#1C2740FF|false|1;motif04|0.0|72.0|2.0|0.4|#FFFFFFFF|false|2")]
    [InlineData(310, "badge03|#1C2740FF|#FFC53DFF|0.5;motif22|56.0|-6.0|0.0|0.62|#FFC53DFF|true|1;motif23|0.0|4.0|1.0|0.72|#FFC53DFF|false|2")]
    public void ALogoIsTheOneTheGameDrawsForTheSameSeed(int seed, string expected)
    {
        var items = (JArray)JObject.Parse(SeededLogo.Create(seed, EmblemCatalogue.Game))["items"]!;
        var badge = items[0];
        // Follows the field order of the expected text: for 302, motif15 has x 0.0, y -8.0, z 1.0,
        // scale 1.04, its colour, no mirror and unique_id 1. Rotation and the motif's edge colour
        // and stroke are not compared.
        var motifs = items.Skip(1).Select(m => string.Join("|", new[] { "item_id", "x", "y", "z", "scale", "color", "has_mirror", "unique_id" }.Select(k => Raw(m[k]!))));
        Assert.Equal(expected, string.Join(";", motifs.Prepend($"{badge["item_id"]}|{badge["color"]}|{badge["edge_color"]}|{Raw(badge["stroke"]!)}")));
        // The kit is pinned to 310 whatever the theory's seed is, and compared as whole text, so
        // key order and number format count too.
        Assert.Equal(
            "{\"item_id\":\"Shirt3\",\"item_type\":\"Shirt\",\"x\":0.0,\"y\":0.0,\"z\":0.0,\"scale\":1.0,\"rotation\":0.0,\"color\":\"#FFFFFFFF\",\"edge_color\":\"#000000FF\",\"stroke\":0.0,\"has_mirror\":false,\"unique_id\":0,\"color_index\":6,\"scale_index\":1,\"y_index\":1}",
            SeededFace.HomeKit(310, EmblemCatalogue.Game));
    }

    /// <summary>
    /// Keeps the JSON spelling, as in 0.0 and true, where a plain ToString would give 0 and True.
    /// Trim takes the quotes off strings.
    /// </summary>
    private static string Raw(JToken token) => token.ToString(Formatting.None).Trim('"');

    /// <summary>The document's text form: compact, every key in order, floats with a point; gives the items.</summary>
    private static JArray AssertDocument(string text, string kind)
    {
        // Holds for the whole text, so a space within a value fails as well as one between keys.
        Assert.DoesNotContain(" ", text);
        var doc = JObject.Parse(text);
        Assert.Equal(["version", "layout_type", "base_color_index", "items"], doc.Properties().Select(p => p.Name));
        Assert.Equal(1, (int)doc["version"]!);
        Assert.Equal(kind, (string?)doc["layout_type"]);
        var items = (JArray)doc["items"]!;
        foreach (var item in items.Cast<JObject>())
        {
            Assert.Equal(ItemKeys, item.Properties().Select(p => p.Name));
            Assert.All(FloatKeys, k => Assert.Equal(JTokenType.Float, item[k]!.Type));
        }

        return items;
    }

    private static List<string> Ids(JToken list) => list.Select(e => (string)e["itemId"]!).ToList();

    /// <summary>
    /// The series is a folder name: "logos" reads art/logos/catalogue.json.
    /// </summary>
    private static JObject Catalogue(string series) => JObject.Parse(File.ReadAllText(Assets.File($"art/{series}/catalogue.json")));
}
