using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The home page of the demo manager against the local server, and the same with the side menu open.</summary>
public sealed class HomeScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("home", language => Home(language, openMenu: false));
        yield return new GalleryScreen("side-menu", language => Home(language, openMenu: true));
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
