/*
 * Plays the first-time tutorial through the interface, from naming the club at stage 0 to the
 * office at stage 9, with restarts, skips, other window sizes and a free choice of bench player.
 * PlayUntil carries the player forward until a condition holds, and the tests then check what the
 * player sees, the coins or diamonds paid and the recorded step. A stage's sub-stage turns
 * Finished before its reward is taken, and the OK on the reward leads to the next stage. Relaunch
 * returns a new driver that must replace the old one before anything else is read.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay.Live;
using Zelvo.Game.MatchDay.Playback;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Tutorial;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Tutorial;

[Collection(ToolkitStatics.Name)]
public class TutorialJourneyTests
{
    private const string Layer = TutorialPlayer.Layer;
    private const string Dialog = TutorialPlayer.Dialog;
    private const string Ok = TutorialPlayer.Ok;

    /// <summary>
    /// Read afresh at each use, so after a relaunch it gives the tutor of the new run.
    /// </summary>
    private static TutorialManager Tutor => TutorialPlayer.Tutor;

    private static int Stage => TutorialPlayer.Stage;

    private static void PlayUntil(GameDriver game, string name, Func<bool> done, double seconds = 240) => TutorialPlayer.PlayUntil(game, name, done, seconds);

    [Fact]
    public void A_new_player_follows_every_highlight_from_naming_the_club_to_the_office_and_keeps_it_after_a_restart()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            game.Until(() => game.IsShown(Dialog), 30, "the welcome");
            Assert.True(game.IsShown(Layer + "/" + TutorialLayout.Blocker));
            Assert.True(game.IsShown(Dialog + "/Card/Buttons/HaveAccount"), "a returning player can sign in from the first stage");
            // The detour through the login form and back as a guest must not use up the welcome,
            // which is checked before the tutorial goes on.
            game.Click(Dialog + "/Card/Buttons/HaveAccount");
            Assert.True(game.IsShown(GameDriver.SignInPath + "/Card/Login Form"), "a returning player gets the login form");
            Assert.False(game.IsShown(GameDriver.SignInPath + "/Card/Register Form"));
            game.Click(GameDriver.SignInPath + "/Card/Guest Login/Guest");
            game.Until(() => !game.IsShown(GameDriver.SignInPath), 10, "the guest's way back");
            Assert.True(game.IsShown(Dialog), "the welcome waits where it was");
            game.Click(Ok);
            game.Until(() => game.IsShown(Dialog + "/Card/Input"), 5, "the name dialog");

            // Two letters are too few, so OK shows the length error and the dialog stays for the
            // next name.
            game.Type(Dialog + "/Card/Input", "ab");
            game.Click(Ok);
            var error = game.Find(Dialog + "/Card/ErrorBox/Error").Get<Label>()!;
            Assert.Equal(Zelvo.Core.Localization.Texts.Get("TeamNameLength"), error.Text);
            // The hyphen is dropped as the text is typed, which leaves KestrelTown in the field;
            // that is the name used from here on.
            game.Type(Dialog + "/Card/Input", "Kestrel-Town");
            Assert.Equal("KestrelTown", game.Find(Dialog + "/Card/Input").GetInChildren<TextInput>()!.Text);
            Assert.Equal(Zelvo.Core.Localization.Texts.Get("TeamNameAllowedCharacters"), error.Text);
            // Read before the name is accepted, because the 5000 coins of the first stage are paid
            // by the time stage 1 begins.
            var coins = game.State!.me!.coin;
            PlayUntil(game, "KestrelTown", () => Stage == 1, 30);
            Assert.Equal("KestrelTown", game.State!.me!.teamname);
            Assert.Equal(coins + 5000, game.State.me.coin);
            // The office behind the dialogs shows the new name at once, not the empty one it loaded first.
            var office = Tutor.UIRoot!.Find(MenuEntry.Manager)!;
            game.Until(() => office.GetAllInChildren<Label>().Count(l => l.Text == "KestrelTown") >= 2, 10, "the office to show the club's name");

            // The match lesson: the report is pointed at while the tutorial match waits at kick-off.
            PlayUntil(game, "KestrelTown", () => Stage == 2 && Tutor.TutHigh?.Lifted?.Name == LiveMatchPage.ReportPanel && game.IsShown(TutorialPlayer.HintOk));
            var reporter = game.Scene.Root.GetAllInChildren<MatchReporter>(includeInactive: true).Single();
            Assert.Equal("tutorial", reporter.ReportData?.matchInfo?.Match?.matchtype);
            Assert.True(Tutor.UIRoot!.Find(MenuEntry.OnlineGame)!.ActiveSelf, "the menu item opened the match page");
            game.Click(TutorialPlayer.HintOk);
            game.Until(() => game.IsShown(Dialog), 5, "the kick-off task");
            // Two seconds pass with the task dialog open, so a match that started by itself would
            // already have put events in the list.
            game.Run(2);
            Assert.True(reporter.ManualStart, "the match waits for the tutorial's OK");
            Assert.Empty(reporter.matchDetailUI!.EventGride!.Children);
            game.Click(Ok);
            Assert.False(game.IsShown(Layer + "/" + TutorialLayout.Blocker), "the match is watched with free input");
            game.Until(() => reporter.Ended, 120, "the tutorial match to end");
            // The end of the match does not raise the stage; it stays 2 until the reward has been
            // taken.
            Assert.Equal(2, Stage);
            game.Until(() => Tutor.TutData!.subStage == Zelvo.Core.Storage.TutorialData.SubStage.Finished, 5, "the match to count");

            // Quit at the tactics lesson: the new run picks it up there.
            PlayUntil(game, "KestrelTown", () => Stage == 4);
            game = game.Relaunch();
            game.PassStartUp();
            // The lesson may come back as a dialog or as a highlight, and either shows that the
            // new run resumed at stage 4.
            game.Until(() => Stage == 4 && (game.IsShown(Dialog) || Tutor.TutHigh?.Lifted != null), 30, "the tactics lesson again");

            PlayUntil(game, "KestrelTown", () => Stage == 9);
            game.Until(() => !game.IsShown(Layer + "/" + TutorialLayout.Blocker) && !game.IsShown(Layer + "/" + TutorialLayout.Busy), 5, "free input");
            // Noted before the restart, so that a stage 9 reward paid a second time at sign-in
            // would show as a difference.
            var paid = game.State!.me!.coin;
            // The last lesson's experience opens the match area: the next sign-in announces it, pays nothing again
            // and leaves input free.
            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => game.IsShown(Dialog), 10, "the match milestone");
            // The lessons have earned enough experience for the waiting stage 9, so this sign-in
            // moves the step to 10.
            Assert.Equal(10, game.State!.me!.tutorial_step);
            Assert.Equal(paid, game.State.me.coin);
            Assert.Contains(game.Find(Dialog).GetAllInChildren<Label>(), l => l.Text == Zelvo.Core.Localization.Texts.Get("milestone_match_panels_desc"));
            Assert.False(game.IsShown(Layer + "/" + TutorialLayout.Blocker));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_match_lesson_resumes_after_a_quit_before_kick_off_and_at_its_reward_and_pays_once()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            // The local function captures the variable game, not its value, so after the relaunch
            // below the same condition looks at the new run.
            bool ReportHint() => Stage == 2 && Tutor.TutHigh?.Lifted?.Name == LiveMatchPage.ReportPanel && game.IsShown(TutorialPlayer.HintOk);
            PlayUntil(game, "KestrelTown", ReportHint);

            // Quit with the match held: the new run walks back to the match page and holds it again.
            game = game.Relaunch();
            game.PassStartUp();
            PlayUntil(game, "KestrelTown", ReportHint);
            // Looked up after the relaunch, since the reporter of the first run belongs to a scene
            // that has gone.
            var reporter = game.Scene.Root.GetAllInChildren<MatchReporter>(includeInactive: true).Single();
            Assert.True(reporter.ManualStart);
            // Stops between the finished match and its reward; the coins are noted here, so the
            // restart meets a reward that is still unpaid.
            PlayUntil(game, "KestrelTown", () => Tutor.TutData!.subStage == Zelvo.Core.Storage.TutorialData.SubStage.Finished, 120);
            Assert.True(reporter.Ended, "the stage counts when the match has been watched");

            // Quit at the reward: it is shown again and paid once.
            var coins = game.State!.me!.coin;
            game = game.Relaunch();
            game.PassStartUp();
            PlayUntil(game, "KestrelTown", () => Stage == 3);
            // One more second gives a second payment time to arrive before the coins are compared.
            game.Run(1);
            Assert.Equal(coins + 5000, game.State!.me!.coin);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(1024, 640, "Farsi")]
    [InlineData(1920, 800, "English")]
    public void A_new_player_reaches_the_office_at_a_small_and_a_wide_window(int width, int height, string language)
    {
        var game = new GameDriver(newPlayer: true, language: language);
        try
        {
            // Resized before start-up, so the sign-in and the lessons all run at this size.
            game.Driver.Engine.Resize(width, height);
            game.PassStartUp();
            // Reaching stage 9 is the real check of the layout: a highlight or button that could
            // not be used at this size would leave the player stuck until the 400 seconds run out.
            PlayUntil(game, "KestrelTown", () => Stage == 9, 400);
            game.Until(() => !game.IsShown(Layer + "/" + TutorialLayout.Blocker) && !game.IsShown(Layer + "/" + TutorialLayout.Busy), 5, "free input");
            Assert.Equal(9, game.State!.me!.tutorial_step);
            Assert.Equal("KestrelTown", game.State.me.teamname);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_tired_player_dropped_on_any_bench_player_finishes_the_substitution_with_one_reward()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            // Waits for the tactics board itself to be lifted, because the substitution is made on
            // that node.
            PlayUntil(game, "KestrelTown", () => Stage == 4 && Tutor.TutHigh?.Lifted?.Name == "Board");
            game.Run(0.5);
            var board = Tutor.TutHigh!.Lifted!;
            // The bench player the tutorial points at is looked up only to be avoided; the filter
            // below takes a filled place with any other player.
            var marked = board.Root.GetAllInChildren<Zelvo.Game.Squad.Tactics.TacticController>(includeInactive: true).First().GetSubPlayerForTutorial()!;
            var diamonds = game.State!.me!.diamond;
            TutorialPlayer.Substitute(game, board, b => b.User != null && b.User.id != marked.id);

            game.Until(() => game.IsShown(Dialog), 5, "the reward");
            Assert.Equal(Zelvo.Core.Storage.TutorialData.SubStage.Finished, Tutor.TutData!.subStage);
            // Counts how often the dialog appears, not how long it stays: hidden, shown, shown
            // gives 1, while shown, hidden, shown gives 2. After the OK only the next stage's
            // dialog may appear, so a reward shown again would make it 2.
            var shown = 0;
            var wasShown = false;
            game.Click(Ok);
            game.Until(() =>
            {
                var now = game.IsShown(Dialog);
                if (now && !wasShown)
                    shown++;
                wasShown = now;
                return Stage == 5 && game.IsShown(Dialog);
            }, 10, "the next stage");
            game.Run(1);
            Assert.Equal(1, shown);
            Assert.Equal(diamonds + 10, game.State!.me!.diamond);
            // Read from the server's own world, so the step is known to have been stored there and
            // not just in the game.
            Assert.Equal(5, game.Server.Inspect(w => w.Managers.Single(m => m.Id == game.State!.me!.id).TutorialStep));
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Found by name under the tactics page, so the caller can ask for its state while it is
    /// hidden.
    /// </summary>
    private static Zelvo.Engine.Scenes.Node HoldCaption(GameDriver game) =>
        game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + Zelvo.Game.Shell.Menu.MenuEntry.Tactic).FindDeep("HoldCaption")!;

    [Fact]
    public void Skipping_the_match_and_the_substitution_moves_on_and_pays_each_stage_once()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            var skip = Layer + "/" + TutorialLayout.SkipPrompt;
            // Stage 2 is the match and stage 4 the substitution, the two tasks this test skips.
            foreach (var stage in new[] { 2, 4 })
            {
                PlayUntil(game, "KestrelTown", () => Stage == stage && Tutor.skipStep != null);
                // The tactics board's own caption stands aside while the substitution lesson points the way.
                if (stage == 4)
                    Assert.False(HoldCaption(game).ActiveInHierarchy);
                // The prompt comes up by itself after SkipSeconds; the extra five seconds are only
                // slack for the wait.
                game.Until(() => game.IsShown(skip), TutorialManager.SkipSeconds + 5, "the skip prompt");
                game.Click(game.Find(skip).FindDeep("Skip")!);
                // Skipping finishes the task but does not take its reward, so the stage has not
                // moved on yet.
                game.Until(() => Tutor.TutData!.subStage == Zelvo.Core.Storage.TutorialData.SubStage.Finished, 5, "the skipped task to count");
                Assert.False(game.IsShown(skip));
            }

            // The substitution's reward is paid on its OK, and a restart at the next stage pays nothing again.
            var diamonds = game.State!.me!.diamond;
            PlayUntil(game, "KestrelTown", () => Stage == 5);
            game.Run(1);
            Assert.Equal(diamonds + 10, game.State!.me!.diamond);
            // ActiveSelf is the caption's own switch, so this holds even if the tactics page
            // around it is hidden at stage 5.
            Assert.True(HoldCaption(game).ActiveSelf);
            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => Stage == 5 && game.IsShown(Dialog), 30, "the stage after the skipped lesson");
            // The same total as before the restart: signing in at stage 5 must not pay the
            // substitution again.
            Assert.Equal(diamonds + 10, game.State!.me!.diamond);
            Assert.Equal(5, game.State.me.tutorial_step);
        }
        finally
        {
            game.Dispose();
        }
    }
}
