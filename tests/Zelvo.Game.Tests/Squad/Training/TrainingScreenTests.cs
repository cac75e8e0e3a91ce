/*
 * Works the quick, personal and team training pages with clicks against a local server, then
 * compares labels, client state and the server's own world. Each test has its own stage, and the
 * constructor holds it back until the data is there. A test usually clicks, waits with Until for
 * the server's effect, runs a little longer so the page settles, and then asserts. Tests that edit
 * the server's world call OnUpdateData afterwards so that the page takes up the change.
 */
using System.Globalization;
using Zelvo.Core.State;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing.Squad;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>The training screen against the local server, worked with the pointer: estimate, train, spend, buy.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class TrainingScreenTests : IDisposable
{
    private readonly SquadStage stage = new(_ => TrainingLayout.Build());

    /// <summary>
    /// Clicks and lookups in the tests need a loaded page that nothing covers. The quick page is
    /// the one open at this point, which is why its tests click no tab.
    /// </summary>
    public TrainingScreenTests() => stage.Until(() => Controller.Data != null && stage.Uncovered, what: "the training data");

    public void Dispose() => stage.Dispose();

    private TrainingController Controller => stage.Driver.FindNamed(TrainingLayout.Name).Get<TrainingController>()!;

    /// <summary>
    /// Reads the client's state, while Diamonds and Skills below read the server's world.
    /// </summary>
    private int TimeLeft => stage.State.trainTimeData!.remainTotalTrainTime;

    [Fact]
    public void The_page_starts_right_under_the_top_bar()
    {
        var page = stage.Driver.FindNamed(TrainingLayout.Name);
        var header = page.FindDeep("Content")!.GetChild(0).WorldRect;
        var pageTop = page.WorldRect.YMax; // the shell puts the page right under the top bar
        // Y grows upwards, so the page's top minus the header's top is the gap between them; it
        // may differ from the page spacing by one unit.
        Assert.InRange(pageTop - header.YMax, Zelvo.Game.Toolkit.Theme.Space.Page - 1, Zelvo.Game.Toolkit.Theme.Space.Page + 1);
    }

    [Fact]
    public void Personal_training_shows_its_estimate_and_raises_both_skills_by_it()
    {
        stage.Click("Tab TrainPersonal");
        var page = stage.Driver.FindNamed("PersonalPage");
        var view = page.GetInChildren<PlayerTrainingView>()!;
        // Takes an uninjured defender who can train, because tackling, clicked below, has to be
        // offered among his skills.
        var row = page.GetAllInChildren<PersonalTrainingTableRow>().First(r => r.CanTrain && r.PlayerData!.injury <= 0 && r.PlayerData.position == "DEF");
        stage.Click(row.Node);
        var bars = page.FindDeep("Skills")!;
        var tackling = bars.GetAllInChildren<ProgressUI>().Single(b => b.key == "tackling");
        stage.Click(tackling.Node);
        // The button may still be up from the estimate made when the page opened, so the wait asks
        // for the chosen skill as well.
        stage.Until(() => stage.Driver.FindNamed("TrainButton").ActiveInHierarchy && view.selectedSkill1 == "tackling", what: "the estimate");
        stage.Run(0.3);
        // Gains, skills and time are read before Train is clicked, since the training replaces the
        // estimate and changes the other two.
        var gains = Gains(view);
        var id = row.id;
        var before = Skills(id);
        var timeBefore = TimeLeft;

        stage.Click(page.FindDeep("TrainButton")!);
        stage.Until(() => page.GetAllInChildren<PersonalTrainingTableRow>().Any(r => r.id == id && r.IsTrained), what: "the training");
        stage.Run(0.5);

        var after = Skills(id);
        // The gain comes from the label and the skills from the server, so this ties what the
        // screen promised to what the server stored, to two decimals.
        Assert.Equal(before["tackling"] + gains.Special, after["tackling"], 2);
        Assert.Equal(before[view.selectedSkill2!] + gains.General, after[view.selectedSkill2!], 2);
        // A personal training costs its duration once; a quick training costs twice its duration
        // for each player.
        Assert.Equal(timeBefore - view.selectedtime, TimeLeft);
        Assert.True(page.GetAllInChildren<PersonalTrainingTableRow>().Single(r => r.id == id).TrainedBefore!.ActiveSelf);
        // A player trained today cannot be trained again, so the error takes the place of the
        // button.
        Assert.False(page.FindDeep("TrainButton")!.ActiveInHierarchy);
        Assert.True(view.ErrorComp!.ActiveInHierarchy);
    }

    [Fact]
    public void One_click_on_a_skill_bar_asks_one_estimate_however_often_the_page_was_repainted()
    {
        stage.Click("Tab TrainPersonal");
        var view = stage.Driver.FindNamed("PersonalPage").GetInChildren<PlayerTrainingView>()!;
        // Two extra repaints before the click: if a repaint added a further click handler to the
        // bars, one click would raise the count by more than one.
        Controller.OnUpdateData();
        Controller.OnUpdateData();
        stage.Run(1);
        var bar = stage.Driver.FindNamed("PersonalPage").FindDeep("General")!.GetAllInChildren<ProgressUI>()[2];
        var asked = view.EstimatesAsked;

        stage.Click(bar.Node);

        // Checked without running the stage, so the estimate must be counted within the click
        // itself.
        Assert.Equal(asked + 1, view.EstimatesAsked);
        Assert.Equal(bar.key, view.selectedSkill2);
    }

    [Fact]
    public void Team_training_raises_the_squad_skill_by_its_estimate_then_the_page_refuses()
    {
        stage.Click("Tab TrainTeam");
        var view = stage.Driver.FindNamed("TeamPage").GetInChildren<TeamTrainingView>()!;
        var stamina = stage.Driver.FindNamed("TeamSkills").GetAllInChildren<ProgressUI>().Single(b => b.key == "stamina");
        stage.Click(stamina.Node);
        // A button or a successful reply could belong to the skill chosen before, so the selection
        // is part of the condition.
        stage.Until(() => view.respIsSuccessful && view.selectedSkill == "stamina" && view.TrainButton!.ActiveInHierarchy, what: "the estimate");
        stage.Run(0.3);
        // Takes the last piece between spaces as the gain, which holds as long as the label ends
        // with its number.
        var gain = float.Parse(view.increaseAmount!.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1], CultureInfo.InvariantCulture);
        var before = Controller.Data!.teamSkill!.stamina;

        stage.Click(stage.Driver.FindNamed("TeamPage").FindDeep("TrainButton")!);
        // After the training the page asks for a new estimate, and the server refuses it because
        // the team has trained; that refusal is the sign that the training is done.
        stage.Until(() => !view.respIsSuccessful, what: "the refused estimate after training");
        stage.Run(0.3);

        Assert.True(gain > 0);
        Assert.Equal(before + gain, Controller.Data!.teamSkill!.stamina, 2);
        // The page falls back from stamina to "pacc" after the training, and the lit bar has to
        // agree with the view's field.
        Assert.Equal("pacc", view.selectedSkill);
        Assert.True(stage.Driver.FindNamed("TeamSkills").GetAllInChildren<ProgressUI>().Single(b => b.key == "pacc").myToggle!.IsOn);

        // The server's refusal of the estimate shows the error state at once: no Train beside a gain it would not
        // grant, whose click would only be refused. The next ask keeps it.
        Assert.False(view.TrainButton!.ActiveInHierarchy);
        Assert.True(view.ErrorComp!.ActiveInHierarchy);
        Assert.Equal("0", view.increaseAmount.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1]);
        // Choosing another skill asks again. The state is checked right after the click and a
        // second later, so neither the asking nor its reply may bring the button back.
        stage.Click(stamina.Node);
        Assert.False(view.TrainButton!.ActiveInHierarchy);
        Assert.True(view.ErrorComp!.ActiveInHierarchy);
        stage.Run(1);
        Assert.False(view.TrainButton!.ActiveInHierarchy);
        Assert.True(view.ErrorComp!.ActiveInHierarchy);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("YourTeamTRained"), view.ErrorMessage!.Text);
    }

    [Fact]
    public void Team_training_bars_fill_their_card_and_the_figures_follow_the_choice_not_the_duration()
    {
        stage.Click("Tab TrainTeam");
        var page = stage.Driver.FindNamed("TeamPage");
        var view = page.GetInChildren<TeamTrainingView>()!;
        stage.Run(0.5);
        var card = page.FindDeep("Skills")!.WorldRect;
        var bars = page.FindDeep("TeamSkills")!.GetAllInChildren<ProgressUI>().Select(b => b.Node.WorldRect).ToList();
        Assert.Equal(5, bars.Count);
        // Measures from the card's lower edge to the lowest bar: not below the card, and no more
        // than the card's spacing plus one unit above its edge.
        Assert.InRange(bars.Min(b => b.YMin) - card.YMin, 0, Zelvo.Game.Toolkit.Theme.Space.Card + 1);
        // The label shows the last of the trainer's team durations, written as in the trainer's
        // entry.
        var longest = TrainingDurations.Split(Controller.Data!.Trainer!.time_team)[^1];
        Assert.Equal(longest, view.trainTime!.Text);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("pacc"), view.chosenSkill!.Text);

        stage.Click(page.FindDeep("TeamDurations")!.GetChild(1));
        stage.Click(page.FindDeep("TeamSkills")!.GetAllInChildren<ProgressUI>().Single(b => b.key == "balance").Node);
        // The second toggle stands for 4. The view takes it as the selected time, yet the label
        // keeps the longest duration.
        Assert.Equal(4, view.selectedtime);
        Assert.Equal(longest, view.trainTime.Text);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("balance"), view.chosenSkill.Text);
    }

    [Fact]
    public void The_md_toggle_ticks_the_whole_line_and_unticking_its_last_player_switches_it_off()
    {
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        stage.Click("ToggleTrainSelect");
        // Only midfielders who are neither trained nor injured count as tickable.
        var mids = quick.Rows.Where(r => r.Player!.PositionName == "MD" && r.Player.istrained == 0 && r.Player.injury <= 0).ToList();
        Assert.NotEmpty(mids);
        // Compares in both directions: these midfielders are ticked and no other row is.
        Assert.All(quick.Rows, r => Assert.Equal(mids.Contains(r), r.ToggleState));
        Assert.Equal(mids.Count.ToString(CultureInfo.InvariantCulture), quick.playersselectedLabel!.Text);

        // Unticks them one by one; with the last one gone the line's toggle must go off by itself.
        foreach (var row in mids)
            stage.Click(row.Check!.Node);

        Assert.False(quick.MdToggle!.IsOn);
        Assert.Equal("0", quick.playersselectedLabel.Text);

        // One player ticked by hand lights his line's toggle, which then ticks nobody else.
        stage.Click(mids[0].Check!.Node);
        Assert.True(quick.MdToggle.IsOn);
        Assert.Equal([mids[0]], quick.Rows.Where(r => r.ToggleState));
        Assert.Equal(("1", 1), (quick.MdPlayerSelcted!.Text, quick.mdSelected));
        Assert.True(quick.AllMd);
    }

    [Fact]
    public void Quick_training_trains_the_ticked_players_spends_their_time_and_plays_their_results()
    {
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        // The first duration is 2, the figure behind the divisor 4 and the cost further down.
        stage.Click(stage.Driver.FindNamed("QuickDurations").GetChild(0));
        var picked = quick.Rows.Where(r => r.CanTrain).Take(2).ToList();
        foreach (var row in picked)
            stage.Click(row.Check!.Node);
        var before = TimeLeft;
        // A player costs twice the duration, so 2 * 2 = 4 units. With 50 units left the label
        // would read "/12", and from 92 units on it stays at "/23".
        Assert.Equal("/" + Math.Min(23, before / 4).ToString(CultureInfo.InvariantCulture), stage.Driver.FindNamed("MaxTrainablePlayers").Get<Label>()!.Text);

        stage.Click("TrainBUtton");
        stage.Until(() => Controller.Data!.personal?.result != null, what: "the results");
        stage.Run(0.5);

        var trained = Controller.Data!.personal!.result!.Select(r => r.id).ToHashSet();
        Assert.Equal(picked.Select(r => r.Player!.id).ToHashSet(), trained);
        // Two players at duration 2 spend 2 * 2 * 2 = 8 units.
        Assert.Equal(before - (2 * 2 * trained.Count), TimeLeft);
        Assert.All(trained, id => Assert.True(stage.Inspect(w => w.Players.Single(p => p.Id == id).IsTrained)));
        // Once the results are in, the ticks are cleared and the page has moved on to the personal
        // table.
        Assert.DoesNotContain(quick.Rows, r => r.ToggleState);
        Assert.True(stage.Driver.FindNamed("PersonalTrainTable").ActiveInHierarchy);
    }

    [Fact]
    public void With_no_time_left_train_opens_the_purchase_and_sixty_units_cost_seven_diamonds()
    {
        // The time is emptied before the tab opens, so the page's estimate is already made with
        // nothing left.
        EmptyTime();
        stage.Click("Tab TrainPersonal");
        stage.Run(1);
        var view = stage.Driver.FindNamed("PersonalPage").GetInChildren<PlayerTrainingView>()!;
        var selected = view.playerId;
        Assert.NotEqual(0, selected);
        // An estimate is offered even without time, which keeps Train clickable as the way to the
        // purchase.
        stage.Until(() => view.TrainButton!.ActiveInHierarchy, what: "the estimate");

        stage.Click(view.TrainButton!);
        var popup = stage.Driver.FindNamed("ExtraTimeController");
        stage.Until(() => popup.ActiveInHierarchy, what: "the purchase popup");
        // The popup starts on 60 units, and 60 / 8 = 7.5 is cut to 7.
        Assert.Equal("7", stage.Driver.FindNamed("Price").Get<Label>()!.Text);
        var diamonds = Diamonds();

        // Cancel leaves without buying; Train opens the popup again.
        stage.Click("CancelButton");
        stage.Run(0.5);
        Assert.False(popup.ActiveInHierarchy);
        // Cancelling changes neither the server's diamonds nor the client's time.
        Assert.Equal((diamonds, 0), (Diamonds(), TimeLeft));
        stage.Click(view.TrainButton!);
        stage.Until(() => popup.ActiveInHierarchy, what: "the purchase popup again");
        stage.Click("BuyGemButton");
        stage.Until(() => !popup.ActiveInHierarchy, what: "the purchase");
        stage.Run(0.5);

        Assert.Equal(diamonds - 7, Diamonds());
        Assert.Equal(60, TimeLeft);
        // The purchase refreshes the page, but the player chosen before it stays selected and gets
        // a new estimate.
        Assert.Equal(selected, view.playerId);
        stage.Until(() => view.TrainButton!.ActiveInHierarchy, what: "the estimate for the same player");
    }

    [Fact]
    public void A_refused_purchase_closes_the_popup_and_its_OK_is_usable_when_the_popup_opens_again()
    {
        EmptyTime();
        stage.Click("Tab TrainPersonal");
        var view = stage.Driver.FindNamed("PersonalPage").GetInChildren<PlayerTrainingView>()!;
        stage.Until(() => view.TrainButton!.ActiveInHierarchy, what: "the estimate");
        var popup = stage.Driver.FindNamed("ExtraTimeController");
        // Looked up while the popup is still hidden and kept, so the same button can be checked
        // after closing and on reopening.
        var ok = popup.FindDeep("BuyGemButton")!.Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>()!;
        // Set before the popup's OK is clicked, so that the purchase request meets the refusal.
        stage.Server.Switches.Fail(Zelvo.Core.Api.Training.TrainingBuyExtraTimeRequest.URL, Zelvo.LocalServer.Hosting.PathFault.Refused);

        stage.Click(view.TrainButton!);
        stage.Until(() => popup.ActiveInHierarchy, what: "the purchase popup");
        stage.Click("BuyGemButton");
        stage.Until(() => !popup.ActiveInHierarchy, what: "the refused purchase");
        // The popup is hidden by now, so this second shows whether the button ends its busy state
        // while it is out of sight.
        stage.Run(1);
        Assert.False(ok.isLoading, "the hidden OK ended its busy state");
        // Without this the second purchase would be refused like the first.
        stage.Server.Switches.Clear();
        stage.Click(stage.Driver.FindNamed("DialogBoxUI").FindDeep("Ok")!);
        stage.Click(view.TrainButton!);
        stage.Until(() => popup.ActiveInHierarchy, what: "the purchase popup again");
        Assert.False(ok.isLoading);
        stage.Click("BuyGemButton");
        stage.Until(() => TimeLeft == 60, what: "the purchase on the second try");
    }

    [Fact]
    public void A_marked_row_explains_itself_for_two_seconds_and_a_second_click_meanwhile_shows_no_new_bubble()
    {
        // An age of 35 is enough for the row to count as older.
        stage.Change(w => w.Players.First(p => p.ClubId == stage.MyClubId && p.Injury <= 0).Age = 35);
        Controller.OnUpdateData();
        stage.Run(1);
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        var old = quick.Rows.First(r => r.IsOlder);
        var bubble = old.Node.FindDeep("PopUp")!;

        stage.Click(old.TrainedBefore!);
        Assert.True(bubble.ActiveInHierarchy);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("OldPlayer"), bubble.GetInChildren<Label>()!.Text);
        stage.Run(1);
        stage.Click(old.TrainedBefore!);
        // 2.2 seconds have passed since the first click but only 1.2 since the second. The bubble
        // being gone shows that the second click did not start its two seconds anew.
        stage.Run(1.2);
        Assert.False(bubble.ActiveInHierarchy);
    }

    [Fact]
    public void A_personal_row_click_selects_that_player_alone_shows_his_face_and_asks_one_estimate()
    {
        stage.Click("Tab TrainPersonal");
        stage.Run(1);
        var page = stage.Driver.FindNamed("PersonalPage");
        var view = page.GetInChildren<PlayerTrainingView>()!;
        var rows = page.GetAllInChildren<PersonalTrainingTableRow>();
        // The first row is selected when the tab opens, so the click on the fourth has a selection
        // to replace.
        Assert.Equal(rows[0].id, view.playerId);
        var asked = view.EstimatesAsked;

        stage.Click(rows[3].Node);
        // The second click on the same row must not unselect it.
        stage.Click(rows[3].Node);

        Assert.Equal(rows[3].id, view.playerId);
        Assert.Equal([rows[3]], rows.Where(r => r.Selected));
        Assert.Equal([rows[3]], rows.Where(r => r.rowToggle!.IsOn));
        Assert.True(rows[3].PlayerFace!.Node.ActiveInHierarchy);
        Assert.Equal((rows[3].SelectedColor, rows[0].DefaultColor), (rows[3].RowBackground!.Color, rows[0].RowBackground!.Color));
        // One estimate for each of the two clicks, the repeated one included.
        Assert.Equal(asked + 2, view.EstimatesAsked);
        Assert.Equal(rows[3].PlayerData!.name, view.trainingPanel!.PlayerName!.Text);
    }

    [Fact]
    public void An_old_player_trained_today_gives_the_age_as_his_reason_in_a_bubble_above_his_mark()
    {
        long id = 0;
        stage.Change(w =>
        {
            // Starts from a player of 34 or less, so both his age and his training come from this
            // change. His id is carried out of the lambda to find his row later.
            var p = w.Players.First(p => p.ClubId == stage.MyClubId && p.Injury <= 0 && p.Age <= 34);
            (p.Age, p.IsTrained, id) = (35, true, p.Id);
        });
        Controller.OnUpdateData();
        stage.Click("Tab TrainPersonal");
        stage.Run(1);
        var old = stage.Driver.FindNamed("PersonalPage").GetAllInChildren<PersonalTrainingTableRow>().Single(r => r.id == id);
        var bubble = old.Node.FindDeep("PopUp")!;

        stage.Click(old.TrainedBefore!);

        // The age wins: the row does not count as trained although the server has marked him so,
        // and the bubble gives the age as the reason.
        Assert.False(old.IsTrained);
        Assert.True(bubble.ActiveInHierarchy);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("OldPlayer"), bubble.GetInChildren<Label>()!.Text);
        // The bubble's lower edge may dip at most one unit below the mark's upper edge.
        Assert.True(bubble.WorldRect.YMin >= old.TrainedBefore!.WorldRect.YMax - 1);
    }

    [Fact]
    public void The_nobody_to_train_panel_comes_and_goes_with_the_squad()
    {
        var quick = stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!;
        stage.Change(w =>
        {
            // Marks the whole squad, since one trainable player would be enough to keep the panel
            // away.
            foreach (var p in w.Players.Where(p => p.ClubId == stage.MyClubId))
                p.IsTrained = true;
        });
        Controller.OnUpdateData();
        stage.Run(1);
        Assert.True(quick.ErrorObject!.ActiveInHierarchy);
        Assert.False(quick.RequestButton!.ActiveInHierarchy);
        Assert.Equal(Zelvo.Core.Localization.Texts.Get("CantTrainAnyOne"), quick.ErrorLabel!.Text);

        // Makes the squad trainable again, so the same page has to swap the panel back for the
        // request button.
        stage.Server.ResetTrainingDay();
        Controller.OnUpdateData();
        stage.Run(1);
        Assert.False(quick.ErrorObject.ActiveInHierarchy);
        Assert.True(quick.RequestButton.ActiveInHierarchy);
    }

    [Fact]
    public void The_time_bar_is_full_when_shown_shrinks_with_training_and_fills_again_with_bought_time()
    {
        var bar = stage.Driver.FindNamed("RemainingTime").GetInChildren<ProgressUI>()!;
        stage.Run(1.5);
        // The time at opening is what the bar counts as full.
        var total = TimeLeft;
        Assert.Equal(1f, bar.ProgressSprite!.FillAmount, 2);

        stage.Click(stage.Driver.FindNamed("QuickDurations").GetChild(0));
        stage.Click(stage.Driver.FindNamed("QuickPage").GetInChildren<QuickTraining>()!.Rows.First(r => r.CanTrain).Check!.Node);
        stage.Click("TrainBUtton");
        stage.Until(() => TimeLeft < total, what: "the training");
        stage.Run(1.5);
        // One player at duration 2 spends 4 units; from a total of 100 the bar would stand at 96 /
        // 100 = 0.96.
        Assert.Equal((float)TimeLeft / total, bar.ProgressSprite.FillAmount, 2);

        stage.Click("PlusButton");
        stage.Click("BuyGemButton");
        stage.Until(() => TimeLeft > total, what: "the purchase");
        stage.Run(1.5);
        // The time now exceeds the first total, and the bar is full again instead of being
        // measured against the old one.
        Assert.Equal(1f, bar.ProgressSprite.FillAmount, 2);
    }

    /// <summary>
    /// Clears the club's two remaining counters and its manager's bought time on the server, then
    /// waits until the client shows 0. Any of them left over could keep Train from opening the
    /// purchase.
    /// </summary>
    private void EmptyTime()
    {
        stage.Change(w =>
        {
            var club = w.Clubs.Single(c => c.Id == stage.MyClubId);
            (club.Training.RemainStaffBuilding, club.Training.RemainBought) = (0, 0);
            foreach (var manager in w.Managers.Where(m => m.Id == club.ManagerId))
                manager.BoughtTrainTime = 0;
        });
        Controller.OnUpdateData();
        stage.Until(() => TimeLeft == 0, what: "the emptied time");
    }

    private int Diamonds() => stage.Inspect(w => w.Managers.Single(m => m.Id == stage.State.me!.id).Diamond);

    /// <summary>
    /// Copies the dictionary, so skills read before a training do not change with it.
    /// </summary>
    private Dictionary<string, float> Skills(long id) => stage.Inspect(w => new Dictionary<string, float>(w.Players.Single(p => p.Id == id).Skills));

    private static (float Special, float General) Gains(PlayerTrainingView view) =>
        (Number(view.increaseAmount1!.Text), Number(view.increaseAmount2!.Text));

    /// <summary>
    /// Keeps digits and dots and drops the words and signs around them, so "+1.5 Tackling" gives
    /// 1.5. A text without digits makes the parse throw.
    /// </summary>
    private static float Number(string text) =>
        float.Parse(new string(text.Where(c => char.IsDigit(c) || c == '.').ToArray()), CultureInfo.InvariantCulture);
}
