/*
 * Checks the rules that write a bought level into the club's record and the texts and kinds read
 * from such records. BuildingUpgrades changes the data it is given in place, BuildingTexts turns
 * records into prices, totals and times, and BuildingKinds finds the kind from the record's class.
 * The tests call these directly on fixture data, without a controller or engine, and pass the
 * current time in as a number. Those that compare words set English first, because the language is
 * static state.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Game.Club.Buildings;

namespace Zelvo.Game.Tests.Club.Buildings;

[Collection(ClubTexts.Name)]
public class BuildingUpgradesTests
{
    [Fact]
    public void A_stadium_level_drops_the_parts_and_sets_maintenance_a_week_ahead()
    {
        var data = BuildingFixture.Data();
        // Id 2 is the stadium's level F. The due time becomes now plus a week in seconds: 7000 +
        // 604800 = 611800.
        BuildingUpgrades.ApplyBuilding(data, 2, UserBuilding.Type.Userstadium, now: 7000);
        var club = data.userBuilding!;
        Assert.Equal("F", club.Userstadium!.Stadium!.level);
        // Parts belong to one stadium level, so a new level starts with none of them.
        Assert.All(BuildingKinds.Parts, p => Assert.Null(BuildingKinds.Part(club.Userstadium, p)));
        Assert.Equal(7000 + 604800, club.Userbuilding!.userstadium_maintenance_time);
        // The hospital's due time keeps its 1000, since just the bought kind's time moves.
        Assert.Equal(1000, club.Userbuilding.hospital_maintenance_time);
    }

    [Fact]
    public void A_building_level_becomes_the_club_record_and_a_lower_one_stays_buyable()
    {
        var data = BuildingFixture.Data();
        BuildingUpgrades.ApplyBuilding(data, 13, UserBuilding.Type.Hospital, now: 7000);
        // The club gets the catalogue's own record, not a copy, hence Assert.Same.
        Assert.Same(data.building!.Hospital![2], data.userBuilding!.Hospital);
        Assert.Equal(611800, data.userBuilding.Userbuilding!.hospital_maintenance_time);
        // Id 11 is lower than the 13 just applied; moving down takes the same path as moving up.
        BuildingUpgrades.ApplyBuilding(data, 11, UserBuilding.Type.Hospital, now: 7000);
        Assert.Equal(11, BuildingUpgrades.CurrentBuildingId(data.userBuilding, UserBuilding.Type.Hospital));
    }

    [Fact]
    public void An_id_the_catalogue_lacks_writes_nothing()
    {
        var data = BuildingFixture.Data();
        // The lookup has to fail before the first write. If the parts were dropped or the time
        // moved first, the throw would leave the club half changed.
        Assert.Throws<KeyNotFoundException>(() => BuildingUpgrades.ApplyBuilding(data, 99, UserBuilding.Type.Userstadium, 7000));
        Assert.Equal("G", data.userBuilding!.Userstadium!.Stadium!.level);
        Assert.NotNull(data.userBuilding.Userstadium.Seat);
        Assert.Equal(2000, data.userBuilding.Userbuilding!.userstadium_maintenance_time);
    }

    [Fact]
    public void A_part_is_taken_from_the_current_stadium_level_and_maintenance_stays()
    {
        var data = BuildingFixture.Data();
        // Id 104 is found among the seats of the club's stadium level G, and its level is A.
        BuildingUpgrades.ApplyPart(data, 104, StadiumSegment.Seat);
        Assert.Equal("A", data.userBuilding!.Userstadium!.Seat!.level);
        // Id 204 is not among that level's seats. Unlike an unknown building id it does not throw,
        // but leaves the club without a seat.
        BuildingUpgrades.ApplyPart(data, 204, StadiumSegment.Seat);
        Assert.Null(data.userBuilding.Userstadium.Seat);
        Assert.Equal(2000, data.userBuilding.Userbuilding!.userstadium_maintenance_time);
    }

    /// <summary>
    /// A row is greyed when its id is below the current one: 101 under 102 is, 102 and 103 are not.
    /// The value -1 means no part is owned, and no id here is below it.
    /// </summary>
    [Theory]
    [InlineData(101, 102, true)]
    [InlineData(102, 102, false)]
    [InlineData(103, 102, false)]
    [InlineData(101, -1, false)]
    public void Lower_part_ids_are_greyed_unless_no_part_is_owned(long id, long current, bool greyed) =>
        Assert.Equal(greyed, BuildingUpgrades.IsGreyed(id, current));

    [Fact]
    public void Part_levels_sort_best_first_in_place_and_one_level_stays()
    {
        var seats = new[] { "C", "A", "D", "B" }.Select((l, i) => BuildingFixture.Seat(i, l)).ToArray();
        // Reorders the array it is given and returns nothing that is used here: C, A, D, B becomes
        // A, B, C, D.
        BuildingUpgrades.SortByLevel(seats, s => s.level);
        Assert.Equal(["A", "B", "C", "D"], seats.Select(s => s.level));
        var one = new[] { BuildingFixture.Seat(1, "C") };
        BuildingUpgrades.SortByLevel(one, s => s.level);
        Assert.Equal("C", one[0].level);
    }

    [Fact]
    public void Prices_show_coins_first_then_diamonds_then_nothing_and_parts_always_coins()
    {
        ClubTexts.Use(GameLanguage.English);
        // With 1500 coins and 3 diamonds just the coins are shown. Diamonds appear when coins are
        // 0, and Nothing when both are 0, whereas a part without a price still reads 0 coins.
        Assert.Equal("1,500 " + TranslateHelper.COIN, BuildingTexts.Price(BuildingFixture.Hospital(1, "C", 1500, 3)));
        Assert.Equal("20 " + TranslateHelper.DIAMOND, BuildingTexts.Price(BuildingFixture.Hospital(1, "C", 0, 20)));
        Assert.Equal(TranslateHelper.Nothing, BuildingTexts.Price(BuildingFixture.Hospital(1, "C", 0, 0)));
        Assert.Equal("0 " + TranslateHelper.COIN, BuildingTexts.Price(new SeatBuilding()));
    }

    [Fact]
    public void Total_maintenance_counts_the_stadium_level_and_missing_kinds_as_zero()
    {
        var data = BuildingFixture.Data();
        // The two upkeeps of 10 and 50 coins give 60, and kinds the club lacks add zero. A null
        // club gives zeros instead of throwing.
        Assert.Equal((10 + 50, 1), BuildingTexts.TotalMaintenance(data.userBuilding));
        Assert.Equal((0, 0), BuildingTexts.TotalMaintenance(null));
    }

    /// <summary>
    /// The time left is due minus now, held at zero: 5000 - 5060 is -60 and reads 0, while 90
    /// seconds left reads 1.
    /// </summary>
    [Theory]
    [InlineData(5000, 5060, "0")]
    [InlineData(5000, 5000, "0")]
    [InlineData(5090, 5000, "1")]
    public void A_passed_due_time_reads_zero_seconds(int due, int now, string count)
    {
        ClubTexts.Use(GameLanguage.English);
        // The blank after the count keeps a longer number, such as 10, from passing as 1.
        Assert.StartsWith(" " + count + " ", BuildingTexts.TimeLeft(due, now));
    }

    [Fact]
    public void Kinds_and_parts_are_read_from_the_record_class()
    {
        // Empty records are enough, because the kind comes from the class and not from an id or
        // level.
        Assert.Equal(UserBuilding.Type.Managebuilding, BuildingKinds.KindOf(new ManageBuilding()));
        Assert.Equal(UserBuilding.Type.Hospital, BuildingKinds.KindOf(new HospitalBuilding()));
        Assert.Equal(UserBuilding.Type.Trainingground, BuildingKinds.KindOf(new TrainingGround()));
        Assert.Equal(UserBuilding.Type.Userstadium, BuildingKinds.KindOf(new StadiumBuilding()));
        Assert.Equal(StadiumSegment.Pitchgrass, BuildingKinds.SegmentOf(new PitchgrassBuilding()));
        // The server's name for a kind can differ from the enum's: Userstadium is sent as stadium.
        Assert.Equal("stadium", BuildingKinds.ServerType(UserBuilding.Type.Userstadium));
    }

    [Fact]
    public void Hospital_rows_give_both_ability_pairs()
    {
        ClubTexts.Use(GameLanguage.English);
        var lines = BuildingTexts.Abilities(BuildingFixture.Hospital(1, "C", 0, 0));
        // Two pairs come back, with the value and its label apart, so a row can order them by
        // reading direction.
        Assert.Equal(2, lines.Length);
        Assert.Equal("12 % ", lines[0].Value);
        Assert.EndsWith(" :", lines[0].Label);
    }
}
