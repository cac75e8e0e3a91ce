using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Scrolling;

/// <summary>Sends a paged view back to its default page when the panel is hidden, so it glides there when shown again.</summary>
public sealed class ResetPanelToFirstPage : Component
{
    public AdvancedScrollRect? scrollRect;
    public int defaultPageNumber;

    protected override void Awake() => scrollRect ??= Node.Get<AdvancedScrollRect>();

    protected override void OnHidden() => scrollRect?.SnapToPage(defaultPageNumber);
}
