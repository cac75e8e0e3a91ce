using System.Globalization;
using Material.Icons;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Engine;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.MatchDay.Squad;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Details;

/// <summary>
/// The match details popup: the two clubs and the score (or "vs") over tabs. A played match has Report,
/// Statistics, Line-ups, Players and Stadium; a coming one has no Statistics. The dark back closes it.
/// </summary>
public static class MatchDetailsPopup
{
    public const string Name = "MatchDetails";
    public static readonly string[] FullTabs = ["DetailsTab_Report", "MatchTab_Statistics", "DetailsTab_Lineups", "DetailsTab_Players", "DetailsTab_Stadium"];

    public static Node Build(EngineContext engine, MatchIndexController controller, Action<UserPlayer>? openPlayer)
    {
        var body = Column().Named("Body").Spacing(12).Grow();
        var spinner = Node("Spinner", new Zelvo.Game.Home.SearchLoading()).Size(48, 48).Pin(0.5f, 0.5f).Free().Hidden();
        var back = Node("BlackBack", new Box { Color = Theme.Colors.Scrim }, new Button()).Fill();
        back.Require<Button>().OnClick.Wire(controller.Close);
        var panel = Column(
                Row(Spacer(), Buttons.IconButton(MaterialIconKind.Close, controller.Close, 32).Named("Close")).Height(32),
                body)
            .Named("AnimePanel").Padding(20).Spacing(8)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card, Shadow = 24, BorderColor = Theme.Colors.Line, BorderWidth = 1 })
            .Pin(0.5f, 0.5f).Size(900, 600);
        (controller.AnimePanel, controller.Spinner) = (panel, spinner);
        var shownTab = 0;
        GameReportData? report = null;
        MatchIndexData? data = null;
        void Paint()
        {
            foreach (var child in body.Children.ToArray())
                child.Scene?.Destroy(child);
            if (data == null)
                return;
            var played = data.Match?.state == Match.Played;
            var keys = played ? FullTabs : FullTabs.Where(k => k != "MatchTab_Statistics").ToArray();
            shownTab = Math.Min(shownTab, keys.Length - 1);
            var strip = Tabs.TabStrip(keys, out var toggles, shownTab).Named(played ? "FullBar" : "ShortBar");
            var pages = keys.Select(k => Page(engine, k, data, report, openPlayer, controller)).ToArray();
            for (var i = 0; i < toggles.Length; i++)
            {
                var at = i;
                pages[i].SetActive(i == shownTab);
                toggles[i].OnValueChanged.Listen(on =>
                {
                    pages[at].SetActive(on);
                    if (on)
                        shownTab = at;
                });
            }

            body.Add(TopBar(data), strip, Stack(pages).Named("Pages").Grow());
            foreach (var logo in body.GetAllInChildren<Emblems.ClubLogo>(true))
                logo.Show(logo.Node.Name.StartsWith("Home", StringComparison.Ordinal) ? data.Home?.user_id ?? 0 : data.Away?.user_id ?? 0);
        }

        controller.Painted += d =>
        {
            if (!ReferenceEquals(d, data))
                (shownTab, report) = (0, null);
            data = d;
            Paint();
        };
        controller.ReportArrived += (id, r) =>
        {
            if (data?.Match?.id != id)
                return;
            report = r;
            Paint();
        };
        return Node(Name, controller, back, panel, spinner).Fill().Hidden();
    }

    private static Node TopBar(MatchIndexData data)
    {
        var match = data.Match;
        var played = match?.state == Match.Played;
        var score = played && match != null ? string.Format(CultureInfo.InvariantCulture, "{0} : {1}", match.goalshome, match.goalsaway) : "vs";
        var penalty = played && match is { endtype: not "normal" } ? string.Format(CultureInfo.InvariantCulture, "{0} : {1}", match.penaltieshome, match.penaltiesaway) : "";
        var kickOff = DateTimeUtility.UnixTimeStampToDateTime(match?.matchtime ?? 0);
        var date = kickOff.ToString("HH:mm  yyyy/MM/dd", CultureInfo.InvariantCulture);
        Node Side(string name, MatchTeamData? team, TextAlign align) => Column(
                MatchParts.Logo(name + "Logo", 56, out _),
                Words(team?.User?.teamname ?? team?.name ?? "", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = align; l.MaxLines = 1; }).Named(name + "Name"))
            .Align(Align.Center, Align.Stretch).Spacing(4).Width(260);
        var home = Side("Home", data.Home, TextAlign.Center);
        var away = Side("Away", data.Away, TextAlign.Center);
        var centre = Column(
                Figure(score, Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("Scores").Height(46),
                Figure(penalty, Theme.Type.Caption).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Coin; }).Named("Penalty").Height(18),
                Figure(date, Theme.Type.Caption).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Muted; }).Named("Time").Height(18))
            .Grow();
        return Row(home, centre, away).Named("TopBar").KeepDirection().Align(Align.Start, Align.Center).Height(100);
    }

    private static Node Page(EngineContext engine, string key, MatchIndexData data, GameReportData? report, Action<UserPlayer>? openPlayer, MatchIndexController controller) => key switch
    {
        "DetailsTab_Report" => DetailsPages.Report(engine, data, controller.ShowSavedReport),
        "MatchTab_Statistics" => DetailsPages.Statistics(data, report),
        "DetailsTab_Lineups" => DetailsPages.LineUps(engine, data),
        "DetailsTab_Players" => DetailsPages.Players(data, openPlayer),
        _ => DetailsPages.Stadium(engine, data),
    };
}
