/*
 * Serves and saves the layouts of club logos and player faces. Map registers the paths; the reads
 * answer with one row shape for clubs and players alike, built by TeamRow and FaceRow. The saves
 * take "layoutData" through Document, which refuses a bad layout, and only then store it, raise
 * the version by one and set the change time. That order is required, because PostChecked routes
 * promise to refuse only before they change anything, and a refusal there undoes nothing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.Squad;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Logos;

/// <summary>Club logos and player faces, kept as layout documents with a version and a change time.</summary>
public static class LogoRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.Read("Teamlogos/loadTeamLogoLayout", call => Answer.Ok(TeamRow(call.World, call.RequireMe())));
        routes.PostChecked("Teamlogos/saveTeamLogoLayout", SaveTeam);
        // A second path to the same handler: both store the same logo and raise the same version.
        routes.PostChecked("Teamlogodbs/saveTeamlogodbLayout", SaveTeam);
        // Gives a signed-in manager the logo of the manager named by "userId", not only their own.
        routes.Read("Teamlogos/publicTeamLogoLayout", call =>
        {
            var manager = call.World.FindManager(call.Form.RequireLong("userId")) ?? throw new Refusal(Texts.NotFound);
            return Answer.Ok(TeamRow(call.World, manager));
        });
        routes.Read("Userplayerlogos/getUserplayerLogoLayout", call =>
        {
            var player = call.World.FindPlayer(call.Form.RequireLong("userplayerId")) ?? throw new Refusal(Texts.NotFound);
            return Answer.Ok(FaceRow(call.World, player));
        });
        routes.PostChecked("Userplayerlogos/savePlayerLogoLayout", call =>
        {
            var club = call.MyClub();
            var player = TrainingRules.OwnPlayer(call.World, club, call.Form.RequireLong("userplayerId"));
            // A face is kept without its shirt: the squad wears the club's kit, which changes after the face is saved.
            var face = WithoutShirt(Document(call.Form));
            // The kit is the text of one shirt item; anything else would leave the squad without shirts. It is
            // refused before the face is kept.
            string? homeKit = null;
            // An absent or empty kit is skipped and the club keeps the one it has. Get also holds
            // the kit to 4000 characters, before RequireJson applies its larger limit.
            if (call.Form.Get("homeKit") is { Length: > 0 })
            {
                // The kit is kept as the client sent it, only trimmed, while layouts are written
                // out anew from their parsed form.
                homeKit = call.Form.RequireJson("homeKit") is JObject { } kit && (string?)kit["item_type"] is { } type
                    && type.Equals("Shirt", StringComparison.OrdinalIgnoreCase)
                    ? call.Form.Require("homeKit")
                    : throw new Refusal(Texts.BadField, "homeKit");
            }

            // Nothing from here on refuses, so face, version and kit change together.
            player.FaceLayout = face;
            (player.FaceVersion, player.FaceUpdated) = (player.FaceVersion + 1, call.Now);
            if (homeKit is not null)
            {
                // The kit belongs to the club, so saving one player's face changes it for the
                // whole club.
                club.HomeKit = homeKit;
            }

            return Answer.Ok();
        });
    }

    private static Answer SaveTeam(Call call)
    {
        var club = call.MyClub();
        // Document runs before the assignment, so a refused layout leaves the old logo and its
        // version in place.
        club.LogoLayout = Document(call.Form);
        (club.LogoVersion, club.LogoUpdated) = (club.LogoVersion + 1, call.Now);
        return Answer.Ok();
    }

    private static string WithoutShirt(string document)
    {
        var doc = JObject.Parse(document);
        // ToList takes the matches out first, since removing an item while walking the same array
        // would break the loop. Items without an "item_type" stay.
        foreach (var shirt in doc["items"]!.Where(i => ((string?)i["item_type"])?.Equals("Shirt", StringComparison.OrdinalIgnoreCase) == true).ToList())
            shirt.Remove();
        return doc.ToString(Formatting.None);
    }

    private static string Document(Form form)
    {
        var layout = form.RequireJson("layoutData");
        // Written without indentation, so spacing in the sent JSON is not kept.
        return Layouts.IsDocument(layout) ? layout.ToString(Formatting.None) : throw new Refusal(Texts.BadField, "layoutData");
    }

    private static JObject TeamRow(WorldState world, Manager manager)
    {
        var club = world.ClubOf(manager);
        return new JObject
        {
            ["user_id"] = manager.Id,
            ["userplayer_id"] = 0,
            ["layout_data"] = Layouts.LogoOf(club),
            ["layout_version"] = club.LogoVersion,
            ["updated_at"] = club.LogoUpdated,
            ["homekit"] = Layouts.KitOf(club),
        };
    }

    /// <summary>
    /// A player whose club isn't found still gets a row, with user_id 0 and an empty kit.
    /// </summary>
    private static JObject FaceRow(WorldState world, Player player) => new()
    {
        ["user_id"] = world.FindClub(player.ClubId)?.ManagerId ?? 0,
        ["userplayer_id"] = player.Id,
        ["layout_data"] = Layouts.FaceOf(player),
        ["layout_version"] = player.FaceVersion,
        ["updated_at"] = player.FaceUpdated,
        ["homekit"] = world.FindClub(player.ClubId) is { } club ? Layouts.KitOf(club) : "",
    };
}
