using Zelvo.Game.Home;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>What the screens ask the server for while a manager goes through every page of the side menu.</summary>
[Collection(ToolkitStatics.Name)]
public class ScreenCallRuleCaseTests
{
    // calls that exist but that no screen sends; the team name goes to "Users/settingChangeTeamname".
    private static readonly string[] NeverAsked =
    [
        "userbuildings/index", "userstaffs/index", "sponsors", "users/menuCount", "Authgoogles/mobileGoogleLogin",
        "Users/setUuid", "userplayertransfers/buy",
    ];

    [Fact]
    public void R54_NoPageSendsTheCallsThatAreOnlyDefined()
    {
        using var game = new GameDriver();
        game.Server.Switches.RecordPaths();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => game.IsShown(CallFailureTests.Pages + HomeLayout.PageName), 30, "the home page");
        foreach (var entry in CallFailureTests.Entries)
        {
            game.OpenMenuPastMessages(entry);
            game.Run(1.5);
            game.Dismiss();
            foreach (var action in CallFailureTests.Actions(game, entry))
            {
                if (!game.Driver.IsHittable(action))
                    continue;
                game.Driver.Click(action);
                game.Run(1.5);
                game.Dismiss();
            }
        }

        var asked = game.Server.Switches.Asked;
        Assert.Contains("Leaguetables/managerMobile", asked);
        Assert.Contains("finances/getFinance", asked);
        Assert.DoesNotContain(asked, p => NeverAsked.Contains(p, StringComparer.OrdinalIgnoreCase) || p == "users/settingChangeTeamname");
    }
}
