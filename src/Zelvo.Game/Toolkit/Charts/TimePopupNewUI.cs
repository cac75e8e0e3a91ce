using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The pop-up of a canvas series: a 50-high line drops from the point, then a 100 × 20 box opens with the time.</summary>
public sealed class TimePopupNewUI : TimePopup
{

    public override void CreateObjects(string? font, Picture? lineSprite, Picture? boxSprite)
    {
        // Offsets within the pop-up: the box 70 below the line's top, the text 120 below it.
        var lineNode = ChartPieces.Make("line", Node, new Vector2(0.5f, 1));
        line = ChartPieces.Sprite(lineNode, lineSprite, Color.White);
        var boxNode = ChartPieces.Make("box", lineNode, new Vector2(0.5f, 1));
        boxNode.LocalPosition = new Vector3(0, -70, 0);
        box = ChartPieces.Sprite(boxNode, boxSprite, Color.White);
        if (box is Box rounded)
            rounded.CornerRadius = 4;
        text = diagramText.Create(UIType.NewUI, Color.White, font, 12);
        text.Node.SetParent(boxNode, keepWorld: false);
        text.Node.LocalPosition = new Vector3(0, -50, 0);
        text.Node.SizeDelta = new Vector2(120, 24);
        Hide();
    }

    public override void Show(Vector3 position, string time, Color color)
    {
        TakeOver();
        line!.Node.LocalPosition = new Vector3(Node.WorldToLocal(new Vector2(position.X, position.Y)), 0);
        StartDrop(color, time);
    }

    protected override void GrowLine(float t) => line!.Node.SizeDelta = new Vector2(t > 0 ? 1 : 0, 50 * t);

    protected override void GrowBox(float t) => box!.Node.SizeDelta = new Vector2(100 * t, 20 * t);
}
