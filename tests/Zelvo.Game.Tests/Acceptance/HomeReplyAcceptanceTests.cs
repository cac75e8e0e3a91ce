using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>
/// The office when its one call goes wrong: the player is told, is never left on an empty page with nothing to press,
/// and can ask again; a reply that comes after the player has left does not pull the office back in front.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class HomeReplyAcceptanceTests
{
    private const string HomeCall = "Leaguetables/managerMobile";

    private static Zelvo.Engine.Scenes.Node? Retry(GameDriver game) =>
        game.Scene.Root.SelfAndDescendants().FirstOrDefault(n =>
            n.Get<Zelvo.Engine.Controls.Button>() != null && n.ActiveInHierarchy && game.Driver.IsHittable(n)
            && Played.Shown(n).Any(t => t.Contains("retry", StringComparison.OrdinalIgnoreCase) || t.Contains("try again", StringComparison.OrdinalIgnoreCase)));

    // HM1, HM2
    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.Rubbish)]
    [InlineData(PathFault.NoData, Skip = "Open: a success reply that carries no data leaves the office on its empty texts with no message and no Try again")]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Drop)]
    public void A_home_reply_that_cannot_be_used_is_told_and_a_retry_fills_the_office(PathFault fault)
    {
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Fail(HomeCall, fault);
        game.PassStartUp();
        // A message that a failed call raised is answered first, as a player would.
        game.Until(() =>
        {
            game.Dismiss();
            return Retry(game) != null;
        }, 60, "a way to ask again");
        Assert.False(Played.HomeFilled(game));

        game.Server.Switches.Clear();
        game.Click(Retry(game)!);
        game.Until(() => Played.HomeFilled(game), 30, "the office after the retry");
        game.Dismiss();
        game.Run(2);
        Assert.Null(Retry(game));
        Assert.True(game.StillWaiting().Count == 0, string.Join("|", game.StillWaiting()));
        Assert.True(!game.Thrown.Any(), string.Join("|", game.Thrown));
    }

    // HM2: numbers no club has
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e400")]
    [InlineData("9223372036854775808")]
    public void A_home_reply_with_an_absurd_number_fills_the_office_or_says_so_and_leaves_the_live_entry_hidden(string number)
    {
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Reshape(HomeCall, reply => reply["data"]!["leagueRank"] = new Newtonsoft.Json.Linq.JRaw(number));
        game.PassStartUp();
        game.Until(() =>
        {
            game.Dismiss();
            return Played.HomeFilled(game) || Retry(game) != null;
        }, 30, "the office or a way to ask again");
        game.Run(2);
        Assert.False(game.IsShown(Played.LiveEntry));
        Assert.Empty(game.Thrown);
    }

    // HM1: the server's own words reach the player
    [Fact]
    public void A_refused_home_reply_shows_the_servers_message()
    {
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Reshape(HomeCall, reply =>
        {
            reply["status"] = "fail";
            reply["message"] = "The office is closed for a moment";
            reply.Remove("data");
        });
        game.PassStartUp();
        game.Until(() => Played.DialogTexts(game).Contains("The office is closed for a moment"), 30, "the server's message");
    }

    // HM1 as the home tab promises it: every switch to the office asks again
    [Fact]
    public void Coming_back_to_the_office_after_a_broken_reply_fills_it()
    {
        using var game = new GameDriver(language: "English", allowErrors: true);
        game.Server.Switches.Fail(HomeCall, PathFault.Rubbish);
        game.PassStartUp();
        game.Run(3);
        game.Server.Switches.Clear();
        game.OpenMenuPastMessages("Panel Training");
        game.Run(1);
        game.OpenMenuPastMessages("Manager");
        game.Until(() => Played.HomeFilled(game), 30, "the office");
    }

    // HM3
    [Fact]
    public void A_home_reply_that_comes_after_the_player_left_leaves_the_other_page_in_front()
    {
        using var game = Played.AtHome();
        game.OpenMenu("Panel Training");
        game.Run(1);
        game.Server.Switches.Delay(HomeCall, TimeSpan.FromMilliseconds(400));
        game.Server.Switches.RecordPaths();
        game.WaitsForNetwork = false;
        game.OpenMenu("Manager");
        game.Run(0.3);
        game.OpenMenu("Panel Training");
        // The reply is held for a moment of real time while the game goes on, a frame at a time.
        var until = DateTime.UtcNow.AddSeconds(1.5);
        while (DateTime.UtcNow < until)
        {
            game.Run(1.0 / 60);
            Thread.Sleep(15);
        }
        game.WaitsForNetwork = true;
        game.Run(2);

        Assert.Contains(game.Server.Switches.Asked, p => p.Contains("managerMobile", StringComparison.OrdinalIgnoreCase));
        Assert.True(game.IsShown(Played.Pages + "Panel Training"));
        Assert.False(game.IsShown(Played.Home));
        Assert.Empty(Played.DialogTexts(game));
        Assert.Empty(game.StillWaiting());
        Assert.Empty(game.Thrown);
    }
}
