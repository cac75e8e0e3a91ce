using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Engagement;

/// <summary>
/// A manager waiting for a milestone signs in again with his experience one short of its threshold or exactly at it:
/// short of it nothing is announced and the area stays closed; at it the milestone is told, the tutorial moves one
/// stage on here and on the server, and the area's menu entries open.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class MilestoneThresholdAcceptanceTests
{
    private const string Dialog = TutorialPlayer.Dialog;

    public static TheoryData<int, int, string[], int> Milestones => new()
    {
        // waiting stage, experience threshold, entries it opens, experience below or at it
        { 9, 20, [MenuEntry.Match], -1 },
        { 9, 20, [MenuEntry.Match], 0 },
        { 11, 40, [MenuEntry.Employee, MenuEntry.Buildings], -1 },
        { 11, 40, [MenuEntry.Employee, MenuEntry.Buildings], 0 },
        { 13, 80, [MenuEntry.Transfer], -1 },
        { 13, 80, [MenuEntry.Transfer], 0 },
        { 15, 150, [MenuEntry.Calendar, MenuEntry.Accounting, MenuEntry.Ranking], -1 },
        { 15, 150, [MenuEntry.Calendar, MenuEntry.Accounting, MenuEntry.Ranking], 0 },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void A_milestone_is_announced_at_exactly_its_experience_and_not_one_point_before(int waiting, int threshold, string[] opens, int offset)
    {
        var server = QuietClock.Server();
        server.Settings.NewGuestTutorialStep = waiting;
        server.Settings.DeveloperCalls = true;
        var game = new GameDriver(server: server, language: "English", allowErrors: true);
        try
        {
            game.PassStartUp();
            game.Run(8);
            Assert.False(game.IsShown(Dialog), "no milestone before the experience");
            var me = game.State!.me!.id;
            game.Server.Change(w => w.FindManager(me)!.Experience = threshold + offset);

            game = game.Relaunch();
            game.PassStartUp();
            var reached = offset >= 0;
            if (reached)
                game.Until(() => game.IsShown(Dialog), 60, "the milestone");
            else
                game.Run(10);

            Assert.Equal(reached, game.IsShown(Dialog));
            Assert.Equal(reached ? waiting + 1 : waiting, TutorialPlayer.Stage);
            Assert.Equal(reached ? waiting + 1 : waiting, game.Server.Inspect(w => w.FindManager(me)!.TutorialStep));
            foreach (var entry in opens)
                Assert.Equal(reached, game.Find(ShellLayers.SideMenuItemsPath + "/" + entry).ActiveSelf);
        }
        finally
        {
            game.Dispose();
            server.Dispose();
        }
    }

    // The server's answer to a step does not decide the tutorial: a refusal is told, and the step stands on the device.
    [Fact]
    public void A_refused_step_is_told_and_the_device_keeps_the_stage_it_reached()
    {
        var server = QuietClock.Server();
        server.Settings.NewGuestTutorialStep = 11;
        server.Settings.DeveloperCalls = true;
        var game = new GameDriver(server: server, language: "English", allowErrors: true);
        try
        {
            game.PassStartUp();
            game.Run(3);
            var me = game.State!.me!.id;
            game.Server.Change(w => w.FindManager(me)!.Experience = 40);
            game.Server.Switches.Fail("users/setTutorialStep", PathFault.Refused);

            game = game.Relaunch();
            game.PassStartUp();
            game.Until(() => game.IsShown(Dialog), 60, "the milestone");
            game.Until(() => Played.DialogTexts(game).Contains("refused"), 20, "the refusal");

            Assert.Equal(12, TutorialPlayer.Stage);
            Assert.Equal(11, game.Server.Inspect(w => w.FindManager(me)!.TutorialStep));

            // The device keeps the stage it reached although the server stayed behind.
            game = game.Relaunch();
            game.PassStartUp();
            game.Run(5);
            Assert.Equal(12, TutorialPlayer.Stage);
        }
        finally
        {
            game.Dispose();
            server.Dispose();
        }
    }
}
