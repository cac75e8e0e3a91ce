/*
 * Reads and saves team logos, player faces and kits, comparing each reply with the layout that
 * Layouts gives for the same club or player in the world. The saving rows first change the layout
 * with Marked, restart after the save, and then look for the mark and a version raised by one.
 * SameLayout compares JSON by content. The Logos theory hands each row to Check.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Core.Api.Logos;
using Zelvo.LocalServer.World;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    public static TheoryData<string, Type, Action<WireClient>> LogoRows => new()
    {
        { "the club's logo", typeof(TeamLogoLoadRequest), w =>
            SameLayout(Layouts.LogoOf(w.Club), w.Ok<TeamLogoResponse>(new TeamLogoLoadRequest()).data) },
        { "another club's logo", typeof(PublicTeamLogoLoadRequest), w =>
            SameLayout(Layouts.LogoOf(w.Rival), w.Ok<TeamLogoResponse>(new PublicTeamLogoLoadRequest(w.Rival.ManagerId)).data) },
        { "another club's logo for drawing", typeof(DynamicTeamLogoLayoutRequest), w =>
            SameLayout(Layouts.LogoOf(w.Rival), w.Ok<DynamicLogoLayoutResponse>(new DynamicTeamLogoLayoutRequest(w.Rival.ManagerId)).layout) },
        { "a logo saved on either path is kept with a new version", typeof(TeamLogoSaveRequest), w =>
        {
            // The two passes save "logo False" and then "logo True", so the second cannot pass on
            // what the first one stored.
            foreach (var toDatabase in new[] { false, true })
            {
                // Read again in each pass, since the first save has already raised it by one.
                var version = w.Club.LogoVersion;
                var logo = Marked(Layouts.LogoOf(w.Club), "logo " + toDatabase);
                w.Ok(new TeamLogoSaveRequest(logo, toDatabase));
                w.Restart();
                Assert.Equal(version + 1, w.Club.LogoVersion);
                SameLayout(logo, w.Ok<TeamLogoResponse>(new TeamLogoLoadRequest()).data);
            }
        } },
        { "a player's face", typeof(UserplayerLogoLoadRequest), w =>
        {
            var player = w.Squad[2];
            var face = w.Ok<UserplayerLogoResponse>(new UserplayerLogoLoadRequest(player.Id));
            SameLayout(Layouts.FaceOf(player), face.data);
            // The face reply also carries the kit, which must be that of the player's club.
            SameLayout(Layouts.KitOf(w.Club), face.homekit);
        } },
        { "a player's face for drawing", typeof(DynamicPlayerLogoLayoutRequest), w =>
        {
            var rival = w.Rival.Id;
            var player = w.World(x => x.SquadOf(rival).First());
            SameLayout(Layouts.FaceOf(player), w.Ok<DynamicLogoLayoutResponse>(new DynamicPlayerLogoLayoutRequest(player.Id)).layout);
        } },
        { "a face saved with the club's kit: both kept", typeof(UserplayerlogoSavePlayerLogoRequest), w =>
        {
            var player = w.Squad[3];
            // Kept as a number before the save, so the comparison below does not depend on the
            // player object staying unchanged.
            var version = player.FaceVersion;
            var face = Marked(Layouts.FaceOf(player), "face");
            var kit = Marked(Layouts.KitOf(w.Club), "kit");
            w.Ok(new UserplayerlogoSavePlayerLogoRequest(face, player.Id, kit));
            w.Restart();
            var stored = w.World(x => x.FindPlayer(player.Id)!);
            Assert.Equal(version + 1, stored.FaceVersion);
            // The face is recognised by its mark alone, while the kit is compared as a whole.
            Assert.Equal("face", (string?)JObject.Parse(Layouts.FaceOf(stored))["wire"]);
            // The kit was sent with this player's face but belongs to the club; it is read back
            // through the face request, which returns both.
            SameLayout(kit, w.Ok<UserplayerLogoResponse>(new UserplayerLogoLoadRequest(player.Id)).homekit);
        } },
    };

    /// <summary>
    /// Adds a "wire" property, or overwrites it, so the layout differs from the stored one and an
    /// ignored save is noticed. The layout must be a JSON object, or Parse throws.
    /// </summary>
    private static string Marked(string layout, string mark)
    {
        var doc = JObject.Parse(layout);
        doc["wire"] = mark;
        return doc.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Both texts are parsed first, so spacing and the order of properties do not matter. A null
    /// reply is read as JSON null and fails with the message instead of an exception.
    /// </summary>
    private static void SameLayout(string expected, string? read) =>
        Assert.True(JToken.DeepEquals(JToken.Parse(expected), JToken.Parse(read ?? "null")), $"{read} is not {expected}");

    [Theory]
    [MemberData(nameof(LogoRows))]
    public void Logos(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
