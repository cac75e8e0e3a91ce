using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game;

/// <summary>Builds the game's scene; the only place that knows every screen.</summary>
public static class MainScene
{
    public static Node Build(EngineContext engine) =>
        Node("Main", new Box { Color = Color.Hex("#12213A"), GradientTo = Color.Hex("#0B1322") },
            Text("Zelvo", 38).Fill()).Fill();
}
