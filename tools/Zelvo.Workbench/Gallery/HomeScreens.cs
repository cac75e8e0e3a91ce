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
        var session = new DemoSession().SignInAndOpenHome();
        if (openMenu)
        {
            session.Driver.Click(session.Driver.FindNamed(SideMenuLayout.PageMarkName));
            session.Settle(1);
        }

        return session.Driver;
    }
}
