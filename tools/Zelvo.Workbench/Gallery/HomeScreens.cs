using Zelvo.Engine.Building;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Shell.Popups;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>The home page of the demo manager against the local server, the same with the side menu open, and its exit prompt.</summary>
public sealed class HomeScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("home", language => Home(language, openMenu: false));
        yield return new GalleryScreen("side-menu", language => Home(language, openMenu: true));
        yield return new GalleryScreen("banner", Banner);
        yield return new GalleryScreen("today-cards", TodayCards);
        yield return new GalleryScreen("exit-prompt", ExitPrompt);
    }

    /// <summary>The prompt that the back key (Escape) raises over the home page.</summary>
    private static EngineDriver ExitPrompt(GalleryLanguage language)
    {
        var driver = Home(language, openMenu: false);
        driver.Press(Zelvo.Engine.Input.Key.Escape);
        driver.Seconds(1);
        return driver;
    }

    /// <summary>
    /// The demo manager's cards of today in their three faces: the played match, the coming one, and the coming one
    /// again as if it had kicked off twenty minutes ago.
    /// </summary>
    private static EngineDriver TodayCards(GalleryLanguage language)
    {
        var driver = Home(language, openMenu: false);
        var today = ManagerController.Instance!.m_Response!.data!.teamTodayMatch!.Where(m => m.IsMyMatch).ToList();
        var now = Zelvo.Core.State.ServerTimeHelper.ServerTimeStamp;
        var played = today.First(m => m.Match!.StateAt(now) == Zelvo.Core.Api.Matches.Match.Played && m.Match.matchtype != "tutorial");
        var coming = today.Where(m => m.Match!.StateAt(now) == Zelvo.Core.Api.Matches.Match.Coming).MinBy(m => m.Match!.matchtime)!;
        var live = new Zelvo.Core.Api.Matches.MatchItem { Home = coming.Home, Away = coming.Away, Match = Zelvo.Core.Api.Common.ServerJson.Read<Zelvo.Core.Api.Matches.Match>(Zelvo.Core.Api.Common.ServerJson.Write(coming.Match!)) };
        live.Match!.matchtime = now - (20 * 60);
        live.Match.applytime = now + (10 * 60);

        var cards = new[] { played, coming, live }.Select(item => (item, node: HomeLayout.TodayCard(driver.Engine.Assets, new TeamTodayMatchList()).Width(HomeLayout.LeftWidth))).ToList();
        // A day without a match of the user's while the next season is on its way.
        var empty = new TeamTodayMatchList();
        var quiet = HomeLayout.TodayCard(driver.Engine.Assets, empty).Width(HomeLayout.LeftWidth);
        var page = Ui.Node("TodayCards", Styled.PageBackground(),
            Ui.Row(Ui.Column(cards[0].node, cards[1].node).Spacing(Theme.Space.BetweenCards), Ui.Column(cards[2].node, quiet).Spacing(Theme.Space.BetweenCards))
                .Spacing(Theme.Space.BetweenCards).Padding(Theme.Space.Page).Fill()).Fill();
        driver.Scene.Root.Add(page);
        driver.Frames();
        foreach (var (item, node) in cards)
            node.GetInChildren<TeamTodayMatchItem>(true)!.SetData(item);
        empty.Featured!.Node.SetActive(false);
        empty.NoMatch!.SetActive(true);
        empty.NoLeague!.Text = string.Format(Zelvo.Core.Localization.Texts.Get("NewSeasonStartMessage") ?? "{0}", Zelvo.Core.Time.DateTimeUtility.BeautifulDiff((3 * 86400) + (5 * 3600), true).Trim());
        empty.NoLeague.Node.Parent!.SetActive(true);
        driver.Seconds(1);
        return driver;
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
