/*
 * Binds the facility and shop addresses to their handlers. Purchases of levels, dismissals and
 * sponsor contracts only read the form here and leave the rules to FacilityRules, while diamond
 * exchange and research points are settled in this class through Finance. The page reads pair the
 * club's own records from ClubFacilitiesJson with the cached catalogue text. Rejected input leaves
 * a handler as a Refusal exception, so reaching Answer.Ok means the steps before it went through.
 */
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Http;
using Zelvo.LocalServer.World;

namespace Zelvo.LocalServer.Facilities;

/// <summary>Buildings, staff, sponsors, the account book and the bank.</summary>
public static class FacilityRoutes
{
    public const int RndPerCoinPack = 50;

    public static void Map(RouteTable routes)
    {
        routes.PostChecked("Userbuildings/upgradeBuilding", call =>
        {
            FacilityRules.UpgradeBuilding(call.World, call.RequireMe(), call.MyClub(), call.Form.RequireLong("buildingId"), call.Form.Require("buildingType"), call.Language, call.Now);
            return Answer.Ok();
        });
        routes.PostChecked("Userstadia/upgradeStadiumBuilding", call =>
        {
            FacilityRules.UpgradePart(call.World, call.RequireMe(), call.MyClub(), call.Form.RequireLong("buildingId"), call.Form.Require("buildingType"), call.Now);
            return Answer.Ok();
        });
        routes.PostChecked("Userstaffs/upgradeStaff", call =>
        {
            FacilityRules.UpgradeStaff(call.World, call.RequireMe(), call.MyClub(), call.Form.RequireLong("staffId"), call.Form.Require("staffType"), call.Language, call.Now);
            return Answer.Ok();
        });
        routes.PostChecked("Userstaffs/fireStaff", call =>
        {
            // The id must be present and numeric, but its value is not used: a club holds one
            // member of each staff kind, so the kind alone tells Fire whom to remove.
            call.Form.RequireLong("staffId");
            FacilityRules.Fire(call.MyClub(), call.Form.Require("staffType"));
            return Answer.Ok();
        });
        routes.PostChecked("usersponsors/signContract", call =>
        {
            FacilityRules.SignSponsor(call.World, call.RequireMe(), call.MyClub(), call.Form.RequireInt("sponsorId"), call.Now);
            return Answer.Ok();
        });
        routes.Read("finances/getFinance", Finances);
        routes.Read("users/shopMobile", call => Answer.Ok(new JObject
        {
            ["coinPrice"] = CoinPrice(call.RequireMe()),
            ["shopItem"] = new JObject { ["PromotionPack"] = new JArray(new JObject { ["diamond"] = 50 }) },
        }));
        routes.PostChecked("users/convertCredit", call =>
        {
            var me = call.RequireMe();
            var diamonds = call.Form.RequireInt("diamond");
            // Checked before any money moves, because the same number is both the sum spent and
            // the base of the sum added.
            if (diamonds <= 0)
            {
                throw new Refusal(Texts.BadField, "diamond");
            }

            // Diamonds are taken before coins are given, so if Spend throws, nothing has been
            // credited. Three diamonds become 18000 coins.
            Finance.Spend(call.World, me, diamonds, "diamond", "convert_diamond", call.Now);
            Finance.Add(call.World, me, diamonds * FacilityRules.CoinsPerDiamond, "coin", "convert_diamond", call.Now);
            return Answer.Ok();
        });
        routes.PostChecked("users/rndBuy", BuyResearch);
        // The club's part is built for each call, while the catalogue part is ready-made JSON text
        // inserted as it stands.
        routes.Read("userbuildings/index", call => Answer.Ok(new JObject
        {
            ["servertime"] = call.Now,
            ["userBuilding"] = ClubFacilitiesJson.Buildings(call.MyClub(), call.Language, call.Now),
            ["building"] = Catalogue.StaticPart(call.Language, "building"),
        }));
        routes.Read("userstaffs/index", call => Answer.Ok(new JObject
        {
            ["servertime"] = call.Now,
            ["userStaff"] = ClubFacilitiesJson.Staff(call.MyClub(), call.Language, call.Now),
            ["staff"] = Catalogue.StaticPart(call.Language, "staff"),
        }));
        routes.Read("sponsors", call => Answer.Ok(new JObject
        {
            ["sponsor"] = Catalogue.StaticPart(call.Language, "sponsor"),
            ["userSponsor"] = ClubFacilitiesJson.Sponsor(call.MyClub(), call.RequireMe()),
            ["serverTime"] = call.Now,
        }));
    }

    /// <summary>
    /// Starts at 1000 and rises by 500 with each coin purchase, so the third pack costs 2000. The
    /// shop page and BuyResearch both call this, which keeps the shown and the charged price equal.
    /// </summary>
    public static int CoinPrice(Manager manager) => 1000 + (500 * manager.RndCoinPurchases);

    private static Answer BuyResearch(Call call)
    {
        var me = call.RequireMe();
        var (currency, pack) = (call.Form.Require("currency").ToLowerInvariant(), call.Form.Require("pack"));
        // Currency and pack are matched as a pair, so "coin" with "pack1" is refused. The currency
        // may come in any case, but the pack must match exactly.
        var (price, points) = (currency, pack) switch
        {
            ("coin", "1") => (CoinPrice(me), RndPerCoinPack),
            ("diamond", "pack1") => (10, 100),
            ("diamond", "pack2") => (25, 300),
            _ => throw new Refusal(Texts.BadField, "pack"),
        };
        // The price was fixed above, before the purchase count rises, and points are added only
        // once Spend has returned.
        Finance.Spend(call.World, me, price, currency, "buy_rnd", call.Now);
        me.Rnd += points;
        // Diamond packs have fixed prices and leave the coin price where it was.
        if (currency == "coin")
        {
            me.RndCoinPurchases++;
        }

        return Answer.Ok();
    }

    /// <summary>The account book between two times, oldest first, in whole seconds and positive amounts.</summary>
    private static Answer Finances(Call call)
    {
        var me = call.RequireMe();
        var form = call.Form;
        // With no dates given the range runs from 0 to now, and both ends are included.
        var start = form.Decimal("startDate") ?? 0;
        var end = form.Decimal("endDate") ?? call.Now;
        var currency = form.Get("currency") ?? "all";
        var service = form.Get("service") ?? "all";
        // "all" switches off its own filter only, so currency and service can be narrowed
        // separately. Lines with the same time are put in order by id, which keeps the listing
        // stable.
        var lines = call.World.Finances
            .Where(f => f.ManagerId == me.Id && f.Time >= start && f.Time <= end && (currency == "all" || f.Currency == currency) && (service == "all" || f.Service == service))
            .OrderBy(f => f.Time).ThenBy(f => f.Id);
        return Answer.Ok(new JArray(lines.Select(f => new JObject
        {
            ["id"] = f.Id,
            ["user_id"] = (int)me.Id,
            ["amount"] = f.Amount,
            ["newamount"] = f.NewAmount,
            ["currency"] = f.Currency,
            ["description"] = f.Service,
            ["type"] = f.Type,
            ["service"] = f.Service,
            ["time"] = (double)f.Time,
        })));
    }
}
