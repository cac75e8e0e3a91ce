/*
 * Registers the player panel's paths and answers them. The index page takes its player id from the
 * path and accepts a player of any club; the other handlers go through Own, which reads
 * userplayerId from the form and resolves it against the caller's club. Prices and squad limits
 * come from PlayerRules, coins and diamonds move through Finance, and a Refusal thrown on the way
 * ends the handler before its later steps.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Clubs;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Squad;

/// <summary>The player information panel: the record with history, captaincy, healing, sale and release.</summary>
public static class PlayerRoutes
{
    public static void Map(RouteTable routes)
    {
        routes.ReadWithId("userplayers/index", Index);
        routes.Read("Userplayers/userPlayerInfo", TrainingInfo);
        routes.PostChecked("Userplayers/changeCapitan", call =>
        {
            var club = call.MyClub();
            var captain = Own(call);
            // Walks the whole squad instead of setting one flag, so the previous captain loses the
            // role in the same pass.
            foreach (var player in call.World.SquadOf(club.Id))
            {
                player.IsCaptain = player.Id == captain.Id;
            }

            return Answer.Ok();
        });
        routes.Read("users/userHealer", call => Answer.Ok(new JObject { ["diamondCostHeal"] = PlayerRules.HealPrice(Own(call), call.Now) }));
        routes.PostChecked("userplayers/healByDiamond", call =>
        {
            var player = Own(call);
            // The price is worked out before Spend runs, so a player who is not injured is refused
            // before any diamonds move. Healing comes last because it clears the end time the
            // price depends on. With 21600 seconds left the price is 1, with 21601 it is 2.
            Finance.Spend(call.World, call.RequireMe(), PlayerRules.HealPrice(player, call.Now), "diamond", "heal_player", call.Now);
            PlayerRules.Heal(player);
            return Answer.Ok(message: Texts.Healed);
        });
        routes.PostChecked("Userplayers/debugInjure", call =>
        {
            call.RequireDeveloper();
            var player = Own(call);
            var seconds = call.Form.RequireInt("durationSeconds");
            // The end time must lie after now, since HealPrice treats an injury whose end has been
            // reached as over.
            if (seconds <= 0)
            {
                throw new Refusal(Texts.BadField, "durationSeconds");
            }

            (player.Injury, player.StartInjuryTime, player.EndInjuryTime) = (1, call.Now, call.Now + seconds);
            return Answer.Ok(PlayerJson.Record(player, call.Language));
        });
        routes.PostChecked("Userplayers/sellPlayer", Sell);
        routes.PostChecked("Userplayers/riddancePlayer", call =>
        {
            // Release refuses when the squad has 16 players or fewer; otherwise the player leaves
            // the world and the club's set-piece roles, with no payment here.
            PlayerRules.Release(call.World, call.MyClub(), Own(call));
            return Answer.Ok();
        });
        routes.PostChecked("Userplayers/cancelSellPlayer", call =>
        {
            var player = Own(call);
            (player.State, player.CoinPrice, player.DiamondPrice, player.SaleTime) = (1, 0, 0, 0);
            return Answer.Ok();
        });
    }

    private static Player Own(Call call) => TrainingRules.OwnPlayer(call.World, call.MyClub(), call.Form.RequireLong("userplayerId"));

    private static Answer Index(Call call)
    {
        // A missing or non-numeric argument fails to parse and ends in the same NotFound refusal
        // as an unknown id.
        var player = long.TryParse(call.Argument, out var id) ? call.World.FindPlayer(id) : null;
        if (player is null)
        {
            throw new Refusal(Texts.NotFound);
        }

        var club = call.World.FindClub(player.ClubId)!;
        // Gathers the player's events from every match the world holds, so the counts below are
        // totals over those matches.
        var events = call.World.Matches.SelectMany(m => m.Events).Where(e => e.PlayerId == player.Id).ToList();
        return Answer.Ok(new JObject
        {
            ["Userplayer"] = PlayerJson.Record(player, call.Language),
            ["Team"] = TeamJson.Team(call.World, club, call.Language),
            ["Userplayertrainchart"] = new JObject(player.Chart.Select(c => new JProperty(c.Key, Chart(player, c.Key)))),
            ["Matchevent"] = new JObject
            {
                ["goal"] = events.Count(e => e.Type == "goal"),
                ["injury"] = events.Count(e => e.Type == "injury"),
                ["manofthematch"] = 0,
                ["wngoal"] = 0,
                ["redcard"] = events.Count(e => e.Type == "redcard"),
                ["treatment"] = events.Count(e => e.Type == "treatment"),
                ["yellowcard"] = events.Count(e => e.Type == "yellowcard"),
            },
            ["Userplayerlogo"] = PlayerJson.Face(player),
        });
    }

    private static Answer TrainingInfo(Call call)
    {
        var player = Own(call);
        // Flattens the charts of all skills into pairs of skill and point and takes the latest:
        // speed trained at 100 and power at 300 gives power.
        var last = player.Chart.SelectMany(c => c.Value.Select(p => (Skill: c.Key, Point: p))).MaxBy(p => p.Point.Time);
        return Answer.Ok(new JObject
        {
            ["Userplayer"] = PlayerJson.Record(player, call.Language),
            ["Userplayertrainchart"] = new JArray(player.Chart.Keys.SelectMany(k => Chart(player, k))),
            ["TrainTime"] = player.IsTrained ? 1f : 0f,
            ["TrainSkill"] = last.Skill,
        });
    }

    /// <summary>"True" asks for the allowed price range; "False" sells the player at once for the top of it.</summary>
    private static Answer Sell(Call call)
    {
        var player = Own(call);
        // The range is whole-number arithmetic on the cost. A cost of 20000 gives 16000 to 30000
        // coins; 20000 / 6000 is cut to 3, which gives 2 to 4 diamonds.
        var (minCoin, maxCoin, minDiamond, maxDiamond) = PlayerRules.SaleRange(player);
        if (!call.Form.RequireBool("minmaxCalculaor"))
        {
            var club = call.MyClub();
            // Release goes before the payment because it may refuse a small squad, and then no
            // coins must be added.
            PlayerRules.Release(call.World, club, player);
            Finance.Add(call.World, call.RequireMe(), maxCoin, "coin", "put_player_in_market", call.Now);
            club.PlayerTransfers++;
        }

        return Answer.Ok(new JObject { ["minCoinPrice"] = minCoin, ["maxCoinPrice"] = maxCoin, ["minDiamondPrice"] = minDiamond, ["maxDiamondPrice"] = maxDiamond });
    }

    /// <summary>
    /// The skill must be a key of the player's chart, as the indexer throws otherwise; both callers
    /// pass keys taken from it. The id is the player id times 100 plus the point's index within the
    /// skill, so the third point of player 42 gets 4202.
    /// </summary>
    private static JArray Chart(Player player, string skill) =>
        new(player.Chart[skill].Select((p, i) => new JObject { ["id"] = (int)((player.Id * 100) + i) % int.MaxValue, ["ability"] = skill, ["newvalue"] = p.Value, ["time"] = p.Time }));
}
