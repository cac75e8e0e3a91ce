/*
 * Plays the tutorial in a running game and stops it at chosen moments. Start brings a new player
 * to the open welcome dialog; NameDialog and PlayTo go on from there, PlayTo until a condition on
 * the tutorial's state holds. Milestone signs in the demo manager instead and sets the stage by
 * hand. The conditions read the tutorial through static members, so they follow whichever game is
 * current.
 */
using Zelvo.Game.Tutorial;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>A new player's tutorial against the local server: the name dialog, a highlight, the drag lesson, a reward, a milestone.</summary>
public sealed class TutorialScreens : IGallerySet
{
    private const string Club = "Kestrel";

    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("tutorial-name", NameDialog);
        // The null-conditional access makes the test simply false while no highlight exists, so it
        // can be polled from the start.
        yield return new GalleryScreen("tutorial-highlight", language => PlayTo(language, () => TutorialPlayer.Stage == 1 && TutorialPlayer.Tutor.TutHigh?.Lifted != null));
        yield return new GalleryScreen("tutorial-match", language => PlayTo(language, () => TutorialPlayer.Stage == 2 && TutorialPlayer.Tutor.TutHigh?.Lifted?.Name == Game.MatchDay.Live.LiveMatchPage.ReportPanel));
        yield return new GalleryScreen("tutorial-drag", language => PlayTo(language, () => TutorialPlayer.Stage == 4 && TutorialPlayer.Tutor.TutHigh?.Lifted?.Name == "Board"));
        // Stage alone is not enough here: the sub-stage has to be finished and the dialog open.
        // The checks run from left to right, so the dialog is read only once the first two hold.
        yield return new GalleryScreen("tutorial-reward", language => PlayTo(language, () => TutorialPlayer.Stage == 0
            && TutorialPlayer.Tutor.TutData?.subStage == Core.Storage.TutorialData.SubStage.Finished && TutorialPlayer.Tutor.TutDialog!.IsOpen));
        yield return new GalleryScreen("milestone", Milestone);
    }

    private static GameDriver Start(GalleryLanguage language)
    {
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString(), newPlayer: true);
        // Only the driver is returned to the gallery, so it is made the owner of the game that it
        // belongs to.
        game.Driver.Own(game);
        game.PassStartUp();
        game.Until(() => TutorialPlayer.Tutor.TutDialog?.IsOpen == true, 30, "the welcome");
        return game;
    }

    private static EngineDriver NameDialog(GalleryLanguage language)
    {
        var game = Start(language);
        // The first Ok answers the welcome; the second submits the two-letter name.
        game.Click(TutorialPlayer.Ok);
        game.Until(() => game.IsShown(TutorialPlayer.Input), 5, "the name dialog");
        game.Type(TutorialPlayer.Input, "ab");
        game.Click(TutorialPlayer.Ok);
        game.Run(0.5);
        return game.Driver;
    }

    private static EngineDriver PlayTo(GalleryLanguage language, Func<bool> done)
    {
        var game = Start(language);
        // Each check first lets 0.3 seconds of play pass, so the state is tested in small steps
        // and can change between tests.
        TutorialPlayer.PlayUntil(game, Club, () => { game.Run(0.3); return done(); });
        game.Run(1);
        return game.Driver;
    }

    /// <summary>The demo manager's stage moved back to the first milestone: its dialog shows at sign-in.</summary>
    private static EngineDriver Milestone(GalleryLanguage language)
    {
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString());
        game.Driver.Own(game);
        game.PassStartUp();
        game.SignInAsDemo();
        // Waits until the manager's saved tutorial has arrived at its last stage. Setting the
        // stage sooner would act before that data is there.
        game.Until(() => TutorialManager.Instance?.TutData?.stage == TutorialSteps.Last, 30, "the demo manager's tutorial");
        game.Run(2);
        TutorialPlayer.Tutor.SetTutorialStageAndShow(10);
        // The dialog may open under the start-up panel of the demo account's restart; the picture waits for it to go.
        game.Until(() => TutorialPlayer.Tutor.TutDialog?.IsOpen == true && game.StartupDone, 60, "the milestone dialog");
        game.Run(1);
        return game.Driver;
    }
}
