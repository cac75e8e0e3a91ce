/*
 * Lays out two tab strips in rows 1200 wide, each beside a spacer, and compares their widths after
 * a tab is clicked.
 */
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class TabStripTests
{
    [Fact]
    public void AStripGivenAWidthKeepsItBesideARowsSpareRoomWhileAWidthlessOneGrows()
    {
        Node? narrow = null;
        Node? wide = null;
        using var d = new EngineDriver(_ => Node("Root", Column(
            Row(Tabs.TabStrip(["All time", "This week"], out Zelvo.Engine.Controls.Toggle[] _, width: 320).Out(out narrow), Spacer()).Height(44),
            Row(Tabs.TabStrip(["All time", "This week"], out Zelvo.Engine.Controls.Toggle[] _).Out(out wide), Spacer()).Height(44)).Size(1200, 100)));
        d.Frames(2);
        // Measuring after a click on the last tab shows that a change of selection does not resize
        // the strip.
        d.Click(narrow!.Children.Last());
        d.Frames(2);
        Assert.Equal(320, narrow.WorldRect.Width, 1);
        Assert.True(wide!.WorldRect.Width > 600, "a strip without a width takes its tabs' share of the row");
    }
}
