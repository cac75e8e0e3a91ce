/*
 * Lifts a control out of a laid-out row into another parent and puts it back, comparing screen
 * rectangles before, during and after.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Tutorial;

public class LiftedPlaceTests
{
    [Fact]
    public void A_control_lifted_out_of_a_row_keeps_its_place_on_screen_and_its_neighbours_do_not_move()
    {
        Node row = null!, pitch = null!, report = null!, holder = null!;
        // The pitch grows into what the report's 380 and the spacing of 12 leave, so it would
        // widen if the lifted report's room were not kept.
        using var d = new EngineDriver(_ => Node("Root",
            Row(Node("Pitch").Grow().Out(out pitch), Node("Report").Size(380, 0).GrowY().Out(out report)).Spacing(12).Fill().Out(out row),
            Node("Holder").Fill().Out(out holder)).Fill());
        d.Frames();
        var (pitchBefore, reportBefore, index) = (pitch.WorldRect, report.WorldRect, report.SiblingIndex);

        var place = LiftedPlace.Lift(report, holder);
        // A frame runs so that the rectangles compared come from a fresh layout.
        d.Frames();
        Assert.Same(holder, report.Parent);
        Assert.Equal(reportBefore, report.WorldRect);
        Assert.Equal(pitchBefore, pitch.WorldRect);

        place.Restore();
        d.Frames();
        Assert.Same(row, report.Parent);
        Assert.Equal(index, report.SiblingIndex);
        // Exactly two children means nothing that kept the place is left in the row.
        Assert.Equal(2, row.ChildCount);
        Assert.Equal(reportBefore, report.WorldRect);
        Assert.Equal(pitchBefore, pitch.WorldRect);
    }
}
