/*
 * Gives one sign-in both a timed offer and a milestone dialog, then checks that they appear in
 * turn. The milestone is set up by changing the manager on the server of a first run, and the
 * relaunched game picks it up at its next sign-in. From then on the test samples both dialogs
 * until one shows, closes that one and waits for the other.
 */
using Zelvo.Game.Engagement.Offer;
using Zelvo.Game.Shell;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Engagement;

[Collection(ToolkitStatics.Name)]
public class OneDialogJourneyTests
{
    private const string Offer = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Popups + "/" + OfferLayout.Name + "/" + OfferLayout.DialogName;

    // A sign-in that brings both the timed offer and a milestone's dialog shows them one after the other, never
    // one over the other.
    [Theory]
    [InlineData(11, 45)]
    [InlineData(13, 90)]
    public void The_timed_offer_and_a_milestones_dialog_take_turns(int step, int experience)
    {
        var first = new GameDriver(offers: true);
        // Relaunching replaces the driver, so this variable follows the live one for the cleanup,
        // while first stays fixed for the server change.
        var game = first;
        try
        {
            first.PassStartUp();
            first.Server.Change(w =>
            {
                var me = w.ManagerOf(w.FindClub(first.State!.me!.team_id!.Value)!);
                (me.TutorialStep, me.Experience) = (step, experience);
            });
            game = first.Relaunch();
            game.PassStartUp();
            var both = false;
            game.Until(() =>
            {
                // The flag only ever turns on, so an overlap seen at one poll is still reported at
                // the end.
                both |= game.IsShown(Offer) && game.IsShown(TutorialPlayer.Dialog);
                return game.IsShown(Offer) || game.IsShown(TutorialPlayer.Dialog);
            }, 30, "the first of the two");
            // Six hundred steps of a sixtieth of a second watch ten seconds, long enough to catch
            // the second dialog opening over the first.
            for (var i = 0; i < 10 * 60; i++)
            {
                game.Run(1.0 / 60);
                both |= game.IsShown(Offer) && game.IsShown(TutorialPlayer.Dialog);
            }

            Assert.False(both, "the offer and the milestone were shown together");
            // Either dialog may come first; the one on screen decides what to close and what to
            // wait for.
            var offerFirst = game.IsShown(Offer);
            if (offerFirst)
                game.Click(Offer + "/Card/" + "Close");
            else
                game.Click(TutorialPlayer.Ok);
            game.Until(() => game.IsShown(offerFirst ? TutorialPlayer.Dialog : Offer), 30, "the other one after the first closed");
        }
        finally
        {
            game.Dispose();
        }
    }
}
