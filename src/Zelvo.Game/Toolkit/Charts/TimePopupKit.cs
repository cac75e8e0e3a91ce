/*
 * Drops a line from a chosen chart point to the bottom guide and opens a date box at its foot.
 * CreateObjects must run before Show, which uses the line, box and text unchecked. Show fixes the
 * place and the drop length, then the base class's update drives GrowLine and GrowBox until the
 * text appears.
 */
using System.Numerics;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The date pop-up placed by time: the line grows down to the bottom guide, then a 120 × 30 box opens.</summary>
public sealed class TimePopupKit : TimePopup
{
    private int depth;

    public int Depth
    {
        set
        {
            depth = value;
            // Keeps the text one above the pop-up's own depth; each later caption raises the
            // text's depth by one more.
            if (text != null)
                text.Depth = value + 1;
        }
    }

    public override void CreateObjects(string? font, Picture? lineSprite, Picture? boxSprite)
    {
        var lineNode = ChartPieces.Make("line", Node, new Vector2(0.5f, 1));
        line = ChartPieces.Sprite(lineNode, lineSprite, Color.White);
        ChartPieces.SetSize(lineNode, 20, 0);
        var boxNode = ChartPieces.Make("box", lineNode, new Vector2(0.5f, 1));
        boxNode.LocalPosition = new Vector3(0, -50, 0);
        box = ChartPieces.Sprite(boxNode, boxSprite, Color.White);
        if (box is Box rounded)
            rounded.CornerRadius = 6;
        text = diagramText.Create(UIType.Kit, Theme.Colors.OnAction, font, 13);
        text.Node.SetParent(boxNode, keepWorld: false);
        text.Node.AnchorMin = text.Node.AnchorMax = boxNode.Pivot;
        text.Node.LocalPosition = new Vector3(0, -15, 0);
        text.Node.SizeDelta = new Vector2(120, 30);
        Hide();
    }

    public override void Show(Vector3 position, string time, Color color)
    {
        TakeOver();
        Node.LocalPosition = Node.Parent!.WorldToLocal(new Vector2(position.X, position.Y)) is var p ? new Vector3(p, 0) : default;
        line!.Node.LocalPosition = Vector3.Zero;
        // The distance from the point down to the bottom guide.
        lineHeight = guid == null ? Node.LocalPosition.Y : Node.WorldPosition.Y - guid.WorldPosition.Y;
        // The box hangs from the line's node, so minus the line height puts it at the line's lower
        // end: a point at 300 over a guide at 80 gives -220.
        box!.Node.LocalPosition = new Vector3(0, -lineHeight, 0);
        // The time must be a whole number within int range, or parsing throws before the drop
        // starts.
        StartDrop(color, DateTimeUtility.UnixTimeStampToPersianDate(int.Parse(time, System.Globalization.CultureInfo.InvariantCulture)));
    }

    protected override void GrowLine(float t) => ChartPieces.SetSize(line!.Node, 0, lineHeight * t);

    protected override void GrowBox(float t) => ChartPieces.SetSize(box!.Node, 120 * t, 30 * t);
}
