using Zelvo.Core.Api.Facilities;
using Zelvo.Game.Club.Buildings;

namespace Zelvo.Game.Tests.Club.Buildings;

[Collection(ClubTexts.Name)]
public class BuildingRowsTests
{
    public BuildingRowsTests() => ClubTexts.Use(Zelvo.Core.Localization.GameLanguage.English);

    private static BuildingsController Controller(out UserBuildingData data, out List<string> asked)
    {
        var shown = BuildingFixture.Data();
        var prompts = new List<string>();
        var controller = new BuildingsController { Confirm = (_, text, _) => prompts.Add(text) };
        controller.Show(new UserBuildingResponse { data = shown });
        (data, asked) = (shown, prompts);
        return controller;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_level_row_takes_its_kind_from_the_record_and_only_the_clubs_level_is_current(int level, bool current)
    {
        var controller = Controller(out var data, out var asked);
        var row = new BuildingTableRow(controller) { Building = UserBuilding.Type.Rnd }.SetData(data.building!.Hospital![level]);
        Assert.Equal(UserBuilding.Type.Hospital, row.Building);
        Assert.Equal(data.building.Hospital[level].id, row.MyID);
        Assert.Equal(current, row.isCenter);
        row.Buy();
        Assert.Contains(data.building.Hospital[level].level!, Assert.Single(asked), StringComparison.Ordinal);
    }

    [Fact]
    public void Part_rows_below_the_clubs_level_are_grey_and_none_are_without_one()
    {
        var controller = Controller(out var data, out _);
        var seats = data.building!.Stadium![0].Seat!;
        var rows = seats.Select(s => new StadiumTableRow(controller).SetData(s)).ToArray();
        Assert.All(rows, r => Assert.Equal(StadiumSegment.Seat, r.Segment));
        Assert.Equal([true, false, false, false], rows.Select(r => r.Grey));
        Assert.Equal([false, true, false, false], rows.Select(r => r.isCenter));

        data.userBuilding!.Userstadium!.Seat = null;
        Assert.All(rows, r => Assert.False(r.Grey));
    }
}
