using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Input;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>
/// The game's own line chart: one or more series over time, three scale labels (top, middle, bottom), tap a point to
/// see its value and date. Redrawing reuses every object made before. The tree it expects: the chart with children
/// "top_guid" (its height is the chart's height), "down_guid", labels "max", "mid" and "0", and a scroll view holding
/// <see cref="DiagramContainer"/>.
/// </summary>
public sealed class Chart : Component, IPointerClickHandler
{
    /// <summary>The step between neighbouring points of a canvas series.</summary>
    public const float nodeXAxisDist = 100;

    /// <summary>The font family of every text the chart makes (the language's own when null).</summary>
    public string? font;
    public Picture? lineSprite;
    public Picture? nodeSprite;
    public Picture? popupBoxSprite;
    public Node? DiagramContainer;
    public Node? scrollView;
    public Node? NoDataObj;
    public Graphic? uiw;
    public Label? midLbl;
    public Label? maxLbl;
    public Label? minLbl;
    public float maxDataValue;
    public float minDataVlue;
    public Vector3 Origin;
    public bool Invert;
    public List<Diagram> DiagramList = [];
    public int lastCreatedDiagramIndex;
    public Node? topGuid;
    public int Depth;

    protected override void Awake()
    {
        DiagramList = [];
        var lowest = Node.Find(Invert ? "max" : "0")?.Get<Label>();
        minDataVlue = lowest != null && float.TryParse(lowest.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        FindRefrences();
    }

    public void FindRefrences()
    {
        if (topGuid != null)
            return;
        topGuid = Node.Find("top_guid");
        uiw = Node.Get<Graphic>();
        midLbl = Node.Find("mid")?.Get<Label>();
        maxLbl = Node.Find("max")?.Get<Label>();
        minLbl = Node.Find("0")?.Get<Label>();
    }

    /// <summary>Draws one series placed by time, with rounded short scale labels.</summary>
    public void CreateDiagramKit(DiagramData[] points, Color color, int max)
    {
        FindRefrences();
        NoDataObj?.SetActive(points.Length == 0);
        if (points.Length == 0 || DiagramContainer == null)
            return;
        maxDataValue = max;
        int top, middle;
        if (max > 100)
        {
            top = (int)Math.Round(max / 100f, MidpointRounding.ToEven) * 100;
            middle = (int)Math.Round(max / 2 / 100f, MidpointRounding.ToEven) * 100;
        }
        else if (max == 0)
        {
            (top, middle) = (10, 5);
        }
        else
        {
            (top, middle) = (max, max / 2);
        }

        if (!Invert)
        {
            SetLabel(midLbl, Round(middle));
            SetLabel(maxLbl, Round(top));
        }
        else
        {
            SetLabel(maxLbl, Round((int)minDataVlue));
            SetLabel(midLbl, Round(middle));
            SetLabel(minLbl, Round(top));
            if (midLbl != null && maxLbl != null && midLbl.Text == maxLbl.Text)
                midLbl.Text = "";
        }

        var reuse = lastCreatedDiagramIndex < DiagramContainer.ChildCount ? DiagramContainer.GetChild(lastCreatedDiagramIndex).Get<Diagram>() : null;
        var panelWidth = DiagramContainer.GetInParents<ScrollView>()?.Viewport.Size.X ?? Node.Size.X;
        var diagram = Diagram.CreateKit(reuse, DiagramContainer, DiagramList.Count, points, font, lineSprite, popupBoxSprite, nodeSprite, Depth + 1, color,
            maxDataValue, ChartHeight, Invert, panelWidth, minDataVlue);
        lastCreatedDiagramIndex++;
        DiagramList.Add(diagram);
    }

    /// <summary>
    /// Draws one series with its points one step apart and plain scale labels, placed at the chart's position moved
    /// by <see cref="Origin"/>; times are only shown, never read.
    /// </summary>
    public void CreateDiagramNewUI(DiagramData[] points, Color color, int max)
    {
        FindRefrences();
        maxDataValue = max;
        SetLabel(midLbl, (max / 2).ToString(CultureInfo.InvariantCulture));
        SetLabel(maxLbl, max.ToString(CultureInfo.InvariantCulture));
        var origin = new Vector2(Origin.X, Origin.Y);
        var diagram = Diagram.CreateNewUI(Node, points, font, lineSprite, popupBoxSprite, nodeSprite, color, origin, max, ChartHeight, nodeXAxisDist);
        diagram.ID = DiagramList.Count;
        DiagramList.Add(diagram);
    }

    /// <summary>The height of the top guide above the bottom one: the height at which the scale maximum is drawn.</summary>
    public float ChartHeight => (topGuid?.LocalPosition.Y ?? 0) - (Node.Find("down_guid")?.LocalPosition.Y ?? 0);

    private static void SetLabel(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    /// <summary>The short text of a value: cut to a whole number, thousands as K and millions as M.</summary>
    public static string Round(float value)
    {
        var a = Math.Abs(value);
        if (a < 10000)
            return ((int)value).ToString(CultureInfo.InvariantCulture);
        if (a < 1000000)
            return ((int)(a / 1000) * Math.Sign(value)).ToString(CultureInfo.InvariantCulture) + "K";
        return ((int)(a / 1000000) * Math.Sign(value)).ToString(CultureInfo.InvariantCulture) + "M";
    }

    public void OnPointerClick(PointerEvent e) => OnClick();

    /// <summary>A tap on the chart's own area deselects the chosen point and hides its pop-up.</summary>
    public void OnClick()
    {
        if (DiagramNode.ActiveNode is { } selected)
        {
            selected.Hide();
            DiagramNode.ActiveNode = null;
        }
    }

    public void Clear()
    {
        foreach (var d in DiagramList)
            d.ClearMe();
        DiagramList.Clear();
        lastCreatedDiagramIndex = 0;
        if (DiagramContainer != null && scrollView != null)
        {
            DiagramContainer.AnchoredPosition = Vector2.Zero;
            if (scrollView.Get<ScrollView>() is { } view)
                view.Stop();
        }
    }
}
