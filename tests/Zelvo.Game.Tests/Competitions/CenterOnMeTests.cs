/*
 * Checks that CenterOnMe scrolls a league table so that a given row lands in the middle of the
 * viewport, or as near as the end of the list allows.
 */
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Competitions;

public class CenterOnMeTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(13, true)]
    public void A_line_is_brought_to_the_middle_of_a_scrolling_table_but_never_past_its_end(int index, bool atEnd)
    {
        var rows = new LeagueTableItemUI[14];
        ScrollView view = null!;
        Node viewport = null!;
        using var d = new EngineDriver(_ =>
        {
            var list = Column().Named("Rows").FitContent();
            // The rows alone take 14 × 40 = 560 units against a viewport of 200. Row 7 has enough
            // rows below it to reach the middle; row 13 is the last and cannot.
            for (var i = 0; i < rows.Length; i++)
                list.Add(Node("Row" + i, new Box(), rows[i] = new LeagueTableItemUI()).Height(40));
            // Fixed to the top edge and stretched across the viewport, so the list grows
            // downwards.
            list.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
            view = new ScrollView { Content = list, Horizontal = false };
            viewport = Node("View", new Box(), view, list).Size(300, 200).Pin(0.5f, 0.5f);
            return Node("Screen", viewport).Fill();
        });
        d.Frames(2);
        var top = view.VerticalNormalizedPosition;

        // The table object is not part of the scene, so the scroll view has to be found from the
        // row itself.
        new LeagueTableListUI().CenterOnMe(rows[index]);
        d.Frames(1);

        // Guards against a call that does nothing.
        Assert.NotEqual(top, view.VerticalNormalizedPosition, 2);
        var row = rows[index].Node.WorldRect;
        var port = viewport.WorldRect;
        // At the end the last row's lower edge meets the viewport's; otherwise the two centres
        // meet, to one decimal place.
        if (atEnd)
            Assert.Equal(port.Min.Y, rows[^1].Node.WorldRect.Min.Y, 1);
        else
            Assert.Equal(port.Center.Y, row.Center.Y, 1);
    }
}
