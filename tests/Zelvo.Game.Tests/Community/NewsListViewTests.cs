/*
 * Feeds NewsListView lists of two, null and zero items and inspects the rows it builds in its
 * grid. The view gets its grid, notice and row factory from the test and is mounted on a
 * ToolkitStage. The language is set before the first list arrives, and text alignment and button
 * anchor are then read from the built row.
 */
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.News;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Community;

[Collection(ToolkitStatics.Name)]
public class NewsListViewTests
{
    [Theory]
    [InlineData(GameLanguage.English, TextAlign.Left, 1f)]
    [InlineData(GameLanguage.Farsi, TextAlign.Right, 0f)]
    public void An_empty_list_leaves_only_the_notice_and_cards_follow_the_reading_direction(GameLanguage language, TextAlign align, float moreAt)
    {
        NewsListView view = null!;
        Node grid = null!;
        var notice = Node("NoDataToShow");
        // Arguments are evaluated before the chained Add, so grid is already assigned when the
        // view's initializer reads it.
        using var stage = new ToolkitStage(_ => Node("News", grid = Column().Named("Grid"), notice).Add(view = new NewsListView
        {
            NoDataToShow = notice,
            Grid = grid,
            TableRowObject = () => NewsTableRow.Build(new NewsController()),
        }).Fill());
        Texts.SetLanguage(language);

        view.OnObjectChange([new NewsData { id = 1, title = "Cup", content = "a#b", intent = "https://zelvo.example" }, new NewsData { id = 2, title = "Plain" }]);
        Assert.False(notice.ActiveSelf);
        var first = grid.GetChild(0).Require<NewsTableRow>();
        Assert.Equal(align, first.TitleLabel!.Align);
        Assert.Equal(moreAt, first.Button!.AnchorMin.X);
        Assert.True(first.Button.Parent!.ActiveSelf);
        // The second item has no intent, so the parent of its button is hidden and pressing the
        // button reports false.
        var plain = grid.GetChild(1).Require<NewsTableRow>();
        Assert.False(plain.Button!.Parent!.ActiveSelf);
        Assert.False(plain.OnMoreButton());

        // Null leaves the two rows alone, while an empty list removes them and shows the notice.
        view.OnObjectChange(null);
        Assert.Equal(2, grid.ChildCount);
        view.OnObjectChange([]);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(0, grid.ChildCount);
    }
}
