/*
 * Walks the demo manager through the menu pages and their tabs in Farsi and in Arabic and collects
 * visible labels that still hold Latin words. English does the search: it takes web addresses out
 * of a label's text and looks for a run of Latin letters in the rest. The test gathers its finds
 * over the whole walk and fails once at the end with the full list.
 */
using System.Text.RegularExpressions;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Game.Tests.Competitions;

/// <summary>The demo manager reads the competition, community and shell pages in Farsi and Arabic: no English is left on them.</summary>
[Collection(ToolkitStatics.Name)]
public partial class PagesLanguageJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    /// <summary>Words of Latin letters on a shown label: what a Farsi page should not hold, names and codes aside.</summary>
    private static IEnumerable<string> English(Node page) =>
        page.GetAllInChildren<Label>()
            .Where(l => l.Node.ActiveInHierarchy && LatinWord().IsMatch(Address().Replace(l.Text, "")))
            .Select(l => l.Node.Parent?.Name + "/" + l.Node.Name + ": " + l.Text);

    /// <summary>
    /// Needs three letters in a row, so short codes of one or two Latin letters are let through.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{3,}")]
    private static partial Regex LatinWord();

    /// <summary>
    /// Addresses are Latin in any language, so they are cut out up to the next white space before
    /// the search.
    /// </summary>
    [GeneratedRegex(@"https?://\S+")]
    private static partial Regex Address();

    [Theory]
    [InlineData("Farsi")]
    [InlineData("Arabic")]
    public void Every_competition_community_and_shell_page_reads_in_the_language(string language)
    {
        using var game = new GameDriver(language: language);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page");
        var found = new List<string>();
        // A null tab reads the page as the menu opens it. Pages with tabs are listed again for
        // each further tab, because labels on a hidden tab are skipped.
        var visits = new (string Entry, string? Tab)[]
        {
            (MenuEntry.Manager, null), (MenuEntry.Match, null), (MenuEntry.Match, "Tab Comp_Cup"), (MenuEntry.Calendar, null), (MenuEntry.Ranking, null),
            (MenuEntry.Ranking, "Tab Comp_Weekly"), ("Awards", null), (MenuEntry.Messages, null), (MenuEntry.Messages, "Tab Messages_Support"),
            ("Friends", null), ("Friends", "Tab Friendlies_Title"), ("News", null), ("Help", null),
            ("Settings", null), ("Settings", "Tab Settings_Details"), ("Settings", "Tab Settings_Account"), ("Share", null),
        };
        foreach (var (entry, tab) in visits)
        {
            game.OpenMenu(entry);
            game.Run(2);
            if (tab != null)
            {
                // Looks among the open pages for the one that holds the tab; Single throws if none
                // or several do, so a wrong tab name cannot pass unnoticed.
                game.Click(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages).Children.Single(p => p.ActiveSelf && p.FindDeep(tab) != null).FindDeep(tab)!);
                game.Run(2);
            }

            // Searches from the scene's root, so the menu and other parts around the page are read
            // too. The entry and tab in front tell where a label was found.
            found.AddRange(English(game.Scene.Root).Select(t => entry + " " + tab + " > " + t));
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
