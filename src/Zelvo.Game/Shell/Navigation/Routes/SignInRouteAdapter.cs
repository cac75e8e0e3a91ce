using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;


using Zelvo.Game.Shell.SignIn;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Opens the sign-in panel for its route: with the action to run after signing in, or with none.</summary>
public sealed class SignInRouteAdapter : Component, IPanelRouteReceiver
{
    public SignInController? controller;

    public void OnRouteOpened(object? parameter)
    {
        if (parameter is not (null or Action))
        {
            Log.Error("SignInRouteAdapter: Invalid parameter type: " + parameter.GetType().Name);
            return;
        }

        controller?.ShowLogin(parameter as Action);
    }
}
