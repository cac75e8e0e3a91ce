/*
 * Plays a new account through the tutorial and its milestones with a GameDriver, comparing the
 * game's stage with the step stored on the server. For a milestone, Earn raises the experience,
 * Relaunch signs in again and SeeMilestone checks the dialog, the analytics record and the newly
 * opened entries. Relaunch returns the driver to use from then on, so its result must replace the
 * old variable. Progress on the server carries over from one launch to the next, which is what the
 * second test relies on when it quits halfway.
 */
using Xunit.Abstractions;
using Zelvo.Core.Api.Developer;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Platform.Analytics;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Game.Tutorial;
using Zelvo.LocalServer.World;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Tutorial;

/// <summary>
/// The road every new manager takes: the first-time tutorial on a new device, then experience earned on the server
/// and a sign-in for each milestone, until every area of the menu is open.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class MilestoneJourneyTests(ITestOutputHelper output)
{
    private const string Dialog = TutorialPlayer.Dialog;

    /// <summary>The menu entries each milestone opens, in milestone order.</summary>
    private static readonly string[][] Opens =
    [
        [MenuEntry.Match],
        [MenuEntry.Employee, MenuEntry.Buildings],
        [MenuEntry.Transfer],
        [MenuEntry.Calendar, MenuEntry.Accounting, MenuEntry.Ranking],
    ];

    /// <summary>
    /// A milestone spans two stages: the dialog shows at the waiting stage plus one, and OK leads
    /// to plus two. The first goes from 9 to 10 to 11.
    /// </summary>
    private static int Stage => TutorialPlayer.Stage;

    [Theory]
    // Without a language chosen the game starts in Farsi, as on a new device from the README.
    [InlineData(null)]
    [InlineData("English")]
    public void A_new_manager_opens_every_area_milestone_by_milestone_from_the_first_time_tutorial(string? language)
    {
        // Not a using declaration, because the variable is reassigned at every relaunch; the
        // finally block disposes whichever driver is current.
        var game = new GameDriver(newPlayer: true, language: language);
        try
        {
            game.PassStartUp();
            Assert.Equal(language ?? "Farsi", Texts.Language);
            // Collects findings over many polls; the set drops repeats and keeps the failure
            // message in order.
            var foreign = new SortedSet<string>();
            // The condition also does the playing: a poll takes a tutorial step and returns false
            // until the last stage is reached and its dialog has closed.
            game.Until(() =>
            {
                if (Stage == TutorialSteps.InitialFtueCompletionStage && !game.IsShown(Dialog))
                    return true;
                // The language is checked when Follow reports true, and the findings are judged
                // together after the tutorial.
                if (TutorialPlayer.Follow(game, "KestrelTown"))
                    foreign.UnionWith(LanguageLint.Check(game.Scene));
                return false;
            }, 400, "the end of the first-time tutorial");
            Assert.True(foreign.Count == 0, "texts in another language:\n" + string.Join("\n", foreign));
            output.WriteLine($"stage {Stage} at experience {ServerExperience(game)}, after the first-time tutorial");
            for (var i = 0; i < TutorialSteps.Milestones.Length; i++)
            {
                var milestone = TutorialSteps.Milestones[i];
                Assert.Equal(milestone.WaitingStage, Stage);
                // The second milestone is earned by playing matches on the server; the others use
                // the experience request, so both ways are covered.
                Earn(game, milestone.Experience, byMatches: i == 1);
                // Experience alone opens nothing: the entries must stay hidden until the next
                // sign-in announces the milestone.
                foreach (var entry in Opens[i])
                    Assert.False(game.Find(ShellLayers.SideMenuItemsPath + "/" + entry).ActiveSelf, entry + " waits for its milestone");

                game = game.Relaunch();
                SeeMilestone(game, milestone, Opens[i]);
                // Looks at the tutorial layer and the pages, not the whole scene.
                var shown = LanguageLint.Check(game.Find(TutorialPlayer.Layer)).Concat(LanguageLint.Check(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages))).ToList();
                Assert.True(shown.Count == 0, "texts in another language:\n" + string.Join("\n", shown));
                output.WriteLine($"stage {Stage} at experience {ServerExperience(game)}: {milestone.Feature}");
                game.Click(TutorialPlayer.Ok);
                // Waits for the server as well as the game, so that the next relaunch starts from
                // a stored step.
                game.Until(() => Stage == milestone.WaitingStage + 2 && ServerStep(game) == Stage, 10, "the next waiting stage");
                // Leaves time in which a repeated dialog would appear before checking that none
                // does.
                game.Run(2);
                Assert.False(game.IsShown(Dialog), "each milestone is announced once");
                // The OK opens the side menu on the new entries.
                var opened = game.Find(ShellLayers.SideMenuItemsPath + "/" + Opens[i][0]);
                Assert.True(game.Driver.IsHittable(opened));
                // Choosing the new area opens it and puts its glow out.
                game.OpenMenu(Opens[i][0]);
                game.Run(2);
                // The areas' own pages are their screens' business: what they show in another language is noted.
                foreach (var text in LanguageLint.Check(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages)))
                    output.WriteLine("in another language on " + Opens[i][0] + ": " + text);
                Assert.True(opened.Get<Zelvo.Engine.Controls.Toggle>()!.IsOn);
                // Searches the entry and its descendants, since the glow may sit on a node below
                // the entry itself.
                Assert.DoesNotContain(opened.SelfAndDescendants(), n => n.Get<OuterGlowHighlighter>() is { highlighted: true });
            }

            Assert.Equal(TutorialSteps.Last, Stage);
            // One more sign-in after the last milestone: six units of running time must bring no
            // dialog, and the gated entries must all be open.
            game = game.Relaunch();
            game.PassStartUp();
            game.Run(6);
            Assert.False(game.IsShown(Dialog));
            Assert.Equal(TutorialSteps.Last, ServerStep(game));
            foreach (var entry in FeatureUnlocks.Gated)
                Assert.True(game.Find(ShellLayers.SideMenuItemsPath + "/" + entry).ActiveSelf, entry);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_manager_who_quits_on_a_milestone_finds_it_again_and_it_counts_once()
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            // Plays to the same end as the other test, but without the language checks.
            TutorialPlayer.PlayUntil(game, "KestrelTown", () => Stage == TutorialSteps.InitialFtueCompletionStage && !game.IsShown(Dialog), 400);
            Earn(game, TutorialSteps.Milestones[0].Experience, byMatches: false);
            game = game.Relaunch();
            SeeMilestone(game, TutorialSteps.Milestones[0], Opens[0]);

            // Quit with the dialog open: the next start shows it again at the same stage and unlocks nothing twice.
            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => game.IsShown(Dialog), 30, "the milestone again");
            Assert.Equal(10, Stage);
            Assert.Equal(10, ServerStep(game));
            // The unlock recorded before quitting belongs to the earlier launch; an empty list
            // here means this launch did not record it again.
            Assert.Empty(Unlocks());
            Assert.True(game.Find(ShellLayers.SideMenuItemsPath + "/" + MenuEntry.Match).ActiveSelf);
            game.Click(TutorialPlayer.Ok);
            game.Until(() => Stage == 11 && ServerStep(game) == 11, 10, "the next waiting stage");

            // Enough for the next area, but a quit before the next sign-in: the next start announces it.
            Earn(game, TutorialSteps.Milestones[1].Experience, byMatches: false);
            game = game.Relaunch();
            SeeMilestone(game, TutorialSteps.Milestones[1], Opens[1]);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Starts up and waits for the milestone's dialog, which comes once start-up has ended.</summary>
    private static void SeeMilestone(GameDriver game, TutorialSteps.Milestone milestone, string[] opens)
    {
        // Looked up by key in the current language, so the check works in Farsi and English alike.
        var text = Texts.Get(milestone.TextKey);
        game.Until(() => game.IsShown(Dialog), 90, "the " + milestone.Feature + " milestone");
        Assert.True(game.StartupDone, "the dialog waits for the start-up to end");
        Assert.Contains(game.Find(Dialog).GetAllInChildren<Label>(), l => l.Text == text);
        Assert.Equal(milestone.WaitingStage + 1, Stage);
        Assert.Equal(Stage, ServerStep(game));
        // The signed-in user's copy must match the server, including experience gained while the
        // game was not told of it.
        Assert.Equal(ServerExperience(game), game.State!.me!.user_experience);
        // Comparing the whole list catches a second unlock record as well as a wrong one.
        Assert.Equal(["feature_unlocked feature_name=" + milestone.Feature + ", user_experience=" + game.State.me.user_experience], Unlocks());
        foreach (var entry in opens)
        {
            var item = game.Find(ShellLayers.SideMenuItemsPath + "/" + entry);
            Assert.True(item.ActiveSelf, entry + " opens with its milestone");
            Assert.Contains(item.SelfAndDescendants(), n => n.Get<OuterGlowHighlighter>() is { highlighted: true });
        }
    }

    /// <summary>Experience from the server: matches played on its clock, or its experience call.</summary>
    private static void Earn(GameDriver game, int needed, bool byMatches)
    {
        // With byMatches false the loop is skipped. The counter counts turns of twelve hours, so
        // the limit of 30 allows 15 days of matches.
        for (var days = 0; byMatches && ServerExperience(game) < needed; days++)
        {
            Assert.True(days < 30, "matches give experience");
            // The clock moves first, so the settlement runs up to the new time.
            game.Server.Clock.Advance(TimeSpan.FromHours(12));
            game.Server.Change(world => Settlement.Run(world, game.Server.Clock.UnixNow()));
        }

        // Matches may overshoot the goal, and then nothing is requested. Otherwise the request
        // asks for just the difference: needing 40 with 25 on the server would ask for 15.
        var missing = needed - ServerExperience(game);
        if (missing <= 0)
            return;
        new DebugUserExperienceRequest(missing).SendRequest();
        // Waits for the game's own copy to catch up, which shows that the answer has arrived.
        game.Until(() => game.State!.me!.user_experience >= needed, 10, "the experience");
    }

    /// <summary>
    /// Gives an empty list as well when there is no analytics manager or its second sink is of
    /// another type.
    /// </summary>
    private static List<string> Unlocks() =>
        (AnalyticsManager.Instance?.Second as LogAnalyticsSink)?.Sent.Where(s => s.StartsWith("feature_unlocked", StringComparison.Ordinal)).ToList() ?? [];

    /// <summary>
    /// Finds the server's manager by the id of the signed-in user, so the helpers below need a game
    /// that is past sign-in.
    /// </summary>
    private static Manager Me(GameDriver game, WorldState world) => world.FindManager(game.State!.me!.id)!;

    private static int ServerExperience(GameDriver game) => game.Server.Inspect(w => Me(game, w).Experience);

    private static int ServerStep(GameDriver game) => game.Server.Inspect(w => Me(game, w).TutorialStep);
}
