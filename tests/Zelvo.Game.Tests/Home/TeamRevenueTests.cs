/*
 * Checks how TeamRevenueUI writes a club's recent results into five marks, and that a mark takes
 * the colour of its letter but keeps its own alpha.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Home;

[Collection(ToolkitStatics.Name)]
public class TeamRevenueTests
{
    /// <summary>
    /// The text is set against the right end: "WL" leaves three dashes in front, and of the seven
    /// letters in "LLWDWWD" the last five are shown. Small letters are shown as capitals, and null
    /// counts as empty.
    /// </summary>
    [Theory]
    [InlineData("WL", "---WL")]
    [InlineData("wdLWW", "WDLWW")]
    [InlineData("", "-----")]
    [InlineData(null, "-----")]
    [InlineData("LLWDWWD", "WDWWD")]
    public void A_form_text_fills_the_marks_from_the_last_backwards(string? form, string shown)
    {
        var ui = new TeamRevenueUI();
        using var stage = new ToolkitStage(_ =>
        {
            // Half-transparent from the start, so the colour check below can tell whether SetData
            // kept the alpha.
            var marks = Enumerable.Range(0, 5).Select(i => Node("Item" + i, new Box { Color = Color.White.WithAlpha(0.5f) }, Node("Text", new Label()))).ToArray();
            ui.Items = marks.Select(m => (Graphic)m.Get<Box>()!).ToArray();
            return Node("Strip", ui).Add(marks);
        });
        ui.SetData(form);
        Assert.Equal(shown, string.Concat(ui.Items.Select(i => i.Node.GetInChildren<Label>(true)!.Text)));
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(ui.Colour(shown[i]).WithAlpha(0.5f), ui.Items[i].Color);
        }

        Assert.Equal(new Color(41 / 255f, 211 / 255f, 35 / 255f, 1), ui.Colour('w'));
        Assert.Equal(ui.empty, ui.Colour('-'));
    }
}
