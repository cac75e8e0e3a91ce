/*
 * Checks what a client reads around sign-in and on its home page: catalogues, tutorial, club
 * state, league, notices and quest rewards. StartupRows pairs a row name and a request class with
 * an action on a WireClient; xUnit feeds them to Startup, which hands them to Check, where a
 * client is made for the row and a failed assertion is reported under the call's name. The server
 * is the class's fixture and outlives a row, so counts that may change are read from its world at
 * run time. The two rows about kept state restart the server before they look again.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Startup;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    /// <summary>
    /// The type in the second place is more than a label: EveryRequestClassHasARow gathers it to
    /// find request classes that no row covers.
    /// </summary>
    public static TheoryData<string, Type, Action<WireClient>> StartupRows => new()
    {
        { "static catalogues", typeof(StaticLoadingDataRequest), w =>
        {
            var catalogue = w.Ok<StaticLoadingDataResponse>(new StaticLoadingDataRequest()).data!;
            // The ids are compared as a sequence, so the same four in another order fail too.
            Assert.Equal([1L, 2, 3, 4], catalogue.sponsor!.Select(s => s.id));
            Assert.NotNull(catalogue.building);
            Assert.NotNull(catalogue.staff);
        } },
        { "help topics", typeof(HelpRequest), w => Assert.NotEmpty(w.Ok<HelpResponse>(new HelpRequest()).data!) },
        { "tutorial quests in order", typeof(TutorialInfoRequest), w =>
            Assert.Equal(Enumerable.Range(1, 9).Select(i => (long)i), w.Ok<TutorialInfoResponse>(new TutorialInfoRequest()).data!.Select(q => q.Quest!.id)) },
        { "the club's state after sign-in", typeof(DynamicLoadingDataRequest), w =>
        {
            var state = w.Ok<DynamicLoadingDataResponse>(new DynamicLoadingDataRequest()).data!;
            Assert.Equal(WireServer.Start.ToUnixTimeSeconds(), state.servertime);
            var club = w.Club.Id;
            // Friendships count from both sides, whether this club asked or was asked, and in any
            // state but "rejected".
            Assert.Equal(w.World(x => x.Requests.Count(r => r.Kind == "friend" && r.State != "rejected" && (r.FromClubId == club || r.ToClubId == club))), state.friendsList!.Length);
        } },
        { "the home page's league", typeof(ManagerRequest), w =>
        {
            // The reply is read on a worker; here it is read at once, as the test clock outruns any thread.
            var worker = ManagerRequest.StartWorker;
            // StartWorker is static, so the replacement would reach later tests; the finally block
            // puts the old one back even when the call throws.
            ManagerRequest.StartWorker = work => work();
            ManagerResponse home;
            try
            {
                home = w.Ok<ManagerResponse>(new ManagerRequest());
            }
            finally
            {
                ManagerRequest.StartWorker = worker;
            }

            var club = w.Club;
            Assert.Equal(w.World(x => x.Clubs.Count(c => c.LeagueId == club.LeagueId)), home.data!.leagueTable!.Length);
            Assert.True(home.data.leagueRank >= 1);
        } },
        { "a match refreshed", typeof(RefreshManagerRequest), w =>
        {
            var club = w.Club;
            var match = w.World(x => x.Matches.First(m => m.HomeId == club.Id || m.AwayId == club.Id).Id);
            Assert.Equal(match, w.Ok<RefreshManagerResponse>(new RefreshManagerRequest(club.LeagueId, match)).data!.matchInfo!.id);
        } },
        { "the menu counts unread notices", typeof(MenuNotificationsRequest), w =>
        {
            var manager = w.Manager.Id;
            Assert.Equal(w.World(x => x.Notices.Count(n => n.ManagerId == manager && n.State == 0)), w.Ok<MenuNotificationResponse>(new MenuNotificationsRequest()).data!.notificationCount);
        } },
        { "notification channels", typeof(NotficationChannelIdsRequest), w => Assert.NotEmpty(w.Ok<NotficationChannelIdsResponse>(new NotficationChannelIdsRequest()).data!) },
        { "the tutorial step is kept", typeof(SetTutorialStepRequest), w =>
        {
            var step = w.Manager.TutorialStep;
            // The new step must differ from the present one, or the check would pass without a
            // save: 7 becomes 8, and any other step becomes 7.
            w.Ok(new SetTutorialStepRequest(step == 7 ? 8 : 7, 1, 2));
            w.Restart();
            Assert.Equal(step == 7 ? 8 : 7, w.Manager.TutorialStep);
            // Puts the former step back, as the server lives on after this row.
            w.Ok(new SetTutorialStepRequest(step, 0, -1));
        } },
        { "a quest pays once", typeof(GiveRewardTutorailRequest), w =>
        {
            // A login of the row's own, so its reward is counted on an account apart from the
            // default one.
            w.Ok(new LoginRequest("wire-guest-quest"));
            var (coin, diamond) = (w.Me!.coin, w.Me.diamond);
            w.Ok(new GiveRewardTutorailRequest(3));
            Assert.Equal((coin + 5000, diamond + 5), (w.Me!.coin, w.Me.diamond));
            w.Restart();
            // The claim is repeated after a restart, so the record of the payment must have been
            // stored: the balance stays at one payment of 5000 coins and 5 diamonds.
            w.Ok(new GiveRewardTutorailRequest(3));
            Assert.Equal((coin + 5000, diamond + 5), (w.Me!.coin, w.Me.diamond));
        } },
    };

    [Theory]
    [MemberData(nameof(StartupRows))]
    public void Startup(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
