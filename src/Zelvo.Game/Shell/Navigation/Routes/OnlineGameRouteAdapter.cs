using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Shows a live or saved match, then opens the match screen by its toggle.</summary>
public sealed class OnlineGameRouteAdapter : Component, IPanelRouteReceiver
{
    public IMatchReportScreen? controller;

    /// <summary>The live match's menu item; its "OnlineGameButton" carries the toggle that opens the match screen.</summary>
    public Node? matchShow;

    public void OnRouteOpened(object? parameter)
    {
        if (parameter is not OnlineGameRouteRequest route)
        {
            Log.Error("OnlineGameRouteAdapter: Invalid route parameter.");
            return;
        }

        controller?.ShowMatch(route.MatchId, route.State);
        var button = matchShow?.FindDeep("OnlineGameButton") ?? matchShow;
        button?.GetInChildren<Toggle>(includeInactive: true)?.OnValueChanged.Invoke(true);
    }
}
