/*
 * Builds the league table card of the home page, and of other screens through the public overload.
 * The card joins a caption row, a stack of fixed lines with an empty notice over them, and the
 * list component that later fills both. Components that take data go into the caller's view list,
 * while the lines are reached only through the list's row array. Nothing is shown as data here:
 * labels start blank until the list is told its rows.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.Home;

public static partial class HomeLayout
{
    /// <summary>
    /// The number of lines built once per card; the list hides those a reply does not fill and
    /// ignores rows beyond them.
    /// </summary>
    public const int TableRows = 14;
    /// <summary>
    /// The three widths serve both the caption row and the lines, so figures stand under their
    /// captions.
    /// </summary>
    private const float PlayedWidth = 34;
    private const float DifferenceWidth = 44;
    private const float PointsWidth = 40;

    /// <summary>The club's league: fourteen lines, the user's club lit, the places that go up and down marked.</summary>
    private static Node TableCard(List<Component> views)
    {
        var heading = new LeagueHeading();
        views.Add(heading);
        var card = TableCard(views, "Home_NoTableYet", out var division);
        // The label exists only once the card is built, and the heading ignores data until it has
        // it.
        heading.Division = division;
        return card.Add(heading);
    }

    /// <summary>
    /// A league table card whose heading label is handed out; <paramref name="emptyKey"/> says why it has no lines.
    /// Its lines can be clicked.
    /// </summary>
    public static Node TableCard(List<Component> views, string emptyKey, out Label division, LeagueTableListUI? list = null)
    {
        var table = list ?? new LeagueTableListUI();
        views.Add(table);
        var title = Heading("").Named("Division").Out(out division).GrowX();
        var head = Row(
                title,
                Column(Caption("Home_Played").Setup<Label>(l => l.Align = TextAlign.Center)).Width(PlayedWidth),
                Column(Caption("Home_GoalDifference").Setup<Label>(l => l.Align = TextAlign.Center)).Width(DifferenceWidth),
                Column(Caption("Home_Points").Setup<Label>(l => l.Align = TextAlign.Center)).Width(PointsWidth))
            .Named("Head").Padding(Padding.Symmetric(8, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center).Height(28);
        // Array order is table order: the list paints row i with the data at i, as place i + 1.
        var rows = new LeagueTableItemUI[TableRows];
        var lines = Column().Named("Rows").Spacing(3).Grow();
        for (var i = 0; i < TableRows; i++)
            lines.Add(TableLine(table, i, out rows[i]));
        table.Rows = rows;
        // Starts hidden; the list shows it when told of an empty table.
        var empty = Localized(EmptyNotice(""), emptyKey).Free().Fill().Hidden();
        table.Empty = empty;
        return Card(head, Stack(lines, empty).Named("Table").Grow()).Named("LeagueTable").Spacing(8).Add(table).Grow();
    }

    private static Node TableLine(LeagueTableListUI table, int index, out LeagueTableItemUI row)
    {
        // The second reference is null for an ordinary league table; when set, the line centres
        // itself through it.
        var made = row = new LeagueTableItemUI { leagueList = table, leagueListInResult = table as LeagueTableListUIInResult };
        var background = made.BackGround = new Box { Color = Theme.Colors.Row, CornerRadius = Theme.Corner.Row };
        made.Mark = new Box { Color = Color.Clear, CornerRadius = 1.5f, HitTarget = false };
        // Each label is handed to the line as it is made, because filling a line writes to them
        // without null checks. The index is 0-based: index 2 is named "Row3", and its click
        // reports place 3.
        var node = Row(
                Node("Mark", made.Mark).Size(3, 20),
                Figure("", Theme.Type.Body, FontWeight.Regular).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Muted; }).Named("Rank").Out(out made.Rank).Width(22),
                Logo("Logo", 24, out made.Logo),
                Words("", Theme.Type.Body, FontWeight.Regular, Theme.Colors.Text).Named("Teamname").Out(out made.Teamname).Width(0).GrowX(),
                Figure("", Theme.Type.Body, FontWeight.Regular).Setup<Label>(l => l.Align = TextAlign.Center).Named("GameNum").Out(out made.GameNum).Width(PlayedWidth),
                Figure("", Theme.Type.Body, FontWeight.Regular).Setup<Label>(l => l.Align = TextAlign.Center).Named("GoalDifferential").Out(out made.GoalDifferential).Width(DifferenceWidth),
                Figure("", Theme.Type.Body).Setup<Label>(l => l.Align = TextAlign.Center).Named("Score").Out(out made.Score).Width(PointsWidth))
            .Named("Row" + (index + 1)).Padding(Padding.Symmetric(8, 0)).Spacing(Theme.Space.InRow).Align(Align.Start, Align.Center)
            .Add(background, made, Buttons.RowClick(() => table.Click(index))).GrowY();
        return node;
    }
}
