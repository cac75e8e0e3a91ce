/*
 * Lays out one series of a chart as points and joining segments, then reveals them frame by frame.
 * Chart calls one of two factories, which place everything, set uiType and end in ResetAnimation;
 * from then on Update runs the matching intro until the last point has grown. ClearMe must come
 * before a kit diagram is drawn again, because the factory appends to the lists and reads them by
 * index. Segment k joins points k and k + 1, so lineList is one shorter than NodeList.
 */
using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>
/// One series: points joined by segments in the series colour. When drawn, the points and segments appear one after
/// another from left to right. Clearing hides the objects and keeps them for the next drawing.
/// </summary>
public sealed class Diagram : Component
{
    public int ID;
    public Color color = Color.White;
    public List<DiagramNode> NodeList = [];
    public Node? nodeContainer;
    public List<DiagramLine> lineList = [];
    public Node? lineContainer;
    public TimePopup? timePopup;
    public bool nowPlay;
    /// <summary>
    /// Growth of the current point, from 0 to 1; at 1 or more the intro is in its second phase,
    /// timed by frame2.
    /// </summary>
    public float frame1;
    public float frame2;
    public int curNodeIndex;
    /// <summary>
    /// Full length of the current segment, kept so that the canvas intro can set the segment to 0
    /// and draw it out again.
    /// </summary>
    public float lineWidth;
    public UIType uiType;

    /// <summary>
    /// Needs at least one point, since Max and Min throw on an empty array, and every Time must
    /// parse as a whole number. Font and sprites reach only newly made objects; reused ones take
    /// just the new data, position and colour.
    /// </summary>
    public static Diagram CreateKit(Diagram? reuse, Node container, int id, DiagramData[] points, string? font, Picture? lineSprite, Picture? boxSprite,
        Picture? nodeSprite, int depth, Color color, float max, float height, bool invert, float panelWidth, float lowest)
    {
        var diagram = reuse;
        if (diagram == null)
        {
            var node = ChartPieces.Make("diagram", container, Vector2.Zero);
            diagram = node.AddComponent<Diagram>();
            diagram.lineContainer = ChartPieces.Make("lines_container", node, Vector2.Zero);
            diagram.nodeContainer = ChartPieces.Make("node_Container", node, Vector2.Zero);
            diagram.uiType = UIType.Kit;
            var popupNode = ChartPieces.Make("time_popup", node, new Vector2(0.5f));
            var popup = popupNode.AddComponent<TimePopupKit>();
            popup.CreateObjects(font, lineSprite, boxSprite);
            popup.Depth = depth + 1;
            diagram.timePopup = popup;
        }

        diagram.Node.SetActive(true);
        diagram.color = color;
        diagram.ID = id;
        var times = points.Select(p => int.Parse(p.Time, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
        var tMax = times.Max();
        var tMin = times.Min();
        var usable = 0.8f * panelWidth;
        var x = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            // Each gap takes its share of the time span across 80% of the panel: times 0, 10 and
            // 40 on a panel 500 wide give x = 0, 100 and 400. With equal times the span is 0, so
            // the division is skipped and the points share x = 0.
            if (i > 0)
                x += tMax == tMin ? 0 : usable * (times[i] - times[i - 1]) / (tMax - tMin);
            // With lowest 0, height 300 and max 200, a value of 50 stands at 75, or at 225 when
            // inverted.
            var y = max == 0 ? 0 : (points[i].Value - lowest) * height / max;
            if (invert)
                y = height - y;
            var position = new Vector3(x, y, 0);
            DiagramNode point;
            // Child i serves point i again, so the container's child order must stay as created.
            // Children beyond the new point count stay hidden from the last ClearMe.
            if (i < diagram.nodeContainer!.ChildCount && diagram.nodeContainer.GetChild(i).Get<DiagramNode>() is { } reused)
            {
                point = reused;
                point.SetKit(points[i], position, color);
                point.Node.SetActive(true);
            }
            else
            {
                point = DiagramNode.CreateKit(diagram.nodeContainer, points[i], position, diagram.timePopup!, color, font, nodeSprite);
                point.ID = diagram.NodeList.Count;
            }

            diagram.NodeList.Add(point);
        }

        for (var i = 0; i < points.Length - 1; i++)
        {
            var from = diagram.NodeList[i].Node.LocalPosition;
            var to = diagram.NodeList[i + 1].Node.LocalPosition;
            DiagramLine line;
            if (i < diagram.lineContainer!.ChildCount && diagram.lineContainer.GetChild(i).Get<DiagramLine>() is { } reused)
            {
                line = reused;
                line.SetKit(from, to, color);
                line.Node.SetActive(true);
            }
            else
            {
                line = DiagramLine.CreateLineKit(diagram.lineContainer, from, to, lineSprite, color);
            }

            diagram.lineList.Add(line);
        }

        diagram.ResetAnimation();
        return diagram;
    }

    /// <summary>
    /// Builds a canvas series under <paramref name="chart"/>: segments first, then points, one <paramref name="step"/>
    /// apart, with y = value × height / max (on the axis when max is 0). The series stands at the origin.
    /// </summary>
    public static Diagram CreateNewUI(Node chart, DiagramData[] points, string? font, Picture? lineSprite, Picture? boxSprite, Picture? nodeSprite,
        Color color, Vector2 origin, float max, float height, float step)
    {
        // Makes new objects on each call and accepts an empty array: both loops are then skipped
        // and no intro starts.
        var node = ChartPieces.Make("diagram", chart, Vector2.Zero);
        var diagram = node.AddComponent<Diagram>();
        (diagram.color, diagram.uiType) = (color, UIType.NewUI);
        var popup = ChartPieces.Make("time_popup", node, new Vector2(0.5f)).AddComponent<TimePopupNewUI>();
        popup.CreateObjects(font, lineSprite, boxSprite);
        diagram.timePopup = popup;
        // With step 100, height 300 and max 60, point 2 with value 30 stands at (200, 150).
        Vector3 At(int i) => new(i * step, max == 0 ? 0 : points[i].Value * height / max, 0);
        for (var i = 0; i < points.Length - 1; i++)
            diagram.lineList.Add(DiagramLine.CreateLineNewUI(node, At(i), At(i + 1), lineSprite, color));
        for (var i = 0; i < points.Length; i++)
        {
            var point = DiagramNode.CreateNewUI(node, points[i], At(i), popup, color, font, nodeSprite);
            point.ID = i;
            diagram.NodeList.Add(point);
        }

        node.LocalPosition = new Vector3(origin.X, origin.Y, -1);
        diagram.ResetAnimation();
        return diagram;
    }

    /// <summary>
    /// Leaves only the first point showing. frame2 needs no reset, as both intros zero it when a
    /// point finishes growing.
    /// </summary>
    public void ResetAnimation()
    {
        frame1 = 0;
        curNodeIndex = 0;
        nowPlay = NodeList.Count > 0;
        foreach (var line in lineList)
            line.Node.SetActive(false);
        for (var i = 1; i < NodeList.Count; i++)
            NodeList[i].Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!nowPlay)
            return;
        if (uiType == UIType.Kit)
            PlayAnimationKit();
        else
            PlayAnimationNewUI();
    }

