/*
 * Checks the club's building map, from the number and address of a picture up to whole pages run
 * in an EngineDriver. The first tests call MapItems directly; the next drives one
 * BuildingMapItemView and answers its requests by hand, and the last two hand a whole club to the
 * fill view and to the built page. BuildingMapItemView.Download and Site are static hooks, so
 * tests swap them before data reaches a view, and Dispose puts the old values back.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Game.Club.Buildings;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Club.Buildings;

public sealed class BuildingMapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so these fields hold the hooks as they were before
    /// the test body swapped them.
    /// </summary>
    private readonly Action<string, Action<Picture?, int>> download = BuildingMapItemView.Download;
    private readonly Func<string> site = BuildingMapItemView.Site;

    /// <summary>
    /// Runs after a failed test too; without it a stubbed Download would stay in the static hook
    /// for whatever test comes next.
    /// </summary>
    public void Dispose() => (BuildingMapItemView.Download, BuildingMapItemView.Site) = (download, site);

    /// <summary>
    /// The same letter gives a different number by name: A is 7 for the stadium but 3 for the
    /// hospital. A known name with a level outside its sequence gives 0, an unknown name gives -1,
    /// and case counts, so Hospital is unknown while hospital is not.
    /// </summary>
    [Theory]
    [InlineData("bank", "G", 1)]
    [InlineData("stadium", "A", 7)]
    [InlineData("stadium", "G", 1)]
    [InlineData("hospital", "A", 3)]
    [InlineData("Youth Club", "B", 2)]
    [InlineData("hospital", "D", 0)]
    [InlineData("pool", "A", -1)]
    [InlineData("Hospital", "A", -1)]
    public void Picture_numbers_follow_the_level_sequence_of_each_name(string name, string level, int number) =>
        Assert.Equal(number, MapItems.GetLevelInteger(name, level));

    /// <summary>
    /// The number is used twice, as a folder and inside the file name before the m.
    /// </summary>
    [Fact]
    public void A_name_with_blanks_keeps_them_in_the_folder_and_dashes_them_in_the_file() =>
        Assert.Equal("http://site/img/template/map/building/Youth Club/2/Youth-Club2m.png", MapItems.Address("http://site/", "Youth Club", 2));

    [Fact]
    public void An_unchanged_item_downloads_nothing_a_failure_shows_the_games_own_picture_and_an_unbuilt_kind_hides_until_bought()
    {
        // Keeps the callback with its address, so the test picks when, in what order and how often
        // a request is answered.
        var asked = new List<(string Url, Action<Picture?, int> Done)>();
        BuildingMapItemView.Download = (url, done) => asked.Add((url, done));
        BuildingMapItemView.Site = () => "http://site/";
        BuildingMapItemView view = null!;
        var own = new Dictionary<string, Picture>();
        using var driver = new EngineDriver(engine =>
        {
            // The two levels get different pictures, so Assert.Same can tell which level's
            // fallback the view used.
            foreach (var level in new[] { "C", "B" })
                own[level] = engine.Assets.Picture("art/buildings/youthacademy" + (level == "C" ? 1 : 2))!;
            var loading = Node("Loading");
            view = new BuildingMapItemView { Loading = loading, Picture = new Image(), Fallback = level => own[level] };
            return Node("Screen", Node("Youth Club", view, view.Picture, loading)).Fill();
        });
        // An empty level stands for a kind that is not built: the node is hidden and no request
        // goes out.
        view.SetData("", "Youth Club");
        Assert.False(view.Node.ActiveSelf);
        Assert.Empty(asked);

        // The second call comes while the first request is still open and must be dropped, because
        // level and name are unchanged.
        view.SetData("C", "Youth Club");
        view.SetData("C", "Youth Club");
        Assert.True(view.Node.ActiveSelf);
        Assert.Single(asked);
        Assert.True(view.Loading!.ActiveSelf);
        // A null picture counts as a failure: the loading sign goes and Fallback is asked for the
        // item's level, here C.
        asked[0].Done(null, 404);
        Assert.False(view.Loading.ActiveSelf);
        Assert.Same(own["C"], view.Picture!.Picture);

        // The next level fails after three tries: the item shows that level, not the one the club has left.
        view.SetData("B", "Youth Club");
        Assert.EndsWith("/2/Youth-Club2m.png", asked[1].Url);
        Assert.True(view.Loading.ActiveSelf);
        asked[1].Done(null, 400);
        Assert.False(view.Loading.ActiveSelf);
        Assert.Same(own["B"], view.Picture.Picture);

        // A late failure of a level asked before the last one changes nothing.
        view.SetData("C", "Youth Club");
        // asked[2] is the second request for C. Answering asked[1] again would paint own["B"] if
        // the view did not tell a stale reply from the latest one.
        asked[2].Done(own["C"], 200);
        asked[1].Done(null, 400);
        Assert.Same(own["C"], view.Picture.Picture);
    }

    [Fact]
    public void A_run_cut_short_by_hiding_the_map_is_finished_when_the_map_shows_again()
    {
        // Requests are noted but not answered, so the checks rest on the levels set and the
        // addresses asked for, not on pictures.
        var asked = new List<string>();
        BuildingMapItemView.Download = (url, _) => asked.Add(url);
        BuildingMapItemView.Site = () => "http://site/";
        var club = new UserBuilding
        {
            Hospital = new HospitalBuilding { level = "C" },
            Managebuilding = new ManageBuilding { level = "C" },
            Rnd = new RndBuilding { level = "C" },
            Trainingground = new TrainingGround { level = "C" },
            Transferbuilding = new TransferBuilding { level = "C" },
            Transport = new TransportBuilding { level = "C" },
            Youthacademy = new YouthacademyBuilding { level = "C" },
            Userstadium = new UserStadium { Stadium = new StadiumBuilding { level = "G" } },
        };
        // One view per map item in the same order, which lets the hospital's view be found below
        // by its index in MapItems.All.
        var views = MapItems.All.Select(_ => new BuildingMapItemView()).ToArray();
        var fill = new BuildingMapFillView(MapItems.All, views);
        using var driver = new EngineDriver(_ => Node("Screen", Node("Map", views.Select(v => Node("Item", v)), fill).Fill()).Fill());
        var map = driver.FindNamed("Map");
        // The club arrives while the map is hidden, so the run has to wait for the first showing.
        map.SetActive(false);
        fill.OnObjectChange(club);

        // The way back from a building's levels shows the overview's map for a moment before the cards take its place.
        map.SetActive(true);
        // No frame passes between showing and hiding, so a run started here is cut off at once and
        // the next showing has to take it up again.
        map.SetActive(false);
        driver.Seconds(1);
        map.SetActive(true);
        driver.Seconds(4);
        Assert.All(views, v => Assert.NotNull(v.myLevel));

        // Bought while the map is in view, then hidden before the run reached the hospital's item.
        club.Userstadium.Stadium = new StadiumBuilding { level = "F" };
        club.Hospital = new HospitalBuilding { level = "B" };
        fill.OnObjectChange(club);
        // One frame lets the run begin but not get as far as the hospital's item.
        driver.Frames(1);
        map.SetActive(false);
        driver.Seconds(1);
        map.SetActive(true);
        driver.Seconds(4);
        Assert.Equal("B", views[Array.FindIndex(MapItems.All, i => i.itemName == "hospital")].myLevel);
        // B is number 2 for the hospital; the address proves the new level was also asked for, not
        // just stored in myLevel.
        Assert.Contains(asked, u => u.EndsWith("/hospital/2/hospital2m.png", StringComparison.Ordinal));

        // Once a run has reached the last item, showing the map again asks for nothing.
        var count = asked.Count;
        map.SetActive(false);
        map.SetActive(true);
        driver.Seconds(4);
        Assert.Equal(count, asked.Count);
    }

    [Fact]
    public void Badges_of_every_unbuilt_kind_are_hidden_and_shown_once_bought()
    {
        // Just two kinds are built, so the badges of the others have to start hidden.
        var club = new UserBuilding { Hospital = new HospitalBuilding { level = "B" }, Userstadium = new UserStadium { Stadium = new StadiumBuilding { level = "D" } } };
        BuildingMapItemView.Download = (_, _) => { };
        var controller = Controller(club);
        using var driver = new EngineDriver(engine => Node("Screen", BuildingsPage.Build(engine, controller, Zelvo.Game.Club.Catalogue.StaffAndBuildingDB.FromAssets(engine.Assets), onMap: true)).Fill());
        driver.Frames(2);
        var badges = driver.FindNamed("Badges");
        Assert.True(badges.FindDeep("Badge Hospital")!.ActiveSelf);
        Assert.False(badges.FindDeep("Badge Youthacademy")!.ActiveSelf);
        Assert.False(badges.FindDeep("Badge Rnd")!.ActiveSelf);
        var levels = badges.Get<MapBuildingLevelView>()!;
        Assert.Equal("D", levels.Stadium!.Text);
        Assert.Equal(club.Userstadium.Stadium.LevelColor, levels.SpriteStadium!.Color);

        // The club is changed in place, and showing the same response again makes the page
        // repaint. The three seconds give the map's run time to reach the Youth Club item.
        club.Youthacademy = new YouthacademyBuilding { level = "C" };
        controller.Show(controller.Response);
        driver.Seconds(3);
        Assert.True(badges.FindDeep("Badge Youthacademy")!.ActiveSelf);
        Assert.True(driver.FindNamed("BuildingsMap").FindDeep("Youth Club")!.ActiveSelf);
    }

    /// <summary>
    /// The response holds the caller's own club object, not a copy, so a later change to it is seen
    /// through controller.Response.
    /// </summary>
    private static BuildingsController Controller(UserBuilding club)
    {
        var controller = new BuildingsController();
        controller.Show(new UserBuildingResponse { data = new UserBuildingData { userBuilding = club } });
        return controller;
    }
}
