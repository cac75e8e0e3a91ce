using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Popups;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The home page of the demo manager against the local server, and the same with the side menu open.</summary>
public sealed class HomeScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("home", language => Home(language, openMenu: false));
        yield return new GalleryScreen("side-menu", language => Home(language, openMenu: true));
        yield return new GalleryScreen("banner", Banner);
    }

    /// <summary>The no-sponsor banner over the home page, as after the first-time tutorial.</summary>
    private static EngineDriver Banner(GalleryLanguage language)
    {
        var driver = Home(language, openMenu: false);
        TutorialStage.Source = () => 17;
        driver.Own(new Restore(() => TutorialStage.Source = null));
        var banner = driver.FindNamed(NoSponsorBannerLayout.Name).Get<NoSponsorDialogContent>()!;
        InfoPopUp.Instance!.Init(ManagerController.NoSponsorId, banner, null, ManagerController.NoSponsorSeconds);
        driver.Seconds(1);
        return driver;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static EngineDriver Home(GalleryLanguage language, bool openMenu)
    {
        Languages.Apply(language);
        var game = new GameDriver(language: language.ToString());
        game.Driver.Own(game);
        game.PassStartUp();
        game.SignInAsDemo();
        game.Until(() => ManagerController.Instance?.m_Response != null, 30, "the home page's reply");
        game.Run(2);
        if (openMenu)
        {
            game.Click(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.SideMenu + "/Panel Side/" + SideMenuLayout.PageMarkName));
            game.Run(1);
        }

        return game.Driver;
    }
}
