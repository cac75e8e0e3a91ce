/*
 * Checks that a figure with a leading plus sign, "+12", keeps its left-to-right order while the
 * global switches for text and layout stand at right-to-left.
 */
using Zelvo.Engine.Layout;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

public class FigureDirectionTests
{
    [Fact]
    public void ASignedFigureReadsLeftToRightInARightToLeftLanguage()
    {
        Fonts.RightToLeft = true;
        LayoutPass.RightToLeft = true;
        try
        {
            using var d = new EngineDriver(_ => Node("Screen", Styled.Figure("+12", 30).Named("F").Width(200).Pin(0.5f, 0.5f)));
            d.Frames(2);
            var label = d.FindNamed("F").Get<Label>()!;
            var block = label.Layout();
            Assert.False(label.IsRightToLeft);
            Assert.All(block.Lines[0].Runs, r => Assert.Equal(Topten.RichTextKit.TextDirection.LTR, r.Direction));
        }
        finally
        {
            // Both switches are static and outlive the test, so they are put back even when an
            // assertion throws.
            Fonts.RightToLeft = false;
            LayoutPass.RightToLeft = false;
        }
    }
}
