/*
 * Builds the large card for today's chosen match and the short lines for the other matches. Both
 * work on one TeamTodayMatchList: TodayCard sets its featured item and notices, FixturesCard its
 * line items and card node. Each match is a TeamTodayMatchItem whose fields receive the labels,
 * logos and bars made here, plus three node groups for the states before, during and after play.
 * These items reach data through their List instead of the views list, and Build gives that list
 * its controller. The remaining methods build parts and return their components through out
 * parameters or by writing to the item.
 */
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems;
using Zelvo.Game.Toolkit;
using Zelvo.Game.Toolkit.Effects;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

public static partial class HomeLayout
{
    /// <summary>
    /// Sets the length of both fixture arrays and the number of lines built. The featured match is
    /// not counted, so the page has places for three matches.
    /// </summary>
    public const int FixtureLines = 2;

    /// <summary>Today's chosen match, large, under floodlights; home on the left in every language.</summary>
    public static Node TodayCard(AssetStore assets, TeamTodayMatchList list)
    {
        // Loaded once and shared by the stars of both sides.
        var star = assets.Picture("art/match/Star");
        var card = new TeamTodayMatchItem { List = list };
        list.Featured = card;

        var live = Tag("", Theme.Colors.Danger, Theme.Colors.Text).Named("LiveTag");
        // Relies on Tag having a child named "Text" that carries the label. If that name changes,
        // Find gives null and Localized fails while the page is being built.
        Localized(live.Find("Text")!, "Live");
        var caption = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("Caption").Out(out Label nextGame).Fit();
        var type = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("MatchType").Out(out Label matchType).Fit();
        var season = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Named("Message").Out(out Label seasonLabel).Fit();
        list.NoLeague = seasonLabel;
        // Kept out of the header and passed to SeasonStrip at the end, because it has to show even
        // when the match content does not.
        var newSeason = Row(Node("Icon", new Icon { Kind = MaterialIconKind.CalendarClock, Color = Theme.Colors.Muted }).Size(16, 16), season)
            .Named("NewSeason").Spacing(6).Align(Align.End, Align.Center).GrowX().Hidden();
        // The image has no picture yet; the item reaches it through its MatchType array.
        var typeIcon = Node("MatchTypeIcon", new Image { PreserveAspect = true, HitTarget = false }).Out(out Image typeImage).Size(18, 18);
        // A live card's tag says it all; the other faces name their state before the type.
        var state = Row(caption, Muted("•").Fit()).Named("State").Spacing(8).Align(Align.Start, Align.Center).Fit();
        var header = Row(live, state, typeIcon, type).Named("Header").Spacing(8).Align(Align.Start, Align.Center).Height(24);

        var homeName = Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Named("HomeName").Out(out Label home);
        var awayName = Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Named("AwayName").Out(out Label away);
        // The form arrow stands on the outer edge and the results towards the centre; the away row
        // below lists the same parts in reverse.
        var homeForm = Row(FormPicture("HomeTeamForm", out card.HomeTeamForm), Form("HomeRevenue", out card.HomeRevenue)).Named("HomeForm").KeepDirection().Spacing(6).Align(Align.Center, Align.Center).Height(20);
        var awayForm = Row(Form("AwayRevenue", out card.AwayRevenue), FormPicture("AwayTeamForm", out card.AwayTeamForm)).Named("AwayForm").KeepDirection().Spacing(6).Align(Align.Center, Align.Center).Height(20);
        var homeSide = Column(Logo("HomeLogo", 80, out var homeLogo), homeName, homeForm).Named("Home").Spacing(4).Align(Align.Center, Align.Stretch).Width(180);
        var awaySide = Column(Logo("AwayLogo", 80, out var awayLogo), awayName, awayForm).Named("Away").Spacing(4).Align(Align.Center, Align.Stretch).Width(180);

        var kickOff = Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("KickOff").Out(out Label time);
        var remaining = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => l.Align = TextAlign.Center).Named("Remaining").Out(out Label remainingLabel);
        var before = Column(kickOff, remaining).Named("BeforeMatch").Align(Align.Center, Align.Stretch).Grow();
        var score = Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out(out Label scoreLabel);
        var penalties = Figure("", Theme.Type.Caption, FontWeight.Regular).Setup<Label>(l => l.Align = TextAlign.Center).Named("Penalties").Out(out Label penaltyLabel).Hidden();
        // Shares the centre with the before and live columns and starts hidden, as the live one
        // does, leaving the before-match face as the first state. Possession also stores its bar
        // and labels in the card while this line runs.
        var after = Column(score, penalties, Possession(card)).Named("AfterMatch").Spacing(2).Align(Align.Center, Align.Stretch).Grow().Hidden();
        var liveTime = Figure("", Theme.Type.Score).Setup<Label>(l => l.Align = TextAlign.Center).Named("LiveKickOff").Out(out Label liveKickOff);
        var during = Column(liveTime, Localized(Muted(""), "Live").Setup<Label>(l => l.Align = TextAlign.Center)).Named("LiveMatch").Align(Align.Center, Align.Stretch).Grow().Hidden();
        // The sides are fixed and the centre takes the rest. In the 560-wide column, padding of 16
        // at each end and two sides of 180 leave 168, just enough for the 150-wide possession row.
        var middle = Row(homeSide, Stack(before, after, during).Named("Centre").Grow(), awaySide).Named("Teams").KeepDirection().Align(Align.Center, Align.Center).Height(140);

