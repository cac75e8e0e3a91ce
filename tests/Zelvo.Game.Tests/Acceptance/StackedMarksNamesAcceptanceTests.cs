/*
 * Runs the whole game on server replies whose names are replaced by one letter under a pile of
 * accents. The office test rewrites the home call before start-up, while the page test reaches the
 * office with normal names and rewrites only the calls of the page it opens. Both first make sure
 * a marked name is on screen, then collect layout faults from ScreenLint and check that nothing
 * was thrown.
 */
using Newtonsoft.Json.Linq;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>
/// Names the server sends that no font was made for, "a" under ten thousand accents: the office draws each inside
/// its own box and stays usable.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class StackedMarksNamesAcceptanceTests
{
    private const string HomeCall = "Leaguetables/managerMobile";
    private static readonly string Marked = "a" + new string('\u0301', 10000);

    /// <summary>
    /// Changes the reply in place. Only string properties are replaced, so a number or null under a
    /// matching key keeps its type; "userName" matches as well as "name".
    /// </summary>
    private static void MarkNames(JToken token)
    {
        // ToList takes the properties before any value is replaced, as changing the tree while
        // walking it can break the walk.
        foreach (var value in ((JContainer)token).DescendantsAndSelf().OfType<JProperty>().ToList())
        {
            if (value.Value.Type == JTokenType.String && value.Name.Contains("name", StringComparison.OrdinalIgnoreCase))
                value.Value = Marked;
        }
    }

    [Fact]
    public void Names_of_stacked_accents_in_the_office_draw_inside_their_boxes()
    {
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Reshape(HomeCall, reply => MarkNames(reply["data"]!));
        game.PassStartUp();
        game.Until(() =>
        {
            // Dismissing on each try keeps a message from holding up the wait.
            game.Dismiss();
            return Played.HomeFilled(game);
        }, 30, "the office");
        game.Run(2);

        // Without a marked name on screen the fault check below would pass without testing
        // anything.
        Assert.Contains(Played.Shown(game.Find(Played.Home)), t => t.Contains('\u0301'));
        // Missing glyphs are expected here and left out. The 10,001-character name is shortened to
        // "a+marks" and each fault cut to 200 characters, to keep a failure readable.
        var faults = ScreenLint.Check(game.Driver).Where(f => f.Contains('\u0301') && !f.StartsWith("glyph missing", StringComparison.Ordinal))
            .Select(f => f.Replace(Marked, "a+marks", StringComparison.Ordinal)).Select(f => f.Length > 200 ? f[..200] : f).ToList();
        Assert.True(faults.Count == 0, string.Join(" | ", faults));
        Assert.Empty(game.Thrown);
    }

    [Theory]
    [InlineData("Panel Tactic", new[] { "tactic" })]
    [InlineData("Panel Training", new[] { "train" })]
    [InlineData("Ranking", new[] { "users/rankingList", "users/ranking" })]
    [InlineData("Calendar", new[] { "leaguetables/result", "leaguetables/resultSeasonInfo" })]
    public void Names_of_stacked_accents_on_a_page_draw_inside_their_boxes(string page, string[] calls)
    {
        // The demo manager has every area of the menu open.
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => game.IsShown(Played.Home), 30, "the office");
        game.Run(2);
        // Set after the office has loaded and before the page opens, so the page's own requests
        // get the marked names.
        foreach (var call in calls)
            game.Server.Switches.Reshape(call, reply => MarkNames(reply));
        game.OpenMenuPastMessages(page);
        game.Run(3);
        game.Dismiss();

        Assert.True(Played.Shown(game.Scene.Root).Any(t => t.Contains('\u0301')), page + " shows none of the names");
        var faults = ScreenLint.Check(game.Driver).Where(f => f.Contains('\u0301') && !f.StartsWith("glyph missing", StringComparison.Ordinal))
            .Select(f => f.Replace(Marked, "a+marks", StringComparison.Ordinal)).Select(f => f.Length > 200 ? f[..200] : f).ToList();
        Assert.True(faults.Count == 0, page + ": " + string.Join(" | ", faults));
        Assert.Empty(game.Thrown);
    }
}
