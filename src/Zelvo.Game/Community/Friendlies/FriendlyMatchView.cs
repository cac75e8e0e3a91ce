/*
 * Shows friendly-match items by clearing the grid and building and filling one new row per item on
 * each call, so no row is reused.
 */
using Zelvo.Core.Api.Friends;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;

namespace Zelvo.Game.Community.Friendlies;

/// <summary>Every friendly-match request as a row, in the server's order, or the empty notice.</summary>
public sealed class FriendlyMatchView : Component
{
    public FriendlyMatchShowAllController? Controller;
    public Node? Grid, Empty;

    public void OnObjectChange(FriendlyMatchItem[]? items)
    {
        var list = items ?? [];
        // Null counts as empty, and the notice is set before the guard, so it updates even without
        // a grid.
        Empty?.SetActive(list.Length == 0);
        if (Grid == null || Controller == null)
            return;
        CommunityParts.Clear(Grid);
        foreach (var item in list)
        {
            var row = FriendlyMatchTableRow.Build(Controller);
            Grid.Add(row);
            row.Get<FriendlyMatchTableRow>()!.SetData(item);
        }
    }
}
