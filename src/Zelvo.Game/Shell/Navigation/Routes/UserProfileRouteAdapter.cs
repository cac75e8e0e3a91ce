/*
 * Passes the user id in the route's parameter to the profile screen; a parameter that is neither
 * long nor int, null included, is logged by its type.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Asks for another manager's profile by user id.</summary>
public sealed class UserProfileRouteAdapter : Component, IPanelRouteReceiver
{
    public IUserProfileScreen? controller;

    public void OnRouteOpened(object? parameter)
    {
        switch (parameter)
        {
            case long id:
                controller?.Request(id);
                break;
            // A boxed int does not match the long pattern, so it needs its own case.
            case int id:
                controller?.Request(id);
                break;
            default:
                Log.Error("UserProfileRouteAdapter: Invalid parameter type: " + (parameter?.GetType().Name ?? "null"));
                break;
        }
    }
}
