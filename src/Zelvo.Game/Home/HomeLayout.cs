using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

/// <summary>
/// The manager's office, the page "Manager": today's match and fixtures, the league days, the rank history, the
/// league table, the club's standing, record and trophies. Three columns that mirror in right-to-left languages.
/// </summary>
public static partial class HomeLayout
{
    public const string PageName = "Manager";
    public const float LeftWidth = 560;
    public const float RightWidth = 264;

    /// <summary>
    /// The page and its controller; the views are bound to the controller here. The live-entry watcher is not on
    /// the page: the scene mounts it where it keeps running whichever page is shown.
    /// </summary>
    public sealed record Built(Node Page, ManagerController Controller, TeamTodayMatchList Matches, OnlineMatchShow OnlineMatch);

    public static Built Build(AssetStore assets)
    {
        var controller = new ManagerController();
        var views = new List<Component>();
        var matches = new TeamTodayMatchList();
        var online = new OnlineMatchShow();
        var left = Column(
                TodayCard(assets, matches),
                FixturesCard(matches),
                DayStrip(views, withCalendar: true),
                RankCard(views))
            .Named("Left").Spacing(Theme.Space.BetweenCards).Width(LeftWidth).GrowY();
        var middle = Column(TableCard(views)).Named("Middle").Grow();
        var right = Column(StandingCard(views), RecordCard(views), TrophyCard(assets, views))
            .Named("Right").Spacing(Theme.Space.BetweenCards).Width(RightWidth).GrowY();
        var columns = Row(left, middle, right).Named("Columns").Padding(Theme.Space.Page).Spacing(Theme.Space.BetweenCards)
            .Fill(new Padding(0, Theme.Space.TopBar, 0, 0));
        var notifier = new MatchLocalNotifCreator { OnlineMatch = online };
        var page = Node(PageName, PageBackground(), controller, matches, notifier, columns).Fill();
        matches.controller = controller;
        notifier.controller = controller;
        foreach (var view in views)
            Bind(view, controller);
        return new Built(page, controller, matches, online);
    }

    private static void Bind(Component view, ManagerController controller)
    {
        switch (view)
        {
            case FanInfo v: v.controller = controller; break;
            case ManagerCalender v: v.controller = controller; break;
            case ManagerRankView v: v.controller = controller; break;
            case LeagueHeading v: v.controller = controller; break;
            case TeamStaticsPanel v: v.controller = controller; break;
            case TeamAchivmentsView v: v.controller = controller; break;
            case UserStaticsPanel v: v.controller = controller; break;
            case TeamChartView v: v.controller = controller; break;
            case LeagueTableListUI v: v.controller = controller; break;
            case LeagueDatePicker v: v.controller = controller; break;
        }
    }

    /// <summary>A card with a heading by text key and its parts under it.</summary>
    private static Node TitledCard(string name, string titleKey, params object?[] parts) =>
        Card(Localized(Heading(""), titleKey), parts).Named(name);

    /// <summary>Gives a label its text by key, kept in the current language.</summary>
    internal static Node Localized(Node node, string key)
    {
        node.Require<Label>().Text = Texts.Get(key) ?? key;
        return node.Add(new UILocalize { key = key });
    }

    private static Node Caption(string key) => Localized(Muted(""), key);

    /// <summary>A label by text key, sized to its text in a row.</summary>
    private static Node CaptionFit(string key) => Caption(key).FitContent(horizontal: true, vertical: false);

    private static Node Value(out Label label, float size = Theme.Type.Heading) =>
        Words("", size, FontWeight.Bold, Theme.Colors.Text).Out(out label);

    private static Node FigureValue(string name, out Label label, float size = Theme.Type.Body) =>
        Figure("", size).Named(name).Out(out label);

    private static Node Line(params object?[] parts) => Row(parts).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center);

    private static Image Picture(AssetStore assets, string path) =>
        new() { Picture = assets.Picture(path), PreserveAspect = true, HitTarget = false };

    private static Node Fit(this Node node) => node.FitContent(horizontal: true, vertical: false);
}
