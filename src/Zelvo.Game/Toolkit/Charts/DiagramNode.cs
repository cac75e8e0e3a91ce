using System.Numerics;
using Zelvo.Engine.Controls;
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

    public static DiagramNode CreateKit(Node parent, DiagramData data, Vector3 position, TimePopup popup, Color color, string? font, Picture? nodeSprite)
    {
        var node = ChartPieces.Make("node", parent, new Vector2(0.5f));
        var point = node.AddComponent<DiagramNode>();
        point.Node2DSprite = ChartPieces.Sprite(node, nodeSprite, color, round: true);
        ChartPieces.SetSize(node, 20, 20);
        point.uiType = UIType.Kit;
        point.text = diagramText.Create(UIType.Kit, Color.White, font, 10);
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

    /// <summary>A canvas point: a button of the point picture, grown from nothing by the series' intro.</summary>
    public static DiagramNode CreateNewUI(Node parent, DiagramData data, Vector3 position, TimePopup popup, Color color, string? font, Picture? nodeSprite)
    {
        var node = ChartPieces.Make("node", parent, new Vector2(0.5f));
        var point = node.AddComponent<DiagramNode>();
        point.Node2DSprite = ChartPieces.Sprite(node, nodeSprite, color, round: true);
        point.Node2DSprite.HitTarget = true;
        node.AddComponent<Button>().OnClick.Listen(point.OnClick);
        node.LocalPosition = position with { Z = 0 };
        node.SizeDelta = Vector2.Zero;
        (point.DiagramData, point.popup, point.color, point.uiType, point.iconSprite) = (data, popup, color, UIType.NewUI, nodeSprite);
        point.text = diagramText.Create(UIType.NewUI, Color.White, font, 12);
        point.text.Node.SetParent(node, keepWorld: false);
        point.text.Node.SizeDelta = new Vector2(60, 24);
        point.text.Node.LocalPosition = Vector3.Zero;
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

    // A canvas point is clicked through its button.
    public void OnPointerClick(PointerEvent e)
    {
        if (uiType == UIType.Kit)
            OnClick();
    }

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
        if (showValue || Node.SizeDelta.X > (uiType == UIType.Kit ? 20 : RestSize))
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
        var done = uiType == UIType.Kit
            ? showValue ? PlayAnimationKit(20, 40) : PlayAnimationKit(40, 20)
            : showValue ? PlayAnimationNewUI(RestSize, RestSize + 10) : PlayAnimationNewUI(RestSize + 10, RestSize);
        if (!done)
            return;
        Animating = false;
        if (showValue)
            text?.Node.SetActive(true);
    }

    /// <summary>A canvas point's size at rest: its picture's width, or the 40 the intro grows it to.</summary>
    private float RestSize => iconSprite != null ? (int)iconSprite.Size.Width : 40;

    /// <summary>One step of the select or deselect animation (0.1 s); true once finished.</summary>
    public bool PlayAnimationKit(float from, float to) => Step(from, to, (w, h) => ChartPieces.SetSize(Node, w, h));

    public bool PlayAnimationNewUI(float from, float to) => Step(from, to, (w, h) => Node.SizeDelta = new Vector2(w, h));

    private bool Step(float from, float to, Action<float, float> size)
    {
        frame += 10 * Engine.Time.Delta;
        var s = from + (to - from) * Math.Clamp(frame, 0, 1);
        size(s, s);
        if (frame <= 1)
            return false;
        frame = 0;
        return true;
    }

    public static string Round(float value) => Chart.Round(value);
}
