using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Engine;

public class RenderProbeTests
{
    [Fact]
    public void DrawsBoxesAndShapedText()
    {
        using var d = new EngineDriver(_ => Node("Screen",
            new Box { Color = Color.Hex("#12213A") },
            Column(
                Node("Card", new Box { Color = Color.Hex("#16233A"), CornerRadius = 14 }).Height(120),
                Text("Red Lions 2 : 1 Harbour City", 20, FontWeight.Bold),
                Text("شیرهای سرخ در برابر بندر آبی (۲ - ۱) Zelvo 2026", 20)
            ).Padding(16).Spacing(12).Fill()).Fill());
        d.Frames(2);
        d.SavePicture("/tmp/probe.png");
    }
}
