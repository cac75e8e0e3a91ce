/*
 * Sends three names from the tutorial's name dialog and checks where each one stops: a too long
 * one before it reaches the server, a taken one at the server, and a free one nowhere. Submit
 * types a name and sends it by Enter or by OK, and Renames lists the rename calls the server was
 * asked for. Those calls are recorded only once RecordPaths has run, so it comes before the first
 * name.
 */
using Zelvo.Core.Storage;
using Zelvo.Engine.Input;
using Zelvo.Engine.Text;
using Zelvo.LocalServer.World;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Tutorial;

[Collection(ToolkitStatics.Name)]
public class RefusedNameTests
{
    private const string ErrorBox = TutorialPlayer.Dialog + "/Card/ErrorBox";

    // A name past the server's length is stopped in the dialog, by OK and by Enter alike; a name the server refuses
    // (another club's) keeps the dialog open with the server's reason. The stage waits through both, and the
    // player's next, acceptable name ends it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_club_name_keeps_the_dialog_open_whether_sent_by_OK_or_by_Enter(bool enter)
    {
        var game = new GameDriver(newPlayer: true);
        try
        {
            game.PassStartUp();
            game.Until(() => game.IsShown(TutorialPlayer.Dialog), 30, "the welcome");
            game.Click(TutorialPlayer.Ok);
            game.Until(() => game.IsShown(TutorialPlayer.Input), 5, "the name dialog");
            game.Server.Switches.RecordPaths();
            // Taken from a club other than the player's own, so the server has a real clash to
            // refuse.
            var taken = game.Server.Inspect(w => NameBook.ClubName(w.Clubs.First(c => c.Id != game.State!.me!.team_id).NameSeed, "en"));

            // This name has 45 characters; the empty list of renames shows that the dialog itself
            // stopped it.
            Submit(game, "Harbour Kites United Football Club of the Bay", enter);
            Assert.True(game.IsShown(ErrorBox), "the length is told");
            Assert.Empty(Renames(game));

            Submit(game, taken, enter);
            game.Run(1);
            Assert.True(game.IsShown(TutorialPlayer.Input), "the dialog stays open");
            Assert.Equal("باشگاه دیگری این نام را دارد.", game.Find(ErrorBox).GetInChildren<Label>()!.Text);
            // The refusal leaves the player at stage 0 with the sub-stage still Visited, so the
            // dialog can take another try.
            Assert.Equal((0, TutorialData.SubStage.Visited), (TutorialPlayer.Stage, TutorialPlayer.Tutor.TutData!.subStage));

            Submit(game, "Harbour Kites", enter);
            // Either sign will do, because the stage may be caught as finished or may have moved
            // on already.
            game.Until(() => TutorialPlayer.Stage >= 1 || TutorialPlayer.Tutor.TutData!.subStage == TutorialData.SubStage.Finished, 30, "the first stage to end");
            Assert.Equal("Harbour Kites", game.State!.me!.teamname);
            // Two calls, for the taken name and the accepted one; the long name adds none.
            Assert.Equal(2, Renames(game).Count);
        }
        finally
        {
            game.Dispose();
        }
    }

    private static List<string> Renames(GameDriver game) =>
        game.Server.Switches.Asked.Where(p => p.Contains("settingChangeTeamname", StringComparison.OrdinalIgnoreCase)).ToList();

    private static void Submit(GameDriver game, string name, bool enter)
    {
        game.Type(TutorialPlayer.Input, name);
        if (enter)
            game.Driver.Press(Key.Enter);
        else
            game.Click(TutorialPlayer.Ok);
    }
}