    /// <summary>One step of the intro: the current point grows in 0.05 s, then the next one follows 0.05 s later.</summary>
    public void PlayAnimationKit()
    {
        var k = curNodeIndex;
        var dt = Engine.Time.Delta;
        if (frame1 < 1)
        {
            frame1 += 20 * dt;
            var size = 20 * Math.Clamp(frame1, 0, 1);
            // A point that reports Animating keeps its size, so the intro does not overwrite it.
            if (!NodeList[k].Animating)
                ChartPieces.SetSize(NodeList[k].Node, size, size);
            if (frame1 >= 1)
            {
                frame2 = 0;
                // The last point has no segment after it, so stopping here also keeps lineList[k]
                // in range.
                if (k == NodeList.Count - 1)
                {
                    nowPlay = false;
                    return;
                }

                lineWidth = lineList[k].Width;
                // The kit segment appears at full length at once; frame2 then only times the wait
                // before the next point.
                lineList[k].Node.SetActive(true);
            }

            return;
        }

        frame2 += 20 * dt;
        if (frame2 >= 1 && curNodeIndex + 1 < NodeList.Count)
        {
            frame1 = 0;
            curNodeIndex++;
            NodeList[curNodeIndex].Node.SetActive(true);
        }
    }

    /// <summary>One step of the canvas intro: the point grows to 40 in 0.1 s, then its segment is drawn out in 0.1 s.</summary>
    public void PlayAnimationNewUI()
    {
        var k = curNodeIndex;
        var dt = Engine.Time.Delta;
        if (frame1 < 1)
        {
            frame1 += 10 * dt;
            var size = 40 * Math.Clamp(frame1, 0, 1);
            if (!NodeList[k].Animating)
                NodeList[k].Node.SizeDelta = new Vector2(size, size);
            if (frame1 >= 1)
            {
                frame2 = 0;
                if (k == NodeList.Count - 1)
                {
                    nowPlay = false;
                    return;
                }

                lineWidth = lineList[k].Length;
                lineList[k].Length = 0;
                lineList[k].Node.SetActive(true);
            }

            return;
        }

        frame2 += 10 * dt;
        // The clamp ends the segment at exactly its stored length, however long the last frame
        // was: a length of 100 is 50 at frame2 = 0.5.
        lineList[k].Length = lineWidth * Math.Clamp(frame2, 0, 1);
        if (frame2 >= 1)
        {
            frame1 = 0;
            // A next point is certain here, because the last one ended the intro above.
            curNodeIndex++;
            NodeList[curNodeIndex].Node.SetActive(true);
        }
    }

    public void ClearMe()
    {
        foreach (var line in lineList)
            line.Node.SetActive(false);
        // The selection is static and shared by all series, so clearing one series drops it
        // whichever series it belongs to.
        if (DiagramNode.ActiveNode is { } selected)
        {
            selected.Hide();
            DiagramNode.ActiveNode = null;
        }

        foreach (var point in NodeList)
            point.Node.SetActive(false);
        lineList.Clear();
        NodeList.Clear();
        // Without this, Update would index the emptied NodeList if the node were shown again
        // before a new drawing.
        nowPlay = false;
        Node.SetActive(false);
    }
}
