/*
 * Works the player panel on a squad stage and compares what the opener's callback is told, what
 * the panel shows and what the server's world holds. A typical test picks a player by his data,
 * opens the panel, lets time run until the server's copy has arrived, and then clicks. That first
 * copy is reported to the callback as well, so tests waiting for a later report discard the
 * earlier one first. Inspect reads the expected values from the server's side, and each test gets
 * a fresh stage.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Training;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

/// <summary>The player panel against the local server, worked with the pointer.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class PlayerPanelTests : IDisposable
{
    private readonly SquadStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Opening_shows_the_record_at_once_then_the_servers_copy_and_reports_it()
    {
        var squad = stage.Squad();
        var own = squad.First(p => p.injury <= 0 && !p.iscaptain);
        var reports = new List<(long Id, UserPlayer? Player)>();
        // The name differs from the server's on purpose, so the title tells which of the two
        // copies it was drawn from.
        var opened = new UserPlayer { id = own.id, team_id = own.team_id, name = "As the opener knew him", position = own.position };

        var controller = PlayerPanel.Open(opened, (id, p) => reports.Add((id, p)))!;

        Assert.Equal("As the opener knew him", Label("TopBar").Text);
        // No time has been run since Open, so the title can only come from the opener's record and
        // the callback must still be silent.
        Assert.Empty(reports);
        stage.Until(() => reports.Count > 0, what: "the server's copy");
        // The extra half second gives a second report time to arrive, which Single would then
        // reject.
        stage.Run(0.5);
        var report = Assert.Single(reports);
        Assert.Equal(own.id, report.Id);
        Assert.Equal(own.name, report.Player!.name);
        Assert.Equal(own.name, Label("TopBar").Text);
        Assert.Equal(1, controller.Page!.Alpha);
        Assert.False(string.IsNullOrEmpty(stage.Driver.FindNamed("StatisticsPage").GetInChildren<Label>(includeInactive: true)!.Text));
        // "Power" among the statistics is the player's overall power, as on every list, not his shot power.
        stage.Click("Tab PanelStatistics");
        stage.Run(0.5);
        var stats = stage.Driver.FindNamed("PlayerPanel").GetInChildren<PlayerStats>()!;
        Assert.Equal(Zelvo.Game.Toolkit.Players.PowerFigure.Text(report.Player.OveralPower), stats.Power!.Text);
    }

    [Fact]
    public void Another_clubs_player_offers_none_of_the_managers_own_actions()
    {
        // An injured player is chosen so that the injury button and the healing time would have a
        // reason to show; their absence is then due to the foreign club.
        var stranger = stage.Inspect(w => w.Players.First(p => p.ClubId != stage.MyClubId && p.Injury > 0));
        PlayerPanel.Open(new UserPlayer { id = stranger.Id, team_id = (int)stranger.ClubId, position = stranger.Position });
        stage.Run(1);

        foreach (var own in new[] { "InjuryButton", "Captain", "Fire", "QuickSale", "CancelSell" })
            Assert.False(stage.Driver.FindNamed(own).ActiveInHierarchy, own + " is shown for another club's player");
        Assert.Equal("", stage.Driver.FindNamed("HealTime").Get<Label>()!.Text);
    }

    /// <summary>The asking price is shown for a player on sale only: one not on sale has none, not a "Free" one.</summary>
    [Fact]
    public void Only_a_player_on_sale_shows_an_asking_price()
    {
        // The dearest player not on sale is taken, state 2 being on sale, so that his value is
        // large enough to be shown in short form.
        var own = stage.Squad().OrderByDescending(p => p.cost).First(p => p.state != 2);
        Assert.True(own.cost >= 10000, "a player worth a short \"K\" figure");
        PlayerPanel.Open(new UserPlayer { id = own.id, team_id = own.team_id, position = own.position });
        stage.Run(1);
        Assert.False(stage.Driver.FindNamed("Price PanelSalePrice").ActiveInHierarchy, "an asking price for a player not on sale");
        // Wages and value are the price widget's short figures.
        string Figure(string line) => stage.Driver.FindNamed("Price " + line).GetAllInChildren<Label>().Last().Text;
        // Figure reads the last label under the price line, so this relies on the widget keeping
        // its amount after any other label.
        Assert.Equal((Zelvo.Core.Helpers.NumberFormatter.getHumanReadableInt(own.salary), Zelvo.Core.Helpers.NumberFormatter.getHumanReadableInt(own.cost)),
            (Figure("PanelSalary"), Figure("PanelCost")));

        // The second half needs another club's player on sale for coins. If the world holds none,
        // the test ends here with only the first half checked.
        var onSale = stage.Inspect(w => w.Players.FirstOrDefault(p => p.ClubId != stage.MyClubId && p.State == 2 && p.CoinPrice > 0));
        if (onSale == null)
            return;
        PlayerPanel.Open(new UserPlayer { id = onSale.Id, team_id = (int)onSale.ClubId, position = onSale.Position });
        stage.Run(1);
        var line = stage.Driver.FindNamed("Price PanelSalePrice");
        Assert.True(line.ActiveInHierarchy);
        Assert.Equal(Zelvo.Core.Helpers.NumberFormatter.getHumanReadableInt(onSale.CoinPrice), Figure("PanelSalePrice"));
    }

    [Fact]
    public void An_injury_counts_down_and_heals_for_diamonds_once_however_often_heal_is_clicked()
    {
        var injured = stage.Squad().First(p => p.injury > 0);
        var diamondsBefore = Diamonds();
        UserPlayer? reported = null;
        PlayerPanel.Open(injured, (_, p) => reported = p);
        stage.Run(1);
        var healTime = stage.Driver.FindNamed("HealTime").Get<Label>()!;
        Assert.NotEqual("", healTime.Text);

        stage.Click("InjuryButton");
        var heal = stage.Driver.FindNamed("Heal");
        // Being active is not enough: the button must also be reachable by the pointer, or the
        // clicks below would not land on it.
        stage.Until(() => heal.ActiveInHierarchy && stage.Driver.IsHittable(heal), what: "the heal price");
        var price = int.Parse(stage.Driver.FindNamed("RecoverPrice").Get<Label>()!.Text);
        Assert.True(price > 0);
        stage.Click(heal);
        // The second click follows at the same spot before the server's answer has been waited
        // for. If it healed again, the diamonds would fall by twice the price and the balance
        // check below would fail.
        stage.Driver.ClickAt(Zelvo.Testing.EngineDriver.Center(heal));
        stage.Until(() => DialogBoxUI.IsShown, what: "the heal message");
        stage.Click(stage.Driver.FindNamed("Ok"));
        stage.Run(0.5);

        Assert.Equal(diamondsBefore - price, Diamonds());
        Assert.NotNull(reported);
        // Each report overwrites the last, so this looks at the newest one, which must carry the
        // healed player.
        Assert.Equal(0, reported!.injury);
        Assert.False(stage.Driver.FindNamed("FastRecovery").ActiveInHierarchy);
        Assert.False(stage.Driver.FindNamed("InjuryButton").ActiveInHierarchy);
    }

    [Fact]
    public void Making_a_player_captain_reports_him_refreshed_from_the_server()
    {
        var player = stage.Squad().First(p => p.location == "in" && !p.iscaptain);
        UserPlayer? reported = null;
        PlayerPanel.Open(player, (_, p) => reported = p);
        stage.Run(1);
        // Drops the report made on opening, so that the wait below ends only on one that follows
        // the click on Captain.
        reported = null;

        stage.Click("Captain");
        stage.Until(() => reported != null, what: "the refreshed captain");

        Assert.True(reported!.iscaptain);
        Assert.True(stage.Inspect(w => w.Players.Single(p => p.Id == player.id).IsCaptain));
        // The button stays in the panel but can no longer be pressed, since he is already captain.
        Assert.False(stage.Driver.FindNamed("PlayerPanel").FindDeep("Captain")!.Get<Zelvo.Engine.Controls.Button>()!.Interactable);
    }

    [Fact]
    public void The_chart_draws_the_picked_skills_history_and_says_when_a_skill_has_none()
    {
        var player = stage.Squad().First(p => p.position == "MID");
        // The expected number of points is read from the server's history for the skill that the
        // chart shows first.
        var points = stage.Inspect(w => w.Players.Single(p => p.Id == player.id).Chart["pacc"].Count);
        PlayerPanel.Open(player);
        stage.Run(1);
        stage.Click("Tab PanelChart");
        stage.Run(0.5);
        var chart = stage.Driver.FindNamed("ChartPage").Get<UserplayerTrainningChartView>()!;

        Assert.Equal("pacc", chart.ability);
        Assert.Equal(points, Assert.Single(chart.chart!.Lines).Values.Count);
        Assert.False(chart.NoTrainData!.ActiveInHierarchy);

        // Speed has no history here, so the message has to take the chart's place instead of an
        // empty line being drawn.
        stage.Click(stage.Driver.FindNamed("ChartSkills").GetAllInChildren<ProgressUI>().Single(b => b.key == "speed").Node);
        Assert.Equal("speed", chart.ability);
        Assert.True(chart.NoTrainData.ActiveInHierarchy);
        Assert.False(chart.chart.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_quick_sale_reports_the_player_gone_once_closes_the_panel_and_pays_the_club()
    {
        var player = stage.Squad().First(p => p.state != 2 && !p.iscaptain);
        var reports = new List<(long Id, UserPlayer? Player)>();
        PlayerPanel.Open(player, (id, p) => reports.Add((id, p)));
        stage.Run(1);
        // Removes the report made on opening, so that Single below counts the sale's reports
        // alone.
        reports.Clear();
        var coins = stage.Inspect(w => w.Managers.Single(m => m.Id == stage.State.me!.id).Coin);
        stage.Click("Tab PanelStatistics");

        var controller = stage.Driver.FindNamed(PlayerPanelLayout.Name).GetInChildren<Zelvo.Game.Squad.PlayerInfo.PlayerInfoController>()!;
        // The price becomes known only some time after opening, and the checks on the button's
        // figure and the question both need it.
        stage.Until(() => controller.QuickSalePrice != null, what: "the quick-sale price");
        stage.Click("QuickSale");
        stage.Until(() => DialogBoxUI.IsShown, what: "the sale question");
        // The question names, in full, the price shown short beside the button, which is what the club is paid.
        var price = controller.QuickSalePrice!.Value;
        Assert.Equal(Zelvo.Core.Helpers.NumberFormatter.getHumanReadableInt(price), stage.Driver.FindNamed("Price PanelQuickSalePrice").GetAllInChildren<Label>().Last().Text);
        Assert.Contains(Zelvo.Core.Helpers.NumberFormatter.BeautifullPrice(price), stage.Driver.FindNamed("DialogBoxUI").FindDeep("Message")!.Get<Label>()!.Text);
        stage.Click(stage.Driver.FindNamed("Ok"));
        stage.Until(() => reports.Count > 0, what: "the sale");
        stage.Run(0.5);

        // A null player beside the id is how the opener learns that the player is gone.
        Assert.Equal((player.id, (UserPlayer?)null), Assert.Single(reports));
        Assert.False(stage.Driver.FindNamed(PlayerPanelLayout.Name).ActiveInHierarchy);
        // The balance comes from the server's world, and only a rise is asked for, not the exact
        // amount.
        Assert.True(stage.Inspect(w => w.Managers.Single(m => m.Id == stage.State.me!.id).Coin) > coins);
        Assert.DoesNotContain(stage.Inspect(w => w.Players.Where(p => p.ClubId == stage.MyClubId).Select(p => p.Id).ToList()), id => id == player.id);
    }

    [Fact]
    public void A_sale_answered_after_another_player_was_opened_tells_the_first_opener_and_leaves_the_second_panel()
    {
        var squad = stage.Squad().Where(p => p.state != 2 && !p.iscaptain).ToArray();
        var (sold, next) = (squad[0], squad[1]);
        var first = new List<(long Id, UserPlayer? Player)>();
        var second = new List<(long Id, UserPlayer? Player)>();
        PlayerPanel.Open(sold, (id, p) => first.Add((id, p)));
        stage.Run(1);
        first.Clear();
        stage.Click("Tab PanelStatistics");
        stage.Click("QuickSale");
        stage.Until(() => DialogBoxUI.IsShown, what: "the sale question");
        // Nothing waits between this click and the next Open, so the sale's answer comes back when
        // the panel already belongs to the second player.
        stage.Driver.Click(stage.Driver.FindNamed("Ok"));
        var controller = PlayerPanel.Open(next, (id, p) => second.Add((id, p)))!;
        stage.Until(() => first.Count > 0, what: "the sale");
        stage.Run(1);

        // The answer must reach the callback given when the sold player was opened, not the latest
        // one, and must reach it once.
        Assert.Equal((sold.id, (UserPlayer?)null), Assert.Single(first));
        Assert.True(stage.Driver.FindNamed(PlayerPanelLayout.Name).ActiveInHierarchy, "the second player's panel stays open");
        Assert.Equal(next.id, controller.Player!.id);
        // All passes on an empty list too, so this only forbids a report about the sold player
        // reaching the second opener.
        Assert.All(second, r => Assert.Equal(next.id, r.Id));
        Assert.Equal(next.name, Label("TopBar").Text);
    }

    [Fact]
    public void The_injury_bar_moves_with_the_clock()
    {
        var injured = stage.Squad().First(p => p.injury > 0);
        PlayerPanel.Open(injured);
        stage.Run(1);
        var bar = stage.Driver.FindNamed("Condition").GetAllInChildren<ProgressUI>().Single(b => b.key == "PanelInjury");
        var before = bar.ProgressSprite!.FillAmount;
        // The expected fill comes from the same clock rule the bar follows. It is read before the
        // jump and compared to two decimals, as a little time may pass between the bar's last
        // update and this read.
        var expected = InjuryCountdownTimer.GetProgress01(injured);

        stage.Run(0.5);
        // Moves the clock without playing the frames in between; the short run after it lets the
        // bar catch up. The bar can only grow if the injury was not yet over.
        stage.Driver.Host.VirtualClock.Jump(TimeSpan.FromHours(12));
        stage.Run(0.5);

        Assert.Equal(expected, before, 2);
        Assert.True(bar.ProgressSprite.FillAmount > before);
        Assert.Equal(InjuryCountdownTimer.GetProgress01(injured), bar.ProgressSprite.FillAmount, 2);
    }

    [Fact]
    public void A_saved_face_keeps_the_kit_written_into_its_layout_in_the_panel_and_on_the_server()
    {
        var player = stage.Squad().First();
        var controller = PlayerPanel.Open(player)!;
        stage.Run(1);
        var kit = controller.CurrentHomeKit;
        var faces = Zelvo.Game.Emblems.Catalogues.EmblemCatalogues.LoadFaces(stage.Driver.Engine.Assets);
        var layout = Zelvo.Game.Emblems.Generation.FaceGenerator.Create(77, faces);

        controller.SavePlayerFaceLayout(layout, null);
        stage.Run(1);

        var face = controller.m_Response!.data!.Userplayerlogo!;
        var saved = Zelvo.Game.Emblems.Document.DynamicLogoJson.TryReadLayout(face.layout_data)!;
        // The kit is worked out again from the saved layout. The reply's shirt name, the layout
        // and the controller must all agree, or the panel would show a different shirt from the
        // one saved.
        Assert.Equal(face.shirtName, Zelvo.Game.Emblems.Document.PlayerLogoShirtRule.HomeKitFromLayout(saved, null));
        Assert.Equal(face.shirtName, controller.CurrentHomeKit);
        Assert.False(string.IsNullOrEmpty(kit));
        // The server keeps the face without its shirt and the kit with the club, so the whole squad wears it.
        saved.Items!.RemoveAll(i => i?.ItemType == "Shirt");
        // The layouts are compared as written text, so the order of the items counts as well as
        // their content.
        Assert.Equal(Zelvo.Game.Emblems.Document.DynamicLogoJson.Write(saved), stage.Inspect(w => w.Players.Single(p => p.Id == player.id).FaceLayout));
        Assert.Equal(face.shirtName, stage.Inspect(w => w.Clubs.Single(c => c.Id == player.team_id).HomeKit));
    }

    /// <summary>
    /// Reads the manager's balance from the server's world, so a changed figure on the screen alone
    /// would not satisfy the heal test.
    /// </summary>
    private int Diamonds() => stage.Inspect(w => w.Managers.Single(m => m.Id == stage.State.me!.id).Diamond);

    /// <summary>
    /// Searches only inside the panel, so a title elsewhere on the screen cannot be picked by
    /// mistake.
    /// </summary>
    private Label Label(string under) => stage.Driver.FindNamed("PlayerPanel").FindDeep(under)!.FindDeep("Title")!.Get<Label>()!;
}
