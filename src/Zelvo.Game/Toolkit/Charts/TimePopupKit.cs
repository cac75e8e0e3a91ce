using System.Numerics;
using Zelvo.Core.Time;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The date pop-up placed by time: the line grows down to the bottom guide, then a 120 × 30 box opens.</summary>
public sealed class TimePopupKit : TimePopup
{
    public Graphic? line;
    public Graphic? box;
    public diagramText? text;
    private int depth;

    public int Depth
    {
        set
        {
            depth = value;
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
        if (ActivePopup is { } shown && shown != this)
            shown.Hide();
        ActivePopup = this;
        Node.LocalPosition = Node.Parent!.WorldToLocal(new Vector2(position.X, position.Y)) is var p ? new Vector3(p, 0) : default;
        line!.Node.LocalPosition = Vector3.Zero;
        // The distance from the point down to the bottom guide.
        lineHeight = guid == null ? Node.LocalPosition.Y : Node.WorldPosition.Y - guid.WorldPosition.Y;
        box!.Node.LocalPosition = new Vector3(0, -lineHeight, 0);
        frame1 = frame2 = 0;
        ChartPieces.SetSize(line.Node, 0, 0);
        nowPlay = true;
        line.Color = color;
        box.Color = color;
        text!.Text = DateTimeUtility.UnixTimeStampToPersianDate(int.Parse(time, System.Globalization.CultureInfo.InvariantCulture));
        box.Node.SetActive(false);
        text.Node.SetActive(false);
        line.Node.SetActive(true);
    }

    public override void Hide()
    {
        box?.Node.SetActive(false);
        line?.Node.SetActive(false);
        text?.Node.SetActive(false);
        nowPlay = false;
        if (ActivePopup == this)
            ActivePopup = null;
    }

    public override void PlayAnimation()
    {
        if (!nowPlay || line == null || box == null || text == null)
            return;
        var dt = Engine.Time.Delta;
        if (frame1 < 1)
        {
            frame1 += 10 * dt;
            ChartPieces.SetSize(line.Node, 0, lineHeight * Math.Clamp(frame1, 0, 1));
            if (frame1 >= 1)
            {
                ChartPieces.SetSize(box.Node, 0, 0);
                box.Node.SetActive(true);
            }

            return;
        }

        frame2 += 10 * dt;
        var t = Math.Clamp(frame2, 0, 1);
        ChartPieces.SetSize(box.Node, 120 * t, 30 * t);
        if (frame2 >= 1)
        {
            nowPlay = false;
            text.Node.SetActive(true);
        }
    }
}
