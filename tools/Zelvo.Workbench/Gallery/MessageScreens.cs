/*
 * Plays the demo manager's way to messages, support, news and help in a whole game with its own
 * local server. Open does the shared part: it starts the game, signs in, opens one menu entry and
 * hands the game to a callback that brings the page into the state to be drawn. The callbacks work
 * the page as a player would, by clicks and typing, and wait on the server's world or on the nodes
 * before going on. Messages and Deep shorten this for the pictures that start from the messages
 * page.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Community.Friends;
using Zelvo.Game.Community.Help;
using Zelvo.Game.Community.News;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The demo manager's messages, support tickets, news and help, reached through the side menu.</summary>
public sealed class MessageScreens : IGallerySet
{
    /// <summary>
    /// Ends in a slash, so a page's name can be added directly to get its full path.
    /// </summary>
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("inbox", language => Messages(language, _ => { }));
        yield return new GalleryScreen("conversation", language => Messages(language, Conversation));
        yield return new GalleryScreen("compose", language => Messages(language, Compose));
        yield return new GalleryScreen("support", language => Messages(language, Support));
        yield return new GalleryScreen("news", language => Open(language, NewsPage.PageName, _ => { }).Driver);
        yield return new GalleryScreen("help", language => Open(language, HelpPage.PageName, Help).Driver);
        yield return new GalleryScreen("inbox-again", language => Open(language, MenuEntry.Messages, Again(MenuEntry.Messages)).Driver);
        yield return new GalleryScreen("news-again", language => Open(language, NewsPage.PageName, Again(NewsPage.PageName)).Driver);
        yield return new GalleryScreen("help-again", language => Open(language, HelpPage.PageName, Again(HelpPage.PageName)).Driver);
    }

    private static GameDriver Open(GalleryLanguage language, string entry, Action<GameDriver> then)
    {
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString());
        // Ties the game to its driver, as the screens pass on only the driver and drop the game
        // itself.
        game.Driver.Own(game);
        game.PassStartUp();
        game.SignInAsDemo();
        // Needed a second time, because signing in leads through the start-up again.
        game.PassStartUp();
        // The computer clubs answer the demo manager's friend request a few seconds later.
        game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Run(1);
        game.OpenMenu(entry);
        game.Run(2);
        // The page has had two seconds to open before the callback acts, and one more follows so
        // that its last click shows.
        then(game);
        game.Run(1);
        return game;
    }

    /// <summary>Leaves the page for the office and opens it again.</summary>
    private static Action<GameDriver> Again(string entry) => game =>
    {
        game.OpenMenu(MenuEntry.Manager);
        game.Run(1);
        game.OpenMenu(entry);
        game.Run(2);
    };

    private static EngineDriver Messages(GalleryLanguage language, Action<GameDriver> then) => Open(language, MenuEntry.Messages, then).Driver;

    /// <summary>
    /// Looks below the messages page only. Names such as "New" occur under both Inbox and Support,
    /// so callers find the parent first and search on from there.
    /// </summary>
    private static Node Deep(GameDriver game, string name) => game.Find(Pages + MenuEntry.Messages).FindDeep(name)!;


    private static void Conversation(GameDriver game)
    {
        game.Type(Deep(game, "Replay"), language(game) ? "بله، فردا ساعت ۹ بازی کنیم!" : "Sure, let's play tomorrow at 9!");
        // Counted before the click, over all conversations, so the wait below ends as soon as any
        // line is added.
        var lines = game.Server.Inspect(w => w.Conversations.Sum(c => c.Lines.Count));
        game.Click(Deep(game, "ContentListCaller").FindDeep("Send")!);
        game.Until(() => game.Server.Inspect(w => w.Conversations.Sum(c => c.Lines.Count)) > lines, 10, "the reply");
        game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Run(61);
    }

    private static void Compose(GameDriver game)
    {
        game.Click(Deep(game, "Inbox").FindDeep("New")!);
        game.Click(Deep(game, "ReciverButton"));
        // The picker opens in the popup layer and not under the messages page, so Deep would not
        // find it.
        var picker = game.Find(ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + FriendPickerPopup.Name);
        // With no rows yet the first child is null, the pattern does not match and the wait goes
        // on; a row that is still inactive counts as missing too.
        game.Until(() => picker.FindDeep("Rows")!.Children.FirstOrDefault() is { ActiveInHierarchy: true }, 10, "the friends to pick from");
        game.Run(1);
        game.Click(picker.FindDeep("Rows")!.Children[0]);
        // The form is filled in but not sent, so the picture shows it ready to go.
        game.Type(Deep(game, "SendNewMessage").FindDeep("SubjectContent")!, language(game) ? "بازی دوستانه" : "A friendly match");
        game.Type(Deep(game, "SendNewMessage").FindDeep("MessageContent")!, language(game) ? "سلام! این هفته یک بازی دوستانه داریم؟" : "Hello! Shall we play a friendly this week?");
    }

    private static void Support(GameDriver game)
    {
        game.Click(game.Find(Pages + MenuEntry.Messages).FindDeep("Tab Messages_Support")!);
        var pages = Deep(game, "Pages").Get<Zelvo.Game.Toolkit.Scrolling.AdvancedScrollRect>()!;
        // The support page is index 1 of the scroller. Waiting for the snap to end keeps the next
        // click from landing on a page that is still moving.
        game.Until(() => !pages.IsSnapping && pages.NearestPage() == 1, 10, "the support page");
        game.Click(Deep(game, "Support").FindDeep("New")!);
        game.Type(Deep(game, "SendNewIssueMessage").FindDeep("SubjectLabel")!, language(game) ? "سکه‌های خریداری‌شده" : "Coins I bought");
        game.Type(Deep(game, "SendNewIssueMessage").FindDeep("MessageContent")!, language(game) ? "سکه‌ها هنوز نرسیده‌اند." : "The coins have not arrived yet.");
        game.Click(Deep(game, "SendNewIssueMessage").FindDeep("SendButton")!);
        game.Run(1);
        // The question before sending is a dialog outside the messages page, hence the search from
        // the scene's root; the ticket exists only after this Ok.
        game.Click(game.Scene.Root.FindDeep("DialogBoxUI")!.FindDeep("Ok")!);
        game.Until(() => game.Server.Inspect(w => w.Tickets.Count) > 0, 10, "the ticket");
        game.Server.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Run(61);
        // Opens the ticket if its row has arrived; otherwise the picture stays on the list.
        if (Deep(game, "Support").FindDeep("Grid")!.Children.FirstOrDefault() is { } row)
            game.Click(row);
    }

    private static void Help(GameDriver game)
    {
        // Opens the first question only, and leaves the page as it is when there is none.
        var page = game.Find(Pages + HelpPage.PageName);
        if (page.FindDeep("Expander") is { } first)
            game.Click(first.FindDeep("questionParent")!);
    }

    /// <summary>
    /// True when the loaded texts run from right to left, so the Persian sentences go to any such
    /// language and the English ones to the rest.
    /// </summary>
    private static bool language(GameDriver game) => Zelvo.Core.Localization.Texts.Get("Language_Direction") == "RTL";
}
