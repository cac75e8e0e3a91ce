/*
 * Creates one route table and hands it to each domain's Map in turn, which adds its own paths to
 * it. A domain's paths are in the table only if its Map is called here, so a new routes class
 * needs a line in Build.
 */
using Zelvo.LocalServer.Http;

namespace Zelvo.LocalServer;

/// <summary>Every domain's paths in one table.</summary>
internal static class Routes
{
    public static RouteTable Build()
    {
        // The same instance goes through all the calls, and each Build starts from a new one.
        var routes = new RouteTable();
        Accounts.AccountRoutes.Map(routes);
        Accounts.ProgressRoutes.Map(routes);
        Start.StartRoutes.Map(routes);
        Home.HomeRoutes.Map(routes);
        Pages.PageRoutes.Map(routes);
        Squad.TacticRoutes.Map(routes);
        Squad.TrainingRoutes.Map(routes);
        Squad.PlayerRoutes.Map(routes);
        Matches.MatchRoutes.Map(routes);
        Matches.MatchToolRoutes.Map(routes);
        Community.MessageRoutes.Map(routes);
        Community.TicketRoutes.Map(routes);
        Community.FriendRoutes.Map(routes);
        Community.NoticeRoutes.Map(routes);
        Facilities.FacilityRoutes.Map(routes);
        Competitions.RankingRoutes.Map(routes);
        Competitions.AwardRoutes.Map(routes);
        Competitions.ResultRoutes.Map(routes);
        Competitions.CupRoutes.Map(routes);
        Market.MarketRoutes.Map(routes);
        Logos.LogoRoutes.Map(routes);
        Pictures.PictureRoutes.Map(routes);
        return routes;
    }
}
