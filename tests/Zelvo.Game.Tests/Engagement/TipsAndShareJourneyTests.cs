/*
 * Tries the tips and the share button on the pages of a started game instead of a small stage.
 * Start brings the game to a loaded home page, and the tests then open a page from the menu and
 * click its buttons. The tips must leave the page's elements where they were, and sharing must
 * fill the clipboard text, show a short notice and leave a picture file behind.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Game.Engagement;
using Zelvo.Game.Engagement.Share;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Settings;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class TipsAndShareJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    private static GameDriver Start(string? language = null)
    {
        var game = new GameDriver(language: language);
        game.PassStartUp();
        // Waits for the home page's data and not just its display, so the menu is not opened while
        // loading still runs.
        game.Until(() => ManagerController.Instance?.Data != null, 30, "the home page");
        game.Run(1);
        return game;
    }

    [Theory]
    [InlineData(MenuEntry.Tactic, "English")]
    [InlineData(MenuEntry.Tactic, "Farsi")]
    [InlineData(MenuEntry.Training, "Farsi")]
    public void The_question_mark_walks_three_tips_and_leaves_the_page_as_it_was(string entry, string language)
    {
        using var game = Start(language);
        game.OpenMenu(entry);
        game.Run(1);
        var page = game.Find(Pages + entry);
        var menu = page.FindDeep(TipLayout.OverlayName)!.Get<TipSeriesMenu>()!;
        var elements = page.FindDeep(TipLayout.ButtonName)!.Get<TipSeriesOpen>()!.objs;
        // Noted before the first click, because lifting an element changes its parent.
        var places = elements.Select(e => (e.Parent, e.WorldRect)).ToArray();

        game.Click(page.FindDeep(TipLayout.ButtonName)!);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(menu.Node.ActiveInHierarchy, "the tip overlay");
            Assert.True(menu.stages[i].ActiveSelf);
            Assert.Same(menu.Node, elements[i].Parent);
            // The press area takes each click; the third one ends the series, so the overlay is
            // expected to be hidden after the loop.
            game.Click(menu.button!.Node);
        }

        Assert.False(menu.Node.ActiveSelf);
        for (var i = 0; i < elements.Length; i++)
        {
            Assert.Same(places[i].Parent, elements[i].Parent);
            Assert.Equal(places[i].WorldRect, elements[i].WorldRect);
        }
    }

    [Theory]
    [InlineData("Settings", SettingsLayout.PageName, "Share")]
    [InlineData(SharePage.Name, SharePage.Name, "ShareButton")]
    public void Share_copies_the_invitation_with_the_game_address_and_the_picture_is_ready(string entry, string page, string button)
    {
        using var game = Start();
        game.OpenMenu(entry);
        var share = game.Find(Pages + page);
        // The search narrows to a nested Share node where the page has one. The lookup can also
        // return the starting node itself or nothing, and then the whole page is searched.
        share = share.FindDeep("Share") is { } row && row != share ? row : share;
        game.Click(share.FindDeep(button)!);
        var text = game.Host.Text;
        Assert.StartsWith(Texts.Get("ShareAppTitle")!, text);
        Assert.Contains(ClientCore.Config.StoreAddress, text);
        Assert.True(share.FindDeep("Copied")!.ActiveInHierarchy);
        // A JPEG file begins with the bytes FF D8, so this shows that a picture was written
        // without checking its content.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(ShareApp.PersistentCopy)[..2]);
        // The notice hides by itself, and four seconds are enough for it to be gone.
        game.Run(4);
        Assert.False(share.FindDeep("Copied")!.ActiveInHierarchy);
    }
}
