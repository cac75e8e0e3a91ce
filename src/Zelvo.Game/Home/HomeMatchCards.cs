using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

public static partial class HomeLayout
{
    public const int FixtureLines = 2;

    /// <summary>Today's chosen match, large, under floodlights; home on the left in every language.</summary>
    private static Node MatchCard(TeamTodayMatchList list, List<Component> views)
    {
        var card = new TeamTodayMatchItem { List = list };
        list.Featured = card;

        var live = Tag("", Theme.Colors.Danger, Theme.Colors.Text).Named("LiveTag");
        Localized(live.Find("Text")!, "Live");
        var caption = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("Caption").Out(out Label nextGame).Fit();
        var type = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("MatchType").Out(out Label matchType).Fit();
        var season = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Named("Message").Out(out Label seasonLabel).Fit();
        list.NoLeague = seasonLabel;
        var newSeason = Row(Node("Icon", new Icon { Kind = MaterialIconKind.CalendarClock, Color = Theme.Colors.Muted }).Size(16, 16), season)
            .Named("NewSeason").Spacing(6).Align(Align.End, Align.Center).GrowX().Hidden();
        var header = Row(live, caption, Muted("•").Fit(), type, newSeason).Named("Header").Spacing(8).Align(Align.Start, Align.Center).Height(24);

        var homeName = Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Named("HomeName").Out(out Label home);
        var awayName = Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Named("AwayName").Out(out Label away);
        var homeSide = Column(Logo("HomeLogo", 80, out var homeLogo), homeName, Form("HomeRevenue", out card.HomeRevenue)).Named("Home").Spacing(4).Align(Align.Center, Align.Stretch).Width(180);
        var awaySide = Column(Logo("AwayLogo", 80, out var awayLogo), awayName, Form("AwayRevenue", out card.AwayRevenue)).Named("Away").Spacing(4).Align(Align.Center, Align.Stretch).Width(180);

        var kickOff = Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("KickOff").Out(out Label time);
        var remaining = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => l.Align = TextAlign.Center).Named("Remaining").Out(out Label remainingLabel);
        var before = Column(kickOff, remaining).Named("BeforeMatch").Align(Align.Center, Align.Stretch).Grow();
        var score = Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out(out Label scoreLabel);
        var penalties = Figure("", Theme.Type.Caption, FontWeight.Regular).Setup<Label>(l => l.Align = TextAlign.Center).Named("Penalties").Out(out Label penaltyLabel).Hidden();
        var after = Column(score, penalties).Named("AfterMatch").Align(Align.Center, Align.Stretch).Grow().Hidden();
        var liveTime = Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("LiveKickOff").Out(out Label liveKickOff);
        var during = Column(liveTime, Localized(Muted(""), "Live").Setup<Label>(l => l.Align = TextAlign.Center)).Named("LiveMatch").Align(Align.Center, Align.Stretch).Grow().Hidden();
        var middle = Row(homeSide, Stack(before, after, during).Named("Centre").Grow(), awaySide).Named("Teams").KeepDirection().Align(Align.Center, Align.Center).Height(140);

