/*
 * Wraps one centred label and passes text, colour and font to it by drawing kind. Create fills
 * just the label field that matches the kind, and the properties reach it through Current.
 */
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Charts;

/// <summary>A chart text of either drawing kind.</summary>
public sealed class diagramText : Component
{
    public Label? textNewUI;
    public Label? textKit;
    public UIType uiType;
    public int Depth;

    /// <summary>
    /// Null until the label of the current kind is set; reads then give defaults and writes to the
    /// label are skipped.
    /// </summary>
    private Label? Current => uiType == UIType.Kit ? textKit : textNewUI;

    public string Text
    {
        get => Current?.Text ?? "";
        set
        {
            if (Current != null)
                Current.Text = value;
            // Each write counts, even of the same text: a depth of 5 is 6 after one caption.
            if (uiType == UIType.Kit)
                Depth++;
        }
    }

    public Color Color { get => Current?.Color ?? Color.White; set { if (Current != null) Current.Color = value; } }

    public string? Font { get => Current?.Family; set { if (Current != null) Current.Family = value; } }

    public static diagramText Create(UIType uiType, Color color, string? font, float fontSize = 10)
    {
        var node = new Node("text") { Layer = 5 };
        var label = new Label { Color = color, FontSize = fontSize, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, HitTarget = false, Direction = TextDirection.LeftToRight, Family = font };
        node.AddComponent(label);
        var text = node.AddComponent<diagramText>();
        text.uiType = uiType;
        if (uiType == UIType.Kit)
            text.textKit = label;
        else
            text.textNewUI = label;
        // Starts hidden, so the owner must activate the node when the text should show.
        node.SetActive(false);
        return text;
    }
}
