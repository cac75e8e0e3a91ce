using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using Zelvo.Game.Community.Friendlies;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Notifications;
using Zelvo.Game.Community.Profile;
using Zelvo.Game.Community.Report;
using Zelvo.Game.Community.UserSearch;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Navigation.Routes;
using Zelvo.Game.Shell.TopBar;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community;

/// <summary>
/// The social screens wired together: the friends page (with friendlies), and over the pages the search results,
/// the club profile, the abuse report and the friend picker, each reached through its panel route; the bell's
/// drop-down is handed to the top bar.
/// </summary>
public sealed class CommunityScreens
{
    public CommunityScreens(EngineContext engine, CommunityCalls? calls = null)
    {
        Calls = calls ?? new CommunityCalls();
        Calls.OpenProfile = id => Navigate(PanelId.UserProfile, id);
        Friends = new FriendsController(Calls);
        Friendlies = new FriendlyMatchShowAllController(Calls);
        Picker = new FriendPicker(Friends);
        Profile = new UserProfileController(Calls, Friends)
        {
            OpenReportAbuse = () => Navigate(PanelId.ReportAbuse, null),
            // The message composer belongs to the messages screen; once it is registered, the profile's button opens it.
            OpenNewMessagePopup = teamId => Navigate(PanelId.MessagePopup, teamId),
        };
        Report = new ReportAbusePopupController(Calls);
        QuickSearch = new SearchUserController(Calls) { HideWhileSearching = true };
        AllSearch = new SearchUserController(Calls);
        Notices = new NotificationListView(Calls);

        FriendsPage = Zelvo.Game.Community.Friends.FriendsPage.Build(Friends, Friendlies, Picker).Add(new PageData(on =>
        {
            Friends.OnGetData(on);
            Friendlies.OnGetData(on);
        }));
        ProfilePanel = Zelvo.Game.Community.Profile.ProfilePanel.Build(Profile, engine.Assets)
            .Add(new UserProfileRouteAdapter { controller = Profile });
        ReportPanel = ReportAbusePopup.Build(Report).Add(new ReportAbuseRouteAdapter { controller = new OpenReport(Report) });
        SearchPanel = SearchPanels.Panel(QuickSearch, AllSearch, () => Bar?.ShowMore(), engine.Assets).Add(new SearchResultRouteAdapter { quickResultController = QuickSearch, allResultController = AllSearch });
        PickerPopup = FriendPickerPopup.Build(Picker);
    }

    public CommunityCalls Calls { get; }

    public FriendsController Friends { get; }

    public FriendlyMatchShowAllController Friendlies { get; }

    public FriendPicker Picker { get; }

    public UserProfileController Profile { get; }

    public ReportAbusePopupController Report { get; }

    public SearchUserController QuickSearch { get; }

    public SearchUserController AllSearch { get; }

    public NotificationListView Notices { get; }

    public Node FriendsPage { get; }

    public Node ProfilePanel { get; }

    public Node ReportPanel { get; }

    public Node SearchPanel { get; }

    public Node PickerPopup { get; }

    public MainBarView? Bar { get; private set; }

    /// <summary>The overlays for the popups layer, bottom up.</summary>
    public Node[] Overlays => [SearchPanel, ProfilePanel, PickerPopup, ReportPanel];

    /// <summary>The panels the navigator opens by number.</summary>
    public PanelEntry[] Panels =>
    [
        new(PanelId.UserProfile, ProfilePanel),
        new(PanelId.SearchResult, SearchPanel),
        new(PanelId.ReportAbuse, ReportPanel),
    ];

    /// <summary>Hooks the top bar's bell to the notification drop-down and its search to the result lists.</summary>
    public void AttachTo(MainBarView bar)
    {
        Bar = bar;
        NotificationDropDown.Attach(bar, Notices);
    }

    private static void Navigate(PanelId id, object? parameter)
    {
        if (UiPanelNavigator.Instance is { } navigator && navigator.panelMap.ContainsKey(id))
            navigator.Open(id, parameter);
    }

    /// <summary>The route's receiver for the report: a fresh, empty popup.</summary>
    private sealed class OpenReport(ReportAbusePopupController report) : IReportAbusePopup
    {
        public void Clear() => report.Open();
    }
}
