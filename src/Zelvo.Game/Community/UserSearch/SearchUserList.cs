using Zelvo.Core.Api.Competitions;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.UserSearch;

/// <summary>
/// A list of found managers. The quick list under the field swaps its tall card for a short no-result one and offers
/// "show more" while more were found than shown; the list of all results shows the pager only beside rows.
/// </summary>
public sealed class SearchUserList : Component
{
    public SearchUserController? Controller;
    public AssetStore? Assets;
    public bool ShowAllResult;
    public Node? Grid, ShowMore, BigList, SmallList, NoResultPromp, PaginatorPanel;

    public void OnObjectChange(UserResult[]? results)
    {
        if (ShowAllResult)
        {
            var any = results is { Length: > 0 };
            PaginatorPanel?.SetActive(any);
            NoResultPromp?.SetActive(!any);
            Fill(results ?? []);
            return;
        }

        var notFound = Controller?.NotFound ?? true;
        BigList?.SetActive(!notFound);
        SmallList?.SetActive(notFound);
        Grid?.SetActive(!notFound);
        if (notFound)
            return;
        Fill(results ?? []);
        ShowMore?.SetActive(Controller?.ShowMore ?? false);
    }

    private void Fill(UserResult[] results)
    {
        if (Grid == null || Controller == null)
            return;
        CommunityParts.Clear(Grid);
        foreach (var result in results)
            Grid.Add(ShowAllResult ? SearchUserTableRow.Full(Controller, result, Assets) : SearchUserTableRow.Quick(Controller, result));
    }
}
