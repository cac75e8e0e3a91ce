/*
 * Takes the team id from the route's parameter, hands it to the popup and plays the tween that
 * opens it; a parameter that is neither long nor int is logged and opens nothing.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Toolkit.Tweens;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Opens the new-message popup addressed to a team.</summary>
public sealed class NewMessagePopupRouteAdapter : Component, IPanelRouteReceiver
{
    public INewMessagePopup? controller;
    public UIPlayTween? tween;

    public void OnRouteOpened(object? parameter)
    {
        long? teamId = parameter switch
        {
            long l => l,
            int i => i,
            _ => null,
        };
        if (teamId is not { } id)
        {
            Log.Error("NewMessagePopupRouteAdapter: Invalid parameter.");
            return;
        }

        // The receiver is set before the tween starts, so the popup is already addressed when it
        // begins to show.
        controller?.SetReceiverTeamId(id);
        tween?.PlayForward();
    }
}
