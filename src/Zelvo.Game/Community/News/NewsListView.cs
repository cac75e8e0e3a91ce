using Zelvo.Core.Api.Messages;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Common;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Community.News;

/// <summary>
/// The list of news cards. An empty list shows <see cref="NoDataToShow"/> alone: the cards of an older list never
/// stay under it. A failed load (no list) only hides the notice.
/// </summary>
public sealed class NewsListView : Component
{
    public Node? NoDataToShow;
    public Node? Grid;
    public Func<Node>? TableRowObject;

    public void OnObjectChange(NewsData[]? items)
    {
        NoDataToShow?.SetActive(false);
        if (items == null || Grid == null)
            return;
        CommunityParts.Clear(Grid);
        if (items.Length == 0)
        {
            NoDataToShow?.SetActive(true);
            return;
        }

        foreach (var item in items)
        {
            var card = TableRowObject?.Invoke();
            if (card?.Get<NewsTableRow>() is not { } row)
                continue;
            Grid.Add(card.Named("News " + item.id));
            row.SetData(item);
        }
    }
}
