using Zelvo.Core.Api.Startup;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.Help;

/// <summary>The search results, one row per question found; <see cref="NoResult"/> shows exactly when none was.</summary>
public sealed class HelpSearchList : Component
{
    public Node? NoResult;
    public Node? Grid;

    public void OnObjectChange(SearchDataItem[]? results)
    {
        NoResult?.SetActive(results is { Length: 0 });
        if (Grid == null)
            return;
        CommunityParts.Clear(Grid);
        foreach (var item in results ?? [])
        {
            var row = HelpExpander.Build<SearchTableRow>("Result " + item.id, out var result);
            Grid.Add(row);
            result.SetData(item);
        }
    }
}
