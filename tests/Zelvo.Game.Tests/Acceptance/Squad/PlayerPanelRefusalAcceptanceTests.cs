/*
 * Opens the player panel on a squad stage with a local server, makes one server path fail, and
 * compares three views afterwards: what the opener's callback received, what the panel shows, and
 * what the server's world holds, read through Inspect. Most tests start with Open, which empties
 * reports once the panel is up, so that later entries come from the action under test. The switch
 * for the failing path is set before the step that calls it, and AnswerDialog then clears the
 * messages that follow.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Squad;

/// <summary>
/// The player information panel when the server turns an action down or fails: the player stays as he was, the screen
/// that opened the panel is told nothing false, and no button stays busy.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class PlayerPanelRefusalAcceptanceTests : IDisposable
{
    private readonly SquadStage stage = new();
    /// <summary>
    /// Collects the calls of the opener's callback in order. The player may be null, so checks on
    /// its contents use patterns that pass over such entries.
    /// </summary>
    private readonly List<(long Id, UserPlayer? Player)> reports = [];

    public PlayerPanelRefusalAcceptanceTests() => stage.Driver.AllowErrors = true;

    public void Dispose() => stage.Dispose();

    private Label Title => stage.Driver.FindNamed("PlayerPanel").FindDeep("TopBar")!.FindDeep("Title")!.Get<Label>()!;

    private PlayerInfoController Controller => stage.Driver.FindNamed(PlayerPanelLayout.Name).GetInChildren<PlayerInfoController>()!;

    /// <summary>
    /// Reads the balance from the server's world and not from the client's state, so a purchase
    /// charged there shows even if the client was not told.
    /// </summary>
    private int Diamonds() => stage.Inspect(w => w.Managers.Single(m => m.Id == stage.State.me!.id).Diamond);

    private void AnswerDialog()
    {
        // Closing one message can bring up another, so it looks again after half a second. Three
        // rounds at most keep a returning dialog from looping forever, and with no dialog shown it
        // does nothing.
        for (var i = 0; i < 3 && DialogBoxUI.IsShown; i++)
        {
            stage.Click(stage.Driver.FindNamed("Ok"));
            stage.Run(0.5);
        }
    }

    private void Open(UserPlayer player)
    {
        PlayerPanel.Open(player, (id, p) => reports.Add((id, p)));
        stage.Run(1);
        // Drops whatever the opening itself reported, so an empty list later means that the action
        // reported nothing.
        reports.Clear();
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.NoData)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Rubbish)]
    public void A_player_reply_that_cannot_be_used_leaves_the_openers_record_and_tells_the_opener_nothing(PathFault fault)
    {
        var own = stage.Squad().First(p => p.injury <= 0 && !p.iscaptain);
        // Set before the panel opens, because the opening makes this call. The Open helper is not
        // used here: its clearing would erase the very reports the test must find absent.
        stage.Server.Switches.Fail("userplayers/index", fault);
        // The id is real but the name is one the server does not have, so the title reveals
        // whether the opener's record was replaced.
        var known = new UserPlayer { id = own.id, team_id = own.team_id, name = "As the opener knew him", position = own.position };
        PlayerPanel.Open(known, (id, p) => reports.Add((id, p)));
        stage.Run(3);
        AnswerDialog();

        Assert.Empty(reports);
        Assert.Equal("As the opener knew him", Title.Text);
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    [InlineData(PathFault.Drop)]
    public void A_quick_sale_that_does_not_go_through_keeps_the_player_and_the_panel(PathFault fault)
    {
        var player = stage.Squad().First(p => p.state != 2 && !p.iscaptain);
        Open(player);
        stage.Click("Tab PanelStatistics");
        // The price has to be loaded before the sale is started; the fault is set after that and
        // meets the sale call alone.
        stage.Until(() => Controller.QuickSalePrice != null, what: "the quick-sale price");
        stage.Server.Switches.Fail("Userplayers/sellPlayer", fault);
        stage.Click("QuickSale");
        stage.Until(() => DialogBoxUI.IsShown, what: "the sale question");
        // This Ok confirms the question and sends the sale. The AnswerDialog below is for the
        // message about the failure.
        stage.Click(stage.Driver.FindNamed("Ok"));
        stage.Run(3);
        AnswerDialog();

        Assert.Empty(reports);
        Assert.True(stage.Driver.FindNamed(PlayerPanelLayout.Name).ActiveInHierarchy, "the panel stays open");
        Assert.Contains(stage.Inspect(w => w.Players.Where(p => p.ClubId == stage.MyClubId).Select(p => p.Id).ToList()), id => id == player.id);
        // The pattern also passes when the button carries no loading view at all; it fails just
        // when one is present and still loading.
        Assert.False(stage.Driver.FindNamed("QuickSale").Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>() is { isLoading: true });
    }

    [Fact]
    public void A_refused_quick_sale_tells_the_servers_words()
    {
        var player = stage.Squad().First(p => p.state != 2 && !p.iscaptain);
        Open(player);
        stage.Click("Tab PanelStatistics");
        stage.Until(() => Controller.QuickSalePrice != null, what: "the quick-sale price");
        // Reshape is used instead of Fail because the test needs a message it knows, to find it
        // again in the dialog.
        stage.Server.Switches.Reshape("Userplayers/sellPlayer", r =>
        {
            r["status"] = "fail";
            r["message"] = "The market is closed";
            r.Remove("data");
        });
        stage.Click("QuickSale");
        stage.Until(() => DialogBoxUI.IsShown, what: "the sale question");
        stage.Click(stage.Driver.FindNamed("Ok"));
        // The question and the answer use the same dialog box, so being shown is not enough: the
        // question may still be up, and the text has to match as well.
        stage.Until(() => DialogBoxUI.IsShown && stage.Driver.FindNamed("DialogBoxUI").FindDeep("Message")!.Get<Label>()!.Text == "The market is closed", what: "the server's words");
    }

    /// <summary>
    /// The two paths belong to two steps: the first is called when the injury button opens the
    /// window, the second when Heal is pressed there.
    /// </summary>
    [Theory]
    [InlineData("users/userHealer", PathFault.Refused)]
    [InlineData("users/userHealer", PathFault.ServerError)]
    [InlineData("userplayers/healByDiamond", PathFault.Refused)]
    [InlineData("userplayers/healByDiamond", PathFault.ServerError)]
    public void A_fast_heal_that_does_not_go_through_closes_its_window_and_leaves_the_player_injured(string path, PathFault fault)
    {
        var injured = stage.Squad().First(p => p.injury > 0);
        var diamonds = Diamonds();
        Open(injured);
        stage.Server.Switches.Fail(path, fault);
        stage.Click("InjuryButton");
        var heal = stage.Driver.FindNamed("Heal");
        // With the first path failing there is no price to accept, so Heal is pressed just in the
        // cases where the second call is the one that fails.
        if (path.EndsWith("healByDiamond", StringComparison.Ordinal))
        {
            // An active node can still be covered, and then a click would not reach it, so the
            // wait asks for a hittable one too.
            stage.Until(() => heal.ActiveInHierarchy && stage.Driver.IsHittable(heal), what: "the heal price");
            stage.Click(heal);
        }

        stage.Run(3);
        AnswerDialog();

        Assert.False(stage.Driver.FindNamed("FastRecovery").ActiveInHierarchy, "the fast-recovery window closes");
        // Reports are allowed here, as long as none of them shows a player who is healed.
        Assert.DoesNotContain(reports, r => r.Player is { injury: <= 0 });
        Assert.True(stage.Inspect(w => w.Players.Single(p => p.Id == injured.id).Injury) > 0);
        Assert.Equal(diamonds, Diamonds());
        Assert.True(stage.Driver.FindNamed("InjuryButton").ActiveInHierarchy, "the player can still be healed");
    }

    [Theory]
    [InlineData(PathFault.Refused)]
    [InlineData(PathFault.ServerError)]
    public void A_captaincy_the_server_does_not_take_shows_the_servers_state(PathFault fault)
    {
        var player = stage.Squad().First(p => p.location == "in" && !p.iscaptain);
        Open(player);
        stage.Server.Switches.Fail("Userplayers/changeCapitan", fault);
        stage.Click("Captain");
        stage.Run(3);
        AnswerDialog();

        Assert.False(stage.Inspect(w => w.Players.Single(p => p.Id == player.id).IsCaptain));
        Assert.False(Controller.Player!.iscaptain, "the panel shows the server's state");
        // The opener may be told of the player again, but not that he is captain.
        Assert.DoesNotContain(reports, r => r.Player is { iscaptain: true } p && p.id == player.id);
    }

    [Fact]
    public void A_sale_question_answered_with_cancel_sends_nothing_and_keeps_the_panel()
    {
        var player = stage.Squad().First(p => p.state != 2 && !p.iscaptain);
        Open(player);
        stage.Click("Tab PanelStatistics");
        stage.Until(() => Controller.QuickSalePrice != null, what: "the quick-sale price");
        // Turned on before the sale button is pressed, so that a sale call sent without
        // confirmation would be in the list.
        stage.Server.Switches.RecordPaths();
        stage.Click("QuickSale");
        stage.Until(() => DialogBoxUI.IsShown, what: "the sale question");
        stage.Click(stage.Driver.FindNamed("DialogBoxUI").FindDeep("Cancel")!);
        stage.Run(1);

        Assert.DoesNotContain(stage.Server.Switches.Asked, p => p.Contains("sellPlayer", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(reports);
        Assert.True(stage.Driver.FindNamed(PlayerPanelLayout.Name).ActiveInHierarchy);
        Assert.False(stage.Driver.FindNamed("QuickSale").Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>() is { isLoading: true });
    }

    [Fact]
    public void Opened_again_with_another_callback_only_the_second_opener_hears_of_a_change()
    {
        var player = stage.Squad().First(p => p.location == "in" && !p.iscaptain);
        var first = new List<long>();
        var second = new List<long>();
        PlayerPanel.Open(player, (id, _) => first.Add(id));
        stage.Run(1);
        // The panel is opened again without being closed first, so the new callback has to take
        // the place of the old one.
        PlayerPanel.Open(player, (id, _) => second.Add(id));
        stage.Run(1);
        // Both lists are emptied after the second opening, so what counts is the captaincy change
        // alone. The first list is checked once the second has heard of it.
        first.Clear();
        second.Clear();

        stage.Click("Captain");
        stage.Until(() => second.Count > 0, what: "the new captain reported");
        Assert.Empty(first);
    }
}
