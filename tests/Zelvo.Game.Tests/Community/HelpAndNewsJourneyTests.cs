/*
 * Walks a manager through help, search, support and news in the running game, once per language.
 * Screen texts are compared with the help topics the local server holds, so the expected values
 * follow the content when it is edited. The steps share one game and depend on their order,
 * because the final visit to support relies on the tab chosen during the first.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Community.Help;
using Zelvo.Game.Community.News;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Start;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Community;

[Collection(ToolkitStatics.Name)]
public class HelpAndNewsJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";


    /// <summary>
    /// Counts only active children that carry an expander, so hidden rows and other nodes in the
    /// grid do not appear as questions.
    /// </summary>
    private static string[] Questions(Node list) =>
        list.FindDeep("Grid")!.Children.Where(c => c.ActiveSelf && c.Get<HelpExpander>() != null).Select(c => c.FindDeep("Question")!.Get<Label>()!.Text).ToArray();

    /// <summary>
    /// The index picks the language's entry in each title, question and answer: 0 for English, 1
    /// for Farsi.
    /// </summary>
    [Theory]
    [InlineData("English", 0)]
    [InlineData("Farsi", 1)]
    public void A_manager_reads_help_searches_it_asks_support_and_opens_a_news_link(string language, int index)
    {
        using var game = new GameDriver(language: language);
        game.PassStartUp();
        game.OpenMenu(HelpPage.PageName);
        var page = game.Find(Pages + HelpPage.PageName);
        // Topics arrive after the page opens, so clicking one at once could find no node.
        game.Until(() => page.FindDeep("Questions")!.FindDeep("Grid")!.ChildCount > 0, 30, "the help topics");

        // A topic shows its questions closed; one opens to its answer.
        var topic = HelpTopics.All[2];
        game.Click(page.FindDeep(topic.Key)!.FindDeep("Button")!);
        Assert.Equal(topic.Title[index], page.FindDeep("Topic")!.FindDeep("Title")!.Get<Label>()!.Text);
        Assert.Equal(topic.Questions.Select(q => q.Ask[index]), Questions(page.FindDeep("Topic")!));
        var first = page.FindDeep("Topic")!.FindDeep("Grid")!.GetChild(0);
        Assert.False(first.FindDeep("Answer")!.ActiveSelf);
        game.Click(first.FindDeep("questionParent")!);
        Assert.True(first.FindDeep("Answer")!.ActiveInHierarchy);
        // The label shows the answer after the parser has run, so the raw text cannot be compared
        // with it directly.
        Assert.Equal(HelpText.stringParser(topic.Questions[0].Answer[index]), first.FindDeep("Answer")!.Get<Label>()!.Text);

        // A search finds the question whose answer holds the words, across topics; nonsense finds nothing.
        var wanted = HelpTopics.All[5].Questions[1];
        // Types the first six characters of the question, which must therefore be at least that
        // long. Other questions may match so short a text, hence the check for containing it and
        // not for an exact list.
        game.Type(page.FindDeep("SearchInput")!, wanted.Ask[index][..6]);
        game.Click(page.FindDeep("SearchButton")!);
        Assert.True(page.FindDeep("SearchPanel")!.ActiveInHierarchy);
        Assert.Contains(wanted.Ask[index], Questions(page.FindDeep("SearchPanel")!));
        Assert.False(page.FindDeep("NoResult")!.ActiveSelf);
        game.Type(page.FindDeep("SearchInput")!, "zzqq");
        game.Click(page.FindDeep("SearchButton")!);
        Assert.Empty(Questions(page.FindDeep("SearchPanel")!));
        Assert.True(page.FindDeep("NoResult")!.ActiveInHierarchy);

        // Ask support: the messages screen opens on its support page.
        game.Click(page.FindDeep("Support")!);
        game.Until(() => game.IsShown(Pages + MenuEntry.Messages), 10, "the messages screen");
        var messages = game.Find(Pages + MenuEntry.Messages);
        MessagesJourneyTests.SettlesOn(game, messages, 1);
        // Moves to the inbox, tab 0, on purpose: the visit from the settings at the end then has
        // to switch to support, tab 1, and cannot pass just because that tab was left open.
        game.Click(messages.FindDeep("Tab Messages_Inbox")!);
        MessagesJourneyTests.SettlesOn(game, messages, 0);

        // News: bullet lines, and More opens the item's article on the server.
        game.OpenMenu(NewsPage.PageName);
        var news = game.Find(Pages + NewsPage.PageName);
        game.Until(() => news.FindDeep("News 1") is { ActiveInHierarchy: true }, 30, "the news");
        Assert.Contains("\n- ", news.FindDeep("News 1")!.FindDeep("content")!.Get<Label>()!.Text);
        // The button belongs to the single item, so the second news entry shows none while the
        // first does.
        Assert.False(news.FindDeep("News 2")!.FindDeep("Button")!.ActiveInHierarchy);
        game.Click(news.FindDeep("News 1")!.FindDeep("Button")!);
        // Comparing the whole list also proves that one click opened exactly one address. It is
        // built on the local server's base and carries "fa" for index 1, otherwise "en".
        Assert.Equal([new Uri(game.Server.BaseAddress!, $"pages/news/{(index == 1 ? "fa" : "en")}/welcome").ToString()], game.Host.OpenedUrls);

        // The settings' support link leads to the same page.
        game.OpenMenu("Settings");
        // The support link becomes visible only on the details tab, so that tab is opened before
        // waiting for it.
        game.Click(game.Scene.Root.FindDeep("Panel Settings")!.FindDeep("Tab Settings_Details")!);
        game.Until(() => game.Scene.Root.FindDeep("Panel Settings")!.FindDeep("Support") is { ActiveInHierarchy: true }, 10, "the settings' support link");
        game.Click(game.Scene.Root.FindDeep("Panel Settings")!.FindDeep("Support")!);
        game.Until(() => game.IsShown(Pages + MenuEntry.Messages), 10, "the messages screen from the settings");
        MessagesJourneyTests.SettlesOn(game, messages, 1);
    }
}
