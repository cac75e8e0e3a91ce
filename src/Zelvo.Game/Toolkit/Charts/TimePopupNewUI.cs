using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>The pop-up of a canvas series: a 50-high line drops from the point, then a 100 × 20 box opens with the time.</summary>
public sealed class TimePopupNewUI : TimePopup
{
    public Graphic? line;
    public Graphic? box;
    public diagramText? text;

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
        if (ActivePopup is { } shown && shown != this)
            shown.Hide();
        ActivePopup = this;
        line!.Node.LocalPosition = new Vector3(Node.WorldToLocal(new Vector2(position.X, position.Y)), 0);
        frame1 = frame2 = 0;
        line.Node.SizeDelta = Vector2.Zero;
        nowPlay = true;
        line.Color = color;
        box!.Color = color;
        text!.Text = time;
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
            line.Node.SizeDelta = new Vector2(1, 50 * Math.Clamp(frame1, 0, 1));
            if (frame1 >= 1)
            {
                box.Node.SizeDelta = Vector2.Zero;
                box.Node.SetActive(true);
            }

            return;
        }

        frame2 += 10 * dt;
        var t = Math.Clamp(frame2, 0, 1);
        box.Node.SizeDelta = new Vector2(100 * t, 20 * t);
        if (frame2 >= 1)
        {
            text.Node.SetActive(true);
            nowPlay = false;
        }
    }
}