        // Runs the same handler as the details button and the card-wide click. The two buttons
        // differ only in look and in the state group that shows them.
        var watch = Buttons.PrimaryButton("Home_WatchLive", card.OnClick, MaterialIconKind.Play).Named("Watch").Width(200).Hidden();
        var details = Buttons.QuietButton("Home_MatchDetails", card.OnClick, MaterialIconKind.InformationOutline).Named("Details").Width(200);
        var homeStats = TeamStats("Home", star, out card.HomeStars, out card.HomePower, out card.HomeTeamCondProgress, out card.HomeTeamCondLabel);
        var awayStats = TeamStats("Away", star, out card.AwayStars, out card.AwayPower, out card.AwayTeamCondProgress, out card.AwayTeamCondLabel);
        // Watch and details take turns in the same place. With one of them shown, 528 less the 200
        // button and two gaps of 10 leaves 154 for each side's strength block.
        var actions = Row(Node("HomeSide", homeStats).Grow(), watch, details, Node("AwaySide", awayStats).Grow())
            .Named("Actions").KeepDirection().Spacing(10).Align(Align.Center, Align.Center).Height(Theme.Space.ButtonHeight);
        // Hidden, outside the flow and only 1 by 1, so it takes no room in the card while the item
        // still holds a reference to its button.
        var debug = Node("Debug", Buttons.QuietButton("Home_MatchDetails", card.RequestFormatch, MaterialIconKind.Replay).Named("AnimationDebugButton").Out(out card.AnimationDebugButton)).Size(1, 1).Free().Hidden();

        card.HomeLogo = [homeLogo];
        card.AwayLogo = [awayLogo];
        card.HomeTeamName = [home];
        card.AwayTeamName = [away];
        // Two labels, because the before and live columns each have their own kick-off text and
        // both must carry the same time.
        card.GameTime = [time, liveKickOff];
        card.Scores = [scoreLabel];
        card.Penalties = [penaltyLabel];
        card.NextGame = nextGame;
        card.MatchTypeLabel = matchType;
        card.RemainingTime = remainingLabel;
        card.MatchType = [typeImage];
        // The groups overlap: details and state belong to both this one and AfterMatch. Code that
        // switches state must hide the other groups first and show the current one last, or a
        // shared node ends up hidden.
        card.BeforeMatch = [before, details, homeStats, awayStats, state];
        card.LiveMatch = [during, live, watch];
        card.AfterMatch = [after, details, state];
        // Matches the hidden start of the live column and the watch button, so nothing from the
        // live group shows before the item has a state.
        live.SetActive(false);

        var click = new Button();
        click.OnClick.Wire(card.OnClick);
        card.GameDetailsButton = click;
        // The clear box is invisible but, unlike the decorative boxes, does not turn HitTarget
        // off, which gives the card-wide button a surface to be pressed on.
        var content = Column(header, middle, actions, debug).Named("Featured").Padding(new Padding(16, 16, 16, 16)).Spacing(10).Add(new Box { Color = Color.Clear }, click, card).Fill();
        // A sibling of the match content rather than a part of it, so either can be shown without
        // the other.
        var empty = Column(Node("Icon", new Icon { Kind = MaterialIconKind.SoccerField, Color = Theme.Colors.Muted }).Size(48, 48),
                Localized(EmptyNotice(""), "Home_NoMatchToday"))
            .Named("NoMatch").Spacing(8).Align(Align.Center, Align.Stretch).Fill(24).Hidden();
        list.NoMatch = empty;

