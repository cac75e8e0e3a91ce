/*
 * Fetches building and banner pictures over HTTP and compares each reply with the art file on
 * disk. The pictures are SVG, so they can be compared as text. Each test, and each row of a
 * theory, runs in a new instance and so against a server of its own.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Tests;

/// <summary>The building map and award banner pictures the game downloads are the game's own art.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The level stands in both the folder and the file name, and spaces in the folder become
    /// hyphens in the file: "Youth Club/2/Youth-Club2m.png" gives level 2 of youthacademy. The
    /// bank's picture is a coin pile that carries no level.
    /// </summary>
    [Theory]
    [InlineData("stadium/1/stadium1m.png", "buildings/userstadium1.svg")]
    [InlineData("stadium/7/stadium7m.png", "buildings/userstadium7.svg")]
    [InlineData("Youth Club/2/Youth-Club2m.png", "buildings/youthacademy2.svg")]
    [InlineData("r&d/3/r&d3m.png", "buildings/rnd3.svg")]
    [InlineData("exercise area/1/exercise-area1m.png", "buildings/trainingground1.svg")]
    [InlineData("manager/2/manager2m.png", "buildings/managebuilding2.svg")]
    [InlineData("airport/3/airport3m.png", "buildings/transport3.svg")]
    [InlineData("transfer/1/transfer1m.png", "buildings/transferbuilding1.svg")]
    [InlineData("hospital/3/hospital3m.png", "buildings/hospital3.svg")]
    [InlineData("bank/1/bank1m.png", "currency/coin-pile.svg")]
    public async Task MapItemsAreTheBuildingsArtAtTheirLevel(string path, string art)
    {
        using var client = server.NewClient();
        var reply = await client.GetRaw("img/template/map/building/" + path);
        Assert.Equal(200, reply.Status);
        // The path ends in .png but the reply must declare SVG, which is what the content really
        // is.
        Assert.Equal("image/svg+xml", reply.Type);
        Assert.Equal(File.ReadAllText(Assets.File("art/" + art)), reply.Text);
    }

    /// <summary>
    /// Each row breaks one part of a path, such as a level with no picture, a space where the
    /// hyphen belongs, or a file name that does not fit its folder.
    /// </summary>
    [Theory]
    [InlineData("img/template/map/building/hospital/4/hospital4m.png")]
    [InlineData("img/template/map/building/stadium/0/stadium0m.png")]
    [InlineData("img/template/map/building/Youth Club/2/Youth Club2m.png")]
    [InlineData("img/template/map/building/hospital/2/rnd2m.png")]
    [InlineData("img/template/map/building/garage/1/garage1m.png")]
    [InlineData("img/template/map/building/bank/2/bank2m.png")]
    [InlineData("img/template/award/banner9.svg")]
    [InlineData("img/template/award/../logos/catalogue.json")]
    public async Task UnknownPicturesAreNotFound(string path)
    {
        using var client = server.NewClient();
        Assert.Equal(404, (await client.GetRaw(path)).Status);
    }

    [Fact]
    public async Task EveryAwardsBannerIsServed()
    {
        using var client = server.NewClient();
        (await client.GuestLogin("device-banner")).AssertSuccess();
        var awards = (JArray)(await client.Post("awards/index")).AssertSuccess().Data["allAwards"]!;
        var banners = awards.Select(a => (string)a["banner"]!).ToList();
        // Awards share banners, so only three different names may appear over the whole list.
        Assert.Equal(3, banners.Distinct().Count());
        foreach (var banner in banners)
        {
            var reply = await client.GetRaw("img/template/award/" + banner);
            Assert.Equal(200, reply.Status);
            Assert.Equal(File.ReadAllText(Assets.File("art/banners/" + banner)), reply.Text);
        }
    }
}
