using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>
/// One point of a series. A tap selects it: it grows from 20 to 40, shows its value in short form and opens the
/// series' date pop-up; at most one point of all charts is selected.
/// </summary>
public sealed class DiagramNode : Component, IPointerClickHandler
{
    private static DiagramNode? activeNode;

    public UIType uiType;

    public static DiagramNode? ActiveNode
    {
        get => activeNode is { IsAlive: true } ? activeNode : null;
        set => activeNode = value;
    }

    public int ID;
    public DiagramData DiagramData;
    public Picture? iconSprite;
    public Graphic? Node2DSprite;
    public TimePopup? popup;
    public Color color;
    public diagramText? text;
    public bool showValue;
    public float frame;

    /// <summary>True while the select or deselect animation runs.</summary>
    public bool Animating { get; private set; }

    public static DiagramNode CreateKit(Node parent, DiagramData data, Vector3 position, TimePopup popup, Color color, Picture? nodeSprite)
    {
        var node = ChartPieces.Make("node", parent, new Vector2(0.5f));
        var point = node.AddComponent<DiagramNode>();
        point.Node2DSprite = ChartPieces.Sprite(node, nodeSprite, color, round: true);
        ChartPieces.SetSize(node, 20, 20);
        point.uiType = UIType.Kit;
        point.text = diagramText.Create(UIType.Kit, Color.White, 10);
        point.text.Node.SetParent(node, keepWorld: false);
        point.text.Node.SizeDelta = new Vector2(35, 35);
        point.text.Node.LocalPosition = Vector3.Zero;
        point.text.Node.SetActive(true);
        point.iconSprite = nodeSprite;
        point.SetKit(data, position, color);
        // A tap area twice the point's size, so that a finger finds it.
        var tap = ChartPieces.Make("tap", node, new Vector2(0.5f));
        tap.AddComponent(new Box { Color = Color.Clear });
        tap.SizeDelta = new Vector2(40, 40);
        point.popup = popup;
        return point;
    }

    public void SetKit(DiagramData data, Vector3 position, Color c)
    {
        if (Node2DSprite != null)
            Node2DSprite.Color = c;
        color = c;
        Node.LocalPosition = position with { Z = 0 };
        Node.LocalScale = Vector3.One;
        DiagramData = data;
    }

    public void OnPointerClick(PointerEvent e) => OnClick();

    public void OnClick()
    {
        showValue = !showValue;
        Animating = true;
        frame = 0;
        if (showValue)
        {
            if (ActiveNode is { } other && other != this)
                other.Hide();
            ActiveNode = this;
            popup?.Show(Node.WorldPosition, DiagramData.Time, color);
            if (text != null)
                text.Text = Chart.Round(DiagramData.Value);
        }
        else
        {
            ActiveNode = null;
            Hide();
        }
    }

    public void Hide()
    {
        if (showValue || Node.SizeDelta.X > 20)
        {
            Animating = true;
            frame = 0;
        }

        showValue = false;
        TimePopup.ActivePopup?.Hide();
        text?.Node.SetActive(false);
        if (ActiveNode == this)
            ActiveNode = null;
    }

    protected override void Update()
    {
        if (!Animating)
            return;
        var (from, to) = showValue ? (20f, 40f) : (40f, 20f);
        frame += 10 * Engine.Time.Delta;
        var size = from + (to - from) * Math.Clamp(frame, 0, 1);
        ChartPieces.SetSize(Node, size, size);
        if (frame < 1)
            return;
        frame = 0;
        Animating = false;
        if (showValue)
            text?.Node.SetActive(true);
    }

    public static string Round(float value) => Chart.Round(value);
}
