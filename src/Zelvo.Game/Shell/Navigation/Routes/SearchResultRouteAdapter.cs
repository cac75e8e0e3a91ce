/*
 * Checks the route's request, hides the quick results and passes the search to one of two lists,
 * chosen by the request's mode. A parameter of another type or a blank search text ends the call
 * before anything changes.
 */
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Navigation.Routes;

/// <summary>Asks for the managers a search text finds: ten quick results, or all of them.</summary>
public sealed class SearchResultRouteAdapter : Component, IPanelRouteReceiver
{
    public const int QuickCount = 10;

    public ISearchUserList? quickResultController;
    public ISearchUserList? allResultController;

    /// <summary>The node of the quick results, hidden before either search.</summary>
    public Node? quickResultNode;

    public void OnRouteOpened(object? parameter)
    {
        if (parameter is not SearchResultRouteRequest route)
        {
            Log.Error("SearchResultRouteAdapter: Invalid route parameter.");
            return;
        }

        if (string.IsNullOrWhiteSpace(route.SearchText))
        {
            Log.Warning("SearchResultRouteAdapter: Search text is empty.");
            return;
        }

        // Comes after both checks, so a rejected route leaves the shown results alone; an
        // unsupported mode still hides them before it is logged.
        quickResultNode?.SetActive(false);
        switch (route.Mode)
        {
            case SearchResultRouteMode.Quick:
                // The count is QuickCount and the start is 0, which asks for the first ten.
                quickResultController?.Request(route.SearchText, route.Loading, QuickCount, 0);
                break;
            case SearchResultRouteMode.All:
                allResultController?.ShowMoreRequest(route.SearchText, route.Loading);
                break;
            default:
                Log.Error("SearchResultRouteAdapter: Unsupported search mode.");
                break;
        }
    }
}
