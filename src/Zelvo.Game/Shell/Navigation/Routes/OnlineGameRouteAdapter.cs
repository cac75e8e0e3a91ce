using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Shows a live or saved match, then opens the match screen by its toggle.</summary>
public sealed class OnlineGameRouteAdapter : Component, IPanelRouteReceiver
{
    public IMatchReportScreen? controller;

    /// <summary>The live-match item, whose toggle opens the match screen.</summary>
    public Node? OnlineGameButton;

    public void OnRouteOpened(object? parameter)
    {
        if (parameter is not OnlineGameRouteRequest route)
        {
            Log.Error("OnlineGameRouteAdapter: Invalid route parameter.");
            return;
        }

        controller?.ShowMatch(route.MatchId, route.State);
        OnlineGameButton?.GetInChildren<Toggle>(includeInactive: true)?.OnValueChanged.Invoke(true);
    }
}