        var watch = Buttons.PrimaryButton("Home_WatchLive", card.OnClick, MaterialIconKind.Play).Named("Watch").Width(200).Hidden();
        var details = Buttons.QuietButton("Home_MatchDetails", card.OnClick, MaterialIconKind.InformationOutline).Named("Details").Width(200);
        var actions = Row(watch, details).Named("Actions").Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight);

        card.HomeLogo = [homeLogo];
        card.AwayLogo = [awayLogo];
        card.HomeTeamName = [home];
        card.AwayTeamName = [away];
        card.GameTime = [time, liveKickOff];
        card.Scores = [scoreLabel];
        card.Penalties = [penaltyLabel];
        card.NextGame = nextGame;
        card.MatchTypeLabel = matchType;
        card.RemainingTime = remainingLabel;
        card.BeforeMatch = [before, details];
        card.LiveMatch = [during, live, watch];
        card.AfterMatch = [after, details];
        live.SetActive(false);

        var content = Column(header, middle, actions).Named("Featured").Padding(new Padding(16, 16, 16, 16)).Spacing(10).Add(card).Fill();
        var empty = Column(Node("Icon", new Icon { Kind = MaterialIconKind.SoccerField, Color = Theme.Colors.Muted }).Size(48, 48),
                Localized(EmptyNotice(""), "Home_NoMatchToday"))
            .Named("NoMatch").Spacing(8).Align(Align.Center, Align.Stretch).Fill(24).Hidden();
        list.NoMatch = empty;

        // Floodlit stands above a striped pitch.
        var pitch = Node("Pitch", new Box { Color = Theme.Colors.Pitch, GradientTo = Theme.Colors.PitchDark, HitTarget = false },
                Row(Enumerable.Range(0, 8).Select(i => Node("Stripe" + i, new Box { Color = i % 2 == 0 ? Color.White.WithAlpha(0.04f) : Color.Clear, HitTarget = false }).Grow()))
                    .KeepDirection().Fill())
            .Free();
        pitch.Place(new(0, 0), new(1, 0.42f), new(0.5f, 0), default, default);
        return Node("MatchCard",
                new Box { Color = Theme.Colors.Row, GradientTo = Theme.Colors.Card, CornerRadius = Theme.Corner.Card },
                new Clip { CornerRadius = Theme.Corner.Card },
                pitch, content, empty)
            .Height(262);
    }

    /// <summary>The other matches of today, one line each.</summary>
    private static Node FixturesCard(TeamTodayMatchList list)
    {
        var lines = new TeamTodayMatchItem[FixtureLines];
        var nodes = new Node[FixtureLines];
        for (var i = 0; i < FixtureLines; i++)
            nodes[i] = FixtureLine(list, out lines[i]).Named("Fixture" + i);
        list.Fixtures = lines;
        var card = Column(nodes).Named("Fixtures").Padding(Padding.Symmetric(16, 10)).Spacing(6)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }).FitContent();
        list.FixturesCard = card;
        return card;
    }

    private static Node FixtureLine(TeamTodayMatchList list, out TeamTodayMatchItem line)
    {
        var item = line = new TeamTodayMatchItem { List = list };
        var type = Tag("", Theme.Colors.Coin).Named("Type");
        var home = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Right).Named("HomeName").Out(out Label homeName).Width(0).GrowX();
        var away = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Left).Named("AwayName").Out(out Label awayName).Width(0).GrowX();
        var time = Figure("").Setup<Label>(l => l.Align = TextAlign.Center).Named("KickOff").Out(out Label kickOff).Width(56);
        var score = Figure("").Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out(out Label scoreLabel).Width(56).Hidden();
        var remaining = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => { l.Align = TextAlign.End; l.MinFontSize = Theme.Type.Smallest; }).Named("Remaining").Out(out Label remainingLabel).Width(108);
        var caption = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => l.Align = TextAlign.End).Named("Caption").Out(out Label nextGame).Width(108).Hidden();
        item.HomeTeamName = [homeName];
        item.AwayTeamName = [awayName];
        item.GameTime = [kickOff];
        item.Scores = [scoreLabel];
        item.RemainingTime = remainingLabel;
        item.NextGame = nextGame;
        item.MatchTypeLabel = type.Find("Text")!.Require<Label>();
        item.BeforeMatch = [time, remaining];
        item.LiveMatch = [time, caption];
        item.AfterMatch = [score, caption];
        var button = new Button();
        button.OnClick.Wire(item.OnClick);
        var teams = Row(home, Logo("HomeLogo", 28, out var homeLogo), time, score, Logo("AwayLogo", 28, out var awayLogo), away)
            .Named("Teams").KeepDirection().Spacing(10).Align(Align.Start, Align.Center).Grow();
        item.HomeLogo = [homeLogo];
        item.AwayLogo = [awayLogo];
        return Row(type, teams, remaining, caption).Named("Fixture").Spacing(12).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Color.Clear, CornerRadius = Theme.Corner.Row }, button, item).Height(34);
    }

    /// <summary>A club's last five results as coloured letters.</summary>
    private static Node Form(string name, out TeamRevenueUI? strip)
    {
        var ui = new TeamRevenueUI();
        var marks = Enumerable.Range(0, 5).Select(i => Node("Item" + i, new Box { Color = Theme.Colors.Muted, CornerRadius = 4 },
            Words("-", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Fill()).Size(20, 20)).ToArray();
        ui.Items = marks.Select(m => (Graphic)m.Get<Box>()!).ToArray();
        strip = ui;
        return Row(marks).Named(name).KeepDirection().Spacing(4).Align(Align.Center, Align.Center).Height(20).Add(ui);
    }

    private static Node Logo(string name, float size, out ClubLogo logo)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        logo = new ClubLogo { Target = image };
        return Node(name, image, logo).Size(size, size);
    }
}
