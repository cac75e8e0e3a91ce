/*
 * Builds the node tree of the cup page and connects it to the components that paint it. Build
 * creates a KnockoutTableView and hands it the ties, entries and notice made by the helpers; the
 * controller, the view and the TieDetails all sit on the page's root node. A click on a tie goes
 * through KnockoutTableNode.OnClick back to Build's callback, which fills the details card and
 * then invokes MatchDetails if it is set. Clubs and scores are not known here, so their labels
 * start empty.
 */
using System.Numerics;
using Zelvo.Core.Api.Competitions;
using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Competitions.Common.CompetitionParts;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Competitions.Cup;

/// <summary>
/// The cup: the bracket from the last sixteen to the final, left to right, under its round names (both scroll
/// sideways together); the chosen tie's match in a card beside it.
/// </summary>
public static class CupPage
{
    public const string Name = "Cup";
    /// <summary>Four rounds side by side fit beside the details card in the 1280-wide window without scrolling.</summary>
    public const float ColumnWidth = 226;
    public const float TieHeight = 60;
    public const float DetailsWidth = 260;

    /// <summary>Opens the shared match details for a tie's match, when the game has them.</summary>
    public static Action<long>? MatchDetails { get; set; }

    /// <summary>
    /// Needs the same controller whose OnGetData the page's tab calls, as CompetitionScreens passes
    /// it, since the view is tied to this instance.
    /// </summary>
    public static Node Build(KnockoutTableController controller)
    {
        var view = new KnockoutTableView { controller = controller };
        var details = new TieDetails();
        // Shared by the ties of all rounds. MatchDetails is read at each click, not when the page
        // is built, so it can be set later.
        void Clicked(KnockoutItem item, Match match)
        {
            details.Show(match);
            MatchDetails?.Invoke(match.id);
        }

        // Eight slots against four in the next round, so each pair stands beside one
        // quarter-final. The order matters: Eighth3 and Winner1 stand beside Quarter2, Winner2 and
        // Eighth4 beside Quarter3. The two entries take the places of ties, which is why there are
        // only six ties here.
        var first = Column(
                Slot(Tie("Eighth1", Clicked, out view.Eighth1)), Slot(Tie("Eighth2", Clicked, out view.Eighth2)),
                Slot(Tie("Eighth3", Clicked, out view.Eighth3)), Slot(Entry("Winner1", out var winner1)),
                Slot(Entry("Winner2", out var winner2)), Slot(Tie("Eighth4", Clicked, out view.Eighth4)),
                Slot(Tie("Eighth5", Clicked, out view.Eighth5)), Slot(Tie("Eighth6", Clicked, out view.Eighth6)))
            .Named("LastSixteen");
        var second = Column(
                Slot(Tie("Quarter1", Clicked, out view.Quarter1)), Slot(Tie("Quarter2", Clicked, out view.Quarter2)),
                Slot(Tie("Quarter3", Clicked, out view.Quarter3)), Slot(Tie("Quarter4", Clicked, out view.Quarter4)))
            .Named("Quarters");
        var third = Column(Slot(Tie("SemiFinal1", Clicked, out view.SemiFinal1)), Slot(Tie("SemiFinal2", Clicked, out view.SemiFinal2))).Named("SemiFinals");
        var fourth = Column(Slot(Tie("FinalNode", Clicked, out view.FinalNode))).Named("Final");
        view.Winner1 = winner1;
        view.Winner2 = winner2;

        var columns = new[] { first, second, third, fourth };
        // Same column width and gap as the bracket row below, which keeps each round's name above
        // its column; change them together.
        var header = Row(new[] { "Comp_LastSixteen", "Comp_Quarters", "Comp_Semis", "Comp_TheFinal" }
                .Select(k => HomeLayout.Localized(Muted(""), k).Setup<Label>(l => l.Align = TextAlign.Center).Width(ColumnWidth)))
            .Named("Rounds").KeepDirection().Spacing(Theme.Space.BetweenCards).Height(24);
        // Four columns and the three gaps between them: 904 plus three times BetweenCards. A fifth
        // round would need both factors raised.
        const float width = (ColumnWidth * 4) + (Theme.Space.BetweenCards * 3);
        var bracket = Column(header, Row(columns.Select(c => c.Width(ColumnWidth).GrowY())).Named("Bracket").KeepDirection().Spacing(Theme.Space.BetweenCards).Grow())
            .Named("Content").Spacing(6);
        // The content keeps the bracket's width and the viewport's height, from the left edge in every language.
        bracket.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, 0));
        // Sideways only, because the bracket is stretched to the viewport's height.
        var scroll = new ScrollView { Content = bracket, Vertical = false, Movement = ScrollMovement.Clamped };
        var viewport = Node("Viewport", new Box { Color = Color.Clear }, new Clip(), scroll, bracket).Grow();
        var table = Card(viewport).Named("KnockOutTableObject").Grow();
        // Lies over the table in the same stack and starts hidden; the view receives both nodes.
        var empty = HomeLayout.Localized(EmptyNotice(""), "Comp_NoBracket").Named("NotPrompt").Free().Fill().Hidden();
        view.KnockOutTableObject = table;
        view.NotPrompt = empty;
        return Node(Name,
                Row(Stack(table, empty).Named("Table").Grow(), DetailsCard(details)).Spacing(Theme.Space.BetweenCards).Fill(),
                controller, view, details)
            .Fill();
    }

    /// <summary>
    /// Takes an equal share of the column's height and centres its content there, which puts a tie
    /// midway between the two before it. In a column 640 high without gaps, the first two slots of
    /// 80 centre at 40 and 120, and the first quarter-final's slot of 160 centres at 80.
    /// </summary>
    private static Node Slot(Node content) => Node("Slot", content.Pin(0.5f, 0.5f)).GrowY();

    /// <summary>
    /// Builds one tie with its KnockoutTableNode, whose fields are filled through out arguments.
    /// SetData skips a field that is null, so a part left unassigned here stays unpainted without
    /// an error.
    /// </summary>
    private static Node Tie(string name, Action<KnockoutItem, Match> clicked, out KnockoutTableNode? tie)
    {
        var made = new KnockoutTableNode { MatchDetailsController = clicked };
        tie = made;
        made.Border = new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1.5f };
        var time = Words("", Theme.Type.Smallest, FontWeight.Regular, Theme.Colors.Muted)
            .Setup<Label>(l => { l.Wrap = true; l.Align = TextAlign.Center; }).Named("Time").Out<Label>(out made.Time).Fill();
        var extra = Node("extra", time).Width(72).GrowY();
        made.extra = extra;
        // Never shown together with extra: SetData shows extra while the home goals are null, and
        // this mark only when goals and home penalties are both there. The two therefore don't
        // compete for the row's width.
        var shootOut = HomeLayout.Localized(Words("", Theme.Type.Smallest, FontWeight.Regular, Theme.Colors.Muted), "Comp_ShootOut")
            .Setup<Label>(l => l.Align = TextAlign.Center).Named("SpaceLine").Out<Label>(out made.SpaceLine).Width(34).GrowY().Hidden();
        return Node(name, made.Border, Buttons.ClickOn(made.OnClick), made,
                Row(Column(
                            Side("Home", out made.HomeBackground, out made.HomeLogo, out made.HomeTeamName, out made.HomePenalty, out made.HomeScore),
                            Side("Away", out made.AwayBackground, out made.AwayLogo, out made.AwayTeamName, out made.AwayPenalty, out made.AwayScore))
                        .Spacing(2).Grow(), extra, shootOut)
                    .KeepDirection().Spacing(4).Fill(3))
            .Size(ColumnWidth, TieHeight);
    }

    private static Node Side(string side, out Box? background, out Zelvo.Game.Emblems.ClubLogo? logo, out Label? name, out Label? penalty, out Label? score)
    {
        // Not a hit target, so that a click on either half is left to the tie's own handler.
        var box = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Tag, HitTarget = false };
        background = box;
        // The name gets what the fixed parts leave. With a shoot-out that is 82: 226 less 6 of
        // margin, 38 for the mark and its gap, 12 of padding, 70 for logo, penalty and score, and
        // three gaps of 6.
        var node = Row(
                Logo(side + "Logo", 20, out var madeLogo),
                ClubName(side + "TeamName", out var madeName, TextAlign.Start, Theme.Type.Caption),
                Figure("", Theme.Type.Caption, FontWeight.Regular).Setup<Label>(l => { l.Color = Theme.Colors.Muted; l.Align = TextAlign.End; }).Named(side + "Penalty").Out<Label>(out var madePenalty).Width(30),
                Figure("", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.Center).Named(side + "Score").Out<Label>(out var madeScore).Width(20))
            .Named(side).KeepDirection().Padding(Padding.Symmetric(6, 0)).Spacing(6).Align(Align.Start, Align.Center).Add(box).Grow();
        logo = madeLogo;
        name = madeName;
        penalty = madePenalty;
        score = madeScore;
        return node;
    }

    /// <summary>
    /// A club placed in the bracket without a tie, so it has no score and no click handler.
    /// </summary>
    private static Node Entry(string name, out KnockoutTableNodeWinner entry)
    {
        var made = entry = new KnockoutTableNodeWinner();
        made.Border = new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Row, BorderColor = Theme.Colors.Line, BorderWidth = 1.5f };
        // The parts fill the height exactly: 4 + 18 + 2 + 24 + 4 = 52, which is TieHeight less 8.
        // Lowering TieHeight would squeeze them.
        return Node(name, made.Border, made,
                Column(Caption("Comp_Enters").Setup<Label>(l => l.MinFontSize = Theme.Type.Smallest).Height(18),
                        Row(Logo("TeamLogo", 22, out made.TeamLogo), ClubName("TeamName", out made.TeamName!)).Spacing(6).Align(Align.Start, Align.Center).Height(24))
                    .Spacing(2).Fill(new Padding(8, 4, 8, 4)))
            .Size(ColumnWidth, TieHeight - 8);
    }

    /// <summary>
    /// Starts with the hint shown and the content hidden. TieDetails must have its labels and both
    /// nodes before the first click calls Show.
    /// </summary>
    private static Node DetailsCard(TieDetails details)
    {
        var hint = HomeLayout.Localized(EmptyNotice(""), "Comp_PickTie").Named("Hint").Grow();
        // Both logo columns start from width 0 and grow alike, which keeps the score in the
        // middle.
        var content = Column(
                Row(Column(Logo("HomeLogo", 56, out details.HomeLogo).Pin(0.5f, 0.5f)).Width(0).Grow(),
                        Figure("", Theme.Type.Title).Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out<Label>(out details.Score).Width(90),
                        Column(Logo("AwayLogo", 56, out details.AwayLogo).Pin(0.5f, 0.5f)).Width(0).Grow())
                    .KeepDirection().Align(Align.Start, Align.Center).Height(60),
                Row(ClubName("HomeName", out var home, TextAlign.Center), ClubName("AwayName", out var away, TextAlign.Center)).KeepDirection().Spacing(8).Height(24),
                Divider(),
                Stat("Penalties", "Comp_Penalties", out var penalties),
                Stat("Weather", "Comp_Weather", out var weather),
                Column(Caption("Comp_KickOff"), Body("").Named("KickOff").Out<Label>(out var kickOff)).Spacing(4))
            .Named("Content").Spacing(10).Hidden();
        details.HomeName = home;
        details.AwayName = away;
        details.Penalties = penalties;
        details.KickOff = kickOff;
        details.Weather = weather;
        details.Hint = hint;
        details.Content = content;
        return Card(HeadingText("Comp_TieDetails"), hint, content).Named("TieDetails").Width(DetailsWidth);
    }
}
