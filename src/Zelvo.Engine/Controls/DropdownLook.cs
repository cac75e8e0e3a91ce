using Zelvo.Engine.Drawing;

namespace Zelvo.Engine.Controls;

/// <summary>How a drop-down's open list is drawn.</summary>
public sealed record DropdownLook(Color List, Color Item, Color Selected, Color Text)
{
    public static readonly DropdownLook Default = new(Color.Hex("#1E2F4D"), Color.Hex("#1E2F4D"), Color.Hex("#24385A"), Color.Hex("#F2F6FC"));

    public float ItemHeight { get; init; } = 36;
    public float FontSize { get; init; } = 15;
    public float CornerRadius { get; init; } = 10;
    public float Padding { get; init; } = 6;

    /// <summary>Items shown before the list scrolls.</summary>
    public int VisibleItems { get; init; } = 6;
}
