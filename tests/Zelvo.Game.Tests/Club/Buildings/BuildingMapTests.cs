using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Resources;
using Zelvo.Game.Club.Buildings;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Club.Buildings;

public sealed class BuildingMapTests : IDisposable
{
    private readonly Action<string, Action<Picture?, int>> download = BuildingMapItemView.Download;
    private readonly Func<string> site = BuildingMapItemView.Site;

    public void Dispose() => (BuildingMapItemView.Download, BuildingMapItemView.Site) = (download, site);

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

    [Fact]
    public void A_name_with_blanks_keeps_them_in_the_folder_and_dashes_them_in_the_file() =>
        Assert.Equal("http://site/img/template/map/building/Youth Club/2/Youth-Club2m.png", MapItems.Address("http://site/", "Youth Club", 2));

    [Fact]
    public void An_unchanged_item_downloads_nothing_a_failure_keeps_the_spinner_and_an_unbuilt_kind_hides_until_bought()
    {
        var asked = new List<(string Url, Action<Picture?, int> Done)>();
        BuildingMapItemView.Download = (url, done) => asked.Add((url, done));
        BuildingMapItemView.Site = () => "http://site/";
        BuildingMapItemView view = null!;
        using var driver = new EngineDriver(_ =>
        {
            var loading = Node("Loading");
            view = new BuildingMapItemView { Loading = loading };
            return Node("Screen", Node("Youth Club", view, loading)).Fill();
        });
        view.SetData("", "Youth Club");
        Assert.False(view.Node.ActiveSelf);
        Assert.Empty(asked);

        view.SetData("C", "Youth Club");
        view.SetData("C", "Youth Club");
        Assert.True(view.Node.ActiveSelf);
        Assert.Single(asked);
        asked[0].Done(null, 404);
        Assert.True(view.Loading!.ActiveSelf);

        view.SetData("B", "Youth Club");
        Assert.EndsWith("/2/Youth-Club2m.png", asked[1].Url);
    }

    [Fact]
    public void Badges_of_every_unbuilt_kind_are_hidden_and_shown_once_bought()
    {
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

        club.Youthacademy = new YouthacademyBuilding { level = "C" };
        controller.Show(controller.Response);
        driver.Seconds(3);
        Assert.True(badges.FindDeep("Badge Youthacademy")!.ActiveSelf);
        Assert.True(driver.FindNamed("BuildingsMap").FindDeep("Youth Club")!.ActiveSelf);
    }

    private static BuildingsController Controller(UserBuilding club)
    {
        var controller = new BuildingsController();
        controller.Show(new UserBuildingResponse { data = new UserBuildingData { userBuilding = club } });
        return controller;
    }
}
