/*
 * Turns a bank route request into a call that opens the bank on the matching page, passing on the
 * needed amount; a parameter of another type is logged and dropped.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Opens the bank on the page the route names, marking the missing amount.</summary>
public sealed class BankRouteAdapter : Component, IPanelRouteReceiver
{
    public IBankScreen? bankUIManager;

    public void OnRouteOpened(object? parameter)
    {
        if (parameter is not BankRouteRequest route)
        {
            Log.Error("BankRouteAdapter: Invalid route parameter.");
            return;
        }

        var page = route.Page switch
        {
            BankPage.Coin => "coin",
            BankPage.Diamond => "diamond",
            BankPage.RND => "rnd",
            _ => null,
        };
        // A page outside the three above has no name to open, so it is logged and the bank is left
        // as it was.
        if (page == null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "BankRouteAdapter: Unsupported page {0}", route.Page));
            return;
        }

        bankUIManager?.OpenPage(page, route.NeededAmount);
    }
}
