/*
 * Builds the gallery's pictures of offers, tips, rating and sharing by playing the real game to
 * each of them. Each entry in Screens holds a function only, so no game starts until the runner
 * calls it with a language. All of them go through Home, which starts a GameDriver and waits for
 * the home page's reply; the other methods then click or open what they need, let the game run on
 * briefly and return its EngineDriver, which the runner draws and disposes.
 */
using Zelvo.Game.Engagement;
using Zelvo.Game.Engagement.Offer;
using Zelvo.Game.Engagement.Rate;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The timed offer over the office, the tips on tactics and training, the two rate panels and the share page.</summary>
public sealed class EngagementScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("offer", Offer);
        yield return new GalleryScreen("tips", language => Tips(language, MenuEntry.Tactic, 0));
        yield return new GalleryScreen("tips-training", language => Tips(language, MenuEntry.Training, 1));
        yield return new GalleryScreen("rate-prompt", language => Rate(language, m => m.OpenPelko()));
        yield return new GalleryScreen("rate-prompt-stars", language => Rate(language, m => m.OpenQuessa()));
        yield return new GalleryScreen("share", Share);
    }

    /// <summary>The side menu's Share page after its button was pressed.</summary>
    private static EngineDriver Share(GalleryLanguage language)
    {
        var game = Home(language);
        game.Run(6);
        game.OpenMenu(Zelvo.Game.Engagement.Share.SharePage.Name);
        game.Run(1);
        game.Click(Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/Share/Card/ShareButton");
        game.Run(0.5);
        return game.Driver;
    }

    /// <summary>
    /// Offers are off unless asked for, so that the offer dialog is requested only by the screen
    /// that shows it.
    /// </summary>
    private static GameDriver Home(GalleryLanguage language, bool offers = false)
    {
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString(), offers: offers);
        // Callers hand on only the EngineDriver, so it takes ownership of the game; disposing the
        // driver then ends both.
        game.Driver.Own(game);
        game.PassStartUp();
        game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page's reply");
        return game;
    }

    private static EngineDriver Offer(GalleryLanguage language)
    {
        var game = Home(language, offers: true);
        // The dialog must be active in the hierarchy, since a node that exists but is hidden would
        // end the wait too early.
        game.Until(() => game.Scene.Root.FindDeep(OfferLayout.DialogName) is { ActiveInHierarchy: true }, 30, "the offer");
        game.Run(1);
        return game.Driver;
    }

    /// <summary>A page's tips, moved on to one of its pages.</summary>
    private static EngineDriver Tips(GalleryLanguage language, string entry, int presses)
    {
        var game = Home(language);
        game.Run(6);
        game.OpenMenu(entry);
        game.Run(2);
        var page = game.Find(Zelvo.Game.Shell.ShellLayers.ContentPath + "/" + Zelvo.Game.Shell.ShellLayers.Pages + "/" + entry);
        game.Click(page.FindDeep(TipLayout.ButtonName)!);
        var menu = page.FindDeep(TipLayout.OverlayName)!.Get<TipSeriesMenu>()!;
        // Zero presses leave the series on the page it opens with; one press, as for training,
        // moves it on once.
        for (var i = 0; i < presses; i++)
            game.Click(menu.button!.Node);
        game.Run(0.5);
        return game.Driver;
    }

    /// <summary>
    /// Calls the opening method straight on the RateUsManager found in the scene, with no menu
    /// click; the caller's choice of method decides which panel shows.
    /// </summary>
    private static EngineDriver Rate(GalleryLanguage language, Action<RateUsManager> open)
    {
        var game = Home(language);
        game.Run(6);
        open(game.Scene.Root.FindDeep(RateLayout.Name)!.Get<RateUsManager>()!);
        game.Run(0.5);
        return game.Driver;
    }
}
