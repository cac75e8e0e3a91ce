namespace Zelvo.Game.Shell.Navigation;

/// <summary>The one component of a navigable panel that turns a route parameter into calls on the panel's controller.</summary>
public interface IPanelRouteReceiver
{
    void OnRouteOpened(object? parameter);
}