        // Floodlit stands above a striped pitch.
        var pitch = Node("Pitch", new Box { Color = Theme.Colors.Pitch, GradientTo = Theme.Colors.PitchDark, HitTarget = false },
                Row(Enumerable.Range(0, 8).Select(i => Node("Stripe" + i, new Box { Color = i % 2 == 0 ? Color.White.WithAlpha(0.04f) : Color.Clear, HitTarget = false }).Grow()))
                    .KeepDirection().Fill())
            .Free();
        // Anchored to the bottom edge at full width and 42% of the height, about 110 of the card's
        // 262. The eight stripes inside share that width equally, every second one faintly white.
        pitch.Place(new(0, 0), new(1, 0.42f), new(0.5f, 0), default, default);
        // The clip repeats the card's corner radius, because the pitch has square corners that
        // would stick out at the bottom. The pitch is listed before the content so that it stays
        // behind it.
        return Node("MatchCard",
                new Box { Color = Theme.Colors.Row, GradientTo = Theme.Colors.Card, CornerRadius = Theme.Corner.Card },
                new Clip { CornerRadius = Theme.Corner.Card },
                pitch, content, empty, SeasonStrip(newSeason))
            .Height(262);
    }

    /// <summary>The new-season message over the card's top edge, shown with or without a match of today.</summary>
    private static Node SeasonStrip(Node message)
    {
        var strip = Row(message).Named("Season").Align(Align.End, Align.Center).Free();
        // Both anchors lie on the top edge, so the size is relative to the card: 32 narrower,
        // which is 16 at each side, and 24 high, starting 16 down. That is the header's own line;
        // the header starts at one end and this message is set at the other.
        strip.Place(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -16), new(-32, 24));
        return strip;
    }

    /// <summary>The other matches of today, one line each.</summary>
    private static Node FixturesCard(TeamTodayMatchList list)
    {
        var lines = new TeamTodayMatchItem[FixtureLines];
        var nodes = new Node[FixtureLines];
        // Each pass fills both arrays at the same index, so line i in the list always belongs to
        // node "Fixture" + i.
        for (var i = 0; i < FixtureLines; i++)
            nodes[i] = FixtureLine(list, out lines[i]).Named("Fixture" + i);
        list.Fixtures = lines;
        // The height follows the lines: two of 34 with a gap of 6 make 74 before padding.
        var card = Column(nodes).Named("Fixtures").Padding(Padding.Symmetric(16, 10)).Spacing(6)
            .Add(new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card }).FitContent();
        list.FixturesCard = card;
        return card;
    }

    /// <summary>
    /// Builds one compact match with the same item type as the featured card but fewer parts. It
    /// has no stars, condition, form or possession, so those fields of the item are left unset
    /// here.
    /// </summary>
    private static Node FixtureLine(TeamTodayMatchList list, out TeamTodayMatchItem line)
    {
        var item = line = new TeamTodayMatchItem { List = list };
        var type = Tag("", Theme.Colors.Coin).Named("Type");
        // A base width of 0 plus growth gives both names equal shares however long they are, which
        // keeps the time in the middle. The fixed right and left alignments hold each name against
        // its logo in every language.
        var home = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Right; l.MinFontSize = Theme.Type.Caption; }).Named("HomeName").Out(out Label homeName).Width(0).GrowX();
        var away = Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Left; l.MinFontSize = Theme.Type.Caption; }).Named("AwayName").Out(out Label awayName).Width(0).GrowX();
        var time = Figure("").Setup<Label>(l => l.Align = TextAlign.Center).Named("KickOff").Out(out Label kickOff).Width(56);
        // As wide as the kick-off time it replaces, so the logos do not shift when a match ends.
        var score = Figure("").Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out(out Label scoreLabel).Width(56).Hidden();
        var remaining = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => { l.Align = TextAlign.End; l.MinFontSize = Theme.Type.Smallest; }).Named("Remaining").Out(out Label remainingLabel).Width(92);
        // Has the same width as the remaining time and takes its place once the match is live or
        // over.
        var caption = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Setup<Label>(l => l.Align = TextAlign.End).Named("Caption").Out(out Label nextGame).Width(92).Hidden();
        item.HomeTeamName = [homeName];
        item.AwayTeamName = [awayName];
        item.GameTime = [kickOff];
        item.Scores = [scoreLabel];
        item.RemainingTime = remainingLabel;
        item.NextGame = nextGame;
        item.MatchTypeLabel = type.Find("Text")!.Require<Label>();
        // Time is also in the live group, and caption is in both later groups, so the hide-first,
        // show-last order matters here too.
        item.BeforeMatch = [time, remaining];
        item.LiveMatch = [time, caption];
        item.AfterMatch = [score, caption];
        var button = new Button();
        button.OnClick.Wire(item.OnClick);
        var teams = Row(home, Logo("HomeLogo", 28, out var homeLogo), time, score, Logo("AwayLogo", 28, out var awayLogo), away)
            .Named("Teams").KeepDirection().Spacing(10).Align(Align.Start, Align.Center).Grow();
        item.HomeLogo = [homeLogo];
        item.AwayLogo = [awayLogo];
        // The outer row may mirror with the language, putting the type tag on the other side,
        // while the teams row inside keeps home on the left. The clear box makes the full line
        // clickable.
        return Row(type, teams, remaining, caption).Named("Fixture").Spacing(12).Align(Align.Start, Align.Center)
            .Add(new Box { Color = Color.Clear, CornerRadius = Theme.Corner.Row }, button, item).Height(34);
    }

    /// <summary>
    /// A side's strength as stars and a number over its condition bar; the home side reads towards the centre, so
    /// both blocks lean on the buttons between them.
    /// </summary>
    private static Node TeamStats(string side, Picture? star, out ArraySpriteProgress? stars, out Label? power, out Slider? condition, out Label? conditionLabel)
    {
        // Only the exact text "Home" selects the home arrangement; any other value gives the away
        // one. The text also prefixes the node names, as in "HomeStars".
        var home = side == "Home";
        var starRow = Stars(side + "Stars", star, out var starProgress);
        var powerNode = Figure("", Theme.Type.Caption).Setup<Label>(l => l.Align = home ? TextAlign.Left : TextAlign.Right).Named(side + "Power").Out(out Label powerLabel).Width(32);
        // The home bar fills from its right end and the away bar from its left, so both grow
        // outwards from the centre: at 70% the home fill covers the right-hand 70% of the bar.
        var bar = Meter(side + "TeamCondProgress", Theme.Colors.Bar, home ? SlideDirection.RightToLeft : SlideDirection.LeftToRight, out var meter).Width(72);
        var conditionText = Figure("", Theme.Type.Caption).Setup<Label>(l => l.Align = home ? TextAlign.Left : TextAlign.Right).Named(side + "TeamCondLabel").Out(out Label label).Width(32);
        var heart = Node("ConditionIcon", new Icon { Kind = MaterialIconKind.HeartPulse, Color = Theme.Colors.Action }).Size(14, 14);
        (stars, power, condition, conditionLabel) = (starProgress, powerLabel, meter, label);
        // The away side reverses the order, so in both blocks the numbers stand nearest the
        // centre. Stars (78), gap (6) and number (32) make 116; the condition row below makes 130.
        var strength = home ? Row(starRow, powerNode) : Row(powerNode, starRow);
        var fitness = home ? Row(heart, bar, conditionText) : Row(conditionText, bar, heart);
        var along = home ? Align.End : Align.Start;
        return Column(
                strength.Named("Strength").KeepDirection().Spacing(6).Align(along, Align.Center).Height(16),
                fitness.Named("Fitness").KeepDirection().Spacing(6).Align(along, Align.Center).Height(16))
            .Named(side + "Stats").Spacing(4).Align(Align.Center, Align.Stretch).Fill();
    }

    /// <summary>Five stars; each lit one is a part-filled copy over a dim one.</summary>
    private static Node Stars(string name, Picture? star, out ArraySpriteProgress progress)
    {
        // ToArray is essential: the slots are used twice below, and a lazy sequence would build a
        // second set of stars, leaving the progress component with images that are not on the
        // page.
        var slots = Enumerable.Range(0, 5).Select(i => Node("Star" + i, new Image { Picture = star, Color = Color.White.WithAlpha(0.3f), HitTarget = false },
            Node("Holder", Node("Lit", new Image { Picture = star, Mode = ImageMode.Filled, HitTarget = false }).Fill()).Fill()).Size(14, 14)).ToArray();
        // Walks from slot to Holder to Lit by position, so a child added ahead of either one would
        // make this pick the wrong node. The array runs from left to right.
        progress = new ArraySpriteProgress { sprites = slots.Select(s => s.GetChild(0).GetChild(0).Require<Image>()).ToArray() };
        return Row(slots).Named(name).KeepDirection().Spacing(2).Align(Align.Start, Align.Center).Add(progress).Fit();
    }

    /// <summary>
    /// A thin read-only bar; its fill runs the given way. The track lies on a child, so the slider (which has no
    /// graphic of its own) does not grey it as a disabled control.
    /// </summary>
    private static Node Meter(string name, Color track, SlideDirection direction, out Slider slider)
    {
        var fill = Node("Fill", new Box { Color = Theme.Colors.Action, CornerRadius = 3, HitTarget = false }).Fill();
        var node = Node(name, Node("Track", new Box { Color = track, CornerRadius = 3, HitTarget = false }).Fill(), fill).Height(6);
        // The slider drives the fill node by value and direction, and Interactable is off so that
        // users cannot drag it.
        slider = node.AddComponent(new Slider { Fill = fill, Interactable = false, Direction = direction });
        return node;
    }

    /// <summary>The played match's possession: home share of one bar between the two percentages.</summary>
    private static Node Possession(TeamTodayMatchItem card)
    {
        // Only the home share drives the bar; the away share is the track left uncovered. At 60%
        // the left 60% shows the fill colour and the remaining 40% the track colour. The bar gets
        // 70 of the row's 150 after two labels of 34 and two gaps of 6.
        var bar = Meter("HomeKeepBallProgress", Theme.Colors.Diamond, SlideDirection.LeftToRight, out var share).Grow();
        card.HomeKeepBallProgress = share;
        var home = Figure("", Theme.Type.Caption).Setup<Label>(l => l.Align = TextAlign.Right).Named("HomeKeepBallLabel").Out(out Label homeShare).Width(34);
        var away = Figure("", Theme.Type.Caption).Setup<Label>(l => l.Align = TextAlign.Left).Named("AwayKeepBallLabel").Out(out Label awayShare).Width(34);
        card.HomeKeepBallLabel = homeShare;
        card.AwayKeepBallLabel = awayShare;
        var caption = Localized(Muted(""), "TodayCard_Possession").Setup<Label>(l => l.Align = TextAlign.Center);
        return Column(caption, Row(home, bar, away).Named("Bar").KeepDirection().Spacing(6).Align(Align.Start, Align.Center).Height(16).Width(150))
            .Named("Possession").Spacing(2).Align(Align.Center, Align.Center).FitContent();
    }

    /// <summary>The form arrow of a side's line-up.</summary>
    private static Node FormPicture(string name, out Image? form)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        form = image;
        return Node(name, image).Size(20, 20);
    }

    /// <summary>A club's last five results as coloured letters.</summary>
    private static Node Form(string name, out TeamRevenueUI? strip)
    {
        var ui = new TeamRevenueUI();
        // Fixed as an array for the same reason as the stars: the boxes given to the component
        // must be those placed in the row. Each mark shows "-" on a muted box until a result is
        // set. Five of 20 with gaps of 4 make 116, or 142 with the form arrow, within the 180 of a
        // side.
        var marks = Enumerable.Range(0, 5).Select(i => Node("Item" + i, new Box { Color = Theme.Colors.Muted, CornerRadius = 4 },
            Words("-", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Fill()).Size(20, 20)).ToArray();
        // The component receives the coloured boxes only; each letter is a label on the box's
        // child node.
        ui.Items = marks.Select(m => (Graphic)m.Get<Box>()!).ToArray();
        strip = ui;
        return Row(marks).Named(name).KeepDirection().Spacing(4).Align(Align.Center, Align.Center).Height(20).Add(ui);
    }

    /// <summary>
    /// Puts the image and the ClubLogo that targets it on one square node, and hands out the
    /// ClubLogo, so items work through it rather than through the image.
    /// </summary>
    private static Node Logo(string name, float size, out ClubLogo logo)
    {
        var image = new Image { PreserveAspect = true, HitTarget = false };
        logo = new ClubLogo { Target = image };
        return Node(name, image, logo).Size(size, size);
    }
}
