using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Opens a fresh abuse report popup; the parameter is not used.</summary>
public sealed class ReportAbuseRouteAdapter : Component, IPanelRouteReceiver
{
    public IReportAbusePopup? controller;
    public UIPlayTween? tween;

    public void OnRouteOpened(object? parameter)
    {
        controller?.Clear();
        tween?.PlayForward();
    }
}
